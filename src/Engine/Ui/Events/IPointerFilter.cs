using System.Numerics;

namespace Timberkeep.Engine.Ui;

/// <summary>Decides whether the pointer can reach an object and all below it.</summary>
public interface IPointerFilter
{
    bool Admits(Vector2 localPoint);
}
