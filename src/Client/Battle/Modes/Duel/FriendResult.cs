/*
 * Builds a panel with three hidden verdicts, of which FriendResultPopupOpen shows the one that
 * matches the outcome. The button passes straight to the handler given by the scene.
 */
namespace Timberkeep.Battle.Modes;

/// <summary>The result of a friendly duel, in which nothing but the outcome is at stake.</summary>
public sealed class FriendResult : Component
{
    private readonly ResultBanners banners = new();

    public FriendResult(Action onClickOut)
    {
        // The order must follow the numeric values of BattleResult, which is used as the index:
        // value 0 shows the drawn verdict.
        FriendResultUIs = [Verdict(Text.FriendlyDrawn), Verdict(Text.FriendlyWon), Verdict(Text.FriendlyLost)];
        FriendResultBG = banners.Panel(
            height: 490,
            Kit.Well([Kit.Icon("ModeFriendly", 140).Left(18), .. FriendResultUIs]).Height(176).Top(66),
            Kit.Paragraph(Text.FriendlyUnranked, 22).Tinted(Palette.Muted).Height(64).Top(252),
            Kit.Button(Text.Ok, ButtonStyle.Main, onClickOut, 38).Named("Button Out").Size(320, 96).Bottom());
        Kit.Group(FriendResultBG).Named("Friend Result").Carrying(this);
    }

    public UiRect FriendResultBG { get; }

    /// <summary>One for each <see cref="BattleResult"/>.</summary>
    public SceneObject[] FriendResultUIs { get; }

    public void FriendResultPopupOpen(BattleResult result)
    {
        banners.Show(result);
        // Only switches one on and hides none, so it relies on the verdicts having started hidden.
        FriendResultUIs[(int)result].Active = true;
        PopupMananger.Instance.PlayPopupOpenAnimation(FriendResultBG);
    }

    private static SceneObject Verdict(int text) => Kit.Paragraph(text, 36).Fill(170, 14, 20, 14).Hidden().Owner;
}
