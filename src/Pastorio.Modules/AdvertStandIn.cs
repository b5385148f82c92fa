namespace Pastorio.Modules;

/// <summary>
/// The advertising SDK: configuration and consent are recorded only; a rewarded advert loads after the
/// reply delay and, shown, plays by the configured mode: an overlay with a countdown (the reward is earned
/// when it runs out; closing earlier earns nothing), or at once. The modes "NoneLoaded", "FailToLoad" and
/// "FailToShow" never finish loading, report a load failure, or report a show failure; a load is answered by
/// the mode in force when its answer is due. Every event goes to
/// the receiver object as "key\tevent[\tdetail]", on a later frame.
/// </summary>
public sealed class AdvertStandIn : PhoneClass
{
    public const string ClassName = "advert.sdk.Adverts";
    public const string EventMethod = "OnRewardedAdEvent";
    public const string ConsentMethod = "OnAdvertConsentCompleted";

    private readonly StandInContext _context;

    public AdvertStandIn(StandInContext context) => _context = context;

    /// <summary>Every call, static or on an advert, by name.</summary>
    public List<string> Calls { get; } = [];

    /// <summary>The extra request parameters of the last load.</summary>
    public IReadOnlyDictionary<string, string> LastLoadExtras { get; private set; } = new Dictionary<string, string>();

    /// <summary>The consent state the SDK reports as stored.</summary>
    public int ConsentState { get; set; }

    public override object? CallStatic(string method, object?[] args)
    {
        Calls.Add(method);
        switch (method)
        {
            case "initialize":
                var receiver = Args.Text(args, 0);
                if (receiver.Length > 0) _context.Reply(receiver, ConsentMethod, "completed");
                return null;
            case "getConsentState":
                return ConsentState;
            default:
                return null;
        }
    }

    public override PhoneObject? Construct(object?[] args) => new Ad(this, Args.Text(args, 1), Args.Text(args, 2));

    private void Send(string receiver, string key, string eventName, string detail = "")
    {
        if (receiver.Length == 0) return;
        PhoneBridge.SendMessage(receiver, EventMethod, detail.Length == 0 ? key + "\t" + eventName : key + "\t" + eventName + "\t" + detail);
    }

    private sealed class Ad(AdvertStandIn owner, string receiver, string key) : PhoneObject
    {
        private bool _loaded;

        public override object? Call(string method, object?[] args)
        {
            owner.Calls.Add(method);
            switch (method)
            {
                case "load":
                    owner.LastLoadExtras = args.Length > 0 && args[0] is IReadOnlyDictionary<string, string> extras ? extras : new Dictionary<string, string>();
                    Load();
                    return null;
                case "isLoaded":
                    return _loaded;
                case "show":
                    Show();
                    return null;
                default:
                    return null;
            }
        }

        /// <summary>The load is answered by the mode in force when the answer is due, so a test can switch it in between.</summary>
        private void Load() => owner._context.After(() =>
        {
            var mode = owner._context.Options.AdvertMode;
            if (mode == AdvertModes.NoneLoaded) return;
            if (mode == AdvertModes.FailToLoad)
            {
                owner.Send(receiver, key, "failedToLoad", "no fill");
                return;
            }
            _loaded = true;
            owner.Send(receiver, key, "loaded");
        });

        private void Show()
        {
            var options = owner._context.Options;
            if (!_loaded || options.AdvertMode == AdvertModes.FailToShow)
            {
                owner.Send(receiver, key, "failedToShow", _loaded ? "internal error" : "not ready");
                return;
            }
            _loaded = false;
            owner.Send(receiver, key, "opening");
            if (options.AdvertMode == AdvertModes.Immediate)
            {
                owner.Send(receiver, key, "earnedReward");
                owner.Send(receiver, key, "closed");
                return;
            }
            StandInContext.Later(() => owner._context.Views.ShowAdvert(options.AdvertSeconds,
                () => owner.Send(receiver, key, "earnedReward"),
                () => owner.Send(receiver, key, "closed")));
        }
    }
}
