using System.Globalization;
using Game;
using Lobby;
using Timberkeep.Battle;
using Timberkeep.Battle.Modes;
using Timberkeep.LobbyScreens;
using Timberkeep.LocalServices.Accounts;
using Timberkeep.Protocol;
using Timberkeep.Support;
using Xunit.Abstractions;
using static Game.NotifyInGamePacketResponse.Types.InGamePacket.Types;
using static Game.NotifyInGamePacketResponse.Types.InGamePacket.Types.ResultData.Types;

namespace Timberkeep.Client.Tests.Hardening;

/// <summary>
/// Replies that a server could send, written into what the client receives: numbers at the ends of their types, times at the ends of
/// the calendar, indices and ids that point at nothing, empty lists and long texts in every script. Each row ends in the lobby, at
/// the logo or at a message, with the input on, and every screen on the way has every label inside its box. Every rule that a row
/// sets up is met on the way, and the top bar at the end shows the balances that the account has.
/// </summary>
public sealed partial class BadReplyTests(ITestOutputHelper output)
{
    private const string Lobby = "lobby";
    private const string Duel = "duel";

    // Replies are rewritten on the services' threads, which know the player by name alone.
    private const string Player = "Keeper";

    private const string UserData = "GetUserData";

    /// <summary>The ends of the binary date form: the first instant, the last, ticks past it, and every bit set.</summary>
    private static readonly Dictionary<string, long> Times = new()
    {
        ["first"] = 0,
        ["last"] = BinaryDateTime.Write(DateTime.MaxValue),
        ["beyond"] = 0x3FFF_FFFF_FFFF_FFFF,
        ["all-ones"] = -1,
    };

    /// <summary>Names as long as a server may let them be, in each script a player may write in.</summary>
    private static readonly Dictionary<string, string> LongNames = new()
    {
        ["latin"] = "Maximilian Wolfgang von Wolkenstein-Trostburg",
        ["wide"] = new string('W', 32),
        ["hangul"] = "가나다라마바사아자차카타파하가나다라마바사아자차",
        ["kana"] = "あいうえおかきくけこさしすせそたちつてとなにぬねの",
        ["han"] = "龍鳳麒麟玄武朱雀白虎青龍龍鳳麒麟玄武朱雀白虎青龍",
        ["arabic"] = "محمد عبد الرحمن بن عبد العزيز آل سعود",
        ["emoji"] = string.Concat(Enumerable.Repeat("🌲🦫", 12)),
    };

    /// <summary>
    /// Rows that refuse what they were sent before the visit is over: a room that no match can be built from, an ability of the
    /// player's that the tables lack, user data that cannot be read.
    /// </summary>
    private static readonly HashSet<string> StopShort = ["unknown-map", "room-unknown-result", UnreadableUserData, .. UnknownOwnAbilities];

    private const string UnreadableUserData = "user-data-unknown-result";

    /// <summary>A duel whose room is refused is never played, so the events written for it are never sent.</summary>
    private static readonly Dictionary<string, string> NoMatch = new() { [RpcScript.EventStream] = "the room was refused before its match began" };

    private static readonly Language[] Languages = [Language.English, Language.Korean, Language.Japanese, Language.Chinese];

    private static readonly Dictionary<string, BadReply> Rows = BuildRows();

    public static TheoryData<string> Names => [.. Rows.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_bad_reply_ends_where_the_player_can_go_on(string name)
    {
        var row = Rows[name];
        using var game = new OnlineGame();
        row.Tamper(game.Calls);
        var wholeWay = Visits[row.Visit](game, row.Language, name);

        // Back at the logo, the game may log in again by itself, with the input off until it is done.
        game.RunUntil(
            () => UiEventSystem.Current is { IsRunning: true } && !FadeManager.Instance.IsChanging
                && (game.PopupText != null || Scenes.Open is [{ Name: SceneName.Lobby or SceneName.Title }]),
            withinSeconds: 60,
            "the lobby, the title or a message, with the input on");
        game.RunFor(1);
        game.Screenshot($"bad-{name}-end");
        output.WriteLine($"{name}: ends in {Scenes.Active.Name}, message \"{game.PopupText}\", errors: {string.Join(" | ", game.Log.Errors.Distinct())}");

        // Only the rows that are refused may stop short, so that no other row passes by never meeting its reply.
        Assert.Equal(!StopShort.Contains(name), wholeWay);
        Assert.Equal(name == UnreadableUserData ? SceneName.Title : SceneName.Lobby, Scenes.Active.Name);
        Assert.Equal(name == UnreadableUserData, game.PopupText != null);

        // Every rule of the row did its work on the way, but those that the row says it never reaches, which must not have.
        var rules = game.Calls.Rules;
        Assert.NotEmpty(rules);
        foreach (var rule in rules)
        {
            var why = row.Unserved?.GetValueOrDefault(rule.Rpc);
            Assert.True(rule.Served > 0 == (why == null), why == null ? $"{rule} was never served." : $"{rule} was served, though {why}.");
        }

        if (Scenes.Active.Name == SceneName.Lobby)
            AssertBarShows(row.Shows?.Invoke() ?? Balances.Of(game.Services.AccountOf(Player)));
    }

    /// <summary>
    /// Once the counting has ended, the top bar shows the balances, in full or cut to three figures and a unit. A balance cannot be
    /// below zero, so one that a server sends below it shows as none.
    /// </summary>
    private static void AssertBarShows(Balances balances)
    {
        var bar = LobbyUIManager.Required.MyInfoUI;
        var shown = $"{bar.Gold.Text} {bar.Crystal.Text} {bar.Ticket.Text}";
        Assert.True(
            Says(bar.Gold.Text, Math.Max(0, balances.Gold)) && Says(bar.Crystal.Text, Math.Max(0, balances.Crystal))
                && Says(bar.Ticket.Text, Math.Max(0, balances.Ticket)),
            $"The top bar shows {shown} for {balances}.");
    }

    private static readonly Dictionary<char, double> Units = new() { ['K'] = 1e3, ['M'] = 1e6, ['B'] = 1e9 };

    /// <summary>
    /// Whether a text of the top bar stands for the amount: written in full, or cut (never rounded) to a few figures of thousands,
    /// millions or billions, so that the amount lies between the figures and the next step of their last place.
    /// </summary>
    private static bool Says(string text, long amount)
    {
        if (long.TryParse(text, NumberStyles.AllowThousands | NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var full))
            return full == amount;
        if (text.Length < 2 || !Units.TryGetValue(text[^1], out var unit)
            || !decimal.TryParse(text[..^1], NumberStyles.AllowDecimalPoint | NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var figures))
            return false;

        var places = text[..^1].Split('.') is [_, var fraction] ? fraction.Length : 0;
        var (low, step) = ((double)Math.Abs(figures) * unit, Math.Pow(10, -places) * unit);
        var magnitude = Math.Abs((double)amount);
        return Math.Sign(figures) == Math.Sign(amount) && magnitude >= low - 0.5 && magnitude < low + step;
    }

    // The rows that a list of rows as short as the mail's, in a window as tall as the lobby's, may have made: those of some two
    // views.
    private const int MostRowsOfAList = 40;

    /// <summary>The lobby's windows that show what the services send, and how a player opens each.</summary>
    private static readonly (string Name, Action<OnlineGame>[] Path)[] Windows =
    [
        ("profile", [game => game.Tap("Button Profile")]),
        ("pass", [game => game.Tap("Button Pass")]),
        ("mail", [game => game.Tap("Button Mail")]),
        ("missions", [game => game.Tap("Button Missions")]),
        ("calendar", [game => game.Tap("Button Menu"), game => game.Tap("Menu Calendar")]),
        ("settings", [game => game.Tap("Button Menu"), game => game.TapText(Text.Settings)]),
        ("ranking", [game => game.OpenPage(MenuType.Social), game => game.Tap("Social Ranking")]),
        ("coop-ranking", [game => game.OpenPage(MenuType.Social), game => game.Tap("Social ModeCoop")]),
        ("records", [game => game.OpenPage(MenuType.Social), game => game.Tap("Social Records")]),
        ("challenge", [game => game.OpenBoard(SpecialModePopup.ChallengeBoard)]),
    ];

    /// <summary>Each visit tells whether it went the whole way.</summary>
    private static readonly Dictionary<string, Func<OnlineGame, Language, string, bool>> Visits = new()
    {
        [Lobby] = (game, language, name) =>
        {
            if (!StartUp(game, language, name))
                return false;

            foreach (var page in new[] { MenuType.Shop, MenuType.Tower, MenuType.Event, MenuType.Social, MenuType.Lobby })
            {
                game.OpenPage(page);
                game.RunFor(0.5f);
                game.Screenshot($"bad-{name}-{page}");
            }

            foreach (var (window, path) in Windows)
            {
                if (game.PopupText != null)
                    return false;
                Array.ForEach(path, step => step(game));
                game.RunFor(0.6f);
                game.Screenshot($"bad-{name}-{window}");

                // However many entries a list has, it makes rows only for those in and near its view.
                if (PopupMananger.Instance.EtcPopup is { } open)
                {
                    var lists = open.RootPanel.Owner.GetAllBelow<RecycledList>(includeInactive: true);
                    Assert.True(lists.Count > 0 || open is not (MailPopup or RankPopup or CoopRankPopup or BattleLogPopup), $"{window} holds no list.");
                    Assert.All(lists, list => Assert.InRange(list.Owner.Children.Count, 0, MostRowsOfAList));
                }

                game.CloseWindows();
            }

            return true;
        },
        [Duel] = (game, language, name) =>
        {
            var script = new ScriptedMatch(game);
            if (!StartUp(game, language, name))
                return false;

            game.Tap("Button Battle");
            game.RunFor(0.5f);
            game.Screenshot($"bad-{name}-matching");
            game.MeetComputer();
            game.RunUntil(() => OnlinePlaySceneManager.Get() is DuelSceneManager || Scenes.Active.Name == SceneName.Logo
                || game.PopupText != null || (Scenes.Active.Name == SceneName.Lobby && !BattlePopup.Required.IsOpen));
            if (OnlinePlaySceneManager.Get() is not DuelSceneManager duel)
                return false;

            game.RunFor(1);
            game.Screenshot($"bad-{name}-opening");
            game.RunUntilPlay();
            script.Send();
            game.RunFor(0.5f);
            game.Screenshot($"bad-{name}-play");
            return FinishDuel(game, script, duel, name);
        },
        [DeckVisit] = SwitchDecksThenPlay,
        [ClaimVisit] = ClaimRewards,
        [MinuteVisit] = KeepWindowOpen,
        [TowerVisit] = OpenTowerWindows,
        [RichVisit] = ClaimWhenRich,
        [DeckTabsVisit] = LookAtDecksThenPlay,
        [SeasonVisit] = EndSeason,
        [FriendlyVisit] = CreateFriendlyMatch,
        [CardsVisit] = TurnOverMailedCards,
        [RefreshVisit] = BuyGoldThenRefresh,
        [RandomVisit] = PlayRandomMode,
    };

    /// <summary>Presses Battle and meets the computer, and gives the duel that loads, or none when a message came instead.</summary>
    private static DuelSceneManager? EnterDuel(OnlineGame game)
    {
        game.Tap("Button Battle");
        game.MeetComputer();
        game.RunUntil(() => OnlinePlaySceneManager.Get() is DuelSceneManager || game.PopupText != null);
        return OnlinePlaySceneManager.Get() as DuelSceneManager;
    }

    /// <summary>Ends the duel with the row's result, taps through the result and waits for the lobby.</summary>
    private static bool FinishDuel(OnlineGame game, ScriptedMatch script, DuelSceneManager duel, string name)
    {
        script.Send(ResultOf(name));
        game.RunUntil(() => duel.Result.ClickOutButtons.Any(button => button.Owner.Active));
        game.Screenshot($"bad-{name}-result");
        game.Tap("Button Out");
        game.RunUntilScene(SceneName.Lobby);
        return true;
    }

    /// <summary>Starts the game as a returning player would, and tells whether the lobby came up with nothing to say.</summary>
    private static bool StartUp(OnlineGame game, Language language, string name, Action<Account>? prepare = null)
    {
        game.CreateAccount().Edit(account =>
        {
            account.ClaimedToday();
            prepare?.Invoke(account);
            Preparations.GetValueOrDefault(name)?.Invoke(account);
        });
        game.Speak(language);
        game.Load(SceneName.Logo);
        game.RunUntilScene(SceneName.Title);
        game.TapText(Text.PlayAsGuest);
        game.RunUntil(
            () => game.PopupText != null || (Scenes.Open is [{ Name: SceneName.Lobby }] && !FadeManager.Instance.IsChanging),
            withinSeconds: 60);
        game.RunFor(1);
        game.Screenshot($"bad-{name}-start");
        return game.PopupText == null;
    }

    private static Dictionary<string, BadReply> BuildRows()
    {
        var rows = new Dictionary<string, BadReply>();
        var turn = 0;
        void Add(string name, Action<RpcScript> tamper, string visit = Lobby, IReadOnlyDictionary<string, string>? unserved = null) =>
            rows[name] = new(tamper, visit, Languages[turn++ % Languages.Length], unserved);

        foreach (var (script, text) in LongNames)
        {
            Add($"own-name-{script}", calls => calls.Rewrite<UserDataResponse>(UserData, reply => reply.DisplayName = text));
            Add($"opponent-name-{script}", calls => Opponent(calls, user => user.DisplayName = text), Duel);
            Add($"ranking-names-{script}", calls => calls.Rewrite<RankListResponse>("GetRankList", reply =>
            {
                foreach (var row in reply.Data)
                    row.UserDisplayName = text;
            }));
            // The named team leads the list, where the window shows it; the one that names no grade is left out of it.
            Add($"coop-ranking-names-{script}", calls => calls.Rewrite<CooperationRankResponse>("GetCooperationRankList", reply =>
            {
                var named = reply.Data[0].Clone();
                (named.User1.DisplayName, named.User2.DisplayName) = (text, text);
                reply.Data.Insert(0, named);
                reply.Data.Add(new CooperationRankResponse.Types.CooperationRankData
                {
                    Score = int.MaxValue,
                    User1 = new() { DisplayName = text, RankTableID = int.MaxValue },
                    User2 = new() { DisplayName = text, Towers = { new CooperationRankResponse.Types.CooperationRankData.Types.CooperationRankUserData.Types.CooperationRankUserTowerData { TowerTableID = int.MaxValue, TowerTier = int.MinValue } } },
                });
            }));
            Add($"records-names-{script}", calls => calls.Rewrite<GetUserBattleRecordResponse>("GetUserBattleRecord", reply =>
                reply.Records.Add(new Lobby.BattleRecord
                {
                    User1 = new() { DisplayName = text, Score = int.MaxValue, Towers = { new Common.TowerDataSimple { TableID = int.MaxValue } } },
                    User2 = new() { DisplayName = text, Score = int.MinValue },
                    Result = (Lobby.BattleRecord.Types.BattleResult)int.MaxValue,
                    ChangeScore = int.MinValue,
                })));
            Add($"mail-texts-{script}", calls => calls.Rewrite<GetMailListResponse>("GetMailList", reply =>
                reply.Mails.Add(new GetMailListResponse.Types.MailData
                {
                    MailID = int.MaxValue,
                    Title = text,
                    Content = string.Concat(Enumerable.Repeat(text + " ", 12)),
                    Rewards = { new GetMailListResponse.Types.MailRewardData { RewardTableID = int.MaxValue, Count = int.MaxValue } },
                })));
            Add($"challenge-names-{script}", calls => calls.Rewrite<GetChallengeModeDataResponse>("GetChallengeModeData", reply =>
            {
                reply.MyData = new() { Rank = int.MaxValue, DisplayName = text, Score = int.MaxValue };
                // First, since the board shows the leading places only.
                reply.RankList.Insert(0, new GetChallengeModeDataResponse.Types.ChallengeModeData { Rank = int.MinValue, DisplayName = text, Score = int.MinValue });
            }));
        }

        foreach (var extreme in new[] { int.MinValue, int.MaxValue })
        {
            var end = extreme < 0 ? "least" : "most";
            foreach (var language in Languages)
            {
                rows[$"money-{end}-{language.Tag()}"] = new(calls => calls.Rewrite<UserDataResponse>(UserData, reply =>
                    (reply.Gold, reply.Cash, reply.Ticket, reply.Star) = (extreme, extreme, extreme, extreme)), Lobby, language,
                    Shows: () => new(extreme, extreme, extreme));
                rows[$"result-{end}-{language.Tag()}"] = new(_ => { }, Duel, language);
            }

            // The visit sets its rewrite up once the lobby is there, so that it meets the refresh alone.
            rows[$"money-refresh-{end}"] = new(_ => { }, RefreshVisit, Languages[turn++ % Languages.Length], Shows: () => new(extreme, extreme, extreme));

            Add($"score-{end}", calls => calls.Rewrite<UserDataResponse>(UserData, reply => reply.Score = new() { Score = extreme }));
            Add($"opponent-score-{end}", calls => Opponent(calls, user => user.Score = extreme), Duel);
            Add($"deck-index-{end}", calls => calls.Rewrite<UserDataResponse>(UserData, reply =>
                (reply.ActiveDeckIndex, reply.ActiveMonsterDeckIndex) = (extreme, extreme)));
            Add($"tickets-{end}", calls => calls.Rewrite<UserDataResponse>(UserData, reply =>
                (reply.RandomAbilityTicketCount, reply.ChallengeTicketCount, reply.CooperationTicketCount) = (extreme, extreme, extreme)));
            Add($"tower-numbers-{end}", calls => calls.Rewrite<UserDataResponse>(UserData, reply =>
            {
                foreach (var tower in reply.Towers)
                    (tower.Tier, tower.Count) = (extreme, extreme);
            }));
            Add($"ranking-numbers-{end}", calls => calls.Rewrite<RankListResponse>("GetRankList", reply =>
            {
                (reply.MyRank, reply.MyRankPercent) = (extreme, extreme);
                foreach (var row in reply.Data)
                    (row.Rank, row.Score) = (extreme, extreme);
            }));
            Add($"statistics-{end}", calls => calls.Rewrite<GetUserStatisticsResponse>("GetUserStatistics", reply =>
                (reply.Score, reply.WinCount, reply.Life3Win, reply.HighScore, reply.TowerCount, reply.WinCountRandomMode, reply.WinCountTournament) =
                (extreme, extreme, extreme, extreme, extreme, extreme, extreme)));
            Add($"pass-steps-{end}", calls => calls.Rewrite<GetPassRewardInfoResponse>("GetPassRewardInfo", reply =>
                (reply.LastFreeRewardIndex, reply.LastPaidRewardIndex) = (extreme, extreme)));
            Add($"shop-counts-{end}", calls => calls.Rewrite<GetShopItemListResponse>("GetShopItemList", reply =>
            {
                foreach (var goods in reply.LimitItems)
                    goods.RemainCount = extreme;
            }));
            Add($"missions-counts-{end}", calls => calls.Rewrite<GetAchievementListResponse>("GetAchievementList", reply =>
            {
                foreach (var mission in reply.List)
                    mission.Count = extreme;
            }));
            Add($"calendar-day-{end}", calls => calls.Rewrite<GetAttendanceDataResponse>("GetAttendanceData", reply =>
                reply.CurrentAttendanceIndex = extreme));
        }

        foreach (var (end, time) in Times)
        {
            Add($"offer-end-{end}", calls => calls.Rewrite<UserDataResponse>(UserData, reply =>
            {
                foreach (var offer in reply.EventPopups)
                    offer.ExpireTime = time;
            }));
            Add($"shop-times-{end}", calls => calls.Rewrite<GetShopItemListResponse>("GetShopItemList", reply =>
            {
                (reply.NextRefreshTime, reply.NextWeeklyRefreshTime) = (time, time);
                foreach (var goods in reply.TimeLimitItems)
                    goods.ExpireTime = time;
            }));
            Add($"pass-end-{end}", calls => calls.Rewrite<GetPassRewardInfoResponse>("GetPassRewardInfo", reply => reply.ExpireTime = time));
            Add($"ranking-refresh-{end}", calls => calls.Rewrite<RankListResponse>("GetRankList", reply => reply.NextRefreshTime = time));
            Add($"challenge-end-{end}", calls => calls.Rewrite<GetChallengeModeDataResponse>("GetChallengeModeData", reply => reply.EndTime = time));
        }

        Add("unknown-ids", calls => calls.Rewrite<UserDataResponse>(UserData, reply =>
        {
            reply.Towers.Add(new Lobby.TowerData { ID = int.MaxValue, TableID = int.MaxValue, Count = 1 });
            reply.Monsters.Add(int.MaxValue);
            reply.Emoticons.Add(int.MinValue);
            reply.EventPopups.Add(new UserDataResponse.Types.EventPopupData { ShopTableID = int.MaxValue, ExpireTime = Times["last"] });
            foreach (var deck in reply.Decks)
                deck.Towers[0] = int.MinValue;
        }));
        Add("unknown-goods", calls => calls.Rewrite<GetShopItemListResponse>("GetShopItemList", reply =>
        {
            reply.Items.Add(new GetShopItemListResponse.Types.ShopItemData { ShopTableID = int.MaxValue, CanPurchase = true });
            reply.LimitItems.Add(new GetShopItemListResponse.Types.LimitShopItemData { ShopTableID = int.MinValue, RemainCount = 1 });
        }));
        Add("unknown-missions", calls => calls.Rewrite<GetAchievementListResponse>("GetAchievementList", reply =>
            reply.List.Add(new GetAchievementListResponse.Types.AchievementData { AchievementTableID = int.MaxValue, Count = 1 })));
        Add("unknown-challenge-deck", calls => calls.Rewrite<GetChallengeModeDataResponse>("GetChallengeModeData", reply =>
            reply.TowerDeckTableID = int.MaxValue));
        Add("empty-collection", calls => calls.Rewrite<UserDataResponse>(UserData, reply =>
        {
            reply.Towers.Clear();
            reply.Decks.Clear();
            reply.MonsterDecks.Clear();
            reply.Monsters.Clear();
            reply.Emoticons.Clear();
            reply.EventPopups.Clear();
            (reply.EmoticonDeck, reply.Score) = (null, null);
        }));
        Add("empty-lists", calls =>
        {
            calls.Rewrite<GetShopItemListResponse>("GetShopItemList", reply =>
            {
                reply.Items.Clear();
                reply.LimitItems.Clear();
                reply.TimeLimitItems.Clear();
            });
            calls.Rewrite<RankListResponse>("GetRankList", reply => reply.Data.Clear());
            calls.Rewrite<GetAchievementListResponse>("GetAchievementList", reply => reply.List.Clear());
            calls.Rewrite<GetChallengeModeDataResponse>("GetChallengeModeData", reply =>
            {
                reply.MyData = null;
                reply.RankList.Clear();
            });
            calls.Rewrite<GetUserBattleRecordResponse>("GetUserBattleRecord", reply => reply.Records.Clear());
            calls.Rewrite<GetMailListResponse>("GetMailList", reply => reply.Mails.Clear());
        });
        Add("opponent-unknown-ids", calls => Opponent(calls, user =>
        {
            foreach (var tower in user.Towers)
                (tower.Tower.TableID, tower.Tower.Tier) = (int.MaxValue, int.MinValue);
            (user.SummonMonsterTableIDs[0], user.EmoticonTableIDs[0]) = (int.MaxValue, int.MinValue);
        }), Duel);
        Add("opponent-missing", calls => calls.Rewrite<EnterRoomResponse>("EnterRoom", reply =>
        {
            foreach (var user in reply.Users.Where(user => user.DisplayName != Player).ToList())
                reply.Users.Remove(user);
        }), Duel);
        Add("unknown-map", calls => calls.Rewrite<EnterRoomResponse>("EnterRoom", reply => reply.MapTableID = int.MaxValue), Duel, NoMatch);
        Add("unknown-outcome", _ => { }, Duel);
        Add("user-data-unknown-result", calls => calls.Rewrite<UserDataResponse>(UserData, reply =>
            reply.Result = (UserDataResponse.Types.UserDataResult)12345));
        Add("room-unknown-result", calls => calls.Rewrite<EnterRoomResponse>("EnterRoom", reply =>
            reply.Result = (EnterRoomResponse.Types.EnterRoomResult)12345), Duel, NoMatch);
        AddStreamRows((name, tamper) => Add(name, tamper, Events));
        AddReplyRows((name, tamper, visit) => Add(name, tamper, visit));
        AddListRows((name, tamper, visit) => Add(name, tamper, visit));
        AddValueRows((name, tamper, visit) => Add(name, tamper, visit));
        AddAbilityRows((name, tamper, visit) => Add(name, tamper, visit));
        return rows;
    }

    /// <summary>The end of the duel that a row of that name receives.</summary>
    private static ResultData ResultOf(string row)
    {
        var extreme = row.Contains("least") ? int.MinValue : row.Contains("most") ? int.MaxValue : 0;
        if (row == "unknown-outcome")
            return new ResultData { Result = (ResultType)99, Score = 30, ChangeScore = 30, Reward = new() };
        return !row.StartsWith("result-")
            ? new ResultData { Result = ResultType.Win, Score = 30, ChangeScore = 30, Reward = new() }
            : new ResultData { Result = ResultType.Lose, Score = extreme, ChangeScore = extreme, Star = extreme, Reward = new() { AddGold = extreme } };
    }

    private static void Opponent(RpcScript calls, Action<InGameUserInfo> change) =>
        calls.Rewrite<EnterRoomResponse>("EnterRoom", reply =>
        {
            foreach (var user in reply.Users.Where(user => user.DisplayName != Player))
                change(user);
        });

    /// <param name="Tamper">Sets the rewriting up before the player starts the game.</param>
    /// <param name="Visit">Where the player goes to meet the reply.</param>
    /// <param name="Unserved">The rpcs whose rules the row never reaches, and why: a row that stops short of them.</param>
    /// <param name="Shows">What the top bar shows at the end, where that is not the account's balances: a row that changes them.</param>
    private sealed record BadReply(
        Action<RpcScript> Tamper,
        string Visit,
        Language Language,
        IReadOnlyDictionary<string, string>? Unserved = null,
        Func<Balances>? Shows = null);

    private sealed record Balances(long Gold, long Crystal, long Ticket)
    {
        public static Balances Of(LocalServices.Accounts.Account account) =>
            new(account.Wallet.Gold, account.Wallet.Crystal, account.Wallet.Ticket);

        public override string ToString() => $"{Gold} gold, {Crystal} crystals and {Ticket} tickets";
    }
}
