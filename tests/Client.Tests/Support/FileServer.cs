using System.Collections.Concurrent;
using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;

namespace Timberkeep.Client.Tests;

/// <summary>An HTTP server on loopback that serves <see cref="Files"/> and notes what it is asked for.</summary>
internal sealed class FileServer : IDisposable
{
    private readonly WebApplication app;

    public FileServer()
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, 0));
        app = builder.Build();
        app.Run(Serve);
        Task.Run(() => app.StartAsync()).Wait();
    }

    public string Address => app.Urls.Single() + "/";

    public ConcurrentDictionary<string, byte[]> Files { get; } = [];

    public ConcurrentQueue<string> Requests { get; } = [];

    /// <summary>The file whose download breaks off halfway.</summary>
    public string? BreaksOff { get; set; }

    public void Dispose() => Task.Run(() => app.DisposeAsync().AsTask()).Wait();

    private async Task Serve(HttpContext context)
    {
        var name = context.Request.Path.Value![1..];
        Requests.Enqueue(name);
        if (!Files.TryGetValue(name, out var file))
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }

        // The server drops a connection whose reply is shorter than it was announced.
        context.Response.ContentLength = file.Length;
        await context.Response.Body.WriteAsync(file.AsMemory(0, name == BreaksOff ? file.Length / 2 : file.Length));
    }
}
