/*
 * Holds the session check and the two routes by which lobby calls reach their rules. InSession
 * checks the session and hands on the user id; Serve builds on it and runs the answer on the
 * caller's account in book.Update. When the session is not open, or Update finds no account,
 * Refusal makes a reply of the expected type that carries the reason. The classes given to the
 * constructor do the actual work, and the calls in this class mostly choose among them.
 */
using Common;
using Google.Protobuf;
using Grpc.Core;
using Lobby;
using Timberkeep.LocalServices.Accounts;
using Timberkeep.LocalServices.Authentication;
using Timberkeep.LocalServices.Collection;
using Timberkeep.LocalServices.Economy;
using Timberkeep.LocalServices.Logging;
using Timberkeep.LocalServices.Matches;
using Timberkeep.LocalServices.Progress;
using Timberkeep.LocalServices.Rankings;
using Timberkeep.Protocol;
using Timberkeep.Rules;
using static Lobby.KeepAliveResponse.Types;
using static Lobby.UserDataResponse.Types;

namespace Timberkeep.LocalServices.LobbyCalls;

/// <summary>The lobby service. It checks the session and passes each call to the class that knows the rules.</summary>
internal sealed partial class LobbyRpcs(
    AccountStore store,
    AccountBook book,
    Sessions sessions,
    Registry registry,
    GameTables tables,
    TowerCards cards,
    Workshop workshop,
    Decks decks,
    Shop shop,
    EntryFees fees,
    SeasonPass pass,
    Attendance attendance,
    Mailbox mailbox,
    Missions missions,
    RankRoad rankRoad,
    Leaderboards leaderboards,
    Profiles profiles,
    Matchmaker matchmaker,
    LogFile log) : LobbyService.LobbyServiceBase
{
    /// <summary>A user without an account is invalid; a session of an account that is over for any reason has expired.</summary>
    public override Task<KeepAliveResponse> KeepAlive(KeepAliveRequest request, ServerCallContext context) => Task.FromResult(new KeepAliveResponse
    {
        Result = IsOpen(request.User) ? KeepAliveResult.Success
            : request.User is null || store.Load(request.User.UserID) is null ? KeepAliveResult.InvalidUser
            : KeepAliveResult.Expired,
    });

    /// <summary>
    /// UserDataOf runs inside Serve's transaction, so money, decks and scores in the reply belong
    /// to one state of the account.
    /// </summary>
    public override Task<UserDataResponse> GetUserData(RequestUser request, ServerCallContext context) => Serve(request, UserDataOf);

    /// <summary>
    /// Result is not set, so a served reply carries the enum's zero value there; Refusal is what
    /// writes another.
    /// </summary>
    public override Task<GetUserPropertyResponse> GetUserProperty(RequestUser request, ServerCallContext context) =>
        Serve<GetUserPropertyResponse>(request, account =>
            new() { Gold = account.Wallet.Gold, Cash = account.Wallet.Crystal, Ticket = account.Wallet.Ticket });

    public override Task<LinkSocialAccountResponse> LinkSocialAccount(LinkSocialAccountRequest request, ServerCallContext context) =>
        Serve<LinkSocialAccountResponse>(request.User, account => new() { Result = registry.Link(account, request.LoginData) });

    /// <summary>
    /// Ok does not prove that the record was kept, since LogFile.Write swallows disk and access
    /// errors.
    /// </summary>
    public override Task<Ok> WriteLog(WriteLogRequest request, ServerCallContext context)
    {
        log.Write($"Level{request.LogLevel}", $"user {request.UserID} {request.LogContent}");
        return Task.FromResult(new Ok());
    }

    /// <summary>
    /// A request without a user counts as closed and never reaches sessions. Callers rely on this
    /// when they write user! after a true answer.
    /// </summary>
    private bool IsOpen(RequestUser? user) => user is not null && sessions.IsOpen(user);

    /// <summary>Answers in one transaction on the caller's account.</summary>
    private Task<T> Serve<T>(RequestUser? user, Func<Account, T> answer) where T : IMessage, new() =>
        InSession(user, userId => Task.FromResult(book.Update(userId, answer, missing: () => Refusal<T>(user))));

    /// <summary>Answers outside any transaction. The matchmaker needs that: it opens accounts while it holds its own lock.</summary>
    private Task<T> InSession<T>(RequestUser? user, Func<uint, Task<T>> answer) where T : IMessage, new() =>
        IsOpen(user) ? answer(user!.UserID) : Task.FromResult(Refusal<T>(user));

    /// <summary>Each reply has a result enum of its own, but all of them number these two refusals alike.</summary>
    private T Refusal<T>(RequestUser? user) where T : IMessage, new()
    {
        // This also covers an open session whose account is gone: Update calls missing, Load finds
        // nothing, and the answer is InvalidUser. Only a user whose account still exists is told
        // that the session expired.
        var why = user is null || store.Load(user.UserID) is null ? UserDataResult.InvalidUser : UserDataResult.ExpiredSession;
        var reply = new T();
        // The field is looked up by its schema name, so each T served through Serve or InSession
        // needs an enum field called exactly Result. The compiler cannot check this; a reply
        // without one throws here, and only when a call is refused.
        var result = reply.Descriptor.Fields["Result"];
        // The accessor wants a value of the reply's own enum type, so the number is converted
        // first. A refused purchase, for example, takes the number of ExpiredSession and carries
        // it as a value of the purchase's enum. A new reply that numbers its refusals otherwise
        // would compile and report the wrong reason.
        result.Accessor.SetValue(reply, Enum.ToObject(result.EnumType.ClrType, (int)why));
        return reply;
    }

    /// <summary>
    /// The braces after Towers, Decks and the other lists add to collections that the message
    /// already owns, since repeated fields have no setter. An AdvanceBonus of 25 goes out as a rate
    /// of 0.25.
    /// </summary>
    private UserDataResponse UserDataOf(Account account) => new()
    {
        DisplayName = account.Name,
        Gold = account.Wallet.Gold,
        Cash = account.Wallet.Crystal,
        Ticket = account.Wallet.Ticket,
        Star = account.Wallet.Star,
        SeasonPass = account.Pass.Owned,
        Towers =
        {
            account.Towers.Select(tower => new Lobby.TowerData
            {
                ID = tower.Id,
                TableID = tower.TableId,
                Tier = tower.Tier,
                Count = tower.Count,
                Potentials = { OwnedTower.ToMessages(tower.Potentials) },
                BonusAdvanceRate = tower.AdvanceBonus / 100f,
            }),
        },
        Decks = { account.TowerDecks.Select(deck => new DeckData { Towers = { deck } }) },
        ActiveDeckIndex = account.ActiveTowerDeck,
        Monsters = { account.Monsters },
        MonsterDecks = { account.MonsterDecks.Select(deck => new MonsterDeckData { MonsterTableIDs = { deck } }) },
        ActiveMonsterDeckIndex = account.ActiveMonsterDeck,
        Emoticons = { account.Emoticons },
        EmoticonDeck = EmoticonDecks.ToMessage(account.EmoticonDeck),
        EventPopups = { shop.LimitedOffers(account) },
        Score = rankRoad.Describe(account),
        RandomAbilityTicketCount = fees.FreeEntries(account, MatchMode.RandomAbility),
        ChallengeTicketCount = fees.FreeEntries(account, MatchMode.Challenge),
        CooperationTicketCount = fees.FreeEntries(account, MatchMode.Cooperation),
    };
}
