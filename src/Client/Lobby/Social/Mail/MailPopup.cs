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
    // The mails listed, in the order they came, and their ids. A mail is kept as its row shows it, read once as it arrives: the
    // texts in the player's language alone, and the rewards in two arrays.
    private readonly List<ListedMail> mails = [];
    private readonly HashSet<int> scrollItems = [];

    /// <summary>How many mails are listed.</summary>
    public int MailCount => mails.Count;

    /// <summary>The section of a server text in the player's language, or null when it has none.</summary>
    public static string? ConvertMailString(string mailContent) => PacketManager.Instance.ConvertServerString(mailContent);

    public override void OpenWindow()
    {
        Initialized();
        base.OpenWindow();
    }

    /// <summary>Fetches the list, when there is a server; without one the mailbox is empty.</summary>
    public void Initialized()
    {
        if (PacketManager.Instance.UsingServer)
        {
            // Read on the worker that receives them, in the player's language, so that the frame that takes in thousands only lists them.
            var language = SettingLoader.SettingData.SelectLanguage;
            PacketManager.GetMailList(
                (reply, listed) => reply.Result == GetMailListResponse.Types.GetMailListResult.Success ? ListedMail.All(listed, language) : null,
                OnMailList,
                onFailure: ShowUnreadable);
        }
        else
            EmptyMail.Active = mails.Count == 0;
    }

    /// <summary>Drops every row and fetches the list anew.</summary>
    public void RefreshMailList()
    {
        Remove([.. scrollItems]);
        Initialized();
    }

    public void ClickGetMail(int mailID)
    {
        if (!PacketManager.Instance.UsingServer || !scrollItems.Contains(mailID))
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

    private static AchievementListItem NewRow() =>
        Assets.Template(AchievementListItem.TemplatePath).Build().Require<AchievementListItem>();

    private void OnMailList(GetMailListResponse reply, ListedMail[]? listed)
    {
        if (reply.Result != GetMailListResponse.Types.GetMailListResult.Success || listed == null)
        {
            Log.Error(reply.Result.SchemaName());
            ShowUnreadable();
            return;
        }

        foreach (var mail in listed)
        {
            if (scrollItems.Add(mail.MailID))
                mails.Add(mail);
        }

        Remove([]);
    }

    // A list that could not be read, such as one too long for a reply, must not pass for an empty mailbox.
    private void ShowUnreadable()
    {
        if (mails.Count > 0)
            return;
        EmptyMail.Active = false;
        notice.Show(Text.ListUnavailable);
    }

    private void ShowRow(AchievementListItem row, int index)
    {
        var mail = mails[index];
        row.CallClickGetReward = ClickGetMail;
        row.SetMailData(mail.MailID, mail.Title, mail.Content, mail.RewardIDs, mail.RewardCounts);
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

    /// <summary>Lists the mails anew without those given, and says whether the mailbox is empty now.</summary>
    private void Remove(int[] mailIDs)
    {
        foreach (var mailID in mailIDs)
            scrollItems.Remove(mailID);
        if (mailIDs.Length > 0)
            mails.RemoveAll(mail => !scrollItems.Contains(mail.MailID));
        rows.Reset(mails.Count);
        EmptyMail.Active = mails.Count == 0;
        notice.Hide();
        NotiCheck();
    }

    private readonly record struct ListedMail(int MailID, string Title, string Content, int[] RewardIDs, int[] RewardCounts)
    {
        /// <summary>The mails of a reply, in the order they came. Nothing of the game is asked, so that a worker may read them.</summary>
        public static ListedMail[] All(IReadOnlyList<MailData> mails, Language language)
        {
            // The same text, such as that of a reward sent to many, is kept once.
            var (texts, listed) = (new HashSet<string>(StringComparer.Ordinal), new ListedMail[mails.Count]);
            for (var index = 0; index < listed.Length; index++)
                listed[index] = Of(mails[index], language, texts);
            return listed;
        }

        private static ListedMail Of(MailData mail, Language language, HashSet<string> texts)
        {
            var (ids, counts) = (new int[mail.Rewards.Count], new int[mail.Rewards.Count]);
            for (var slot = 0; slot < ids.Length; slot++)
                (ids[slot], counts[slot]) = (mail.Rewards[slot].RewardTableID, mail.Rewards[slot].Count);
            var (title, content) = (PacketManager.ServerStringIn(language, mail.Title), PacketManager.ServerStringIn(language, mail.Content));
            return new(mail.MailID, Kept(title ?? "", texts), Kept(content ?? "", texts), ids, counts);
        }

        private static string Kept(string text, HashSet<string> texts)
        {
            if (texts.TryGetValue(text, out var same))
                return same;
            texts.Add(text);
            return text;
        }
    }
}
