namespace Timberkeep.Battle;

/// <summary>A monster that the client moves itself: it walks its road, takes damage, and fades away when it is dead or through.</summary>
public sealed partial class Monster : FieldMonster
{
    private const float DeathFadeSeconds = 1;
    private const float ArrivalFadeSeconds = 0.5f;
    private const float DeathEffectSeconds = 1;

    private Transform[]? wayPoints;
    private int destWayPointIndex;
    private SkeletonAlphaController? skeletonAlphaController;

    public static Template<Monster> Template { get; } =
        new(PoolName.LocalMonster, () => new SceneObject(PoolName.LocalMonster).Carrying(new MonsterController()).Add<Monster>());

    /// <summary>The fraction taken off every hit.</summary>
    public float ReduceDamage { get; set; }

    /// <summary>The fraction taken off splash hits.</summary>
    public float ReduceSplashDamage { get; set; }

    /// <summary>World units walked since it entered.</summary>
    public float MoveDistance { get; set; }

    private static LocalPlaySceneManager? Battle => LocalPlaySceneManager.Get();

    /// <summary>A hidden monster from the battle's pool, standing at the start of a road.</summary>
    public static Monster Take(Transform[] points, int tableID, int hp)
    {
        var monster = PoolManager.Required.GetObject<Monster>(PoolName.LocalMonster, visible: false)
            ?? throw new InvalidOperationException("The scene has no pool of monsters.");
        monster.Initialized(points, tableID, hp);
        return monster;
    }

    public void Initialized(Transform[] points, int tableID, int hp)
    {
        ClearBuffs();
        (wayPoints, destWayPointIndex, MoveDistance) = (points, 1, 0);
        MaxHP = HP = hp;
        TakeAbilities(tableID);

        MonsterController.Initialized(tableID);
        Transform.Position = points[0].Position;
        Transform.Face(points[1].Position);
        MonsterController.CheckDirection();
        MonsterController.LayerResolution();
        MonsterController.GetSkeleton()?.Alpha = 1;

        if (Row is { } row)
            SoundManager.Instance.Play(row.Spawnsound);
        IsOut = false;
    }

    public void Damage(int damage)
    {
        if (IsOut || HP <= 0)
            return;

        HP -= damage;
        VisibleHUD()?.Current = HP;
        if (HP > 0)
        {
            MonsterController.Flinch();
            return;
        }

        IsOut = true;
        MonsterController.PlayDeath(Death, DeathEffect);
        if (Row is { } row)
            SoundManager.Instance.Play(row.Deathsound);
        Battle?.MonsterDie(this);
    }

    /// <summary>The death clip has ended.</summary>
    public void Death() => AlphaControllStart(DeathFadeSeconds);

    /// <summary>The death clip has reached the moment of its effect.</summary>
    public void DeathEffect()
    {
        if (Row?.Deatheffect is { Length: > 0 } effect)
            FieldEffects.Play(FieldEffects.Folder + effect, DeathEffectSeconds, Transform.Position);
    }

    /// <summary>Fades the monster out, after which it goes back to its pool.</summary>
    public void AlphaControllStart(float duration) =>
        skeletonAlphaController = new SkeletonAlphaController(MonsterController.GetSkeleton()) { Duration = duration };

    /// <summary>Hangs the life bar above the monster. Outside a battle there is none.</summary>
    public void SetHUD()
    {
        if (Battle is { } battle)
            ShowHUD(battle.Hud.HudParent);
    }

    /// <summary>Shows a shield of that size. It stops no damage.</summary>
    public void SetShield(int sp2)
    {
        if (sp2 <= 0)
            return;

        ShileldMaxPoint = ShileldPoint = sp2;
        if (VisibleHUD() is { } bar)
            (bar.ShieldMax, bar.CurrentShield) = (sp2, sp2);
        if (FieldEffects.Find("Effects/Effect_Guardian_Buff_Monster") is { } effect)
            ShowShieldEffect(effect);
    }

    protected override void OnFrame()
    {
        if (skeletonAlphaController != null)
        {
            Fade(skeletonAlphaController);
        }
        else if (Battle is { GameStop: true })
        {
            MonsterController.SetAnimatorSpeed(0);
        }
        else if (wayPoints != null && !IsOut)
        {
            AdvanceDebuffs();
            if (!IsHeld)
                Walk(wayPoints);
            VisibleHUD()?.CustomUpdate();
        }
    }

    // The object comes from a pool, so nothing of the monster before may stay.
    private void TakeAbilities(int tableID)
    {
        var abilities = TableManager.MonsterTable.GetMonsterAbilDatas(tableID) ?? [];
        ReduceDamage = ValueOf(MonsterAbility.Armor) * 0.01f;
        ReduceSplashDamage = ValueOf(MonsterAbility.SplashGuard) * 0.01f;
        MoveSpeed = ValueOf(MonsterAbility.Speed);
        slowPower = 0;

        float ValueOf(int id) => abilities.Where(ability => ability.ID == id).Select(ability => ability.Value).LastOrDefault();
    }

    private void Walk(Transform[] road)
    {
        var destination = road[destWayPointIndex].Position;
        MoveDistance += MonsterController.StepToward(destination, Clock.Delta * MoveSpeed);
        MonsterController.SetAnimatorSpeed(MoveSpeed);
        if (Transform.Position != destination || ++destWayPointIndex < road.Length)
            return;

        (IsOut, wayPoints) = (true, null);
        Battle?.MonsterManager.MonsterRelease(this);
        AlphaControllStart(ArrivalFadeSeconds);
    }

    private void Fade(SkeletonAlphaController fade)
    {
        ClearBuffs();
        fade.CustomUpdate();
        if (fade.Duration > 0)
            return;

        skeletonAlphaController = null;
        Battle?.MonsterManager.MonsterRelease(this);
        ReleaseHUD();
        MonsterController.ReleaseBody();
        PoolManager.Get()?.Remove(Owner);
    }

    /// <summary>The life bar, made if need be; null while the player has switched the bars off.</summary>
    private MonsterHUD? VisibleHUD()
    {
        if (!SettingLoader.SettingData.MonsterHUDVisible)
            return null;

        SetHUD();
        return MonsterHUD;
    }
}
