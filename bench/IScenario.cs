using SkiaSharp;
using Timberkeep.Desktop;

namespace Timberkeep.Bench;

/// <summary>Something to measure, frame by frame.</summary>
internal interface IScenario
{
    string Title { get; }

    /// <summary>The game to measure: by default one without servers.</summary>
    HeadlessHost CreateHost(string dataFolder) => new(Installation.ContentFolder, dataFolder, TimeProvider.System);

    /// <summary>Brings a fresh game to the state that is to be measured.</summary>
    void SetUp(HeadlessHost game);

    /// <summary>Gives the input of the coming frame, as a window would before the step.</summary>
    void BeforeStep() { }

    /// <summary>A loop that draws the same frames without the engine, where the scenario has one.</summary>
    IBareLoop? CreateBareLoop(RenderTarget target) => null;
}

/// <summary>The yardstick of a scenario: plain Skia calls and nothing else.</summary>
internal interface IBareLoop : IDisposable
{
    /// <summary>False for a loop that only draws as much as the scenario does.</summary>
    bool DrawsTheSameFrames => true;

    void StepAndDraw(SKCanvas canvas);
}
