namespace Timberkeep.Battle;

/// <summary>
/// What the online and the offline battle have in common: the field with the player's building sites, the interface round it,
/// and the hand that picks cards and towers. Added to an empty scene, it furnishes that scene.
/// </summary>
public abstract partial class PlaySceneManager<T> : BaseObject<T>, ITowerField
    where T : PlaySceneManager<T>
{
    private const float DamageFlashSeconds = 0.2f;

    private Routine? screenDamage;
    private int life;
    private int wood;
    private int woodAcquisitionRate;
    private int currentWave;

    /// <summary>A mode adds its own elements to this in its constructor.</summary>
    public BattleHud Hud { get; } = new();

    public DragEventManager DragEventManager => Hud.DragEventManager;

    public PoolManager PoolManager { get; } = FieldPools.Create();

    /// <summary>The range ring.</summary>
    public WorldSprite Indicator { get; } = FieldMaps.CreateIndicator();

    public Sprite[] LevelSprites { get; } = TowerSlot.LevelSprites();

    /// <summary>Null until a map has been loaded.</summary>
    public MapInfo? MapInfo { get; private set; }

    /// <summary>The player's building sites, in the order of the map.</summary>
    public IReadOnlyList<InGameTowerData> FieldTowers => dicFieldTowers.Values;

    /// <summary>The battle stands still.</summary>
    public bool GameStop { get; set; }

    public int HaveWood
    {
        get => wood;
        set
        {
            Hud.ShowWood(wood = value);
            if (Hud.TowerMenu.Tower != null)
                Hud.TowerMenu.ShowWhetherAffordable(wood);
        }
    }

    /// <summary>In percent.</summary>
    public int WoodAcquisitionRate
    {
        get => woodAcquisitionRate;
        set => Hud.ShowWoodRate(woodAcquisitionRate = value);
    }

    public virtual int Life
    {
        get => life;
        set
        {
            Hud.ShowLife(value, myArena: true, lost: value < life);
            life = value;
        }
    }

    public int CurrentWave
    {
        get => currentWave;
        set
        {
            Hud.ShowWave(value, isNew: currentWave != 0 && value != currentWave);
            currentWave = value;
        }
    }

    /// <summary>The battle's own scene, which need not be the only one open.</summary>
    protected Scene currentScene => Owner.Scene ?? throw new InvalidOperationException("The battle is in no scene.");

    /// <summary>The player's building sites by their world position, empty ones included.</summary>
    protected OrderedDictionary<Vector3, InGameTowerData> dicFieldTowers { get; } = [];

    protected TowerData[] deckTowers { get; private set; } = [];

    /// <summary>The player's building site under a screen point.</summary>
    public InGameTowerData? GetFieldTower(Vector2 point) =>
        Camera.Main is { } camera ? GetFieldTowerByWorld(camera.ScreenToGround(point)) : null;

    public InGameTowerData? GetFieldTowerByWorld(Vector3 point) =>
        dicFieldTowers.Values.FirstOrDefault(site => site.SlotCollider.BoundsContain(point));

    public void SetTowersLevelUpAddPercentage(Vector3 position, float range, int levelUpPercent)
    {
        foreach (var site in dicFieldTowers.Values.Where(site => site.IsNeighbourOf(position, range)))
            site.LevelUpAddPercentage = levelUpPercent;
    }

    public void SetTowersAddAttackSpeed(Vector3 position, float range, float attackSpeed)
    {
        foreach (var site in dicFieldTowers.Values.Where(site => site.IsNeighbourOf(position, range)))
            site.AddAttackSpeed = attackSpeed;
    }

    /// <summary>Furnishes the scene and makes the pools. A subclass adds its own pools before it calls this.</summary>
    protected override void _OnAwake()
    {
        BattleArt.Preload();
        currentScene.Add(new UiEventSystem());
        currentScene.Add(BattleCamera.Create().Owner);
        currentScene.Add(Indicator.Owner);
        currentScene.Add(Hud.Owner);
        currentScene.Add(PoolManager);

        foreach (var projectile in FieldPools.ProjectileTemplates().OfType<Template>())
            PoolManager.Add(new OrizinObjects(projectile));
        PoolManager.Initialized();

        DragEventManager.StartDrag = DragStart;
        DragEventManager.DragInfo = Drag;
        DragEventManager.PointDown = PointDown;
        DragEventManager.PointUp = DragEventManager.EndDrag = PointUp;
        Hud.CardClicked += index =>
        {
            if (DragEventManager.Enabled)
                OnClickDeckButton(index);
        };
        Hud.TowerMenu.LevelUpClicked += OnClickTowerLevelUp;
        Hud.TowerMenu.SaleClicked += OnClickTowerSale;
        WoodAcquisitionRate = 0;
    }

    /// <summary>A mode's own work in each frame.</summary>
    protected virtual void _Update()
    {
    }

    protected void ShowDeck(TowerDeck deck, Func<TowerData, int> buildCost)
    {
        deckTowers = deck.Towers;
        foreach (var (index, tower) in deckTowers.Index())
            Hud.ShowCard(index, tower, tower.TableID == 0 ? 0 : buildCost(tower));
    }

    /// <summary>Puts a map on the field and takes over the player's building sites.</summary>
    protected MapInfo SpawnMap(string mapicon)
    {
        MapInfo = FieldMaps.Spawn(mapicon, currentScene);
        Log.Info($"The battle is fought on {mapicon}");
        foreach (var site in MapInfo.UserTowerPosition)
            dicFieldTowers.Add(site.Transform.Position, new InGameTowerData(site, this));
        return MapInfo;
    }

    /// <summary>Shakes the camera and flashes the screen.</summary>
    protected void ScreenDamagePlay()
    {
        CameraShakeController.Get()?.CameraShake();
        screenDamage?.Stop();
        Hud.ScreenDamage.Owner.Active = true;
        screenDamage = After(DamageFlashSeconds, () => Hud.ScreenDamage.Owner.Active = false);
    }

    /// <summary>Starts the gauge and the hammering of a construction that takes some time.</summary>
    protected void StartConstruction(InGameTowerData tower, float seconds)
    {
        (tower.ConstructTime, tower.TowerFunctionType) = (seconds, TowerFunctionType.LevelUp);
        tower.ShowGauge(Hud.HudParent);
        SoundManager.Instance.DurationPlay(Sound.Construction, seconds);
    }
}
