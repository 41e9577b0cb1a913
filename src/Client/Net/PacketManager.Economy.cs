/*
 * Sends the lobby requests for the shop, the pass, mail, achievements and attendance. Nearly all
 * go through CallLobby, which turns a lost session into a restart, checks the reply, runs the
 * request's own apply step if it has one, and then the callback. Pass claims and purchases use
 * that apply step, so it is done before the caller sees the reply. Mail takes CallLobbyReadAhead
 * instead, so that a long list is checked and read away from the frame.
 */
using Lobby;
using Grpc.Core;
using AchievementType = Lobby.GetAchievementListRequest.Types.AchievementType;
using MailData = Lobby.GetMailListResponse.Types.MailData;

namespace Timberkeep.Net;

public sealed partial class PacketManager
{
    /// <summary>
    /// With no traits given, a transport failure logs only its message, and a lost session is
    /// recognised by result 101 alone; result 100 reaches the callback like any other.
    /// </summary>
    public static void GetShopItemList(Action<GetShopItemListResponse>? callback, Action? onFailure = null) =>
        CallLobby(lobby => lobby.GetShopItemListAsync(new() { User = Identity }), callback, onFailure);

    /// <summary>A transport failure leads to the logo, since the price may or may not have been paid.</summary>
    public static void PurchaseShopItem(int shopTableID, Action<PurchaseShopItemResponse>? callback) =>
        CallLobby(
            lobby => lobby.PurchaseShopItemAsync(new() { User = Identity, ShopItemTableID = shopTableID }),
            callback,
            onFailure: null,
            Traits.RestartOnFailure,
            apply: ReportPurchase);

    public static void GetPassRewardInfo(Action<GetPassRewardInfoResponse>? callback, Action? onFailure = null) =>
        CallLobby(lobby => lobby.GetPassRewardInfoAsync(Identity), callback, onFailure);

    /// <summary>Claims a step. The steps received that the reply names are checked against the claim and the steps held before it.</summary>
    public static void ReceivePassReward(bool free, int index, Action<ReceivePassRewardResponse>? callback, Action? onFailure = null)
    {
        // Both steps are read when the claim is sent, not inside the lambda when the reply
        // arrives. A change to the money data in between therefore does not alter what MendClaim
        // compares the reply with.
        var money = TableManager.UserData.Money;
        var held = (money.LastFreeRewardIndex, money.LastPaidRewardIndex);
        CallLobby(
            lobby => lobby.ReceivePassRewardAsync(new() { User = Identity, IsFreeReward = free, RewardIndex = index }),
            callback,
            onFailure,
            Traits.NamedInLog,
            apply: reply => LobbyReplies.MendClaim(reply, free, index, held));
    }

    /// <summary>
    /// NamedInLog puts the operation's name in the failure line, and CallLobby takes that name from
    /// the calling member, so renaming this method changes the log.
    /// </summary>
    public static void GetPassStackRewardCount(Action<GetPassStackRewardCountResponse>? callback, Action? onFailure = null) =>
        CallLobby(lobby => lobby.GetPassStackRewardCountAsync(Identity), callback, onFailure, Traits.NamedInLog);

    public static void ReceivePassStackReward(Action<ReceivePassStackRewardResponse>? callback, Action? onFailure = null) =>
        CallLobby(lobby => lobby.ReceivePassStackRewardAsync(Identity), callback, onFailure, Traits.NamedInLog);

    /// <summary>
    /// Built once and shared by every call. Both names come from nameof, the first from the C#
    /// method below, so renaming that method also changes the name handed to EntryByEntry.
    /// </summary>
    private static readonly Method<Common.RequestUser, GetMailListResponse> Mails =
        EntryByEntry.Method<Common.RequestUser, GetMailListResponse, MailData>(nameof(GetMailList), nameof(GetMailListResponse.Mails));

    /// <summary>
    /// The mails are checked, and read by <paramref name="read"/>, on the worker that receives them, one at a time as they are
    /// parsed from what came, as the battle records are (<see cref="GetUserBattleRecord"/>).
    /// </summary>
    public static void GetMailList<TRead>(Func<GetMailListResponse, IReadOnlyList<MailData>, TRead> read, Action<GetMailListResponse, TRead?> callback, Action? onFailure = null)
    {
        // Filled during the check, because the mails are parsed one at a time while CheckMails
        // goes through them. The delegate after it only hands the value on, and it stays default
        // if the check never calls read.
        var readAhead = default(TRead);
        CallLobbyReadAhead(
            _ => Invoke(Mails),
            reply => LobbyReplies.CheckMails(reply, EntryByEntry.ListOf<MailData>(reply), mails => readAhead = read(reply, mails)),
            _ => readAhead,
            callback,
            onFailure);
    }

    public static void ReceiveMail(int mailID, Action<ReceiveMailResponse>? callback, Action? onFailure = null) =>
        CallLobby(lobby => lobby.ReceiveMailAsync(new() { User = Identity, MailID = mailID }), callback, onFailure);

    public static void GetAchievementList(AchievementType type, Action<GetAchievementListResponse>? callback, Action? onFailure = null) =>
        CallLobby(lobby => lobby.GetAchievementListAsync(new() { User = Identity, Type = type }), callback, onFailure, Traits.NamedInLog);

    public static void ReceiveAchievementReward(
        int tableID, Action<ReceiveAchievementRewardResponse>? callback, Action? onFailure = null) =>
        CallLobby(
            lobby => lobby.ReceiveAchievementRewardAsync(new() { User = Identity, AchievementTableID = tableID }),
            callback,
            onFailure,
            Traits.NamedInLog);

    /// <summary>
    /// NeedsValidUser makes result 100 restart the client just as 101 does, and then neither
    /// callback nor onFailure runs.
    /// </summary>
    public static void GetAttendanceData(Action<GetAttendanceDataResponse>? callback, Action? onFailure = null) =>
        CallLobby(lobby => lobby.GetAttendanceDataAsync(Identity), callback, onFailure, Traits.NeedsValidUser);

    public static void ReceiveAttendanceReward(Action<ReceiveAttendanceRewardResponse>? callback, Action? onFailure = null) =>
        CallLobby(lobby => lobby.ReceiveAttendanceRewardAsync(Identity), callback, onFailure, Traits.NeedsValidUser);

    /// <summary>
    /// Runs as the apply step, ahead of the scene check in CallLobby, so a purchase is reported
    /// even if the scene that asked has been replaced or no callback was given.
    /// </summary>
    private static void ReportPurchase(PurchaseShopItemResponse reply)
    {
        if (reply.Result == PurchaseShopItemResponse.Types.PurchaseShopItemResult.Success)
            FirebaseAnalyticsManager.SendFirebaseEvent("In_App_Item");
    }
}
