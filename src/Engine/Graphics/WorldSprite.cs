/*
 * Hands the sprite, its tint and its blend mode to the painter on each draw, and draws nothing
 * while no sprite is set.
 */
using System.Numerics;
using Timberkeep.Engine.Animation;

namespace Timberkeep.Engine;

/// <summary>Draws a sprite at its own size, with its pivot on the object's position.</summary>
public sealed class WorldSprite(Sprite? sprite = null) : Drawable, ITinted, ITextured
{
    public Sprite? Sprite { get; set; } = sprite;

    public Color Color { get; set; } = Color.White;

    public bool Additive { get; set; }

    public Vector2 TextureOffset { get; set; }

    protected internal override void Draw(Painter painter)
    {
        if (Sprite == null)
            return;
        painter.Additive = Additive;
        // Only a nonzero offset takes the scrolled path, which gets the sprite's own bounds as its
        // area.
        if (TextureOffset == Vector2.Zero)
            painter.Draw(Sprite, Color);
        else
            painter.DrawScrolled(Sprite, Sprite.Bounds, TextureOffset, Color);
    }
}
