using Timberkeep.LocalServices.Accounts;
using Timberkeep.Rules;

namespace Timberkeep.LocalServices.Collection;

/// <summary>Draws tower cards and puts them into a collection.</summary>
public sealed class TowerCards(GameTables tables, TowerGrowth growth, Random random)
{
    /// <summary>The gold paid for a copy that is of no more use.</summary>
    public static int SalvageValue(TowerTableData tower) => (TowerClassType)tower.Class switch
    {
        TowerClassType.hero => 100,
        TowerClassType.rare => 40,
        TowerClassType.advanced => 15,
        _ => 5,
    };

    public TowerTableData Draw(TowerClassType towerClass) =>
        random.GetItems<TowerTableData>([.. tables.TowerTable.Rows.Where(tower => tower.Class == (int)towerClass)], 1)[0];

    /// <summary>Draws by the chances that a box shows; those of the plainest box when none is given.</summary>
    public TowerTableData Draw(ShopTowerTableData? box = null)
    {
        box ??= tables.ShopTowerTable.Rows[0];
        double[] chances = [.. new[] { box.Normal, box.Advanced, box.Rare, box.Hero }.Select(double.Parse)];
        double roll = random.NextDouble() * chances.Sum();
        int grade = 0;
        while (grade < chances.Length - 1 && roll >= chances[grade])
        {
            roll -= chances[grade++];
        }

        return Draw(TowerClassType.common + grade);
    }

    /// <summary>Adds copies, and the tower itself when it is new. Copies beyond what can be held or used are paid in gold.</summary>
    /// <returns>The gold paid.</returns>
    public int Give(Account account, TowerTableData kind, int copies)
    {
        if (account.FindTowerOfKind(kind.ID) is not { } tower)
        {
            tower = new OwnedTower
            {
                Id = account.Towers.Count + 1,
                TableId = kind.ID,
                Tier = kind.Initialtier,
                Potentials = growth.CreateTowerData(kind.ID, kind.Initialtier).Potentials,
            };
            account.Towers.Add(tower);
        }

        long held = (long)tower.Count + copies;
        tower.Count = (int)Math.Min(held, tower.Tier >= tables.Potential2Table.MaxTier ? 0 : tables.PlayTable.First.Maxtower);
        int gold = int.CreateSaturating((held - tower.Count) * SalvageValue(kind));
        account.Wallet.Add(RewardType.Gold, gold);
        return gold;
    }
}
