using Timberkeep.Engine.Tests;

namespace Timberkeep.Client.Tests.Content;

internal static class ShippedContent
{
    public static string Folder { get; } = Path.Combine(TestHost.RepositoryRoot, "content");

    /// <summary>Shared by the tests, which must not change them.</summary>
    public static GameTables Tables { get; } = GameTables.Load(Folder);

    public static string TextOf(string tableName) => File.ReadAllText(Path.Combine(Folder, GameTables.Folder, tableName + ".json"));
}
