using Game;
using Timberkeep.Battle;
using Timberkeep.Battle.Modes;
using Timberkeep.Client.Tests.Content;
using Timberkeep.LobbyScreens;
using Timberkeep.Support;

namespace Timberkeep.Client.Tests.Hardening;

// The abilities that a random-ability room deals its two players: ids that name no ability of the tables, and one ability dealt to both.
public sealed partial class BadReplyTests
{
    private const string RandomVisit = "random-ability";

    // The rows are built while the class is initialised, before the fields of this file are, so these are made when asked for.

    /// <summary>Ability ids that name no row of the tables, from both ends and just past the last row.</summary>
    private static Dictionary<string, int> AbilityIds => new()
    {
        ["least"] = int.MinValue,
        ["minus-one"] = -1,
        ["past-last"] = ShippedContent.Tables.RandomAbilityTable.Rows.Max(row => row.ID) + 1,
        ["most"] = int.MaxValue,
    };

    /// <summary>
    /// The rows whose player is dealt an ability that the tables lack, or none, which leave the room for the lobby before the match
    /// begins.
    /// </summary>
    private static IEnumerable<string> UnknownOwnAbilities => [.. AbilityIds.Keys.Select(end => $"random-ability-own-{end}"), "random-ability-absent"];

    private static void AddAbilityRows(Action<string, Action<RpcScript>, string> add)
    {
        foreach (var (end, id) in AbilityIds)
        {
            add($"random-ability-own-{end}", calls => DealAbilities(calls, (own, _) => (id, own)), RandomVisit);
            add($"random-ability-opponent-{end}", calls => DealAbilities(calls, (own, _) => (own, id)), RandomVisit);
        }

        add("random-ability-repeated", calls => DealAbilities(calls, (own, _) => (own, own)), RandomVisit);
        add("random-ability-absent", calls => calls.Rewrite<EnterRoomResponse>("EnterRoom", room => room.RandomAbility = null), RandomVisit);
    }

    /// <summary>Rewrites the room's abilities, given the player's and the opponent's as the room dealt them.</summary>
    private static void DealAbilities(RpcScript calls, Func<int, int, (int Own, int Opponent)> deal) =>
        calls.Rewrite<EnterRoomResponse>("EnterRoom", room =>
        {
            var abilities = room.RandomAbility ?? throw new InvalidOperationException("A random-ability room came without its abilities.");
            var ownIsFirst = room.Users[0].DisplayName == Player;
            var (own, opponent) = ownIsFirst
                ? deal(abilities.User1AbilityTableID, abilities.User2AbilityTableID)
                : deal(abilities.User2AbilityTableID, abilities.User1AbilityTableID);
            (abilities.User1AbilityTableID, abilities.User2AbilityTableID) = ownIsFirst ? (own, opponent) : (opponent, own);
        });

    /// <summary>
    /// Starts a random-ability match. One whose player's ability the tables lack goes back to the lobby before it begins, with the
    /// id logged and no start sent; any other is won, and its result shows both abilities, one that the tables lack as unknown.
    /// </summary>
    private static bool PlayRandomMode(OnlineGame game, Language language, string name)
    {
        var unknownOwn = UnknownOwnAbilities.Contains(name);
        var script = unknownOwn ? null : new ScriptedMatch(game);
        if (!StartUp(game, language, name))
            return false;

        game.StartSpecialMode(SpecialModePopup.RandomBoard);
        game.RunFor(0.5f);
        game.Screenshot($"bad-{name}-matching");
        game.MeetComputer();
        if (script == null)
        {
            game.RunUntil(() => game.Log.Errors.Any(error => error.StartsWith("Not Found RA table ID  : ", StringComparison.Ordinal)));
            game.RunUntilScene(SceneName.Lobby);
            Assert.Equal(0, game.Calls.Count("Start"));
            return false;
        }

        game.RunUntilScene(SceneName.RandomMode);
        game.RunUntilPlay();
        var battle = Assert.IsType<RandomModeSceneMananger>(OnlinePlaySceneManager.Get());
        game.Screenshot($"bad-{name}-play");
        script.Send(ResultOf(name));
        game.RunUntil(() => battle.ResultUI.Active);
        game.RunFor(1);
        game.Screenshot($"bad-{name}-result");

        // The room's ids pass as they came, and each is looked up where it is shown.
        var opponentUnknown = name.StartsWith("random-ability-opponent-", StringComparison.Ordinal);
        Assert.Equal(opponentUnknown, TableManager.RandomAbilityTable.GetData(PacketManager.MatchUserData!.SpecialModeData.SpecialModeTableID) == null);
        Assert.Equal(battle.AbilityTitle.Text, battle.PlayerAbilityTitle.Text);
        Assert.Equal(opponentUnknown, battle.OtherPlayerAbilityTitle.Text == Text.Get(Text.UnknownAbility));
        if (name == "random-ability-repeated")
            Assert.Equal(battle.PlayerAbilityTitle.Text, battle.OtherPlayerAbilityTitle.Text);

        game.Tap("Button Out");
        game.RunUntilScene(SceneName.Lobby);
        return true;
    }
}
