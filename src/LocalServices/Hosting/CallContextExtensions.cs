using System.Net;
using Grpc.Core;

namespace Timberkeep.LocalServices;

internal static class CallContextExtensions
{
    /// <summary>
    /// The host and port by which the caller reached us. Authentication, lobby and matches share them, and unlike the address
    /// that we listen on, which may be 0.0.0.0, they are known to work from where the caller is.
    /// </summary>
    public static (string Host, int Port) CalledEndpoint(this ServerCallContext context)
    {
        var http = context.GetHttpContext();
        return (http.Request.Host.Host, http.Request.Host.Port ?? http.Connection.LocalPort);
    }

    public static bool IsFromThisMachine(this ServerCallContext context) =>
        context.GetHttpContext().Connection.RemoteIpAddress is { } address && IPAddress.IsLoopback(address);
}
