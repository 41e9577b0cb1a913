namespace Timberkeep.LocalServices.Matches;

/// <summary>A duel in which each player has <see cref="Perks"/>. It counts down to the first wave and to every boss wave.</summary>
internal sealed class RandomAbilityRules(Match match) : DuelRules(match)
{
    protected override void OnWaveStarted()
    {
        if (Match.Wave == 1 || Match.Waves.IsBossWave)
        {
            Match.Events.CountDownStarted(Match.Waves.Lull);
        }
    }
}
