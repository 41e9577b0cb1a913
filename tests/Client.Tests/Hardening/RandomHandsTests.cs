using Timberkeep.Battle.Modes;
using Xunit.Abstractions;

namespace Timberkeep.Client.Tests.Hardening;

/// <summary>
/// Nothing that a player can touch throws, fails to draw, or leaves the input off. Every step of the loop is drawn, and the input
/// is looked at after every frame.
/// </summary>
public sealed class RandomHandsTests(ITestOutputHelper output)
{
    // The hands belong somewhere, and they are sent back there after a while elsewhere; most of their actions land there. A walk
    // repeats itself only up to the moment a reply that the game holds open lands, so the shares a run shows are asked for with
    // some room: the lobby's walk has shown 88 % of its actions in the lobby, the duel's 83 % in the duel and 15 % in the lobby on
    // the way back to it, and they were sent home 7 and 10 times.
    private const double LeastShareInTheLobby = 0.8;
    private const double LeastShareInTheDuel = 0.75;
    private const double LeastShareOnTheWay = 0.1;

    // Sent home, the hands had stayed in one place for a long visit; most ways out of a match they find themselves.
    private const int MostTripsHome = 20;

    [Fact]
    public void Ten_thousand_random_touches_in_the_lobby_break_nothing()
    {
        using var game = new OnlineGame(seed: 7) { DrawsEachFrame = true };
        game.EnterLobby();

        var walk = RandomHands.Play(game, seed: 7, actions: 10_000);

        output.WriteLine($"The actions fell thus: {walk}.");
        Assert.True(walk.ShareOf(SceneName.Lobby) >= LeastShareInTheLobby, $"The actions fell thus: {walk}.");
        Assert.True(walk.WentHome <= MostTripsHome, $"The actions fell thus: {walk}.");
    }

    [Fact]
    public void Ten_thousand_random_touches_from_a_duel_on_break_nothing()
    {
        using var game = new OnlineGame(seed: 11) { DrawsEachFrame = true };
        game.EnterLobby();
        game.EnterMatch<DuelSceneManager>(SceneName.Duel);

        var walk = RandomHands.Play(game, seed: 11, actions: 10_000, RandomHands.Home.Duel);

        output.WriteLine($"The actions fell thus: {walk}.");
        Assert.True(walk.ShareOf(SceneName.Duel) >= LeastShareInTheDuel, $"The actions fell thus: {walk}.");
        Assert.True(walk.ShareOf(SceneName.Lobby) >= LeastShareOnTheWay, $"The actions fell thus: {walk}.");
        Assert.True(walk.WentHome <= MostTripsHome, $"The actions fell thus: {walk}.");
    }

    /// <summary>
    /// The same seed takes the same path through the lobby as long as every reply arrives before the next frame. What varies is
    /// what follows a reply that the game holds open, a search for an opponent (and its cancelling) or a match's start: nobody can
    /// tell when such a reply is due, so the test game does not wait for it but gives the network a couple of milliseconds of real
    /// time each frame, and the frame it lands in depends on how busy the machine is. So the paths are compared up to the first
    /// search for an opponent or the first match, whichever comes first, and that stretch is the same in each step and in length;
    /// after it the two walks part.
    /// </summary>
    [Fact]
    public void The_same_seed_takes_the_same_path_through_the_lobby()
    {
        var (first, second) = (LobbyPath(), LobbyPath());

        Assert.True(Math.Min(first.Count, second.Count) >= 50,
            $"The hands searched for an opponent or left the lobby after {first.Count} and {second.Count} actions.");
        Assert.Equal(first, second);
    }

    private static List<string> LobbyPath()
    {
        using var game = new OnlineGame(seed: 7);
        game.EnterLobby();
        return [.. RandomHands.Play(game, seed: 7, actions: 1500).Steps.TakeWhile(step =>
            step.StartsWith(SceneName.Lobby, StringComparison.Ordinal) && !SearchesForAnOpponent(step))];
    }

    private static bool SearchesForAnOpponent(string step) =>
        step.EndsWith("tap Button Battle", StringComparison.Ordinal) || step.EndsWith("tap Button Coop", StringComparison.Ordinal);
}
