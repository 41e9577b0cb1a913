using System.Numerics;
using System.Text.Json;

namespace Timberkeep.Rules;

/// <summary>
/// The geometry of a map's near half, in hundredths of a world unit. The far half is the same, turned half a circle about the origin.
/// </summary>
public sealed class MapLayout
{
    /// <summary>World units in one unit of the layout.</summary>
    public const float WorldScale = 0.01f;

    /// <summary>Half the width of a tower pad, in world units.</summary>
    public const float PadRadius = 0.42f;

    private static readonly JsonSerializerOptions JsonOptions = new() { IncludeFields = true };

    private readonly float[] distances;

    public MapLayout(IReadOnlyList<Vector2> path, IReadOnlyList<Vector2> towerPositions)
    {
        if (path is not { Count: >= 2 } || towerPositions is null)
        {
            throw new ArgumentException("A map needs its tower positions and a path of two points or more.");
        }

        Path = path;
        TowerPositions = towerPositions;
        distances = new float[path.Count];
        for (int i = 1; i < path.Count; i++)
        {
            distances[i] = distances[i - 1] + Vector2.Distance(path[i - 1], path[i]);
        }
    }

    /// <summary>The corners of the monsters' road, from where they enter to the portal.</summary>
    public IReadOnlyList<Vector2> Path { get; }

    /// <summary>The building sites, in the order of the map's table row.</summary>
    public IReadOnlyList<Vector2> TowerPositions { get; }

    public float PathLength => distances[^1];

    public static MapLayout Parse(string json) =>
        JsonSerializer.Deserialize<MapLayout>(json, JsonOptions) ?? throw new JsonException("The map file is empty.");

    /// <summary>Reads the layout that a map row's <c>Mapicon</c> names.</summary>
    public static MapLayout Load(string contentDirectory, string name) =>
        Parse(File.ReadAllText(System.IO.Path.Combine(contentDirectory, "maps", name + ".json")));

    /// <summary>Where a point of the layout lies in the world, on the near half or on the far one.</summary>
    public static Vector3 ToWorld(Vector2 point, bool myArena) => new Vector3(point.X, 0, point.Y) * (myArena ? WorldScale : -WorldScale);

    /// <summary>How far along the road a corner lies.</summary>
    public float DistanceTo(int corner) => distances[corner];

    /// <summary>The first corner beyond that distance along the road, or the portal.</summary>
    public int CornerAfter(float distance)
    {
        int corner = 1;
        while (corner < distances.Length - 1 && distances[corner] <= distance)
        {
            corner++;
        }

        return corner;
    }

    /// <summary>The point that lies that far along the road.</summary>
    public Vector2 PointAt(float distance)
    {
        int corner = CornerAfter(distance);
        float share = (distance - distances[corner - 1]) / (distances[corner] - distances[corner - 1]);
        return Vector2.Lerp(Path[corner - 1], Path[corner], Math.Clamp(share, 0, 1));
    }
}
