namespace Timberkeep.LobbyScreens;

/// <summary>
/// Re-rolls without a server, swinging between the extremes: a poor first option comes back nearly perfect, any other at its worst.
/// </summary>
public static class OfflineReroll
{
    private const int MostRolls = 100_000;
    private const float PoorPosition = 10;

    private static UserData User => TableManager.UserData;

    /// <summary>
    /// A copy of the tower with new options, rolled until the first lands exactly on its target or the rolls run out, when the last
    /// roll stands. It keeps the old ones when the tower holds every type that it can have.
    /// </summary>
    public static TowerData Of(TowerData tower) => InSteps(tower, MostRolls).Last();

    /// <summary>
    /// Rolls as <see cref="Of"/> does, giving way after every <paramref name="rollsPerStep"/> rolls: all of them can take a good
    /// part of a second. Each step gives the copy as it stands, and the last gives the outcome.
    /// </summary>
    public static IEnumerable<TowerData> InSteps(TowerData tower, int rollsPerStep)
    {
        var rolled = new TowerData(tower);
        var target = tower.Potentials[0].PotentialPosition <= PoorPosition ? Dice.Below(90, 100) : 0;
        var types = TableManager.TowerTable.GetPotentialIDs(tower.TableID) ?? [];
        if (!types.Except(tower.Potentials.Select(option => option.ID)).Any())
        {
            yield return rolled;
            yield break;
        }

        for (var rolls = 0; rolls < MostRolls; rolls++)
        {
            User.CreatePotentialOptions(rolled);
            if (rolled.Potentials[0].PotentialPosition == target)
                break;
            if ((rolls + 1) % rollsPerStep == 0)
                yield return rolled;
        }

        yield return rolled;
    }
}
