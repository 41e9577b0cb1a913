using Lobby;
using Timberkeep.Protocol;
using static Lobby.GetUserStatisticsResponse.Types;
using RankListResult = Lobby.RankListResponse.Types.RankListResult;

namespace Timberkeep.LobbyScreens;

/// <summary>The ranking of duel scores, which is fetched anew at each opening and whenever the server refreshes it.</summary>
public sealed partial class RankPopup : PopupWindow
{
    private const int LastNumberedPlace = 100;
    private const string OfflineFigure = "serverData";

    // The entries that have a grade, each with its place in the reply, which decides the row's shade. An array of a type of the
    // game's own, filled by a loop: generic code made for it (a list, a query) was compiled in the frame of the first reply,
    // since a build compiled ahead holds no such code for another assembly's generic types.
    private Listed[] entries = [];
    private int entryCount;

    // The time to the next refresh as it was at rankListStartTime, which is in real seconds since start-up.
    private TimeSpan timespan;
    private double rankListStartTime;
    private bool timeInit;
    private readonly EndTimeWatch refresh = new();
    private long? shownSeconds;

    // Tells a reply whether the player has closed the window since it was asked for.
    private int timesClosed;

    /// <summary>The entries listed, from the top.</summary>
    public IReadOnlyList<RankData> Entries => [.. entries.Take(entryCount).Select(listed => listed.Entry)];

    public int EntryCount => entryCount;

    /// <summary>The rows that exist now, for the entries in and near the view, from the top.</summary>
    public IReadOnlyList<RankScrollItem> Items => [.. rows.Shown.Select(shown => shown.Row.Require<RankScrollItem>())];

    private static ProfilePopup ProfilePopup => LobbyPopupManager.Window<ProfilePopup>();

    public static void SetSprite(UiImage image, string spriteName) => TowerDeckUIdata.SetSprite(image, spriteName);

    /// <summary>Online, the window opens once the list has come.</summary>
    public override void OpenWindow()
    {
        if (entryCount == 0)
        {
            if (PacketManager.Instance.UsingServer)
            {
                GetRankData();
                return;
            }

            TopScore.Text = CurrentRank.Text = OfflineFigure;
            Initialized(null);
        }

        base.OpenWindow();
    }

    public void GetRankData()
    {
        timeInit = false;
        PacketManager.GetUserStatistics(PacketManager.UserID, reply =>
        {
            if (reply.Result == GetUserStatisticsResult.Success)
                Amounts.Show(TopScore, reply.HighScore);
            else
                Log.Error(reply.Result.SchemaName());
        });

        // Read on the worker that receives it, so that the frame that takes in a long list only shows it.
        var (closedBefore, grades) = (timesClosed, TableManager.RankTable);
        PacketManager.GetRankList(
            (reply, listed) => reply.Result == RankListResult.Success ? Ranked.Of(listed, grades) : null,
            (reply, ranked) =>
            {
                if (reply.Result != RankListResult.Success)
                    Log.Error(reply.Result.SchemaName());
                else if (closedBefore == timesClosed && ranked != null)
                    ShowList(reply, ranked);
            });
    }

    /// <param name="rankDatas">Null for a sample list.</param>
    public void Initialized(RankData[]? rankDatas)
    {
        var listed = rankDatas ?? SampleList();
        Show(Ranked.Of(listed.Length, index => listed[index], TableManager.RankTable));
    }

    private void Show(Ranked ranked)
    {
        DestroyItems();
        Amounts.Show(RankScore, TableManager.UserData.RankScore);
        foreach (var score in ranked.Ungraded)
            Log.Error($"Not Found RankTable Score {score}");
        (entries, entryCount) = (ranked.Entries, ranked.Count);
        rows.Reset(entryCount);
        if (entryCount == 0)
            notice.Show(Text.NobodyRanked);
        else
            notice.Hide();
    }

    /// <summary>Counts down to the next refresh of the list; without a time, shows none and never refreshes by itself.</summary>
    public void TimeInit(DateTime? endTime)
    {
        refresh.Arrived(endTime);
        if (endTime is null)
        {
            (timeInit, shownSeconds) = (false, null);
            RefreshTime.Text = Countdowns.Unknown;
            return;
        }

        timespan = endTime.Value - Clock.UtcNow;
        rankListStartTime = Clock.RealNow;
        timeInit = true;
    }

    public void DestroyItems()
    {
        (entries, entryCount) = ([], 0);
        rows.Reset(0);
        notice.Hide();
    }

    public void OnClickUserProfileOpen(uint id, string name) => ProfilePopup.OpenProfile(id, name);

    protected override void ClosePopup()
    {
        timesClosed++;
        DestroyItems();
        list.ScrollToStart();
    }

    protected override void OnLateFrame()
    {
        if (!IsOpen || !timeInit)
            return;

        var left = LimitedGoodsItem.Remaining(rankListStartTime, timespan);
        ShowTimeLeft((long)left.TotalSeconds);
        if (!refresh.Due())
            return;

        // The rows stay on show until the new list takes their place.
        timeInit = false;
        if (PacketManager.Instance.UsingServer)
            GetRankData();
    }

    private static RankData[] SampleList() =>
        [.. Enumerable.Range(0, 100).Select(i => new RankData(i + 1, (uint)i, Text.Format(Text.SamplePlayer, i + 1), 7900 - 60 * i))];

    private void ShowList(RankListResponse reply, Ranked ranked)
    {
        if (reply.MyRank > LastNumberedPlace)
            CurrentRank.Text = Amounts.Percent(reply.MyRankPercent);
        else
            Amounts.ShowPlace(CurrentRank, reply.MyRank);
        Show(ranked);
        TimeInit(Util.ReadServerTime(reply.NextRefreshTime, "Rank NextRefreshTime"));
        if (!IsOpen)
            base.OpenWindow();
    }

    private static RankScrollItem NewRow() => Assets.Template(RankScrollItem.TemplatePath).Build().Require<RankScrollItem>();

    private void ShowRow(RankScrollItem row, int shown)
    {
        var (index, entry, grade) = entries[shown];
        row.ShowPlace(index, entry.Rank, medal: entry.Rank);
        Amounts.Show(row.Score, entry.Score);
        row.PlayerName.Text = entry.UserDisplayName;
        SetSprite(row.GradeIcon, grade.Rankicon);
        (row.GradeNumber.Text, row.GradeNumber.Enabled) = (grade.RankNumber, grade.RankNumber != "0");
        row.OtherUserServerID = entry.UserID;
        row.OnCallBackUserId = OnClickUserProfileOpen;
        row.Highlighted = entry.UserID == PacketManager.UserID;
    }

    private readonly record struct Listed(int Index, RankData Entry, RankTableData Grade);

    /// <summary>
    /// The entries that have a grade, and the scores of those left out. Nothing of the game but its grades is asked, so that the
    /// worker that receives a ranking may read it.
    /// </summary>
    private sealed record Ranked(Listed[] Entries, int Count, int[] Ungraded)
    {
        public static Ranked Of(IReadOnlyList<RankListResponse.Types.RankData> listed, RankTable grades) => Of(listed.Count, index =>
        {
            var entry = listed[index];
            return new(entry.Rank, entry.UserID, entry.UserDisplayName, entry.Score);
        }, grades);

        public static Ranked Of(int count, Func<int, RankData> entryAt, RankTable grades)
        {
            var (entries, graded, ungraded) = (new Listed[count], 0, new List<int>());
            for (var index = 0; index < count; index++)
            {
                var entry = entryAt(index);
                if (grades.GetDataByScore(entry.Score) is { } grade)
                    entries[graded++] = new(index, entry, grade);
                else
                    ungraded.Add(entry.Score);
            }

            return new(entries, graded, [.. ungraded]);
        }
    }

    private void ShowTimeLeft(long seconds)
    {
        if (seconds == shownSeconds)
            return;

        shownSeconds = seconds;
        Span<char> text = stackalloc char[24];
        RefreshTime.Text = new string(text[..Countdowns.WriteClock(TimeSpan.FromSeconds(seconds), text)]);
    }
}
