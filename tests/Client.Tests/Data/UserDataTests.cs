/*
 * Exercises the local player's data: owned towers, decks, emoticons, money, timed offers and
 * drafts. A test first calls Start, which loads the tables into a new TestGame, then calls methods
 * on the shared User and reads back its state. Refused input is expected to raise no exception, so
 * those tests look for an entry in the game's error log and for unchanged data. An online start
 * leaves the collection empty for the test to fill, while an offline one comes with towers, decks
 * and money.
 */
using Timberkeep.Protocol;

namespace Timberkeep.Client.Tests.Data;

public class UserDataTests
{
    private const int Fire = 10001;
    private const int Archer = 10002;
    private const int Frost = 10003;
    private const int Beaver = 10010;

    /// <summary>
    /// Looked up again on each use, so it follows whatever instance TableManager holds after a
    /// load.
    /// </summary>
    private static UserData User => TableManager.UserData;

    [Fact]
    public void Offline_the_player_owns_all_but_the_last_two_towers_and_the_starters_fill_the_first_deck()
    {
        using var game = Start(online: false);

        Assert.Equal(TableManager.TowerTable.Rows.SkipLast(2).Select(row => row.ID), User.HaveTowers.Select(tower => tower.TableID));
        // The starters are told from the other towers by their count of 100, and the deck must
        // hold them in the same order as the collection.
        Assert.Equal(User.HaveTowers.Where(tower => tower.Count == 100), User.SelectedTowerDeck.Towers);
        Assert.All(User.TowerDecks[1].Towers, tower => Assert.Equal(0, tower.TableID));
        Assert.Equal(TableManager.EmoticonTable.GetDefaultEmoticon().Select(row => row.ID), User.HaveEmoticonIDs);
        // The expected end is worked out after the load has set the real one, hence the second of
        // leeway.
        Assert.Equal(Clock.UtcNow.AddDays(1), BinaryDateTime.Read(User.LimitedGoodsList.First().Value), TimeSpan.FromSeconds(1));
        Assert.Equal(new MoneyData { ResultGold = 9999999, ResultCrystal = 2000, ResultTicket = 102 }, User.Money);
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void A_tower_from_the_server_gets_its_first_tier_and_its_options_on_both_sets_of_abilities()
    {
        using var game = Start();

        // Sent with tier 0, the tower takes its first tier from the tables, which is 2 for Beaver.
        // The rate 0.075 is 7.5 percent and is kept as the whole number 7.
        User.AddServerDataTower(1, Beaver, 3, 0, [new() { PotentialTableID = PotentialType.Damage, Value = 10 }], 0.075f);
        User.AddServerDataTower(2, 999, 3, 0, null, 0);

        var tower = Assert.Single(User.HaveTowers);
        Assert.Equal((2, 3, 7), (tower.Tier, tower.Count, tower.AdvanceRate));
        Assert.InRange(tower.PotentialPositionsAverage, 1, 99);
        // An option of 10 means ten percent more, so power is 1.1 times the base value in the solo
        // and the co-op abilities alike.
        Assert.All(
            [tower.AbilityDatas[0], tower.CoopAbilityDatas![0]],
            damage => Assert.Equal(damage.Value * 1.1f, damage.CurrentPower, 0.001f));
        Assert.Contains("Not Found Tower ID === 999", game.Log.Errors);
    }

    [Fact]
    public void A_deck_slot_holds_a_copy_until_the_tower_changes()
    {
        using var game = Start();
        User.AddServerDataTower(7, Fire, 3, 1, null, 0);
        // The last argument is the id the server gave this tower, 7, and not its table id.
        User.RefreshTowerDeck(2, 4, 7);
        // Taken before the tier rises, so that the object the slot held then can be compared with
        // the one it holds afterwards.
        var copy = User.TowerDecks[2].Towers[4];

        User.TowerTierUp(Fire, 2, [new(PotentialType.Damage, 100), default, default]);

        var advanced = User.TowerDecks[2].Towers[4];
        Assert.Equal(1, copy.Tier);
        Assert.Same(User.GetTowerData(Fire), advanced);
        // The tower had no options before, so Damage 100 alone accounts for the factor: 1 +
        // 100/100 = 2.
        Assert.Equal(2 * copy.AbilityDatas[0].CurrentPower, advanced.AbilityDatas[0].CurrentPower);
    }

    [Fact]
    public void The_match_deck_uses_the_options_of_the_room_and_not_rolled_ones()
    {
        using var game = Start();
        Assert.Null(User.GetPlayTowerData(Fire));

        User.AddPlayTowerIndex(Fire, 3, 8, [new(PotentialType.Damage, 50), default, default], [50, 60], [30]);

        var abilities = User.GetPlayTowerData(Fire)!.AbilityDatas;
        // Damage 50 gives 1 + 50/100 = 1.5 on the first ability. The two default options add
        // nothing, so the others stay at their base value.
        Assert.Equal(abilities[0].Value * 1.5f, abilities[0].CurrentPower);
        Assert.All(abilities.Skip(1), ability => Assert.Equal(ability.Value, ability.CurrentPower));
    }

    [Fact]
    public void Bad_indexes_and_repeats_are_logged_and_change_nothing()
    {
        using var game = Start();
        User.AddEmoticon(5);

        User.AddEmoticon(5);
        // Each index lies just outside its range: decks run from 0 to 2, tower slots from 0 to 4,
        // monster slots from 0 to 1 and emoticon slots from 0 to 5. The tier-up fails because Fire
        // is not owned.
        User.RefreshTowerDeck(3, 0, 1);
        User.RefreshTowerDeck(0, 5, 1);
        User.RefreshMonsterDeck(-1, 0, 1);
        User.RefreshMonsterDeck(0, 2, 1);
        User.RefreshEmoticonDeck(6, 1);
        User.TowerTierUp(Fire);

        Assert.Equal([5], User.HaveEmoticonIDs);
        Assert.Contains("Already Have Emoticon!!! :: TableID === 5", game.Log.Errors);
        Assert.Contains("TowerDecks Deck Index Error _deckIndex === 3", game.Log.Errors);
        // One entry for each refused call: the repeated emoticon, two tower slots, two monster
        // slots, one emoticon slot and the tier-up.
        Assert.Equal(7, game.Log.Errors.Count());
    }

    [Fact]
    public void A_draft_changes_nothing_until_it_is_taken_over_whole_into_the_same_containers()
    {
        using var game = Start(online: false);
        // The snapshot is text, so later changes cannot reach it, while the deck and the tower
        // list are kept as references to check their identity after the commit.
        var (before, decks, owned) = (Snapshot(User), User.TowerDecks[0], User.HaveTowers);
        var draft = User.Draft();

        // Every plain value is changed, so that one which the draft forgets to carry shows.
        foreach (var holder in new object[] { draft, draft.Money, draft.SpecialModeData })
        {
            foreach (var property in holder.GetType().GetProperties().Where(property => property.CanWrite))
            {
                var value = property.GetValue(holder);
                // Only int, bool and string values are altered here. Anything else is written back
                // as it was, and the containers are changed by hand below.
                property.SetValue(holder, value switch
                {
                    int number => number + 1,
                    bool flag => !flag,
                    string text => text + "!",
                    _ => value,
                });
            }
        }

        draft.PlayTowerDeck = new TowerDeck();
        draft.TowerDecks[0].Towers[1] = new TowerData { TableID = Frost };
        draft.SummonMonsterDeck[2].MonsterIDs[1] = Beaver;
        draft.EmoticonDeck[5] = 99;
        draft.HaveTowers.RemoveAt(0);
        draft.HaveEmoticonIDs.Add(98);
        draft.HaveSummonMonsterIDs.Add(97);
        draft.LimitedGoodsList[96] = 1;
        draft.GradeRewardInfo[95] = true;
        // Fails if the draft shares any nested container with the live data, since an edit above
        // would then show through.
        Assert.Equal(before, Snapshot(User));

        User.Commit(draft);

        Assert.Equal(Snapshot(draft), Snapshot(User));
        // Guards against a commit that passes only because the snapshot misses the changes.
        Assert.NotEqual(before, Snapshot(User));
        // Code that took hold of a deck or the tower list before the commit must still see the
        // live data, so these are refilled in place. The match deck is instead replaced by the
        // draft's own object.
        Assert.Same(decks, User.TowerDecks[0]);
        Assert.Same(owned, User.HaveTowers);
        Assert.Same(draft.PlayTowerDeck, User.PlayTowerDeck);

        static string Snapshot(UserData user) => System.Text.Json.JsonSerializer.Serialize(user);
    }

    /// <summary>
    /// The two indexes are judged apart. In the first row 3 is refused and the tower choice stays
    /// at 0, while 1 is accepted for the monsters.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 0, 1)]
    [InlineData(-1, 2, 0, 2)]
    [InlineData(2, int.MaxValue, 2, 0)]
    [InlineData(int.MinValue, -5, 0, 0)]
    public void A_deck_choice_outside_the_three_decks_is_logged_and_leaves_the_choice_alone(
        int towerDeck, int monsterDeck, int chosenTowerDeck, int chosenMonsterDeck)
    {
        using var game = Start();

        User.SelectDecks(towerDeck, monsterDeck);

        Assert.Equal((chosenTowerDeck, chosenMonsterDeck), (User.SelectedTowerDeckIndex, User.SelectedMonsterDeckIndex));
        // Counts one error for each refused index, which works because no refused value in the
        // rows equals the choice that remains.
        Assert.Equal((towerDeck != chosenTowerDeck ? 1 : 0) + (monsterDeck != chosenMonsterDeck ? 1 : 0), game.Log.Errors.Count());
        Assert.Same(User.TowerDecks[chosenTowerDeck], User.SelectedTowerDeck);
    }

    [Fact]
    public void An_expired_offer_is_dropped_and_a_known_one_keeps_its_time()
    {
        using var game = Start();

        User.AddLimitedGoods(1, In(-1));
        User.AddLimitedGoods(2, In(60));
        User.AddLimitedGoods(2, In(90));

        // Offer 1 ended a second ago and is dropped, and the second call for offer 2 does not move
        // its end from 60 to 90 seconds. The end is computed anew here, so the match relies on
        // Clock giving the same time as before.
        Assert.Equal([KeyValuePair.Create(2, In(60))], User.LimitedGoodsList);

        static long In(int seconds) => BinaryDateTime.Write(Clock.UtcNow.AddSeconds(seconds));
    }

    [Fact]
    public void The_money_check_looks_at_the_local_players_shown_money()
    {
        using var game = Start();
        (User.Money.Gold, User.Money.ResultCrystal) = (10, 99);
        (RewardType Type, int Price)[] prices =
        [
            (RewardType.Gold, 10), (RewardType.Gold, 11), (RewardType.Gold, -1),
            (RewardType.Crystal, 1), (RewardType.Ticket, 1), (RewardType.Star, 9),
        ];

        // Asked of a new, empty UserData, yet answered from User's money. With 10 gold a price of
        // 10 passes with 0, while 11 and -1 give 100094. The 99 in ResultCrystal does not count as
        // crystal, so a price of 1 fails, and a price in stars is not checked.
        Assert.Equal([0, 100094, 100094, 100095, 100096, 0], prices.Select(price => new UserData().MoneyCheck(price.Type, price.Price)));
    }

    [Fact]
    public void Bought_copies_stop_at_the_cap_and_need_an_owned_tower()
    {
        using var game = Start();
        var cap = TableManager.PlayTable.First.Maxtower;
        // Five below the cap, so buying ten would overshoot by five. The purchase still succeeds
        // and the count stops at the cap.
        User.AddServerDataTower(1, Fire, cap - 5, 1, null, 0);

        Assert.True(User.ShopBuyTower(Fire, 10));
        Assert.False(User.ShopBuyTower(Archer, 10));
        Assert.Equal(cap, Assert.Single(User.HaveTowers).Count);
    }

    [Fact]
    public void The_collection_sorts_by_tier_then_first_tier_and_keeps_the_order_of_equals()
    {
        using var game = Start();
        foreach (var (id, tier) in new[] { (Frost, 2), (Archer, 3), (Beaver, 3), (Fire, 2) })
            User.AddServerDataTower(id, id, 0, tier, null, 0);

        User.SortHaveTower();

        // Tier 3 comes before tier 2. Beaver passes Archer on its higher first tier although it
        // was added later, while Frost and Fire tie on both and stay in the order they were added.
        Assert.Equal([Beaver, Archer, Frost, Fire], User.HaveTowers.Select(tower => tower.TableID));
    }

    private static TestGame Start(bool online = true)
    {
        var game = new TestGame();
        game.LoadTables(online);
        return game;
    }
}
