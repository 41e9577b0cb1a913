using Lobby;
using Timberkeep.LobbyScreens;
using static Timberkeep.Client.Tests.DeckPageSteps;

namespace Timberkeep.Client.Tests;

/// <summary>Downloads of the player's data with values that our own services never send.</summary>
public sealed class UserDataDownloadTests : IDisposable
{
    private readonly OnlineGame game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(3, 0)]
    [InlineData(-1, 7)]
    [InlineData(int.MaxValue, int.MinValue)]
    public void A_deck_choice_outside_the_three_decks_keeps_the_first_and_the_lobby_starts_whole(int towerDeck, int monsterDeck)
    {
        game.Calls.Rewrite<UserDataResponse>("GetUserData", reply =>
            (reply.ActiveDeckIndex, reply.ActiveMonsterDeckIndex) = (towerDeck, monsterDeck));

        game.EnterLobby();
        game.OpenPage(MenuType.Tower);

        Assert.Equal((0, 0), (User.SelectedTowerDeckIndex, User.SelectedMonsterDeckIndex));
        Assert.Contains($"SelectedTowerDeckIndex Error _deckIndex === {towerDeck}", game.Log.Errors);
        Assert.DoesNotContain(game.Log.Errors, error => error.Contains("failed", StringComparison.OrdinalIgnoreCase));
        Assert.Equal(User.SelectedTowerDeck.Towers.Select(tower => tower.TableID), Towers.DeckUIDatas.Select(card => card.TableID));
        Assert.DoesNotContain(0, Towers.DeckUIDatas.Select(card => card.TableID));
        Assert.Equal(User.SelectedMonsterDeck.MonsterIDs, Monsters.SelectedDeck.Select(card => card.ID));
    }

    [Fact]
    public void A_refresh_in_the_lobby_with_an_unreadable_offer_takes_the_rest_whole()
    {
        game.EnterLobby();
        game.Calls.Rewrite<UserDataResponse>("GetUserData", reply =>
        {
            (reply.Gold, reply.Cash, reply.Score.Score) = (111, 222, 333);
            foreach (var offer in reply.EventPopups)
                offer.ExpireTime = -1;
        });
        var refreshed = false;

        PacketManager.RefreshUserData(() => refreshed = true);
        game.RunFor(1);

        Assert.True(refreshed);
        Assert.Equal((111, 222, 333), (User.Money.ResultGold, User.Money.ResultCrystal, User.RankScore));
        Assert.Empty(User.LimitedGoodsList);
    }
}
