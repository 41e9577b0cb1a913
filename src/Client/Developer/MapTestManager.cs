using Timberkeep.Battle;

namespace Timberkeep.Developer;

/// <summary>Walks one monster along the road of the scene's map, to check its way points, facing and drawing order by eye.</summary>
public sealed class MapTestManager : Component
{
    public const string SceneName = "MapTest";

    private const float ArrivalTolerance = 0.01f;

    // The walking speed at which the clips play at their own pace, in world units a second.
    private const float ClipSpeed = 0.6f;

    private Vector3 destposition;
    private int wayPointIndex;
    private bool start;

    /// <summary>0 for the first monster of the table.</summary>
    public int MonsterID { get; init; }

    /// <summary>World units a second.</summary>
    public float MonsterSpeed { get; init; } = 1;

    public MapInfo MapInfo { get; private set; } = null!;

    public required MonsterController MonsterController { get; init; }

    public static void Build(Scene scene)
    {
        scene.Add(new UiEventSystem());
        scene.Add(BattleCamera.Create().Owner);
        FieldMaps.Spawn(FieldMaps.Forest, scene);
        scene.Add(new MapTestManager { MonsterController = scene.Add(new MonsterController()) });
    }

    protected override void OnCreate()
    {
        MapInfo = Scenes.Find<MapInfo>() ?? throw new InvalidOperationException("The scene holds no map.");
        MonsterController.Transform.Position = destposition = MapInfo.WayPoints[wayPointIndex].Position;
        Run(Prepare());
    }

    protected override void OnFrame()
    {
        if (!start || MonsterController.Body == null)
            return;

        var road = MapInfo.WayPoints;
        if (wayPointIndex + 1 < road.Length && MonsterController.Transform.Position.CompaerEpsilon(destposition, ArrivalTolerance))
            destposition = road[++wayPointIndex].Position;

        MonsterController.StepToward(destposition, MonsterSpeed * Clock.Delta);
        MonsterController.SetAnimatorSpeed(MonsterSpeed / ClipSpeed);
    }

    private IEnumerator<Wait> Prepare()
    {
        TableManager.Instance.Initialized();
        yield return Wait.Until(() => TableManager.LoadComplete);
        CreateMonster();
        yield return Wait.Seconds(1);
        start = true;
    }

    private void CreateMonster()
    {
        MonsterController.Initialized(MonsterID == 0 ? TableManager.MonsterTable.Rows[0].ID : MonsterID);
        MonsterController.CheckDirection();
        MonsterController.LayerResolution();
    }
}
