namespace Timberkeep.Engine.Animation;

/// <summary>How a movement gathers (In) and loses (Out) speed.</summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuint,
    OutQuint,
    InExpo,

    /// <summary>Draws back a little before it sets off.</summary>
    InBack,

    /// <summary>Overshoots a little, then settles: the pop of a window.</summary>
    OutBack,
    OutElastic,
    OutBounce,
}
