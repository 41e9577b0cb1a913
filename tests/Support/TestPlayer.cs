using Common;
using Game;
using Timberkeep.LocalServices.Accounts;

namespace Timberkeep.Support;

/// <summary>A logged-in account that a test plays through the protocol.</summary>
public sealed class TestPlayer
{
    private readonly TestServices services;

    internal TestPlayer(TestServices services, string name, LoginData login)
    {
        this.services = services;
        Name = name;
        Login = login;
        StartSession();
    }

    public string Name { get; }

    public LoginData Login { get; }

    /// <summary>The identity for lobby requests.</summary>
    public RequestUser User { get; private set; } = null!;

    public uint Id => User.UserID;

    /// <summary>A copy of the account as it is now.</summary>
    public Account Account => services.AccountOf(Name);

    /// <summary>The identity for game requests.</summary>
    public GameRequestData InRoom(int roomId) => new() { UserID = Id, RoomID = roomId };

    public void Edit(Action<Account> change) => services.Edit(Name, change);

    /// <summary>Starts a new session, which ends the one before.</summary>
    public void StartSession()
    {
        var reply = services.Authentication.Login(Login);
        User = new RequestUser { UserID = reply.UserID, SessionID = reply.SessionID };
    }
}
