using Timberkeep.Battle;
using Timberkeep.Battle.Modes;
using Timberkeep.Core;
using Timberkeep.LobbyScreens;
using Timberkeep.Net;
using Timberkeep.Startup;

namespace Timberkeep.Bench;

internal sealed partial class BenchGame
{
    // A duel that nobody defends ends when the third monster gets through, well before this.
    private const float LongestDuel = 600;

    /// <summary>Logs in as a new guest and arrives in the lobby, its daily calendar already seen.</summary>
    public LobbyUIManager EnterLobby(Action<LocalServices.Accounts.Account>? prepare = null)
    {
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

    /// <summary>Plays a duel against the computer without building a tower, which loses it soon, and comes back to the lobby.</summary>
    public void PlayDuel()
    {
        ReserveRoom();
        Game.EnterRoomResponse? room = null;
        PacketManager.EnterRoom(reply => room = reply);
        WaitUntil(() => room != null);
        Load(SceneName.Duel);
        var duel = (DuelSceneManager)OnlinePlaySceneManager.Get()!;
        RunUntil(() => duel.GameStop, withinSeconds: LongestDuel);
        RunUntil(() => duel.Result.ClickOutButtons.Any(button => button.Owner.Active));
        Tap("Button Out");
        while (duel.Box.HasBox && !FadeManager.Instance.IsChanging)
            Tap("Button Box");
        RunUntilScene(SceneName.Lobby);
    }
}
