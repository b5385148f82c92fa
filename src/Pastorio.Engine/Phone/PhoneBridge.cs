namespace Pastorio.Engine.Phone;

/// <summary>
/// The engine's bridge to phone-side classes: objects are made and methods called by class and method name,
/// and the phone side answers by a message with one text to a named scene object and method, delivered on
/// the main thread on a later frame. Everything stays inside this process: the message bus has no outside
/// entry, so only the classes registered here can send to it. Registrations belong to one engine host.
/// </summary>
public static class PhoneBridge
{
    private static readonly Dictionary<string, PhoneClass> _classes = new(StringComparer.Ordinal);
    private static readonly object _gate = new();

    static PhoneBridge()
    {
        EngineHost.HostStarted += static _ =>
        {
            lock (_gate) _classes.Clear();
        };
    }

    /// <summary>Stands for the phone's current activity, the argument the modules' constructors take.</summary>
    public static object CurrentActivity { get; } = new();

    /// <summary>Makes a class answerable by name; a later registration replaces an earlier one.</summary>
    public static void Register(string className, PhoneClass phoneClass)
    {
        ArgumentException.ThrowIfNullOrEmpty(className);
        ArgumentNullException.ThrowIfNull(phoneClass);
        lock (_gate) _classes[className] = phoneClass;
    }

    public static bool IsRegistered(string className)
    {
        lock (_gate) return _classes.ContainsKey(className);
    }

    /// <summary>Makes an object of the class, or null (logged) when the class is unknown.</summary>
    public static PhoneObject? New(string className, params object?[] args) => Find(className)?.Construct(args);

    /// <summary>Calls a static method of the class; null when the class is unknown.</summary>
    public static object? CallStatic(string className, string method, params object?[] args) => Find(className)?.CallStatic(method, args);

    public static T? CallStatic<T>(string className, string method, params object?[] args) =>
        CallStatic(className, method, args) is T value ? value : default;

    /// <summary>Reads a static field of the class; null when the class or field is unknown.</summary>
    public static object? GetStatic(string className, string field) => Find(className)?.GetStatic(field);

    /// <summary>
    /// The phone side's answer: runs method with text on every component of the active scene object of that
    /// name, on the main thread at the start of a later frame. A missing object drops the message (logged).
    /// </summary>
    public static void SendMessage(string objectName, string method, string text)
    {
        ArgumentNullException.ThrowIfNull(objectName);
        ArgumentNullException.ThrowIfNull(method);
        MainThread.Post(() => Deliver(objectName, method, text));
    }

    private static void Deliver(string objectName, string method, string text)
    {
        var target = GameObject.FindInScene(objectName);
        if (target is null || !target.SendMessage(method, text))
        {
            Log.Warning($"Phone message {method} to '{objectName}' found no receiver");
        }
    }

    private static PhoneClass? Find(string className)
    {
        lock (_gate)
        {
            if (_classes.TryGetValue(className, out var found)) return found;
        }
        Log.Warning($"Phone class {className} is not available");
        return null;
    }
}
