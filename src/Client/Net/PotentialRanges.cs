namespace Timberkeep.Net;

/// <summary>The range that the tables say a potential's power is rolled in, at a tower's class and tier.</summary>
internal static class PotentialRanges
{
    // A power worked out from a position at the end of its range may land a rounding step past it, which is no fault.
    private const float Slack = 1e-4f;

    /// <summary>The least and the most power of a type at a tier of a tower; none when the tables give no range for them.</summary>
    public static (float Least, float Most)? Of(GameTables tables, int towerTableID, int tier, int type)
    {
        if (tables.TowerTable.GetData(towerTableID) is not { } tower
            || tables.Potential2Table.GetPotentialData(tower.Class, tier, type) is not { } range
            || tables.Potential1Table.GetData(type) is not { Divide: not 0 } row)
            return null;

        var (one, other) = (range.Min / row.Divide, range.Max / row.Divide);
        return (Math.Min(one, other), Math.Max(one, other));
    }

    /// <summary>Whether a power lies in its range, or so near an end of it that only rounding put it outside.</summary>
    public static bool Holds((float Least, float Most) range, float power)
    {
        var slack = Slack * Math.Max(range.Most - range.Least, Math.Max(Math.Abs(range.Least), Math.Abs(range.Most)));
        return power >= range.Least - slack && power <= range.Most + slack;
    }
}
