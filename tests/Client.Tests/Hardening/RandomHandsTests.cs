using Timberkeep.Battle.Modes;

namespace Timberkeep.Client.Tests.Hardening;

/// <summary>Nothing that a player can touch throws, or leaves the input off.</summary>
public sealed class RandomHandsTests
{
    [Fact]
    public void Ten_thousand_random_touches_in_the_lobby_break_nothing()
    {
        using var game = new OnlineGame(seed: 7);
        game.EnterLobby();

        RandomHands.Play(game, seed: 7, actions: 10_000);
    }

    [Fact]
    public void Ten_thousand_random_touches_from_a_duel_on_break_nothing()
    {
        using var game = new OnlineGame(seed: 11);
        game.EnterLobby();
        game.EnterMatch<DuelSceneManager>(SceneName.Duel);

        RandomHands.Play(game, seed: 11, actions: 10_000);
    }
}
