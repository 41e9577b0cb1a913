namespace Timberkeep.Engine.Ui;

/// <summary>How an image is uncovered as its <see cref="UiImage.FillAmount"/> grows.</summary>
public enum FillMode
{
    FromLeft,
    FromRight,
    FromBottom,
    FromTop,

    /// <summary>Like a clock's hand, from twelve.</summary>
    Clockwise,
    Anticlockwise,
}
