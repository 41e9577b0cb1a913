namespace Timberkeep.Battle;

// Building, levelling and selling towers.
public partial class LocalPlaySceneManager
{
    private const int MysteryTowerID = 10013;

    // The mystery tower's chances of each level, from level 1.
    private static readonly int[] LevelChances =
        [TowerAbility.Level1Chance, TowerAbility.Level2Chance, TowerAbility.Level3Chance, TowerAbility.Level4Chance];

    /// <summary>Builds the chosen card on the site of its preview.</summary>
    public void CreateTower()
    {
        if (dicFieldTowers.GetValueOrDefault(selectedTowerPosition) is not { } site || SelectedCard is not { } card)
            return;

        OnCancleTowerBuild();
        if (card.TableID == MysteryTowerID)
        {
            site.CreateLevel = RollLevel(card);
            card = TurnMystery(card);
        }

        (site.TowerData, site.Level) = (new TowerData(card), 0);
        (site.ProjectileName, site.LevelSprites) = (RowOf(card).Projectile, LevelSprites);
        site.ShowPicture(card.TableID, card.Tier);
        site.EliteMonsterAddDamage = Potential(PotentialType.SummonDamage);
        site.LevelUpReduceReqWood = Potential(PotentialType.LevelUpDiscount);
        site.SalePriceUp = Potential(PotentialType.SalePrice);
        site.ReduceUpgradeTime = Potential(PotentialType.LevelUpTime);

        ClearSelection();
        site.SetTowerDamageEffectType();
        DoTowerLevelUp(site, Potential(PotentialType.BuildTime));

        float Potential(int type) => card.GetPotentialPower(type) * 0.01f;
    }

    /// <param name="reducedTime">The fraction taken off the construction time.</param>
    public void DoTowerLevelUp(InGameTowerData fieldTower, float reducedTime)
    {
        if (fieldTower.TowerFunctionType == TowerFunctionType.LevelUp)
            return;

        Indicator.Owner.Active = false;
        CloseTowerMenuAt(fieldTower);

        // By the time the work is done, its target may have died and come out of the pool as another monster.
        fieldTower.Target = null;
        var seconds = fieldTower.ConstructTime = (1 - reducedTime) * StepOf(fieldTower).Adv;
        if (seconds > 0)
            StartConstruction(fieldTower, seconds);
        else if (seconds == 0)
            fieldTower.SetLevel(fieldTower.Level + 1);
        else
            Log.Info($"ConstructTime === {seconds}  ::  _reducedTime  === {reducedTime}");
    }

    public override void OnClickTowerLevelUp(UiRect position)
    {
        CloseTowerMenu();
        if (GetFieldTower(position) is { TowerData: not null } tower && CanLevelUp(tower))
            DoTowerLevelUp(tower, tower.ReduceUpgradeTime);
    }

    public override void OnClickTowerSale(UiRect position)
    {
        CloseTowerMenu();
        if (GetFieldTower(position) is { TowerFunctionType: TowerFunctionType.None } tower)
            tower.Remove();
    }

    /// <summary>The row of the level table for the level that a tower has now.</summary>
    protected static InGameTableData StepOf(InGameTowerData tower) =>
        TableManager.InGameTable.GetLevel(tower.Level) ?? throw new InvalidOperationException($"There is no level {tower.Level}.");

    protected override void ReleaseOnFreeSite(InGameTowerData site) => CreateTower();

    protected override int LevelUpCostOf(InGameTowerData tower) =>
        BattleFormulas.LevelUpCost(RowOf(tower.TowerData), StepOf(tower), tower.LevelUpReduceReqWood);

    protected override int SalePriceOf(InGameTowerData tower) =>
        BattleFormulas.SalePrice(RowOf(tower.TowerData), StepOf(tower), tower.SalePriceUp);

    private static bool CanLevelUp(InGameTowerData tower) => StepOf(tower).ReqWood != 0;

    /// <summary>The level that a mystery tower's result starts at; 0 when the roll falls outside all its chances.</summary>
    /// <summary>Another card of the deck, drawn at random. A deck without another stays a mystery, which is built as itself.</summary>
    private TowerData TurnMystery(TowerData mystery)
    {
        TowerData[] others = [.. deckTowers.Where(other => other != mystery && other.TableID != 0)];
        if (others.Length > 0)
            return Dice.Pick(others);

        Log.Warning($"No other tower to turn the mystery tower into :: TableID === {mystery.TableID}");
        return mystery;
    }

    private static int RollLevel(TowerData mystery)
    {
        var roll = Dice.Below(0, 1000);
        foreach (var (index, id) in LevelChances.Index())
        {
            roll -= (int)(PowerOf(mystery, id) * 10);
            if (roll < 0)
                return index + 1;
        }

        return 0;
    }

    private static float PowerOf(TowerData card, int abilityID) => card.AbilityDatas.Find(ability => ability.ID == abilityID).CurrentPower;
}
