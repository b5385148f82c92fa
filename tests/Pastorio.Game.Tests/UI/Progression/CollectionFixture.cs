/*
 * Builds the game state that the collection and mastery screen tests start from and gives them
 * short ways to register animals, open a popup and read a grid. Field initialisers bring up the
 * game and the screen probe, then the constructor sets up the screen layer, fills the tables and
 * loads the texts, and Dispose takes probe and game down again. The table rows refer to one
 * another through the number constants, so a changed row shifts the slots, titles and prices that
 * derived cases expect. Cases share state through the GameInfo, UIManager and CharInfo singletons.
 */
using Pastorio.Engine.UI;
using Pastorio.Game.Tests.UI.Widgets;

namespace Pastorio.Game.Tests.UI.Progression;

/// <summary>
/// A headless screen layer on an empty field with small collection tables: two animal collections that
/// share the chicken (the first with a legend and a missing step-2 reward, the second with a legend number
/// that is no animal), animals of every view flag and grade kind, and a few texts. No animal is registered
/// until a case registers it.
/// </summary>
public abstract class CollectionFixture : IDisposable
{
    /// <summary>
    /// Hidden and Rare have view flag 2 in the shop rows below, NeverShown has 0 and the others
    /// with a row have 1. NoShopRow is left out of the shop table so that Parade's first legend
    /// number leads to no animal.
    /// </summary>
    public const int Chicken = 10001, Cow = 10002, Hidden = 10003, Festival = 10004, Legend = 10102, Limited = 10104, Random = 10006, NeverShown = 10007,
        Rare = 10101, ShopOnly = 10008, NoShopRow = 10999;

    /// <summary>
    /// NoRow has a name text but no primary, list or reward row, so a popup opened on it can show a
    /// title above empty slots.
    /// </summary>
    public const int Friends = 250001, Parade = 250002, NoRow = 250009;

    /// <summary>
    /// Initialisers run from top to bottom before the constructor body, so the game exists before
    /// the probe is installed and both exist before UIManager is touched.
    /// </summary>
    private readonly ScreensGame _game = ScreensGame.WithEmptyScene();
    private readonly ScreenProbe _screens = ScreenProbe.Install();

    protected CollectionFixture()
    {
        Host.SetScreenSize(1280, 720);
        Root = ScreenLayer.Create();
        UIManager.Instance.InitManager();
        // A restore price left out stays 0 and is not offered: the chicken can be bought back for
        // 80 gold and nothing else, while the cow has no price at all and so keeps its buy button
        // disabled.
        DBTableData.GetTable<DataTable.AnimalShop>().ReplaceRows([
            Shop(Chicken, 1, 1, restoreGold: 80),
            Shop(Cow, 1, 2),
            Shop(Hidden, 2, 3, restoreCash: 4),
            Shop(Festival, 1, 50, restoreLove: 10),
            Shop(Legend, 1, 101, restoreCash: 45),
            Shop(Limited, 1, 110),
            Shop(Random, 1, 10),
            Shop(NeverShown, 0, 1),
            Shop(Rare, 2, 2, restoreCoin: 3),
            Shop(ShopOnly, 1, 1),
        ]);
        // Friends fills one legend number and leaves the second at 0. Parade's 3 front and 4 back
        // places give the seven slots that the popup tests count.
        DBTableData.GetTable<DataTable.AnimalCollectionPrimaryData>().ReplaceRows([
            new DataForm.AnimalCollectionPrimaryData { CollectionNo = Friends, CollectionType = 1, FrontCount = 3, BackCount = 3, MainAnimalNo = Chicken, LegendAnimalNo1 = Legend, RewardCoin1 = 5 },
            new DataForm.AnimalCollectionPrimaryData { CollectionNo = Parade, CollectionType = 2, FrontCount = 3, BackCount = 4, MainAnimalNo = Festival, LegendAnimalNo1 = NoShopRow, LegendAnimalNo2 = Random },
        ]);
        // The chicken is in both collections, so registering it changes both. Friends needs
        // chicken and cow for step 1 and the hare for step 2. Parade has no step 2 animals, so
        // that step counts as complete as soon as step 1 is.
        DBTableData.GetTable<DataTable.AnimalCollectionListData>().ReplaceRows([
            List(Friends, 1, Chicken), List(Friends, 1, Cow), List(Friends, 2, Hidden),
            List(Parade, 1, Festival), List(Parade, 1, Chicken),
        ]);
        // The rows cover three reward shapes: an object (Friends step 1, Parade step 2), goods
        // with object number 0 (Parade step 1), and no row at all (Friends step 2).
        DBTableData.GetTable<DataTable.AnimalCollectionRewardData>().ReplaceRows([
            new DataForm.AnimalCollectionRewardData { CollectionNo = Friends, StepNo = 1, RewardObjectNo = Limited },
            new DataForm.AnimalCollectionRewardData { CollectionNo = Parade, StepNo = 1, RewardObjectNo = 0, RewardGold = 100 },
            new DataForm.AnimalCollectionRewardData { CollectionNo = Parade, StepNo = 2, RewardObjectNo = Rare },
        ]);
        // Tests compare the formatted texts in full, so a changed word here breaks them. For
        // example "{0}: step {1} complete!" with Friends and step 1 must read "Farm Friends: step
        // 1 complete!".
        WidgetFixtures.LoadTexts(
            (eTextCategory.AnimalName, Chicken, 0, "Chicken"),
            (eTextCategory.AnimalName, Cow, 0, "Cow"),
            (eTextCategory.AnimalName, Hidden, 0, "Hidden Hare"),
            (eTextCategory.AnimalName, Festival, 0, "Festival Fox"),
            (eTextCategory.AnimalName, Legend, 0, "Silver Horse"),
            (eTextCategory.AnimalName, Limited, 0, "Limited Lamb"),
            (eTextCategory.AnimalName, Random, 0, "Random Rabbit"),
            (eTextCategory.AnimalName, Rare, 0, "Rare Ram"),
            (eTextCategory.AnimalName, ShopOnly, 0, "Shop Goat"),
            (eTextCategory.CollectionName, Friends, 0, "Farm Friends"),
            (eTextCategory.CollectionName, Parade, 0, "Meadow Parade"),
            (eTextCategory.CollectionName, NoRow, 0, "Lost Set"),
            (eTextCategory.Info, TextInfo.CollectionFilter, 1, "Sort"),
            (eTextCategory.Info, TextInfo.CollectionFilter, 13, "View"),
            (eTextCategory.Info, TextInfo.CollectionFilter, 14, "Table Order"),
            (eTextCategory.Info, TextInfo.CollectionFilter, 15, "Reverse Order"),
            (eTextCategory.Info, TextInfo.CollectionFilter, 16, "Mastery"),
            (eTextCategory.Info, TextInfo.Collection, 0, "Dishes {0} / {1}"),
            (eTextCategory.Info, TextInfo.Collection, 2, "Decorations {0} / {1}"),
            (eTextCategory.Info, TextInfo.ButtonName, 1, "Close"),
            (eTextCategory.Info, TextInfo.ButtonName, 6, "Buy"),
            (eTextCategory.Popup, TextPopup.CheckBuyProduct, 0, "Confirm"),
            (eTextCategory.Popup, TextPopup.CheckBuyProduct, 1, "Buy this?"),
            (eTextCategory.Popup, TextPopup.CompleteCollection, 0, "{0}: step {1} complete!"),
            (eTextCategory.Popup, TextPopup.CompleteCollection, 1, "{0} complete!"),
            (eTextCategory.Popup, TextPopup.CompleteCollection, 2, "{0}: step {1} reward"),
            (eTextCategory.Popup, TextPopup.CompleteCollection, 3, "{0} decorations collected!"),
            (eTextCategory.Popup, TextPopup.CompleteCollection, 4, "{0}: collection reward"),
            (eTextCategory.Popup, TextPopup.MasteryLvUp2, 0, "{0} reached mastery Lv.{1}!"),
            (eTextCategory.Popup, TextPopup.MasteryLvUp, 1, "Mastery Lv.{0}"),
            (eTextCategory.Popup, TextPopup.GetNewObject, 1, "A new animal!"),
            (eTextCategory.Popup, TextPopup.GetNewObject, 2, "A new object!"),
            (eTextCategory.CollectionName, 270001, 0, "Starter Set"),
            (eTextCategory.BuildingName, 20001, 0, "Home"),
            (eTextCategory.Popup, TextPopup.NotEnoughAnimalCertificate, 0, "Field full"));
        CharInfo.Instance.SetVisitMapType(eMapType.Farm);
        CharInfo.Instance._Status.AnimalPoint = 12345;
    }

    public virtual void Dispose()
    {
        // The probe was installed after the game, so it is removed first, while the game is still
        // up. An override must call this base method or both stay behind for the next case.
        _screens.Dispose();
        _game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected UIRoot Root { get; }

    protected EngineHost Host => _game.Host;

    protected ScreensGame TheGame => _game;

    /// <summary>
    /// Looked up at each use instead of being kept in a field, so it follows the current game
    /// instance.
    /// </summary>
    protected static GameInfo Game => GameInfo.Instance!;

    protected static UIManager UI => UIManager.Instance;

    protected static DataForm.AnimalShop Shop(int no, int viewFlag, int grade, int restoreGold = 0, int restoreCash = 0, int restoreLove = 0, int restoreCoin = 0) => new()
    {
        AnimalNo = no,
        ViewFlag = viewFlag,
        Grade = grade,
        RestoreGold = restoreGold,
        RestoreCash = restoreCash,
        RestoreLove = restoreLove,
        RestoreCoin = restoreCoin,
    };

    protected static DataForm.AnimalCollectionListData List(int collectionNo, int step, int animalNo) => new() { CollectionNo = collectionNo, StepNo = step, AnimalNo = animalNo };

    /// <summary>Registers the animals at level 1 (or the level given by a pair).</summary>
    protected static void Register(params int[] animals)
    {
        // Writes to the mastery data alone. A panel that is already open keeps its old pictures
        // until it is refreshed, so cases register before they open a popup or call the refresh
        // themselves.
        foreach (int no in animals) Game._AnimalMastery.Update(new AnimalMasteryInfo { AnimalNo = no, Lv = 1, MaxLvExp = 10 });
    }

    protected static T Open<T>(eUIType kind, UIBaseData? data = null) where T : UIBase
    {
        // IsType accepts exactly T, not a subclass, and rejects null, so a popup that did not open
        // stops the case here and not at a later member access.
        UI.OpenPopup(kind, data);
        return Assert.IsType<T>(UI.GetUI(kind));
    }

    /// <summary>The visible grid rows of a tab, in row order, each as the shown cells' names ("" for a hidden cell).</summary>
    protected static List<string[]> Cells<TRow>(UICollection tab, Func<TRow, int, (bool Shown, string Name)> cell) where TRow : UIWrapItem
    {
        var rows = new List<(int Index, string[] Cells)>();
        WrapContent list = tab._wrapContent!;
        foreach (Transform item in list.Items)
        {
            // The list reuses its items, so hidden ones and those without the wanted row component
            // are passed over.
            if (!item.GameObject.ActiveSelf || item.GameObject.GetComponent<TRow>() is not { } row) continue;
            // Row indexes run downwards from 0: the top row is 0, the next -1, then -2. Items
            // whose index lies outside the list's range hold no row of the tab.
            int real = list.RealIndexOf(item);
            if (real < list.MinIndex || real > list.MaxIndex) continue;
            // Negating the index turns 0, -1, -2 into 0, 1, 2, so the ascending sort below gives
            // the rows from top to bottom.
            rows.Add((-real, [.. Enumerable.Range(0, UICollection.CellsPerRow).Select(i => cell(row, i)).Select(c => c.Shown ? c.Name : string.Empty)]));
        }
        return [.. rows.OrderBy(r => r.Index).Select(r => r.Cells)];
    }
}
