namespace Timberkeep.Battle;

/// <summary>The wood that a tower has just won, above that tower.</summary>
public sealed class RobWoodTween : FloatingNumber
{
    public Label WoodCoount => Owner.Require<Label>();

    /// <summary>Shows a number from the pool above a point of the world.</summary>
    public static void Show(SceneObject parent, int wood, Vector3 position) =>
        PoolManager.Get()?.GetObject<RobWoodTween>(PoolName.RobWoodTween, parent)?.SetRobWood(wood, BattleCamera.ToScreen(position), 1);

    public void SetRobWood(int _robCount, Vector3 _startposition, float _scaleFactor)
    {
        Amounts.Show(WoodCoount, _robCount, prefix: "+");
        Rise(_startposition, lift: 55 * _scaleFactor, travel: 30 * _scaleFactor);
    }

    internal static SceneObject Build()
    {
        var label = Kit.Label("", 26).Size(140, 36).Tinted(Palette.Green).Aligned(TextAlign.Left);
        label.Rect.Pivot = new Vector2(0, 0.5f);
        return new RobWoodTween().Animate(label.With(Kit.Icon("Wood", 34).Left(-36)), seconds: 0.8f);
    }
}
