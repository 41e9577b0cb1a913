namespace Timberkeep.Rules;

/// <summary>The monsters. The first five rows make up the waves.</summary>
public sealed class MonsterTable : IndexedTable<MonsterTableData>
{
    private readonly Dictionary<int, AbilityData[]> dicMonsterAbils = [];

    public MonsterTableData[] GetDatasByType(Monstertype type) => [.. Rows.Where(row => row.Monstertype == type)];

    /// <summary>The six ability slots of a monster, empty ones included.</summary>
    public AbilityData[]? GetMonsterAbilDatas(int id) => dicMonsterAbils.GetValueOrDefault(id);

    protected override void ReadTable(MonsterTableData row)
    {
        base.ReadTable(row);
        dicMonsterAbils.Upsert(row.ID,
        [
            new(row.Abil1, row.Abil1value, 0), new(row.Abil2, row.Abil2value, 0), new(row.Abil3, row.Abil3value, 0),
            new(row.Abil4, row.Abil4value, 0), new(row.Abil5, row.Abil5value, 0), new(row.Abil6, row.Abil6value, 0),
        ]);
    }
}
