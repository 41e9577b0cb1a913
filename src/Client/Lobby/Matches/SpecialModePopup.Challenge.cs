using Lobby;
using Timberkeep.Protocol;
using static Lobby.EnterChallengeModeResponse.Types;
using Standing = Lobby.GetChallengeModeDataResponse.Types.ChallengeModeData;

namespace Timberkeep.LobbyScreens;

// The challenge board: the week's deck, the ranking with its rewards, the time left, and the way into the challenge.
public sealed partial class SpecialModePopup
{
    private const string NoValue = Amounts.NoValue;

    private readonly List<RankScrollItem> items = [];

    // Set from the start of a load until the board is complete.
    private Routine? initScrollData;
    private readonly EndTimeWatch challengeEnd = new();

    /// <summary>When the week's challenge ends; null when the server's time could not be read.</summary>
    public DateTime? ChallengeModeEndTime { get; private set; }

    private DaysHoursLabel TimeLeft => field ??= new(RemainTime, Text.DaysHoursLeft);

    public IEnumerator<Wait> ScrollViewInit()
    {
        var myData = default(RankData);
        RankData[] rankDatas = [];
        var packetReceive = !MatchEntry.IsOnline;
        if (!packetReceive)
        {
            PacketManager.GetChallengeModeData(reply =>
            {
                ChallengeModeEndTime = Util.ReadServerTime(reply.EndTime, "ChallengeMode EndTime");
                challengeEnd.Arrived(ChallengeModeEndTime);
                (myData, rankDatas) = (ToRankData(reply.MyData ?? new()), [.. reply.RankList.Select(ToRankData)]);
                ShowDeck(reply.TowerDeckTableID);
                packetReceive = true;
            });
        }

        // At least a frame, so that the routine has been stored by the time it clears its handle.
        yield return Wait.Frame;
        yield return Wait.Until(() => packetReceive);

        // The board that stood stays on show until the new one takes its place.
        ClearRows();
        foreach (var (index, reward) in TableManager.ChallengeRewardTable.Rows.Index().Where(row => row.Item.Minrank != 0))
            items.Add(RewardRow(index, reward, index < rankDatas.Length ? rankDatas[index] : null));

        // The places and their rewards are listed all the same, and the first says why no one holds them.
        if (rankDatas.Length == 0 && items.Count > 0)
            items[0].ShowNote(Text.NobodyRanked);
        if (ShowOwnStanding(myData))
            initScrollData = null;

        static RankData ToRankData(Standing entry) => new(entry.Rank, UserID: 0, entry.DisplayName, entry.Score);
    }

    /// <summary>The input stays off until the room has answered too, since each press is paid for.</summary>
    public void OnClickCLPStart()
    {
        if (!MatchEntry.IsOnline || MatchEntry.FindFee(SpecialFeeTable.ChallengeID) is not { } fee)
            return;

        MatchEntry.SetLobbyInput(false);
        // A free entry costs nothing, so only a paid one can fall short.
        var seemsShort = User.SpecialModeData.CLPModeTicketCount <= 0 && User.MoneyCheck(fee.Costtype, fee.Costvalue) != 0;
        PacketManager.EnterChallengeMode(reply => OnChallengeReply(reply.Result, fee, seemsShort));
    }

    protected override void ClosePopup() => ClearRows();

    protected override void OnFrame()
    {
        if (!IsOpen || initScrollData != null)
            return;

        TimeLeft.ShowLeft(ChallengeModeEndTime);
        if (challengeEnd.Due() && MatchEntry.IsOnline)
            LoadChallenge();
    }

    private void LoadChallenge()
    {
        initScrollData?.Stop();
        initScrollData = Run(ScrollViewInit());
    }

    private void ClearRows()
    {
        items.ForEach(row => row.Owner.Destroy());
        items.Clear();
    }

    private void ShowDeck(int deckId)
    {
        if (TableManager.ChallengeDeckTable.GetTowerIDs(deckId) is not { } towerIds)
        {
            Log.Error($"Not Found ChallengeDeckTableData Server ID : {deckId}");
            return;
        }

        foreach (var (card, towerId) in TowerUIs.Zip(towerIds))
            card.DrawTowerSetData(towerId, TableManager.Potential2Table.MaxTier, 0);
    }

    private RankScrollItem RewardRow(int index, ChallengeRewardTableData reward, RankData? holder)
    {
        var row = CLPScrollItem.Spawn(rankRows).Named($"Rank Row {index}");
        row.ShowPlace(index, reward.Minrank, medal: index + 1);
        row.ExtraRankInfo.Owner.Active = reward.Minrank != reward.Maxrank;
        if (row.ExtraRankInfo.Owner.Active && !row.RakIcon.Enabled)
        {
            row.Rank.Enabled = false;
            row.ExtraRankInfo.Text = reward.Minrank >= ChallengeRewardTable.LastRank ? "101+" : $"{reward.Minrank}~{reward.Maxrank}";
        }

        row.PlayerName.Owner.Active = row.Score.Owner.Parent!.Active = holder != null;
        row.PlayerName.Text = holder?.UserDisplayName ?? "";
        Amounts.Show(row.Score, holder?.Score ?? 0);
        Amounts.Show(row.RewardCount, reward.Rewardamount);
        TowerDeckUIdata.SetSprite(row.RewardIcon, reward.Rewardicon);
        return row;
    }

    private bool ShowOwnStanding(RankData myData)
    {
        var isRanked = myData.Score != 0;
        Amounts.Show(Score, myData.Score);
        if (isRanked)
            Amounts.ShowPlace(MyRank, myData.Rank);
        else
            MyRank.Text = NoValue;
        if (TableManager.ChallengeRewardTable.GetDataByRank(myData.Rank) is not { } reward)
        {
            Log.Error($"NickName : {User.NickName}, Not Found myData.Rank : {myData.Rank}");
            return false;
        }

        if (isRanked)
            Amounts.Show(Reward, reward.Rewardamount);
        else
            Reward.Text = NoValue;
        TowerDeckUIdata.SetSprite(RewardIcon, reward.Rewardicon);
        RewardIcon.Enabled = isRanked;
        return true;
    }

    private void OnChallengeReply(EnterChallengeModeResult result, SpecialFeeTableData fee, bool seemsShort)
    {
        if (result == EnterChallengeModeResult.Success)
        {
            if (seemsShort)
                Log.Error($"EnterChallengeMode Success {DescribeEntryPurse(fee)}");

            // The input stays off until the room answers: a second tap meanwhile would pay for a second entry.
            MatchEntry.EnterRoom(_ => LeaveForChallenge(), OnRoomRefused);
            return;
        }

        MatchEntry.SetLobbyInput(true);
        if (result == EnterChallengeModeResult.NotEnoughResource)
        {
            if (!seemsShort)
                Log.Error($"EnterChallengeMode NotEnoughProperty {DescribeEntryPurse(fee)}");
            MatchEntry.ToastShortage(fee);
        }
        else
        {
            Log.Error(result.SchemaName());
            PopupMananger.Instance.TweenPopupOpen(result.SchemaName(), refused: true);
        }
    }

    // This report has always named crystals as the currency, whatever the fee is paid in, and it is read that way.
    private static string DescribeEntryPurse(SpecialFeeTableData fee) => new PriceCheck(RewardType.Crystal, fee.Costvalue).ToString();

    private void LeaveForChallenge()
    {
        StopActivities();
        MatchEntry.LoadBattle(SceneName.Challenge);
        SoundManager.Instance.Play(Sound.MatchFound);
    }

    private static void OnRoomRefused(string refusal)
    {
        MatchEntry.LogRefusedRoom(refusal);
        MatchEntry.SetLobbyInput(true);
    }
}
