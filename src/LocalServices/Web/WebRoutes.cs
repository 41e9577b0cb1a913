/*
 * Maps three GET routes onto the local web host. The version table tells the client which version
 * is admitted and where the game services listen, and pages are read from resources embedded in
 * this assembly, so no files on disk are involved.
 */
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.DependencyInjection;

namespace Timberkeep.LocalServices.Web;

/// <summary>What the client fetches over plain HTTP: the probe, the version table and the default pages.</summary>
internal static class WebRoutes
{
    public static void MapWebRoutes(this IEndpointRouteBuilder routes)
    {
        routes.MapGet("/probe", context => context.Response.WriteAsync("ok"));
        routes.MapGet("/versions.json", SendVersionTable);
        // Takes two segments, so it does not compete with the single-segment routes above.
        routes.MapGet("/{language}/{page}", SendPage);
    }

    /// <summary>The services are built with the client, so theirs is the one version that they admit.</summary>
    private static Task SendVersionTable(HttpContext context)
    {
        int port = context.RequestServices.GetRequiredService<Lazy<ServiceEndpoints>>().Value.Port;
        // The host is the one the client used for this request, so the address is reachable from
        // where it runs; only the port comes from the services.
        var row = new JsonObject
        {
            ["Version"] = typeof(WebRoutes).Assembly.GetName().Version!.ToString(3),
            ["ServerUrl"] = $"{context.Request.Host.Host}:{port}",
        };
        context.Response.ContentType = "application/json";
        return context.Response.WriteAsync(new JsonObject { ["VersionTableList"] = new JsonArray(row) }.ToJsonString());
    }

    private static async Task SendPage(HttpContext context)
    {
        // The order is turned round: /en/news looks for news.en.html.
        string name = $"{context.GetRouteValue("page")}.{context.GetRouteValue("language")}.html";
        await using var page = typeof(WebRoutes).Assembly.GetManifestResourceStream(name);
        // An unknown page or language has no resource and ends as a 404.
        if (page is null)
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }

        context.Response.ContentType = "text/html; charset=utf-8";
        await page.CopyToAsync(context.Response.Body);
    }
}
