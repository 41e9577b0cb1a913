namespace Timberkeep.Rules;

/// <summary>The growth of abilities with the battle level.</summary>
public sealed class TowerAbil2Table : Table<TowerAbil2TableData>
{
    private readonly Dictionary<int, List<TowerAbil2TableData>> dicTable = [];

    /// <summary>A value at a battle level. Levels 0 and 1 leave it as it is.</summary>
    public static float Caculator(float currentPower, float lvlupinc, int caltype, int valuetype, int level)
    {
        if (level == 0)
        {
            return currentPower;
        }

        float step = valuetype == 1 ? lvlupinc * 0.01f : lvlupinc;
        float steps = level - 1;
        return caltype switch
        {
            1 => currentPower + (step * steps),
            2 => currentPower - (step * steps),
            3 => currentPower * MathF.Pow(step, steps),
            _ => currentPower,
        };
    }

    public TowerAbil2TableData? GetData(int towerID, int abilID) => dicTable.GetValueOrDefault(towerID)?.Find(row => row.AbilID == abilID);

    /// <summary>The power of a tower's ability at a battle level; an ability without a row does not grow.</summary>
    public float GetPower(int towerID, AbilityData ability, int level) => GetData(towerID, ability.ID) is { } row
        ? Caculator(ability.CurrentPower, row.Lvlupinc, row.Caltype, row.Valuetype, level)
        : ability.CurrentPower;

    protected override void ReadTable(TowerAbil2TableData row)
    {
        foreach (string piece in row.TowerID.Split('/'))
        {
            if (int.TryParse(piece, out int towerID))
            {
                dicTable.Append(towerID, row);
            }
        }
    }
}
