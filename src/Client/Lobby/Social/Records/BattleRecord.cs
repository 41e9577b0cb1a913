using Lobby;
using CoopEntry = Lobby.GetUserCooperationBattleRecordResponse.Types.UserCooperationBattleRecordData;
using WireResult = Lobby.BattleRecord.Types.BattleResult;

namespace Timberkeep.LobbyScreens;

/// <summary>A recorded game from the player's side.</summary>
/// <param name="ChageScore">Of a duel, the change of the player's rank score; of a co-operation game, the pair's score.</param>
/// <param name="WinResult">Means nothing for a co-operation game.</param>
public readonly record struct BattleRecord(int ChageScore, BattleResult WinResult, BattleData MyData, BattleData OtherUserData)
{
    /// <summary>
    /// The records of a reply, read once as they arrive into two arrays, one of the records and one of their towers, and the reply
    /// dropped: a list of thousands is kept for the visit to the lobby, and its messages take some times the room of what a row
    /// shows, each record a dozen objects that the collector would copy and trace. The same name, which is on every record of
    /// the player's own and on every game against the same rival, is kept once. Nothing of the game is asked, so that a worker
    /// may read them: the player is told by <paramref name="player"/>, their id, in a duel, and by their name in a co-operation
    /// game.
    /// </summary>
    public static BattleRecord[] OfDuels(IReadOnlyList<Lobby.BattleRecord> duels, uint player)
    {
        var reading = new Reading(duels.Count);
        var records = new BattleRecord[duels.Count];
        for (var index = 0; index < records.Length; index++)
        {
            var duel = duels[index];
            var playerIsFirst = duel.User1?.UserID == player;
            var result = duel.Result switch
            {
                WireResult.WinUser1 => playerIsFirst ? BattleResult.Win : BattleResult.Lose,
                WireResult.WinUser2 => playerIsFirst ? BattleResult.Lose : BattleResult.Win,
                _ => BattleResult.Draw,
            };
            records[index] = reading.Of(duel.ChangeScore, result, duel.User1, duel.User2, playerIsFirst);
        }

        return records;
    }

    /// <inheritdoc cref="OfDuels"/>
    public static BattleRecord[] OfCoops(IReadOnlyList<CoopEntry> games, string nickName)
    {
        var reading = new Reading(games.Count);
        var records = new BattleRecord[games.Count];
        for (var index = 0; index < records.Length; index++)
        {
            var game = games[index];
            records[index] = reading.Of(game.Score, default, game.User1, game.User2, playerIsFirst: game.User1?.DisplayName == nickName);
        }

        return records;
    }

    /// <summary>What the records of one reply share: their towers, and each name once.</summary>
    private sealed class Reading(int records)
    {
        private readonly HashSet<string> names = new(StringComparer.Ordinal);

        // Every deck of the reply in turn, each of five places at most, whatever a server lists.
        private readonly RecordedTower[] towers = new RecordedTower[records * 2 * TowerDeck.Size];
        private int used;

        public BattleRecord Of(int score, BattleResult result, BattleRecordUserData? user1, BattleRecordUserData? user2, bool playerIsFirst)
        {
            var (mine, other) = playerIsFirst ? (user1, user2) : (user2, user1);
            return new(score, result, Side(mine), Side(other));
        }

        private BattleData Side(BattleRecordUserData? side)
        {
            if (side == null)
                return new(0, "", 0, ReadOnlyMemory<RecordedTower>.Empty);

            var (from, count) = (used, Math.Min(side.Towers.Count, TowerDeck.Size));
            for (var slot = 0; slot < count; slot++)
            {
                var tower = side.Towers[slot];
                var potentials = tower.Potentials.Count == 0 ? [] : new PotentialDatas[tower.Potentials.Count];
                for (var option = 0; option < potentials.Length; option++)
                    potentials[option] = new(tower.Potentials[option].PotentialTableID, tower.Potentials[option].Value);
                towers[used++] = new(tower.TableID, tower.Tier, potentials);
            }

            return new(side.UserID, Kept(side.DisplayName), side.Score, new ReadOnlyMemory<RecordedTower>(towers, from, count));
        }

        private string Kept(string name)
        {
            if (names.TryGetValue(name, out var same))
                return same;
            names.Add(name);
            return name;
        }
    }
}
