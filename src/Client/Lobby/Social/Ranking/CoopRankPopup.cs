using Timberkeep.Protocol;
using static Lobby.CooperationRankResponse.Types;
using CooperationRankResponse = Lobby.CooperationRankResponse;
using Member = Lobby.CooperationRankResponse.Types.CooperationRankData.Types.CooperationRankUserData;

namespace Timberkeep.LobbyScreens;

/// <summary>The ranking of co-operation teams, which is fetched anew at each opening.</summary>
public sealed class CoopRankPopup : PopupWindow
{
    private readonly List<CoopRankItem> items = [];
    private readonly ListNotice notice = new();
    private ScrollView list = null!;
    private SceneObject ItemParent = null!;

    public IReadOnlyList<CoopRankItem> Items => items;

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
        Kit.Window(Text.CoopRankingEntry, OnClickClose, Kit.Well(list = Kit.ScrollList(out ItemParent).Fill(4), notice).Fill(-6, 0, -6, 0))
            .Size(696, 1100).AtY(-24);

    protected override void ClosePopup() => DestroyItems();

    private static TowerData[] DeckOf(Member member) =>
        [.. member.Towers.Select(tower => TableManager.UserData.RestoreTower(tower.TowerTableID, tower.TowerTier, []))];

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
            AddRow(index, team.Score, team.User1 ?? new(), team.User2 ?? new());
        list.ScrollToStart();
        if (items.Count == 0)
            notice.Show(Text.NoBattleRecords);
        else
            notice.Hide();
    }

    private void ShowUnavailable()
    {
        if (items.Count == 0)
            notice.Show(Text.ListUnavailable);
    }

    private void AddRow(int index, int score, Member user1, Member user2)
    {
        var nickName = TableManager.UserData.NickName;
        var (first, second) = user1.DisplayName == nickName ? (user1, user2) : (user2, user1);
        var grades = TableManager.RankTable;
        if (grades.GetData(first.RankTableID) is not { } firstGrade || grades.GetData(second.RankTableID) is not { } secondGrade)
        {
            Log.Error($"Not Found RankTable ! user1.RankTableID : {user1.RankTableID} / user2.RankTableID : {user2.RankTableID}");
            return;
        }

        var row = Assets.Template(CoopRankItem.TemplatePath).Spawn(ItemParent).Require<CoopRankItem>();
        row.ShowPlace(index, score);
        row.ShowTeam(first.DisplayName, firstGrade, second.DisplayName, secondGrade);
        row.SetData(DeckOf(first), DeckOf(second));
        items.Add(first.DisplayName == nickName ? row.With(Kit.Highlight()) : row);
    }

    private void DestroyItems()
    {
        items.ForEach(row => row.Owner.Destroy());
        items.Clear();
    }
}
