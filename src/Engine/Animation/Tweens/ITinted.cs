namespace Timberkeep.Engine.Animation;

/// <summary>Something whose colour, and with it its opacity, can be animated.</summary>
public interface ITinted
{
    Color Color { get; set; }
}
