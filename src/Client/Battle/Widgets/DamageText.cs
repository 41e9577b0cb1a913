namespace Timberkeep.Battle;

/// <summary>The damage of one hit, above the monster that took it.</summary>
public sealed class DamageText : FloatingNumber
{
    public Label Damage => Owner.Require<Label>();

    /// <summary>Shows a number from the pool above a point of the world.</summary>
    public static void Show(SceneObject parent, int damage, Vector3 position) =>
        PoolManager.Get()?.GetObject<DamageText>(PoolName.DamageText, parent)?.SetDamage(damage, BattleCamera.ToScreen(position), 1);

    public void SetDamage(int _damage, Vector3 _startposition, float _scaleFactor)
    {
        Damage.SetNumber(_damage);
        Rise(_startposition, lift: 100 * _scaleFactor, travel: 50 * _scaleFactor);
    }

    internal static SceneObject Build() => new DamageText().Animate(Kit.Label("", 24).Size(140, 36).Tinted(Palette.Gold), seconds: 0.45f);
}
