using System.Text.Json;
using Pastorio.Modules;

namespace Pastorio.Game.Tests.Platform;

[Collection(EngineCollection.Name)]
public sealed class StoreBridgeTests
{
    [Fact]
    public void An_empty_builder_builds_four_empty_strings()
    {
        var param = new IAPV4PurchaseParam.Builder().build();

        // The whole text is compared, so the order of the fields and the absence of spaces count
        // as much as the empty values.
        Assert.Equal("""{"marketPid":"","oldMarketPid":"","iapPayload":"","offerToken":""}""", param.toJson());
    }

    [Theory]
    [InlineData("say \"hi\"", "back\\slash", "line\nbreak", "ünï")]
    [InlineData("", null, "1700000000000", "tok")]
    public void The_purchase_parameters_stay_valid_json_whatever_they_hold(string pid, string? old, string payload, string offer)
    {
        // Quotes, backslashes and line breaks have to be escaped by toJson, or the parse below
        // throws.
        var json = new IAPV4PurchaseParam.Builder().setMarketPid(pid).setOldMarketPid(old).setIapPayload(payload).setOfferToken(offer).build().toJson();

        using var doc = JsonDocument.Parse(json);
        Assert.Equal(["marketPid", "oldMarketPid", "iapPayload", "offerToken"], doc.RootElement.EnumerateObject().Select(p => p.Name));
        // A null old pid is expected back as an empty string, not as a JSON null.
        Assert.Equal([pid, old ?? "", payload, offer], doc.RootElement.EnumerateObject().Select(p => p.Value.GetString()));
        // Shows that the output is compact, which works because no test value itself holds a colon
        // followed by a space.
        Assert.DoesNotContain(": ", json, StringComparison.Ordinal);
    }

    public static TheoryData<string, string, object?[]> Calls => new()
    {
        { "MarketConnect", "IapV4MarketConnect", ["Module", "M"] },
        { "GetMarketProductInfo", "IapV4GetMarketProductInfo", [new[] { "a", "b" }, "Module", "M"] },
        { "Purchase", "IapV4Purchase", ["pid", "123", "Module", "M"] },
        { "PurchaseSubscription", "IapV4PurchaseSubscription", ["pid", "old", "123", "Module", "M"] },
        { "PurchaseSubscriptionWithParam", "IapV4PurchaseSubscriptionWithParam", ["""{"marketPid":"p","oldMarketPid":"","iapPayload":"","offerToken":""}""", "Module", "M"] },
        { "Restore", "IapV4Restore", ["Module", "M"] },
        { "TransactionFinish", "IapV4TransactionFinish", ["pid", "Module", "M"] },
        { "ShowInAppMessages", "IapV4ShowInAppMessages", [7, "Module", "M"] },
    };

    [Theory]
    [MemberData(nameof(Calls))]
    public void Each_operation_is_one_call_of_the_module_with_its_arguments_in_order(string operation, string method, object?[] args)
    {
        using var game = new ScreensGame();
        var recorder = new RecordingStore();
        // Registration comes before the plugin is made, because making the plugin already asks the
        // registered class to construct the module.
        PhoneBridge.Register(OvxInAppV4Plugin.ClassName, recorder);
        var plugin = new OvxInAppV4Plugin();
        // ConstructedWith stays null until Construct runs and Assert.Empty fails on null, so this
        // also proves that the module was constructed.
        Assert.Empty(recorder.ConstructedWith!); // made without the activity

        // There is no default case: a row whose operation has no match here makes no call, and
        // Assert.Single below fails.
        switch (operation)
        {
            case "MarketConnect": plugin.MarketConnect("Module", "M"); break;
            case "GetMarketProductInfo": plugin.GetMarketProductInfo(["a", "b"], "Module", "M"); break;
            case "Purchase": plugin.Purchase("pid", "123", "Module", "M"); break;
            case "PurchaseSubscription": plugin.PurchaseSubscription("pid", "old", "123", "Module", "M"); break;
            case "PurchaseSubscriptionWithParam": plugin.PurchaseSubscriptionWithParam(new IAPV4PurchaseParam.Builder().setMarketPid("p").build(), "Module", "M"); break;
            case "Restore": plugin.Restore("Module", "M"); break;
            case "TransactionFinish": plugin.TransactionFinish("pid", "Module", "M"); break;
            case "ShowInAppMessages": plugin.ShowInAppMessages(7, "Module", "M"); break;
        }

        var (name, passed) = Assert.Single(recorder.Received);
        Assert.Equal(method, name);
        Assert.Equal(args, passed);
        Assert.Equal("v-static", plugin.GetVersion());
    }

    [Fact]
    public void The_store_catalogue_is_read_from_the_options_file()
    {
        var options = StandInOptions.Parse("""{ "StoreProducts": { "cash.small": "$0.99", "cash.big": "9,99 €" }, "ReplyErrors": { "IapV4Purchase": -6100311 } }""");

        Assert.Equal([("cash.small", "$0.99"), ("cash.big", "9,99 €")], options.StoreProducts.Select(p => (p.Key, p.Value)));
        Assert.Equal(-6100311, options.ReplyError("IapV4Purchase"));
        // Options without a StoreProducts entry give an empty catalogue, not null.
        Assert.Empty(StandInOptions.Parse("{}").StoreProducts);
    }

    private sealed class RecordingStore : PhoneClass
    {
        public object?[]? ConstructedWith { get; private set; }

        public List<(string Method, object?[] Args)> Received { get; } = [];

        public override PhoneObject? Construct(object?[] args)
        {
            ConstructedWith = args;
            // The module keeps a reference to this store, so calls on the instance end up in the
            // store's own list.
            return new Module(this);
        }

        /// <summary>
        /// Static calls are answered here without being recorded, so reading the version adds
        /// nothing to Received.
        /// </summary>
        public override object? CallStatic(string method, object?[] args) => method == "IapV4GetVersion" ? "v-static" : null;

        private sealed class Module(RecordingStore owner) : PhoneObject
        {
            public override object? Call(string method, object?[] args)
            {
                owner.Received.Add((method, args));
                return null;
            }
        }
    }
}
