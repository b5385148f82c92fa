namespace Pastorio.Engine.Core;

/// <summary>
/// Links that reach the program while it runs (the address it was started with is
/// <see cref="Application.LaunchUrl"/>). <see cref="Activate"/> may be called from any thread; the
/// handlers run on the main thread at the start of the next frame. Handlers belong to one engine host.
/// </summary>
public static class DeepLink
{
    private static readonly object _gate = new();
    private static Action<string>? _activated;

    static DeepLink()
    {
        EngineHost.HostStarted += static _ =>
        {
            lock (_gate) _activated = null;
        };
    }

    /// <summary>Runs with the link's address, once per link.</summary>
    public static event Action<string>? Activated
    {
        add
        {
            lock (_gate) _activated += value;
        }
        remove
        {
            lock (_gate) _activated -= value;
        }
    }

    /// <summary>Hands a link that arrived while running to the handlers, on the main thread.</summary>
    public static void Activate(string url)
    {
        ArgumentNullException.ThrowIfNull(url);
        MainThread.Post(() =>
        {
            Action<string>? handlers;
            lock (_gate) handlers = _activated;
            handlers?.Invoke(url);
        });
    }
}
