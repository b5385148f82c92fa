/*
 * Sets up what the building description tests stand on: a field, a screen probe, an initialised UI
 * manager and the few texts the popups print. A test creates the fixture, registers levels through
 * Building, then opens a popup through Open. The manager and tables are shared state, so the
 * fixture must be disposed after each test.
 */
using Pastorio.Game.Tests.UI.Widgets;
using Pastorio.Game.Tests.World;
using Pastorio.Game.Tests.World.Buildings;

namespace Pastorio.Game.Tests.UI.Buildings;

/// <summary>A small field with the screen manager, the building popups' texts and a way to give a building number its levels.</summary>
internal sealed class BuildingPopupFixture : IDisposable
{
    public const int Shed = 20231;

    /// <summary>
    /// Created by its initializer, so the field exists before the constructor body installs the
    /// screens.
    /// </summary>
    private readonly FieldUnitsFixture _field = new();
    private readonly ScreenProbe _screens;

    public BuildingPopupFixture()
    {
        // The probe is installed before the manager is initialised, so the manager starts with it
        // in place.
        _screens = ScreenProbe.Install();
        UIManager.Instance.InitManager();
        // The placeholders are filled by the popups: with a produce time of 2, "Every {0} min" is
        // shown as "Every 2 min".
        WidgetFixtures.LoadTexts(
            (eTextCategory.BuildingName, Shed, 0, "Shed"),
            (eTextCategory.Popup, 31, 2, "Every {0} min"),
            (eTextCategory.Info, 5, 26, "Sold Out"),
            (eTextCategory.Info, 5, 33, "From Lv.{0}"),
            (eTextCategory.Info, 45, 0, "Size {0}>{1}"),
            (eTextCategory.Info, 45, 1, "Catch {0}>{1}"),
            (eTextCategory.Info, 45, 2, "Rest {0}>{1}"),
            (eTextCategory.Info, 45, 3, "Squirrels"),
            (eTextCategory.Info, 45, 4, "Grew"),
            (eTextCategory.Info, 45, 5, "More"),
            (eTextCategory.Info, 45, 6, "Sooner"));
    }

    public FieldUnitsFixture Field => _field;

    public static UIManager Manager => UIManager.Instance;

    /// <summary>A level row: a gold price when <paramref name="gold"/> is above 0, else the other prices.</summary>
    public static DataForm.BuildingDetailData Level(int lv, int gold = 0, int cash = 0, int love = 0, int coin = 0, int limit = 1, int passive = 0, int min = 0, int max = 0, int time = 0) =>
        new() { UpgradeLv = lv, Gold = gold, Cash = cash, Love = love, Coin = coin, LimitLv = limit, PassiveValue = passive, MinPassiveValue = min, MaxPassiveValue = max, ProduceTime = time, Size = 11 };

    /// <summary>The building number with these levels (in this order) and function kind.</summary>
    public static DataForm.BuildingShop Building(int function, params DataForm.BuildingDetailData[] levels) => Building(Shed, function, levels);

    public static DataForm.BuildingShop Building(int no, int function, params DataForm.BuildingDetailData[] levels)
    {
        DataForm.BuildingShop row = BuildingRows.Add(no, (eUnitFunctionType)function, size: 11, limit: 5);
        // Rows that Add created are removed, so the building has exactly the levels given. Order
        // and duplicates are kept, which lets a test give level 2 twice.
        row.DetailDataList.Clear();
        row.DetailDataList.AddRange(levels);
        return row;
    }

    /// <summary>
    /// Reads the popup straight after opening, without running any frames, and accepts derived
    /// classes of T.
    /// </summary>
    public static T Open<T>(eUIType type, UIBaseData data) where T : UIBase
    {
        Manager.OpenPopup(type, data);
        return Assert.IsAssignableFrom<T>(Manager.GetUI(type));
    }

    /// <summary>
    /// Undone in the reverse of setup, screens before field.
    /// </summary>
    public void Dispose()
    {
        _screens.Dispose();
        _field.Dispose();
    }
}
