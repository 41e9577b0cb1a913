/*
 * Runs the services as a separate process, kills it and runs it again on the same data folder, to
 * show that an account and a claimed mail are stored without an orderly shutdown. RunAndKillAsync
 * owns the process and hands two connected clients to a callback. Both runs share the temporary
 * folder, which is deleted when the test is disposed.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;
using Auth;
using Common;
using Lobby;
using Timberkeep.Support;

namespace Timberkeep.LocalServices.Tests;

public sealed class StandaloneTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("timberkeep-standalone-");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public async Task An_account_and_its_last_claim_survive_killing_the_process()
    {
        var login = new LoginData { UniqueKey = "key" };
        UserDataResponse? before = null;

        await RunAndKillAsync((auth, lobby) =>
        {
            auth.CreateAccount(new() { Login = login, DisplayName = "Ann" });
            var user = LogIn(auth);
            lobby.ReceiveMail(new() { User = user, MailID = lobby.GetMailList(user).Mails[0].MailID });
            before = lobby.GetUserData(user);
        });

        // Confirms that the claim had an effect, so that the comparison after the second run
        // covers it.
        Assert.True(before!.SeasonPass);
        await RunAndKillAsync((auth, lobby) => Assert.Equal(before, lobby.GetUserData(LogIn(auth))));

        RequestUser LogIn(AuthService.AuthServiceClient auth)
        {
            var reply = auth.Login(login);
            return new RequestUser { UserID = reply.UserID, SessionID = reply.SessionID };
        }
    }

    private async Task RunAndKillAsync(Action<AuthService.AuthServiceClient, LobbyService.LobbyServiceClient> play)
    {
        // Port 0 lets the system choose, so the real port is taken from the first line the process
        // prints: ":50123" gives 50123.
        string[] arguments = [typeof(LocalServicesHost).Assembly.Location, "--listen", "127.0.0.1:0", "--data-dir", folder.FullName];
        using var process = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        try
        {
            string? greeting = await process.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromMinutes(2));
            using var channel = TestServices.Connect(int.Parse(Regex.Match(greeting!, @":(\d+)").Groups[1].Value));
            play(new(channel), new(channel));
        }
        finally
        {
            // Runs even when a check in the callback fails. Waiting for the exit keeps the next
            // run, or the deletion of the folder, from meeting files still in use.
            process.Kill();
            await process.WaitForExitAsync();
        }
    }
}
