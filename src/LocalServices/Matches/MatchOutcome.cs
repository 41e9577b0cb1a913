using static Game.NotifyInGamePacketResponse.Types.InGamePacket.Types.ResultData.Types;

namespace Timberkeep.LocalServices.Matches;

/// <summary>How a match ended for one of its players.</summary>
public sealed record MatchOutcome
{
    public required MatchMode Mode { get; init; }

    /// <summary>The players met by match code.</summary>
    public bool Friendly { get; init; }

    public required Loadout Player { get; init; }

    /// <summary>The opponent or partner; none in a challenge.</summary>
    public Loadout? Other { get; init; }

    public required ResultType Result { get; init; }

    /// <summary>The player left before the end.</summary>
    public bool Left { get; init; }

    public int Lives { get; init; }

    public int OtherLives { get; init; }

    /// <summary>The wave that was reached.</summary>
    public int Wave { get; init; }

    /// <summary>The points of a co-operation or challenge match; 0 in a duel.</summary>
    public int Score { get; init; }

    public TimeSpan Duration { get; init; }

    public MatchTally Tally { get; init; } = new();
}
