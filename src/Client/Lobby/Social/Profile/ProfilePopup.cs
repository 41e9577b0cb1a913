using Timberkeep.Protocol;
using static Lobby.GetUserStatisticsResponse.Types;
using GetUserStatisticsResponse = Lobby.GetUserStatisticsResponse;

namespace Timberkeep.LobbyScreens;

/// <summary>A player's grade, deck and statistics and, for the player's own profile, the road of rank rewards.</summary>
public sealed partial class ProfilePopup : PopupWindow
{
    private const string OfflineOtherName = "다른유저";

    // The deck of the other player who is shown; null on the player's own profile.
    private TowerData[]? statisticsTowers;

    private static UserData User => TableManager.UserData;

    public void OnClickOpenPopup() => OpenProfile(PacketManager.UserID, User.NickName);

    /// <summary>Online, the window opens once the statistics have come.</summary>
    public void OpenProfile(uint userID, string name)
    {
        var isMine = userID == PacketManager.UserID;
        if (!PacketManager.Instance.UsingServer)
        {
            Open(isMine, OfflineOtherName, isMine ? OwnSample() : new() { Score = User.RankScore });
            return;
        }

        PacketManager.GetUserStatistics(userID, reply =>
        {
            if (reply.Result == GetUserStatisticsResult.Success)
                Open(isMine, name, reply);
            else
                Log.Error(reply.Result.SchemaName());
        });
    }

    public void SetDeck(bool isMine, TowerData[]? datas = null)
    {
        if (isMine)
        {
            LobbyManager.Required.TowerManager.SetDeckUI(DeckDatas, AVG, Percentage);
            return;
        }

        datas ??= [];
        TowerDeckUIdata.ShowDeck(DeckDatas, datas, costVisible: true);
        TowerManager.ShowAverages([.. datas.Take(DeckDatas.Length).Where(tower => tower.TableID != 0)], AVG, Percentage);
    }

    public void SetData(
        bool isMine, int winCount, int life3Win, int winCountRandomMode, int winCountTournament, int highScore, int towerCount, int score)
    {
        // The player's own grade is that of the account's score, which the lobby shows too; statistics that disagree are logged.
        var reported = score;
        if (isMine)
            score = User.RankScore;
        if (isMine && dicRewardScrollItem.Count == 0)
            BuildRoad(score, reported);

        Amounts.Show(Wins, winCount);
        Amounts.Show(WinsRatio, life3Win);
        Amounts.Show(HaveTowerCount, towerCount);
        Amounts.Show(RandomModWinCount, winCountRandomMode);
        Amounts.Show(TournamentWindCount, winCountTournament);
        Amounts.Show(HighScore, highScore);
        Amounts.Show(GradePoint, score);
        GradeTitle.Text = TableManager.RankTable.GetDataByScore(score) is { } row ? Text.Get(row.StringID) : "";
        grade.Show(score);
    }

    public void OnClickOpenTowerInfo(int index) =>
        TowerInfoPopup.OpenSlot(statisticsTowers ?? User.SelectedTowerDeck.Towers, index);

    protected override void ClosePopup()
    {
        statisticsTowers = null;
        RankScrollView.NormalizedPosition = 0;
    }

    private static GetUserStatisticsResponse OwnSample() => new()
    {
        WinCount = 1,
        Life3Win = 20,
        WinCountRandomMode = 2,
        WinCountTournament = 3,
        HighScore = 500,
        TowerCount = User.HaveTowers.Count,
        Score = User.RankScore,
    };

    // Nothing is changed before the reply, so two requests under way cannot leave half of each player in the window.
    private void Open(bool isMine, string name, GetUserStatisticsResponse figures)
    {
        ArrangeFor(isMine);
        (nickName.Text, OtherUserNicname.Text) = (User.NickName, name);
        statisticsTowers = isMine ? null : [.. figures.TowerDeck.Select(User.RestoreTower)];
        SetDeck(isMine, statisticsTowers);
        SetData(
            isMine, figures.WinCount, figures.Life3Win, figures.WinCountRandomMode, figures.WinCountTournament,
            figures.HighScore, figures.TowerCount, figures.Score);
        if (isMine)
            rankRewardScrollPosition = AutoScrollTarget(User.RankScore, TableManager.RankRewardsTable.GetMaxScore());
        OpenWindow();
        page.ScrollToStart();
    }
}
