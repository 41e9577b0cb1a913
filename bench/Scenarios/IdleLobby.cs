using Timberkeep.Core;

namespace Timberkeep.Bench;

/// <summary>The lobby's main page, where players spend their time between battles.</summary>
internal sealed class IdleLobby : IScenario
{
    public string Title => "The lobby's main page, idle";

    public string Name => "lobby";

    public void SetUp(HeadlessHost game)
    {
        OfflineGame.Install(game);
        Scenes.Load(SceneName.Lobby);
        game.RunFor(4);
    }
}
