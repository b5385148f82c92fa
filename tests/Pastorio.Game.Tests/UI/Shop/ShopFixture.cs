/*
 * Prepares the game state that shop tests start from and clears it again. Field initializers start
 * the game and the screen probe, then the constructor builds the screen layer, starts UIManager,
 * loads tables and texts into process-wide stores and sets up the player. A derived constructor
 * runs after all this, so it can replace rows or texts. The static helpers make shop records,
 * building rows and placed buildings for the tests to arrange their cases with.
 */
using Pastorio.Engine.UI;
using Pastorio.Game.Tests.Data;

namespace Pastorio.Game.Tests.UI.Shop;

/// <summary>
/// A headless screen layer with the shop's design rows, a few texts and a player at level 5 with 10 animal
/// points, 10,000 gold and 50 cash on the farm. The product numbers name the rows each case needs.
/// </summary>
public abstract class ShopFixture : IDisposable
{
    public const int Cow = 10001;
    public const int Egg = 10901;
    /// <summary>
    /// Has no row in the animal table below, for cases where a product number finds no design data.
    /// </summary>
    public const int NoRowAnimal = 10999;
    public const int CashFarm = 22005;
    public const int Fence = 23001;
    public const int Bakery = 20201;
    public const int Tower = 20962;
    public const int BeachHut = 20501;
    public const int TownHall = 20601;
    public const int Temple = 20701;
    public const int FarmMap = 60001;
    public const int Certification = 60121;
    public const int Skill = 220001;
    public const int Effect = 68001;
    public const int Ingredient = 1000001;
    public const int MegaPhone = 170001;
    /// <summary>
    /// Neither this number nor the in-app one below has a row in the tables inserted here.
    /// </summary>
    public const int GiftBox = 240001;
    public const int InApp = 70001;

    /// <summary>
    /// Initializers run in written order and before the constructor body, so the game exists before
    /// the probe is installed and before Host is first used.
    /// </summary>
    private readonly ScreensGame _game = ScreensGame.WithEmptyScene();
    private readonly ScreenProbe _screens = ScreenProbe.Install();

    internal ScreenProbe Screens => _screens;
    protected readonly UIRoot _root;

    protected ShopFixture()
    {
        Host.SetScreenSize(1280, 720);
        _root = ScreenLayer.Create();
        UIManager.Instance.InitManager();
        // Tables and texts are static state, so they are loaded again for each test and one test's
        // replaced rows do not carry over to the next.
        InsertTables();
        WriteTexts();

        CharInfo info = CharInfo.Instance;
        info.SetVisitMapType(eMapType.Farm);
        // Level 5 lies between the rows' limits: it meets the bakery's 3 but not the tower's 25.
        info._Status.Lv = 5;
        // Covers the bakery's 2 points but not the temple's 50.
        info._Status.AnimalPoint = 10;
        // Exactly the farm map's price of 10000 and half of the tower's 20000, so both sides of
        // the money check can be reached.
        info._Goods.Gold = 10000;
        info._Goods.Cash_Paid = 50;
        info._Map.MaxGoldAnimal = 1;
    }

    /// <summary>
    /// Takes things down in reverse order of creation: the probe first, then the game it was
    /// installed on. An override has to call the base, or both stay in place for the next test.
    /// </summary>
    public virtual void Dispose()
    {
        _screens.Dispose();
        _game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected EngineHost Host => _game.Host;

    protected static UIManager UI => UIManager.Instance;

    /// <summary>A building of the number placed on the field.</summary>
    protected static void Place(int buildingNo, int id)
    {
        // Packages are installed before the building is created. The assert stops a test here, in
        // its setup, if no building came out, instead of at a later and less clear check.
        WorldPackages.Install(ResourceManager.Instance);
        Assert.NotNull(UnitManager.Instance.CreateBuilding(new BuildingData { BuildingID = id, BuildingNo = buildingNo, Lv = 1 }));
    }

    /// <summary>A shop record of the product: permanent unless a sale time is given.</summary>
    public static ShopProductInfo Product(int productNo, int limitLv = 0, int? remainSecond = null, int tile = 0, int tag = 0, int type = 0) => new()
    {
        ProductNo = productNo,
        LimitLv = limitLv,
        IsPermanent = remainSecond is null ? 1 : 0,
        RemainSecond = remainSecond ?? 0,
        Tile = tile,
        Tag = tag,
        Type = type,
    };

    /// <summary>
    /// Makes a row with one upgrade level and one limit entry. The field flag sets Use_Field and
    /// Use_Sand to opposite values, so a building stands on one ground only: the beach hut, with
    /// field false, gets 0 and 1.
    /// </summary>
    protected static DataForm.BuildingShop Building(int no, int function, int gold, int cash, int exp, int limitLv, int count, int ap = 0, bool field = true)
    {
        var row = new DataForm.BuildingShop { BuildingNo = no, FunctionNo = function, AnimalPoint = ap, Use_Field = field ? 1 : 0, Use_Sand = field ? 0 : 1 };
        row.DetailDataList.Add(new DataForm.BuildingDetailData { UpgradeLv = 1, Gold = gold, Cash = cash, Exp = exp });
        // Allows count buildings from member level limitLv on; the bakery's 3 and 2 mean two of
        // them at level 3.
        row.LimitDataList.Add(new DataForm.BuildingLimitData { MemberLv = limitLv, BuildCount = count });
        return row;
    }

    private static void InsertTables()
    {
        var buildings = new DataTable.BuildingShop();
        // The numbers after the function are gold, cash, exp, level limit and count, so the tower
        // costs 20000 gold, carries 200 exp and allows one at level 25.
        buildings.ReplaceRows(
        [
            Building(CashFarm, 10, 0, 3, 2, 3, 6),
            Building(Fence, 1000, 10, 0, 0, 1, 9999),
            Building(Bakery, 6, 1000, 0, 1500, 3, 2, ap: 2),
            Building(Tower, 6, 20000, 0, 200, 25, 1),
            Building(BeachHut, 6, 400, 0, 0, 1, 3, field: false),
            Building(TownHall, 80, 500, 0, 0, 1, 1),
            Building(Temple, 6, 100, 0, 0, 1, 5, ap: 50),
        ]);
        DBTableData.InsertDataTable("BuildingShop", buildings);

        var animals = new DataTable.AnimalShop();
        // The egg is priced in two currencies, 50 gold and 1 love, while the cow costs gold alone.
        animals.ReplaceRows(
        [
            new DataForm.AnimalShop { AnimalNo = Cow, BuyGold = 100, LimitLv = 1 },
            new DataForm.AnimalShop { AnimalNo = Egg, Category = 1000, BuyGold = 50, BuyLove = 1, LimitLv = 2 },
        ]);
        DBTableData.InsertDataTable("AnimalShop", animals);

        var cash = new DataTable.CashShop();
        // The three certifications share type 31 and differ in what stops the player: 60121 is
        // within reach, 60122 needs level 10 against 5, and 60123 needs 20 animal points against
        // 10.
        cash.ReplaceRows(
        [
            new DataForm.CashShop { ProductNo = FarmMap, Type = 10, Value = 1, BuyGold = 10000, LimitLv = 1 },
            new DataForm.CashShop { ProductNo = Certification, Type = 31, Value = 1, BuyGold = 3000, LimitLv = 2 },
            new DataForm.CashShop { ProductNo = 60122, Type = 31, Value = 2, BuyGold = 6000, LimitLv = 10 },
            new DataForm.CashShop { ProductNo = 60123, Type = 31, Value = 3, BuyGold = 9000, LimitLv = 1, AnimalPoint = 20 },
        ]);
        DBTableData.InsertDataTable("CashShop", cash);

        var skills = new DataTable.SkillShopData();
        skills.ReplaceRows([new DataForm.SkillShopData { SkillNo = Skill, BuyCrown = 5 }]);
        DBTableData.InsertDataTable("SkillShopData", skills);
        var effects = new DataTable.AnimalEffectData();
        effects.ReplaceRows([new DataForm.AnimalEffectData { ProductNo = Effect, BuyCash = 2, BuyEgg = 3 }]);
        DBTableData.InsertDataTable("AnimalEffectData", effects);
        var ingredients = new DataTable.CookingIngredientShopData();
        ingredients.ReplaceRows([new DataForm.CookingIngredientShopData { ProductNo = Ingredient, BuyGold = 50, BuyCoin = 1 }]);
        DBTableData.InsertDataTable("CookingIngredientShopData", ingredients);
        var phones = new DataTable.MegaPhoneShopData();
        phones.ReplaceRows([new DataForm.MegaPhoneShopData { ProductNo = MegaPhone, BuyCash = 2 }]);
        DBTableData.InsertDataTable("MegaPhoneShopData", phones);
    }

    private static void WriteTexts()
    {
        var rows = new List<Language>();
        // The array index becomes the text's number, so the empty strings hold places: without
        // them "Join a town" would no longer be number 14.
        string[] lock13 = ["Buy", "Short", "Full", "Not here", "Level {0}", "Built", "Tutorial", "Sold out", "Ended", "Free", "{0} AP", "", "", "", "Join a town", "Town Lv {0}", "", "Friendship {0}"];
        for (int i = 0; i < lock13.Length; i++) rows.Add(new Language((int)eTextCategory.Info, i, TextInfo.ShopBuyCategory, 0, 0, 0, 0, lock13[i]));
        // In top tab order, so index 3, "Special", is the caption of tab 3.
        string[] tabs = ["Picks", "Animals", "Buildings", "Special"];
        for (int i = 0; i < tabs.Length; i++) rows.Add(new Language((int)eTextCategory.Info, i, ShopTemplates.CaptionKey, 0, 0, 0, 0, tabs[i]));
        rows.Add(new Language((int)eTextCategory.Info, ShopTemplates.CaptionTag + 1, ShopTemplates.CaptionKey, 0, 0, 0, 0, "Event"));
        rows.Add(new Language((int)eTextCategory.Popup, 2, TextPopup.SelectBuyAmount, 0, 0, 0, 0, "Up to {0}"));
        // The placeholders stand in reverse order, so arguments passed the wrong way round would
        // show in the text.
        rows.Add(new Language((int)eTextCategory.Popup, 3, TextPopup.SelectBuyAmount, 0, 0, 0, 0, "{1} more every {0}"));
        rows.Add(new Language((int)eTextCategory.Popup, 5, TextPopup.SelectBuyAmount, 0, 0, 0, 0, "Town map only"));
        rows.Add(new Language((int)eTextCategory.Popup, 6, TextPopup.SelectBuyAmount, 0, 0, 0, 0, "To the animal storage"));
        // Number 2 has different words under the buy, hatch and sell keys, so a test can tell
        // which key a popup used.
        rows.Add(new Language((int)eTextCategory.Popup, 2, TextPopup.SelectHatchAmount, 0, 0, 0, 0, "Hatch up to {0}"));
        rows.Add(new Language((int)eTextCategory.Popup, 2, TextPopup.SelectSellAmount, 0, 0, 0, 0, "Sell up to {0}"));
        rows.Add(new Language((int)eTextCategory.AnimalName, 0, Cow, 0, 0, 0, 0, "Cow"));
        rows.Add(new Language((int)eTextCategory.BuildingName, 0, Tower, 0, 0, 0, 0, "Tower"));
        // The file has to be written before LoadTextData reads that language.
        DataFolders.WriteResource("Text/Language_en", DataFolders.Texts([.. rows]));
        TextData.LoadTextData(eLanguageType.en);
    }
}
