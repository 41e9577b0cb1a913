namespace Timberkeep.Battle;

/// <summary>The templates under "Map/", one for each layout in the content's maps folder. Each carries a <see cref="MapInfo"/>.</summary>
public static class FieldMaps
{
    public const string Folder = "Map/";

    /// <summary>The map that needs no row of the table to be found.</summary>
    public const string Forest = "map_forest_S1to10";

    /// <summary>The backdrop of a map that two can play, drawn for a battle fought alone.</summary>
    private const string AloneGround = "GroundAlone";

    public static void Register() => Assets.RegisterFamily(Folder, Resolve);

    /// <summary>Puts the map that a row's <c>Mapicon</c> names into a scene.</summary>
    public static MapInfo Spawn(string mapicon, Scene scene) => scene.Add(Assets.Template(Folder + mapicon).Build()).Require<MapInfo>();

    /// <summary>The building sites of each half of a map; 0 for a map that does not exist.</summary>
    public static int SiteCount(string mapicon) =>
        Assets.FindText($"maps/{mapicon}.json") is { } json ? MapLayout.Parse(json).TowerPositions.Count : 0;

    /// <summary>
    /// Leaves the far half to the woods, for a battle that nobody plays against: its sites and gates are taken away, and a map that
    /// two can play shows the ground drawn for one, with trees where the far half's road and sites were.
    /// </summary>
    public static void LeaveFarHalf(MapInfo map)
    {
        map.Owner.Find(MapInfo.OtherPlayer)?.Active = false;
        if (Assets.FindSprite($"{Folder}{map.Owner.Name}/{AloneGround}") is { } alone)
            map.Owner.Require<WorldSprite>().Sprite = alone;
    }

    /// <summary>The hidden range ring. At scale 1 its radius is one world unit.</summary>
    public static WorldSprite CreateIndicator()
    {
        var ring = new SceneObject("Indicator") { Active = false }.Carrying(new Spinner(-8));
        return ring.Add(new WorldSprite(Assets.Sprite("Battle/RangeRing")) { Layer = FieldLayer.Markings, Order = 1 });
    }

    private static Template? Resolve(string name)
    {
        if (Assets.FindText($"maps/{name}.json") is not { } json)
            return null;
        var layout = MapLayout.Parse(json);
        return new Template(name, () => Build(name, layout));
    }

    private static SceneObject Build(string name, MapLayout layout)
    {
        var map = new SceneObject(name).Carrying(new WorldSprite(Assets.Sprite($"{Folder}{name}/Ground")) { Layer = FieldLayer.Ground });
        var own = BuildHalf(map, layout, myArena: true);
        var other = BuildHalf(map, layout, myArena: false);
        return map.Carrying(new MapInfo
        {
            PortalAnimator = own.Portal,
            OtherUserPortalAnimator = other.Portal,
            UserTowerPosition = own.Slots,
            OtherUserTowerPosition = other.Slots,
            WayPoints = own.Road,
            WayOtherPoints = other.Road,
        });
    }

    private static (StateAnimator Portal, SphereShape[] Slots, Transform[] Road) BuildHalf(SceneObject map, MapLayout layout, bool myArena)
    {
        var half = new SceneObject(myArena ? "Player" : MapInfo.OtherPlayer);
        map.With(half);

        var fit = TowerFit.For(layout.TowerPositions);
        SphereShape[] slots = [.. layout.TowerPositions.Select((point, i) => TowerSlot.Build(Place($"Slot {i}", point), fit))];
        Transform[] road = [.. layout.Path.Select((point, i) => Place($"Way Point {i}", point).Transform)];
        Place("Spawn Gate", layout.Path[0]).Carrying(new WorldSprite(Assets.Sprite("Map/SpawnGate"))).Add<Scenery>();
        return (Portal.Build(Place("Portal", layout.Path[^1]), myArena), slots, road);

        SceneObject Place(string name, Vector2 point)
        {
            var placed = new SceneObject(name);
            placed.Transform.LocalPosition = MapLayout.ToWorld(point, myArena);
            placed.SetParent(half);
            return placed;
        }
    }
}
