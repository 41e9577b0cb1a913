namespace Timberkeep.Rules;

/// <summary>An emoticon.</summary>
public sealed record EmoticonTableData : ITableRow
{
    public int ID { get; init; }

    /// <summary>1 for one that every player owns.</summary>
    public int Initialemoticon { get; init; }

    /// <summary>'/'-separated frames under "Emoticon/"; the first is also the icon.</summary>
    public string Itemicon { get; init; } = "";

    /// <summary>Seconds a frame; 0 for the usual pace.</summary>
    public float Term { get; init; }

    public int Iconsound { get; init; }
}
