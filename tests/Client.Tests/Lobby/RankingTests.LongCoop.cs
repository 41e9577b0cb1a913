/*
 * Checks the coop ranking against a reply of over 20,000 teams: the popup must count every one,
 * log their out-of-range tiers as one line in total, and still scroll to the final team.
 */
using Lobby;
using Timberkeep.LobbyScreens;

namespace Timberkeep.Client.Tests;

public sealed partial class RankingTests
{
    [Fact]
    public void A_coop_ranking_of_twenty_thousand_teams_lists_each_with_its_tiers_mended_and_scrolls_to_the_last()
    {
        const int added = 20_000;
        var sent = 0;
        game.EnterLobby();
        var maxTier = TableManager.Potential2Table.MaxTier;
        game.Calls.Rewrite<CooperationRankResponse>("GetCooperationRankList", reply =>
        {
            var model = reply.Data[^1];
            for (var i = 0; i < added; i++)
            {
                // Each team needs its own clone, as the score and tier are changed in place;
                // scores fall from 20,000 to 1, so the last row must show 1 point.
                var team = model.Clone();
                (team.Score, team.User1.Towers[0].TowerTier) = (added - i, int.MaxValue);
                reply.Data.Add(team);
            }

            sent = reply.Data.Count;
        });
        Open(CoopRanking, "Social ModeCoop");
        game.RunUntil(() => CoopRanking.Items.Count > 0);

        Assert.Equal(sent, CoopRanking.TeamCount);
        Assert.Equal(
            $"CooperationRankResponse.Towers.TowerTier: {added} values, the first {int.MaxValue}, lies outside 0 to {maxTier}, and is taken as {maxTier}",
            Assert.Single(game.Log.Errors));

        game.Wheel(CoopRanking.Items[0], -(sent * 4));
        game.RunFor(3);
        game.Inspect("coop-ranking-long-end");
        var last = CoopRanking.Items[^1];
        Assert.Equal((Text.Format(Text.Points, "1"), $"{sent:N0}"), (last.PointTitle.Text, last.Rank.Text));
        Assert.Contains(Text.Format(Text.TierNumber, maxTier), last.UserDeckDatas.Concat(last.OtherUserDeckDatas).Select(card => card.Level.Text));
        // Few rows exist for the whole list, so they are reused as it scrolls rather than made per
        // team.
        Assert.InRange(CoopRanking.Items.Count, 2, 12);
    }
}
