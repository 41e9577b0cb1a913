namespace Timberkeep.Battle;

/// <summary>What the monsters of the online and the offline battle share: life, the life bar, buffs and the shield.</summary>
public abstract class FieldMonster : Component
{
    private SceneObject? shieldFx;

    /// <summary>The picture, which is on the same object.</summary>
    public MonsterController MonsterController => field ??= Owner.ComponentAdd<MonsterController>();

    /// <summary>Null until it is first needed, and again once it has gone back to its pool.</summary>
    public MonsterHUD? MonsterHUD { get; private set; }

    public int MaxHP { get; set; }

    public int HP { get; set; }

    /// <summary>World units a second.</summary>
    public float MoveSpeed { get; set; }

    /// <summary>Dead or through the portal, and so no longer a target.</summary>
    public bool IsOut { get; set; }

    public int ShileldMaxPoint { get; set; }

    public int ShileldPoint { get; set; }

    /// <summary>The monster's row of the table, once its picture has been initialised.</summary>
    public MonsterTableData? Row => TableManager.MonsterTable.GetData(MonsterController.ID);

    protected List<DeBuff> listDeBuffs { get; } = [];

    public void RemoveShield()
    {
        ShileldPoint = 0;
        MonsterHUD?.CurrentShield = 0;
        shieldFx?.Destroy();
        shieldFx = null;
    }

    /// <summary>Hangs a bar with the present life and shield above the monster, unless it has one or there is no pool of them.</summary>
    protected void ShowHUD(SceneObject hudParent)
    {
        if (MonsterHUD != null || PoolManager.Get()?.GetGameObject(PoolName.MonsterHUD) is not { } bar)
            return;

        bar.SetParent(hudParent);
        MonsterHUD = new MonsterHUD(bar, Owner)
        {
            Max = MaxHP,
            Current = HP,
            ShieldMax = ShileldMaxPoint,
            CurrentShield = ShileldPoint,
            YOffset = Row?.Height ?? 0,
        };
        MonsterHUD.CustomUpdate();
    }

    protected void ReleaseHUD()
    {
        if (MonsterHUD == null)
            return;

        MonsterHUD.CurrentShield = 0;
        PoolManager.Get()?.Remove(MonsterHUD.BarRect.Owner);
        MonsterHUD = null;
    }

    /// <summary>Ends every buff, with its effect.</summary>
    protected void ClearBuffs()
    {
        foreach (var buff in listDeBuffs)
            buff.DestroyEffect();
        listDeBuffs.Clear();
    }

    /// <summary>Wraps the body in a copy of the effect, in place of any earlier one.</summary>
    protected void ShowShieldEffect(Template effect)
    {
        shieldFx?.Destroy();
        if (MonsterController.Body is not { } body)
            return;

        shieldFx = effect.Spawn(body);
        shieldFx.Transform.LocalScale = new Vector3(body.Transform.LocalScale.X / Define.ShieldBodyScale);
    }
}
