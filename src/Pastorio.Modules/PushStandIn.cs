namespace Pastorio.Modules;

/// <summary>
/// The push module: permission always granted, agreement flags kept in the settings store, and local
/// notifications kept in a list by number (a new one replaces the same number). While the game runs, a due
/// notification is shown as a toast and logged, then forgotten. No remote pushes are sent.
/// </summary>
public sealed class PushStandIn : PhoneClass
{
    public const string ClassName = "com.orvane.module.push.Push";
    internal const string NoticeKey = "PlatformStandIn.PushNotice";
    internal const string NightKey = "PlatformStandIn.PushNight";

    private readonly StandInContext _context;
    private readonly List<LocalPushEntry> _scheduled = [];
    private readonly Module _module;

    public PushStandIn(StandInContext context)
    {
        _context = context;
        _module = new Module(this);
    }

    public List<string> Calls { get; } = [];

    /// <summary>The scheduled notifications, in registration order.</summary>
    public IReadOnlyList<LocalPushEntry> Scheduled => _scheduled;

    public override object? CallStatic(string method, object?[] args) => method == "getInstance" ? _module : null;

    /// <summary>Shows and forgets the notifications due at nowUtcMilliseconds; runs once a frame.</summary>
    public void ShowDue(long nowUtcMilliseconds)
    {
        for (var i = 0; i < _scheduled.Count; i++)
        {
            var entry = _scheduled[i];
            if (entry.DueUtcMilliseconds > nowUtcMilliseconds) continue;
            _scheduled.RemoveAt(i--);
            Log.Info("Local notification " + entry.PushId + " is due: " + entry.Title);
            _context.Views.ShowToast(entry.Title, entry.Message);
        }
    }

    private object? Call(string method, object?[] args)
    {
        Calls.Add(method);
        switch (method)
        {
            case "requestPermission":
                return 0;
            case "setAgree":
                Settings.SetInt(NoticeKey, Args.Int(args, 0));
                Settings.SetInt(NightKey, Args.Int(args, 1));
                Settings.Save();
                return null;
            case "getAgreeNotice":
                return Settings.GetInt(NoticeKey, 1);
            case "getAgreeNight":
                return Settings.GetInt(NightKey, 1);
            case "registerLocalpush":
                Register(args);
                return null;
            case "unRegisterLocalpush":
                var id = Args.Int(args, 0);
                _scheduled.RemoveAll(e => e.PushId == id);
                return null;
            case "unRegisterAllLocalpush":
                _scheduled.Clear();
                return null;
            case "getPush":
                return 1;
            case "getVersion":
                return "desktop";
            case "getRegistrationId":
                return "desktop-" + _context.Did;
            case "getOperationLocalPushOnRunning":
            case "getOperationGCMPushOnRunning":
            case "setExtendsSenderIDs":
                return false;
            default:
                return null;
        }
    }

    private void Register(object?[] args)
    {
        // The nine- and ten-value forms carry the delay ninth; the eleven- and thirteen-value forms tenth,
        // after the long message. The JSON form is not scheduled.
        if (args.Length < 9) return;
        var longForm = args.Length >= 11;
        var delaySeconds = Args.Long(args, longForm ? 9 : 8);
        var id = Args.Int(args, 0);
        var due = EngineHost.Current?.Clock.UtcNowMilliseconds ?? DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        _scheduled.RemoveAll(e => e.PushId == id);
        _scheduled.Add(new LocalPushEntry(id, Args.Text(args, 1), Args.Text(args, 2), due + delaySeconds * 1000));
    }

    private sealed class Module(PushStandIn owner) : PhoneObject
    {
        public override object? Call(string method, object?[] args) => owner.Call(method, args);
    }
}
