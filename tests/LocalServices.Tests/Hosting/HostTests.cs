/*
 * Starts further hosts beside the services that are already running for the test, and checks which
 * of them join, which move to ports of their own and which refuse to start. The remaining tests
 * look at what the running host serves over HTTP and writes to its log. SecondCopy supplies the
 * options for a further host: the same three ports but another data folder, so that a clash is
 * about ports and not about files. Tests that need other ports change a copy of those options.
 */
using System.Net;
using System.Text.Json.Nodes;
using ServerLog;
using Timberkeep.LocalServices.Accounts;
using Timberkeep.LocalServices.Logging;
using Timberkeep.Support;

namespace Timberkeep.LocalServices.Tests;

public class HostTests : ServiceTest
{
    private LocalServicesOptions SecondCopy => new()
    {
        DataDirectory = Path.Combine(Services.Folder, "second"),
        Port = Services.Endpoints.Port,
        LogPort = Services.Endpoints.LogPort,
        WebPort = Services.Endpoints.WebPort,
    };

    [Fact]
    public async Task A_second_copy_joins_and_leaves_the_services_running()
    {
        // The inner block disposes the joined host before the checks that follow, so they show
        // that leaving did not stop the services it had joined.
        await using (var second = await LocalServicesHost.StartOrJoinAsync(SecondCopy))
        {
            Assert.True(second.IsJoined);
            Assert.Equal(Services.Endpoints, second.Endpoints);
        }

        Assert.Equal("Ann", UserData().DisplayName);
        // StartAsync does not fall back to joining, so the same options fail on the ports in use.
        await Assert.ThrowsAsync<IOException>(() => LocalServicesHost.StartAsync(SecondCopy));
    }

    [Fact]
    public async Task Ports_that_some_other_program_holds_are_avoided()
    {
        // A web server that is no lobby.
        int foreign = Services.Endpoints.WebPort;

        // Something answers on this port but not as a lobby, so the host can neither join nor
        // listen there. The port it settled on must be read from its endpoints.
        await using var second = await LocalServicesHost.StartOrJoinAsync(SecondCopy with { Port = foreign });

        Assert.False(second.IsJoined);
        using var channel = TestServices.Connect(second.Endpoints.Port);
        Assert.True((await new Lobby.LobbyService.LobbyServiceClient(channel).GetModeStatusAsync(new())).CanEnterRandomAbility);
    }

    [Fact]
    public async Task A_damaged_accounts_file_stops_the_start_and_is_left_alone()
    {
        string path = Path.Combine(Directory.CreateDirectory(SecondCopy.DataDirectory).FullName, AccountStore.FileName);
        await File.WriteAllTextAsync(path, "This is not a database.");

        // Port 0 lets the system pick a free port, which leaves the damaged file as the reason for
        // the IOException.
        var error = await Assert.ThrowsAsync<IOException>(() => LocalServicesHost.StartAsync(SecondCopy.WithPort(0)));

        Assert.Contains(path, error.Message);
        Assert.Equal("This is not a database.", await File.ReadAllTextAsync(path));
    }

    [Fact]
    public async Task The_probe_the_version_table_and_the_pages_are_served()
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });

        Assert.Equal("ok", await http.GetStringAsync(Services.Endpoints.ProbeUrl));
        var row = JsonNode.Parse(await http.GetStringAsync(Services.Endpoints.VersionTableUrl))!["VersionTableList"]![0]!;
        Assert.Equal(Services.Endpoints.AuthAddress, (string?)row["ServerUrl"]);
        Assert.Equal(typeof(HostTests).Assembly.GetName().Version!.ToString(3), (string?)row["Version"]);
        foreach (var page in Enum.GetValues<WebPage>())
        {
            Assert.Contains("lang=\"ko\"", await http.GetStringAsync(Services.Endpoints.PageUrl(page, "ko")));
            Assert.Contains("lang=\"en\"", await http.GetStringAsync(Services.Endpoints.PageUrl(page, "en")));
        }

        Assert.Equal(HttpStatusCode.NotFound, (await http.GetAsync(Services.Endpoints.PageUrl(WebPage.News, "xx"))).StatusCode);
    }

    [Fact]
    public void The_log_keeps_one_line_a_record_and_stays_bounded()
    {
        using var channel = TestServices.Connect(Services.Endpoints.LogPort);
        var log = new LogService.LogServiceClient(channel);
        string path = Path.Combine(Services.Folder, LogFile.FileName);

        log.WriteInGameLog(new() { LogLevel = Severity.Error, UserName = "Ann", RoomID = 7, Message = "one\nforged" });
        // The line break in the message has become a space, so one call cannot write what looks
        // like a second record.
        Assert.Matches("Error .*Ann.*room 7.*one forged$", Assert.Single(File.ReadAllLines(path)));

        // These records hold 6,000,000 characters, far above the upper limit checked below, so
        // older text must have been dropped. The lower limit of 1,048,576 bytes shows that a good
        // part is kept.
        for (int record = 0; record < 600; record++)
        {
            log.WriteOutGameLog(new() { Message = new string('x', 10_000) });
        }

        Assert.InRange(Directory.GetFiles(Services.Folder, "*.log*").Sum(file => new FileInfo(file).Length), 1 << 20, 2_200_000);
    }
}
