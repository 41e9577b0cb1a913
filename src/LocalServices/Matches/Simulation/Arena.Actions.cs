/*
 * Carries out a player's moves on the arena. The checks run in order and the first to fail gives
 * the result; where wood is needed, Spend comes last, because passing it already takes the wood.
 * Only then do towers, slots and tallies change. Requests from clients arrive through
 * GameRoom.Play, which holds the room's lock, so there is no locking here.
 */
using Timberkeep.Rules;
using static Game.AdvanceTowerResponse.Types;
using static Game.CreateTowerResponse.Types;
using static Game.SellTowerResponse.Types;
using static Game.StartChallengeWaveResponse.Types;
using static Game.SummonMonsterResponse.Types;
using static Game.UseEmoticonResponse.Types;

namespace Timberkeep.LocalServices.Matches;

// What a player can do, person or computer. A refused action changes nothing.
public sealed partial class Arena
{
    public CreateTowerResult Build(int position, int towerTableId)
    {
        if (Match.IsOver)
        {
            return CreateTowerResult.GameEnd;
        }

        if (position < 0 || position >= Match.Setup.Layout.TowerPositions.Count)
        {
            return CreateTowerResult.InvalidPositionIndex;
        }

        if (Deck.FirstOrDefault(card => card.TableId == towerTableId) is not { } card)
        {
            // Tells a real tower missing from the deck from an id that no table row has.
            return Match.Tables.TowerTable.Rows.Any(row => row.ID == towerTableId)
                ? CreateTowerResult.NotOwnedTower
                : CreateTowerResult.InvalidTowerId;
        }

        if (towers.Exists(tower => tower.Position == position))
        {
            return CreateTowerResult.AlreadyCreated;
        }

        // Price and building time come from the card played, even when a mystery card then turns
        // into another tower.
        if (!Spend(card.Costs[0]))
        {
            return CreateTowerResult.NotEnoughResource;
        }

        (TowerCard built, int level) = card.IsMystery ? Reveal(card) : (card, 1);
        var tower = new Tower(this, position, built);
        towers.Add(tower);
        tower.WorkTowards(level, card.WorkTime(0));
        Tally.TowersBuilt++;
        Match.Events.TowerCreated(tower, card);
        return CreateTowerResult.Success;
    }

    public AdvanceTowerResult Advance(int towerId)
    {
        if (Match.IsOver)
        {
            return AdvanceTowerResult.GameEnd;
        }

        if (towers.Find(tower => tower.Id == towerId) is not { } tower)
        {
            return AdvanceTowerResult.InvalidTowerId;
        }

        if (tower.IsUnderConstruction)
        {
            return AdvanceTowerResult.UnderConstruction;
        }

        if (tower.Level >= tower.Card.TopLevel)
        {
            return AdvanceTowerResult.MaxLevel;
        }

        // Costs[0] paid for building, so going from level 1 to 2 costs Costs[1]. The top level is
        // refused above, before this index is used.
        if (!Spend(tower.Card.Costs[tower.Level]))
        {
            return AdvanceTowerResult.NotEnoughResource;
        }

        tower.Raise();
        Tally.TowersAdvanced++;
        return AdvanceTowerResult.Success;
    }

    public SellTowerResult Sell(int towerId)
    {
        if (Match.IsOver)
        {
            return SellTowerResult.GameEnd;
        }

        if (towers.Find(tower => tower.Id == towerId) is not { } tower)
        {
            return SellTowerResult.InvalidTowerId;
        }

        if (tower.IsUnderConstruction)
        {
            return SellTowerResult.UnderConstruction;
        }

        // Prices start at level 1: a level 3 tower sells for SellPrices[2]. The wood is added
        // directly, not through Earn, so the wood rate does not raise it.
        Wood += tower.Card.SellPrices[tower.Level - 1];
        tower.Remove();
        Tally.TowersSold++;
        Match.Events.TowerSold(tower);
        return SellTowerResult.Success;
    }

    /// <summary>Sends a slot's monsters on their way, which raises the summoner's wood rate for the rest of the match.</summary>
    public SummonMonsterResult Summon(int index, out float coolTime)
    {
        coolTime = 0;
        if (Match.IsOver)
        {
            return SummonMonsterResult.GameEnd;
        }

        // A negative or too large index, a slot without a monster and a mode without summons all
        // end here.
        if (SummonSlots.ElementAtOrDefault(index) is not { Monster: { } row } slot || Match.Rules.SummonTarget(this) is not { } target)
        {
            return SummonMonsterResult.InvalidIndex;
        }

        if (!slot.IsReady)
        {
            return SummonMonsterResult.InCoolTime;
        }

        if (!Spend(slot.Cost))
        {
            return SummonMonsterResult.NotEnoughResource;
        }

        // Strength is read once, so the whole group shares it even if a new wave starts before the
        // last one enters.
        var spawn = new Spawn(row, Match.Waves.Strength * Perks.SummonLife);
        // A quantity of 0 still sends one monster. With quantity 3 and a term of 0.5 they enter
        // after 0, 0.5 and 1.
        for (int i = 0; i < Math.Max(1, row.Quantity); i++)
        {
            Match.After(i * row.Spawnterm, () => target.Admit(spawn));
        }

        slot.CoolDown();
        coolTime = SummonSlot.CoolTime;
        // The rate is a percentage: at 5, a kill worth 40 wood earns 42.
        WoodRate += row.Abil3value;
        Tally.Summons++;
        Match.Rules.OnSummoned(this, index);
        return SummonMonsterResult.Success;
    }

    public UseEmoticonResult ShowEmoticon(int emoticonId)
    {
        if (Match.IsOver)
        {
            return UseEmoticonResult.GameEnd;
        }

        // Zero is refused even if the player's list contains it.
        if (emoticonId == 0 || !Player.EmoticonIds.Contains(emoticonId))
        {
            return UseEmoticonResult.InvalidEmoticonId;
        }

        Tally.Emoticons++;
        Match.Events.EmoticonShown(this, emoticonId);
        return UseEmoticonResult.Success;
    }

    public StartChallengeWaveResult StartChallengeWave(int woodToScore) =>
        Match.Rules is ChallengeRules challenge ? challenge.StartWave(woodToScore) : StartChallengeWaveResult.NotChallengeGameRoom;

    internal bool Spend(int wood)
    {
        // A negative price is refused, as subtracting it would add wood. A price equal to the wood
        // held is allowed and leaves 0.
        if (wood < 0 || wood > Wood)
        {
            return false;
        }

        Wood -= wood;
        return true;
    }

    /// <summary>What a mystery tower turns out to be: another tower of the deck, with luck at a higher level.</summary>
    private (TowerCard Card, int Level) Reveal(TowerCard mystery)
    {
        // The mystery card is left out of the draw and stands for itself only when the deck has no
        // other kind.
        List<TowerCard> others = [.. Deck.Where(card => !card.IsMystery)];
        TowerCard card = others.Count > 0 ? Match.Random.Pick(others) : mystery;
        float roll = Match.Random.NextSingle() * 100;
        int[] chances = [TowerAbility.Level2Chance, TowerAbility.Level3Chance, TowerAbility.Level4Chance];
        foreach ((int index, int chance) in chances.Index())
        {
            // Each chance takes its share of a roll from 0 up to 100. With chances 20, 10 and 5, a
            // roll of 25 goes to 5, then to -5 at index 1, giving level 3; a roll of 35 or more
            // stays at level 1. The chances are the mystery card's, not the drawn card's.
            roll -= mystery.StatsAt(1)[chance];
            if (roll < 0)
            {
                return (card, index + 2);
            }
        }

        return (card, 1);
    }
}
