/*
 * Gives a developer direct changes to an account: money, cards, mail, scores and counts. The calls
 * on an account go through Cheat, which checks the machine, then the session, and then runs the
 * change in book.Update. TEST_RefreshShop works on the shop and no account, so it checks the
 * machine itself. A failed check throws an RpcException from Require, which reaches the client as
 * the status of the call.
 */
using Common;
using Grpc.Core;
using Lobby;
using Timberkeep.LocalServices.Accounts;
using Timberkeep.Rules;

namespace Timberkeep.LocalServices.LobbyCalls;

// These calls are cheats, so only the machine that runs the services may make them. Their reply has no result: a refusal fails the call.
internal sealed partial class LobbyRpcs
{
    /// <summary>
    /// The limit is inclusive and counts for each reward of a mail: 1,000,000 passes and 1,000,001
    /// is refused.
    /// </summary>
    private const int MostOfOnePrize = 1_000_000;

    public override Task<Ok> TEST_AddProperty(TEST_AddPropertyRequest request, ServerCallContext context) =>
        Cheat(request.User, context, account =>
        {
            account.Wallet.Add(RewardType.Gold, request.Gold);
            // What the messages call Cash is Crystal in the wallet, as in GetUserProperty.
            account.Wallet.Add(RewardType.Crystal, request.Cash);
            account.Wallet.Add(RewardType.Ticket, request.Ticket);
            account.Wallet.Add(RewardType.Star, request.Star);
        });

    public override Task<Ok> TEST_AddTower(TEST_AddTowerRequest request, ServerCallContext context) =>
        Cheat(request.User, context, account =>
        {
            var tower = tables.TowerTable.GetData(request.TowerTableID);
            // This has to come before Give, which relies on a tower that exists. A count of zero
            // passes.
            Require(tower is not null && request.Count >= 0, StatusCode.InvalidArgument, "No such tower, or a negative count.");
            cards.Give(account, tower!, request.Count);
        });

    public override Task<Ok> TEST_AddMonster(TEST_AddMonsterRequest request, ServerCallContext context) =>
        Cheat(request.User, context, account =>
        {
            var monster = tables.MonsterTable.GetData(request.MonsterTableID);
            // An unknown id gives a null monster, whose type equals nothing, so one comparison
            // refuses both missing monsters and those of another type.
            Require(monster?.Monstertype == Monstertype.SummonSpecial, StatusCode.InvalidArgument, "No such monster can be summoned.");
            // Union drops duplicates, so a monster already owned changes nothing: 1, 2 with 2
            // stays 1, 2, and with 3 becomes 1, 2, 3.
            account.Monsters = [.. account.Monsters.Union([request.MonsterTableID])];
        });

    public override Task<Ok> TEST_DeleteAccount(RequestUser request, ServerCallContext context) =>
        Cheat(request, context, account =>
        {
            // The id comes from the account that Cheat opened, so a call deletes only the account
            // of its own session.
            store.Delete(account.Id);
            sessions.Close(account.Id);
        });

    public override Task<Ok> TEST_SendMail(TEST_SendMailRequest request, ServerCallContext context) =>
        Cheat(request.User, context, account =>
        {
            // A request without a mail delivers an empty one, because All is true for no prizes.
            var mail = request.Mail ?? new();
            Prize[] prizes = [.. mail.Rewards.Select(reward => new Prize(reward.RewardTableID, reward.Count))];
            // One bad reward refuses the whole mail, and it does so before anything is delivered.
            bool grantable = prizes.All(prize => tables.RewardTable.GetData(prize.RewardId) is not null && prize.Count <= MostOfOnePrize);
            Require(grantable, StatusCode.InvalidArgument, "No such reward, or too much of it.");
            account.Deliver(new Mail(mail.Title, mail.Content, prizes));
        });

    public override Task<Ok> TEST_SetScore(TEST_SetScoreRequest request, ServerCallContext context) =>
        Cheat(request.User, context, account => account.SetScore(request.Score));

    public override Task<Ok> TEST_SetScoreResult(TEST_SetScoreResultRequest request, ServerCallContext context) =>
        Cheat(request.User, context, account =>
        {
            account.SetScore(request.CurrentSeasonScore);
            // The score is read back from the account, so SetScore must run first; the result then
            // agrees with what the account really holds.
            account.SeasonResult = new SeasonResult(request.LastSeasonScore, account.Score);
        });

    public override Task<Ok> TEST_SetBattleCount(TEST_SetBattleCountRequest request, ServerCallContext context) =>
        Cheat(request.User, context, account => account.Statistics.Battles = Math.Max(0, request.BattleCount));

    public override Task<Ok> TEST_RefreshShop(Empty request, ServerCallContext context)
    {
        RequireThisMachine(context);
        shop.Restock();
        return Task.FromResult(new Ok());
    }

    /// <summary>
    /// The compiler learns nothing from this check, which is why callers write tower! and user!
    /// after it.
    /// </summary>
    private static void Require(bool condition, StatusCode code, string complaint)
    {
        if (!condition)
        {
            throw new RpcException(new Status(code, complaint));
        }
    }

    private static void RequireThisMachine(ServerCallContext context) =>
        Require(context.IsFromThisMachine(), StatusCode.PermissionDenied, "Developer calls are taken from loopback only.");

    /// <summary>
    /// The machine is checked first, so a remote caller gets PermissionDenied whether or not its
    /// session is open.
    /// </summary>
    private Task<Ok> Cheat(RequestUser? user, ServerCallContext context, Action<Account> change)
    {
        RequireThisMachine(context);
        Require(IsOpen(user), StatusCode.Unauthenticated, "The session is not open.");
        book.Update(user!.UserID, change);
        return Task.FromResult(new Ok());
    }
}
