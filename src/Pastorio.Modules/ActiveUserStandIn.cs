namespace Pastorio.Modules;

/// <summary>
/// The active-user and terms module: "start" shows the terms on first run (or agrees at once with
/// auto-agree) and answers the registered callback with "0" (agreed) or "1" (closed); an agreement is
/// remembered. "getDID" gives the stand-in's platform device id; the other calls are recorded only.
/// </summary>
public sealed class ActiveUserStandIn : PhoneClass
{
    public const string ClassName = "com.orvane.module.activeuser.plugin.ActiveUserPlugin";
    public const string ServerStateClassName = "com.orvane.module.manager.ModuleManager$SERVER_STATE";
    internal const string AgreedKey = "PlatformStandIn.TermsAgreed";

    private readonly StandInContext _context;

    public ActiveUserStandIn(StandInContext context) => _context = context;

    /// <summary>Every call made on the module's objects, oldest first, as "method" names.</summary>
    public List<string> Calls { get; } = [];

    public override PhoneObject? Construct(object?[] args) => new Module(this);

    public override object? CallStatic(string method, object?[] args) => method == "getDID" ? _context.Did : null;

    private sealed class Module(ActiveUserStandIn owner) : PhoneObject
    {
        private string _objectName = string.Empty;
        private string _method = string.Empty;

        public override object? Call(string method, object?[] args)
        {
            owner.Calls.Add(method);
            switch (method)
            {
                case "setActiveUserCallback":
                    _objectName = Args.Text(args, 0);
                    _method = Args.Text(args, 1);
                    return null;
                case "start":
                    Start();
                    return null;
                case "showUserAgreeTerms":
                    StandInContext.Later(() => owner._context.Views.ShowTerms(static _ => { }));
                    return null;
                case "getDID":
                    return owner._context.Did;
                case "getVersion":
                    return "desktop";
                case "getLumoCountry":
                    return "US";
                case "getChannel":
                    return string.Empty;
                case "sendAnalyticsLog":
                case "setEmergencyModeWithUid":
                    return 0;
                default:
                    return null;
            }
        }

        private void Start()
        {
            var context = owner._context;
            if (context.Options.AutoAgree || Settings.GetInt(AgreedKey) == 1)
            {
                Answer(true);
                return;
            }
            StandInContext.Later(() => context.Views.ShowTerms(Answer));
        }

        private void Answer(bool agreed)
        {
            if (agreed)
            {
                Settings.SetInt(AgreedKey, 1);
                Settings.Save();
            }
            if (_objectName.Length > 0) owner._context.Reply(_objectName, _method, agreed ? "0" : "1");
        }
    }
}
