using SkiaSharp;
using Timberkeep.Desktop;

namespace Timberkeep.Bench;

/// <summary>Something to measure, frame by frame.</summary>
internal interface IScenario
{
    string Title { get; }

    /// <summary>A short name for the figures.</summary>
    string Name { get; }

    /// <summary>The game to measure: by default one without servers.</summary>
    HeadlessHost CreateHost(string dataFolder) => new(Installation.ContentFolder, dataFolder, TimeProvider.System);

    /// <summary>Brings a fresh game to the state that is to be measured.</summary>
    void SetUp(HeadlessHost game);

    /// <summary>Gives the input of the coming frame, as a window would before the step.</summary>
    void BeforeStep() { }

    /// <summary>A loop that draws the same frames without the engine, where the scenario has one.</summary>
    /// <param name="step">Steps the game by a frame, input and all.</param>
    IBareLoop? CreateBareLoop(HeadlessHost game, Action step, RenderTarget target) => null;
}

/// <summary>The yardstick of a scenario: plain Skia calls and nothing else.</summary>
internal interface IBareLoop : IDisposable
{
    /// <summary>Clears the canvas and draws the next frame.</summary>
    void StepAndDraw(SKCanvas canvas);

    /// <summary>Pairs of pictures of the same frame, the engine's and the loop's, each presented after it is read.</summary>
    /// <param name="engineFrame">Steps the game, then draws, presents and reads its frame.</param>
    IEnumerable<(SKBitmap Engine, SKBitmap Bare)> SameFrames(RenderTarget target, Func<SKBitmap> engineFrame);
}
