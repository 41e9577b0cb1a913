/*
 * Draws one stop of the road and reports clicks on its reward. BuildRoad spawns it, places it by
 * its score, calls SetData once and sets the click callback. ShowState alone decides between
 * locked, claimable and received, and the popup calls it again after a claim, so the rest of the
 * stop need not be redrawn.
 */
using Timberkeep.Battle;

namespace Timberkeep.LobbyScreens;

/// <summary>One stop of the rank road: its reward above the road, its grade and score below.</summary>
public sealed class RankRewardItem : Component
{
    public const string TemplatePath = "Scrollitem/Rank Reward Item";

    private const float RewardY = 64;

    /// <summary>
    /// Rays and badge start hidden and appear only through ShowState, so a stop without a reward
    /// never shows them.
    /// </summary>
    private readonly SceneObject claimRays = Kit.Rays(210, Palette.White).AtY(RewardY).Hidden().Owner;
    private readonly SceneObject claimBadge = Kit.Badge().Hidden().Owner;

    // The reward lies over the button and not in it, so that it keeps its colours while the button is grey.
    public RankRewardItem() =>
        SceneObject.Ui("Rank Reward").Size(132, 250).Carrying(this).With(
            claimRays,
            Button = Kit.Button(ButtonStyle.Main, OnClickButton).Named("Button Claim").Size(104, 108).AtY(RewardY),
            Kit.Group(
                RewardIcon.Scaled(0.9f).AtY(12),
                RewardCount.Size(92, 32).AtY(-29),
                CheckIcon.At(34, 34),
                claimBadge).Size(104, 108).AtY(RewardY),
            RankIcon.Scaled(0.8f).AtY(-64).With(RankGradeNumber),
            RankStartScore.Size(120, 28).AtY(-106),
            RankTitle.Size(132, 28).AtY(-132));

    /// <summary>
    /// Looked up at the moment of the click, so it can be set after the button has been built.
    /// </summary>
    public Action<int>? CallClickButton { get; set; }

    /// <summary>The id of the rank-reward row.</summary>
    public int Index { get; private set; }

    public Label RankTitle { get; } = Kit.Label("", 24).Tinted(Palette.Gold);
    public Label RewardCount { get; } = Kit.Label("", 26);
    public Label RankStartScore { get; } = Kit.Label("", 22);
    public Label RankGradeNumber { get; } = Kit.Label("", 32);
    public UiImage RewardIcon { get; } = Kit.Image();
    public UiImage RankIcon { get; } = Kit.Image();
    public UiImage CheckIcon { get; } = Kit.Icon("Check", 56);
    public Button Button { get; }

    public void SetData(RankRewardsTableData stop)
    {
        Index = stop.ID;
        RankTitle.Enabled = stop.RankNameStringID != 0;
        RankTitle.Text = RankTitle.Enabled ? Text.Get(stop.RankNameStringID) : "";
        PlayerCards.ShowGrade(RankIcon, RankGradeNumber, stop.Rankicon, stop.Ranknumber);
        RankIcon.Enabled = !string.IsNullOrEmpty(stop.Rankicon);
        // Depends on the picture, so it comes after ShowGrade has been given the icon.
        RankIcon.SetNativeSize();
        CheckIcon.Enabled = false;
        RewardIcon.Enabled = RewardCount.Enabled = Button.Owner.Active = stop.Rewardamount != 0;
        // A stop without a reward only marks a grade: it has nothing to claim, and its reward and
        // score labels are left unfilled.
        if (stop.Rewardamount == 0)
            return;

        // A stop's key in GradeRewardInfo means it was reached, and the value whether its reward
        // was received. A missing key leaves received false, which gives a locked stop.
        var reached = TableManager.UserData.GradeRewardInfo.TryGetValue(stop.ID, out var received);
        ShowState(reached, received);
        ShowRewardIcon(stop.Rewardid);
        Amounts.Show(RewardCount, stop.Rewardamount);
        Amounts.Show(RankStartScore, stop.Score);
    }

    /// <summary>
    /// Not reached: grey and not clickable. Reached but not received: coloured, clickable, with
    /// rays and badge. Received: coloured with a check, and no longer clickable.
    /// </summary>
    public void ShowState(bool reached, bool received)
    {
        CheckIcon.Enabled = received;
        Button.Image.Greyscale = !reached;
        Button.Interactable = claimRays.Active = claimBadge.Active = reached && !received;
    }

    public void OnClickButton() => CallClickButton?.Invoke(Index);

    private void ShowRewardIcon(int rewardID)
    {
        // A reward id of 0 hides the picture only; SetData still shows the amount.
        RewardIcon.Enabled = rewardID != 0;
        if (rewardID == 0)
            return;

        if (TableManager.RewardTable.GetData(rewardID) is not { } reward)
        {
            Log.Error($"Table Data Not Found tableData.Rewardid : {rewardID}");
            return;
        }

        TowerDeckUIdata.SetSprite(RewardIcon, reward.Rewardicon);
        if (RewardIcon.Sprite == null)
            Log.Error($"Not Found Sprite Path : Sprite/{reward.Rewardicon}");
    }
}
