using Timberkeep.Protocol;
using static Lobby.CooperationRankResponse.Types;
using CooperationRankResponse = Lobby.CooperationRankResponse;
using Member = Lobby.CooperationRankResponse.Types.CooperationRankData.Types.CooperationRankUserData;

namespace Timberkeep.LobbyScreens;

/// <summary>The ranking of co-operation teams, which is fetched anew at each opening.</summary>
public sealed class CoopRankPopup : PopupWindow
{
    private readonly ListNotice notice = new();
    private ScrollView list = null!;
    private RecycledList rows = null!;

    // The teams that have both grades, read from the reply on the worker that received it, and the towers of their decks.
    private Ranked ranked = Ranked.None;

    /// <summary>The rows that exist now, for the teams in and near the view, from the top.</summary>
    public IReadOnlyList<CoopRankItem> Items => [.. rows.Shown.Select(shown => shown.Row.Require<CoopRankItem>())];

    /// <summary>How many teams are listed.</summary>
    public int TeamCount => ranked.Count;

    public override void OpenWindow()
    {
        DestroyItems();
        var online = PacketManager.Instance.UsingServer;
        notice.Show(online ? Text.Loading : Text.ListUnavailable);
        if (online)
        {
            // Read on the worker that receives it, so that the frame that takes in a long list only shows it.
            var (nickName, grades) = (TableManager.UserData.NickName, TableManager.RankTable);
            PacketManager.GetCooperationRankList(
                (reply, teams) => reply.Result == CooperationRankResult.Success ? Ranked.Of(teams, nickName, grades) : null,
                ShowList,
                onFailure: ShowUnavailable);
        }

        base.OpenWindow();
    }

    protected override IUiElement BuildPanel() =>
        Kit.Window(Text.CoopRankingEntry, OnClickClose,
                Kit.Well(list = Kit.RecycledList<CoopRankItem>(out rows, NewRow, ShowRow).Fill(4), notice).Fill(-6, 0, -6, 0))
            .Size(696, 1100).AtY(-24);

    protected override void ClosePopup() => DestroyItems();

    private static CoopRankItem NewRow() => Assets.Template(CoopRankItem.TemplatePath).Build().Require<CoopRankItem>();

    private void ShowList(CooperationRankResponse reply, Ranked? read)
    {
        if (reply.Result != CooperationRankResult.Success || read == null)
        {
            Log.Error(reply.Result.SchemaName());
            ShowUnavailable();
            return;
        }

        DestroyItems();
        foreach (var (user1, user2) in read.Ungraded)
            Log.Error($"Not Found RankTable ! user1.RankTableID : {user1} / user2.RankTableID : {user2}");
        ranked = read;
        rows.Reset(ranked.Count);
        list.ScrollToStart();
        if (ranked.Count == 0)
            notice.Show(Text.NobodyRanked);
        else
            notice.Hide();
    }

    private void ShowUnavailable()
    {
        if (ranked.Count == 0)
            notice.Show(Text.ListUnavailable);
    }

    private void ShowRow(CoopRankItem row, int shown)
    {
        var team = ranked.Teams[shown];
        row.ShowPlace(team.Index, team.Score);
        row.ShowTeam(team.First.Name, team.First.Grade, team.Second.Name, team.Second.Grade);
        row.SetDecks(DeckOf(team.First), DeckOf(team.Second));
        row.Highlighted = team.IsOwn;
    }

    // A card shows a tower's picture and tier alone, so nothing more is made of it for a row that comes into view.
    private ReadOnlySpan<(int TableID, int Tier)> DeckOf(Side side) => ranked.Towers.AsSpan(side.From, side.Count);

    private void DestroyItems()
    {
        ranked = Ranked.None;
        rows.Reset(0);
    }

    /// <summary>One partner as a row shows them: their name, grade and deck, which is a slice of the towers of the reply.</summary>
    private readonly record struct Side(string Name, RankTableData Grade, int From, int Count);

    /// <param name="Index">The team's place in the reply, from which its rank is told.</param>
    private readonly record struct Team(int Index, int Score, Side First, Side Second, bool IsOwn);

    /// <summary>
    /// The teams of a reply, read once as they arrive into an array of teams and one of their towers, each name kept once, and the
    /// reply dropped. A team that either partner's grade is missing for is left out, and its two grade ids are kept to be logged.
    /// Nothing of the game but the player's name and the grades is asked, so that the worker that receives the ranking may read it.
    /// </summary>
    private sealed record Ranked(Team[] Teams, int Count, (int TableID, int Tier)[] Towers, (int User1, int User2)[] Ungraded)
    {
        public static readonly Ranked None = new([], 0, [], []);

        public static Ranked Of(IReadOnlyList<CooperationRankData> listed, string nickName, RankTable grades)
        {
            // Grown as teams are read rather than sized by the entries, which may be empty ones that name no grade.
            var (teams, count, ungraded) = (new Team[Math.Min(listed.Count, 1024)], 0, new List<(int, int)>());
            var (towers, used) = (new (int, int)[teams.Length * 2 * TowerDeck.Size], 0);
            var names = new HashSet<string>(StringComparer.Ordinal);
            for (var index = 0; index < listed.Count; index++)
            {
                var entry = listed[index];
                var (user1, user2) = (entry.User1 ?? new(), entry.User2 ?? new());
                var (first, second) = user1.DisplayName == nickName ? (user1, user2) : (user2, user1);
                if (grades.GetData(first.RankTableID) is not { } firstGrade || grades.GetData(second.RankTableID) is not { } secondGrade)
                {
                    ungraded.Add((user1.RankTableID, user2.RankTableID));
                    continue;
                }

                if (count == teams.Length)
                    Array.Resize(ref teams, count * 2);
                if (used + 2 * TowerDeck.Size > towers.Length)
                    Array.Resize(ref towers, Math.Max(towers.Length * 2, 2 * TowerDeck.Size));
                teams[count++] = new(index, entry.Score, SideOf(first, firstGrade), SideOf(second, secondGrade), first.DisplayName == nickName);
            }

            // Kept for as long as the window is open, so no longer than what was read.
            Array.Resize(ref teams, count);
            Array.Resize(ref towers, used);
            return new(teams, count, towers, [.. ungraded]);

            // A deck has five places, whatever a server lists.
            Side SideOf(Member member, RankTableData grade)
            {
                var (from, slots) = (used, Math.Min(member.Towers.Count, TowerDeck.Size));
                for (var slot = 0; slot < slots; slot++)
                    towers[used++] = (member.Towers[slot].TowerTableID, member.Towers[slot].TowerTier);
                if (!names.TryGetValue(member.DisplayName, out var name))
                    names.Add(name = member.DisplayName);
                return new(name, grade, from, slots);
            }
        }
    }
}
