/*
 * Builds the world the flamingo cases run in: a screen layer on an empty scene, small replacement
 * tables and texts, and a player whose flamingo state and inventory each case sets through the
 * helpers. The constructor runs before a derived class's own, so the tables and the UI manager are
 * ready when a case starts. A case typically sets the flamingo and the held items first, then
 * opens a popup, and looks at the returned screen or at the alert.
 */
using Pastorio.Game.Tests.UI.Widgets;

namespace Pastorio.Game.Tests.UI.Animals.Flamingo;

/// <summary>
/// A headless screen layer without a server, with a small material table, the animal and building rows the
/// flamingo prices, the event coins, a few texts, and a player with nothing but what a case gives it.
/// </summary>
public abstract class FlamingoFixture : IDisposable
{
    /// <summary>
    /// Two numbers stand for absences in the tables below: NotSold has no shop row, and Lonely has
    /// no material row. Adding either to its table would change what cases using it can show.
    /// </summary>
    public const int Chicken = 10001, Cow = 10002, Horse = 10006, NotSold = 10007, SilverHorse = 10102, Ram = 10103, Lonely = 10104, Special = 10101, Goat = 10105;
    public const int Stand = 20205, Recollection = 29605, Safari = 29751, Cave = 29752, OtherCoin = 29700, Pie = 110016, Flour = 100001, Ticket = 29601;

    /// <summary>
    /// Field initializers run in order, so the game exists before the probe is installed on it;
    /// Dispose undoes them the other way round.
    /// </summary>
    private readonly ScreensGame _game = ScreensGame.WithEmptyScene();
    private readonly ScreenProbe _screens = ScreenProbe.Install();

    protected FlamingoFixture()
    {
        Host.SetScreenSize(1280, 720);
        ScreenLayer.Create();
        UIManager.Instance.InitManager();
        // Rows sharing a target make up its material list, one material a row. The Silver Horse
        // thus asks for 2 Chickens, 1 Stand and 1000 gold, asset type 1 being gold. Goat mixes a
        // special animal row with an asset row.
        DBTableData.GetTable<DataTable.FlamingoProductSubData>().ReplaceRows([
            Row(SilverHorse, animal: Chicken, amount: 2),
            Row(SilverHorse, obj: Stand, amount: 1),
            Row(SilverHorse, asset: 1, assetAmount: 1000),
            Row(Ram, animal: Cow, amount: 1),
            Row(Special, animal: Chicken, amount: 1, special: 1),
            Row(Goat, animal: Chicken, amount: 1, special: 1),
            Row(Goat, asset: 3, assetAmount: 2),
        ]);
        // Chicken and Cow are priced in gold and Horse in premium currency, so both ways of paying
        // for a missing animal are covered.
        DBTableData.GetTable<DataTable.AnimalShop>().ReplaceRows([
            new DataForm.AnimalShop { AnimalNo = Chicken, BuyGold = 100 },
            new DataForm.AnimalShop { AnimalNo = Cow, BuyGold = 500 },
            new DataForm.AnimalShop { AnimalNo = Horse, BuyCash = 5 },
        ]);
        // The second argument is the function number. The four event coins share 5000 and differ
        // by building number alone, while Stand and Ticket have none.
        DBTableData.GetTable<DataTable.BuildingShop>().ReplaceRows([
            Building(Stand, 0, gold: 300), Building(Recollection, 5000), Building(Safari, 5000), Building(Cave, 5000), Building(OtherCoin, 5000), Building(Ticket, 0),
        ]);
        WidgetFixtures.LoadTexts([.. Descriptions(),
            (eTextCategory.AnimalName, Chicken, 0, "Chicken"),
            (eTextCategory.AnimalName, Cow, 0, "Cow"),
            (eTextCategory.AnimalName, SilverHorse, 0, "Silver Horse"),
            (eTextCategory.AnimalName, Ram, 0, "Golden Ram"),
            (eTextCategory.AnimalName, Goat, 0, "Goat"),
            (eTextCategory.AnimalName, Special, 0, "Festival Flamingo"),
            (eTextCategory.Popup, TextPopup.CheckCompleteByCash, 0, "Finish Now"),
            (eTextCategory.Popup, TextPopup.CheckCompleteByCash, 1, "Finish now for {0} bells?"),
            (eTextCategory.Popup, TextPopup.NotEnoughFlamingoSlot, 0, "Exchange Storage Full"),
            (eTextCategory.Popup, TextPopup.PleaseCheckFlamingoAnimal, 0, "Animal Already Chosen"),
            (eTextCategory.Popup, TextPopup.DescFlamingoMaterial, 0, "Material")]);
        CharInfo.Instance.SetVisitMapType(eMapType.Farm);
        CharInfo.Instance._Status.HourPerBell = 1;
        CharInfo.Instance._Storage.GoldFlamingoStorage = 1;
    }

    /// <summary>Popup 171 of each type reads "desc" and its type.</summary>
    private static IEnumerable<(eTextCategory, int, int, string)> Descriptions() =>
        Enumerable.Range(1, 12).Select(type => (eTextCategory.Popup, TextPopup.DescFlamingoMaterial, type, "desc " + type));

    /// <summary>
    /// An override has to call this one, or the probe and the game would outlive the case and reach
    /// the next one.
    /// </summary>
    public virtual void Dispose()
    {
        _screens.Dispose();
        _game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected EngineHost Host => _game.Host;

    protected static GameInfo Game => GameInfo.Instance!;

    protected static UIManager UI => UIManager.Instance;

    /// <summary>
    /// The amount goes to whichever of animal or object is named, and the other stays at 0:
    /// Row(Ram, animal: Cow, amount: 1) has an object amount of 0. If both were named, both would
    /// receive it.
    /// </summary>
    protected static DataForm.FlamingoProductSubData Row(int target, int animal = 0, int obj = 0, int amount = 0, int asset = 0, int assetAmount = 0, int special = 0) => new()
    {
        ProductNo = target,
        AnimalNo = animal,
        AnimalAmount = animal > 0 ? amount : 0,
        ObjectNo = obj,
        ObjectAmount = obj > 0 ? amount : 0,
        AssetType = asset,
        AssetAmount = assetAmount,
        isSpecial = special,
    };

    /// <summary>
    /// Prices sit in the detail list by upgrade level, so a single level 1 entry is added even for
    /// a building whose gold is 0.
    /// </summary>
    private static DataForm.BuildingShop Building(int no, int function, int gold = 0)
    {
        var row = new DataForm.BuildingShop { BuildingNo = no, FunctionNo = function };
        row.DetailDataList.Add(new DataForm.BuildingDetailData { UpgradeLv = 1, Gold = gold });
        return row;
    }

    /// <summary>The flamingo state: a target (none for 0) in its phase seconds, the event targets and the storage.</summary>
    protected static void SetFlamingo(int target, int exchangeSeconds, (int Animal, int Amount)[]? storage = null, params int[] offers) =>
        Game._Flamingo.Init(new FlamingoInfo { ProductNo = target, RemainExchangeSecond = exchangeSeconds, RemainUpdateSecond = 3600 },
            [.. offers.Select(o => new FlamingoProductInfo { ProductNo = o, IsEvent = o == SilverHorse ? 1 : 0 })],
            [.. (storage ?? []).Select(s => new FlamingoAnimalStorageInfo { AnimalNo = s.Animal, Amount = s.Amount })]);

    /// <summary>
    /// Inventory IDs follow the position from 1 up, which keeps them distinct even when two entries
    /// share a product number.
    /// </summary>
    protected static void Hold(params (int ProductNo, int Amount)[] items) =>
        Game._Inventory.Init([.. items.Select((item, i) => new InvenAmountInfo { InventoryID = i + 1, ProductNo = item.ProductNo, Amount = item.Amount })]);

    /// <summary>
    /// Lets the host run after opening so that the screen can build itself before it is read. The
    /// type check is exact: a subclass of T fails it.
    /// </summary>
    protected T Open<T>(eUIType type, UIBaseData? data = null) where T : UIBase
    {
        UI.OpenPopup(type, data);
        Host.Run(3);
        return Assert.IsType<T>(UI.GetUI(type));
    }

    /// <summary>
    /// Null when no alert is open, and also when the open data is of another type, so a case can
    /// test for the absence of an alert.
    /// </summary>
    protected static UIPopupAlertData? Alert => ScreenProbe.GetOpenData(eUIType.Popup_Alert) as UIPopupAlertData;
}
