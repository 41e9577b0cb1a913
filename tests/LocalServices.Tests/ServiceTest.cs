using Common;
using Lobby;
using Timberkeep.Rules;
using Timberkeep.Support;

namespace Timberkeep.LocalServices.Tests;

/// <summary>Fresh services with one new player, Ann, who is reached over gRPC.</summary>
public abstract class ServiceTest : IDisposable
{
    protected ServiceTest() => Ann = Services.NewPlayer("Ann");

    protected TestServices Services { get; } = new();

    protected TestPlayer Ann { get; }

    protected RequestUser User => Ann.User;

    protected LobbyService.LobbyServiceClient Client => Services.LobbyClient;

    protected GameTables Tables => Services.Tables;

    public void Dispose()
    {
        Services.Dispose();
        GC.SuppressFinalize(this);
    }

    protected UserDataResponse UserData() => Client.GetUserData(User);

    protected void PassDays(int days) => Services.Clock.Advance(TimeSpan.FromDays(days));

    /// <summary>The client adds a reward to what it knew; that must come to what the service now holds.</summary>
    protected void AssertReceived(UserDataResponse before, RewardCommonData reward)
    {
        var after = UserData();
        Assert.Equal(
            (before.Gold + reward.AddGold, before.Cash + reward.AddCash, before.Ticket + reward.AddTicket),
            (after.Gold, after.Cash, after.Ticket));
        var copies = before.Towers.ToDictionary(tower => tower.TableID, tower => tower.Count);
        foreach (var added in reward.AddTowers)
        {
            copies[added.TowerTableID] = copies.GetValueOrDefault(added.TowerTableID) + added.Count;
        }

        Assert.Equal(copies, after.Towers.ToDictionary(tower => tower.TableID, tower => tower.Count));
    }
}
