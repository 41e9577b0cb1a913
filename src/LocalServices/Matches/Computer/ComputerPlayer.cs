namespace Timberkeep.LocalServices.Matches;

/// <summary>
/// Plays an arena through the same actions as a person. It saves for the purchase that strengthens its defence most for the wood, and
/// summons while its road is quiet. A beginner is slower, misjudges more, and leaves wood unspent.
/// </summary>
/// <param name="skill">From 0 to 1.</param>
internal sealed class ComputerPlayer(Arena arena, float skill)
{
    private const float BeginnerSkill = 0.1f;
    private const float MasterScore = 2000;

    // A monster beyond this share of the road means that wood is needed at home.
    private const float DangerLine = 0.55f;

    // Seconds for which such a fright lasts.
    private const float Caution = 14;
    private const int TowersBeforeSummons = 3;
    private const float IdleWoodPerWave = 75;
    private const float EmoticonChance = 0.5f;

    private readonly Match match = arena.Match;
    private readonly PurchasePlanner planner = new(arena);
    private Purchase? savingFor;
    private float nextThought = 1;
    private float nextSummon;
    private int livesSeen = 2 * Arena.StartLives;

    /// <summary>The skill that suits a rank score.</summary>
    public static float SkillAt(int score) => float.Lerp(BeginnerSkill, 1, Math.Clamp(score / MasterScore, 0, 1));

    public void Tick()
    {
        if (match.Now < nextThought)
        {
            return;
        }

        nextThought = match.Now + (float.Lerp(2.6f, 0.8f, skill) * (0.7f + (0.6f * match.Random.NextSingle())));
        React();
        if (arena.Monsters.Any(monster => monster.Progress > DangerLine))
        {
            nextSummon = Math.Max(nextSummon, match.Now + Caution);
        }

        if (!TrySummon())
        {
            Invest();
        }
    }

    private bool TrySummon()
    {
        if (match.Now < nextSummon || arena.Towers.Count < TowersBeforeSummons || arena.SummonSlots.Count == 0
            || match.Rules.SummonTarget(arena) is null)
        {
            return false;
        }

        int index = match.Random.Next(arena.SummonSlots.Count);
        SummonSlot slot = arena.SummonSlots[index];
        if (slot.Monster is null || !slot.IsReady)
        {
            return false;
        }

        // Short of wood it saves up, instead of buying something cheaper.
        if (arena.Wood >= slot.Cost)
        {
            arena.Summon(index, out _);
            nextSummon = match.Now + float.Lerp(30, 9, skill);
        }

        return true;
    }

    private void Invest()
    {
        if (savingFor is null || !planner.IsOpen(savingFor))
        {
            float error = float.Lerp(0.9f, 0.05f, skill);
            savingFor = planner.Purchases().MaxBy(purchase => purchase.Gain / purchase.Cost * (1 - (error * match.Random.NextSingle())));
        }

        float idleWood = (1 - skill) * (1 - skill) * IdleWoodPerWave * (match.Wave - 1);
        if (savingFor is null || arena.Wood < savingFor.Cost + idleWood)
        {
            return;
        }

        if (savingFor.Tower is { } tower)
        {
            arena.Advance(tower.Id);
        }
        else
        {
            arena.Build(savingFor.Position, savingFor.Card.TableId);
        }

        savingFor = null;
    }

    /// <summary>Now and then answers a lost life, on either side, with an emoticon.</summary>
    private void React()
    {
        int lives = arena.Lives + (arena.Other?.Lives ?? Arena.StartLives);
        if (lives < livesSeen && arena.Player.EmoticonIds.Count > 0 && match.Random.Roll(EmoticonChance))
        {
            arena.ShowEmoticon(match.Random.Pick(arena.Player.EmoticonIds));
        }

        livesSeen = lives;
    }
}
