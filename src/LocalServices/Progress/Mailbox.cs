/*
 * Shows an account's mails and pays out their prizes; a claimed mail is deleted, so no separate
 * mark for claimed mails is needed here.
 */
using Lobby;
using Timberkeep.LocalServices.Accounts;
using Timberkeep.LocalServices.Economy;
using static Lobby.GetMailListResponse.Types;
using static Lobby.ReceiveMailResponse.Types;

namespace Timberkeep.LocalServices.Progress;

/// <summary>Lists a player's mails and hands out what is attached. Mail ids count within one mailbox.</summary>
internal sealed class Mailbox(Rewards rewards)
{
    public GetMailListResponse List(Account account) => new() { Mails = { account.Mails.Select(ToMessage) } };

    public ReceiveMailResponse Claim(Account account, int mailId)
    {
        // A second claim of the same mail ends here too, because the first removed it.
        if (account.Mails.Find(mail => mail.Id == mailId) is not { } found)
        {
            return new() { Result = ReceiveMailRewardResult.InvalidMailId };
        }

        account.Mails.Remove(found);
        return new() { Reward = rewards.Grant(account, found.Prizes) };
    }

    /// <summary>
    /// The braces after Rewards add to the message's own list, so a mail without prizes sends an
    /// empty one.
    /// </summary>
    private static MailData ToMessage(Mail mail) => new()
    {
        MailID = mail.Id,
        Title = mail.Title,
        Content = mail.Content,
        Rewards = { mail.Prizes.Select(prize => new MailRewardData { RewardTableID = prize.RewardId, Count = prize.Count }) },
    };
}
