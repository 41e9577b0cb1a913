namespace Timberkeep.Core;

/// <summary>Groups of text assets, each under a label, that a platform may have to download before they can be read.</summary>
public interface IAssetLabels
{
    /// <summary>The bytes of the label that are not on this device yet.</summary>
    Task<long> GetDownloadSizeAsync(string label);

    Task DownloadAsync(string label);

    /// <summary>The text of an asset, or null when the label has none of that name.</summary>
    /// <exception cref="IOException">The asset cannot be read.</exception>
    /// <exception cref="UnauthorizedAccessException">The asset may not be read.</exception>
    string? FindText(string label, string assetName);
}
