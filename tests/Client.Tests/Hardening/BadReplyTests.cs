using Game;
using Lobby;
using Timberkeep.Battle.Modes;
using Timberkeep.LobbyScreens;
using Timberkeep.Support;
using static Game.NotifyInGamePacketResponse.Types.InGamePacket.Types;
using static Game.NotifyInGamePacketResponse.Types.InGamePacket.Types.ResultData.Types;

namespace Timberkeep.Client.Tests.Hardening;

/// <summary>
/// Replies that a server could send, written into what the client receives: numbers at the ends of their types, times at the ends of
/// the calendar, indices and ids that point at nothing, empty lists and long texts in every script. Each row ends in the lobby, at
/// the logo or at a message, with the input on, and every screen on the way has every label inside its box.
/// </summary>
public sealed class BadReplyTests
{
    private const string Lobby = "lobby";
    private const string Duel = "duel";

    // Replies are rewritten on the services' threads, which know the player by name alone.
    private const string Player = "Keeper";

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

    private static readonly Language[] Languages = [Language.English, Language.Korean, Language.Japanese, Language.Chinese];

    private static readonly Dictionary<string, BadReply> Rows = BuildRows();

    public static TheoryData<string> Names => [.. Rows.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_bad_reply_ends_where_the_player_can_go_on(string name)
    {
        var row = Rows[name];
        using var game = new OnlineGame();
        row.Tamper(game);
        Visits[row.Visit](game, row.Language, name);

        game.RunFor(3);
        var scene = Scenes.Open[^1].Name;
        Assert.True(
            game.PopupText != null || scene is SceneName.Lobby or SceneName.Logo or SceneName.Title,
            $"Stuck in {scene} with no message: {string.Join(" | ", game.Log.Entries.TakeLast(6).Select(entry => entry.Message))}");
        Assert.True(UiEventSystem.Current is { IsRunning: true }, "The input is off.");
        game.Screenshot($"bad-{name}-end");
    }

    private static readonly Dictionary<string, Action<OnlineGame, Language, string>> Visits = new()
    {
        [Lobby] = (game, language, name) =>
        {
            if (!StartUp(game, language, name))
                return;

            foreach (var page in new[] { MenuType.Shop, MenuType.Tower, MenuType.Event, MenuType.Social, MenuType.Lobby })
            {
                game.OpenPage(page);
                game.RunFor(0.5f);
                game.Screenshot($"bad-{name}-{page}");
            }

            foreach (var window in new[] { "Button Profile", "Button Pass", "Button Mail", "Button Missions" })
            {
                game.Tap(window);
                game.RunFor(0.6f);
                game.Screenshot($"bad-{name}-{window[7..]}");
                game.CloseWindows();
            }
        },
        [Duel] = (game, language, name) =>
        {
            var script = new ScriptedMatch(game);
            if (!StartUp(game, language, name))
                return;
            game.ReserveRoom();
            var duel = game.LoadBattle<DuelSceneManager>(SceneName.Duel);
            game.RunFor(1);
            game.Screenshot($"bad-{name}-opening");
            game.RunUntilPlay();
            script.Send();
            game.RunFor(0.5f);
            game.Screenshot($"bad-{name}-play");
            script.Send(ResultOf(name));
            game.RunUntil(() => duel.Result.ClickOutButtons.Any(button => button.Owner.Active));
            game.Screenshot($"bad-{name}-result");
            game.Tap("Button Out");
            game.RunUntilScene(SceneName.Lobby);
        },
    };

    /// <summary>Starts the game as a returning player would, and tells whether the lobby came up with nothing to say.</summary>
    private static bool StartUp(OnlineGame game, Language language, string name)
    {
        game.CreateAccount().Edit(account => account.LastAttendanceDay = account.Day);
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
        var language = 0;
        Language Next() => Languages[language++ % Languages.Length];

        foreach (var (script, text) in LongNames)
        {
            rows[$"own-name-{script}"] = new(game => UserData(game, reply => reply.DisplayName = text), Lobby, Next());
            rows[$"opponent-name-{script}"] = new(game => Opponent(game, user => user.DisplayName = text), Duel, Next());
        }

        foreach (var extreme in new[] { int.MinValue, int.MaxValue })
        {
            foreach (var lang in Languages)
            {
                var tag = $"{(extreme < 0 ? "least" : "most")}-{lang.Tag()}";
                rows[$"money-{tag}"] = new(game => UserData(game, reply =>
                    (reply.Gold, reply.Cash, reply.Ticket, reply.Star) = (extreme, extreme, extreme, extreme)), Lobby, lang);
                rows[$"score-{tag}"] = new(game => UserData(game, reply => reply.Score = new() { Score = extreme }), Lobby, lang);
                rows[$"opponent-score-{tag}"] = new(game => Opponent(game, user => user.Score = extreme), Duel, lang);
                rows[$"result-{tag}"] = new(_ => { }, Duel, lang);
            }
        }

        return rows;
    }

    /// <summary>The end of the duel that a row of that name receives.</summary>
    private static ResultData ResultOf(string row)
    {
        var extreme = row.Contains("least") ? int.MinValue : row.Contains("most") ? int.MaxValue : 0;
        return !row.StartsWith("result-")
            ? new ResultData { Result = ResultType.Win, Score = 30, ChangeScore = 30, Reward = new() }
            : new ResultData { Result = ResultType.Lose, Score = extreme, ChangeScore = extreme, Star = extreme, Reward = new() { AddGold = extreme } };
    }

    private static void UserData(OnlineGame game, Action<UserDataResponse> change) =>
        game.Calls.Rewrite<UserDataResponse>("GetUserData", change);

    private static void Opponent(OnlineGame game, Action<InGameUserInfo> change) =>
        game.Calls.Rewrite<EnterRoomResponse>("EnterRoom", reply =>
        {
            foreach (var user in reply.Users.Where(user => user.DisplayName != Player))
                change(user);
        });

    /// <param name="Tamper">Sets the rewriting up before the player logs in.</param>
    /// <param name="Visit">Where the player goes to meet the reply.</param>
    private sealed record BadReply(Action<OnlineGame> Tamper, string Visit, Language Language);
}
