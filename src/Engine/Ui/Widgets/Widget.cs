using Timberkeep.Engine.Animation;

namespace Timberkeep.Engine.Ui;

/// <summary>Something coloured that is drawn over its object's rectangle.</summary>
public abstract class Widget : Drawable, ITinted
{
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }
}
