/*
 * Fills a headless game with a fixed load and offers a bare counterpart to measure it against.
 * SetUp adds a camera, the flying sprites and a canvas of labels to the active scene; after that
 * each flyer moves itself every frame. BeforeStep counts the steps, and the bare loop reads that
 * count through the delegate it is given.
 */
using Timberkeep.Engine.Ui;

namespace Timberkeep.Bench;

/// <summary>Sprites that each move by a component of their own, under outlined labels: the engine's overhead, laid bare.</summary>
internal sealed class SpriteSwarm : IScenario
{
    public const int SpriteCount = 2000;
    public const int LabelCount = 60;
    public const float SpriteScale = 0.5f;
    public const float FontSize = 32;

    private const int LabelColumns = 4;
    /// <summary>
    /// Fifteen rows of four, so the labels exactly tile the screen.
    /// </summary>
    private static readonly Vector2 LabelCell = Screen.Size / new Vector2(LabelColumns, LabelCount / LabelColumns);
    private static readonly string[] Icons = ["Gold", "Crystal", "Heart", "Star", "Fire", "Wood", "Shield", "Skull"];

    private int steps;

    public string Title => $"{SpriteCount:N0} moving sprites and {LabelCount} labels";

    public static Sprite[] Sprites() => [.. Icons.Select(icon => Assets.Sprite($"Icon/{icon}"))];

    public static string LabelText(int index) => $"Wave {index + 1}";

    /// <summary>
    /// The row comes from integer division: index 5 gives column 1 and row 1, so its centre is 1.5
    /// cells across and 1.5 down.
    /// </summary>
    public static Vector2 LabelCentre(int index) => new Vector2(index % LabelColumns + 0.5f, index / LabelColumns + 0.5f) * LabelCell;

    public void SetUp(HeadlessHost game)
    {
        Scenes.Active.Add(Camera.LookingDown().Owner);
        var (sprites, flights) = (Sprites(), Flight.Scatter(SpriteCount));
        for (var i = 0; i < SpriteCount; i++)
        {
            var flyer = SceneObject.Spawn("Flyer").Carrying(new Flyer(flights[i]));
            // Icons repeat every eight sprites, while each sprite has a drawing order of its own.
            flyer.Add(new WorldSprite(sprites[i % sprites.Length]) { Order = i });
            flyer.Transform.LocalScale = new Vector3(SpriteScale);
        }

        var canvas = Scenes.Active.Add(UiCanvas.Create("Labels", 0));
        for (var i = 0; i < LabelCount; i++)
        {
            var label = SceneObject.Ui("Label").Carrying(new Label(LabelText(i), FontSize));
            label.SetParent(canvas);
            label.Rect.Size = LabelCell;
            label.Rect.Position = new Vector3(LabelCentre(i), 0);
        }
    }

    public string Name => "sprites";

    public void BeforeStep() => steps++;

    // Made once the engine has stepped its warm-up: it catches up, so that both have stepped as many frames when compared.
    public IBareLoop CreateBareLoop(HeadlessHost game, Action step, RenderTarget target) => new BareSpriteSwarm(game, step, target, () => steps);

    private sealed class Flyer(Flight flight) : Component
    {
        protected override void OnFrame()
        {
            // The captured parameter is the flyer's state, replaced each frame.
            flight = flight.After(Clock.Delta);
            // Flights use screen units measured from a corner; a position at half the screen size
            // lands on the world's origin.
            var ground = (flight.Position - Screen.Size / 2) / Camera.UnitsPerWorldUnit;
            Transform.LocalPosition = new Vector3(ground.X, 0, ground.Y);
        }
    }
}
