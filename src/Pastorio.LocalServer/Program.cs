using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.Json;

namespace Pastorio.LocalServer;

/// <summary>
/// Runs the local game server on its own: "--port N" (0 or absent: a free port) and "--client-config PATH",
/// which writes the configuration a client needs (host and development keys) to that file instead of
/// showing the keys anywhere.
/// </summary>
public static class Program
{
    public static async Task<int> Main(string[] args)
    {
        int port = 0;
        string? clientConfig = null;
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == "--port" && i + 1 < args.Length) port = int.Parse(args[++i], CultureInfo.InvariantCulture);
            else if (args[i] == "--client-config" && i + 1 < args.Length) clientConfig = args[++i];
        }

        await using RunningLocalServer server = await LocalServer.StartAsync(new LocalServerOptions { Port = port, CheckPlatformSessions = true }).ConfigureAwait(false);
        Console.WriteLine("Local game server listening on " + server.BaseAddress);
        Console.WriteLine("Stand-in account platform at " + server.PlatformAddress);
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
        return 0;
    }

    private static void WriteClientConfig(string path, RunningLocalServer server)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        using var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        writer.WriteStartObject();
        writer.WriteString("ServerHost", server.Host);
        writer.WriteBoolean("SecureTransport", false);
        writer.WriteString("BodyKey", server.Keys.BodyKey);
        writer.WriteString("ChatKey", server.Keys.ChatKey);
        writer.WriteString("SignatureTemplate", server.Keys.SignatureTemplate);
        writer.WriteEndObject();
    }
}
