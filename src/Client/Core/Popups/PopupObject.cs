namespace Timberkeep.Core;

/// <summary>The forms of a message popup, in the order of <see cref="PopupMananger.PopupObjects"/>.</summary>
public enum PopupObject
{
    OneButton = 0,
    TwoButton = 1,
    OneButtonSmall = 2,
}
