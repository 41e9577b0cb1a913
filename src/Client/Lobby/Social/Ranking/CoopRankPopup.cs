using Timberkeep.Protocol;
using static Lobby.CooperationRankResponse.Types;
using CooperationRankResponse = Lobby.CooperationRankResponse;
using Member = Lobby.CooperationRankResponse.Types.CooperationRankData.Types.CooperationRankUserData;

namespace Timberkeep.LobbyScreens;

/// <summary>The ranking of co-operation teams, which is fetched anew at each opening.</summary>
public sealed class CoopRankPopup : PopupWindow
{
    private readonly List<Team> teams = [];
    private readonly ListNotice notice = new();
    private ScrollView list = null!;
    private RecycledList rows = null!;

    /// <summary>The rows that exist now, for the teams in and near the view, from the top.</summary>
    public IReadOnlyList<CoopRankItem> Items => [.. rows.Shown.Select(shown => shown.Row.Require<CoopRankItem>())];

    /// <summary>How many teams are listed.</summary>
    public int TeamCount => teams.Count;

    public override void OpenWindow()
    {
        DestroyItems();
        var online = PacketManager.Instance.UsingServer;
        notice.Show(online ? Text.Loading : Text.ListUnavailable);
        if (online)
            PacketManager.GetCooperationRankList(ShowList, onFailure: ShowUnavailable);
        base.OpenWindow();
    }

    protected override IUiElement BuildPanel() =>
        Kit.Window(Text.CoopRankingEntry, OnClickClose,
                Kit.Well(list = Kit.RecycledList<CoopRankItem>(out rows, NewRow, ShowRow).Fill(4), notice).Fill(-6, 0, -6, 0))
            .Size(696, 1100).AtY(-24);

    protected override void ClosePopup() => DestroyItems();

    // A deck has five places, whatever a server lists.
    private static TowerData[] DeckOf(Member member) =>
        [.. member.Towers.Take(TowerDeck.Size).Select(tower => TableManager.UserData.RestoreTower(tower.TowerTableID, tower.TowerTier, Array.Empty<PotentialDatas>()))];

    private static CoopRankItem NewRow() => Assets.Template(CoopRankItem.TemplatePath).Build().Require<CoopRankItem>();

    private void ShowList(CooperationRankResponse reply)
    {
        if (reply.Result != CooperationRankResult.Success)
        {
            Log.Error(reply.Result.SchemaName());
            ShowUnavailable();
            return;
        }

        DestroyItems();
        foreach (var (index, team) in reply.Data.Index())
            AddTeam(index, team.Score, team.User1 ?? new(), team.User2 ?? new());
        rows.Reset(teams.Count);
        list.ScrollToStart();
        if (teams.Count == 0)
            notice.Show(Text.NobodyRanked);
        else
            notice.Hide();
    }

    private void ShowUnavailable()
    {
        if (teams.Count == 0)
            notice.Show(Text.ListUnavailable);
    }

    private void AddTeam(int index, int score, Member user1, Member user2)
    {
        var nickName = TableManager.UserData.NickName;
        var (first, second) = user1.DisplayName == nickName ? (user1, user2) : (user2, user1);
        var grades = TableManager.RankTable;
        if (grades.GetData(first.RankTableID) is not { } firstGrade || grades.GetData(second.RankTableID) is not { } secondGrade)
        {
            Log.Error($"Not Found RankTable ! user1.RankTableID : {user1.RankTableID} / user2.RankTableID : {user2.RankTableID}");
            return;
        }

        teams.Add(new(index, score, first, firstGrade, second, secondGrade, first.DisplayName == nickName));
    }

    private void ShowRow(CoopRankItem row, int shown)
    {
        var team = teams[shown];
        row.ShowPlace(team.Index, team.Score);
        row.ShowTeam(team.First.DisplayName, team.FirstGrade, team.Second.DisplayName, team.SecondGrade);
        row.SetData(DeckOf(team.First), DeckOf(team.Second));
        row.Highlighted = team.IsOwn;
    }

    private void DestroyItems()
    {
        teams.Clear();
        rows.Reset(0);
    }

    /// <param name="Index">The team's place in the reply, from which its rank is told.</param>
    private sealed record Team(int Index, int Score, Member First, RankTableData FirstGrade, Member Second, RankTableData SecondGrade, bool IsOwn);
}
