using Lobby;
using static Lobby.CancelMatchResponse.Types;
using static Lobby.EnterChallengeModeResponse.Types;
using static Lobby.ReserveMatchResponse.Types;

namespace Timberkeep.LocalServices.Matches;

/// <summary>
/// Brings players together in rooms and takes their fees when a match is made. Its replies lack the game server's address, which only
/// the caller knows.
/// </summary>
public sealed partial class Matchmaker(
    IMatchAccounts accounts, MatchPlanner planner, GameRooms rooms, MatchOptions options, TimeProvider time)
{
    private readonly Lock gate = new();
    private readonly List<Reservation> reservations = [];

    /// <summary>Whether the player waits for a match, reserved or friendly.</summary>
    public bool IsWaiting(uint userId)
    {
        lock (gate)
        {
            return reservations.Exists(waiting => waiting.UserId == userId) || invitations.Exists(open => open.Includes(userId));
        }
    }

    /// <summary>Answers once the player has been paired, with another player or with the computer, or has given up.</summary>
    public async Task<ReserveMatchResponse> ReserveAsync(uint userId, MatchMode mode, CancellationToken cancellation)
    {
        var reservation = new Reservation(userId, mode);
        using ITimer patience = time.CreateTimer(
            _ => PairWithComputer(reservation), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
        lock (gate)
        {
            WithdrawInvitation(userId);
            if (RefusalOf(reservation) is { } refusal)
            {
                return new() { Result = refusal };
            }

            Reservation? other = reservations.Find(waiting => waiting.Mode == mode);
            reservations.Add(reservation);
            patience.Change(options.ComputerDelay, Timeout.InfiniteTimeSpan);
            if (other is not null)
            {
                Pair([other, reservation]);
            }
        }

        using CancellationTokenRegistration hangUp = cancellation.Register(() => Answer(reservation, ReserveMatchResult.CancelledByUser));
        return await reservation.Reply.Task;
    }

    public CancelMatchResponse Cancel(uint userId)
    {
        lock (gate)
        {
            if (reservations.Find(waiting => waiting.UserId == userId) is not { } reservation)
            {
                return new() { Result = rooms.IsPlaying(userId) ? CancelMatchResult.AlreadyMatched : CancelMatchResult.DoesNotMatching };
            }

            Answer(reservation, ReserveMatchResult.CancelledByUser);
            return new();
        }
    }

    /// <summary>Opens a challenge room. The reply has no word for "already playing", so whatever the player was at is given up.</summary>
    public EnterChallengeModeResponse EnterChallenge(uint userId)
    {
        lock (gate)
        {
            MatchSetup setup = planner.PlanChallenge(accounts.LoadoutOf(userId), accounts.ChallengeDeckId);
            if (!accounts.Pay(userId, MatchMode.Challenge))
            {
                return new() { Result = EnterChallengeModeResult.NotEnoughResource };
            }

            Cancel(userId);
            WithdrawInvitation(userId);
            rooms.RoomOf(userId)?.Exit(userId);
            return new() { RoomID = rooms.Open(setup).Id };
        }
    }

    private ReserveMatchResult? RefusalOf(Reservation reservation)
    {
        if (IsWaiting(reservation.UserId))
        {
            return ReserveMatchResult.AlreadyReserve;
        }

        if (rooms.IsPlaying(reservation.UserId))
        {
            return ReserveMatchResult.AlreadyInGame;
        }

        return accounts.CanPay(reservation.UserId, reservation.Mode) ? null : ReserveMatchResult.NotEnoughResource;
    }

    private void PairWithComputer(Reservation reservation)
    {
        lock (gate)
        {
            if (reservations.Contains(reservation))
            {
                Pair([reservation]);
            }
        }
    }

    private void Pair(List<Reservation> players)
    {
        MatchMode mode = players[0].Mode;
        try
        {
            // The money may have been spent during the wait; the other player then goes on waiting.
            if (players.Find(player => !accounts.CanPay(player.UserId, mode)) is { } broke)
            {
                Answer(broke, ReserveMatchResult.NotEnoughResource);
                return;
            }

            int roomId = OpenRoom(planner.Plan(mode, [.. players.Select(player => accounts.LoadoutOf(player.UserId))]));
            players.ForEach(player => Answer(player, ReserveMatchResult.Success, roomId));
        }
        catch (Exception failure)
        {
            // On a timer's thread nobody would catch it; it belongs to the calls that wait.
            reservations.RemoveAll(players.Contains);
            players.ForEach(player => player.Reply.TrySetException(failure));
        }
    }

    private int OpenRoom(MatchSetup setup)
    {
        foreach (Loadout player in setup.Players.Where(player => !player.IsComputer))
        {
            accounts.Pay(player.UserId, setup.Mode);
        }

        return rooms.Open(setup).Id;
    }

    private void Answer(Reservation reservation, ReserveMatchResult result, int roomId = 0)
    {
        lock (gate)
        {
            reservations.Remove(reservation);
            reservation.Reply.TrySetResult(new() { Result = result, RoomID = roomId });
        }
    }

    private sealed record Reservation(uint UserId, MatchMode Mode)
    {
        public TaskCompletionSource<ReserveMatchResponse> Reply { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }
}
