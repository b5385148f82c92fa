using Pastorio.Core;
using Pastorio.Data;
using Pastorio.Game.Tests.Data;
using Pastorio.Game.Tests.Net;
using Pastorio.LocalServer;
using Pastorio.Modules;
using Pastorio.Platform;
using Pastorio.Protocol;
using Pastorio.State;
using Pastorio.UI.Framework;
using static Pastorio.Platform.InApp;

namespace Pastorio.Game.Tests.Platform;

/// <summary>
/// A signed-in player on the local server road, the module host with the stand-in store selling
/// "cash.small" and "cash.big", the receipt desk answering the store's receipts and the server's checks,
/// and the outcomes every purchase reports.
/// </summary>
internal sealed class StoreHarness : IDisposable
{
    public const int Small = 70001;
    public const int Big = 70002;
    public const int Unsold = 70003;
    public const int Legacy = 70050;

    /// <param name="issueReceipts">False leaves the store to the stand-in platform as the local server serves it.</param>
    public StoreHarness(Action<StandInOptions>? configure = null, bool issueReceipts = true)
    {
        Road = new RoadHarness(new LocalServerOptions { StartChat = false });
        Desk = new ReceiptDesk([.. ServerProducts(), new() { ProductNo = Legacy, ProductID = "cash.legacy", Cash_Paid = 300 }]);
        Desk.Serve(Road.Server);
        Options = new StandInOptions { PlatformAddress = Road.Server.PlatformAddress };
        Options.StoreProducts["cash.small"] = "$0.99";
        Options.StoreProducts["cash.big"] = "$9.99";
        configure?.Invoke(Options);
        Modules = StandInModules.Install(Road.Host, Options, new ScriptedViews(), issueReceipts ? Desk.Handler : null);
        DataFolders.WriteResource("Text/Language_en", DataFolders.Texts(
            new Language((int)eTextCategory.Popup, 1, TextPopup.FailInappMessage, 0, 0, 0, 0, "store says {0}"),
            new Language((int)eTextCategory.Popup, 1, TextPopup.FailAndCheckBuyPolicy, 0, 0, 0, 0, "check the policy"),
            new Language((int)eTextCategory.Popup, 1, TextPopup.PleaseLoginGoogleAcount, 0, 0, 0, 0, "sign in to the market")));
        TextData.LoadTextData(eLanguageType.en);
        Manager = LumoManager.Instance!;
        Manager.Init();
        Manager.InitModule();
        SignIn();
    }

    public RoadHarness Road { get; }

    public ReceiptDesk Desk { get; }

    public StandInOptions Options { get; }

    public StandInModules Modules { get; }

    public LumoManager Manager { get; }

    public InApp InApp => Manager._InApp!;

    public StoreLedger Ledger => Modules.Store.Ledger;

    public List<(eInAppCallbackType Type, int ProductNo, string Reason)> Outcomes { get; } = [];

    public Action<eInAppCallbackType, int, string> Record => (type, productNo, reason) => Outcomes.Add((type, productNo, reason));

    /// <summary>What the server lists: two products the store sells and one it does not. The desk also credits a legacy product the list lacks.</summary>
    public static List<InAppProductInfo> ServerProducts() =>
    [
        new() { ProductNo = Small, ProductID = "cash.small", Type = 0, Value = 100, ImageFileName = "cash_1", Bonus = 5, BonusRate = 10, Cash_Free = 5, Cash_Paid = 100 },
        new() { ProductNo = Big, ProductID = "cash.big", Type = 5, Value = 1200, ImageFileName = "pack_2", Cash_Paid = 1200 },
        new() { ProductNo = Unsold, ProductID = "cash.unsold", Type = 2, Cash_Paid = 50 },
    ];

    /// <summary>Hands the client the server's list and waits until the store has priced what it sells.</summary>
    public void VerifyAndPrice()
    {
        InApp.VerifyInApp(ServerProducts());
        Road.PumpUntil(() => InApp.CheckUseGoogleInApp(Small) && InApp.CheckUseGoogleInApp(Big));
    }

    public void PumpUntilReported(int count = 1) => Road.PumpUntil(() => Outcomes.Count >= count && Road.Http.GetRequestCount() == 0);

    public List<ReceivedRequest> Verifications => [.. Road.Server.ReceivedRequests.Where(r => r.Kind == eProtocol.ReceiptInAppVerify)];

    public static bool PendingPurchase => PlayerPrefsKey.GetPrefsKeyBool(ePrefsKey.InappBuy, false);

    public static bool BusyPopupOpen => UIManager.Instance.IsExistUI(eUIType.Connect);

    /// <summary>The message of the open alert, or null.</summary>
    public static string? AlertMessage => UIManager.Instance.GetUI(eUIType.Popup_Alert) is { } alert ? UI.ScreenProbe.DataOf(alert)?._message : null;

    private void SignIn()
    {
        Road.Http.Request(new Request_Login { Protocol = eProtocol.Zib2LoginMember, Zib_uid = "buyer", Zib_did = "d", Zib_sessionkey = "s" }, text =>
        {
            var login = Utils.ParsingToData<Response_Login>(text)!;
            CharInfo.Instance.SetVisitInfo(login.MemberData!.UserNo, login.MemberData.MainMapNo);
            CharInfo.Instance.UpdateCharInfo(login.MemberData);
        });
        Road.PumpUntilIdle();
        Road.Server.ClearReceivedRequests();
    }

    public void Dispose()
    {
        Modules.Dispose();
        Road.Dispose();
    }
}
