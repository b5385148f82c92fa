using System.Text.Json.Nodes;

namespace Pastorio.Modules;

/// <summary>
/// The store module. It sells the products of its catalogue (store product id and display price, from
/// the options); a purchase takes a receipt that the stand-in platform issues (operation "store/receipt"),
/// keeps it as an open purchase until the game finishes the transaction, and hands it back on a restore.
/// A reply error injected under a call's name ("IapV4Purchase", "IapV4MarketConnect"...) is answered as that
/// call's "errorCode" instead: -6100311 is the player's cancel, -6100006 "already owned". Every answer is
/// a JSON object with "iapResult", sent to the named object and method on a later frame.
/// </summary>
public sealed class StoreStandIn : PhoneClass
{
    public const string ClassName = "com.orvane.module.inappv4.InAppV4Plugin";

    /// <summary>The store's generic failure: the product is not sold or no receipt could be had.</summary>
    public const int Failure = -999;

    public const int NotSupported = -6100100;

    private readonly StandInContext _context;
    private StoreLedger? _ledger;

    public StoreStandIn(StandInContext context) => _context = context;

    public List<string> Calls { get; } = [];

    /// <summary>The purchases paid and not yet finished, in the persistent folder of the running engine.</summary>
    public StoreLedger Ledger => _ledger ??= new StoreLedger(Application.PersistentDataPath);

    public override PhoneObject? Construct(object?[] args) => new Module(this);

    public override object? CallStatic(string method, object?[] args) => method == "IapV4GetVersion" ? "desktop" : null;

    private object? Call(string method, object?[] args)
    {
        Calls.Add(method);
        switch (method)
        {
            case "IapV4MarketConnect":
                Answer(method, Args.Text(args, 0), Args.Text(args, 1), static (_, reply) => reply);
                return null;
            case "IapV4GetProductInfo":
                Answer(method, Args.Text(args, 0), Args.Text(args, 1), static (self, reply) => self.Products(reply, null));
                return null;
            case "IapV4GetMarketProductInfo":
                var wanted = args.Length > 0 && args[0] is string[] pids ? pids : [];
                Answer(method, Args.Text(args, 1), Args.Text(args, 2), (self, reply) => self.Products(reply, wanted));
                return null;
            case "IapV4Purchase":
                Purchase(Args.Text(args, 0), Args.Text(args, 1), Args.Text(args, 2), Args.Text(args, 3));
                return null;
            case "IapV4Restore":
                Answer(method, Args.Text(args, 0), Args.Text(args, 1), static (self, reply) => self.Restore(reply));
                return null;
            case "IapV4TransactionFinish":
                var finished = Ledger.Finish(Args.Text(args, 0));
                Answer(method, Args.Text(args, 1), Args.Text(args, 2), (_, reply) => finished ? reply : Result(Failure, "No open purchase of that product"));
                return null;
            case "IapV4GetSelectedMarket":
                return 0;
            case "IapV4GetAccountUuid":
                return _context.Did;
            default:
                // The subscription, balance, charge and message views: the desktop store has none.
                var callback = CallbackOf(args);
                if (callback is { } target) _context.Reply(target.Object, target.Method, Result(NotSupported, "Not available on the desktop store"));
                return null;
        }
    }

    private void Purchase(string marketPid, string payload, string objectName, string method)
    {
        if (Injected("IapV4Purchase", objectName, method)) return;
        if (!_context.Options.StoreProducts.ContainsKey(marketPid))
        {
            _context.Reply(objectName, method, Result(Failure, "The store does not sell this product"));
            return;
        }
        var body = new JsonObject { ["marketPid"] = marketPid, ["payload"] = payload, ["did"] = _context.Did };
        _context.Platform("store/receipt", body, answer =>
        {
            if (answer["error_code"] is not JsonValue code || !code.TryGetValue(out int error) || error != 0 ||
                answer["receipt"] is not JsonValue value || !value.TryGetValue(out string? receipt) || string.IsNullOrEmpty(receipt))
            {
                _context.Reply(objectName, method, Result(Failure, "The market did not answer"));
                return;
            }
            Ledger.Add(marketPid, receipt);
            var reply = Result(0, string.Empty);
            reply["receiptInfo"] = new JsonObject { ["bypassInfo"] = receipt, ["marketPid"] = marketPid };
            _context.Reply(objectName, method, reply);
        });
    }

    private JsonObject Products(JsonObject reply, string[]? wanted)
    {
        var list = new JsonArray();
        foreach (var (pid, price) in _context.Options.StoreProducts)
        {
            if (wanted is null || Array.IndexOf(wanted, pid) >= 0) list.Add(new JsonObject { ["marketPid"] = pid, ["displayPrice"] = price });
        }
        reply["productInfo"] = list;
        return reply;
    }

    private JsonObject Restore(JsonObject reply)
    {
        var list = new JsonArray();
        foreach (var (pid, receipt) in Ledger.Open) list.Add(new JsonObject { ["bypassInfo"] = receipt, ["marketPid"] = pid });
        reply["numOfReceipt"] = list.Count;
        reply["receiptInfo"] = list;
        return reply;
    }

    /// <summary>Answers the call: the injected error when there is one, otherwise a success shaped by shape.</summary>
    private void Answer(string name, string objectName, string method, Func<StoreStandIn, JsonObject, JsonObject> shape)
    {
        if (Injected(name, objectName, method)) return;
        _context.Reply(objectName, method, shape(this, Result(0, string.Empty)));
    }

    private bool Injected(string name, string objectName, string method)
    {
        var code = _context.Options.ReplyError(name);
        if (code == 0) return false;
        var reply = Result(code, "The store refused the call (" + code.ToString(System.Globalization.CultureInfo.InvariantCulture) + ")");
        if (name == "IapV4Restore") reply["numOfReceipt"] = 0;
        _context.Reply(objectName, method, reply);
        return true;
    }

    private static JsonObject Result(int code, string message) => new()
    {
        ["iapResult"] = new JsonObject { ["result"] = code == 0 ? 0 : 1, ["errorCode"] = code, ["errorMessage"] = message },
    };

    /// <summary>The callback of a call whose last two arguments are the object and method names.</summary>
    private static (string Object, string Method)? CallbackOf(object?[] args) =>
        args.Length >= 2 && args[^2] is string target && args[^1] is string method ? (target, method) : null;

    private sealed class Module(StoreStandIn owner) : PhoneObject
    {
        public override object? Call(string method, object?[] args) => owner.Call(method, args);
    }
}
