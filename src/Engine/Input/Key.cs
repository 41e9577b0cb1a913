namespace Timberkeep.Engine;

/// <summary>The keys that mean something to the game.</summary>
public enum Key
{
    None,
    Back,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    Paste,
}
