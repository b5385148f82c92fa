using Pastorio.Game.Tests.Data;
using Pastorio.Game.Tests.Net;
using Pastorio.Modules;
using static Pastorio.Platform.Services.InApp;

namespace Pastorio.Game.Tests.Platform;

/// <summary>
/// A signed-in player on the local server road, the module host with the stand-in store selling
/// "cash.small" and "cash.big" on the player's device (so the server's stand-in platform issues its
/// receipts to the player), the server crediting those products, and the outcomes every purchase reports.
/// </summary>
internal sealed class StoreHarness : IDisposable
{
    public const int Small = 70001;
    public const int Big = 70002;
    public const int Unsold = 70003;
    public const int Legacy = 70050;

    /// <summary>The player's platform account and device.</summary>
    public const string Account = "buyer";
    public const string Device = "d";

    /// <param name="configure">Changes the stand-in store's options before it starts.</param>
    /// <param name="issueReceipts">False runs the store on a device nobody signed in on, for which the platform issues no receipt.</param>
    public StoreHarness(Action<StandInOptions>? configure = null, bool issueReceipts = true)
    {
        var server = new LocalServerOptions { StartChat = false };
        server.InAppProducts.Clear();
        foreach (var product in ServerProducts()) server.InAppProducts.Add(product);
        server.InAppProducts.Add(new() { ProductNo = Legacy, ProductID = "cash.legacy", Cash_Paid = 300 });
        Road = new RoadHarness(server);
        Options = new StandInOptions { PlatformAddress = Road.Server.PlatformAddress, Did = issueReceipts ? Device : string.Empty };
        Options.StoreProducts["cash.small"] = "$0.99";
        Options.StoreProducts["cash.big"] = "$9.99";
        configure?.Invoke(Options);
        Modules = StandInModules.Install(Road.Host, Options, new ScriptedViews());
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

    /// <summary>The receipts the server's stand-in platform issued.</summary>
    public StoreReceipts Receipts => Road.Server.Platform.Receipts;

    public StandInOptions Options { get; }

    public StandInModules Modules { get; }

    public LumoManager Manager { get; }

    public InApp InApp => Manager._InApp!;

    public StoreLedger Ledger => Modules.Store.Ledger;

    public List<(eInAppCallbackType Type, int ProductNo, string Reason)> Outcomes { get; } = [];

    public Action<eInAppCallbackType, int, string> Record => (type, productNo, reason) => Outcomes.Add((type, productNo, reason));

    /// <summary>What the server lists: two products the store sells and one it does not. The server also credits a legacy product the list lacks.</summary>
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
        Road.StepUntil(() => InApp.CheckUseGoogleInApp(Small) && InApp.CheckUseGoogleInApp(Big));
    }

    /// <summary>Replaces the harness's texts with the repository's sample texts, as the game ships them.</summary>
    public static void LoadSampleTexts()
    {
        var content = Pastorio.Content.Building.ContentBuilder.FindContentRoot(AppContext.BaseDirectory) ?? throw new InvalidOperationException("No content folder.");
        Pastorio.Content.Building.ContentBuilder.Build(content, DataFolders.DataFolder, Path.Combine(Pastorio.Engine.App.Application.StreamingAssetsPath, BuiltInResources.Folder), writeArt: false);
        TextData.LoadTextData(eLanguageType.en);
    }

    /// <summary>A receipt the platform issued to the player for a purchase of the store product.</summary>
    public string Issue(string pid) => Receipts.Issue(Account, false, pid, Device, string.Empty);

    /// <summary>
    /// A purchase paid at the store whose game was killed before the server credited it: the open purchase
    /// in the store's ledger (with a receipt the platform issues, or the one given) and the player's pending
    /// record.
    /// </summary>
    public string PaidButNotCredited(string pid, string? receipt = null)
    {
        receipt ??= Issue(pid);
        Ledger.Add(pid, receipt);
        var status = CharInfo.Instance._Status;
        PlayerPrefsKey.SetInappPrefsKey(0, status.UserNo, status.NickName ?? string.Empty, true);
        return receipt;
    }

    /// <summary>Takes the receipt as the server's check would, without crediting anything.</summary>
    public void MarkUsed(string receipt) => Assert.Equal(ReceiptClaim.Taken, Receipts.Claim(receipt, Account, false, _ => true, out _));

    public void StepUntilReported(int count = 1) => Road.StepUntil(() => Outcomes.Count >= count && Road.Http.GetRequestCount() == 0);

    public List<ReceivedRequest> Verifications => [.. Road.Server.ReceivedRequests.Where(r => r.Kind == eProtocol.ReceiptInAppVerify)];

    public static bool PendingPurchase => PlayerPrefsKey.GetPrefsKeyBool(ePrefsKey.InappBuy, false);

    public static bool BusyPopupOpen => UIManager.Instance.IsExistUI(eUIType.Connect);

    /// <summary>The message of the open alert, or null.</summary>
    public static string? AlertMessage => UIManager.Instance.GetUI(eUIType.Popup_Alert) is { } alert ? UI.ScreenProbe.DataOf(alert)?._message : null;

    private void SignIn()
    {
        Road.LoginAs(Account, Device);
        Road.Server.ClearReceivedRequests();
    }

    public void Dispose()
    {
        Modules.Dispose();
        Road.Dispose();
    }
}
