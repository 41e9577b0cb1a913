namespace Timberkeep.LocalServices.Matches;

/// <summary>What sets one mode apart: how its waves follow each other, where summons go, what scores and when it ends.</summary>
internal abstract class ModeRules(Match match)
{
    /// <summary>Without an opponent, the towers that would harm one use their co-operation abilities.</summary>
    public virtual bool HasOpponent => false;

    public virtual int Score => 0;

    /// <summary>How many of the play table's steps of growth the monsters take with each wave.</summary>
    public virtual float Pace => 1;

    protected Match Match { get; } = match;

    public virtual void Begin() => RunWaves();

    /// <summary>Ends the match if it is decided.</summary>
    public abstract void AfterTick();

    public abstract void OnLeft(Arena arena);

    /// <summary>The arena in which a player's summons walk; none when the mode has no summons.</summary>
    public abstract Arena? SummonTarget(Arena summoner);

    public virtual void OnSummoned(Arena summoner, int slot)
    {
    }

    public virtual void OnKilled(Monster monster)
    {
    }

    public virtual void OnLifeLost(Arena arena)
    {
    }

    protected virtual void OnWaveStarted()
    {
    }

    // Each wave starts as the last monster of the one before enters.
    private void RunWaves()
    {
        Match.Waves.Send(Match.Waves.PrepareNext(), RunWaves);
        OnWaveStarted();
    }
}
