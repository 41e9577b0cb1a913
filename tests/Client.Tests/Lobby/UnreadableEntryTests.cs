using Google.Protobuf;
using Lobby;
using Timberkeep.Support;
using Timberkeep.LobbyScreens;
using Xunit.Abstractions;
using WireRecord = Lobby.BattleRecord;

namespace Timberkeep.Client.Tests;

/// <summary>
/// A long list with one entry that cannot be parsed, after well-formed ones, as a server's fault or a damaged reply would send it:
/// the list cannot be trusted, so none of it is shown, the window says so as it says of a list that never came, and the log says
/// why. The same list whole is shown, so that what the damage changes is seen.
/// </summary>
public sealed class UnreadableEntryTests(ITestOutputHelper output) : IDisposable
{
    private const string Duels = "GetUserBattleRecord";
    private const string Coops = "GetUserCooperationBattleRecord";

    private readonly OnlineGame game = new();

    private static MailPopup Mailbox => LobbyPopupManager.Window<MailPopup>();

    private static RankPopup Ranking => LobbyPopupManager.Window<RankPopup>();

    private static CoopRankPopup CoopRanking => LobbyPopupManager.Window<CoopRankPopup>();

    private static BattleLogPopup Records => LobbyPopupManager.Window<BattleLogPopup>();

    public void Dispose() => game.Dispose();

    public static TheoryData<string, bool> Lists
    {
        get
        {
            var lists = new TheoryData<string, bool>();
            foreach (var list in new[] { "mail", "ranking", "coop-ranking", "duel-records", "coop-records" })
            {
                lists.Add(list, false);
                lists.Add(list, true);
            }

            return lists;
        }
    }

    [Theory]
    [MemberData(nameof(Lists))]
    public void A_list_with_an_entry_that_cannot_be_parsed_is_not_shown_and_the_log_says_why(string list, bool damaged)
    {
        var (rpc, field, window, open, listed) = Of(list);

        // The records have none of their own; each gets one, before the damaged entry where it is the list damaged.
        var rules = new Dictionary<string, RpcRule>
        {
            [Duels] = game.Calls.Rewrite<GetUserBattleRecordResponse>(Duels, reply =>
            {
                reply.Records.Add(new WireRecord { User1 = Side("Keeper"), User2 = Side("Rival") });
                DamageIf(Duels, reply);
            }),
            [Coops] = game.Calls.Rewrite<GetUserCooperationBattleRecordResponse>(Coops, reply =>
            {
                reply.Data.Add(new GetUserCooperationBattleRecordResponse.Types.UserCooperationBattleRecordData { User1 = Side("Keeper"), User2 = Side("Partner"), Score = 900 });
                DamageIf(Coops, reply);
            }),
        };
        if (damaged && !rules.ContainsKey(rpc))
            rules[rpc] = game.Calls.DamageEntry(rpc, field);
        void DamageIf(string records, IMessage reply)
        {
            if (damaged && rpc == records)
                UnreadableEntry.AddTo(reply, field);
        }

        game.EnterLobby();
        open(game);
        game.RunFor(1);
        game.Inspect($"unreadable-entry-{list}-{(damaged ? "damaged" : "whole")}");

        Assert.True(!damaged || rules[rpc].Served > 0, "The damaged list was never sent.");
        if (!damaged)
        {
            Assert.True(window().IsOpen && listed() > 0, $"The whole {list} listed nothing.");
            Assert.Empty(game.Log.Errors);
            return;
        }

        // The ranking's window opens only once its list has come, as before when the call fails.
        Assert.Equal(0, listed());
        Assert.Equal(list != "ranking", game.Shows(Text.ListUnavailable));
        Assert.Equal(list != "ranking", window().IsOpen);
        // A line for each damaged reply: the mail is asked for as the lobby opens too.
        var lines = game.Log.Errors.ToList();
        Assert.Equal(rules[rpc].Served, lines.Count);
        Assert.All(lines, line => Assert.Contains("is what parsing one of them said", line));
        output.WriteLine(lines[0]);
    }

    private static (string Rpc, string Field, Func<PopupWindow> Window, Action<OnlineGame> Open, Func<int> Listed) Of(string list) => list switch
    {
        "mail" => ("GetMailList", nameof(GetMailListResponse.Mails), () => Mailbox, game => game.Tap("Button Mail"), () => Mailbox.MailCount),
        "ranking" => ("GetRankList", nameof(RankListResponse.Data), () => Ranking, game => Social(game, "Social Ranking"), () => Ranking.EntryCount),
        "coop-ranking" => ("GetCooperationRankList", nameof(CooperationRankResponse.Data), () => CoopRanking, game => Social(game, "Social ModeCoop"), () => CoopRanking.TeamCount),
        "duel-records" => (Duels, nameof(GetUserBattleRecordResponse.Records), () => Records, game => Social(game, "Social Records"), () => Records.RecordCount),
        _ => (Coops, nameof(GetUserCooperationBattleRecordResponse.Data), () => Records, game =>
        {
            Social(game, "Social Records");
            game.Tap(Records.ButtonCoopLog);
        }, () => Records.RecordCount),
    };

    private static void Social(OnlineGame game, string button)
    {
        game.OpenPage(MenuType.Social);
        game.Tap(button);
    }

    private static BattleRecordUserData Side(string name) => new()
    {
        DisplayName = name,
        Score = 640,
        Towers = { new[] { 10001, 10002, 10003, 10004, 10005 }.Select(id => new Common.TowerDataSimple { TableID = id, Tier = 3 }) },
    };
}
