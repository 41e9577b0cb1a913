using Timberkeep.Protocol;
using static Lobby.ReceiveRankRewardResponse.Types;

namespace Timberkeep.LobbyScreens;

// The road of rank rewards. It is built at the first look and then stays as it is for the visit to the lobby.
public sealed partial class ProfilePopup
{
    private const float PixelPerPoint = 1.4f;
    private const float SideOffset = 170;
    private const float MarkerY = 12;
    private const int LeastScoreToScroll = 100;
    private const float ScrollTolerance = 0.002f;

    private readonly Dictionary<int, RankRewardItem> dicRewardScrollItem = [];

    // Where the road is to scroll; 0 for nowhere.
    private float rankRewardScrollPosition;

    public IReadOnlyDictionary<int, RankRewardItem> RewardItems => dicRewardScrollItem;

    /// <summary>The road's position, from 0 to 1, that brings a score into view.</summary>
    public static float AutoScrollTarget(int score, int maxScore)
    {
        if (score < LeastScoreToScroll)
            return 0;

        // A little short of the score, to keep the reward that was reached last in sight.
        var share = (float)score / maxScore;
        return share >= 1 ? 1 : share + (score / 1000f * 0.002f + 0.002f - 0.01f);
    }

    public void ClickRewardButton(int index)
    {
        if (!PacketManager.Instance.UsingServer)
            return;

        PacketManager.ReceiveRankReward(index, reply =>
        {
            if (reply.Result != ReceiveRankRewardResult.Success)
            {
                Log.Error(reply.Result.SchemaName());
                return;
            }

            dicRewardScrollItem.GetValueOrDefault(index)?.ShowState(reached: true, received: true);
            if (User.GradeRewardInfo.ContainsKey(index))
            {
                User.GradeRewardInfo[index] = true;
                LobbyUIManager.Required.ProfileNotiCheck();
            }

            LobbyUIManager.Required.GetReward(reply.Reward ?? new(), 0);
        }, () => LobbyUIManager.Required.CatchUp(() => ShowReceived(index)));
    }

    // A reward whose reply was lost may have been received all the same, which the downloaded data tells.
    private void ShowReceived(int index)
    {
        if (User.GradeRewardInfo.GetValueOrDefault(index) && dicRewardScrollItem.GetValueOrDefault(index) is { } item)
            item.ShowState(reached: true, received: true);
        LobbyUIManager.Required.ProfileNotiCheck();
    }

    protected override void OnStart()
    {
        var length = PixelPerPoint * TableManager.RankRewardsTable.GetMaxScore();
        RankScrollView.Content.Width = ScoreBG.Rect.Width = ScoreBarBG.Width = SideOffset * 2 + length;
        foreach (var bar in ScoreBar)
            bar.Rect.Width = length;
        ScatterClouds();
    }

    protected override void OnFrame()
    {
        if (rankRewardScrollPosition == 0)
            return;

        if (MathF.Abs(RankScrollView.NormalizedPosition - rankRewardScrollPosition) <= ScrollTolerance)
            rankRewardScrollPosition = 0;
        else
            RankScrollView.NormalizedPosition = rankRewardScrollPosition;
    }

    /// <param name="reported">The score the statistics gave, which should be the player's own.</param>
    private void BuildRoad(int score, int reported)
    {
        var gaugeEnd = 0;
        foreach (var stop in TableManager.RankRewardsTable.Rows)
        {
            var marker = Assets.Template(RankRewardItem.TemplatePath).Spawn(RewardItemParent).Require<RankRewardItem>();
            marker.At(PixelPerPoint * stop.Score, MarkerY).SetData(stop);
            marker.CallClickButton = ClickRewardButton;
            dicRewardScrollItem[stop.ID] = marker;
            if (stop.Rewardamount != 0)
                gaugeEnd = stop.Score;
            if (reported != User.RankScore)
                Log.Error($"Miss Match RankScore TableUser === {User.RankScore}:: Server Score === {reported}");
        }

        RankScorekGuage.FillAmount = score == 0 ? 0 : Math.Clamp((float)score / gaugeEnd, 0, 1);
        PositionPoint.AtX(RankScorekGuage.FillAmount * RankScorekGuage.Rect.Width);
        Amounts.Show(CurrentScore, score);
    }
}
