using Microsoft.Extensions.Time.Testing;
using Timberkeep.Engine.Tests;

namespace Timberkeep.Client.Tests;

/// <summary>The real game on the headless host, installed but with no scene loaded yet.</summary>
public partial class TestGame : TestHost
{
    public TestGame(string? dataFolder = null, FakeTimeProvider? time = null, int seed = 1)
        : base(dataFolder, time, seed) => TimberkeepApp.Install();

    /// <summary>Loads a scene and runs its first frame.</summary>
    public void Load(string scene)
    {
        Scenes.Load(scene);
        Step();
    }
}
