namespace Timberkeep.Engine.Ui;

/// <summary>A rectangle of one colour: a dimmed screen, a fade, a flash.</summary>
public sealed class UiSolid : Widget
{
    protected internal override void Draw(Painter painter) => painter.Fill(Rect.Bounds, Color);
}
