namespace Timberkeep.Battle;

/// <summary>
/// The templates under "Animation/", made from the rigs in figures/Monster: "goblin" is a battle body with a figure for each facing,
/// and "goblin_lobby" is one idling figure for a canvas, with its feet on the object's position.
/// </summary>
public static class MonsterFigures
{
    public const string Folder = "Animation/";
    public const string Front = "_front";
    public const string Back = "_back";
    public const string Side = "_side";

    private const string Lobby = "_lobby";

    public static void Register() => Assets.RegisterFamily(Folder, Resolve);

    private static Template? Resolve(string name)
    {
        if (name.EndsWith(Lobby, StringComparison.Ordinal))
            return Rig.Exists(RigPath(name)) ? new Template(name, () => SceneObject.Ui(name).Carrying(FigureOf(name))) : null;
        return Rig.Exists(RigPath(name + Front)) ? new Template(name, () => BuildBody(name)) : null;
    }

    private static SceneObject BuildBody(string name) =>
        new SceneObject(name).With(Facing(name + Front, shown: true), Facing(name + Back, shown: false), Facing(name + Side, shown: false));

    private static SceneObject Facing(string name, bool shown) => new SceneObject(name) { Active = shown }.Carrying(FigureOf(name));

    private static Figure FigureOf(string name) => new(Rig.Load(RigPath(name)));

    private static string RigPath(string name) => $"Monster/{name}";
}
