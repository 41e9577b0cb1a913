namespace Timberkeep.Core;

/// <summary>The colours that buttons, ribbons, tags and gauges come in.</summary>
public enum ButtonStyle
{
    /// <summary>Gold: the one thing a screen is for.</summary>
    Main,

    /// <summary>Green.</summary>
    Confirm,

    /// <summary>Blue.</summary>
    Neutral,

    /// <summary>Red.</summary>
    Danger,

    /// <summary>Purple.</summary>
    Special,
    Wood,
    Stone,

    /// <summary>The panels' own blue, for what should not stand out.</summary>
    Dark,
}
