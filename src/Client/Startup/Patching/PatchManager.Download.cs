using Microsoft.Extensions.Logging;

namespace Timberkeep.Startup;

public sealed partial class PatchManager
{
    /// <summary>Fetches an address and hands on its bytes, or null when that fails.</summary>
    public IEnumerator<Wait> DownloadToByteAsync(string url, Action<byte[]?> callback, TimeSpan? timeout = null)
    {
        var request = PacketManager.Track(Web.Get(url, timeout));
        yield return Wait.For(request);

        var reply = request.Result;
        if (!reply.Succeeded)
            GameLog.Log($"[PatchManager DownloadString] {url} is load failed {reply.Error}", LogLevel.Warning);
        callback(reply.Succeeded ? reply.Body : null);
    }

    /// <summary>Fetches a file from below a web address, or reads it from a folder.</summary>
    private IEnumerator<Wait> Fetch(string source, string name, Action<byte[]?> callback, TimeSpan? timeout = null)
    {
        if (!BundleName.IsSafe(name))
            callback(null);
        else if (Path.IsPathRooted(source))
            callback(BundleName.ReadFile(source, name));
        else
            yield return Wait.For(DownloadToByteAsync(BundleName.Address(source, name), callback, timeout));
    }
}
