using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Pastorio.Platform.Services;

/// <summary>
/// Every real-money purchase: the server's product list, the store's prices, the purchase, the receipt
/// check on the game server, the store's transaction finish and the report to the caller; also the
/// restore of a purchase paid at the store but not yet credited. A component of the "Module" object, so
/// the store module's answers reach it by method name. One purchase or restore runs at a time. Receipts
/// are handed from the store to the server and never logged or shown.
/// </summary>
public sealed partial class InApp : Behaviour
{
    /// <summary>The store's error numbers of a failed market connection that end the game.</summary>
    private static readonly int[] ConnectFatal = [-6100309, -6100201, -6100011, -6100002];

    /// <summary>The store's error numbers of a failed product request that end the game.</summary>
    private static readonly int[] ProductInfoFatal = [-6100915, -6100310, -6100307, -6100011, -6100002];

    private const int PurchasePolicyFailed = -6100009;
    private const int PurchaseAlreadyOwned = -6100006;
    private static readonly int[] PurchaseCancelled = [-6100311, -6100201];

    /// <summary>The store's error numbers of a failed purchase that the purchase table lists.</summary>
    private static readonly int[] PurchaseFailed = [-6100312, -6100308, -6000701, -999];

    public readonly OvxInAppV4Plugin _inAppPlugin = new();
    public readonly List<InAppInfo> _list = [];
    public readonly List<InAppProductInfo> _products = [];
    public int _inAppTID;
    public Action<eInAppCallbackType, int, string>? _callback;
    public string _restorePID = string.Empty;

    private bool _underWay;

    /// <summary>The store product id of the purchase under way (from its receipt once the store has answered).</summary>
    private string _purchasePID = string.Empty;

    /// <summary>True from the start of a purchase or restore until its report.</summary>
    public bool IsUnderWay => _underWay;

    private string Receiver => GameObject.Name;

    public void Init()
    {
        _list.Clear();
        _products.Clear();
    }

    /// <summary>After login, with the server's product list: keeps it, builds the product records and connects to the store.</summary>
    public void VerifyInApp(List<InAppProductInfo>? list)
    {
        if (list is null) return;
        Init();
        foreach (var product in list)
        {
            if (product is not null) _products.Add(product);
        }
        if (_list.Count == 0)
        {
            foreach (var product in _products) _list.Add(InAppInfo.From(product));
        }
        _inAppPlugin.MarketConnect(Receiver, nameof(MarketConnectCallback));
    }

    /// <summary>
    /// Starts a purchase of a product the store has priced; an unknown or unpriced product shows alert 190
    /// and never calls back. A purchase asked for while another purchase or restore runs is refused at once
    /// (buy_failed, product -1, to that caller only); the running one goes on.
    /// </summary>
    public void BuyInApp(int productNo, Action<eInAppCallbackType, int, string>? callback)
    {
        var info = GetInAppInfo(productNo);
        if (info is null || !info.MarketInit)
        {
            Utils.OpenAlertPopup(TextPopup.PleaseLoginGoogleAcount, null, null);
            return;
        }
        if (RefuseWhileUnderWay(callback)) return;
        Begin(callback);
        _purchasePID = info.ProductID ?? string.Empty;
        var status = CharInfo.Instance._Status;
        PlayerPrefsKey.SetInappPrefsKey(_inAppTID, status.UserNo, status.NickName ?? string.Empty, true);
        var payload = TimeHelper.GetTimeStamp().ToString(CultureInfo.InvariantCulture);
        _inAppPlugin.Purchase(info.ProductID ?? string.Empty, payload, Receiver, nameof(PurchaseCallback));
    }

    /// <summary>Asks the store for the purchases not yet finished and verifies the first one.</summary>
    public void CheckInCompletePurchase(Action<eInAppCallbackType, int, string>? callback)
    {
        if (RefuseWhileUnderWay(callback)) return;
        Begin(callback);
        _purchasePID = string.Empty;
        _inAppTID = PlayerPrefsKey.GetPrefsKeyInt(ePrefsKey.InappTID, 0);
        _inAppPlugin.Restore(Receiver, nameof(RestoreCallback));
    }

    public InAppInfo? GetInAppInfo(int productNo)
    {
        foreach (var info in _list)
        {
            if (info.ProductNo == productNo) return info;
        }
        return null;
    }

    /// <summary>The product with that store product id, or null.</summary>
    public InAppInfo? GetInAppInfo(string? productID)
    {
        if (string.IsNullOrEmpty(productID)) return null;
        foreach (var info in _list)
        {
            if (string.Equals(info.ProductID, productID, StringComparison.Ordinal)) return info;
        }
        return null;
    }

    public bool IsEnableBuyInApp(int productNo) => GetInAppInfo(productNo) is not null;

    public eInAppCategory GetInAppCategory(int productNo) =>
        GetInAppInfo(productNo) is { } info ? (eInAppCategory)info.Type : eInAppCategory.None;

    /// <summary>Whether the store has reported the product.</summary>
    public bool CheckUseGoogleInApp(int productNo) => GetInAppInfo(productNo) is { MarketInit: true };

    public static List<string> GetInAppPidList(List<InAppProductInfo> products)
    {
        ArgumentNullException.ThrowIfNull(products);
        var pids = new List<string>(products.Count);
        foreach (var product in products) pids.Add(product?.ProductID ?? string.Empty);
        return pids;
    }

    public void FailBuyInApp(string? reason) => Report(eInAppCallbackType.buy_failed, -1, reason ?? string.Empty);

    /// <summary>The popup-button form: reports buy_failed with no reason.</summary>
    public void FailBuyInApp(UIBaseData data) => Report(eInAppCallbackType.buy_failed, -1, string.Empty);

    public void CancelBuyInApp() => Report(eInAppCallbackType.buy_cancel, -1, string.Empty);

    public void OnExitApp() => Application.Quit();

    public void MarketConnectCallback(string text)
    {
        if (Read(text, InAppJsonContext.Default.Response_MarketConnect) is not { iapResult: { } result }) return;
        if (result.errorCode == 0) _inAppPlugin.GetProductInfo(Receiver, nameof(ProductInfoCallback));
        else if (Array.IndexOf(ConnectFatal, result.errorCode) >= 0) AlertAndQuit(result);
    }

    public void ProductInfoCallback(string text)
    {
        if (Read(text, InAppJsonContext.Default.Response_GetProductInfo) is not { iapResult: { } result } reply) return;
        if (result.errorCode == 0)
        {
            if (reply.productInfo is null) return;
            foreach (var entry in reply.productInfo)
            {
                if (GetInAppInfo(entry?.marketPid) is not { } info) continue;
                info.ProductID = entry!.marketPid;
                info.MarketInit = true;
                info.Price = entry.displayPrice ?? "-";
            }
        }
        else if (Array.IndexOf(ProductInfoFatal, result.errorCode) >= 0)
        {
            AlertAndQuit(result);
        }
    }

    public void PurchaseCallback(string text)
    {
        if (IgnoreStray(nameof(PurchaseCallback))) return;
        var reply = Read(text, InAppJsonContext.Default.Response_PurcharInappV4);
        if (reply is not { iapResult: { } result })
        {
            FailUnreadable();
            return;
        }
        int code = result.errorCode;
        if (code == 0)
        {
            if (reply.receiptInfo?.bypassInfo is { Length: > 0 } receipt)
            {
                if (!string.IsNullOrEmpty(reply.receiptInfo.marketPid)) _purchasePID = reply.receiptInfo.marketPid;
                Verify(receipt);
            }
            else
            {
                FailUnreadable();
            }
        }
        else if (Array.IndexOf(PurchaseCancelled, code) >= 0)
        {
            Report(eInAppCallbackType.buy_cancel, -1, string.Empty);
        }
        else if (code == PurchasePolicyFailed)
        {
            Utils.OpenAlertPopup(TextPopup.FailAndCheckBuyPolicy, string.Empty, null);
            Report(eInAppCallbackType.buy_failed, -1, string.Empty);
        }
        else if (code == PurchaseAlreadyOwned)
        {
            _inAppPlugin.Restore(Receiver, nameof(RestoreCallback));
        }
        else
        {
            // The listed failures and every number the store adds later end alike for the player: the store's
            // message, then buy_failed, so the busy popup never stays up without an answer. A number the store
            // does not list may still have taken the money, so its pending-purchase record stays for the
            // next restore check.
            Utils.OpenAlertPopup(TextPopup.FailInappMessage, result.errorMessage ?? string.Empty, null);
            bool listed = Array.IndexOf(PurchaseFailed, code) >= 0;
            Report(eInAppCallbackType.buy_failed, -1, string.Empty, keepPending: !listed);
        }
    }

    public void RestoreCallback(string text)
    {
        if (IgnoreStray(nameof(RestoreCallback))) return;
        var reply = Read(text, InAppJsonContext.Default.Response_RestoreInappV4);
        if (reply is null)
        {
            FailUnreadable();
            return;
        }
        if (reply.numOfReceipt == 0 || reply.receiptInfo is not { Count: > 0 } receipts || receipts[0] is not { } first)
        {
            Report(eInAppCallbackType.restore_nothing, 0, string.Empty);
            return;
        }
        if (first.bypassInfo is not { Length: > 0 } receipt)
        {
            FailUnreadable();
            return;
        }
        _restorePID = first.marketPid ?? string.Empty;
        Verify(receipt);
    }

    /// <summary>The store's answer to a transaction finish: nothing to do.</summary>
    public void FinishCallback(string text)
    {
    }

    /// <summary>
    /// The server's answer to a receipt. Accepted: the member data is taken, the transaction finished and
    /// the credited product reported. Refused (the server has shown its error): buy_failed with product 0;
    /// the transaction is finished and the pending-purchase record cleared only when
    /// <paramref name="errorNo"/> says the receipt can never be credited
    /// (<see cref="GameConfig.NeverCreditableReceiptErrors"/>); on any other refusal, a passing server fault
    /// among them, both stay, so the next restore check offers the paid receipt to the server again.
    /// </summary>
    public void OnCompleteVerify(Response_ReceiptConfirm? reply, int errorNo)
    {
        var restoring = _restorePID;
        var purchasing = _purchasePID;
        _restorePID = string.Empty;
        _purchasePID = string.Empty;
        if (reply is not null)
        {
            CharInfo.Instance.UpdateCharInfo(reply.MemberData);
            var pid = reply.receipt?.product_id;
            if (GetInAppInfo(pid) is { } info)
            {
                Finish(info.ProductID);
                Report(eInAppCallbackType.buy_success, info.ProductNo, string.Empty);
                return;
            }
            // The server credited a product the list does not hold (a list older than the server's): the
            // purchase is done all the same, so the transaction is finished and the server's product named.
            if (!string.IsNullOrEmpty(pid)) Finish(pid);
            if (reply.ProductNo > 0) Report(eInAppCallbackType.buy_success, reply.ProductNo, string.Empty);
            else Report(eInAppCallbackType.buy_failed, 0, string.Empty);
            return;
        }
        if (!IsNeverCreditable(errorNo))
        {
            Report(eInAppCallbackType.buy_failed, 0, string.Empty, keepPending: true);
            return;
        }
        var settled = restoring.Length > 0 ? restoring : purchasing;
        if (settled.Length > 0) Finish(settled);
        Report(eInAppCallbackType.buy_failed, 0, string.Empty);
    }

    /// <summary>Whether a refused receipt check's error number says the receipt can never be credited.</summary>
    private static bool IsNeverCreditable(int errorNo) =>
        errorNo != 0 && Array.IndexOf(GameConfig.Current.NeverCreditableReceiptErrors ?? [], errorNo) >= 0;

    private void Verify(string receipt)
    {
        var request = new Request_ReceiptInappVerify
        {
            RecvUserNo = 0,
            PurchaseData = receipt,
        };
        HttpManager.Instance!.Request(request, (string text) =>
        {
            var reply = Utils.ParsingToDataWithErrorNo<Response_ReceiptConfirm>(text, out int errorNo);
            OnCompleteVerify(reply, errorNo);
        });
    }

    private void Finish(string? marketPid) => _inAppPlugin.TransactionFinish(marketPid ?? string.Empty, Receiver, nameof(FinishCallback));

    private bool RefuseWhileUnderWay(Action<eInAppCallbackType, int, string>? callback)
    {
        if (!_underWay) return false;
        Log.Warning("A store purchase was asked for while another is under way; refused");
        callback?.Invoke(eInAppCallbackType.buy_failed, -1, string.Empty);
        return true;
    }

    private void Begin(Action<eInAppCallbackType, int, string>? callback)
    {
        _callback = callback;
        _underWay = true;
        UIManager.Instance.OpenPopup(eUIType.Connect);
    }

    /// <summary>
    /// Ends a purchase or restore: the busy popup closes, the pending-purchase record is cleared (unless a
    /// paid receipt still waits for the server) and the kept callback, which stays kept, is told.
    /// </summary>
    private void Report(eInAppCallbackType type, int productNo, string reason, bool keepPending = false)
    {
        _underWay = false;
        UIManager.Instance.ClosePopup(eUIType.Connect);
        if (!keepPending) PlayerPrefsKey.ClearInappPrefsKey();
        _callback?.Invoke(type, productNo, reason);
    }

    /// <summary>A purchase or restore answer with nothing under way (its purchase has already been reported) is dropped.</summary>
    private bool IgnoreStray(string method)
    {
        if (_underWay) return false;
        Log.Warning("A store answer to " + method + " came with no purchase under way; ignored");
        return true;
    }

    /// <summary>
    /// A store answer to a purchase or restore that cannot be read: a failure, so the busy popup never stays
    /// up. The purchase may have been paid all the same, so the pending-purchase record stays and the next
    /// restore check looks for it.
    /// </summary>
    private void FailUnreadable()
    {
        _restorePID = string.Empty;
        _purchasePID = string.Empty;
        Utils.OpenAlertPopup(TextPopup.FailInappMessage, string.Empty, null);
        Report(eInAppCallbackType.buy_failed, -1, string.Empty, keepPending: true);
    }

    private void AlertAndQuit(InappV4ResultInfo result) => Utils.OpenAlertPopup(TextPopup.FailInappMessage, result.errorMessage ?? string.Empty, OnExitApp);

    /// <summary>The answer as its record; null (logged by record, never by text) when it cannot be read.</summary>
    private static T? Read<T>(string? text, JsonTypeInfo<T> type) where T : class
    {
        if (string.IsNullOrEmpty(text)) return null;
        try
        {
            return JsonSerializer.Deserialize(text, type);
        }
        catch (JsonException)
        {
            Log.Warning("A store answer " + typeof(T).Name + " could not be read");
            return null;
        }
    }
}
