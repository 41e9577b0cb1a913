/*
 * Builds the stage's own parts of the battle screen and the opening that plays over it. The
 * constructor sets the interface up for a lone player, with the stage number, a note that building
 * is free and a leave button. It then lays the opening and the hidden result panel into the
 * overlay. The opening is only assembled here; StartStage plays it and waits for its duration.
 */
namespace Timberkeep.Battle.Modes;

public sealed partial class SinglePlaySceneManager
{
    private const float OpeningSeconds = 2.2f;
    private const float SignPopSeconds = 0.5f;

    private readonly Label waveReached = Kit.Label("", 60).Tinted(Palette.Gold);

    public SinglePlaySceneManager()
    {
        Hud.DimsCards = false;
        Hud.ShowAlone();
        Hud.OtherUserCorner.With(Kit.Row(8, Kit.Icon("ModeSingle", 64), Kit.Label(Text.Stage, 30), Stage.Tinted(Palette.Gold)).Left(4));
        Hud.AddToStatusRow(Kit.Pill(
            Kit.Icon("Hammer", 52).Left(-2),
            Kit.Paragraph(Text.BuildingIsFree, 21).Tinted(Palette.Green).Fill(54, 4, 12, 6)).Size(186, 76), 158);
        Hud.AddToStatusRow(Kit.IconButton("LogOut", ButtonStyle.Danger, OnClickOut).Named("Button Leave").Size(80), 304);

        StartTimeLine = BuildOpening();
        // Its button and the leave button in the status row share OnClickOut, so leaving early and
        // leaving after the result take the same way.
        ResultUI = Kit.Group(
            Kit.Dim(),
            ResultUIBG = Banners.Panel(
                height: 500,
                Kit.Well(
                    Kit.Label(Text.HeldOutUntil, 26).Tinted(Palette.Muted).AtY(42),
                    waveReached.AtY(-18)).Height(150).Top(66),
                Kit.Row(24, ResultBanners.Reward("Gold", RewardGold), ResultBanners.Reward("Crystal", RewardCrystal)).Top(240),
                Kit.Button(Text.Leave, ButtonStyle.Main, OnClickOut, 38).Named("Button Out").Size(320, 96).Bottom())
        ).Named("Result").Hidden().Into(Hud.Overlay);
    }

    public Timeline StartTimeLine { get; }

    public Label Stage { get; } = Kit.Label("", 38);

    /// <summary>The stage's number in the opening.</summary>
    public Label StageFX { get; } = Kit.Label("", 84);

    public SceneObject ResultUI { get; }

    public UiRect ResultUIBG { get; }

    public UiImage ClearUI => Banners.ClearUI;

    public UiImage FailUI => Banners.FailUI;

    public Label RewardCrystal { get; } = Kit.Label("", 36);

    public Label RewardGold { get; } = Kit.Label("", 36);

    private ResultBanners Banners { get; } = new();

    private Timeline BuildOpening()
    {
        var sign = Kit.Group(
            Kit.Rays(680, Palette.Gold.WithAlpha(0.7f)).AtY(110),
            Kit.Image("Scenery/Keep").AtY(170),
            Kit.Image("Ui/TitlePlate").Size(460, 130).AtY(-10).With(
                Kit.Row(18, Kit.Label(Text.Stage, 64), StageFX.Tinted(Palette.Gold)).AtY(5)),
            Kit.Label(Text.HoldOut, 34).Size(660, 50).AtY(-125));
        var opening = Kit.Group(Kit.Dim(), sign).Named("Start Effect").Into(Hud.Overlay);

        var timeline = opening.Add(new Timeline(OpeningSeconds));
        // The timeline sits on the opening itself, so its end switches off the dimming along with
        // the sign and uncovers the field.
        timeline.Ended += () => opening.Active = false;
        // At 0 s the sign grows from 0.3 to full size within 0.5 s, and then the stage number is
        // logged, read at that moment because StartStage sets it after construction. At 2.2 - 0.4
        // = 1.8 s the sign swells to 1.4 while the whole opening fades for 0.35 s. That is over at
        // 2.15 s, just before the end switches the object off.
        return timeline
            .At(0, () =>
            {
                SoundManager.Instance.Play(Sound.BattleStart);
                timeline.Tween(SignPopSeconds, Ease.OutBack).Scale(sign.Transform, 0.3f, 1);
            })
            .At(SignPopSeconds, () => Log.Info($"The stage's opening shows stage {StageFX.Text}"))
            .At(OpeningSeconds - 0.4f, () => timeline.Tween(0.35f, Ease.InQuad).Scale(sign.Transform, 1, 1.4f).Fade(opening, 1, 0));
    }
}
