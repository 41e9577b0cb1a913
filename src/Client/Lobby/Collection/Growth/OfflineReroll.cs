namespace Timberkeep.LobbyScreens;

/// <summary>
/// Re-rolls without a server, swinging between the extremes: a poor first option comes back nearly perfect, any other at its worst.
/// </summary>
public static class OfflineReroll
{
    private const int MostRolls = 100_000;
    private const float PoorPosition = 10;

    private static UserData User => TableManager.UserData;

    /// <summary>A copy of the tower with new options. It keeps the old ones when the tower holds every type that it can have.</summary>
    public static TowerData Of(TowerData tower)
    {
        var rolled = new TowerData(tower);
        var target = tower.Potentials[0].PotentialPosition <= PoorPosition ? Dice.Below(90, 100) : 0;
        var types = TableManager.TowerTable.GetPotentialIDs(tower.TableID) ?? [];
        if (!types.Except(tower.Potentials.Select(option => option.ID)).Any())
            return rolled;

        // Waiting for the dice to hit the very value could take seconds, so they only choose a type that has one at the target.
        var hits = types.Select(type => OptionAt(tower, type, target)).OfType<PotentialDatas>().ToList();
        for (var rolls = 0; rolls < MostRolls; rolls++)
        {
            User.CreatePotentialOptions(rolled);
            if (hits.Count == 0)
                break;
            if (hits.FindIndex(option => option.ID == rolled.Potentials[0].ID) is >= 0 and var hit)
            {
                User.PotentialDataChange(rolled, [hits[hit], .. rolled.Potentials[1..]]);
                break;
            }
        }

        return rolled;
    }

    /// <summary>The option of a type that lies exactly at a position, if one of the values that can be rolled does.</summary>
    private static PotentialDatas? OptionAt(TowerData tower, int type, int position)
    {
        var towerClass = TableManager.TowerTable.GetData(tower.TableID)?.Class ?? 0;
        if (TableManager.Potential2Table.GetPotentialData(towerClass, tower.Tier, type) is not { } range
            || TableManager.Potential1Table.GetData(type) is not { Divide: var divide })
        {
            return null;
        }

        var power = MathF.Round(range.PowerAt(position, divide: 1)) / divide;
        return range.PositionOf(power, divide) == position ? new PotentialDatas(type, power, position) : null;
    }
}
