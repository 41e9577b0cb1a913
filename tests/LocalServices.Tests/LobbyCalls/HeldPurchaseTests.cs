/*
 * Checks that a purchase held open by PurchaseCommitDelay is first written in an open transaction,
 * then committed, and only then answered. The test follows the log to learn which stage the call
 * has reached, and reads the gold from the database file over a connection of its own, so it sees
 * committed data only. The delay has to be in the options before the services start.
 */
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.DependencyInjection;
using Timberkeep.LocalServices.Accounts;
using Timberkeep.LocalServices.Logging;
using Timberkeep.Rules;
using Timberkeep.Support;
using static Lobby.PurchaseShopItemResponse.Types;

namespace Timberkeep.LocalServices.Tests;

/// <summary>The delay that lets a test stop the services inside the write of a purchase.</summary>
public sealed class HeldPurchaseTests
{
    /// <summary>
    /// Long enough for a poll every 10 ms to notice the first log line and for the checks that must
    /// run before the commit.
    /// </summary>
    private static readonly TimeSpan Hold = TimeSpan.FromMilliseconds(600);

    [Fact]
    public async Task A_held_purchase_is_written_uncommitted_while_it_says_so_and_committed_when_it_says_that()
    {
        using var services = new TestServices(configure: registered =>
        {
            // The container resolves the last registration of a type, so the copy added below wins
            // and keeps the other settings.
            var options = (LocalServicesOptions)registered.Last(service => service.ServiceType == typeof(LocalServicesOptions)).ImplementationInstance!;
            registered.AddSingleton(options with { PurchaseCommitDelay = Hold });
        });
        var ann = services.NewPlayer("Ann");
        var box = services.Tables.ShopTable.GetDataByCategory(ShopType.Tower)[0];
        var gold = ann.Account.Wallet.Gold;
        var logPath = Path.Combine(services.Folder, LogFile.FileName);
        string Log() => File.Exists(logPath) ? File.ReadAllText(logPath) : "";

        var call = services.LobbyClient.PurchaseShopItemAsync(new() { User = ann.User, ShopItemTableID = box.ID }).ResponseAsync;
        // Also stops when the call completes, so a missing log line fails the assertion below
        // instead of looping forever.
        while (!call.IsCompleted && !Log().Contains($"A purchase of {box.ID} is written", StringComparison.Ordinal))
            await Task.Delay(10);
        Assert.False(call.IsCompleted, "The purchase was answered before it said that it was written.");

        // What a start after a kill now would read: the file as it is, without the open transaction.
        Assert.Equal(gold, GoldInFile(services.Folder, ann.Id));
        Assert.DoesNotContain($"A purchase of {box.ID} is committed", Log(), StringComparison.Ordinal);

        Assert.Equal(PurchaseShopItemResult.Success, (await call).Result);
        Assert.Contains($"A purchase of {box.ID} is committed", Log(), StringComparison.Ordinal);
        Assert.Equal(gold - box.Price, GoldInFile(services.Folder, ann.Id));
    }

    private static int GoldInFile(string folder, uint id)
    {
        // Without pooling, disposing the connection closes the file, so no handle outlives the
        // read.
        var file = new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(folder, AccountStore.FileName),
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
        };
        using var connection = new SqliteConnection(file.ConnectionString);
        connection.Open();
        using var read = new SqliteCommand("SELECT state FROM accounts WHERE id = $id", connection);
        read.Parameters.AddWithValue("$id", id);
        return (int)JsonNode.Parse((string)read.ExecuteScalar()!)!["Wallet"]!["Gold"]!;
    }
}
