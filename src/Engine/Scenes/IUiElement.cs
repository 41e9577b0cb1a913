namespace Timberkeep.Engine;

/// <summary>An interface element by any of its handles: the object, its rectangle or one of its components.</summary>
public interface IUiElement
{
    UiRect Rect { get; }
}
