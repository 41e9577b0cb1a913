namespace Timberkeep.Client.Tests.Content;

internal static class Faults
{
    /// <summary>Fails with every fault on a line of its own; the usual assertions would cut the list short.</summary>
    public static void AssertNone<T>(IEnumerable<T> faults)
    {
        var lines = faults.Select(fault => $"{fault}").Distinct().ToList();
        Assert.True(lines.Count == 0, string.Join('\n', lines));
    }
}
