namespace Timberkeep.LobbyScreens;

public sealed partial class DeckDisplayer
{
    private const float MonsterScale = 0.8f;

    // Where their feet are, in slot order, from the middle of the lawn.
    private static readonly Vector2[] TowerPlaces = [new(-192, -22), new(-100, -54), new(0, -68), new(96, -54), new(190, -12)];
    private static readonly Vector2[] MonsterPlaces = [new(-278, -246), new(278, -256)];

    public UiRect LobbyDisplay { get; private set; } = null!;

    public IReadOnlyList<UiImage> TowerIcons { get; } = [.. TowerPlaces.Select(_ => Kit.Image().Size(96, 128))];

    public IReadOnlyList<UiRect> MonsterParents { get; } = [.. MonsterPlaces.Select(_ => Kit.Spacer(0).Rect)];

    /// <param name="onClick">Told whether the island of the towers or an islet of the monsters was tapped.</param>
    /// <param name="onTower">Told the deck slot of a tower that was tapped.</param>
    public static SceneObject Create(Action<bool> onClick, Action<int> onTower) => new DeckDisplayer().Layout(onClick, onTower);

    private SceneObject Layout(Action<bool> onClick, Action<int> onTower)
    {
        var island = Kit.Spacer(0).Named("Island").Scaled(1.18f).Swaying(new Vector2(0, 10), seconds: 2.4f).With(
            Kit.Image("Scenery/Island").Named("Island Ground").AtY(-28).OnClick(() => onClick(true)),
            Kit.Image("Scenery/Keep").AtY(148).Scaled(0.8f));
        foreach (var (slot, place) in TowerPlaces.Index().OrderByDescending(tower => tower.Item.Y))
        {
            Kit.Image("Lobby/TowerShadow").At(place.X, place.Y - 4).Into(island);
            TowerIcons[slot].Named($"Island Tower {slot}").At(place.X, place.Y + 46).Into(island).OnClick(() => onTower(slot));
        }

        LobbyDisplay = Kit.Spacer(0).With(island).Carrying(this).Rect;
        foreach (var (slot, place) in MonsterPlaces.Index())
        {
            // Both look towards the keep.
            MonsterParents[slot].LocalScale = new Vector3(-Math.Sign(place.X) * MonsterScale, MonsterScale, 1);
            var islet = Kit.Image("Lobby/Islet").Named($"Island Monster {slot}").With(MonsterParents[slot]);
            islet.Swaying(new Vector2(0, 12), seconds: 1.7f + 0.3f * slot).OnClick(() => onClick(false));
            Kit.Spacer(0).At(place.X, place.Y).With(islet).Into(LobbyDisplay);
        }

        return LobbyDisplay.Owner;
    }
}
