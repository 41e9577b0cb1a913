namespace Timberkeep.Battle;

/// <summary>
/// One building site and the tower that stands on it; selling and rebuilding reuse the object. Offline it aims and fires by itself.
/// Online the server decides, and it only shows the tower and launches the shots that it is told to.
/// </summary>
public sealed partial class InGameTowerData
{
    private const float GaugeRise = 50;
    private const float LevelEffectSeconds = 1;

    private TowerSlot? slot;

    // A tower on this site has reached a level before.
    private bool init;

    /// <summary>A record without a site, for <see cref="Initialized"/>.</summary>
    public InGameTowerData()
    {
    }

    /// <summary>An empty site of a map.</summary>
    public InGameTowerData(SphereShape site, ITowerField? field)
    {
        Field = field;
        TakeSite(site.Owner);
    }

    /// <summary>A copy on the same site, with a card of its own and without the server's ids, the aura and the target.</summary>
    public InGameTowerData(InGameTowerData other)
    {
        (Field, slot, SlotCollider, TowerPositionIndex) = (other.Field, other.slot, other.SlotCollider, other.TowerPositionIndex);
        (TowerSprite, NumberSprite, LevelSprites) = (other.TowerSprite, other.NumberSprite, other.LevelSprites);
        (Level, CreateLevel, ProjectileName) = (other.Level, other.CreateLevel, other.ProjectileName);
        TowerData = other.TowerData == null ? null : new TowerData(other.TowerData);
        (TowerFunctionType, TimeGuage) = (other.TowerFunctionType, other.TimeGuage);
        (ConstructTime, ConstructElapsedTime) = (other.ConstructTime, other.ConstructElapsedTime);
        (AddAttackSpeed, LevelUpAddPercentage) = (other.AddAttackSpeed, other.LevelUpAddPercentage);
        TakeCombatValues(other);
    }

    /// <summary>The scene that holds the tower; null for one of the opponent's, which helps no neighbour.</summary>
    public ITowerField? Field { get; set; }

    /// <summary>The badges of the levels, from level 1.</summary>
    public Sprite[] LevelSprites { get; set; } = [];

    public int TowerPositionIndex { get; set; }

    public int ServerID { get; set; }

    /// <summary>Online: the level that the tower takes when its gauge is full.</summary>
    public int ResultLevel { get; set; }

    /// <summary>Online: the tower that this one was made from, whose picture it shows while it is being built.</summary>
    public int ChangeTowerID { get; set; }

    /// <summary>0 while the site is empty or the tower is still being built.</summary>
    public int Level { get; set; }

    /// <summary>Offline: the level that a random tower was rolled to start at; 0 for none.</summary>
    public int CreateLevel { get; set; }

    /// <summary>The tower's own copy of its card; null while the site is empty.</summary>
    public TowerData? TowerData { get; set; }

    public WorldSprite TowerSprite { get; private set; } = null!;

    public WorldSprite NumberSprite { get; private set; } = null!;

    public SphereShape SlotCollider { get; private set; } = null!;

    /// <summary>The fill of the construction gauge, while one is shown.</summary>
    public UiImage? TimeGuage { get; private set; }

    /// <summary>The aura, once made.</summary>
    public SceneObject? FX { get; private set; }

    public TowerFunctionType TowerFunctionType { get; set; }

    /// <summary>Seconds that the present construction takes.</summary>
    public float ConstructTime { get; set; }

    public float ConstructElapsedTime { get; set; }

    public Vector3 Position => TowerSprite.Transform.Position;

    public Vector3 ScreenPosition => BattleCamera.ToScreen(Position);

    /// <summary>A construction is running and its gauge has filled.</summary>
    public bool IsGaugeFull => TowerFunctionType == TowerFunctionType.LevelUp && TimeGuage is { FillAmount: >= 1 };

    private TowerData Card => TowerData ?? throw new InvalidOperationException("No tower stands on this site.");

    private TowerTableData Row =>
        TableManager.TowerTable.GetData(Card.TableID) ?? throw new InvalidOperationException($"There is no tower {Card.TableID}.");

    /// <summary>Sets up a tower of the opponent on the site <paramref name="tr"/>.</summary>
    public void Initialized(int positionIndex, int tableID, Sprite[] levelSprites, Transform tr, int tier, bool isDuel)
    {
        TowerPositionIndex = positionIndex;
        TakeSite(tr.Owner);
        TowerData = new TowerData { TableID = tableID, Count = 1 };
        TowerData.Tier = Math.Max(tier, Row.Initialtier);
        (AttackPower, LevelSprites, ProjectileName) = (0, levelSprites, Row.Projectile);
        ShowPicture(tableID, TowerData.Tier);
        TableManager.Growth.CreateAbility(TowerData, isDuel);
        TableManager.Growth.CreatePotentialOptions(TowerData);
        SetTowerDamageEffectType();
        init = false;
        LayerResolution();
    }

    /// <summary>Shows a kind of tower as it looks at a tier.</summary>
    public void ShowPicture(int tableID, int tier) =>
        TowerSprite.Sprite = Assets.FindSprite("Sprite/" + TableManager.TowerTable.GetTowerIconName(tableID, tier));

    /// <summary>Whether this site lies within the range of a tower at that position, without being that tower's own.</summary>
    public bool IsNeighbourOf(Vector3 position, float range) => Position != position && Vector3.Distance(Position, position) <= range;

    /// <summary>Shows an empty construction gauge above the tower, in place of any earlier one.</summary>
    public void ShowGauge(SceneObject hudParent)
    {
        ReleaseGauge();
        if (PoolManager.Get()?.GetGameObject(PoolName.TimeGuage) is not { } gauge)
            return;

        gauge.SetParent(hudParent);
        gauge.Transform.Position = ScreenPosition + new Vector3(0, GaugeRise, 0);
        TimeGuage = gauge.Find(FieldPools.FillName)!.Require<UiImage>();
        TimeGuage.FillAmount = 0;
    }

    /// <summary>The tower reaches a level. That ends its construction and gives the gauge back to its pool.</summary>
    public void SetLevel(int level)
    {
        if (Level == 0)
        {
            FinishBuilding();
            level = Math.Max(level, CreateLevel);
        }

        ReleaseGauge();
        TowerFunctionType = TowerFunctionType.None;
        if (init)
            PlayLevelEffect(rising: level > Level);
        init = true;

        if (level >= 1 && level <= LevelSprites.Length)
            NumberSprite.Sprite = LevelSprites[level - 1];
        slot?.Pop();

        Level = level;
        TowerProjectileType = Row.ProjectileType;
        RefreshTowerStatus();
        if (Level == TableManager.PlayTable.First.Specabil && TableManager.SpecialAbilTable.GetData(Card.TableID) is { } special)
            ApplySpecialAbility(special);
    }

    /// <summary>The step of one frame; <paramref name="local"/> in a battle that the client decides.</summary>
    public void CustomUpdate(bool local)
    {
        if (TowerData == null)
            return;

        if (local && TowerFunctionType == TowerFunctionType.None)
        {
            Attack();
        }
        else if (TimeGuage != null)
        {
            ConstructElapsedTime = MathF.Min(ConstructElapsedTime + Clock.Delta, ConstructTime);
            TimeGuage.FillAmount = ConstructElapsedTime / ConstructTime;
        }
    }

    /// <summary>Empties the site. Only what its neighbours have given it stays for the next tower.</summary>
    public void Remove()
    {
        if (TowerData != null)
            slot?.RaiseDust();

        TowerSprite.Sprite = NumberSprite.Sprite = null;
        TowerData = null;
        Level = ResultLevel = CreateLevel = ChangeTowerID = 0;
        TowerFunctionType = TowerFunctionType.None;
        (Target, delayTime) = (null, 0);
        TakeCombatValues(new InGameTowerData());
        ReleaseGauge();
        FX?.Destroy();
        FX = null;
    }

    /// <summary>Draws the tower over what is higher on the screen, and its badge over the badges higher on the screen.</summary>
    public void LayerResolution()
    {
        TowerSprite.Order = FieldLayer.OrderAt(Position);
        NumberSprite.Order = TowerSprite.Order + 1;
    }

    private void TakeSite(SceneObject site)
    {
        slot = site.Require<TowerSlot>();
        (TowerSprite, NumberSprite, SlotCollider) = (slot.Tower, slot.Number, site.Require<SphereShape>());
    }

    private void FinishBuilding()
    {
        rapidShot = doubleTarget = false;
        if (ChangeTowerID != 0 && ChangeTowerID != Card.TableID)
            ShowPicture(Card.TableID, Card.Tier);
        TowerSprite.Color = TowerSprite.Color.WithAlpha(1);
    }

    private void ReleaseGauge()
    {
        ConstructElapsedTime = 0;
        if (TimeGuage == null)
            return;

        TimeGuage.FillAmount = 0;
        PoolManager.Get()?.Remove(TimeGuage.Owner.Parent);
        TimeGuage = null;
    }

    private void PlayLevelEffect(bool rising)
    {
        if (!rising)
            FieldEffects.Play("Effects/Effects_Ingame_TowerUp_Fail", LevelEffectSeconds, Position);
        else if (Field is ILocalTowerField)
            FieldEffects.PlayPooled(PoolName.TowerUpEffect, LevelEffectSeconds, Position);
        else
            FieldEffects.Play(FieldEffects.Folder + PoolName.TowerUpEffect, LevelEffectSeconds, Position);
    }
}
