using Timberkeep.LobbyScreens;
using Timberkeep.Support;

namespace Timberkeep.Client.Tests.Hardening;

/// <summary>
/// Each lobby call in turn fails while a player touches everything. The player can always carry on, or is back at the start,
/// and once the calls work again the money and the collection on the screen are the services'.
/// </summary>
public abstract class FailingCallTests
{
    private const int Actions = 800;

    public static TheoryData<string> Rpcs => [.. RpcScript.LobbyRpcs];

    public static TheoryData<string> RefusableRpcs => [.. RpcScript.LobbyRpcs.Where(RpcScript.CanRefuse)];

    protected static void PlayWhileFailing(string rpc, Func<RpcScript, RpcRule> failure)
    {
        using var game = new OnlineGame(seed: 5);
        game.EnterLobby();
        using (failure(game.Calls))
            RandomHands.Play(game, seed: RpcScript.LobbyRpcs.ToList().IndexOf(rpc), Actions);

        // Elsewhere, at the start or in a match that the hands began, the check of the input was enough.
        if (Scenes.Open[0].Name != SceneName.Lobby || game.Loop.QuitRequested)
            return;

        game.CloseWindows();
        var refreshed = false;
        PacketManager.RefreshUserData(() => PacketManager.RefreshMoney(() => refreshed = true));
        game.RunUntil(() => refreshed);

        // A refresh that failed leaves the last balances it knew on show, which the next one corrects.
        LobbyUIManager.Required.RefreshMoney(RewardType.None);
        game.AssertAgreesWithServices();
    }
}

public sealed class CallsFailingInTransportTests : FailingCallTests
{
    [Theory]
    [MemberData(nameof(Rpcs))]
    public void A_lobby_call_lost_in_transport_strands_nobody(string rpc) => PlayWhileFailing(rpc, calls => calls.Fail(rpc));
}

public sealed class CallsRefusedTests : FailingCallTests
{
    [Theory]
    [MemberData(nameof(RefusableRpcs))]
    public void A_lobby_call_refused_strands_nobody(string rpc) => PlayWhileFailing(rpc, calls => calls.Refuse(rpc));
}
