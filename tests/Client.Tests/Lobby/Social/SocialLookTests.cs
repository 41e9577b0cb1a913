/*
 * Walks one prepared account through its social windows in four languages and inspects each at
 * every stage. Prepare fills the account during the login, so the windows have grades, progress
 * and a letter to draw. The order matters: the season result is received first, then the calendar
 * is confirmed, and only then are the lobby's buttons tapped. Beside the inspection, two helpers
 * measure the reward icons of the missions and the mail, to see that nothing lies over them and
 * that they end before the buttons.
 */
using Timberkeep.LobbyScreens;
using Timberkeep.LocalServices.Accounts;

namespace Timberkeep.Client.Tests;

/// <summary>The season result, the calendar, the mailbox, the missions and the news, drawn with nothing cut off.</summary>
public class SocialLookTests
{
    [Theory]
    [InlineData(Language.English)]
    [InlineData(Language.Korean)]
    [InlineData(Language.Japanese)]
    [InlineData(Language.ChineseSimplified)]
    public void The_windows_are_legible(Language language)
    {
        using var game = new OnlineGame();
        game.LogIn(prepare: Prepare);
        game.ServeNews();
        game.Speak(language);
        game.LoadLobby(seconds: 6);
        Inspect("season");
        game.TapText(Text.Receive);
        game.RunFor(1.5f);
        Inspect("calendar");
        game.TapText(Text.Ok);
        game.RunFor(2);

        game.Tap("Button Mail");
        var mailbox = LobbyPopupManager.Window<MailPopup>();
        Inspect("mail");
        Assert.True(TestGame.IsVisible(mailbox.MailEnd));
        AssertRewardsClearOfButtons(mailbox.Parent);

        // A short list is closed by a note in the room left under it; a long one scrolls to its last mail.
        foreach (var (mails, name, closed) in new[] { (1, "mail-one", true), (7, "mail-many", false), (0, "mail-empty", false) })
        {
            // Each round replaces the answer to the call, and the open window shows it only once
            // it is refreshed. A count of 0 makes an empty range and so an empty list.
            game.Calls.Answer("GetMailList", new Lobby.GetMailListResponse { Mails = { Enumerable.Range(1, mails).Select(Letter) } });
            mailbox.RefreshMailList();
            Inspect(name);
            // The two notes exclude each other: one mail shows the end note, none shows the empty
            // note, and seven show neither.
            Assert.Equal((closed, mails == 0), (TestGame.IsVisible(mailbox.MailEnd), TestGame.IsVisible(mailbox.EmptyMail)));
        }

        game.PressKey(Key.Back);

        game.Tap("Button Missions");
        Inspect("daily");
        AssertRewardsInTheClear();
        // Position 0 is the bottom of the list, which brings the last rows into view.
        LobbyPopupManager.Window<AchievementPopup>().ScrollView.NormalizedPosition = 0;
        Inspect("daily-end");
        game.TapText(Text.Weekly);
        Inspect("weekly");
        AssertRewardsInTheClear();
        AssertRewardsClearOfButtons(LobbyPopupManager.Window<AchievementPopup>().Contents[1]);
        game.TapText(Text.Achievements);
        Inspect("achievements");
        AssertRewardsInTheClear();
        game.PressKey(Key.Back);

        var news = LobbyPopupManager.Window<NewsPopup>();
        news.OpenWindow();
        game.WaitUntil(() => !news.WebView.IsLoading);
        Inspect("news");
        news.WebView.LoadURL("");
        Inspect("news-missing");

        static void AssertRewardsInTheClear()
        {
            foreach (var row in LobbyPopupManager.Window<AchievementPopup>().RootPanel.Owner.GetAllBelow<AchievementListItem>())
            {
                // The parent of the icon is checked, as it holds the reward's count as well as its
                // picture. Hidden icons are passed over.
                foreach (var icon in row.RewardIcons.Where(TestGame.IsVisible))
                    TestGame.AssertUncovered(icon.Owner.Parent!, $"a reward of \"{row.Title.Text}\"");
            }
        }

        void Inspect(string name)
        {
            // Half a second lets a window that has just opened or changed settle before it is
            // inspected.
            game.RunFor(0.5f);
            game.Inspect($"social-{name}-{language.Tag()}");
        }
    }

    // Three rewards end before the claim button, or the gauge that takes its place, so that none of their counts is covered.
    private static void AssertRewardsClearOfButtons(SceneObject list)
    {
        var rows = list.GetAllBelow<AchievementListItem>();
        // At least one row must use all its reward places; otherwise the loop below could pass
        // without having met the tightest case.
        Assert.Contains(rows, row => row.RewardIcons.All(icon => icon.Owner.Parent!.Active));
        foreach (var row in rows)
        {
            // A row shows either its button or its gauge. The left edge of the one in use is the
            // limit, and a reward may touch it but not pass it.
            var end = (row.ConfirmButton.Owner.Active ? row.ConfirmButton.Rect : row.ConfirmFill.Owner.Parent!.Rect).ScreenBounds.Left;
            foreach (var chip in row.RewardIcons.Select(icon => icon.Owner.Parent!).Where(chip => chip.Active))
                Assert.True(chip.Rect.ScreenBounds.Right <= end, $"A reward of \"{row.Title.Text}\" runs under its button.");
        }
    }

    private static Lobby.GetMailListResponse.Types.MailData Letter(int id) => new()
    {
        MailID = id,
        Title = InEveryLanguage($"Letter {id}"),
        Content = InEveryLanguage("Thank you for keeping the forest safe."),
        Rewards = { new Lobby.GetMailListResponse.Types.MailRewardData { RewardTableID = 2, Count = 100 * id } },
    };

    /// <summary>
    /// The same words stand under each language tag, so a letter has text to show whichever
    /// language is being tested.
    /// </summary>
    private static string InEveryLanguage(string text) => $"<en>{text}</en><ko>{text}</ko><ja>{text}</ja><zh>{text}</zh>";

    private static void Prepare(Account account)
    {
        account.SeasonResult = new SeasonResult(1340, 920);
        account.DaysAttended = 3;
        account.Count(AchievementGoal.WinDuels, 2);
        account.Count(AchievementGoal.PlayMatches, 3);
        account.Count(AchievementGoal.BuildTowers, 13);
        account.Count(AchievementGoal.KillMonsters, 1130);
        // One daily mission is already received, so the list also holds a row whose reward has
        // been taken.
        account.MissionsOf(AchievementCategory.DailyMission).Received.Add(90001);

        var story = string.Concat(Enumerable.Repeat("The beavers have mended the bridge over the river. ", 4));
        // The sentence repeated four times makes a letter of several lines, and counts from 5 to
        // 20000 try the reward places with both short and long numbers.
        account.Deliver(new Mail(InEveryLanguage("Repairs"), InEveryLanguage(story), [new(10006, 5), new(1, 50), new(2, 20000)]));
    }
}
