/*
 * Builds the stage on which a purchase is shown: a pedestal for a monster, an emoticon player, and
 * the banner and effects that celebrate either one. SetMonsterRewardResult and
 * SetEmoticonRewardResult fill and play these elements.
 */
namespace Timberkeep.LobbyScreens;

public sealed partial class ShopGoodsResultPopup
{
    private readonly Label goodsName = Kit.Label("", 48);

    public ParticleEffect MonsterFX { get; } = ShopEffects.Summoning();

    public ParticleEffect BuyComplete { get; } = ShopEffects.Celebration();

    public StateAnimator BuyCompleteAnim { get; } = new();

    public EmoticonPlayer EmoticonPlayer { get; } = EmoticonPlayer.Create(300);

    public UiRect MonsterDisplayParent { get; } = Kit.Group().Rect;

    /// <summary>
    /// Kept apart from the pedestal and MonsterFX, because ClosePopup destroys every child of this
    /// element and those two must survive for the next monster.
    /// </summary>
    public UiRect MonsterBodyParent { get; } = Kit.Group().Rect;

    protected override SceneObject BuildBackground() => ShopKit.Stage();

    protected override IUiElement BuildPanel()
    {
        var banner = Kit.Ribbon(Text.PurchaseComplete, ButtonStyle.Confirm).AtY(330).Carrying(BuyCompleteAnim);
        // Celebrate plays this state by the same PlayState constant.
        BuyCompleteAnim.Define(PlayState, animator => animator.Tween(0.7f, Ease.OutElastic).Scale(banner.Rect, 0.3f, 1.25f));
        return Kit.Group(
            Kit.Rays(820, Palette.Gold),
            Kit.Glow(560, Palette.Paper),
            MonsterDisplayParent.Size(400).AtY(-70).With(Kit.Image("Shop/Pedestal").AtY(-58), MonsterBodyParent, MonsterFX),
            EmoticonPlayer,
            BuyComplete,
            goodsName.Width(640).AtY(-280),
            banner);
    }
}
