namespace Timberkeep.LobbyScreens;

/// <summary>A row with a title, a description, up to three rewards and a claim button: a mission, an achievement or a mail.</summary>
public sealed partial class AchievementListItem : Component
{
    public const string TemplatePath = "Scrollitem/AchievementListItem";

    /// <summary>Given the <see cref="TableID"/> by the claim button.</summary>
    public Action<int>? CallClickGetReward { get; set; }

    /// <summary>The id of the achievement, or of the mail.</summary>
    public int TableID { get; private set; }

    /// <summary>The chain of achievements that this is a step of, or 0.</summary>
    public int GroupNumber { get; private set; }

    public static void RegisterTemplate() => Assets.Register(TemplatePath, () => new AchievementListItem().Owner);

    /// <summary>Adds an empty row to the end of a list.</summary>
    public static AchievementListItem Spawn(Template template, SceneObject list, Action<int> onClaim)
    {
        var row = template.Spawn(list).Require<AchievementListItem>();
        row.CallClickGetReward = onClaim;
        return row;
    }

    /// <param name="destCompleteCount">The progress so far.</param>
    /// <param name="get">The reward has been received.</param>
    public void SetData(int tableID, int destCompleteCount, bool get)
    {
        if (TableManager.AchievementTable.GetData(tableID) is not { } task)
        {
            Owner.Active = false;
            return;
        }

        (TableID, GroupNumber) = (tableID, task.Group);
        Title.Text = Text.Get(task.TtileStringID);
        Contents.Text = Text.Get(task.ContentStringID);
        ShowEmblem(EmblemOf(task.Goal));

        var finished = task.Maxcount == 0 || destCompleteCount >= task.Maxcount;
        ConfirmFill.FillAmount = finished ? 1 : (float)destCompleteCount / task.Maxcount;
        // The count is the server's, past the goal too; one below none was taken as none where the list came in.
        Amounts.ShowOf(FillCount, destCompleteCount, task.Maxcount);
        ShowButton(finished, Text.Receive);

        foreach (var (slot, amount) in task.Rewardamount.Index())
        {
            var reward = amount == 0 ? null : TableManager.RewardTable.GetData(task.Reward[slot]);
            ShowReward(slot, reward == null ? null : $"Sprite/{reward.Rewardicon}", amount);
        }

        ShowReceived(get);
    }

    public void SetMailData(int mailID, string title, string content, int[] rewardsID, int[] rewardsCount)
    {
        TableID = mailID;
        Title.Text = title;
        Contents.Text = content;
        ShowEmblem("Mail");
        ShowButton(true, rewardsID.Length > 0 ? Text.Receive : Text.MailRead);

        for (var slot = 0; slot < RewardSlots; slot++)
        {
            if (slot >= rewardsID.Length)
                ShowReward(slot, null, 0);
            else if (TableManager.RewardTable.GetData(rewardsID[slot]) is { } reward)
                ShowReward(slot, rewardsCount[slot] >= 1 ? RewardPicture.PathOf(reward) : null, rewardsCount[slot]);
            else
            {
                // A row that showed another mail before must not keep that mail's reward here.
                Log.Error($"Not Found Reward Table id === {rewardsID[slot]}");
                ShowReward(slot, null, 0);
            }
        }

        ShowReceived(false);
    }

    /// <summary>Shows the row as received.</summary>
    public void GetItem() => ShowReceived(true);

    /// <summary>Whether the reward is waiting to be claimed.</summary>
    public bool NotiEnable() => ConfirmButton.Owner.Active && ConfirmButton.Interactable;

    public void OnClickGetReward() => CallClickGetReward?.Invoke(TableID);
}
