/*
 * Fetches addresses into memory and opens them in the browser through the host. Both ways in go
 * through Parse first, so an address it rejects reaches neither the network nor the browser. Get
 * turns a bad address, an HTTP error status, a network failure or a timeout into a WebReply with
 * an error and an empty body, so callers check Succeeded instead of catching these.
 */
using System.Text;

namespace Timberkeep.Engine;

/// <summary>HTTP GET, and pages in the user's browser. Only http and https addresses are followed.</summary>
public static class Web
{
    private const int LargestBody = 256 << 20;

    private static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(15);

    /// <summary>
    /// The client's own timeout is off because each request brings its deadline; otherwise a caller
    /// could not ask for longer than the client allows.
    /// </summary>
    private static readonly HttpClient Client = new() { Timeout = Timeout.InfiniteTimeSpan, MaxResponseContentBufferSize = LargestBody };

    /// <summary>Never throws for a network or HTTP failure: the reply tells.</summary>
    public static async Task<WebReply> Get(string address, TimeSpan? timeout = null)
    {
        if (Parse(address) is not { } uri)
            return WebReply.Failure($"Not a web address: {address}");

        try
        {
            using var deadline = new CancellationTokenSource(timeout ?? DefaultTimeout);
            // The body is buffered before this returns, so the deadline covers the download too,
            // and a body over the limit throws an HttpRequestException, caught below.
            using var response = await Client.GetAsync(uri, deadline.Token).ConfigureAwait(false);
            return response.IsSuccessStatusCode
                ? new WebReply(await response.Content.ReadAsByteArrayAsync(deadline.Token).ConfigureAwait(false), null, (int)response.StatusCode)
                : WebReply.Failure($"HTTP {(int)response.StatusCode} {response.ReasonPhrase}", (int)response.StatusCode);
        }
        catch (Exception exception) when (exception is HttpRequestException or IOException or OperationCanceledException)
        {
            return WebReply.Failure(exception.Message);
        }
    }

    public static void Open(string address)
    {
        if (Parse(address) is { } uri)
            GameLoop.Current.Host.OpenInBrowser(uri);
        else
            Log.Warning($"Not opened, since it is not a web address: {address}");
    }

    private static Uri? Parse(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" ? uri : null;
}

/// <summary>The outcome of a request. The status is 0 when no server answered.</summary>
public sealed record WebReply(byte[] Body, string? Error, int Status)
{
    public bool Succeeded => Error == null;

    /// <summary>
    /// Decoding keeps a leading byte order mark, which would upset a parser, so it is trimmed.
    /// </summary>
    public string Text => Encoding.UTF8.GetString(Body).TrimStart('\uFEFF');

    internal static WebReply Failure(string error, int status = 0) => new([], error, status);
}
