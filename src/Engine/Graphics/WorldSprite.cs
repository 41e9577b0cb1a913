using Timberkeep.Engine.Animation;

namespace Timberkeep.Engine;

/// <summary>Draws a sprite at its own size, with its pivot on the object's position.</summary>
public sealed class WorldSprite(Sprite? sprite = null) : Drawable, ITinted
{
    public Sprite? Sprite { get; set; } = sprite;

    public Color Color { get; set; } = Color.White;

    public bool Additive { get; set; }

    protected internal override void Draw(Painter painter)
    {
        if (Sprite == null)
            return;
        painter.Additive = Additive;
        painter.Draw(Sprite, Color);
    }
}
