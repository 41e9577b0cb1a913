/*
 * Lets the computer play both sides against each rival's deck for 70 seconds of match time, so
 * that a deck too weak for the first waves is found. The fixed seed keeps a failure repeatable.
 */
using Timberkeep.LocalServices.Matches;
using Timberkeep.LocalServices.Rankings;
using static Timberkeep.LocalServices.Tests.Matches.TestMatches;

namespace Timberkeep.LocalServices.Tests;

public class RivalTests
{
    [Fact]
    public void No_rival_has_a_deck_that_collapses_in_the_first_waves() => Assert.All(new Rivals(Tables).All, rival =>
    {
        var match = Begin(MatchMode.Duel, seed: 1, Player(1), rival);
        match.HandToComputer(match.Arenas[0], 1);

        // Fails when the match ends first.
        match.RunFor(seconds: 70);
    });
}
