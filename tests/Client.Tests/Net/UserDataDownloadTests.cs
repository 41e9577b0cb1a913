/*
 * Rewrites the GetUserData reply and checks that the client still ends up with usable player data.
 * Three tests register the rewrite before EnterLobby, so the lobby is built from the odd values;
 * the last enters first and spoils only a later refresh. The statically imported DeckPageSteps
 * supplies the short names for the user and the two deck pages, and the log is checked for what
 * was reported.
 */
using Lobby;
using Timberkeep.LobbyScreens;
using static Timberkeep.Client.Tests.DeckPageSteps;

namespace Timberkeep.Client.Tests;

/// <summary>Downloads of the player's data with values that our own services never send.</summary>
public sealed class UserDataDownloadTests : IDisposable
{
    private readonly OnlineGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Valid indexes are 0 to 2. The cases take the nearest value outside on either side, then the
    /// ends of int, and pair them so that both choices are wrong at once.
    /// </summary>
    [Theory]
    [InlineData(3, 0)]
    [InlineData(-1, 7)]
    [InlineData(int.MaxValue, int.MinValue)]
    public void A_deck_choice_outside_the_three_decks_keeps_the_first_and_the_lobby_starts_whole(int towerDeck, int monsterDeck)
    {
        game.Calls.Rewrite<UserDataResponse>("GetUserData", reply =>
            (reply.ActiveDeckIndex, reply.ActiveMonsterDeckIndex) = (towerDeck, monsterDeck));

        game.EnterLobby();
        game.OpenPage(MenuType.Tower);

        Assert.Equal((0, 0), (User.SelectedTowerDeckIndex, User.SelectedMonsterDeckIndex));
        Assert.Contains($"SelectedTowerDeckIndex Error _deckIndex === {towerDeck}", game.Log.Errors);
        Assert.DoesNotContain(game.Log.Errors, error => error.Contains("failed", StringComparison.OrdinalIgnoreCase));
        // The cards on the page must match the deck that was kept, which a corrected index alone
        // would not show.
        Assert.Equal(User.SelectedTowerDeck.Towers.Select(tower => tower.TableID), Towers.DeckUIDatas.Select(card => card.TableID));
        Assert.DoesNotContain(0, Towers.DeckUIDatas.Select(card => card.TableID));
        Assert.Equal(User.SelectedMonsterDeck.MonsterIDs, Monsters.SelectedDeck.Select(card => card.ID));
    }

    [Fact]
    public void Repeated_monsters_and_emoticons_are_kept_once_in_order_and_logged_in_one_line_each()
    {
        game.Calls.Rewrite<UserDataResponse>("GetUserData", reply =>
        {
            // The arrays are copies taken before the loop. Reading the reply's own lists inside it
            // would pick up the entries just added, and the number of monsters would double with
            // each pass.
            var (monsters, emoticons) = (reply.Monsters.ToArray(), reply.Emoticons.ToArray());
            for (var copy = 0; copy < 5000; copy++)
            {
                reply.Monsters.Add(monsters);
                reply.Emoticons.Add(emoticons[0]);
            }
        });

        game.EnterLobby();

        var account = game.Account;
        Assert.Equal(account.Monsters, User.HaveSummonMonsterIDs);
        Assert.Equal(account.Emoticons, User.HaveEmoticonIDs);
        // Each pass repeats the whole monster list but only the first emoticon, hence 5000 times
        // the monster count against a plain 5000. Distinct folds the same lines logged by several
        // downloads into one.
        Assert.Equal(
            [$"Already MonsterInfo!!! :: {5000 * account.Monsters.Count} repeated, the first TableID === {account.Monsters[0]}",
                $"Already Have Emoticon!!! :: 5000 repeated, the first TableID === {account.Emoticons[0]}"],
            game.Log.Errors.Where(error => error.StartsWith("Already", StringComparison.Ordinal)).Distinct());
        // Every download logs two lines, one for each kind, however many entries were repeated.
        Assert.Equal(2 * game.Calls.Count("GetUserData"), game.Log.Errors.Count(error => error.StartsWith("Already", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void A_tower_rate_or_power_that_is_no_number_is_taken_as_none(float value)
    {
        game.Calls.Rewrite<UserDataResponse>("GetUserData", reply =>
        {
            foreach (var tower in reply.Towers)
            {
                tower.BonusAdvanceRate = value;
                tower.Potentials.Clear();
                tower.Potentials.Add(new Common.TowerPotentialData { PotentialTableID = 40001, Value = value });
            }
        });

        game.EnterLobby();

        // NaN sorts below every number, so this range check rejects it as well as both infinities.
        Assert.All(User.HaveTowers, tower => Assert.InRange(tower.AdvanceRate, 0, 100));
        Assert.All(User.HaveTowers.SelectMany(tower => tower.Potentials), potential => Assert.True(float.IsFinite(potential.Power)));
        Assert.Contains(game.Log.Errors, error => error.StartsWith("UserDataResponse.Towers.BonusAdvanceRate: ", StringComparison.Ordinal));
        Assert.Contains(game.Log.Errors, error => error.StartsWith("UserDataResponse.Potentials.Value: ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_refresh_in_the_lobby_with_an_unreadable_offer_takes_the_rest_whole()
    {
        // The lobby is entered before the rule exists, so its own download is untouched and only
        // the refresh below meets the bad offers.
        game.EnterLobby();
        game.Calls.Rewrite<UserDataResponse>("GetUserData", reply =>
        {
            (reply.Gold, reply.Cash, reply.Score.Score) = (111, 222, 333);
            foreach (var offer in reply.EventPopups)
                offer.ExpireTime = -1;
        });
        var refreshed = false;

        PacketManager.RefreshUserData(() => refreshed = true);
        game.RunFor(1);

        Assert.True(refreshed);
        Assert.Equal((111, 222, 333), (User.Money.ResultGold, User.Money.ResultCrystal, User.RankScore));
        // The unreadable offers are dropped, while the balances and score of the same reply are
        // taken.
        Assert.Empty(User.LimitedGoodsList);
    }
}
