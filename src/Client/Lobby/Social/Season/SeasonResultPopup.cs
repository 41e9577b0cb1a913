/*
 * Asks the server for the season's result, opens itself when the reply comes and reveals the two
 * grades and the reward in timed steps. OnSeasonResult stores the scores and OpenWindow fills the
 * boards from them, then FxProcess plays. Closing credits the reward, and DelayRefreshMoney later
 * takes the balances from the server. The field fxProcess ties these together: while it is set, a
 * second reveal cannot start and the window refuses to close.
 */
using Lobby;

namespace Timberkeep.LobbyScreens;

/// <summary>Reveals the grade with which a season ended, the grade that the new one starts from, and the reward.</summary>
public sealed partial class SeasonResultPopup : PopupWindow
{
    private const float CheckSeconds = 0.2f;
    private const float FadeSeconds = 0.5f;
    private const float StampSeconds = 0.5f;
    private const float RefreshSeconds = 0.5f;

    private int prevSeasonScore;
    private int currentSeasonScore;
    private int rewardAmount;
    private Routine? fxProcess;

    /// <summary>The server has had its time to report a result; the calendar waits for this.</summary>
    public bool CheckComplete { get; set; }

    /// <summary>The attendance claim is waiting for this window to close.</summary>
    public bool OpenDailyCheck { get; set; }

    public override void OpenWindow()
    {
        Initialized();
        base.OpenWindow();
    }

    /// <summary>Fills in both grades and the reward, and starts to reveal them.</summary>
    public void Initialized()
    {
        current.Show(currentSeasonScore);
        // The reward belongs to the grade of the ended season, not the new one. Without a grade
        // for that score the amount is left as it was, which is zero at first.
        if (previous.Show(prevSeasonScore) is { } grade)
        {
            rewardAmount = grade.Seasonrewardamount;
            NumberPrinter.SetNumber(rewardAmount, gold: false);
            Util.SetResourcesSprite(RewardIcon, grade.Seasonrewardicon, nativeSize: true);
        }

        // Initialized may be called again during a reveal: it renews the figures but lets the
        // running one go on.
        fxProcess ??= Run(FxProcess());
    }

    /// <summary>
    /// The nine pauses add up to 3.7 seconds and the stamp adds 0.5, so the button comes after
    /// about 4.2 seconds.
    /// </summary>
    public IEnumerator<Wait> FxProcess()
    {
        yield return Pause(0);
        FadeIn(FadeGroup1);
        yield return Pause(1);
        FadeIn([ResultTitle, .. FadeGroup2]);
        yield return Pause(2);
        // The board is switched on under the glow at its brightest. Flash does not hold up the
        // routine: the next pause of 0.7 seconds runs from its start, so the arrow follows the
        // grade by about 0.5.
        Flash(PrevWhiteFX, Sound.Star, () => PrevGradeIconBoard.Active = PrevResultTitle.Owner.Active = true);
        yield return Pause(3);
        Arrow.Owner.Active = true;
        yield return Pause(4);

        CurrentGradeIconBoard.Active = CurrentResultTitle.Owner.Active = true;
        this.Tween(StampSeconds, Ease.InExpo).Scale(CurrentGradeIcon.Transform, 1);
        // Lasts as long as the tween, so that the flash and its sound fall as the grade lands.
        yield return Wait.Seconds(StampSeconds);
        Flash(CurrentWhiteFX, Sound.RankUp);
        yield return Pause(5);

        FadeIn([RewardTitle]);
        yield return Pause(6);
        FadeIn(LastFadeGroup);
        yield return Pause(7);
        RewardBoard.Active = true;
        Confetti.Play();
        Flash(RewardWhiteFX, Sound.BoxOpen, () => RewardIcon.Owner.Active = true);
        yield return Pause(8);
        GetRewardButton.Owner.Active = true;
        // From here on _OnClckClose lets the window close.
        fxProcess = null;
    }

    /// <summary>Takes the balances from the server, and then lets a waiting attendance claim go ahead.</summary>
    public IEnumerator<Wait> DelayRefreshMoney()
    {
        yield return Wait.Seconds(RefreshSeconds);
        // Success and failure go on alike, so that a lost request does not hold back the
        // attendance claim.
        PacketManager.RefreshMoney(GoOn, onFailure: GoOn);

        void GoOn()
        {
            LobbyUIManager.Required.ShowDownloadedMoney();
            if (OpenDailyCheck)
                Owner.Get<DailyCheckPopup>()?.ReceiveDailyCheckReward();
        }
    }

    protected override void OnStart()
    {
        if (!PacketManager.Instance.UsingServer)
            return;
        PacketManager.GetSeasonResult(OnSeasonResult);
        // Goes by the clock and not by the reply, so that whatever waits for the check can proceed
        // when no result comes.
        After(CheckSeconds, () => CheckComplete = true);
    }

    protected override void OnFrame()
    {
        // Checked on each frame, so that the lobby is hidden again if it is switched on while the
        // window is open.
        if (IsOpen && LobbyUIManager.Get() is { PanelLobby.Active: true } lobby)
            lobby.SetLobbyUIVisible(false);
    }

    protected override void _OnClckClose()
    {
        // Besides guarding the reveal, this keeps a second press after closing from earning the
        // reward twice.
        if (fxProcess != null || !IsOpen)
            return;

        var lobby = LobbyUIManager.Required;
        // Credited locally at once; the server's balances replace this figure after the refresh.
        TableManager.UserData.Money.Earn(crystal: rewardAmount);
        lobby.SetMoneyFx();
        Run(DelayRefreshMoney());
        base._OnClckClose();
        // Follows the closing, since OnFrame would hide the lobby again for as long as the window
        // is open.
        lobby.SetLobbyUIVisible(true);
    }

    private void OnSeasonResult(GetSeasonResultResponse reply)
    {
        (prevSeasonScore, currentSeasonScore) = (reply.LastSeasonScore, reply.NewSeasonScore);
        // The scores must be in place first, because opening reads them.
        OpenWindow();
    }

    private Wait Pause(int step) => Wait.Seconds(FxDelayTimes[step]);

    private void FadeIn(IEnumerable<Widget> widgets)
    {
        foreach (var widget in widgets)
            this.Tween(FadeSeconds, Ease.OutQuad).Fade(widget, 1);
    }

    /// <summary>
    /// Brightens for 0.2 seconds, runs the sound and the action at the peak, then fades within
    /// 0.03.
    /// </summary>
    private void Flash(UiImage light, int sound, Action? atItsBrightest = null) =>
        this.Tween(0.2f, Ease.InQuint).Fade(light, 1).Then(() =>
        {
            SoundManager.Instance.Play(sound);
            atItsBrightest?.Invoke();
            this.Tween(0.03f).Fade(light, 0);
        });
}
