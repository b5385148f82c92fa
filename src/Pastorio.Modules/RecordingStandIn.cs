namespace Pastorio.Modules;

/// <summary>
/// A phone module that the game has a bridge to but never calls (the promotion module, the maker's own
/// offerwall module): every construction and call is recorded with its arguments, a call answers what
/// <see cref="Answers"/> holds for its method (nothing otherwise), and <see cref="Reply"/> sends a handler
/// message, on a later frame, to the object named by the latest call that names one.
/// </summary>
public sealed class RecordingStandIn : PhoneClass
{
    public const string PromotionClassName = "com.orvane.module.lumopromotion.plugin.PromotionPlugin";
    public const string OfferwallModuleClassName = "com.orvane.module.offerwall.plugin.OfferwallPlugin";

    private readonly HashSet<string> _naming;

    /// <param name="namingCalls">The methods whose last argument names the object their answers go to.</param>
    public RecordingStandIn(params string[] namingCalls) => _naming = new HashSet<string>(namingCalls, StringComparer.Ordinal);

    /// <summary>The promotion module: its view, information and share calls name the receiver.</summary>
    public static RecordingStandIn Promotion() => new("showPromotion", "showCustomContents", "showOfferwall", "showReview", "showExit",
        "getViewInfo", "getBadgeInfo", "getBannerInfo", "getAppInvitationData", "showUAShare")
    {
        Answers = { ["getOfferwallState"] = 0, ["getVersion"] = "desktop" },
    };

    /// <summary>The maker's own offerwall module: its initialising calls name the receiver.</summary>
    public static RecordingStandIn OfferwallModule() => new("initializeBridge", "initializeBridgeEx")
    {
        Answers = { ["getOfferwallState"] = 0, ["getVersion"] = "desktop" },
    };

    public List<ModuleCall> Calls { get; } = [];

    /// <summary>What a call answers, by method.</summary>
    public Dictionary<string, object?> Answers { get; } = new(StringComparer.Ordinal);

    /// <summary>How many module objects were made.</summary>
    public int Constructed { get; private set; }

    /// <summary>The object the module's answers go to; empty until a call names one.</summary>
    public string Receiver { get; private set; } = string.Empty;

    /// <summary>Sends text to the receiver's handler method, as the module answers.</summary>
    public void Reply(string method, string text) => PhoneBridge.SendMessage(Receiver, method, text);

    public override PhoneObject? Construct(object?[] args)
    {
        Constructed++;
        return new Module(this);
    }

    public override object? CallStatic(string method, object?[] args) => Record(method, args, isStatic: true);

    private object? Record(string method, object?[] args, bool isStatic)
    {
        Calls.Add(new ModuleCall(method, [.. args], isStatic));
        if (_naming.Contains(method) && args.Length > 0 && args[^1] is string receiver) Receiver = receiver;
        return Answers.GetValueOrDefault(method);
    }

    private sealed class Module(RecordingStandIn owner) : PhoneObject
    {
        public override object? Call(string method, object?[] args) => owner.Record(method, args, isStatic: false);
    }
}
