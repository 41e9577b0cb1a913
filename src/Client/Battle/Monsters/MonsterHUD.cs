namespace Timberkeep.Battle;

/// <summary>The life and shield bar that hangs above a monster.</summary>
public sealed class MonsterHUD
{
    private const string ShieldFillName = "Image Shield Fill";
    private const string OidName = "Text OID";

    // A boss on the far road stands taller than the room left under the top bar, where its life must not go.
    private const float HighestBar = Screen.Height - BattleHud.TopBarHeight - 14;

    // The shares of life below which the bar changes colour.
    private const float Hurt = 0.55f;
    private const float Dying = 0.25f;

    /// <param name="bar">An object of the pool <see cref="PoolName.MonsterHUD"/>.</param>
    public MonsterHUD(SceneObject bar, SceneObject owner)
    {
        (BarRect, Owner) = (bar.Rect, owner);
        Fill = bar.Find(FieldPools.FillName)!.Require<UiImage>();
        ShieldFill = bar.Find(ShieldFillName)!.Require<UiImage>();
        OID = bar.Find(OidName)!.Require<Label>();
    }

    public UiRect BarRect { get; }

    public UiImage Fill { get; }

    public UiImage ShieldFill { get; }

    public SceneObject Owner { get; set; }

    public float Max { get; set; }

    public float ShieldMax { get; set; }

    /// <summary>Design units from the monster's feet up to the bar.</summary>
    public float YOffset { get; set; }

    /// <summary>A hidden label for the monster's id, to be switched on while debugging.</summary>
    public Label OID { get; }

    public float Current
    {
        get;
        set
        {
            field = value;
            Fill.FillAmount = Max == 0 ? 0 : value / Max;

            // A picture for each colour, because a tint would have every bar drawn by itself.
            Fill.Sprite = Assets.Sprite(Fill.FillAmount switch
            {
                < Dying => "Battle/LifeLow",
                < Hurt => "Battle/LifeHalf",
                _ => "Battle/LifeFull",
            });
        }
    }

    public float CurrentShield
    {
        get;
        set
        {
            field = value;
            ShieldFill.FillAmount = ShieldMax == 0 ? 0 : value / ShieldMax;
        }
    }

    /// <summary>Moves the bar to its monster.</summary>
    public void CustomUpdate()
    {
        var feet = BattleCamera.ToScreen(Owner.Transform.Position);
        BarRect.Position = feet with { Y = MathF.Min(feet.Y + YOffset, HighestBar) };
    }

    internal static SceneObject BuildBar() => Kit.Image("Battle/LifeTrack").Bottom().With(
        Kit.Image("Battle/LifeFull").Named(FieldPools.FillName),
        Kit.Image("Battle/LifeShield").Named(ShieldFillName),
        Kit.Label("", Label.SmallestSize).Named(OidName).Size(80, 22).AtY(18).Hidden()).Owner;
}
