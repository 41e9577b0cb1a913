namespace Timberkeep.LocalServices.Matches;

/// <summary>What a player did during a match, for missions and statistics.</summary>
public sealed record MatchTally
{
    public int TowersBuilt { get; set; }

    public int TowersAdvanced { get; set; }

    public int TowersSold { get; set; }

    public int Summons { get; set; }

    /// <summary>Monsters killed, bosses included.</summary>
    public int Kills { get; set; }

    public int BossKills { get; set; }

    public int Emoticons { get; set; }
}
