namespace Timberkeep.Engine.Ui;

/// <summary>A direction in the interface. The values index a vector's components.</summary>
public enum Axis
{
    Horizontal,
    Vertical,
}
