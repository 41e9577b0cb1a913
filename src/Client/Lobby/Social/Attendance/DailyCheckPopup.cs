using Common;
using Lobby;
using Timberkeep.Protocol;

namespace Timberkeep.LobbyScreens;

/// <summary>The attendance calendar. It claims the day's reward when the lobby opens, and then makes way for the lobby tutorial.</summary>
public sealed partial class DailyCheckPopup : PopupWindow
{
    private const float TickSeconds = 1.5f;
    private const float GrantSeconds = 0.5f;

    private int getIndex;

    // No day is ticked until the server has said so.
    private bool canReceive = true;
    private bool tutoOpen;

    // Whether the server has said where the player stands this month, and whether it is being asked.
    private bool known;
    private bool asking;
    private Routine? delayReceive;

    // Granted by the server and not yet on the screen.
    private RewardCommonData? pendingReward;

    public override void OpenWindow()
    {
        InitItems();
        base.OpenWindow();

        // The lobby's question at its start got no answer: the days shown would be none, so the calendar asks again.
        if (!known && !asking && PacketManager.Instance.UsingServer)
        {
            asking = true;
            PacketManager.GetAttendanceData(OnLateAttendanceData, () => asking = false);
        }
    }

    /// <summary>Claims today's reward, and opens the calendar to show it.</summary>
    public void ReceiveDailyCheckReward() => PacketManager.ReceiveAttendanceReward(OnReceived, StartTutorial);

    /// <summary>Fills the days and frames today.</summary>
    public void InitItems()
    {
        var days = TableManager.RollbookTable.Rows;
        // Wide enough that the day before the least index a server may send is still before it.
        var lastReceived = canReceive ? getIndex - 1L : getIndex;

        // A day past the board is a board claimed to its end, which frames its last day; one before it frames none.
        var today = Math.Min(getIndex, Math.Min(days.Count, RewardItems.Count) - 1);
        TodayCheck.Owner.Active = today >= 0;
        foreach (var (i, cell) in RewardItems.Index())
        {
            if (i >= days.Count)
            {
                Log.Error("Miss Match RollbookTableData");
                return;
            }

            if (i == today)
                FrameToday(cell);
            if (TableManager.RewardTable.GetData(days[i].Rewardid) is not { } reward)
            {
                Log.Error($"Not Found RewardTableData ID === {days[i].Rewardid}");
                continue;
            }

            var isCard = reward.Type is >= RewardType.Tower_common and <= RewardType.Tower_random;
            cell.SetInfo(i, reward.Rewardicon, days[i].Rewardsize, days[i].Rewardamount, check: i <= lastReceived, isCard);
        }
    }

    /// <summary>Ticks a day, then hands over its reward.</summary>
    public IEnumerator<Wait> DelayReceive(int index, RewardCommonData data)
    {
        pendingReward = data;
        yield return Wait.Seconds(TickSeconds);
        RewardItems.ElementAtOrDefault(index)?.GetItem();
        yield return Wait.Seconds(GrantSeconds);
        delayReceive = null;
        EnterReward();
    }

    protected override void OnStart()
    {
        if (PacketManager.Instance.UsingServer)
            Run(CheckAttendance());
    }

    protected override void ClosePopup()
    {
        CutClaimShort();
        if (tutoOpen)
            StartTutorial();
    }

    private static void StartTutorial() => LobbyTutorialManager.Get()?.StartTutorial();

    private IEnumerator<Wait> CheckAttendance()
    {
        var seasonResult = LobbyPopupManager.Window<SeasonResultPopup>();
        yield return Wait.Until(() => seasonResult.CheckComplete);
        asking = true;
        PacketManager.GetAttendanceData(reply => OnAttendanceData(reply, seasonResult), () =>
        {
            asking = false;
            StartTutorial();
        });
    }

    private void OnAttendanceData(GetAttendanceDataResponse reply, SeasonResultPopup seasonResult)
    {
        Take(reply);
        tutoOpen = LobbyTutorialManager.Get() != null;
        if (!canReceive)
            StartTutorial();
        else if (seasonResult.IsOpen)
            seasonResult.OpenDailyCheck = true;
        else
            ReceiveDailyCheckReward();
    }

    private void Take(GetAttendanceDataResponse reply)
    {
        (getIndex, canReceive, known, asking) = (reply.CurrentAttendanceIndex, reply.CanReceiveReward, true, false);
    }

    // Asked again from the open calendar: the days are shown, and a day not yet claimed is claimed as the lobby's start would.
    private void OnLateAttendanceData(GetAttendanceDataResponse reply)
    {
        Take(reply);
        if (canReceive)
            PacketManager.ReceiveAttendanceReward(OnReceived, onFailure: null);
        else
            InitItems();
    }

    private void OnReceived(ReceiveAttendanceRewardResponse reply)
    {
        if (reply.Result != ReceiveAttendanceRewardResponse.Types.ReceiveAttendanceRewardResult.Success)
        {
            Log.Error(reply.Result.SchemaName());
            StartTutorial();
            return;
        }

        OpenWindow();
        CutClaimShort();
        delayReceive = Run(DelayReceive(getIndex, reply.Reward ?? new()));
    }

    private void CutClaimShort()
    {
        delayReceive?.Stop();
        delayReceive = null;
        EnterReward();
    }

    private void EnterReward()
    {
        if (pendingReward is not { } reward)
            return;
        (pendingReward, canReceive) = (null, false);
        LobbyUIManager.Required.GetReward(reward, reward.AddGold);

        // The lobby's own download may have overtaken a slow claim, in which case the balances held the reward already.
        // Towers bring a download of their own.
        if (reward.AddTowers.Count == 0)
            PacketManager.RefreshMoney(LobbyUIManager.Required.ShowDownloadedMoney);
    }
}
