using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using Common;
using Microsoft.Data.Sqlite;

namespace Timberkeep.LocalServices.Accounts;

/// <summary>
/// The SQLite file of the accounts. Each account is one JSON document; only what is looked up by has a column.
/// One transaction runs at a time.
/// </summary>
public sealed partial class AccountStore : IDisposable
{
    public const string FileName = "accounts.db";

    private const string Schema = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = NORMAL;
        PRAGMA foreign_keys = ON;
        CREATE TABLE IF NOT EXISTS accounts (id INTEGER PRIMARY KEY AUTOINCREMENT, name_key TEXT NOT NULL UNIQUE, state TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS logins (
            type INTEGER NOT NULL,
            key_hash BLOB NOT NULL,
            account INTEGER NOT NULL REFERENCES accounts ON DELETE CASCADE,
            PRIMARY KEY (type, key_hash));
        CREATE TABLE IF NOT EXISTS facts (name TEXT PRIMARY KEY, value INTEGER NOT NULL);
        """;

    private readonly Lock gate = new();
    private readonly SqliteConnection connection;
    private SqliteTransaction? transaction;

    /// <exception cref="IOException">The file cannot be opened, or is no database. It is left as it is.</exception>
    public AccountStore(LocalServicesOptions options)
    {
        string path = Path.Combine(options.DataDirectory, FileName);
        connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ConnectionString);
        try
        {
            connection.Open();
            Query(Schema);
            Query("INSERT OR IGNORE INTO facts VALUES ('founded', $1)", options.Time.GetUtcNow().ToUnixTimeSeconds());
            Founded = DateTimeOffset.FromUnixTimeSeconds((long)Query("SELECT value FROM facts WHERE name = 'founded'")[0]);
        }
        catch (SqliteException error)
        {
            connection.Dispose();
            throw new IOException($"{path}: {error.Message}", error);
        }
    }

    /// <summary>When the file was made.</summary>
    public DateTimeOffset Founded { get; }

    /// <summary>Runs the work alone and keeps all that it wrote or, when it throws, none. Nested work joins in.</summary>
    public T InTransaction<T>(Func<T> work)
    {
        lock (gate)
        {
            if (transaction is not null)
            {
                return work();
            }

            using var begun = transaction = connection.BeginTransaction();
            try
            {
                var result = work();
                begun.Commit();
                return result;
            }
            finally
            {
                transaction = null;
            }
        }
    }

    /// <summary>A copy of the stored account; changes count once it is saved.</summary>
    public Account? Load(uint id) => Query("SELECT state FROM accounts WHERE id = $1", id).Select(Parse).FirstOrDefault();

    public List<Account> LoadAll() => [.. Query("SELECT state FROM accounts ORDER BY id").Select(Parse)];

    public void Save(Account account) => Query(
        "UPDATE accounts SET state = $2 WHERE id = $1 AND state <> $2",
        account.Id,
        JsonSerializer.Serialize(account, AccountJson.Default.Account));

    /// <summary>Stores a new account and gives it its id. Ids of deleted accounts are not used again.</summary>
    public void Add(Account account) => InTransaction(() =>
    {
        account.Id = FindId("INSERT INTO accounts (name_key, state) VALUES ($1, '') RETURNING id", Nicknames.Key(account.Name))!.Value;
        Save(account);
        return account;
    });

    public void Delete(uint id) => Query("DELETE FROM accounts WHERE id = $1", id);

    public uint? FindByName(string name) => FindId("SELECT id FROM accounts WHERE name_key = $1", Nicknames.Key(name));

    public uint? FindByLogin(LoginData login) =>
        FindId("SELECT account FROM logins WHERE type = $1 AND key_hash = $2", (int)login.Type, Hash(login));

    public void AddLogin(uint id, LoginData login) => Query("INSERT INTO logins VALUES ($1, $2, $3)", (int)login.Type, Hash(login), id);

    public bool HasLogin(uint id, AccountType type) =>
        Query("SELECT 1 FROM logins WHERE account = $1 AND type = $2", id, (int)type).Count > 0;

    public void Dispose()
    {
        lock (gate)
        {
            connection.Dispose();
        }
    }

    // A login key is all it takes to be a player, so the file holds only its hash. Keys are random, so no salt is needed.
    private static byte[] Hash(LoginData login) => SHA256.HashData(Encoding.UTF8.GetBytes(login.UniqueKey));

    private static Account Parse(object state) => JsonSerializer.Deserialize((string)state, AccountJson.Default.Account)!;

    private uint? FindId(string sql, params object[] values) => Query(sql, values) is [long id] ? (uint)id : null;

    /// <summary>Runs a statement with the values as $1, $2 and so on, and returns the first column of its rows.</summary>
    private List<object> Query(string sql, params object[] values)
    {
        lock (gate)
        {
            using var command = new SqliteCommand(sql, connection, transaction);
            foreach (var (index, value) in values.Index())
            {
                command.Parameters.AddWithValue($"${index + 1}", value);
            }

            using var reader = command.ExecuteReader();
            var column = new List<object>();
            do
            {
                while (reader.Read())
                {
                    column.Add(reader.GetValue(0));
                }
            }
            while (reader.NextResult());
            return column;
        }
    }

    [JsonSourceGenerationOptions(UseStringEnumConverter = true)]
    [JsonSerializable(typeof(Account))]
    private sealed partial class AccountJson : JsonSerializerContext;
}
