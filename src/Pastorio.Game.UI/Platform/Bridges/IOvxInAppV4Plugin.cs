/*
 * The contract for the store operations, implemented by OvxInAppV4PluginInterface as abstract
 * members and carried out by OvxInAppV4Plugin over the phone bridge. Calls that return nothing
 * take their receiver as two strings, so the compiler does not notice when a receiving method is
 * renamed. The three calls that return a value take no receiver and answer at once.
 */
namespace Pastorio.Platform.Bridges;

/// <summary>
/// The store module's calls. Every call that answers later names the scene object and method its JSON
/// reply goes to; the reply always carries "iapResult".
/// </summary>
public interface IOvxInAppV4Plugin
{
    void MarketConnect(string callbackObject, string callbackMethod);
    void GetMarketProductInfo(string[] marketPidList, string callbackObject, string callbackMethod);
    void GetProductInfo(string callbackObject, string callbackMethod);
    void GetSubscriptionProductInfo(string callbackObject, string callbackMethod);
    void Purchase(string marketPid, string iapPayload, string callbackObject, string callbackMethod);
    void PurchaseSubscription(string marketPid, string oldMarketPid, string iapPayload, string callbackObject, string callbackMethod);
    /// <summary>
    /// Carries what PurchaseSubscription passes separately, plus an offer token. The argument must
    /// not be null, since OvxInAppV4Plugin throws before sending anything.
    /// </summary>
    void PurchaseSubscriptionWithParam(IAPV4PurchaseParam param, string callbackObject, string callbackMethod);
    void Restore(string callbackObject, string callbackMethod);
    void RestoreSubscription(string callbackObject, string callbackMethod);
    void TransactionFinish(string marketPid, string callbackObject, string callbackMethod);
    void CheckPromotePurchase(string callbackObject, string callbackMethod);
    int GetSelectedMarket();
    string GetAccountUuid();
    string GetVersion();
    void SetLifecycleCB(string callbackObject, string callbackMethod);
    void ShowMarketSelection(string callbackObject, string callbackMethod);
    void GetBalanceInfo(string callbackObject, string callbackMethod);
    void ShowCharge(string callbackObject, string callbackMethod);
    void ShowInAppMessages(int categoryId, string callbackObject, string callbackMethod);
}
