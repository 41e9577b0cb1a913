using System.Net;

namespace Timberkeep.LocalServices;

/// <summary>Where running local services are reached from this machine.</summary>
public sealed record ServiceEndpoints(IPAddress Address, int Port, int LogPort, int WebPort)
{
    /// <summary>The authentication server, as host:port.</summary>
    public string AuthAddress => new IPEndPoint(Address, Port).ToString();

    public string ProbeUrl => Url("probe");

    public string VersionTableUrl => Url("versions.json");

    /// <summary>The address of a page in one language, named by its tag ("ko", "en").</summary>
    public string PageUrl(WebPage page, string language) => Url($"{language}/{page.ToString().ToLowerInvariant()}");

    private string Url(string path) => $"http://{new IPEndPoint(Address, WebPort)}/{path}";
}
