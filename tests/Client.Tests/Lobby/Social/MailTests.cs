/*
 * Checks the mailbox: claiming, listing, very long lists and the choice of language in a mail's
 * text. Texts carry one tagged passage per language, such as en or ko, and ConvertMailString picks
 * the player's. Mails come from the account in the local services or from a rewritten GetMailList
 * reply, and must be in place before the list is fetched. Rows returns the row objects that exist
 * at that moment, while MailCount gives the length of the whole list; the two differ in a long
 * mailbox.
 */
using Timberkeep.LobbyScreens;
using Timberkeep.LocalServices.Accounts;
using Lobby;
using MailData = Lobby.GetMailListResponse.Types.MailData;
using MailResult = Lobby.ReceiveMailResponse.Types.ReceiveMailRewardResult;

namespace Timberkeep.Client.Tests;

public sealed class MailTests : IDisposable
{
    private readonly OnlineGame game = new();

    private static MailPopup Mailbox => LobbyPopupManager.Window<MailPopup>();

    private static List<AchievementListItem> Rows => Mailbox.Parent.GetAllBelow<AchievementListItem>();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Builds a mail whose title ends in its number, so that the last row of a long list can be
    /// recognised. The number also sets the id and the reward count.
    /// </summary>
    private static MailData Letter(int id) => new()
    {
        MailID = 1_000_000 + id,
        Title = $"<en>Letter {id}</en><ko>Letter {id}</ko><ja>Letter {id}</ja><zh>Letter {id}</zh>",
        Content = "<en>Thank you for keeping the forest safe.</en>",
        Rewards = { new GetMailListResponse.Types.MailRewardData { RewardTableID = 2, Count = id } },
    };

    [Fact]
    public void The_welcome_mail_grants_the_pass_and_stays_until_a_claim_succeeds()
    {
        game.EnterLobby();
        Assert.True(Mailbox.NewMailNotis[0].Enabled);
        game.Tap("Button Mail");
        // Each trouble lasts for one call: the first claim is lost, the second is refused and
        // logged, and the third reaches the services. The mail must still be listed after the
        // first two.
        game.Calls.Fail("ReceiveMail", times: 1);
        game.TapText(Text.Receive);
        game.Calls.Answer("ReceiveMail", MailResult.NotYourMail, times: 1);
        game.TapText(Text.Receive);
        Assert.Equal("NotYourMail", game.Log.Errors.Last());
        Assert.Equal((1, false, false), (Rows.Count, Mailbox.EmptyMail.Active, TableManager.UserData.BuyPass));

        game.TapText(Text.Receive);
        Assert.Equal((0, true, true), (Rows.Count, Mailbox.EmptyMail.Active, TableManager.UserData.BuyPass));
        Assert.False(Mailbox.NewMailNotis[0].Enabled);
        game.AssertAgreesWithServices();
    }

    [Fact]
    public void Opening_adds_new_mails_and_keeps_those_listed_until_the_list_starts_over()
    {
        game.EnterLobby();
        var welcome = Assert.Single(Rows).Title.Text;
        game.Services.Edit("Keeper", account =>
        {
            account.Mails.Clear();
            // This mail is flawed on purpose: an unknown reward 777, a reward with count 0, and a
            // text in Korean alone. Only the third reward gets an icon, 777 is logged, and the
            // English player sees an empty text.
            account.Deliver(new Mail("<en>Odd</en>", "<ko>한국어만</ko>", [new(777, 1), new(1, 0), new(10006, 2)]));
            // The closing tag is missing here, yet the text is still read as Hello.
            account.Deliver(new Mail("<en>Note</en>", "<en>Hello", []));
        });
        game.Tap("Button Mail");

        // The welcome mail stays on top although the account no longer has it. The new mails
        // follow with the later delivery first, and the one without rewards offers Read in place
        // of Receive.
        Assert.Equal(
            [(welcome, Text.Get(Text.Receive)), ("Note", Text.Get(Text.MailRead)), ("Odd", Text.Get(Text.Receive))],
            Rows.Select(row => (row.Title.Text, row.ButtonTitle.Text)));
        Assert.Equal(["Hello", ""], Rows.Skip(1).Select(row => row.Contents.Text));
        Assert.Equal([false, false, true], Rows[2].RewardIcons.Select(icon => icon.Owner.IsLive));
        Assert.Equal(["Not Found Reward Table id === 777"], game.Log.Errors);

        // This drops the kept rows and lists what the account holds now, so the welcome mail
        // disappears.
        Mailbox.RefreshMailList();
        game.RunFor(1);
        Assert.Equal(["Note", "Odd"], Rows.Select(row => row.Title.Text));
    }

    [Theory]
    [InlineData(20_000)]
    [InlineData(100_000)]
    public void A_mailbox_of_any_length_lists_every_mail_or_says_that_it_cannot(int count)
    {
        game.Calls.Rewrite<GetMailListResponse>("GetMailList", reply => reply.Mails.Add(Enumerable.Range(1, count).Select(Letter)));
        game.EnterLobby();
        game.Tap("Button Mail");
        game.RunFor(1);

        // What passes the limit of a reply's size cannot be read at all, and must not look like an empty mailbox.
        var readable = count == 20_000;
        // The readable list counts one more than was added, because the welcome mail is in the
        // reply too.
        Assert.Equal((readable ? count + 1 : 0, false), (Mailbox.MailCount, TestGame.IsVisible(Mailbox.EmptyMail)));
        Assert.Equal(!readable, game.Shows(Text.ListUnavailable));
        if (!readable)
        {
            game.Inspect("mail-unreadable");
            return;
        }

        // Scrolls far enough to reach the end, where the last row must be the last letter.
        game.Wheel(Rows[0], -(count * 2));
        game.RunFor(3);
        Assert.Equal($"Letter {count}", Rows[^1].Title.Text);
        // Few children exist for 20,001 mails, so rows are made for the visible stretch and not
        // for each mail.
        Assert.InRange(Mailbox.Parent.Children.Count, 2, 20);
    }

    /// <summary>
    /// Both written forms of Chinese read the zh passage, while plain Chinese and the value 14 fall
    /// back to English. Japanese gives null, as the sample has no ja passage.
    /// </summary>
    [Theory]
    [InlineData(Language.ChineseSimplified, "中")]
    [InlineData(Language.ChineseTraditional, "中")]
    [InlineData(Language.Chinese, "en")]
    [InlineData(Language.Korean, "한")]
    [InlineData(Language.Japanese, null)]
    [InlineData((Language)14, "en")]
    public void A_mail_is_read_in_the_players_language(Language language, string? expected)
    {
        game.LogIn();
        SettingLoader.SettingData.SelectLanguage = language;
        Assert.Equal(expected, MailPopup.ConvertMailString("<en>en</en><ko>한</ko><zh>中</zh>"));
    }
}
