namespace Timberkeep.Battle.Modes;

// Putting a step on the screen, and taking it off again.
public sealed partial class TutorialSceneManager
{
    private const float FingerTravel = 30;

    // How far the tip stays off what it points at.
    private const float FingerGap = 12;

    private static readonly Color NameColor = Palette.White;
    private static readonly Color MaskNameColor = Palette.Stone;
    private static readonly Color DimmedRateColor = new(0.5f, 0.5f, 0.5f);

    private SceneObject ButtonOf(TutorialButton button) => TutoButtons[(int)button];

    private void ShowStep(int id, TutorialStep step)
    {
        GameStop |= step.Pauses;
        if (step.Face is { } face)
            GoblintIcon.Sprite = GoblinSprites[(int)face];
        RootPanel.AtY(step.GuideBelow ? GuideLowY : GuideHighY);
        OpenTutorialContents(id);
        if (step.Covers.Length > 0)
            ShowCovers(step);
        if (step.Button == TutorialButton.Continue)
        {
            LogWaitingFor(TutorialButton.Continue);
            return;
        }

        Prompt.Owner.Active = false;
        ScreenBlock.Active = true;
        BringForward(step.Button);
        if (step.Button == TutorialButton.FireTower)
            PointAtSite(step.Button);
        else
            PlayButtonTween(step.Button);
    }

    private void OpenTutorialContents(int id)
    {
        HideCovers();
        ShowOnly(TutoButtons, TutorialButton.Continue);
        (ScreenBlock.Active, BG.Active, Prompt.Owner.Active) = (false, true, true);
        Guide.Say(Text.Get(id));
    }

    private void CloseTutorialContents()
    {
        HideCovers();
        ShowOnly<TutorialButton>(TutoButtons);
        (ScreenBlock.Active, BG.Active, RootPanel.Owner.Active) = (true, false, false);
    }

    private void ShowCovers(TutorialStep step)
    {
        var aboutOpponent = step.Highlights.Contains(TutorialHighlight.OtherLives);
        (BG.Active, GameMaskOutSiedeSprite.Active) = (false, true);
        ShowOnly(UIDarkMasks, step.Covers);
        ShowOnly(Highlights, step.Highlights);
        ShowOnly<FieldSpot>(GameMasks, step.Spot is { } spot ? [spot] : []);
        foreach (var (index, mask) in UIMasksTop.Index())
            mask.Active = !aboutOpponent || index >= OpponentCovers;

        Cards.OtherUserName.Color = aboutOpponent ? NameColor : MaskNameColor;
        Hud.WoodAcquisitionGrowthRate.Color = step.Highlights.Contains(TutorialHighlight.WoodRate) ? Palette.White : DimmedRateColor;
    }

    private void HideCovers()
    {
        foreach (var part in UIDarkMasks.Concat(UIMasksTop).Concat(GameMasks).Concat(Highlights).Append(GameMaskOutSiedeSprite))
            part.Active = false;
        Cards.OtherUserName.Color = NameColor;
        Hud.WoodAcquisitionGrowthRate.Color = Palette.White;
    }

    /// <summary>Makes a button the only one that can be pressed, and points at it.</summary>
    private void PlayButtonTween(TutorialButton button)
    {
        ShowOnly(TutoButtons, button);
        var finger = FingerTween.Target = ButtonOf(button).Children[0];
        var pointing = Aims(button) ? Aim(ButtonOf(button), finger) : FingerPlacement.Pointing(0);
        FingerTween.Move = (finger.Transform.LocalPosition, finger.Transform.LocalPosition + new Vector3(pointing * FingerTravel, 0));
        FingerTween.Replay();
        LogWaitingFor(button);
    }

    // The buttons of the panel, which the hand points at from whichever side leaves their neighbours' texts, such as the player's
    // name, in sight. A building site is pointed at from above, inside its marker.
    private static bool Aims(TutorialButton button) =>
        button is TutorialButton.FireCard or TutorialButton.MissileCard or TutorialButton.Golem or TutorialButton.Wyvern or TutorialButton.LevelUp;

    /// <summary>Lays the finger at a side of its marker, its tip a little off it, and gives the way that it points.</summary>
    private Vector2 Aim(SceneObject marker, SceneObject finger)
    {
        var spot = marker.Rect.ScreenBounds.Grow(FingerGap);
        var (size, tip) = (finger.Rect.Size, finger.Rect.Pivot);
        var hand = new Rect(-(1 - tip.X) * size.X, -(1 - tip.Y) * size.Y, size.X, size.Y + FingerTravel);
        var pose = FingerPlacement.Choose(spot, hand, Screen.Bounds, TextsOnShow(), FingerPlacement.FromAboveFirst);
        finger.Transform.LocalPosition = new Vector3(pose.Tip - marker.Rect.ScreenBounds.Center, 0);
        finger.Turned(180 + pose.Degrees);
        finger.Transform.LocalScale = new Vector3(pose.Mirrored ? -1 : 1, 1, 1);
        return FingerPlacement.Pointing(pose.Degrees);
    }

    private List<Rect> TextsOnShow() =>
    [
        .. Hud.UICanvas.Owner.GetAllBelow<Label>().Where(label => label is { IsRunning: true, Alpha: > 0, Text: not "" })
            .Select(label => label.TextBounds.Transformed(label.Transform.FlatWorldMatrix)),
    ];

    private static void LogWaitingFor(TutorialButton button) => Log.Info($"The tutorial waits for a tap on {button}");

    /// <summary>The button that is taught changes places with the one taught before it, which was in front of the dark cover.</summary>
    private void BringForward(TutorialButton button)
    {
        if (button == TutorialButton.MissileCard)
            SwapDrawingOrder(FireTowerButton, MissileTowerButton);
        else if (button == TutorialButton.Golem)
            SwapDrawingOrder(MissileTowerButton, GolemSummonButton);
        else if (button == TutorialButton.Wyvern)
            SwapDrawingOrder(GolemSummonButton, WyvernSummonButton);
    }

    private static void SwapDrawingOrder(SceneObject front, SceneObject back)
    {
        var (frontPlace, backPlace) = (front.SiblingIndex, back.SiblingIndex);
        back.SiblingIndex = frontPlace;
        front.SiblingIndex = backPlace;
    }

    private static void ShowOnly<T>(SceneObject[] parts, params ReadOnlySpan<T> shown)
        where T : struct, Enum
    {
        foreach (var (part, name) in parts.Zip(Enum.GetValues<T>()))
            part.Active = shown.Contains(name);
    }
}
