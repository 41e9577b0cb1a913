namespace Timberkeep.Battle;

/// <summary>A pooled monster that does what the server says: it comes, walks, takes hits, and dies or passes the portal.</summary>
public sealed partial class OnlineMonster : FieldMonster
{
    private const float EffectSeconds = 1;
    private const float DeathFadeSeconds = 1;

    // From the gate to the mark of a summon, for the player's arena; the opponent's has x the other way.
    private static readonly Vector3 SummonMarkOffset = new(0.3f, 0, 1.4f);

    private SkeletonAlphaController? skeletonAlphaController;
    private SceneObject? goldFx;
    private bool hudoff;

    public static Template Template { get; } = new(
        "OnlineMonsterController", () => new SceneObject("").Carrying(new MonsterController()).Carrying(new OnlineMonster()));

    /// <summary>The server's id.</summary>
    public int MonsterID { get; private set; }

    public bool InMyArena { get; private set; }

    public bool IsBoss { get; private set; }

    public bool IsGoldMonster { get; private set; }

    /// <summary>Not used online, where the server says when a monster has arrived.</summary>
    public bool PortalLanding { get; set; }

    private static OnlinePlaySceneManager Battle => OnlinePlaySceneManager.Required;

    /// <summary>Starts a new life. A monster that the table does not know is left without a body.</summary>
    public void Initialized(int id, Vector3 position, int tableID, int maxHP, int hp, bool myArena, bool gold)
    {
        (MonsterID, InMyArena, IsGoldMonster) = (id, myArena, gold);
        (IsSkillUse, ShileldMaxPoint, ShileldPoint) = (false, 0, 0);
        ClearBuffs();
        MonsterController.Initialized(tableID);
        if (Row is not { } row)
        {
            Log.Error($"ReceiveCreateMonster not found monster table ID === {tableID}");
            return;
        }

        (IsBoss, IsOut) = (row.Monstertype == Monstertype.Boss, false);
        (MaxHP, HP, oldSpeed) = (maxHP, hp, row.Abil2value);
        hudoff = !SettingLoader.SettingData.MonsterHUDVisible;
        StandAt(position);
        MonsterController.SetDirection(myArena ? MonsterDirection.Right : MonsterDirection.Left);
        MonsterController.LayerResolution();

        SoundManager.Instance.Play(row.Spawnsound);
        if (row.Monstertype == Monstertype.SummonSpecial)
        {
            var offset = myArena ? SummonMarkOffset : SummonMarkOffset with { X = -SummonMarkOffset.X };
            FieldEffects.PlayPooled(PoolName.SummonEffect, EffectSeconds, position + offset);
        }

        if (gold && MonsterController.Body is { } body)
            goldFx = FieldEffects.Find("Effects/Effects_Ingame_Goldenmonster")?.Spawn(body);
    }

    /// <summary>Gives the monster its life bar, unless the player has switched those off.</summary>
    public void SetHUD()
    {
        if (hudoff || MonsterHUD != null)
            return;

        ShowHUD(Battle.Hud.HudParent);
        MonsterHUD?.BarRect.LocalScale = Battle.HudScale;
    }

    /// <summary>Takes the life and the shield that a hit has left. With no life left it stops, and waits to be told that it died.</summary>
    public void SetDamage(int life, int shield)
    {
        if (IsOut || HP <= 0)
            return;

        (HP, ShileldPoint, IsOut) = (Math.Max(life, 0), shield, life <= 0);
        MonsterController.Flinch();
        SetHUD();
        MonsterHUD?.CurrentShield = ShileldPoint;
        MonsterHUD?.Current = HP;
    }

    public void DieAction()
    {
        IsOut = true;
        MonsterController.PlayDeath(Death, DeathEffect);
        if (IsGoldMonster)
        {
            Battle.HoldEffect(new EffectManager(), "Effects/Effects_Ingame_Goldenmonster_Succeed", Transform.Position, EffectSeconds);
            goldFx?.Destroy();
        }

        SoundManager.Instance.Play(Row!.Deathsound);
    }

    /// <summary>Fades the monster out, after which it goes back to its pool.</summary>
    public void AlphaControllStart(float duration)
    {
        if (skeletonAlphaController != null)
            return;

        IsOut = true;
        skeletonAlphaController = new SkeletonAlphaController(MonsterController.GetSkeleton()) { Duration = duration };
        BossFx?.Destroy();
        BossFx = null;
        ReleaseHUD();
    }

    protected override void OnFrame()
    {
        if (skeletonAlphaController != null)
        {
            Fade(skeletonAlphaController);
        }
        else if (Battle.GameStop)
        {
            MonsterController.SetAnimatorSpeed(0);
        }
        else if (Positions.Count > 0 && !IsOut)
        {
            Walk();
            CarryEffects();
            SetHUD();
            MonsterHUD?.CustomUpdate();
        }
    }

    private void Death() => AlphaControllStart(DeathFadeSeconds);

    private void DeathEffect()
    {
        if (Row!.Deatheffect is { Length: > 0 } effect)
            Battle.InstanteEffectPlay(FieldEffects.Folder + effect, EffectSeconds, Transform.Position);
        else
            Log.Error("monsterTable.Deatheffect string is empty");
    }

    private void Fade(SkeletonAlphaController fader)
    {
        ClearBuffs();
        fader.CustomUpdate();
        if (fader.Duration > 0)
            return;

        skeletonAlphaController = null;
        MonsterController.ReleaseBody();
        Battle.PoolManager.Remove(Owner);
    }
}
