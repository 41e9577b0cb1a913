/*
 * Answers the gRPC calls for creating an account, suggesting a nickname and logging in. The first
 * two wrap what the registry returns in a reply message. A login looks the account up in the
 * store, opens a session for it and tells the client which address and port to use for the lobby.
 */
using Auth;
using Common;
using Grpc.Core;
using Timberkeep.LocalServices.Accounts;
using static Auth.LoginResponse.Types;

namespace Timberkeep.LocalServices.Authentication;

/// <summary>The authentication service.</summary>
internal sealed class AuthRpcs(AccountStore store, Registry registry, Sessions sessions) : AuthService.AuthServiceBase
{
    public override Task<CreateAccountResponse> CreateAccount(CreateAccountRequest request, ServerCallContext context) =>
        Task.FromResult(new CreateAccountResponse { Result = registry.Create(request.Login, request.DisplayName, request.InviteUserName) });

    public override Task<GetSuggestNickNameResponse> GetSuggestNickName(GetSuggestNickNameRequest request, ServerCallContext context) =>
        Task.FromResult(new GetSuggestNickNameResponse { SuggestNickName = registry.Suggest(request.DisplayName) });

    public override Task<LoginResponse> Login(LoginData request, ServerCallContext context)
    {
        if (store.FindByLogin(request) is not { } userId)
        {
            return Task.FromResult(new LoginResponse { Result = LoginResult.InvalidLoginData });
        }

        // Opening a session replaces the account's earlier one, so an id handed out by a previous
        // login no longer matches.
        var reply = new LoginResponse { UserID = userId, SessionID = sessions.Open(userId) };
        (reply.LobbyServerAddress, reply.Port) = context.CalledEndpoint();
        return Task.FromResult(reply);
    }
}
