namespace Timberkeep.Core;

internal static class LabelExtension
{
    /// <summary>The height that a wrapped label needs, at its present width, to show its text without shrinking.</summary>
    public static float NaturalHeight(this Label label)
    {
        var (extraSize, fitsHeight) = (label.Rect.ExtraSize, label.FitsHeight);
        label.FitsHeight = true;
        label.Arrange();
        var height = label.Rect.Height;
        (label.Rect.ExtraSize, label.FitsHeight) = (extraSize, fitsHeight);

        // One unit to spare, so that rounding cannot make the text shrink after all.
        return height + 1;
    }
}
