using Lobby;
using Timberkeep.LocalServices.Matches;
using Timberkeep.Rules;
using static Lobby.BattleRecord.Types;

namespace Timberkeep.LocalServices.Accounts;

/// <summary>A duel as its player remembers it; that player is the first user of <paramref name="Result"/>.</summary>
public sealed record DuelRecord(RecordedPlayer Player, RecordedPlayer Opponent, BattleResult Result, int ScoreChange);

public sealed record CoopRecord(RecordedPlayer Player, RecordedPlayer Partner, int Score);

/// <summary>A player as of a match, with the deck that was played.</summary>
public sealed record RecordedPlayer(uint Id, string Name, int Score, OwnedTower[] Towers)
{
    public static RecordedPlayer Of(Loadout player) => new(
        player.UserId,
        player.Name,
        player.Score,
        [
            .. player.Towers.Select(tower => new OwnedTower
            {
                TableId = tower.TableID,
                Tier = tower.Tier,
                Potentials = [.. tower.Potentials.Select(option => new PotentialDatas(option.PotentialTableID, option.Value))],
            }),
        ]);

    public BattleRecordUserData ToMessage() =>
        new() { UserID = Id, DisplayName = Name, Score = Score, Towers = { Towers.Select(tower => tower.ToSimple()) } };
}
