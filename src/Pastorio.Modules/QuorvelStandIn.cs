using System.Globalization;

namespace Pastorio.Modules;

/// <summary>
/// The notice module: "quorvelShowEx" shows the notice pages of the show type and, once they are closed,
/// calls "setQuorvelCallback" on the object named by "setCallBack" with 2 (closed) for the plain show types
/// or 4 (forced close) for the forced ones; a reply error injected for "quorvelShowEx" is sent instead.
/// </summary>
public sealed class QuorvelStandIn : PhoneClass
{
    public const string ClassName = "com.orvane.module.quorvel.plugin.QuorvelPlugin";

    private const int Close = 2;
    private const int ForcedClose = 4;

    private readonly StandInContext _context;

    public QuorvelStandIn(StandInContext context) => _context = context;

    public List<string> Calls { get; } = [];

    public override PhoneObject? Construct(object?[] args) => new Module(this);

    /// <summary>The forced show types: the top, bottom and notice-only forced layouts.</summary>
    public static bool IsForced(int showType) => showType is -14 or -15 or -17;

    private sealed class Module(QuorvelStandIn owner) : PhoneObject
    {
        private string _objectName = string.Empty;

        public override object? Call(string method, object?[] args)
        {
            owner.Calls.Add(method);
            switch (method)
            {
                case "setCallBack":
                    _objectName = Args.Text(args, 0);
                    return null;
                case "quorvelShowEx":
                    Show(Args.Int(args, 1));
                    return null;
                case "getVersion":
                    return "desktop";
                case "showReviewPopup":
                case "showNativeReviewPopup":
                case "showMoregamesPopup":
                case "quorvelRequestUALinkShare":
                case "setBannerOnGameWindow":
                    return -1;
                default:
                    return null;
            }
        }

        private void Show(int showType)
        {
            var context = owner._context;
            var target = _objectName;
            StandInContext.Later(() => context.Views.ShowNotice(showType, () =>
            {
                if (target.Length == 0) return;
                var injected = context.Options.ReplyError("quorvelShowEx");
                var result = injected != 0 ? injected : IsForced(showType) ? ForcedClose : Close;
                context.Reply(target, "setQuorvelCallback", result.ToString(CultureInfo.InvariantCulture));
            }));
        }
    }
}
