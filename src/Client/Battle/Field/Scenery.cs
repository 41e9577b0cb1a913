namespace Timberkeep.Battle;

/// <summary>Sorts something that never moves in among the towers and monsters. Its pictures are stacked in hierarchy order.</summary>
public sealed class Scenery : Component
{
    protected override void OnStart()
    {
        var order = FieldLayer.OrderAt(Transform.Position);
        foreach (var picture in Owner.GetAllBelow<WorldSprite>(includeInactive: true))
            picture.Order = order++;
    }
}
