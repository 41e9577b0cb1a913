namespace Timberkeep.Battle;

/// <summary>What every battle keeps in pools. A scene adds its own kind of monster.</summary>
public static class FieldPools
{
    /// <summary>The child of a gauge or bar that shows the amount.</summary>
    public const string FillName = "Image Fill";

    /// <summary>A manager with the entries of every <see cref="PoolName"/>, yet to be initialised.</summary>
    public static PoolManager Create() => new()
    {
        Objects =
        [
            new(new Template(PoolName.MonsterHUD, MonsterHUD.BuildBar), 24),
            new(new Template(PoolName.TimeGuage, BuildTimeGuage), 4),
            new(new Template(PoolName.WaveTimer, WaveTimer.Build)),
            new(new Template(PoolName.DamageText, DamageText.Build), 24),
            new(new Template(PoolName.RobWoodTween, RobWoodTween.Build), 2),
            new(Assets.FindTemplate(FieldEffects.Folder + PoolName.TowerUpEffect), 2),
            new(Assets.FindTemplate(FieldEffects.Folder + PoolName.SummonEffect), 2),
        ],
    };

    /// <summary>
    /// The shots of every tower of the table, the effects of their landing and, for those that fall, of where they start, with null
    /// for one that has no picture. Dozens of each start every second of a crowded battle, so they come from pools.
    /// </summary>
    public static Template?[] ProjectileTemplates() => !TableManager.LoadComplete ? [] :
    [
        .. TableManager.TowerTable.Rows.Select(row => row.Projectile)
            .Concat(TableManager.SpecialAbilTable.Rows.Select(row => row.Changeprojectilename))
            .Where(name => name.Length > 0)
            .Distinct()
            .SelectMany(name => new[]
            {
                Assets.FindTemplate(Projectile.Folder + name),
                Assets.FindTemplate($"{Projectile.Folder}{name}_Hit"),
                Assets.FindTemplate($"{Projectile.Folder}{name}_Splash"),
            }),
    ];

    private static SceneObject BuildTimeGuage()
    {
        var swing = new TweenPlayer
        {
            Turn = (35, -25),
            Duration = 0.18f,
            Ease = Ease.InQuad,
            Repeat = TweenRepeat.PingPong,
            OpenOnShow = true,
        };
        var hammer = Kit.Icon("Hammer", 36).At(-40, 6).Carrying(swing);
        return Kit.Image("Battle/BuildTrack").With(Kit.Image("Battle/BuildFill").Named(FillName), hammer).Owner;
    }
}
