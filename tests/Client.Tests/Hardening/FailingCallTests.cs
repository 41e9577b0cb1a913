using System.Text.Json;
using Timberkeep.LobbyScreens;
using Timberkeep.LocalServices.Accounts;
using Timberkeep.LocalServices.Collection;
using Timberkeep.LocalServices.Matches;
using Timberkeep.Support;
using static Timberkeep.Client.Tests.DeckPageSteps;

namespace Timberkeep.Client.Tests.Hardening;

/// <summary>
/// Each lobby call that a player can make in turn fails while a player first does what makes it, and then touches everything.
/// Once the calls work again the player finds the way back to the lobby from wherever the touches led, and the money and the
/// collection on the screen are the services'. Of the 51 lobby calls, the 11 that no player can make are left out, which leaves
/// 40 calls lost in transport, 39 refused (all but the modes' status, whose reply carries no result) and 40 whose reply is lost.
/// </summary>
public abstract class FailingCallTests
{
    private const int Actions = 800;

    /// <summary>
    /// Calls that no player can make: those of the developers' buttons, which a shipped game lacks, the server's own log, which the
    /// client never writes to, and the balances alone. The client can ask for those, but nothing in it does: every screen that
    /// brings its balances up to date downloads the player's data, whose balances are read instead.
    /// </summary>
    private static readonly HashSet<string> Unreachable =
    [
        "WriteLog", "GetUserProperty", "TEST_AddProperty", "TEST_AddTower", "TEST_AddMonster", "TEST_DeleteAccount", "TEST_SendMail",
        "TEST_SetScore", "TEST_SetScoreResult", "TEST_SetBattleCount", "TEST_RefreshShop",
    ];

    /// <summary>What a player does, from an idle lobby, that makes each call: every call but the unreachable ones is here.</summary>
    private static readonly Dictionary<string, Action<OnlineGame>> Making = new()
    {
        ["KeepAlive"] = game => game.RunFor(61),
        ["GetUserData"] = ComeBackFromMatch,
        ["GetShopItemList"] = ComeBackFromMatch,
        ["GetPassRewardInfo"] = ComeBackFromMatch,
        ["GetSeasonResult"] = ComeBackTomorrow,
        ["ReceiveAttendanceReward"] = ComeBackTomorrow,
        ["GetAttendanceData"] = ComeBackTomorrow,
        ["GetUserStatistics"] = OpenProfile,
        ["ReceiveRankReward"] = game =>
        {
            OpenProfile(game);
            game.Tap(LobbyPopupManager.Window<ProfilePopup>().RewardItems[81001].Button);
        },
        ["GetRankList"] = game => OpenSocial(game, "Social Ranking"),
        ["GetCooperationRankList"] = game => OpenSocial(game, "Social ModeCoop"),
        ["GetUserBattleRecord"] = game => OpenSocial(game, "Social Records"),
        ["GetUserCooperationBattleRecord"] = game => OpenSocial(game, "Social Records"),
        ["LinkSocialAccount"] = game =>
        {
            game.Tap("Button Menu");
            game.TapText(Text.Settings);
            game.Tap(LobbyPopupManager.Window<SettingPopup>().Social);
            game.TapText(Text.Yes);
        },
        ["AdvanceTowerTier"] = game =>
        {
            OpenFire(game, window => window.UpgradeButton);
            game.Tap(LobbyPopupManager.Window<TowerUpgradePopup>().Confirm);
        },
        ["ResetTowerPotentialOption"] = game => Reroll(game),
        ["RestoreTowerPotentialOption"] = game => game.Tap(Reroll(game).Buttons[2]),
        ["ApplyTowerPotentialOption"] = game => game.Tap(Reroll(game).Buttons[3]),
        ["ChangeTowerDeckIndex"] = game =>
        {
            game.OpenPage(MenuType.Tower);
            game.TapText("Deck 2");
        },
        ["ChangeTowerDeckSlot"] = game =>
        {
            game.OpenPage(MenuType.Tower);
            game.LiftTower(Thunder);
            game.Tap(Towers.DeckUIDatas[0]);
        },
        ["ChangeMonsterDeckIndex"] = game =>
        {
            game.OpenPage(MenuType.Tower);
            game.TapText(Text.Monsters);
            game.TapText("Deck 2");
        },
        ["ChangeMonsterDeckSlot"] = game =>
        {
            game.OpenPage(MenuType.Tower);
            game.LiftMonster(Boar);
            game.Tap(Monsters.SelectedDeck[0]);
        },
        ["ChangeEmoticonDeckSlot"] = game =>
        {
            game.OpenPage(MenuType.Tower);
            game.LiftEmoticon(Love);
            game.Tap(Emoticons.DeckCollider[0]);
        },
        ["PurchaseShopItem"] = game =>
        {
            game.OpenPage(MenuType.Shop);
            game.Buy(LobbyManager.Required.ShopManager.GoldShopItemUIs[0].ItemIcon);
        },
        ["ReceivePassReward"] = ClaimFirstStep,
        ["GetPassStackRewardCount"] = game =>
        {
            OpenPass(game);
            game.Tap(LobbyPopupManager.Window<SeasonPassPopup>().Steps[PassInfo.PaidSteps - 1].PassGoods);
        },
        ["ReceivePassStackReward"] = game =>
        {
            OpenPass(game);
            game.Tap("Button Vault");
        },
        ["GetMailList"] = OpenMail,
        ["ReceiveMail"] = game =>
        {
            OpenMail(game);
            game.TapText(Text.Receive);
        },
        ["GetAchievementList"] = OpenMissions,
        ["ReceiveAchievementReward"] = game =>
        {
            OpenMissions(game);
            game.TapText(Text.Weekly);
            game.TapText(Text.Receive);
        },
        ["ReserveMatch"] = game => game.Tap("Button Battle"),
        ["CancelMatch"] = game =>
        {
            game.Tap("Button Battle");
            game.TapText(Text.Cancel);
        },
        ["CanPlayFriendlyMatch"] = game =>
        {
            game.Tap("Button Coop");
            game.TapText(Text.EnterMatch);
        },
        ["CreateFriendlyMatch"] = game =>
        {
            OpenFriendlyMatch(game, Text.Duel, Text.CreateRoom, Text.OwnTiers);
        },
        ["CancelFriendlyMatch"] = game =>
        {
            OpenFriendlyMatch(game, Text.Duel, Text.CreateRoom, Text.OwnTiers, Text.Cancel);
        },
        ["JoinFriendlyMatch"] = game =>
        {
            OpenFriendlyMatch(game, Text.Duel, Text.JoinRoom);
            game.Type("12345");
            game.TapText(Text.JoinRoom);
        },
        ["GetModeStatus"] = ComeBackFromMatch,
        ["GetChallengeModeData"] = game => game.OpenBoard(SpecialModePopup.ChallengeBoard),
        ["EnterChallengeMode"] = game => game.StartSpecialMode(SpecialModePopup.ChallengeBoard),
    };

    /// <summary>
    /// The calls that a player cannot make a second time once the first has been answered, and why. Any other retry that fails
    /// fails the test.
    /// </summary>
    private static readonly Dictionary<string, string> DoneOnce = new()
    {
        ["ReceiveMail"] = "the mail has been taken",
        ["ReceiveAchievementReward"] = "the mission's reward has been received",
        ["LinkSocialAccount"] = "the account is linked, and the settings offer no link any more",
        ["ChangeTowerDeckSlot"] = "the tower has left the reserve for the deck",
        ["ChangeMonsterDeckSlot"] = "the monster has left the reserve for the deck",
        ["ChangeEmoticonDeckSlot"] = "the emoticon has left the reserve for the deck",
    };

    /// <summary>How a player tries again, where that is not by doing the same: the calendar is asked for again on the same day.</summary>
    private static readonly Dictionary<string, Action<OnlineGame>> Retrying = new()
    {
        ["GetAttendanceData"] = ComeBackFromMatch,
    };

    /// <summary>What an account needs beyond its stock for a call to be made, where it would be in the way of the others.</summary>
    private static readonly Dictionary<string, Action<Account>> Needing = new()
    {
        ["ReceivePassStackReward"] = account =>
            (account.Wallet.Star, account.Pass) = (435, new() { Owned = true, FreeStepsReceived = 40, PaidStepsReceived = 40 }),
        ["GetSeasonResult"] = account => account.SeasonResult = new SeasonResult(700, 600),
        ["GetPassStackRewardCount"] = account =>
            (account.Wallet.Star, account.Pass) = (435, new() { Owned = true, FreeStepsReceived = 40, PaidStepsReceived = 39 }),
    };

    public static TheoryData<string> ReachableRpcs => [.. Reachable];

    public static TheoryData<string> RefusableRpcs => [.. Reachable.Where(RpcScript.CanRefuse)];

    private static IEnumerable<string> Reachable => RpcScript.LobbyRpcs.Where(rpc => !Unreachable.Contains(rpc));

    protected static void PlayWhileFailing(string rpc, Func<RpcScript, RpcRule> failure)
    {
        using var game = new OnlineGame(seed: 5);
        game.EnterLobby(account =>
        {
            Stock(game, account);
            Needing.GetValueOrDefault(rpc)?.Invoke(account);
        });
        using (failure(game.Calls))
        {
            Make(game, rpc, Making[rpc]);

            // The touches are not drawn: drawing each of their frames makes the three sweeps take some three times as long
            // (about 7 minutes instead of 2.5 on a busy machine). The random walks that draw each frame cross the same screens
            // with every call answered; a screen that only a failed call leaves half filled is drawn by no test.
            RandomHands.Play(game, seed: RpcScript.LobbyRpcs.ToList().IndexOf(rpc), Actions);
        }

        // What the session holds on its way back is compared before the test downloads anything, so that a state it kept stale
        // or counted twice is seen; the player looks at the deck page first, as the collection is seen there (unless the new
        // player's tutorial leads, whose dim covers the tabs). A fresh download must then agree as well.
        WayBack.ToLobby(game);
        if (LobbyTutorialManager.Get() is not { Leads: true })
        {
            game.OpenPage(MenuType.Tower);
            game.OpenPage(MenuType.Lobby);
            game.RunFor(1);
        }

        AssertHoldsWhatServicesHave(game);
        var refreshed = false;
        PacketManager.RefreshUserData(() => PacketManager.RefreshMoney(() => refreshed = true));
        game.RunUntil(() => refreshed);
        AssertHoldsWhatServicesHave(game);
    }

    /// <summary>
    /// The money, the collection, the stars, the pass's claimed steps and the days ticked on the calendar that the session holds
    /// are the services'. The calendar is opened from the menu, as a player would look, and closed again.
    /// </summary>
    private static void AssertHoldsWhatServicesHave(OnlineGame game)
    {
        game.AssertAgreesWithServices();
        var (account, money) = (game.Account, TableManager.UserData.Money);
        Assert.Equal(
            (account.Wallet.Star, account.Pass.FreeStepsReceived, account.Pass.PaidStepsReceived),
            (money.ResultStar, money.LastFreeRewardIndex, money.LastPaidRewardIndex));

        // A new player's lobby is led by its tutorial, whose dim covers the menu; the calendar is then not looked at.
        if (LobbyTutorialManager.Get() is { Leads: true })
            return;

        // Today's reward is ticked once it has been received; the board starts over when it is full. A calendar that had no
        // answer at the lobby's start asks again as it opens, and may then claim the day, tick it and hand it over.
        game.Tap("Button Menu");
        game.Tap("Menu Calendar");
        var board = LobbyPopupManager.Window<DailyCheckPopup>();
        Assert.True(board.IsOpen, "The calendar did not open from the menu.");
        game.RunFor(2.5f);
        var days = TableManager.RollbookTable.Rows.Count;
        account = game.Account;
        var due = account.LastAttendanceDay < account.Day;
        var ticked = due ? account.DaysAttended % days : ((account.DaysAttended - 1) % days) + 1;
        Assert.Equal(ticked, board.RewardItems.Count(day => day.CheckFill.Enabled));
        WayBack.ToLobby(game);
    }

    /// <summary>
    /// The player does what makes the call, whose reply is lost once the service has done the work, finds the way back to the lobby
    /// and does it again where it can still be done. The account ends as that of a player whose calls all arrived and who did the
    /// same: nothing was granted or charged twice, and nothing was lost.
    /// </summary>
    protected static void PlayWithReplyLost(string rpc)
    {
        var (lost, expected) = (PlayTwice(rpc, loseFirstReply: true), PlayTwice(rpc, loseFirstReply: false));
        Assert.Equal(expected, lost);
    }

    private static string PlayTwice(string rpc, bool loseFirstReply)
    {
        using var game = new OnlineGame(seed: 5);
        game.EnterLobby(account =>
        {
            Stock(game, account);
            Needing.GetValueOrDefault(rpc)?.Invoke(account);
        });
        var make = Making[rpc];
        using (loseFirstReply ? game.Calls.LoseReply(rpc, times: 1) : null)
            Make(game, rpc, make);

        WayBack.ToLobby(game);
        var retry = Retrying.GetValueOrDefault(rpc, make);
        if (DoneOnce.TryGetValue(rpc, out var why))
        {
            // A game that heard the answer offers nothing to do again; one that did not may still offer it. What escaped the
            // game's own code on the way is raised first, so that a crash is never taken for nothing being offered.
            var refused = Record.Exception(() => retry(game));
            game.Log.ThrowIfFailed();
            if (refused is not (null or CannotReachException))
                throw refused;
            Assert.True(loseFirstReply || refused != null, $"{rpc} could be made again, though {why}.");
        }
        else
            retry(game);

        WayBack.ToLobby(game);
        AssertHoldsWhatServicesHave(game);
        return JsonSerializer.Serialize(game.Account, AccountJson);
    }

    /// <summary>Does what makes the call, and fails unless the calls that arrived during the action include it.</summary>
    private static void Make(OnlineGame game, string rpc, Action<OnlineGame> make)
    {
        var before = game.Calls.Count(rpc);
        make(game);

        // Some calls go out a frame or two after the tap, once a profile has been opened or a button has sprung back. The frames
        // wait for calls whose replies come at once; one whose reply waits for a match may still be on its way.
        game.RunFor(1);
        if (PacketManager.HeldRequests > 0)
            game.WaitUntil(() => game.Calls.Count(rpc) > before);
        Assert.True(game.Calls.Count(rpc) > before, $"The player's action did not make {rpc}; it led to {WayBack.Where()}.");
    }

    private static readonly JsonSerializerOptions AccountJson = new() { WriteIndented = true, IncludeFields = true };

    /// <summary>Gives the player money, cards in reserve, a tower that can advance, a reward on each road and days on the calendar.</summary>
    private static void Stock(OnlineGame game, Account account)
    {
        (account.Wallet.Gold, account.Wallet.Crystal, account.Wallet.Star) = (20_000, 2000, 35);
        foreach (var id in new[] { Thunder, Beaver })
            game.Services.Get<TowerCards>().Give(account, game.Services.Tables.TowerTable.GetData(id)!, copies: 1);
        account.Monsters.AddRange([Boar, Slime]);
        account.Emoticons.AddRange([Love, Sleep]);
        account.SetFireTower(tier: 1, copies: 5);
        account.SetScore(210);
        account.DaysAttended = 3;
        account.Count(AchievementGoal.KillMonsters, 1500);
        account.FreeEntriesUsedToday[MatchMode.Cooperation] = 99;
    }

    /// <summary>
    /// Starts the game again the next day, at the logo, and plays on as a guest at the title: the lobby then asks for the
    /// calendar, which has a reward, and the last season may have ended.
    /// </summary>
    private static void ComeBackTomorrow(OnlineGame game)
    {
        game.FakeTime.Advance(TimeSpan.FromDays(1));
        game.Load(SceneName.Logo);

        // The title logs in by itself with an account it has logged in with before, and otherwise offers to play as a guest.
        game.RunUntil(() => IsUp(SceneName.Lobby) || (IsUp(SceneName.Title) && game.Shows(Text.PlayAsGuest)), withinSeconds: 60,
            "the lobby, or the title's offer to play as a guest");
        if (!IsUp(SceneName.Lobby))
            game.TapText(Text.PlayAsGuest);
        game.RunUntil(() => IsUp(SceneName.Lobby) || game.PopupText != null, withinSeconds: 60, "the lobby or a message");
        game.RunFor(1);
    }

    private static bool IsUp(string scene) =>
        Scenes.Open is [var only] && only.Name == scene && !FadeManager.Instance.IsChanging && UiEventSystem.Current is { IsRunning: true };

    /// <summary>
    /// Plays a duel against the computer and comes back from it, when the lobby asks for the player's data, the goods, the pass
    /// and the modes again. No button leaves a duel, and one played out takes minutes, so the duel is left as the game's own exit
    /// call leaves a room (<see cref="WayBack.OutOfMatch"/>), and its result is tapped through.
    /// </summary>
    private static void ComeBackFromMatch(OnlineGame game)
    {
        game.Tap("Button Battle");
        game.MeetComputer();
        game.RunUntilScene(SceneName.Duel);
        game.RunUntilPlay();
        WayBack.OutOfMatch(game);
        game.RunFor(1);
    }

    private static void ClaimFirstStep(OnlineGame game)
    {
        OpenPass(game);
        game.Tap(LobbyPopupManager.Window<SeasonPassPopup>().Steps[0].FreeGoods);
    }

    private static void OpenProfile(OnlineGame game)
    {
        game.Tap("Button Profile");
        game.RunFor(0.5f);
    }

    private static void OpenSocial(OnlineGame game, string entry)
    {
        game.OpenPage(MenuType.Social);
        game.Tap(entry);
    }

    private static void OpenFriendlyMatch(OnlineGame game, params int[] choices)
    {
        game.OpenPage(MenuType.Social);
        game.TapText(Text.FriendlyMatch);
        Array.ForEach(choices, choice => game.TapText(choice));
    }

    private static void OpenFire(OnlineGame game, Func<TowerInfoPopup, IUiElement> button)
    {
        game.OpenPage(MenuType.Tower);
        game.OpenTower(Fire);
        game.Tap(button(TowerInfo));
    }

    private static TowerPotentialRemakePopup Reroll(OnlineGame game)
    {
        OpenFire(game, window => window.RemakeButton);
        var window = LobbyPopupManager.Window<TowerPotentialRemakePopup>();
        game.Tap(window.Buttons[1]);
        game.RunFor(1);
        return window;
    }

    private static void OpenPass(OnlineGame game)
    {
        game.Tap("Button Pass");
        game.RunFor(0.5f);
    }

    private static void OpenMail(OnlineGame game) => game.Tap("Button Mail");

    private static void OpenMissions(OnlineGame game)
    {
        game.Tap("Button Missions");
        game.RunFor(0.1f);
    }
}

public sealed class CallsFailingInTransportTests : FailingCallTests
{
    [Theory]
    [MemberData(nameof(ReachableRpcs))]
    public void A_lobby_call_lost_in_transport_strands_nobody(string rpc) => PlayWhileFailing(rpc, calls => calls.Fail(rpc));
}

public sealed class CallsRefusedTests : FailingCallTests
{
    [Theory]
    [MemberData(nameof(RefusableRpcs))]
    public void A_lobby_call_refused_strands_nobody(string rpc) => PlayWhileFailing(rpc, calls => calls.Refuse(rpc));
}

public sealed class RepliesLostTests : FailingCallTests
{
    [Theory]
    [MemberData(nameof(ReachableRpcs))]
    public void A_lobby_call_whose_reply_is_lost_grants_and_charges_once(string rpc) => PlayWithReplyLost(rpc);
}
