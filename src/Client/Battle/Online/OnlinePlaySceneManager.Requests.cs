namespace Timberkeep.Battle;

// Building, levelling and selling. These only ask; the field changes when the server's event comes.
public abstract partial class OnlinePlaySceneManager
{
    public override void PointUp(Vector2 point)
    {
        if (!GameStop)
            base.PointUp(point);
    }

    public override void OnClickTowerLevelUp(UiRect position)
    {
        if (GetFieldTower(position) is { } tower)
        {
            if (tower.TowerData == null || !CanAfford(LevelUpCostOf(tower)))
                return;

            PacketManager.AdvanceTower(tower.ServerID, null);
        }

        CloseTowerMenu();
    }

    public override void OnClickTowerSale(UiRect position)
    {
        CloseTowerMenu();
        if (GetFieldTower(position) is { TowerData: not null } tower)
            PacketManager.SellTower(tower.ServerID, null);
    }

    /// <summary>Tells the player when the wood is not enough.</summary>
    protected bool CanAfford(int cost)
    {
        if (HaveWood >= cost)
            return true;

        SoundManager.Instance.Play(Sound.NotEnoughWood);
        Hud.PointAtWood();
        return false;
    }

    protected override int LevelUpCostOf(InGameTowerData tower) => tower.TowerData!.AdvanceCosts.ElementAtOrDefault(tower.Level);

    protected override int SalePriceOf(InGameTowerData tower) => tower.TowerData!.SellPrices.ElementAtOrDefault(tower.Level - 1);

    protected override void ReleaseOnFreeSite(InGameTowerData site)
    {
        OnCancleTowerBuild();
        if (SelectedCard is not { } card || TableManager.TowerTable.GetData(card.TableID) is not { } row)
            return;

        // The price on the card is the server's, which a mode may have lowered from the table's.
        var cost = card.AdvanceCosts.FirstOrDefault(row.Reqwood);
        if (CanAfford(cost))
        {
            PacketManager.CreateTower(site.SlotCollider.Transform.Position, card.TableID);
            return;
        }

        Log.Info(
            $"PointUp Not Enough Wood NickName : {User.NickName}, towerData.TableID : {card.TableID},  Position : {site.Position}, "
            + $"MapTableID : {User.PlayMapID}, HaveWood : {HaveWood}, tableData.Reqwood : {cost}");
    }
}
