namespace Timberkeep.Core;

/// <summary>A label is a folder of JSON files that is installed with the game, so there is never anything to download.</summary>
public sealed class LocalAssetLabels(string contentFolder) : IAssetLabels
{
    public Task<long> GetDownloadSizeAsync(string label) => Task.FromResult(0L);

    public Task DownloadAsync(string label) => Task.CompletedTask;

    public string? FindText(string label, string assetName)
    {
        var path = Path.Combine(contentFolder, label, assetName + ".json");
        return File.Exists(path) ? File.ReadAllText(path) : null;
    }
}
