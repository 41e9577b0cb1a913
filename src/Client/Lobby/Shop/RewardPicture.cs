namespace Timberkeep.LobbyScreens;

public static class RewardPicture
{
    /// <summary>The resource path of a reward's picture. A tower looks as it does at the player's tier.</summary>
    public static string PathOf(RewardTableData reward)
    {
        if (reward.Type != RewardType.Towers || TableManager.TowerTable.GetData(reward.ID) is not { } tower)
            return ResourcePaths.In("Sprite", reward.Rewardicon);

        var tier = TableManager.UserData.GetTowerData(tower.ID)?.Tier ?? tower.Initialtier;
        return ResourcePaths.In("Sprite", TableManager.TowerTable.GetTowerIconName(tower.ID, tier));
    }
}
