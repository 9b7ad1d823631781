/*
 * Runs a small web server inside the test process, so that HTTP code meets real sockets and
 * replies. StartAsync builds and starts it; each request is then read, noted in Requests and
 * handed to Handler, which a test may swap at any time. Reply and Bytes make such handlers.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Shiftrun.Game.Tests.Services;

/// <summary>A real HTTP server on 127.0.0.1 (a free port), answering with <see cref="Handler"/> and keeping what it was sent.</summary>
sealed class LoopbackServer : IAsyncDisposable
{
    readonly WebApplication app;
    public Uri Base { get; }
    public Func<HttpContext, Task> Handler { get; set; } = c => { c.Response.StatusCode = 404; return Task.CompletedTask; };
    public List<(string Method, string PathAndQuery, string ContentType, string Body)> Requests { get; } = new();

    LoopbackServer(WebApplication app, Uri uri) { this.app = app; Base = uri; }

    public static async Task<LoopbackServer> StartAsync()
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        // Port 0 lets the system pick a free port; the real one is read back after the start.
        builder.WebHost.UseUrls("http://127.0.0.1:0");
        var app = builder.Build();
        // The request lambda captures this variable, which is filled in after the start, once the
        // port is known.
        LoopbackServer? server = null;
        app.Run(async c =>
        {
            using var reader = new StreamReader(c.Request.Body);
            // This uses up the body, so a Handler finds nothing left to read in it.
            string body = await reader.ReadToEndAsync();
            // Requests may arrive on several threads, hence the lock. The entry is added before
            // the answer goes out, so a client holding its reply finds its request listed.
            lock (server!.Requests) server.Requests.Add((c.Request.Method, c.Request.Path + c.Request.QueryString, c.Request.ContentType ?? "", body));
            await server.Handler(c);
        });
        await app.StartAsync();
        var address = app.Services.GetRequiredService<Microsoft.AspNetCore.Hosting.Server.IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        server = new LoopbackServer(app, new Uri(address + "/"));
        return server;
    }

    public Uri At(string path) => new(Base, path);

    /// <summary>
    /// Status and type come first, because the first write sends the headers.
    /// </summary>
    public static Func<HttpContext, Task> Reply(int status, string body, string type = "application/json") => async c =>
    {
        c.Response.StatusCode = status;
        c.Response.ContentType = type;
        await c.Response.WriteAsync(body);
    };

    /// <summary>
    /// Sends no content type, so the receiver has just the status and the bytes to go by.
    /// </summary>
    public static Func<HttpContext, Task> Bytes(int status, byte[] body) => async c =>
    {
        c.Response.StatusCode = status;
        await c.Response.Body.WriteAsync(body);
    };

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync();
        await app.DisposeAsync();
    }
}
