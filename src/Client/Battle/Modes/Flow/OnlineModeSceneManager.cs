using Game;
using Timberkeep.Protocol;

namespace Timberkeep.Battle.Modes;

/// <summary>The course of every online match: preparation, opening, start, play, end, result and the way back to the lobby.</summary>
public abstract class OnlineModeSceneManager : OnlinePlaySceneManager
{
    private const float OpeningPauseSeconds = 0.5f;

    // Long enough for a portal to fall.
    private const float ResultPauseSeconds = 2.7f;

    private readonly EmoticonSendPopup emoticons = EmoticonSendPopup.Create();
    private Routine? resultPopupOpen;

    protected OnlineModeSceneManager()
    {
        EmoticonButton = Hud.AddToStatusRow(Kit.Icon("Smiley", 80).Named("Button Emoticon").OnClick(emoticons.OnClickPopupOpenClose), 310);

        // A server counts no emoticon before the match has begun, and takes one as a sign that the room is gone.
        EmoticonButton.Interactable = false;
        Hud.Overlay.With(emoticons);
        ResultUI = Kit.Group(Kit.Dim()).Named("Result").Hidden().Into(Hud.UICanvas);
    }

    public Button EmoticonButton { get; }

    /// <summary>The dimmed screen in front of everything, into which a mode puts its result panels. It is shown for the result.</summary>
    public SceneObject ResultUI { get; }

    /// <summary>The result is being told, and the player cannot leave yet.</summary>
    protected bool resultPopupProgress { get; private set; }

    public override void ReceiveEmoticon(int tableID)
    {
        Log.Info($"The opponent sent emoticon {tableID}");
        emoticons.PlayOtherUser(tableID);
    }

    public override void ArriveMonster() => ScreenDamagePlay();

    public sealed override void GameEnd(MatchResult result)
    {
        if (resultPopupOpen is { IsRunning: true } || ResultUI.Active || !Hud.TowerMenu.Exists())
            return;

        Log.Info($"The match ended: {result.Result}");
        CancelInput();
        emoticons.SetVisiblePopup(false);
        GameStop = true;
        DragEventManager.Enabled = EmoticonButton.Enabled = Hud.HudParent.Active = false;

        var (own, other) = FallingPortals(result.Result);
        if (other)
            MapInfo?.OtherUserPortalAnimator.Play(Portal.Explosion);
        if (own)
            MapInfo?.PortalAnimator.Play(Portal.Explosion);
        SoundManager.Instance.Play(Sound.PortalCollapse);

        resultPopupOpen = Run(ResultPopupOpen(result));
        OnGameEnd(result);
    }

    /// <summary>The leave button of the result.</summary>
    public virtual void OnClickOut()
    {
        if (!resultPopupProgress)
            LeaveToLobby();
    }

    protected static void LeaveToLobby()
    {
        PacketManager.DisconnectGameClinet();
        FadeManager.Instance.ChangeLoadingImageToScene(SceneName.Lobby, autoClear: true);
    }

    /// <summary>Adds a match's gold and crystal to the balances, which the lobby then counts up to.</summary>
    protected static void CreditRewards(MatchResult result)
    {
        User.Money.Earn(result.Gold, result.Crystal);
    }

    protected static void PlayOutcomeSound(BattleResult result) =>
        SoundManager.Instance.Play(result == BattleResult.Win ? Sound.Victory : Sound.Defeat);

    protected sealed override void OnStart() => Run(StartSequence());

    /// <summary>Fills in the mode's own elements before the field is shown. False means that the mode has left for the lobby.</summary>
    protected virtual bool PrepareMatch() => true;

    /// <summary>What is shown between the loading screen and the start.</summary>
    protected virtual IEnumerator<Wait> PlayOpening()
    {
        yield return Wait.Seconds(OpeningPauseSeconds);
    }

    /// <summary>The server has started the match and the input is on.</summary>
    protected virtual void OnPlayStarted()
    {
    }

    /// <summary>Called before the client leaves a room that would not start.</summary>
    protected virtual void OnStartRefused(StartResponse reply) =>
        Log.Error($"PlayStart Fail result.Result) : {reply.Result.SchemaName()}, NickName : {User.NickName}");

    protected virtual (bool Own, bool Other) FallingPortals(BattleResult result) =>
        (result != BattleResult.Win, result != BattleResult.Lose);

    /// <summary>The match has just ended and the field stands still; the result is shown a little later.</summary>
    protected virtual void OnGameEnd(MatchResult result)
    {
    }

    /// <summary>Tells the result on <see cref="ResultUI"/>, which is already shown.</summary>
    protected abstract IEnumerator<Wait> SetResultUIVisible(MatchResult result);

    private static void LeaveRefusedRoom()
    {
        if (PacketManager.IsChannelLive)
        {
            LeaveToLobby();
            return;
        }

        // The lobby is of no use without its connection.
        PacketManager.DisconnectGameClinet();
        FadeManager.Instance.ChangeScene(SceneName.Logo);
    }

    private IEnumerator<Wait> StartSequence()
    {
        PacketManager.InGamePacket();
        DragEventManager.Enabled = false;
        MonsterManager.Initialized();
        InitDeckTower();
        if (!PrepareMatch())
            yield break;

        MapLoad();
        SummonMonsterComplete = true;
        FadeManager.Instance.LoaingImageClear = true;
        yield return Wait.For(PlayOpening());

        // The other player may have left during the opening, which ends the match before it has begun.
        if (resultPopupOpen == null)
            PacketManager.PlayStart(OnStartReply);
    }

    private void OnStartReply(StartResponse reply)
    {
        if (resultPopupOpen != null || IsDestroyed)
            return;

        if (reply.Result != StartResponse.Types.StartResult.Success)
        {
            OnStartRefused(reply);
            PacketManager.Exit(LeaveRefusedRoom);
            return;
        }

        Log.Info("The match has started");
        DragEventManager.Enabled = EmoticonButton.Interactable = true;
        OnPlayStarted();
        if (TableManager.MapTable.GetData(User.PlayMapID) is { } map)
            SoundManager.Instance.Play(map.BGM, bgm: true);
    }

    private IEnumerator<Wait> ResultPopupOpen(MatchResult result)
    {
        yield return Wait.Seconds(ResultPauseSeconds);
        ResultUI.Active = resultPopupProgress = true;
        yield return Wait.For(SetResultUIVisible(result));
        resultPopupProgress = false;
        Log.Info($"The result is told: {result.Result.SchemaName()}");
    }
}
