namespace Timberkeep.Engine.Animation;

/// <summary>What a <see cref="TweenPlayer"/> does once it has opened.</summary>
public enum AfterOpening
{
    StayOpen,

    /// <summary>Keeps the open pose but counts as closed, so the next toggle plays the opening again.</summary>
    Rearm,

    /// <summary>Closes by itself after <see cref="TweenPlayer.Hold"/> seconds: a flash, a toast.</summary>
    Close,
}
