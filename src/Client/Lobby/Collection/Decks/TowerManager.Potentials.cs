namespace Timberkeep.LobbyScreens;

// How potential options read, on every screen that shows them.
public sealed partial class TowerManager
{
    // Keeps a position that float error has left just under a band's edge in that band.
    private const float BandTolerance = 0.0001f;

    /// <summary>Equal bands of positions, from the worst to the best. They are made for paper.</summary>
    public static IReadOnlyList<Color> PotentialTextColors { get; } =
        [Color.Hex(0x2f8a3c), Color.Hex(0x1c6fd4), Color.Hex(0x8038e0), Color.Hex(0xdd6200)];

    /// <summary>An option's power with its unit; empty for an unknown option.</summary>
    public static string GetPotentialString(int potential1Table, float power) =>
        TableManager.Potential1Table.GetData(potential1Table) is { } row
            ? LobbyUIManager.GetValueString(power, row.Uitype, row.Uistringtype)
            : "";

    /// <summary>The name of a type of option; empty for an unknown one.</summary>
    public static string GetPotentialName(int potential1Table) =>
        TableManager.Potential1Table.GetData(potential1Table) is { } row ? Text.Get(row.StringID) : "";

    /// <summary>The colour of a position from 0 to 100.</summary>
    public static Color GetPotentialColor(float position)
    {
        var bands = PotentialTextColors.Count;
        return PotentialTextColors[Math.Clamp((int)(position / (100f / bands) + BandTolerance), 0, bands - 1)];
    }

    public static string GetMeanPositionString(float position) => $"{Text.Get(Text.Potential)}:{Amounts.Percent(position)}";

    /// <inheritdoc cref="TowerGrowth.GetNextPotentialPower"/>
    public static float GetNextPotentialPower(int towerClass, int tier, int addID, float position) =>
        TableManager.Growth.GetNextPotentialPower(towerClass, tier, addID, position);
}
