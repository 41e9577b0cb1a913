/*
 * Guards that a battle record row, once its pictures and texts are known, can be filled again and
 * again without allocating. A record is put into the server's reply so that the lobby window makes
 * a real row, which is then fed 60 duels built beforehand.
 */
using Lobby;
using BattleRecord = Timberkeep.LobbyScreens.BattleRecord;
using Timberkeep.Engine.Tests;
using Timberkeep.LobbyScreens;
using WireRecord = Lobby.BattleRecord;

namespace Timberkeep.Client.Tests;

[Collection(AllocationMeter.Alone)]
public sealed class RecordRowAllocationTests : IDisposable
{
    private static readonly int[] Deck = [10001, 10002, 10003, 10004, 10005];

    private readonly OnlineGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_row_shows_duel_after_duel_without_allocating()
    {
        game.Calls.Rewrite<GetUserBattleRecordResponse>("GetUserBattleRecord", reply => reply.Records.Add(Duel(0, player: 1)));
        game.EnterLobby();
        game.OpenPage(MenuType.Social);
        game.Tap("Social Records");
        var records = LobbyPopupManager.Window<BattleLogPopup>();
        game.RunUntil(() => records.IsOpen && records.Items.Count > 0);
        var row = records.Items[0];

        // Wins, losses and draws, tiers from the first to the last, and scores from far below to far above none.
        var duels = BattleRecord.OfDuels([.. Enumerable.Range(0, 60).Select(i => Duel(i, PacketManager.UserID))], PacketManager.UserID);

        // The first pass meets each picture and text once.
        ShowAll();
        // The measured pass repeats the same duels, so only work that SetData does anew each time
        // can count.
        Assert.Equal(0, AllocationMeter.Measure(ShowAll));

        void ShowAll()
        {
            foreach (var duel in duels)
                row.SetData(duel, isDuel: true);
        }
    }

    /// <summary>
    /// Index i spreads the cases: the result cycles through three values, tiers run from 1 to 10,
    /// and the score change goes from -30,000,090 at 0 through 0 at 30 to 29,000,087 at 59.
    /// </summary>
    private static WireRecord Duel(int i, uint player) => new()
    {
        User1 = Side(player, "Keeper", i),
        User2 = Side(77, $"Rival {i}", i + 3),
        Result = (WireRecord.Types.BattleResult)(i % 3),
        ChangeScore = (i - 30) * 1_000_003,
    };

    private static BattleRecordUserData Side(uint id, string name, int i) => new()
    {
        UserID = id,
        DisplayName = name,
        Score = i * 97,
        Towers = { Deck.Select(table => new Common.TowerDataSimple { TableID = table, Tier = 1 + i % 10 }) },
    };
}
