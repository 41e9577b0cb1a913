/*
 * Carries a match's reward from the result panel to the exit. Prepare must come first: it copies
 * the reward and builds the effects. ShowOrLeave then either leaves or starts the sequence that
 * swaps the panel for the box. The first tap on the box runs the opening, and a tap after that
 * leaves. Whether the box picture is still active tells the two taps apart.
 */
namespace Timberkeep.Battle.Modes;

/// <summary>A match's box of tower cards: it takes the result panel's place, opens at a tap and leaves at the next.</summary>
public sealed partial class RewardBox : Component
{
    public const string GoldenOpening = "Effects/Effects_Outgame_Goldenbox_Open";
    public const string StarOpening = "Effects/Effects_Outgame_Starbox_Open";

    private const float PanelCloseSeconds = 0.15f;
    private const float OpeningSeconds = 3.7f;
    private const float FlashInSeconds = 0.3f;
    private const float FlashOutSeconds = 0.1f;

    private readonly Action leave;
    private int dropBoxTowerTableID;
    private int dropBoxTowerCount;
    private SceneObject? boxSignalfx;
    private SceneObject? boxOpenFx;
    private SceneObject? boxResultFx;
    private Routine? boxUIOpenSequence;
    private Routine? fxBox;

    public bool HasBox { get; private set; }

    /// <param name="openingEffect">The resource path of the effect that opens the box.</param>
    public void Prepare(MatchResult result, string openingEffect = GoldenOpening)
    {
        (HasBox, dropBoxTowerTableID, dropBoxTowerCount) = (result.RewardBox, result.RewardID, result.RewardCount);
        BoxAnnounce.Text = Text.Get(HasBox ? Text.ResultBoxWon : Text.ResultTapToLeave);
        if (!HasBox)
            return;

        boxSignalfx = AddEffect("Effects/Effects_Outgame_Goldenbox_Signal");
        boxSignalfx?.SendToBack();
        boxOpenFx = AddEffect(openingEffect);
        boxResultFx = AddEffect("Effects/Effects_Outgame_Goldenbox_Open_Result");
        // The effects join the button after the card did, so the card is raised again to be drawn
        // over them.
        DrawTowerUI.Owner.BringToFront();
    }

    /// <summary>What a result's leave button does: brings the box in place of the panel or, with no box, leaves.</summary>
    public void ShowOrLeave(UiRect resultPanel)
    {
        // The routine is kept after it ends, so more presses of the panel's button cannot start
        // the swap again.
        if (HasBox)
            boxUIOpenSequence ??= Run(BoxUIOpenSequence(resultPanel));
        else
            leave();
    }

    public void OnClickBox()
    {
        // Taps during the opening are dropped. The picture is already hidden by then, so such a
        // tap would otherwise leave before the card is shown.
        if (fxBox is { IsRunning: true })
            return;

        BoxAnnounce.Owner.Active = false;
        if (!GoldBoxIcon.Owner.Active)
        {
            leave();
            return;
        }

        SoundManager.Instance.Play(Sound.BoxOpen);
        fxBox = Run(BoxFx());
    }

    private static void Play(SceneObject? effect)
    {
        if (effect == null)
            return;

        effect.Active = true;
        ParticleEffect.PlayAll(effect);
    }

    private SceneObject? AddEffect(string path)
    {
        // A path that yields no effect gives null, which Play and the other uses skip, so the box
        // still opens without it.
        if (FieldEffects.Find(path)?.Build() is not { } effect)
            return null;

        effect.Active = false;
        effect.SetParent(BoxButton.Owner);
        effect.Transform.LocalPosition = GoldBoxIcon.Transform.LocalPosition;
        return effect;
    }

    private IEnumerator<Wait> BoxUIOpenSequence(UiRect resultPanel)
    {
        PopupMananger.Instance.PlayPopupCloseAnimation(resultPanel);
        yield return Wait.Seconds(PanelCloseSeconds);
        resultPanel.Owner.Active = false;
        backdrop.Active = BoxButton.Owner.Active = true;
        PopupMananger.Instance.PlayPopupOpenAnimation(GoldBoxIcon.Rect);
        SoundManager.Instance.Play(Sound.BoxAppear);
        Play(boxSignalfx);
        FadePingPongTween.Replay();
    }

    private IEnumerator<Wait> BoxFx()
    {
        Play(boxOpenFx);
        GoldBoxIcon.Owner.Active = false;
        yield return Wait.Seconds(OpeningSeconds);
        // The flash needs 0.3 s to turn white, and the effects and the card are swapped only then,
        // so the white hides the cut. The card thus appears 3.7 + 0.3 = 4 s after the opening
        // began.
        FXWhiteTween.Rise(FlashInSeconds);
        yield return Wait.Seconds(FlashInSeconds);
        boxSignalfx?.Active = false;
        boxOpenFx?.Active = false;
        Play(boxResultFx);
        DrawTowerOpen();
        FXWhiteTween.Fall(FlashOutSeconds);
    }

    private void DrawTowerOpen()
    {
        DrawTowerUI.DrawTowerSetData(dropBoxTowerTableID, dropBoxTowerCount, 0);
        // A tower ID without a table row keeps the general reward title.
        title.Text = Text.Get(TableManager.TowerTable.GetData(dropBoxTowerTableID)?.StringID ?? Text.Reward);
        BoxAnnounce.Text = Text.Get(Text.ResultTapToLeave);
        BoxAnnounce.Owner.Active = true;
    }
}
