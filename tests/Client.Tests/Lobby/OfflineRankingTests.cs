/*
 * Checks the lobby's windows when there is no server: the ranking and the profile fill with sample
 * figures, the battle log and the co-op ranking say that their list is unavailable, and no error
 * is logged.
 */
using Timberkeep.LobbyScreens;

namespace Timberkeep.Client.Tests;

public sealed class OfflineRankingTests
{
    [Fact]
    public void Without_a_server_the_windows_show_samples_or_nothing()
    {
        using var game = new TestGame();
        game.EnterOfflineLobby();
        var (ranking, profile) = (LobbyPopupManager.Window<RankPopup>(), LobbyPopupManager.Window<ProfilePopup>());

        ranking.OpenWindow();
        game.Inspect("ranking-offline");
        Assert.Equal((100, "serverData"), (ranking.Entries.Count, ranking.CurrentRank.Text));
        // The wheel is turned far enough to reach the end of the 100 entries, so the last item
        // must then carry the last sample score.
        game.Wheel(ranking.Items[0], -100);
        game.RunFor(1);
        Assert.Equal("1,960", ranking.Items[^1].Score.Text);
        game.Tap(ranking.Items[^2]);
        Assert.True(game.Shows("다른유저"));

        profile.OnClickOpenPopup();
        Assert.Equal(("1", "20", "500"), (profile.Wins.Text, profile.WinsRatio.Text, profile.HighScore.Text));

        LobbyPopupManager.Window<BattleLogPopup>().OpenWindow();
        Assert.True(game.Shows(Text.ListUnavailable));
        LobbyPopupManager.Window<CoopRankPopup>().OpenWindow();
        Assert.True(game.Shows(Text.ListUnavailable));
        Assert.Empty(game.Log.Errors);
    }
}
