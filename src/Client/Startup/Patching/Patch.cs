using System.Text.Json;

namespace Timberkeep.Startup;

/// <summary>The patch list of one version.</summary>
/// <param name="ManifestSize">Bytes of the platform's manifest bundle.</param>
public sealed record Patch(IReadOnlyList<PatchData> Datas, long ManifestSize = 0)
{
    private static readonly JsonSerializerOptions Strict = new()
    {
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    /// <summary>Null when the text is not a patch list.</summary>
    public static Patch? Parse(string json)
    {
        try
        {
            var patch = JsonSerializer.Deserialize<Patch>(json, Strict);
            return patch is { ManifestSize: >= 0 } && patch.Datas.All(bundle => bundle is { Size: >= 0 }) ? patch : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}

/// <summary>One bundle of a <see cref="Patch"/>.</summary>
/// <param name="AssetBundleName">Its file name, both on the server and in the data folder.</param>
/// <param name="Size">In bytes.</param>
/// <param name="isCurrentPatch">It changed in this patch, so a copy that is already there will not do.</param>
/// <param name="HashCode">Carried for the publishing tools; the client does not read it.</param>
public sealed record PatchData(string AssetBundleName, long Size = 0, bool isCurrentPatch = false, string? HashCode = null);
