namespace Timberkeep.LobbyScreens;

/// <summary>
/// Leads a new player through advancing a tower and re-rolling its potential, on the lobby's own controls.
/// It exists only on the visit that follows the tutorial battle.
/// </summary>
public sealed partial class LobbyTutorialManager : BaseObject<LobbyTutorialManager>
{
    private const float AdvanceSeconds = 4;
    private const float RerollSeconds = 2;

    private int tutoIndex;
    private int fireTowerStep;
    private int fireTowerUpgradeStep;
    private int potentialInfoStep;
    private int potentialStep;
    private bool started;
    private TutorialButton? shownButton;
    private Stop pointedAt;

    // The control that the tutorial went back to when a request was refused, and the one it then waits for again.
    private Stop? retrying;

    /// <summary>The steps in order, each by the id of its text.</summary>
    public IReadOnlyList<int> StringTableIDs { get; } =
    [
        Text.LobbyTutorialOffer,
        Text.LobbyTutorialTowerPage,
        Text.LobbyTutorialAdvance,
        Text.LobbyTutorialAdvanced,
        Text.LobbyTutorialPotentialInfo,
        Text.LobbyTutorialReroll,
        Text.LobbyTutorialApply,
        Text.LobbyTutorialDone,
    ];

    /// <summary>Begins as soon as no window is open. Only the first call counts.</summary>
    public void StartTutorial()
    {
        if (started)
            return;
        started = true;
        Run(BeginInClearLobby());
    }

    /// <summary>Started, and not yet ended: the back key then leaves the lobby's windows alone.</summary>
    public bool Leads => started && Owner.IsLive;

    /// <summary>Goes on to the next step, or ends the tutorial.</summary>
    public void OnClickNextTutorialOpen(bool @continue)
    {
        tutoIndex++;
        if (@continue && tutoIndex < StringTableIDs.Count)
            SetTutorial();
        else
            End();
    }

    public void OnClickTutoButton()
    {
        if (retrying is { } awaited)
        {
            retrying = null;
            CloseTutorialContents();
            PointAt(awaited);
            return;
        }

        switch (StringTableIDs[tutoIndex])
        {
            case Text.LobbyTutorialTowerPage:
                TurnToPage(MenuType.Tower);
                break;
            case Text.LobbyTutorialAdvance:
                FollowClicks(fireTowerStep++, [Stop.Advance, Stop.ConfirmAdvance], () => AdvanceAfter(AdvanceSeconds));
                break;
            case Text.LobbyTutorialAdvanced:
                FollowClicks(fireTowerUpgradeStep++, [Stop.CloseAdvance, Stop.Reroll], Advance);
                break;
            case Text.LobbyTutorialPotentialInfo:
                FollowClicks(potentialInfoStep++, [Stop.CloseRanges], Advance);
                break;
            case Text.LobbyTutorialReroll:
                AdvanceAfter(RerollSeconds);
                break;
            case Text.LobbyTutorialApply:
                FollowClicks(potentialStep++, [Stop.CloseReroll, Stop.CloseTowerInfo, Stop.LobbyTab], () => TurnToPage(MenuType.Lobby));
                break;
            case Text.LobbyTutorialDone:
                Owner.Destroy();
                break;
            default:
                LogWrongStep();
                break;
        }
    }

    // The lobby does not count as loaded yet, so this is the scene before the loading screen.
    protected override void _OnAwake()
    {
        if (PacketManager.PrevSceneName != SceneName.Tutorial)
            Owner.Destroy();
    }

    // Without servers there is no calendar to wait for.
    protected override void OnStart()
    {
        if (!PacketManager.Instance.UsingServer)
            StartTutorial();
    }

    protected override void OnLateFrame()
    {
        if (shownButton == null)
            return;

        shownButton.Follow();
        if (!shownButton.IsReady && LobbyUIManager.Required.Evs.Enabled)
        {
            // What was waited for has come after all, or the window is back to asking.
            if (retrying is { } awaited && ButtonAt(awaited).FollowsReady())
            {
                retrying = null;
                PointAt(awaited);
            }
            else if (retrying == null && WayBack(pointedAt) is { } back && ButtonAt(back).FollowsReady())
            {
                retrying = pointedAt;
                PointAt(back);
            }
        }

        PlaceFinger(shownButton);
    }

    /// <summary>
    /// Where the player can try again when what a step waits for will not come, because its request was refused and its window
    /// has gone back to asking.
    /// </summary>
    private static Stop? WayBack(Stop stop) => stop switch
    {
        Stop.AcknowledgeAdvance => Stop.ConfirmAdvance,
        Stop.Apply => Stop.ConfirmReroll,
        _ => null,
    };

    private IEnumerator<Wait> BeginInClearLobby()
    {
        // Whoever has just closed the calendar may yet open its reward.
        yield return Wait.Frame;
        yield return Wait.Until(() => PopupMananger.Instance.EtcPopup is not { IsOpen: true } && BattlePopup.Get() is not { IsOpen: true });
        ScreenButton.Owner.Active = TutoButtonBG.Active = true;
        SetTutorial();
    }

    private void SetTutorial()
    {
        switch (StringTableIDs[tutoIndex])
        {
            case Text.LobbyTutorialOffer:
                ShowStep(GuideFace.Wave, place: 0, first: null);
                break;
            case Text.LobbyTutorialTowerPage:
                ShowStep(GuideFace.Cheer, place: 0, Stop.TowerTab);
                break;
            case Text.LobbyTutorialAdvance:
                ShowStep(GuideFace.Point, place: 1, Stop.FireTower);
                break;
            case Text.LobbyTutorialAdvanced:
                ShowStep(GuideFace.Cheer, place: 0, Stop.AcknowledgeAdvance);
                break;
            case Text.LobbyTutorialPotentialInfo:
                ShowStep(GuideFace.Point, place: 2, Stop.Ranges);
                break;
            case Text.LobbyTutorialReroll:
                ShowStep(GuideFace.Cheer, place: 0, Stop.ConfirmReroll);
                break;
            case Text.LobbyTutorialApply:
                ShowStep(GuideFace.Cheer, place: 0, Stop.Apply);
                break;
            case Text.LobbyTutorialDone:
                ShowStep(GuideFace.Cheer, place: 0, Stop.Battle);
                break;
            default:
                LogWrongStep();
                break;
        }
    }

    private void ShowStep(GuideFace face, int place, Stop? first)
    {
        Log.Info($"The lobby guide shows step {tutoIndex + 1} of {StringTableIDs.Count}");
        guide.ShowFace(face);
        OpenTutorialContents(StringTableIDs[tutoIndex], place);
        TutoButtonBG.Active = true;
        if (first is { } stop)
            PointAt(stop);
        else
            ShowChoice(true);
    }

    /// <summary>Each click of a step leads to its next control, and the one after the last finishes the step.</summary>
    private void FollowClicks(int click, ReadOnlySpan<Stop> next, Action finish)
    {
        if (click < next.Length)
        {
            CloseTutorialContents();
            PointAt(next[click]);
        }
        else if (click == next.Length)
        {
            finish();
        }
    }

    private void End()
    {
        Log.Info("The lobby guide has ended");
        Owner.Destroy();
    }

    private void Advance() => OnClickNextTutorialOpen(true);

    private void AdvanceAfter(float seconds)
    {
        CloseTutorialContents();
        After(seconds, Advance);
    }

    private void TurnToPage(MenuType page)
    {
        LobbyUIManager.Required.SelectMenu(page);
        Advance();
    }

    private void OpenTutorialContents(int id, int place)
    {
        ScreenButton.Owner.Active = ScreenButton.Interactable = true;
        ShowChoice(false);
        StopPointing();
        RootPanel.LocalPosition = ContentsPositions[place].LocalPosition;
        guide.Say(Text.Get(id));
        TutoButtonBG.Active = false;
    }

    private void CloseTutorialContents()
    {
        RootPanel.Owner.Active = ScreenButton.Owner.Active = false;
        TutoButtonBG.Active = true;
        StopPointing();
    }

    private void ShowChoice(bool visible)
    {
        foreach (var part in CancelButtons)
            part.Active = visible;
    }

    private void PointAt(Stop stop)
    {
        shownButton?.Owner.Active = false;
        (shownButton, pointedAt, readFrom) = (ButtonAt(stop), stop, null);
        shownButton.Owner.Active = true;
        PlayFingerTween();
    }

    private TutorialButton ButtonAt(Stop stop) => TutoButtons[(int)stop].Require<TutorialButton>();

    private void StopPointing()
    {
        retrying = null;
        shownButton?.Owner.Active = false;
        shownButton = null;
        Finger.Owner.Active = false;
    }

    private void LogWrongStep() => Log.Error($"Wrong Tutorial String ID === {StringTableIDs[tutoIndex]}");
}
