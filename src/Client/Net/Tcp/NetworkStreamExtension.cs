using System.Net.Sockets;
using Microsoft.Extensions.Logging;

namespace Timberkeep.Net;

public static class NetworkStreamExtension
{
    /// <summary>Reads exactly <paramref name="size"/> bytes and returns that number, or 0 when the stream ends first.</summary>
    /// <param name="log">Needed on any thread but the main one.</param>
    public static int Readn(this NetworkStream stream, byte[] buffer, int offset, int size, ILogger? log = null)
    {
        try
        {
            return stream.ReadAtLeast(buffer.AsSpan(offset, size), size, throwOnEndOfStream: false) == size ? size : 0;
        }
        catch (IOException error) when (error.Source != null)
        {
            (log ?? Log.Logger).LogInformation("IOException source: {Message}", error.Message);
            throw;
        }
    }
}
