/*
 * Fetches the player's duel and co-operation records with two requests sent together, and lists
 * those of the selected tab. Each reply is read into an array by a callback, kept in its own field
 * and counted off by OnAnswered, which rebuilds the list if the reply belongs to the tab in view.
 * Opening, changing tab and such replies meet in Initialized, which sizes the rows by the length
 * of Shown; ShowRow then fills a row by its index in the same array. The row count and the array
 * behind Shown must therefore change together.
 */
using System.Diagnostics;
using Lobby;
using Timberkeep.Protocol;
using static Lobby.GetUserBattleRecordResponse.Types;
using static Lobby.GetUserCooperationBattleRecordResponse.Types;

namespace Timberkeep.LobbyScreens;

/// <summary>The player's recent duels and co-operation games. Once both lists have come, they are kept for the visit to the lobby.</summary>
public sealed partial class BattleLogPopup : PopupWindow
{
    // Each is null until it has been received.
    private BattleRecord[]? battleRecordData;
    private BattleRecord[]? coopBattleRecordData;

    private bool isDuelLog = true;
    /// <summary>
    /// Requests sent and not yet answered, whether by a reply or a failure. While it is above zero,
    /// a list that is missing reads as loading and not as unavailable.
    /// </summary>
    private int repliesDue;

    /// <summary>The rows that exist now, for the records in and near the view, from the top.</summary>
    public IReadOnlyList<BattleLogScrollItem> Items => [.. rows.Shown.Select(shown => shown.Row.Require<BattleLogScrollItem>())];

    /// <summary>How many records the selected tab lists.</summary>
    public int RecordCount => rows.Count;

    private BattleRecord[] Shown => (isDuelLog ? battleRecordData : coopBattleRecordData) ?? [];

    private static ProfilePopup ProfilePopup => LobbyPopupManager.Window<ProfilePopup>();

    public override void OpenWindow()
    {
        base.OpenWindow();
        // One missing list is enough to ask for both again, as RequestRecords clears the two of
        // them.
        if (PacketManager.Instance.UsingServer && (battleRecordData == null || coopBattleRecordData == null))
            RequestRecords();
        // Comes after the request, so that ShowNotice finds repliesDue already raised.
        Initialized(isDuelLog);
        ScrollView.ScrollToStart();
    }

    public void OnClickChangeLog(bool duel)
    {
        if (duel == isDuelLog)
            return;

        isDuelLog = duel;
        Initialized(duel);
    }

    protected override void ClosePopup() => DestroyItems();

    private void RequestRecords()
    {
        var requestTime = Clock.RealNow;
        (battleRecordData, coopBattleRecordData) = (null, null);
        // Added to, not set, because the window can be opened again while an earlier reply is due:
        // with one outstanding this makes 3.
        repliesDue += 2;
        var (player, nickName) = (PacketManager.UserID, TableManager.UserData.NickName);

        // Read on the worker that receives them, so that the frame that takes them in only keeps them.
        PacketManager.GetUserBattleRecord(
            (reply, records) => reply.Result == GetUserBattleRecordResult.Success ? BattleRecord.OfDuels(records, player) : null,
            (reply, read) => OnDuelRecords(reply, read, requestTime),
            onFailure: () => OnAnswered(duel: true));
        PacketManager.GetUserCooperationBattleRecord(
            (reply, records) => reply.Result == GetUserCooperationBattleRecordResult.Success ? BattleRecord.OfCoops(records, nickName) : null,
            OnCoopRecords,
            onFailure: () => OnAnswered(duel: false));
    }

    private void OnDuelRecords(GetUserBattleRecordResponse reply, BattleRecord[]? read, double requestTime)
    {
        Log.Info($"receive Time === {Clock.RealNow - requestTime}");
        if (reply.Result != GetUserBattleRecordResult.Success)
        {
            Log.Error(reply.Result.SchemaName());
            // A refusal counts as an answer too; otherwise repliesDue would never come back to
            // zero and the notice would go on saying that the list is loading.
            OnAnswered(duel: true);
            return;
        }

        var drawing = Stopwatch.StartNew();
        // Stored before OnAnswered, which sizes the rows from it.
        battleRecordData = read;
        OnAnswered(duel: true);
        Log.Info($"Init Complete Time ==== {drawing.Elapsed.TotalSeconds}");
    }

    private void OnCoopRecords(GetUserCooperationBattleRecordResponse reply, BattleRecord[]? read)
    {
        if (reply.Result == GetUserCooperationBattleRecordResult.Success)
            coopBattleRecordData = read;
        else
            Log.Error(reply.Result.SchemaName());
        OnAnswered(duel: false);
    }

    private void OnAnswered(bool duel)
    {
        repliesDue--;
        // The other tab's reply leaves the rows and the scroll position alone, but can change the
        // notice: if the list in view failed first, one reply was still due and it said loading;
        // now repliesDue is 0 and it says unavailable.
        if (duel != isDuelLog)
        {
            ShowNotice();
            return;
        }

        Initialized(duel);
        ScrollView.ScrollToStart();
    }

    private void Initialized(bool duel)
    {
        ShowTabs(duel);
        // Must precede ShowNotice, which goes by the new row count.
        rows.Reset(Shown.Length);
        ShowNotice();
    }

    private static BattleLogScrollItem NewRow() => Assets.Template(BattleLogScrollItem.TemplatePath).Build().Require<BattleLogScrollItem>();

    private void ShowRow(BattleLogScrollItem row, int index)
    {
        // Set for each record, since a row that last showed a duel would otherwise keep its
        // profile link in a co-operation game.
        row.OnCallBackProfileClick = isDuelLog ? ProfilePopup.OpenProfile : null;
        row.SetData(Shown[index], isDuelLog);
    }

    private void ShowNotice()
    {
        if (rows.Count > 0)
            notice.Hide();
        else if ((isDuelLog ? battleRecordData : coopBattleRecordData) != null)
            notice.Show(Text.NoBattleRecords);
        else
            notice.Show(repliesDue > 0 ? Text.Loading : Text.ListUnavailable);
    }

    private void DestroyItems() => rows.Reset(0);
}
