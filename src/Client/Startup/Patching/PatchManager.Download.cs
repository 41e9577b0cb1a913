using Microsoft.Extensions.Logging;

namespace Timberkeep.Startup;

public sealed partial class PatchManager : BaseObject<PatchManager>
{
    /// <summary>Fetches an address and hands on its bytes, or null when that fails.</summary>
    public IEnumerator<Wait> DownloadToByteAsync(string url, Action<byte[]?> callback)
    {
        var request = PacketManager.Track(Web.Get(url));
        yield return Wait.For(request);

        var reply = request.Result;
        if (!reply.Succeeded)
            GameLog.Log($"[PatchManager DownloadString] {url} is load failed {reply.Error}", LogLevel.Warning);
        callback(reply.Succeeded ? reply.Body : null);
    }
}
