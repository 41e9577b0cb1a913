using Timberkeep.Battle;

namespace Timberkeep.LobbyScreens;

// The copies that walk across the window. Positions are in the design units of ModelParent.
public sealed partial class MonsterInfoPopup
{
    private const int PreviewShield = 100;
    private const float DeathEffectPause = 0.5f;

    // The battlefield is seen from above, this road from the side.
    private const float GroundForeshortening = 0.4f;

    private readonly List<PreviewMonster> monsterControllers = [];
    private readonly List<PreviewMonster> exMonsterControllers = [];
    private Routine? playExMonster;
    private Routine? playDeathEffect;
    private SceneObject? particleEffect;

    // World units a second.
    private float moveSpeed;
    private bool haveShield;
    private bool createShield;
    private bool haveSpawnChield;

    // A copy is acting out its death, and the others wait for it.
    private bool doDeath;
    private int deathEffectID;
    private float deathEffectDuration;
    private float deathEffectRadius;

    /// <summary>The monsters that a dead copy releases walk to the end of the road.</summary>
    public IEnumerator<Wait> PlayExMonster(int monsterID, PreviewMonster dying)
    {
        var monsters = TableManager.MonsterTable;
        if (monsters.GetData(monsters.GetData(monsterID)?.Connectvalue ?? 0) is { Quantity: > 0, Abil2value: > 0 } released)
        {
            SpawnCopies(released, dying.Position, exMonsterControllers);
            while (!exMonsterControllers.Exists(HasArrived))
            {
                yield return Wait.Frame;
                foreach (var copy in exMonsterControllers)
                {
                    if (copy.CountDown())
                        copy.WalkToward(EndPosition, released.Abil2value);
                }
            }

            DestroyCopies(exMonsterControllers);
        }

        Revive(dying);
    }

    /// <summary>The aura that a dead copy leaves behind plays on the spot.</summary>
    public IEnumerator<Wait> PlayDeathEffect(PreviewMonster dying)
    {
        yield return Wait.Seconds(DeathEffectPause);
        if (TableManager.MonsterAbilTable.GetData(deathEffectID) is { } aura
            && FieldEffects.Find(FieldEffects.Folder + aura.Aftereffect) is { } template)
        {
            particleEffect = template.Spawn(ModelParent);
            particleEffect.SendToBack();
            particleEffect.Transform.LocalPosition = dying.Position;
            particleEffect.Transform.LocalScale *= aura.Value2 * new Vector3(1, GroundForeshortening, 1);
            ParticleEffect.PlayAll(particleEffect);
            yield return Wait.Seconds(deathEffectDuration + DeathEffectPause);
            particleEffect.Destroy();
        }

        Revive(dying);
    }

    protected override void OnFrame()
    {
        foreach (var copy in monsterControllers)
        {
            if (copy.CountDown() && copy.MonsterController.Body != null && !doDeath)
                Advance(copy);
        }
    }

    private static bool HasArrived(PreviewMonster copy) => copy.Position.X >= EndPosition.X;

    private static void DestroyCopies(List<PreviewMonster> copies)
    {
        copies.ForEach(copy => copy.Owner.Destroy());
        copies.Clear();
    }

    private void StartPreview(MonsterTableData row)
    {
        (moveSpeed, deathEffectID) = (row.Abil2value, row.Deathaura);
        SpawnCopies(row, StartPosition, monsterControllers);
    }

    private void StopPreview()
    {
        playExMonster?.Stop();
        playDeathEffect?.Stop();
        particleEffect?.Destroy();
        DestroyCopies(exMonsterControllers);
        DestroyCopies(monsterControllers);
    }

    private void SpawnCopies(MonsterTableData row, Vector3 position, List<PreviewMonster> copies)
    {
        for (var i = 0; i < row.Quantity; i++)
            copies.Add(PreviewMonster.Spawn(ModelParent, row.ID, position, delay: row.Spawnterm * i));
    }

    private void Advance(PreviewMonster copy)
    {
        copy.WalkToward(EndPosition, moveSpeed);
        if (HasArrived(copy))
        {
            copy.Position = StartPosition;
            copy.RemoveShield();
            createShield = false;
        }

        if (Vector3.Distance(copy.Position, EndPosition) >= Vector3.Distance(StartPosition, EndPosition) / 2)
            return;

        if (haveShield && !createShield)
        {
            createShield = true;
            copy.SetShield(PreviewShield);
        }

        if (!haveSpawnChield && (deathEffectRadius == 0 || deathEffectDuration == 0))
            return;

        doDeath = true;
        copy.Die();
        if (haveSpawnChield)
            playExMonster = Run(PlayExMonster(CurrentMonsterID, copy));
        else
            playDeathEffect = Run(PlayDeathEffect(copy));
    }

    // However a death sequence ends, the walk goes on: from the end of the road the next frame takes the copy back to its start.
    private void Revive(PreviewMonster copy)
    {
        copy.Initialized(CurrentMonsterID);
        copy.Position = EndPosition;
        doDeath = false;
    }
}
