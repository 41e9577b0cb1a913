using static Game.NotifyInGamePacketResponse.Types.InGamePacket.Types;

namespace Timberkeep.LocalServices.Matches;

/// <summary>What matches need of the players' accounts. It is called from any thread, and never about a computer player.</summary>
public interface IMatchAccounts
{
    /// <summary>The challenge deck table id of the running challenge period.</summary>
    int ChallengeDeckId { get; }

    /// <summary>The player's active decks.</summary>
    Loadout LoadoutOf(uint userId);

    /// <summary>A computer player of about that rank score.</summary>
    Loadout ComputerNear(int score, Random random);

    /// <summary>Whether the player has a free entry or the fee of the mode. A duel is free.</summary>
    bool CanPay(uint userId, MatchMode mode);

    /// <summary>Takes a free entry or else the fee; false, with nothing taken, when the player has neither.</summary>
    bool Pay(uint userId, MatchMode mode);

    /// <summary>Enters score, rewards, record and missions into the account, and returns the event that tells the player.</summary>
    ResultData Settle(MatchOutcome outcome);
}
