using Pastorio.Game.Tests.Net;
using Pastorio.Game.Tests.Platform;
using Pastorio.Modules;

namespace Pastorio.Game.Tests.UI.Shop;

/// <summary>
/// A new player signed in on the local server road with the sample content, the stand-in store selling
/// every product of the server's list (with a gold product and a surprise offer besides), the player's
/// shop, packages and free packages loaded, and the screens with the real package templates.
/// </summary>
internal sealed class PackageRoad : IDisposable
{
    public const string Account = "buyer", Device = "d";
    public const int Cash = 70003, FlatRate = 80101, Special = 80201, Normal = 80301, Ben = 82039, Ren = 82040, SeasonPassProduct = 80401, Custom = 80501;
    public const int Gold = 70901, Surprise = 80601, NotInStore = 70999, WelcomeBox = 240014, CustomPackageNo = 20278;

    /// <param name="store">Changes the stand-in store's options (scripted outcomes) before it starts.</param>
    /// <param name="recorded">Kinds that open the probe's recording screen in place of their own.</param>
    public PackageRoad(Action<StandInOptions>? store = null, eUIType[]? recorded = null)
    {
        var server = new LocalServerOptions { StartChat = false };
        server.InAppProducts.Add(new() { ProductNo = Gold, ProductID = "pastorio.gold", Type = 1 });
        server.InAppProducts.Add(new() { ProductNo = Ren, ProductID = "pastorio.boost.ren", Type = 6, Cash_Paid = 400 });
        Road = new RoadHarness(server, [eUIType.SeasonPass_Step, .. recorded ?? []]);
        Options = new StandInOptions { PlatformAddress = Road.Server.PlatformAddress, Did = Device };
        foreach (InAppProductInfo product in server.InAppProducts) Options.StoreProducts[product.ProductID!] = "$" + product.ProductNo % 100 + ".99";
        store?.Invoke(Options);
        Modules = StandInModules.Install(Road.Host, Options, new ScriptedViews());
        SampleContent.BuildForHost(writeArt: false);
        TextData.LoadTextData(eLanguageType.en);
        Road.Host.SetScreenSize(1280, 720);
        ScreenLayer.Create();
        UIManager.Instance.InitManager();
        LumoManager manager = LumoManager.Instance!;
        manager.Init();
        manager.InitModule();
        Response_Login login = Road.LoginAs(Account, Device);
        Player = Road.Server.Players.FindByUserNo(login.MemberData!.UserNo)!;
        // a surprise offer both sides know, bought at most twice: no reply makes the client fetch it anew
        Player.Shop.SurprisePackage = new SurprisePackageInfo { ProductNo = Surprise, MaxPurchaseCount = 2, RemainTime = 3600 };
        Info._Package.InitSurprisePackageInfo(new SurprisePackageInfo { ProductNo = Surprise, MaxPurchaseCount = 2, RemainTime = 3600 });
        CharInfo.Instance._Lumo.UniqueGuestUserID = LumoLoginInfo.NoId;
        Store.VerifyInApp(Road.Call<Response_InAppProducts>(new Request_InAppProducts())!.Products);
        Road.StepUntil(() => Store.CheckUseGoogleInApp(Custom));
        Info._Shop.SetList(Road.Call<Response_GetProductInfo>(new Request_GetProductInfo())!.ProductInfo);
        Info._Package.InitPackage(Road.Call<Response_GetPackage>(new Request_GetPackage())!.PackageInfo);
        Info._Package.InitFreePackage(Road.Call<Response_GetFreePackage>(new Request_GetFreePackage())!.FreePackageList);
        Road.Server.ClearReceivedRequests();
    }

    public RoadHarness Road { get; }

    public StandInOptions Options { get; }

    public StandInModules Modules { get; }

    public PlayerState Player { get; }

    public static GameInfo Info => GameInfo.Instance!;

    public static InApp Store => LumoManager.Instance!._InApp!;

    public StoreLedger Ledger => Modules.Store.Ledger;

    /// <summary>The request kinds the server received since the last clearing.</summary>
    public List<eProtocol> Kinds => [.. Road.Kinds];

    /// <summary>The package page opened from the main menu's way (no record), after its set-up's requests.</summary>
    public UIShop_Package OpenPage()
    {
        UIManager.Instance.OpenPopup(eUIType.Package_Shop);
        Settle();
        return (UIShop_Package)UIManager.Instance.GetUI(eUIType.Package_Shop)!;
    }

    /// <summary>Steps until the store and the road have nothing under way.</summary>
    public void Settle()
    {
        Road.StepUntil(() => !Store.IsUnderWay && Road.RoadIdle, "the store and the road to finish");
        Road.Run(0.3f);
        Road.StepUntilIdle();
    }

    /// <summary>A purchase paid at the store whose game was ended before the server credited it: the store's open purchase and the player's pending record.</summary>
    public void PaidButNotCredited(string pid)
    {
        Ledger.Add(pid, Road.Server.Platform.Receipts.Issue(Account, false, pid, Device, string.Empty));
        UserStatus status = CharInfo.Instance._Status;
        PlayerPrefsKey.SetInappPrefsKey(0, status.UserNo, status.NickName ?? string.Empty, true);
    }

    /// <summary>A receipt of the product credited by the server behind the client's back, as a purchase whose game ended right after the check.</summary>
    public void CreditedBehindTheClient(string pid)
    {
        string receipt = Road.Server.Platform.Receipts.Issue(Account, false, pid, Device, string.Empty);
        Assert.NotNull(Road.Call<Response_ReceiptConfirm>(new Request_ReceiptInappVerify { PurchaseData = receipt }));
        Road.Server.ClearReceivedRequests();
    }

    public static UIPopupAlertData? Alert => ScreenProbe.GetOpenData(eUIType.Popup_Alert) as UIPopupAlertData;

    public static string? AlertTitle => UIManager.Instance.GetUI(eUIType.Popup_Alert) is { } alert ? ScreenProbe.DataOf(alert)?._title : null;

    public static bool Pending => StoreHarness.PendingPurchase;

    public void Dispose()
    {
        Modules.Dispose();
        Road.Dispose();
    }
}
