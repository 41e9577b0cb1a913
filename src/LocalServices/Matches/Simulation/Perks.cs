/*
 * Turns a random ability's id and table value into the factors an arena plays with. Match calls Of
 * once for each player, and the record changes one perk while the others keep their neutral
 * defaults.
 */
using Timberkeep.Rules;

namespace Timberkeep.LocalServices.Matches;

/// <summary>What a player's random ability changes. All but the wood are factors.</summary>
internal sealed record Perks(
    float Damage = 1,
    float AttackSpeed = 1,
    float Range = 1,
    float KillWood = 1,
    float Cost = 1,
    int StartWood = 0,
    float MonsterSpeed = 1,
    float SummonLife = 1)
{
    private const int Power = 19001;
    private const int Rapid = 19002;
    private const int Reach = 19003;
    private const int Harvest = 19004;
    private const int Thrift = 19005;
    private const int HeadStart = 19006;
    private const int Mire = 19007;
    private const int Warlord = 19008;

    public static Perks Of(GameTables tables, int abilityId)
    {
        // An id without a row counts as 0, which leaves the factors at 1.
        int value = tables.RandomAbilityTable.GetData(abilityId)?.Value1 ?? 0;
        // A value of 20 gives 1.2 here and 0.8 for less.
        float more = (100 + value) / 100f;
        float less = (100 - value) / 100f;
        // An id not listed changes nothing, even if it has a row.
        return abilityId switch
        {
            Power => new(Damage: more),
            Rapid => new(AttackSpeed: more),
            Reach => new(Range: more),
            Harvest => new(KillWood: more),
            Thrift => new(Cost: less),
            HeadStart => new(StartWood: value),
            Mire => new(MonsterSpeed: less),
            Warlord => new(SummonLife: more),
            _ => new(),
        };
    }
}
