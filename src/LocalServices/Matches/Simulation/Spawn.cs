using Timberkeep.Rules;

namespace Timberkeep.LocalServices.Matches;

/// <summary>A monster that is to enter an arena.</summary>
/// <param name="Strength">How many times its row's life it has.</param>
/// <param name="Golden">It is worth several times the wood.</param>
/// <param name="Skill">A boss's skill; 0 for other monsters.</param>
internal sealed record Spawn(MonsterTableData Row, float Strength, bool Golden = false, int Skill = 0)
{
    private const float MostLife = 1e9f;

    public int Life => (int)Math.Clamp(Row.Abil1value * Strength, 1, MostLife);
}
