using Timberkeep.Battle;
using Timberkeep.Client.Tests;
using Timberkeep.Battle.Modes;
using Timberkeep.Core;
using Timberkeep.LobbyScreens;
using Timberkeep.LocalServices.Matches;
using Timberkeep.Net;
using Timberkeep.Startup;

namespace Timberkeep.Bench;

internal sealed partial class BenchGame
{
    // A duel that nobody defends ends when the third monster gets through, well before this.
    private const float LongestDuel = 600;

    // Between a defending player's moves.
    private const float ThinkingSeconds = 0.5f;

    /// <summary>Logs in as a new guest and arrives in the lobby, its daily calendar already seen.</summary>
    public LobbyUIManager EnterLobby(Action<LocalServices.Accounts.Account>? prepare = null)
    {
        if (Apart != null)
        {
            // The services apart made the account as they started.
            ArgumentOutOfRangeException.ThrowIfNotEqual(prepare, null);
            LogInAsGuest(Apart.AuthAddress);
            return LoadLobby();
        }

        Services.NewPlayer("Keeper", TitleSceneManager.GuestKey).Edit(account =>
        {
            account.LastAttendanceDay = account.Day;
            prepare?.Invoke(account);
        });
        LogInAsGuest(Services.Endpoints.AuthAddress);
        return LoadLobby();
    }

    /// <summary>
    /// Starts as a returning guest starts the program: the logo, the title and its guest button, and on into the lobby,
    /// its daily calendar already seen.
    /// </summary>
    public LobbyUIManager StartAtTheLogo()
    {
        Services.NewPlayer("Keeper", TitleSceneManager.GuestKey).Edit(account => account.LastAttendanceDay = account.Day);
        Load(SceneName.Logo);
        RunUntilScene(SceneName.Title);
        TapText(Text.PlayAsGuest);
        RunUntilScene(SceneName.Lobby);
        RunFor(1);
        return LobbyUIManager.Required;
    }

    /// <summary>
    /// Plays a duel against the computer and comes back to the lobby. Undefended, it is lost soon; defended, the player builds
    /// towers, levels them and sends monsters, as a player would.
    /// </summary>
    /// <param name="fromBattleButton">
    /// Starts as a player does, with the lobby's Battle button, the wait for an opponent and the loading screen; otherwise the
    /// room is reserved and the duel scene loaded straight from the lobby.
    /// </param>
    public void PlayDuel(bool defend = false, bool fromBattleButton = false)
    {
        if (fromBattleButton)
        {
            OpenPage(MenuType.Lobby);
            Tap("Button Battle");
            WaitUntil(() => Services.Get<Matchmaker>().IsWaiting(PacketManager.UserID));
            FakeTime.Advance(Services.Get<MatchOptions>().ComputerDelay);
            RunUntilScene(SceneName.Duel);
        }
        else
        {
            ReserveRoom();
            Game.EnterRoomResponse? room = null;
            PacketManager.EnterRoom(reply => room = reply);
            WaitUntil(() => room != null);
            Load(SceneName.Duel);
        }

        var duel = (DuelSceneManager)OnlinePlaySceneManager.Get()!;
        if (defend)
        {
            var player = new PointerPlayer(this, duel);
            var ends = Clock.Now + LongestDuel;
            while (!duel.GameStop && Clock.Now < ends)
            {
                // A move in the very frame that ends the match is refused, and that is logged.
                if (duel is { Life: > 1, OtherUserLife: > 1 })
                    player.Act();
                RunFor(ThinkingSeconds);
            }
        }

        RunUntil(() => duel.GameStop, withinSeconds: LongestDuel);
        RunUntil(() => duel.Result.ClickOutButtons.Any(button => button.Owner.Active));
        Tap("Button Out");
        while (duel.Box.HasBox && !FadeManager.Instance.IsChanging)
            Tap("Button Box");
        RunUntilScene(SceneName.Lobby);
    }
}
