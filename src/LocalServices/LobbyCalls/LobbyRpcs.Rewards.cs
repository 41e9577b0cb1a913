/*
 * Takes the calls for the shop, the season pass, mail, achievements, attendance and rank rewards.
 * Each passes through Serve to the class that holds the rules, which receives the caller's account
 * and returns the finished reply. Listing and claiming share this path, so a call that only reads
 * also runs in a transaction. Where a rule needs nothing but the account, its method is passed
 * directly; otherwise a lambda adds the values of the request.
 */
using Common;
using Grpc.Core;
using Lobby;
using Timberkeep.Rules;

namespace Timberkeep.LocalServices.LobbyCalls;

internal sealed partial class LobbyRpcs
{
    public override Task<GetShopItemListResponse> GetShopItemList(GetShopItemListRequest request, ServerCallContext context) =>
        Serve(request.User, shop.List);

    /// <summary>
    /// Selling is the same on both paths; the second only adds a pause and log records that show a
    /// test how far the purchase has come.
    /// </summary>
    public override Task<PurchaseShopItemResponse> PurchaseShopItem(PurchaseShopItemRequest request, ServerCallContext context)
    {
        var hold = options.PurchaseCommitDelay;
        // This also keeps negative spans away from Thread.Sleep, which throws on them, or waits
        // forever when given minus one millisecond.
        if (hold <= TimeSpan.Zero)
        {
            return Serve(request.User, account => shop.Sell(account, request.ShopItemTableID));
        }

        var reply = Serve(request.User, account => shop.Sell(account, request.ShopItemTableID), saved: () =>
        {
            // The format rounds to whole milliseconds, so a hold of 1.5 seconds is logged as 1500
            // ms.
            log.Write("Debug", $"A purchase of {request.ShopItemTableID} is written and commits in {hold.TotalMilliseconds:0} ms");
            // The callback is synchronous, so blocking its thread is what makes the hold last; the
            // next record marks the end of it.
            Thread.Sleep(hold);
            log.Write("Debug", $"A purchase of {request.ShopItemTableID} commits now");
        });
        log.Write("Debug", $"A purchase of {request.ShopItemTableID} is committed");
        return reply;
    }

    public override Task<GetPassRewardInfoResponse> GetPassRewardInfo(RequestUser request, ServerCallContext context) =>
        Serve(request, pass.Describe);

    public override Task<ReceivePassRewardResponse> ReceivePassReward(ReceivePassRewardRequest request, ServerCallContext context) =>
        Serve(request.User, account => pass.Claim(account, request.IsFreeReward, request.RewardIndex));

    public override Task<GetPassStackRewardCountResponse> GetPassStackRewardCount(RequestUser request, ServerCallContext context) =>
        Serve(request, pass.CountStacks);

    public override Task<ReceivePassStackRewardResponse> ReceivePassStackReward(RequestUser request, ServerCallContext context) =>
        Serve(request, pass.ClaimStacks);

    public override Task<GetMailListResponse> GetMailList(RequestUser request, ServerCallContext context) =>
        Serve(request, mailbox.List);

    public override Task<ReceiveMailResponse> ReceiveMail(ReceiveMailRequest request, ServerCallContext context) =>
        Serve(request.User, account => mailbox.Claim(account, request.MailID));

    /// <summary>
    /// The cast goes by number, so the type in the message and AchievementCategory must be numbered
    /// alike. A number without a name passes the cast and reaches missions.List as it is.
    /// </summary>
    public override Task<GetAchievementListResponse> GetAchievementList(GetAchievementListRequest request, ServerCallContext context) =>
        Serve(request.User, account => missions.List(account, (AchievementCategory)request.Type));

    public override Task<ReceiveAchievementRewardResponse> ReceiveAchievementReward(
        ReceiveAchievementRewardRequest request, ServerCallContext context) =>
        Serve(request.User, account => missions.Claim(account, request.AchievementTableID));

    public override Task<GetAttendanceDataResponse> GetAttendanceData(RequestUser request, ServerCallContext context) =>
        Serve(request, attendance.Describe);

    public override Task<ReceiveAttendanceRewardResponse> ReceiveAttendanceReward(RequestUser request, ServerCallContext context) =>
        Serve(request, attendance.Claim);

    public override Task<GetSeasonResultResponse> GetSeasonResult(RequestUser request, ServerCallContext context) =>
        Serve(request, rankRoad.ReportSeason);

    public override Task<ReceiveRankRewardResponse> ReceiveRankReward(ReceiveRankRewardRequest request, ServerCallContext context) =>
        Serve(request.User, account => rankRoad.Claim(account, request.RankRewardsTableID));
}
