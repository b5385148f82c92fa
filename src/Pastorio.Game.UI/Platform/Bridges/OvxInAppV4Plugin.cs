/*
 * Carries out the store contract by sending each operation to the module under a name that starts
 * with IapV4. Void operations pass through Run, with the callback object and method last, and
 * their results come back later by those names. The other three return directly and fall back to 0
 * or an empty string when the bridge gives null. The class keeps no purchase state; its one field
 * is the module object made in the constructor.
 */
namespace Pastorio.Platform.Bridges;

/// <summary>
/// The store module through the phone bridge: each operation is one call on the module object, the
/// callback object passed by its name. The module is made without the activity.
/// </summary>
public sealed class OvxInAppV4Plugin : OvxInAppV4PluginInterface
{
    public const string ClassName = "com.orvane.module.inappv4.InAppV4Plugin";

    /// <summary>
    /// Set once and possibly null, which is why each use of it goes through a null-conditional
    /// call.
    /// </summary>
    private readonly PhoneObject? exClass;

    public OvxInAppV4Plugin() => exClass = PhoneBridge.New(ClassName);

    /// <summary>
    /// With no module object nothing is sent, and this class makes no reply of its own, so a caller
    /// waiting for its callback must allow for silence.
    /// </summary>
    private void Run(string method, params object?[] args) => exClass?.Call(method, args);

    public override void MarketConnect(string callbackObject, string callbackMethod) =>
        Run("IapV4MarketConnect", callbackObject, callbackMethod);

    /// <summary>
    /// The product list travels as one array argument followed by the two names. Passed to Run as
    /// the only argument, a string array would be spread out into separate arguments instead.
    /// </summary>
    public override void GetMarketProductInfo(string[] marketPidList, string callbackObject, string callbackMethod) =>
        Run("IapV4GetMarketProductInfo", marketPidList, callbackObject, callbackMethod);

    public override void GetProductInfo(string callbackObject, string callbackMethod) =>
        Run("IapV4GetProductInfo", callbackObject, callbackMethod);

    public override void GetSubscriptionProductInfo(string callbackObject, string callbackMethod) =>
        Run("IapV4GetSubscriptionProductInfo", callbackObject, callbackMethod);

    public override void Purchase(string marketPid, string iapPayload, string callbackObject, string callbackMethod) =>
        Run("IapV4Purchase", marketPid, iapPayload, callbackObject, callbackMethod);

    /// <summary>
    /// The argument order is the module's call order: new product, old product, payload, then the
    /// receiver. All are strings, so swapping two of them still compiles.
    /// </summary>
    public override void PurchaseSubscription(string marketPid, string oldMarketPid, string iapPayload, string callbackObject, string callbackMethod) =>
        Run("IapV4PurchaseSubscription", marketPid, oldMarketPid, iapPayload, callbackObject, callbackMethod);

    public override void PurchaseSubscriptionWithParam(IAPV4PurchaseParam param, string callbackObject, string callbackMethod)
    {
        // Checked before Run, so a null argument throws even when the module object is missing and
        // the call would have been dropped.
        ArgumentNullException.ThrowIfNull(param);
        // The module gets the JSON text and not the C# object, so a field added to
        // IAPV4PurchaseParam reaches it only once toJson writes it.
        Run("IapV4PurchaseSubscriptionWithParam", param.toJson(), callbackObject, callbackMethod);
    }

    public override void Restore(string callbackObject, string callbackMethod) =>
        Run("IapV4Restore", callbackObject, callbackMethod);

    public override void RestoreSubscription(string callbackObject, string callbackMethod) =>
        Run("IapV4RestoreSubscription", callbackObject, callbackMethod);

    public override void TransactionFinish(string marketPid, string callbackObject, string callbackMethod) =>
        Run("IapV4TransactionFinish", marketPid, callbackObject, callbackMethod);

    public override void CheckPromotePurchase(string callbackObject, string callbackMethod) =>
        Run("IapV4CheckPromotePurchase", callbackObject, callbackMethod);

    /// <summary>
    /// The 0 stands both for a missing module object and for a 0 the module returns.
    /// </summary>
    public override int GetSelectedMarket() => exClass?.Call<int>("IapV4GetSelectedMarket") ?? 0;

    public override string GetAccountUuid() => exClass?.Call<string>("IapV4GetAccountUuid") ?? string.Empty;

    /// <summary>
    /// A static call, so the version can be read even when exClass is null.
    /// </summary>
    public override string GetVersion() => PhoneBridge.CallStatic<string>(ClassName, "IapV4GetVersion") ?? string.Empty;

    public override void SetLifecycleCB(string callbackObject, string callbackMethod) =>
        Run("IapV4SetLifecycleCB", callbackObject, callbackMethod);

    public override void ShowMarketSelection(string callbackObject, string callbackMethod) =>
        Run("IapV4ShowMarketSelection", callbackObject, callbackMethod);

    public override void GetBalanceInfo(string callbackObject, string callbackMethod) =>
        Run("IapV4GetBalanceInfo", callbackObject, callbackMethod);

    public override void ShowCharge(string callbackObject, string callbackMethod) =>
        Run("IapV4ShowCharge", callbackObject, callbackMethod);

    public override void ShowInAppMessages(int categoryId, string callbackObject, string callbackMethod) =>
        Run("IapV4ShowInAppMessages", categoryId, callbackObject, callbackMethod);
}
