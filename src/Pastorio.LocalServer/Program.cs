using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.Json;

namespace Pastorio.LocalServer;

/// <summary>
/// Runs the local game server on its own: "--port N" (0 or absent: a free port), "--data DIR" (the folder
/// its database lives under; else the platform's user data folder), "--dev-login" (accepts the development
/// login from this machine), "--starter-units N" (a new player's farm gets N units more, for measuring), "--surprise-offer SECONDS" (the sample surprise package offered that long after a player's first request) and "--client-config PATH", which writes the configuration a client needs (host
/// and development keys) to that file, readable by its owner alone, instead of showing the keys anywhere.
/// </summary>
public static class Program
{
    public const string Usage =
        "usage: Pastorio.LocalServer [--port N] [--data DIR] [--dev-login] [--client-config PATH] [--starter-units N] [--surprise-offer SECONDS]\n" +
        "  --port N             the loopback port (0 or absent: a free one)\n" +
        "  --data DIR           keep the server's database under DIR/server (default: the user data folder)\n" +
        "  --dev-login          accept the development login, which proves nothing, from this machine\n" +
        "  --client-config PATH write the client's host and keys to PATH (owner-only)\n" +
        "  --starter-units N    for measuring: a new player's farm gets N units more in a fixed grid and mix\n" +
        "  --surprise-offer SECONDS  offer a player the sample surprise package SECONDS after its first request (once a run)";

    public static async Task<int> Main(string[] args)
    {
        int port = 0;
        string? clientConfig = null, data = null;
        bool developmentLogin = false;
        int starterUnits = 0, surpriseOffer = 0;
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == "--port" && i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out int p)) { port = p; i++; }
            else if (args[i] == "--client-config" && i + 1 < args.Length) clientConfig = args[++i];
            else if (args[i] == "--data" && i + 1 < args.Length) data = args[++i];
            else if (args[i] == "--dev-login") developmentLogin = true;
            else if (args[i] == "--surprise-offer" && i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out int after)) { surpriseOffer = after; i++; }
            else if (args[i] == "--starter-units" && i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out int units)) { starterUnits = units; i++; }
            else
            {
                Console.Error.WriteLine("Unknown or incomplete option '" + args[i] + "'.");
                Console.Error.WriteLine(Usage);
                return 64;
            }
        }

        LocalServerOptions options = LocalServerOptions.ForProgram(data ?? LocalServerOptions.DefaultDataFolder, developmentLogin);
        options.Port = port;
        options.StarterUnits = starterUnits;
        options.SurpriseOfferAfterSeconds = surpriseOffer;
        RunningLocalServer server;
        try
        {
            server = await LocalServer.StartAsync(options).ConfigureAwait(false);
        }
        catch (InvalidOperationException ex)
        {
            Console.Error.WriteLine(ex.Message);
            return 69;
        }
        await using (server.ConfigureAwait(false))
        {
            Console.WriteLine("Local game server listening on " + server.BaseAddress);
            Console.WriteLine("Stand-in account platform at " + server.PlatformAddress);
            Console.WriteLine("Database: " + server.DatabasePath);
            if (developmentLogin) Console.WriteLine("The development login is on.");
            if (clientConfig != null)
            {
                WriteClientConfig(clientConfig, server);
                Console.WriteLine("Client configuration written to " + clientConfig);
            }
            Console.WriteLine("Press Ctrl+C to stop.");

            using var stop = new CancellationTokenSource();
            void Stop(PosixSignalContext context)
            {
                context.Cancel = true;
                stop.Cancel();
            }
            using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
            using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
            try
            {
                await Task.Delay(Timeout.Infinite, stop.Token).ConfigureAwait(false);
            }
            catch (OperationCanceledException)
            {
            }
        }
        return 0;
    }

    /// <summary>
    /// Writes the client's configuration to a new file beside <paramref name="path"/>, created readable and
    /// writable by its owner alone, then moves it over <paramref name="path"/> in one step, so that no reader
    /// ever sees a part of it and nobody else can read the keys.
    /// </summary>
    public static void WriteClientConfig(string path, RunningLocalServer server)
    {
        ArgumentNullException.ThrowIfNull(server);
        string full = Path.GetFullPath(path);
        string partial = Path.Combine(Path.GetDirectoryName(full)!, "." + Path.GetFileName(full) + "." + Guid.NewGuid().ToString("N") + ".partial");
        var create = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None };
        if (!OperatingSystem.IsWindows()) create.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        try
        {
            using (var stream = new FileStream(partial, create))
            using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
            {
                writer.WriteStartObject();
                writer.WriteString("ServerHost", server.Host);
                writer.WriteBoolean("SecureTransport", false);
                writer.WriteString("BodyKey", server.Keys.BodyKey);
                writer.WriteString("ChatKey", server.Keys.ChatKey);
                writer.WriteString("SignatureTemplate", server.Keys.SignatureTemplate);
                writer.WriteEndObject();
                writer.Flush();
                stream.Flush(flushToDisk: true);
            }
            File.Move(partial, full, overwrite: true);
        }
        finally
        {
            if (File.Exists(partial)) File.Delete(partial);
        }
    }
}
