using Lobby;
using Timberkeep.Protocol;
using MailData = Lobby.GetMailListResponse.Types.MailData;

namespace Timberkeep.LobbyScreens;

/// <summary>
/// The mailbox. A mail's rewards are claimed one mail at a time, which removes it. A fetch only adds the mails not listed yet:
/// what is listed stays for the window's life unless the list is started over.
/// </summary>
public sealed partial class MailPopup : PopupWindow
{
    private readonly Dictionary<int, AchievementListItem> scrollItems = [];

    /// <summary>The section of a server text in the player's language, or null when it has none.</summary>
    public static string? ConvertMailString(string mailContent) => PacketManager.Instance.ConvertServerString(mailContent);

    public override void OpenWindow()
    {
        Initialized();
        base.OpenWindow();
    }

    /// <summary>Fetches the list, when there is a server.</summary>
    public void Initialized()
    {
        if (PacketManager.Instance.UsingServer)
            PacketManager.GetMailList(OnMailList);
    }

    /// <summary>Drops every row and fetches the list anew.</summary>
    public void RefreshMailList()
    {
        Remove([.. scrollItems.Keys]);
        Initialized();
    }

    public void ClickGetMail(int mailID)
    {
        if (!PacketManager.Instance.UsingServer || !scrollItems.ContainsKey(mailID))
            return;
        LobbyUIManager.Required.Evs.Enabled = false;
        PacketManager.ReceiveMail(mailID, reply => OnReceived(mailID, reply), CatchUp);
    }

    /// <summary>Marks the lobby's mail button while there is mail.</summary>
    public void NotiCheck()
    {
        foreach (var mark in NewMailNotis)
            mark.Enabled = scrollItems.Count > 0;
    }

    protected override void OnStart()
    {
        NotiCheck();
        Initialized();
    }

    protected override void OnFrame() => FitMailEnd();

    private void OnMailList(GetMailListResponse reply)
    {
        if (reply.Result != GetMailListResponse.Types.GetMailListResult.Success)
        {
            Log.Error(reply.Result.SchemaName());
            return;
        }

        foreach (var mail in reply.Mails.Where(mail => !scrollItems.ContainsKey(mail.MailID)))
            scrollItems[mail.MailID] = AddRow(mail);
        MailEnd.BringToFront();
        Remove([]);
    }

    private AchievementListItem AddRow(MailData mail)
    {
        var row = AchievementListItem.Spawn(Assets.Template(AchievementListItem.TemplatePath), Parent, ClickGetMail);
        row.SetMailData(
            mail.MailID,
            ConvertMailString(mail.Title) ?? "",
            ConvertMailString(mail.Content) ?? "",
            [.. mail.Rewards.Select(reward => reward.RewardTableID)],
            [.. mail.Rewards.Select(reward => reward.Count)]);
        return row;
    }

    private void OnReceived(int mailID, ReceiveMailResponse reply)
    {
        var lobby = LobbyUIManager.Required;
        lobby.Evs.Enabled = true;
        if (reply.Result != ReceiveMailResponse.Types.ReceiveMailRewardResult.Success)
        {
            Log.Error(reply.Result.SchemaName());
            return;
        }

        var reward = reply.Reward ?? new();
        TableManager.UserData.BuyPass |= reward.AddSeasonPass;
        lobby.GetReward(reward, 0);
        Remove([mailID]);
    }

    // A mail whose reply was lost may have been received all the same: its reward is in the balances the lobby downloads, and it
    // is gone from the list, which is therefore started over.
    private void CatchUp() => LobbyUIManager.Required.CatchUp(() =>
    {
        if (!IsDestroyed)
            RefreshMailList();
    });

    private void Remove(int[] mailIDs)
    {
        foreach (var mailID in mailIDs)
        {
            if (scrollItems.Remove(mailID, out var row))
                row.Owner.Destroy();
        }

        EmptyMail.Active = scrollItems.Count == 0;
        NotiCheck();
    }
}
