namespace Pastorio.Modules;

/// <summary>
/// The offerwall SDK: initialisation reports availability (as configured) one frame later; showing the
/// wall opens a view of sample offers until it is closed. Offers are not credited by the client: the
/// custom parameters are recorded only. Events go to the receiver object as "event[\tdetail]".
/// </summary>
public sealed class OfferwallStandIn : PhoneClass
{
    public const string ClassName = "offerwall.sdk.Offerwall";
    public const string EventMethod = "OnOfferwallEvent";

    private readonly StandInContext _context;
    private string _receiver = string.Empty;

    public OfferwallStandIn(StandInContext context) => _context = context;

    public List<string> Calls { get; } = [];

    /// <summary>The user id the SDK was given.</summary>
    public string UserId { get; private set; } = string.Empty;

    /// <summary>The custom parameters last set.</summary>
    public IReadOnlyDictionary<string, string> CustomParams { get; private set; } = new Dictionary<string, string>();

    /// <summary>The placement last shown; empty before.</summary>
    public string ShownPlacement { get; private set; } = string.Empty;

    public override object? CallStatic(string method, object?[] args)
    {
        Calls.Add(method);
        switch (method)
        {
            case "setUserId":
                UserId = Args.Text(args, 0);
                return null;
            case "init":
                _receiver = Args.Text(args, 2);
                Send("availabilityChanged", _context.Options.OfferwallAvailable ? "true" : "false");
                return null;
            case "isOfferwallAvailable":
                return _receiver.Length > 0 && _context.Options.OfferwallAvailable;
            case "setOfferwallCustomParams":
                CustomParams = args.Length > 0 && args[0] is IReadOnlyDictionary<string, string> custom ? custom : new Dictionary<string, string>();
                return null;
            case "showOfferwall":
                ShownPlacement = Args.Text(args, 0);
                Send("opened");
                StandInContext.Later(() => _context.Views.ShowOfferwall(() => Send("closed")));
                return null;
            default:
                return null;
        }
    }

    private void Send(string eventName, string detail = "")
    {
        if (_receiver.Length == 0) return;
        PhoneBridge.SendMessage(_receiver, EventMethod, detail.Length == 0 ? eventName : eventName + "\t" + detail);
    }
}
