/*
 * Builds and starts the whole server in one call, in an order that matters. The database opens
 * first, because the player store, platform accounts and chat history all share it; the optional
 * chat server then adds its handlers to the table before the game server is built around that
 * table. The web application maps the game, platform, coupon and patch routes, and only once it
 * listens is the real port known. The returned object carries the running pieces, including the
 * database.
 */
using System.Net;
using System.Reflection;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Pastorio.LocalServer;

/// <summary>
/// A loopback game server that speaks the game's protocol exactly: Kestrel on 127.0.0.1, one address per
/// request kind under "/zelto/iphone/", encrypted bodies and replies, signature check and session cookie,
/// with its state in a SQLite database.
/// </summary>
public static class LocalServer
{
    /// <summary>Starts a server; with port 0 the system picks a free port.</summary>
    public static async Task<RunningLocalServer> StartAsync(LocalServerOptions? options = null, CancellationToken cancellationToken = default)
    {
        options ??= new LocalServerOptions();
        // Without keys in the options, each start generates its own, so a client must take them
        // from the returned server.
        DevelopmentKeys keys = options.Keys ?? DevelopmentKeys.Generate();
        var database = ServerDatabase.Open(options.DatabasePath, options.Log);
        // From here on a failure would leave nobody holding the database, so the catch below
        // disposes it and rethrows.
        try
        {
            var rules = GameRules.Load();
            var players = new PlayerStore(database, options.StarterProfileJson ?? ReadStarterProfile(), rules, options.Clock, options.StarterUnits, options.StarterBuffs,
                options.StarterTown, options.StarterLevel);
            var faults = new FaultInjector();
            var platform = new PlatformAccounts(database);
            HandlerTable handlers = HandlerTable.CreateDefault();
            ChatServer? chat = null;
            if (options.StartChat)
            {
                ChatServerOptions chatOptions = options.Chat.With(options.ChatPort, keys.ChatKey);
                chatOptions.Clock = options.Clock;
                // With the town check off, null is passed in place of the lookup, and the chat
                // server goes by the group the client names.
                chat = await ChatServer.StartAsync(chatOptions, options.CheckChatTowns ? players.TownChatGroupOf : null, new ChatHistory(database), options.Log).ConfigureAwait(false);
                ChatHandlers.Register(handlers, chat);
            }
            var server = new GameServer(options, keys, players, faults, handlers, database, rules) { Platform = platform };

            WebApplicationBuilder builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions
            {
                ApplicationName = typeof(LocalServer).Assembly.GetName().Name,
                ContentRootPath = AppContext.BaseDirectory,
            });
            builder.Logging.ClearProviders();
            builder.WebHost.UseKestrel(k =>
            {
                k.Listen(IPAddress.Loopback, options.Port);
                k.AddServerHeader = false;
                k.Limits.MaxRequestBodySize = options.MaxRequestBodyBytes;
            });
            WebApplication app = builder.Build();
            // The route value is the file name without its extension: a POST to
            // "/zelto/iphone/GetExInfo.php" arrives with kind "GetExInfo".
            app.MapPost("/zelto/iphone/{kind}.php", (HttpContext http, string kind) => server.HandleAsync(http, kind));
            PlatformService.Map(app, platform);
            var coupons = new System.Collections.Concurrent.ConcurrentQueue<CouponSubmission>();
            CouponEndpoint.Map(app, coupons, options);
            PatchFiles.Map(app, options);

            await app.StartAsync(cancellationToken).ConfigureAwait(false);
            string address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
            int port = new Uri(address).Port;
            // Written into the caller's own options object, so an instance reused for a second
            // server has this address replaced.
            options.PatchAddress = "http://127.0.0.1:" + port.ToString(System.Globalization.CultureInfo.InvariantCulture) + PatchFiles.Root;
            return new RunningLocalServer(app, server, port, keys, players, faults, handlers, database, chat) { Platform = platform, Rules = rules, Clock = options.Clock, Coupons = coupons };
        }
        catch
        {
            database.Dispose();
            throw;
        }
    }

    /// <summary>The built-in starter profile: the member record of a new player.</summary>
    public static string ReadStarterProfile()
    {
        using Stream stream = Assembly.GetExecutingAssembly().GetManifestResourceStream("Pastorio.LocalServer.StarterProfile.json")
            ?? throw new InvalidOperationException("The starter profile is missing from the local server.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
