/*
 * Gives store bridges a common abstract base without adding behaviour or state to the interface. A
 * derived class such as OvxInAppV4Plugin must override each call, and code can hold it as either
 * this type or IOvxInAppV4Plugin.
 */
namespace Pastorio.Platform.Bridges;

/// <summary>The base of the store module's bridges: every call of <see cref="IOvxInAppV4Plugin"/>, left to the platform's bridge.</summary>
public abstract class OvxInAppV4PluginInterface : IOvxInAppV4Plugin
{
    /// <summary>
    /// C# requires an abstract class to declare the interface members it leaves open, so a call
    /// added to IOvxInAppV4Plugin must be added here and overridden in OvxInAppV4Plugin before the
    /// code compiles.
    /// </summary>
    public abstract void MarketConnect(string callbackObject, string callbackMethod);
    public abstract void GetMarketProductInfo(string[] marketPidList, string callbackObject, string callbackMethod);
    public abstract void GetProductInfo(string callbackObject, string callbackMethod);
    public abstract void GetSubscriptionProductInfo(string callbackObject, string callbackMethod);
    public abstract void Purchase(string marketPid, string iapPayload, string callbackObject, string callbackMethod);
    public abstract void PurchaseSubscription(string marketPid, string oldMarketPid, string iapPayload, string callbackObject, string callbackMethod);
    public abstract void PurchaseSubscriptionWithParam(IAPV4PurchaseParam param, string callbackObject, string callbackMethod);
    public abstract void Restore(string callbackObject, string callbackMethod);
    public abstract void RestoreSubscription(string callbackObject, string callbackMethod);
    public abstract void TransactionFinish(string marketPid, string callbackObject, string callbackMethod);
    public abstract void CheckPromotePurchase(string callbackObject, string callbackMethod);
    /// <summary>
    /// This and the next two calls have no callback, so an override needs a value to return when
    /// its module is absent; OvxInAppV4Plugin uses 0 or an empty string.
    /// </summary>
    public abstract int GetSelectedMarket();
    public abstract string GetAccountUuid();
    public abstract string GetVersion();
    public abstract void SetLifecycleCB(string callbackObject, string callbackMethod);
    public abstract void ShowMarketSelection(string callbackObject, string callbackMethod);
    public abstract void GetBalanceInfo(string callbackObject, string callbackMethod);
    public abstract void ShowCharge(string callbackObject, string callbackMethod);
    public abstract void ShowInAppMessages(int categoryId, string callbackObject, string callbackMethod);
}
