/*
 * Keeps a list of open invitations, found by code, and holds the joins as unfinished tasks until
 * two players can be put in a room. Creating an invitation does not join it: the creator then
 * joins by code like the friend, in either order. The second join runs Meet, which checks funds
 * again, opens the room and answers both through Close. Cancelling, or a dropped call, answers the
 * held joins with a refusal instead. The list and its joins are touched under the gate, which
 * ordinary matchmaking shares.
 */
using Lobby;
using static Lobby.CancelFriendlyMatchResponse.Types;
using static Lobby.CreateFriendlyMatchResponse.Types;
using static Lobby.JoinFriendlyMatchResponse.Types;
using CreateMode = Lobby.CreateFriendlyMatchRequest.Types.FriendlyMatchMode;
using JoinMode = Lobby.JoinFriendlyMatchRequest.Types.FriendlyMatchMode;

namespace Timberkeep.LocalServices.Matches;

// Friendly matches: the creator gets a code, and both players' joins are held until the second one comes.
public sealed partial class Matchmaker
{
    private readonly List<Invitation> invitations = [];

    /// <summary>Opens a friendly match in place of any that the player had open.</summary>
    public CreateFriendlyMatchResponse CreateFriendly(uint userId, CreateMode kind)
    {
        lock (gate)
        {
            // Goes first, or the player's own old invitation would count as waiting below. It
            // stays withdrawn even if the new request is then refused.
            WithdrawInvitation(userId);
            if (IsWaiting(userId) || rooms.IsPlaying(userId))
            {
                return new() { Result = CreateFriendlyMatchResult.AlreadyMatching };
            }

            MatchMode mode = kind == CreateMode.Cooperation ? MatchMode.Cooperation : MatchMode.Duel;
            if (!accounts.CanPay(userId, mode))
            {
                return new() { Result = CreateFriendlyMatchResult.NotEnoughResource };
            }

            int code;
            do
            {
                code = planner.DrawMatchCode();
            }
            while (invitations.Exists(open => open.Code == code));

            // A fixed-tier match is stored as a duel with a flag, so the creator's choice of tier
            // holds whichever duel kind the joiners send.
            invitations.Add(new Invitation(code, userId, mode, kind == CreateMode.FixedTowerTier));
            return new() { MatchCode = code };
        }
    }

    /// <summary>Answers once the creator and a friend have both joined, or the match has been withdrawn.</summary>
    public async Task<JoinFriendlyMatchResponse> JoinFriendlyAsync(uint userId, int code, JoinMode kind, CancellationToken cancellation)
    {
        MatchMode mode = kind == JoinMode.Cooperation ? MatchMode.Cooperation : MatchMode.Duel;
        var join = new Join(userId);
        Invitation? invitation;
        lock (gate)
        {
            invitation = invitations.Find(open => open.Code == code && open.Mode == mode);
            if (invitation is null)
            {
                return new() { Result = JoinFriendlyMatchResult.InvalidMatchCode };
            }

            if (RefusalOf(invitation, userId) is { } refusal)
            {
                return new() { Result = refusal };
            }

            invitation.Joins.Add(join);
            // RefusalOf turns away a repeated creator and a second friend, so two joins are the
            // creator and one friend.
            if (invitation.Joins.Count == 2)
            {
                Meet(invitation);
            }
        }

        using CancellationTokenRegistration hangUp = cancellation.Register(() => HangUp(invitation, join));
        return await join.Reply.Task;
    }

    public CancelFriendlyMatchResponse CancelFriendly(uint userId)
    {
        lock (gate)
        {
            bool wasOpen = WithdrawInvitation(userId);
            return new() { Result = wasOpen ? CancelFriendlyMatchResult.Success : CancelFriendlyMatchResult.NotMatchingUser };
        }
    }

    private JoinFriendlyMatchResult? RefusalOf(Invitation invitation, uint userId)
    {
        bool isCreator = userId == invitation.CreatorId;
        // The creator already counts as waiting through the invitation itself, so for the creator
        // a join already held is what matters.
        if (isCreator ? invitation.Joins.Exists(join => join.UserId == userId) : IsWaiting(userId) || rooms.IsPlaying(userId))
        {
            return JoinFriendlyMatchResult.AlreadyMatching;
        }

        if (!isCreator && invitation.Joins.Exists(join => join.UserId != invitation.CreatorId))
        {
            return JoinFriendlyMatchResult.InvalidMatchCode;
        }

        return accounts.CanPay(userId, invitation.Mode) ? null : JoinFriendlyMatchResult.NotEnoughResource;
    }

    private void Meet(Invitation invitation)
    {
        // Funds were checked at joining, but may have been spent during the wait. If either player
        // falls short, both are answered and the code is gone.
        if (invitation.Joins.Exists(join => !accounts.CanPay(join.UserId, invitation.Mode)))
        {
            Close(invitation, JoinFriendlyMatchResult.NotEnoughResource);
            return;
        }

        Loadout[] players = [.. invitation.Joins.Select(join => accounts.LoadoutOf(join.UserId))];
        // The room is opened and the fees are taken before Close runs, as its id is an argument.
        Close(invitation, JoinFriendlyMatchResult.Success, OpenRoom(planner.PlanFriendly(invitation.Mode, players, invitation.FixedTier)));
    }

    private void HangUp(Invitation invitation, Join join)
    {
        lock (gate)
        {
            // Without its creator the invitation ends for both; when the friend hangs up, the code
            // stays open for another. After a match was made this changes nothing, since the
            // replies are already set.
            if (join.UserId == invitation.CreatorId)
            {
                Close(invitation, JoinFriendlyMatchResult.CancelByUser);
            }
            else
            {
                invitation.Joins.Remove(join);
                join.Reply.TrySetResult(new() { Result = JoinFriendlyMatchResult.CancelByUser });
            }
        }
    }

    /// <summary>
    /// The caller must hold the gate. One search is enough, because CreateFriendly withdraws the
    /// old invitation before adding another.
    /// </summary>
    private bool WithdrawInvitation(uint creatorId)
    {
        if (invitations.Find(open => open.CreatorId == creatorId) is not { } invitation)
        {
            return false;
        }

        Close(invitation, JoinFriendlyMatchResult.CancelByUser);
        return true;
    }

    private void Close(Invitation invitation, JoinFriendlyMatchResult result, int roomId = 0)
    {
        invitations.Remove(invitation);
        invitation.Joins.ForEach(join => join.Reply.TrySetResult(new() { Result = result, RoomID = roomId }));
    }

    private sealed record Invitation(int Code, uint CreatorId, MatchMode Mode, bool FixedTier)
    {
        public List<Join> Joins { get; } = [];

        public bool Includes(uint userId) => userId == CreatorId || Joins.Exists(join => join.UserId == userId);
    }

    private sealed record Join(uint UserId)
    {
        /// <summary>
        /// Replies are set while the gate is held, so the waiting calls must resume elsewhere and
        /// not inside the lock.
        /// </summary>
        public TaskCompletionSource<JoinFriendlyMatchResponse> Reply { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }
}
