using System.Numerics;

namespace Timberkeep.Engine;

/// <summary>Something whose picture can be scrolled within its outline, wrapping round at the edges.</summary>
public interface ITextured
{
    /// <summary>The point of the picture that is drawn at the bottom left, in fractions of its size.</summary>
    Vector2 TextureOffset { get; set; }
}
