namespace Timberkeep.Core;

/// <summary>A player's standing in the special modes. The counts are the free entries left today.</summary>
public sealed record SepeialModeData
{
    /// <summary>The player's ability in the present random-ability match.</summary>
    public int SpecialModeTableID { get; set; }

    public int RandomAbilityModeTicketCount { get; set; }

    /// <summary>For the challenge mode.</summary>
    public int CLPModeTicketCount { get; set; }

    public int CoopTicketCount { get; set; }
}
