/*
 * Decides a two-player match by lives: once a tick leaves an arena at zero, each arena gets its
 * own result.
 */
using static Game.NotifyInGamePacketResponse.Types.InGamePacket.Types.ResultData.Types;

namespace Timberkeep.LocalServices.Matches;

/// <summary>One against one, until a player has no life left.</summary>
internal class DuelRules(Match match) : ModeRules(match)
{
    public override bool HasOpponent => true;

    public override void AfterTick()
    {
        int standing = Match.Arenas.Count(arena => arena.Lives > 0);
        if (standing < Match.Arenas.Count)
        {
            // With lives 2 and 0 the results are Win and Lose; with 0 and 0, standing is 0 and
            // both draw.
            Match.End(arena => standing == 0 ? ResultType.Draw : arena.Lives > 0 ? ResultType.Win : ResultType.Lose);
        }
    }

    public override void OnLeft(Arena arena) => Match.End(_ => ResultType.Win);

    public override Arena? SummonTarget(Arena summoner) => summoner.Other;
}
