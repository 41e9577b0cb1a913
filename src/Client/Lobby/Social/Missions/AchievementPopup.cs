using Lobby;
using Timberkeep.Protocol;
using AchievementType = Lobby.GetAchievementListRequest.Types.AchievementType;

namespace Timberkeep.LobbyScreens;

/// <summary>Daily missions, weekly missions and achievements, each on a tab whose index is its <see cref="AchievementType"/>.</summary>
public sealed partial class AchievementPopup : TogglePopupWindow
{
    private const int TabCount = 3;

    private readonly Dictionary<AchievementType, List<AchievementPopupData>> currentAchievementList = [];
    private Routine? init;

    public override void OpenWindow()
    {
        if (init != null)
            return;

        SelectSilently(0);
        base.OpenWindow();
        if (PacketManager.Instance.UsingServer)
            init = Run(Load());
        _ClickToggle(0);
    }

    /// <summary>Marks the lobby's button if a reward is waiting, asking for one list after another until one is found.</summary>
    public void NotiRefresh()
    {
        if (PacketManager.Instance.UsingServer)
            NotiRefreshFrom(AchievementType.DailyMission);
    }

    /// <summary>Fetches and stores one list. The callback runs whatever comes of it; a failure keeps the earlier list.</summary>
    public void GetAchievementList(AchievementType type, Action callback)
    {
        PacketManager.GetAchievementList(type, Store, onFailure: callback);

        void Store(GetAchievementListResponse reply)
        {
            if (reply.Result == GetAchievementListResponse.Types.GetAchievementListResult.Success)
                currentAchievementList[type] = [.. ListedTasks(reply)];
            else
                Log.Error(reply.Result.SchemaName());
            callback();
        }
    }

    public void ClickReward(int tableID)
    {
        if (init != null)
            return;
        if (!PacketManager.Instance.UsingServer)
        {
            GetItem(tableID);
            return;
        }

        LobbyUIManager.Required.Evs.Enabled = false;
        PacketManager.ReceiveAchievementReward(tableID, reply => OnReceived(tableID, reply), CatchUp);
    }

    /// <summary>Fetches the shown tab again. Rows that stay keep their places.</summary>
    public void RefreshList()
    {
        var index = ShownTab;
        GetAchievementList((AchievementType)index, () => UpdateRows(index));
    }

    /// <summary>Forgets all rows and lists.</summary>
    public void DataRemove()
    {
        for (var index = 0; index < TabCount; index++)
            ClearRows(index);
        currentAchievementList.Clear();
    }

    protected override void _Start() => RefreshNot();

    protected override void ClosePopup()
    {
        init?.Stop();
        init = null;
        DataRemove();
    }

    private static IEnumerable<AchievementPopupData> ListedTasks(GetAchievementListResponse reply)
    {
        // A task is listed once, as its first entry has it, however often a server repeats it: rows are matched by their task.
        var table = TableManager.AchievementTable;
        var listed = new HashSet<int>();
        foreach (var entry in reply.List)
        {
            if (table.GetData(entry.AchievementTableID) is { } task && table.GetActiveState(task.ID, entry.ReceivedReward) && listed.Add(task.ID))
                yield return new(task.ID, entry.Count, entry.ReceivedReward, entry.Count >= task.Maxcount && !entry.ReceivedReward);
        }
    }

    private static int ListedGold(int tableID) => TableManager.AchievementTable.GetData(tableID) is { } task
        ? task.Rewardamount.Where((_, slot) => TableManager.RewardTable.GetData(task.Reward[slot])?.Type == RewardType.Gold).Sum()
        : 0;

    private IEnumerator<Wait> Load()
    {
        var awaited = TabCount;
        for (var index = 0; index < TabCount; index++)
            GetAchievementList((AchievementType)index, () => awaited--);
        do
            yield return Wait.Frame;
        while (awaited > 0);

        init = null;
        var template = Assets.Template(AchievementListItem.TemplatePath);
        for (var index = 0; index < TabCount; index++)
            InitScrollItem(template, index);
        ShowListState();
    }

    private void NotiRefreshFrom(AchievementType type) => GetAchievementList(type, () =>
    {
        var tasks = currentAchievementList.GetValueOrDefault(type, []);
        var claimable = tasks.Exists(task => task.GetActive);
        if (tasks.Count > 0)
            Noti.Enabled = claimable;
        if (!claimable && type != AchievementType.Achievement)
            NotiRefreshFrom(type + 1);
    });

    // A reward whose reply was lost may have been received all the same: it is in the balances the lobby downloads, and the task
    // is listed as done.
    private void CatchUp() => LobbyUIManager.Required.CatchUp(() =>
    {
        if (!IsDestroyed && init == null)
            RefreshList();
    });

    private void OnReceived(int tableID, ReceiveAchievementRewardResponse reply)
    {
        var lobby = LobbyUIManager.Required;
        lobby.Evs.Enabled = true;
        if (reply.Result != ReceiveAchievementRewardResponse.Types.ReceiveAchievementRewardResult.Success)
        {
            Log.Error($"ReceiveAchievementReward Packte Result ==== {reply.Result.SchemaName()} :: TableID === {tableID}");
            return;
        }

        // Gold beyond what the row lists was paid for surplus towers.
        var reward = reply.Reward ?? new();
        lobby.GetReward(reward, reward.AddGold - ListedGold(tableID));
        RefreshList();
    }

    /// <summary>The progress of one task.</summary>
    /// <param name="Get">The reward has been received.</param>
    /// <param name="GetActive">The reward can be claimed.</param>
    public readonly record struct AchievementPopupData(int TableID, int Count, bool Get, bool GetActive);
}
