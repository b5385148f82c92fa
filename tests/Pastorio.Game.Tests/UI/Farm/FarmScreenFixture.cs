/*
 * Builds the headless farm that the screen tests run on and takes it down again. The constructor
 * installs the field and the popup probes, then fills the building, seed and shop tables with
 * small fixed numbers that the tests calculate with. A test then adds plots with Plot, opens a
 * screen with Open, which also steps the frames it needs, and answers a question with Confirm.
 * Everything goes through the game's singletons, so Dispose has to empty them for the next test.
 */
using Pastorio.Game.Tests.World;
using Pastorio.Game.Tests.World.Buildings;

namespace Pastorio.Game.Tests.UI.Farm;

/// <summary>
/// The crop screens on a headless field: the real greenhouse, plot popup and seed shop templates, the
/// question, goods-choice and alert popups recording their records, plot units made from farm records, and
/// seed rows of the test's own.
/// </summary>
internal sealed class FarmScreenFixture : IDisposable
{
    public const int GoldPlot = 22003, CashPlot = 22005, TownPlot = 22020;
    public const int Rice = 33101, Wheat = 33102, Corn = 33103;

    public FarmScreenFixture(params eUIType[] recorded)
    {
        Field = new FieldUnitsFixture();
        // Popups named by the caller join the three that are recorded for every test, so their
        // opening data can be read back through ScreenProbe.GetOpenData.
        Screens = ScreenProbe.Install([eUIType.Popup_Question, eUIType.Popup_Select_Goods, eUIType.Popup_Alert, .. recorded]);
        Field.Host.SetScreenSize(1280, 720);
        UIManager.Instance.InitManager();
        _ = GameInfo.Instance!;
        CharInfo.Instance.SetVisitMapType(eMapType.Farm);
        BuildingRows.Add(GoldPlot, eUnitFunctionType.farm, size: 11, limit: 12, gold: 50);
        // The cash price sits on the first detail row. Its limit of 6 and the gold plot's 12 make
        // the 18 shown in the greenhouse's slot count.
        BuildingRows.Add(CashPlot, eUnitFunctionType.farm, size: 11, limit: 6).DetailDataList[0].Cash = 3;
        BuildingRows.Add(TownPlot, eUnitFunctionType.farm_town, size: 11, limit: 12);
        // Growth and life are in minutes while plot intervals are in seconds: rice takes 600 s,
        // and wheat left at -3600 s is rotten. Changing these numbers changes expected prices,
        // gauges and rewards in the tests.
        DBTableData.GetTable<DataTable.SeedShop>().ReplaceRows(
        [
            new DataForm.SeedShop { SeedNo = Rice, GrowthTime = 10, Life = 60, BuyGold = 40, SellGold = 20, SellExp = 1 },
            new DataForm.SeedShop { SeedNo = Wheat, GrowthTime = 10, Life = 60, BuyGold = 10, SellGold = 60, SellExp = 3 },
            new DataForm.SeedShop { SeedNo = Corn, GrowthTime = 60, Life = 60, BuyLove = 2 },
        ]);
        GameInfo.Instance!._Shop.SetList(
        [
            new ShopProductInfo { ProductNo = Wheat, Type = (int)eShopType.Seed },
            new ShopProductInfo { ProductNo = Rice, Type = (int)eShopType.Seed },
            new ShopProductInfo { ProductNo = Corn, Type = (int)eShopType.Seed_town },
        ]);
    }

    public FieldUnitsFixture Field { get; }

    public ScreenProbe Screens { get; }

    public static Pastorio.State.Production.Farm Model => GameInfo.Instance!._Farm;

    /// <summary>A plot record (in the greenhouse unless told otherwise) and its unit.</summary>
    public UnitBuilding_Farm Plot(int id, int seedNo = 0, int interval = 0, int no = GoldPlot, bool greenHouse = true)
    {
        // The record enters the model before the unit with the same id is created, so both sides
        // know the plot.
        Model.Update(new FarmData { BuildingID = id, SeedNo = seedNo, GrowthInterval = interval, IsGreenHouse = greenHouse ? 1 : 0 });
        // The id picks the cell, ten to a row, so different ids do not share one: id 11 stands at
        // (3, 3) and id 100 at (2, 12).
        return Assert.IsType<UnitBuilding_Farm>(Field.Units.CreateBuilding(WorldFixture.Building(id, no, 2 + id % 10, 2 + id / 10)));
    }

    public void Settle()
    {
        // Twelve frames of 1/60 s make 0.2 s, in which popups can finish opening or closing.
        for (int i = 0; i < 12; i++) Field.Host.Step(1f / 60f);
    }

    /// <summary>
    /// Fails unless the popup open under this type is exactly a T; a subclass does not pass.
    /// </summary>
    public T Open<T>(eUIType type, UIBaseData? data = null) where T : UIBase
    {
        UIManager.Instance.OpenPopup(type, data);
        Settle();
        return Assert.IsType<T>(UIManager.Instance.GetUI(type));
    }

    /// <summary>The open question's record, confirmed.</summary>
    public static UIPopupQuestionData Confirm()
    {
        // The record is fetched before the popup closes, and the action runs after it, so a popup
        // opened by the action is not closed by this method.
        var question = Assert.IsType<UIPopupQuestionData>(ScreenProbe.GetOpenData(eUIType.Popup_Question));
        UIManager.Instance.ClosePopup(eUIType.Popup_Question);
        question._okButton!._action!(question);
        return question;
    }

    public void Dispose()
    {
        // Popups close while the field and probes still exist, then the shared farm and shop are
        // emptied, and the probes and field go in the reverse order of their creation.
        UIManager.Instance.CloseAllPopup();
        GameInfo.Instance?._Farm.Clear();
        GameInfo.Instance?._Shop.SetList([]);
        Screens.Dispose();
        Field.Dispose();
    }
}
