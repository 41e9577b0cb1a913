namespace Timberkeep.LobbyScreens;

public sealed partial class DeckDisplayer
{
    // The feet of the towers, in slot order, from the middle of the lawn.
    private static readonly Vector2[] TowerPlaces = [new(-196, -6), new(-104, -36), new(0, -50), new(104, -36), new(196, -6)];
    private static readonly Vector2[] MonsterPlaces = [new(-62, -96), new(62, -96)];

    public UiRect LobbyDisplay { get; private set; } = null!;

    public IReadOnlyList<UiImage> TowerIcons { get; } = [.. TowerPlaces.Select(_ => Kit.Image().Size(96, 128))];

    public IReadOnlyList<UiRect> MonsterParents { get; } = [.. MonsterPlaces.Select(_ => Kit.Spacer(0).Rect)];

    /// <param name="onClick">Told whether a tower or a monster was tapped.</param>
    public static SceneObject Create(Action<bool> onClick) => new DeckDisplayer().Layout(onClick);

    private SceneObject Layout(Action<bool> onClick)
    {
        var island = Kit.Spacer(0).Named("Island").Scaled(1.16f).With(Kit.Image("Scenery/Island").AtY(-28), Kit.Image("Scenery/Keep").AtY(150));
        foreach (var (slot, place) in TowerPlaces.Index().OrderByDescending(tower => tower.Item.Y))
            TowerIcons[slot].Named($"Island Tower {slot}").At(place.X, place.Y + 46).Into(island).OnClick(() => onClick(true));
        foreach (var (slot, place) in MonsterPlaces.Index())
        {
            Kit.Spacer(90).Named($"Island Monster {slot}").At(place.X, place.Y + 36).With(MonsterParents[slot].AtY(-36).Scaled(0.7f))
                .Into(island).OnClick(() => onClick(false));
        }

        LobbyDisplay = island.Rect;
        var bobbing = new TweenPlayer
        {
            Slide = (new Vector2(0, -5), new Vector2(0, 5)),
            Duration = 2.4f,
            Ease = Ease.InOutSine,
            Repeat = TweenRepeat.PingPong,
            OpenOnShow = true,
        };
        return Kit.Spacer(0).With(island.Carrying(bobbing)).Carrying(this);
    }
}
