using System.Diagnostics;
using System.Net;
using Lib.Common.StaticInfo;
using Lib.Zor.Protocol;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Zor.LobbyServer.Storage;
using Zor.LobbyServer.Tables;

namespace Zor.LobbyServer;

/// <summary>The local lobby server: Kestrel on the loopback address only, accounts in SQLite in the data folder.</summary>
public sealed class LobbyServerHost : IAsyncDisposable
{
    private readonly WebApplication app;
    private readonly AccountStore store;

    private LobbyServerHost(WebApplication app, AccountStore store, LobbyPipeline pipeline, Uri baseAddress)
    {
        this.app = app;
        this.store = store;
        Pipeline = pipeline;
        BaseAddress = baseAddress;
    }

    public Uri BaseAddress { get; }

    public int Port => BaseAddress.Port;

    internal LobbyPipeline Pipeline { get; }

    /// <summary>Runs until <paramref name="cancellation"/> fires; the entry point the launcher calls.</summary>
    public static async Task RunAsync(int port, string dataDir, CancellationToken cancellation)
    {
        await using var host = await StartAsync(new LobbyServerOptions { Port = port, DataDir = dataDir }, cancellation);
        await host.WaitAsync(cancellation);
    }

    public static async Task<LobbyServerHost> StartAsync(LobbyServerOptions options, CancellationToken cancellation = default)
    {
        WireCodec.InstallDefault();
        var tables = options.Tables ?? LoadTables(options.TablesDir ?? FindTablesDir());
        var store = new AccountStore(options.DataDir);
        var pipeline = new LobbyPipeline(tables, store, options.Time, options.ClientVersion) { SeedAccount = options.SeedAccount };
        LobbyRoutes.Register(pipeline);

        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.Listen(IPAddress.Loopback, options.Port);
            kestrel.Limits.MaxRequestBodySize = LobbyPipeline.MaxBodyBytes * 2;
        });
        var app = builder.Build();
        Uri? self = null;
        // The two documents answer HEAD as they answer GET, without the body.
        string[] read = [HttpMethods.Get, HttpMethods.Head];
        app.MapMethods("/entry.json", read, () => Results.Text(EntryDocuments.Entry(self!, options.ClientVersion), "application/json"));
        app.MapMethods("/state.json", read, () => Results.Text(EntryDocuments.State(), "application/json"));
        app.MapPost("/Lobby/{area}/{operation}", pipeline.HandleAsync);
        // A POST is the API's wherever it is sent: an unknown path gets its refusal record. Any other request that
        // no route above serves is not found.
        app.MapFallback("{*path}", (RequestDelegate)(http => http.Request.Method == HttpMethods.Post ? pipeline.HandleAsync(http) : NotFoundAsync(http)));
        try
        {
            await app.StartAsync(cancellation);
        }
        catch
        {
            store.Dispose();
            throw;
        }

        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        self = new Uri(address.Replace("[::1]", "127.0.0.1", StringComparison.Ordinal));
        var host = new LobbyServerHost(app, store, pipeline, self);
        if (options.ParentPid is { } parent)
        {
            _ = host.WatchParentAsync(parent);
        }

        return host;
    }

    /// <summary>Waits until the server stops, or the token fires.</summary>
    public async Task WaitAsync(CancellationToken cancellation)
    {
        try
        {
            await Task.Delay(Timeout.Infinite, CancellationTokenSource.CreateLinkedTokenSource(cancellation, app.Lifetime.ApplicationStopping).Token);
        }
        catch (OperationCanceledException)
        {
        }
    }

    /// <summary>Changes a stored account directly; for tests, which have no other door to it.</summary>
    internal void EditAccount(string authId, Action<AccountData> edit) => Pipeline.Exclusive(() =>
    {
        using var transaction = store.Begin();
        var id = store.FindByAuthId(authId)?.AccountId ?? throw new InvalidOperationException("no such account");
        var data = store.Load(id)!;
        edit(data);
        store.Save(id, data);
        transaction.Commit();
        return data;
    });

    internal AccountData ReadAccount(string authId) => Pipeline.Exclusive(() =>
    {
        using var transaction = store.Begin();
        var id = store.FindByAuthId(authId)?.AccountId ?? throw new InvalidOperationException("no such account");
        return store.Load(id)!;
    });

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync();
        await app.DisposeAsync();
        store.Dispose();
    }

    private async Task WatchParentAsync(int pid)
    {
        while (!app.Lifetime.ApplicationStopping.IsCancellationRequested)
        {
            if (!IsAlive(pid))
            {
                app.Lifetime.StopApplication();
                return;
            }

            await Task.Delay(TimeSpan.FromSeconds(1));
        }
    }

    private static bool IsAlive(int pid)
    {
        try
        {
            using var process = Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    private static Task NotFoundAsync(HttpContext http)
    {
        http.Response.StatusCode = StatusCodes.Status404NotFound;
        return Task.CompletedTask;
    }

    /// <summary>The tables of <paramref name="folder"/>; a folder that is missing or can't be read is an
    /// <see cref="IOException"/> naming it, which <c>serve</c> prints as one line.</summary>
    private static GameTables LoadTables(string folder)
    {
        if (!Directory.Exists(folder))
        {
            throw new IOException($"the tables folder {folder} can't be read: it doesn't exist");
        }

        try
        {
            return GameTables.Load(folder);
        }
        catch (ResourceLoadFailedException exception)
        {
            var cause = exception.InnerException?.Message ?? exception.Message;
            throw new IOException($"the tables folder {folder} can't be read: {cause}", exception);
        }
    }

    private static string FindTablesDir()
    {
        // The game's build output holds content/ beside the program; a build of the server alone finds the
        // source tree's content above it.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content", "data", "json");
            if (Directory.Exists(candidate))
            {
                return candidate;
            }
        }

        return Path.Combine(AppContext.BaseDirectory, "content", "data", "json");
    }
}
