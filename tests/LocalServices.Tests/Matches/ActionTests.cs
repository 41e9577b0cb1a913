/*
 * Plays single actions on a match held in memory and checks what each one answers, costs and
 * records. Actions are called on an Arena, while time passes only when a test calls Tick, RunFor
 * or RunUntil on the match, so construction and cool time stand still between those calls. Most
 * tests use the duel in the match field, seen through Mine and Theirs; the cooperative and
 * challenge tests begin matches of their own.
 */
using Timberkeep.LocalServices.Matches;
using Timberkeep.Rules;
using static Game.AdvanceTowerResponse.Types;
using static Game.CreateTowerResponse.Types;
using static Game.SellTowerResponse.Types;
using static Game.StartChallengeWaveResponse.Types;
using static Game.SummonMonsterResponse.Types;
using static Game.UseEmoticonResponse.Types;
using static Timberkeep.LocalServices.Tests.Matches.TestMatches;

namespace Timberkeep.LocalServices.Tests.Matches;

public class ActionTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no test meets wood, towers or
    /// cool time left by another.
    /// </summary>
    private readonly Match match = Begin(MatchMode.Duel, 0, Player(1), Player(2));

    private Arena Mine => match.Arenas[0];

    private Arena Theirs => match.Arenas[1];

    [Fact]
    public void A_tower_is_built_raised_and_sold_at_the_announced_prices()
    {
        TowerCard card = Mine.Deck[0];
        int wood = Mine.Wood;

        Mine.Build(3, card.TableId);
        Tower tower = Mine.Towers[0];
        // Build returns while the tower is still under construction, so raising and selling are
        // both refused until the match has run to level 1.
        Assert.Equal(AdvanceTowerResult.UnderConstruction, Mine.Advance(tower.Id));
        Assert.Equal(SellTowerResult.UnderConstruction, Mine.Sell(tower.Id));
        match.RunUntil(() => tower.Level == 1);
        Mine.Advance(tower.Id);
        match.RunUntil(() => tower.Level == 2);
        Mine.Sell(tower.Id);

        // Levels count from 1 but the price lists from 0: reaching level 2 costs Costs[0] +
        // Costs[1], and selling at level 2 pays back SellPrices[1].
        Assert.Equal(wood - card.Costs[0] - card.Costs[1] + card.SellPrices[1], Mine.Wood);
        Assert.Equal(SellTowerResult.InvalidTowerId, Mine.Sell(tower.Id));
        Assert.Equal(CreateTowerResult.Success, Mine.Build(3, card.TableId));
    }

    [Fact]
    public void Refused_actions_cost_nothing_and_tell_nobody()
    {
        Theirs.Build(0, Fire);
        Mine.Build(0, Fire);
        // Lets the first tower finish, because Advance would otherwise answer UnderConstruction
        // below instead of reaching the wood check.
        match.RunFor(2);
        // Spends the wood until a build is refused. It has to run out before position 9, which the
        // checks below need empty and unaffordable.
        for (int position = 1; Mine.Build(position, Archer) == CreateTowerResult.Success; position++)
        {
        }

        (int, int) before = (Mine.Wood, Mine.Events().Count);

        // Positions run from 0 to 9, so 10 and -1 lie just outside and 9 is still a legal place.
        Assert.Equal(CreateTowerResult.InvalidPositionIndex, Mine.Build(10, Fire));
        Assert.Equal(CreateTowerResult.InvalidPositionIndex, Mine.Build(-1, Fire));
        Assert.Equal(CreateTowerResult.InvalidTowerId, Mine.Build(9, 7));
        Assert.Equal(CreateTowerResult.NotOwnedTower, Mine.Build(9, 10018));
        Assert.Equal(CreateTowerResult.AlreadyCreated, Mine.Build(0, Archer));
        Assert.Equal(CreateTowerResult.NotEnoughResource, Mine.Build(9, Archer));
        Assert.Equal(AdvanceTowerResult.NotEnoughResource, Mine.Advance(Mine.Towers[0].Id));
        // Tower IDs are looked up in the player's own arena, so an opponent's tower is as unknown
        // as one that does not exist.
        Assert.Equal(AdvanceTowerResult.InvalidTowerId, Mine.Advance(Theirs.Towers[0].Id));
        Assert.Equal(SellTowerResult.InvalidTowerId, Mine.Sell(Theirs.Towers[0].Id));
        Assert.Equal(SummonMonsterResult.InvalidIndex, Mine.Summon(-1, out _));
        // Slot 0 has not been used yet: slots are already cooling when the match begins.
        Assert.Equal(SummonMonsterResult.InCoolTime, Mine.Summon(0, out _));
        Assert.Equal(UseEmoticonResult.InvalidEmoticonId, Mine.ShowEmoticon(Smile + 1));
        Assert.Equal(StartChallengeWaveResult.NotChallengeGameRoom, Mine.StartChallengeWave(0));
        // Leaving ends the duel, after which even a tower that exists cannot be sold.
        match.Leave(Theirs);
        Assert.Equal(SellTowerResult.GameEnd, Mine.Sell(Mine.Towers[0].Id));

        // Compared after the leave as well, so neither the refusals nor the end of the match may
        // add an event here.
        Assert.Equal(before, (Mine.Wood, Mine.Events().Count));
    }

    [Fact]
    public void A_summon_walks_the_opponents_road_and_raises_the_summoners_wood_rate()
    {
        // Summons are still in cool time at the start of a match, so the first one has to wait.
        match.RunFor(Tables.PlayTable.First.Startterm);
        int wood = Mine.Wood;

        Assert.Equal(SummonMonsterResult.Success, Mine.Summon(1, out float coolTime));
        match.Tick();

        MonsterTableData wyvern = Tables.MonsterTable.GetData(Wyvern)!;
        Assert.Equal((wood - wyvern.Reqwood, wyvern.Abil3value), (Mine.Wood, Mine.WoodRate));
        Assert.Contains(Theirs.Monsters, monster => monster.Row == wyvern);
        Assert.DoesNotContain(Mine.Monsters, monster => monster.Row == wyvern);
        Assert.Equal(SummonMonsterResult.InCoolTime, Mine.Summon(1, out _));
        // Waiting exactly the time that Summon returned must reopen the slot, which ties the
        // announced cool time to the real one.
        match.RunFor(coolTime);
        Assert.Equal(SummonMonsterResult.Success, Mine.Summon(1, out _));
    }

    [Fact]
    public void Partners_share_their_lives_and_a_summon_button_changes_with_use()
    {
        Match coop = Begin(MatchMode.Cooperation, 0, Player(1), Player(2));
        (Arena idle, Arena busy) = (coop.Arenas[0], coop.Arenas[1]);
        coop.HandToComputer(busy, 1);
        coop.RunFor(Tables.PlayTable.First.Startterm);

        idle.Summon(0, out _);
        coop.RunUntil(() => idle.Lives == 2);

        // Single also proves that one summon changes the player's own button just once; the
        // partner's changes are filtered out by MyArena.
        var change = idle.Events().Single(packet => packet.ChangeSummonMonster is { MyArena: true }).ChangeSummonMonster;
        Assert.Equal(idle.SummonSlots[0].Monster!.ID, change.MonsterTableID);
        Assert.DoesNotContain(change.MonsterTableID, idle.Player.MonsterIds);
        // RunUntil stops on the tick that takes the life, so the partner's last report still
        // matches the current score.
        var told = busy.Events().Last(packet => packet.Cooperation is not null).Cooperation;
        Assert.Equal((2, coop.Score), (told.RemainLife, told.CurrentScore));
    }

    [Fact]
    public void A_challenge_wave_waits_for_the_trade_but_not_for_ever()
    {
        Match challenge = Begin(MatchMode.Challenge, 0, Player(1));
        Arena arena = challenge.Arenas[0];
        int wood = arena.Wood;
        challenge.RunFor(19);

        Assert.Single(arena.Events());
        // One more than the wood held and a negative amount are both refused, and neither starts
        // the wave, since the trade of 40 still succeeds.
        Assert.Equal(StartChallengeWaveResult.InvalidWoodToScore, arena.StartChallengeWave(wood + 1));
        Assert.Equal(StartChallengeWaveResult.InvalidWoodToScore, arena.StartChallengeWave(-1));
        Assert.Equal(StartChallengeWaveResult.Success, arena.StartChallengeWave(40));
        Assert.Equal(StartChallengeWaveResult.AlreadyPlayingWave, arena.StartChallengeWave(40));
        Assert.Equal((wood - 40, 40, 6), (arena.Wood, challenge.Score, arena.WoodRate));

        challenge.HandToComputer(arena, 1);
        // The test makes no second trade itself. RunUntil fails if the match ends or reaches its
        // time limit before wave 2 is announced.
        challenge.RunUntil(() => arena.Events()[^1].ChangeWave is { Wave: 2 });
    }
}
