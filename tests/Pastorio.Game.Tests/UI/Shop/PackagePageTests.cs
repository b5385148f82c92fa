/*
 * Checks what the package page and its popups list, show and open for a given player state. Reward
 * lines are compared as plain text: Describe turns each produced line into a string, and Resolve
 * fills the text addresses in the expected ones. Tests of drawn screens read the widgets through
 * VisibleRows, Badge and Shows. The state behind the screens is reached through statics such as
 * Info, TextData and GameConfig.Current, so every test creates its PackageRoad first, arranges the
 * player's state next, and only then opens or queries a screen.
 */
using Pastorio.Engine.UI;
using System.Text.RegularExpressions;
using Pastorio.Game.Tests.Data;
using static Pastorio.Game.Tests.UI.Shop.PackageRoad;
using InAppReward = Pastorio.UI.Screens.Shop.UIPopupBuyPackageInapp.InAppReward;

namespace Pastorio.Game.Tests.UI.Shop;

/// <summary>The package page, its confirmation popups and the refund-policy opener, over the sample content and the player's state.</summary>
[Collection(EngineCollection.Name)]
public sealed partial class PackagePageTests
{
    private const int Offerwall = 82099;

    /// <summary>One line as "kind amount", "product N xA" or "caution text", with its caption in quotes.</summary>
    private static string Describe(InAppReward line)
    {
        // The goods type decides which amount field is printed. None stands for a caution, whose
        // text is in _name, and a kind without its own arm prints only its name, with no amount.
        eGoodsType kind = Utils.GetGoodsType(line);
        string goods = kind switch
        {
            eGoodsType.None => "caution " + line._name,
            eGoodsType.Cash => "cash " + line._cash,
            eGoodsType.Cash_Free => "cash_free " + line._cash_free,
            eGoodsType.Gold => "gold " + line._gold,
            eGoodsType.Love => "love " + line._love,
            eGoodsType.TownScore => "townScore " + line._townScore,
            eGoodsType.Product => "product " + line._productNo + " x" + line._amount,
            _ => kind.ToString(),
        };
        // A caution's _name is already in the text, so it is not quoted again. A cash line of 185
        // captioned "Lv.10 ..." becomes "cash 185 'Lv.10 ...'", while one with an empty name stays
        // "cash 500".
        return kind == eGoodsType.None || line._name.Length == 0 ? goods : goods + " '" + line._name + "'";
    }

    /// <summary>Each "{Category/key/type}" replaced by that text.</summary>
    private static string Resolve(string line) => TextAddress().Replace(line, m =>
        TextData.GetText(Enum.Parse<eTextCategory>(m.Groups[1].Value), int.Parse(m.Groups[2].Value), int.Parse(m.Groups[3].Value)));

    /// <summary>
    /// The three groups are the category, the key and the type, so "{Info/70/1}" becomes
    /// GetText(eTextCategory.Info, 70, 1). Text outside the braces passes through unchanged, and an
    /// unknown category name makes Enum.Parse throw.
    /// </summary>
    [GeneratedRegex(@"\{(\w+)/(\d+)/(\d+)\}")]
    private static partial Regex TextAddress();

    /// <summary>
    /// Puts the player into a named state. An unlisted name, including the empty one used by most
    /// rows, changes nothing and leaves the state that PackageRoad set up.
    /// </summary>
    private static void Arrange(string setup)
    {
        Package package = Info._Package;
        switch (setup)
        {
            // A running subscription with ten days left, counted in seconds, and one reward row.
            // This is what switches the flat-rate lines to their longer form and brings up the
            // flat-rate tab.
            case "subscription":
                package.UpdateFlatRateInApp(new FlatRateInfo { RemainTime = 10 * 86400, RewardDay = 1 }, [new FlatRateRewardInfo { Day = 1 }]);
                break;
            case "town":
                // A town number other than 0 gives the player a town, which adds the "townScore
                // 100" line to the Special product.
                Info._Town.Update(new TownInfo { TownNo = 7 }, []);
                break;
        }
    }

    /// <summary>
    /// Two cautions enclose what is granted at once, and the level rewards follow. The six steps go
    /// from Lv.10 to Lv.60 by 10, each paying 10 cash more than the last: 185, 195, up to 235.
    /// </summary>
    private static readonly string[] BenLines =
    [
        "caution {Info/71/1}", "cash 500", "product 19012 x1", "caution {Info/71/0}",
        "cash 185 'Lv.10 {Info/3/2}'", "cash 195 'Lv.20 {Info/3/2}'", "cash 205 'Lv.30 {Info/3/2}'",
        "cash 215 'Lv.40 {Info/3/2}'", "cash 225 'Lv.50 {Info/3/2}'", "cash 235 'Lv.60 {Info/3/2}'",
    ];

    /// <summary>
    /// The same shape as BenLines with other numbers: the steps go from Lv.60 to Lv.85 by 5, and
    /// the cash again grows by 10 a step, from 375 to 425.
    /// </summary>
    private static readonly string[] RenLines =
    [
        "caution {Info/72/1}", "cash 400", "product 19013 x1", "caution {Info/72/0}",
        "cash 375 'Lv.60 {Info/3/2}'", "cash 385 'Lv.65 {Info/3/2}'", "cash 395 'Lv.70 {Info/3/2}'",
        "cash 405 'Lv.75 {Info/3/2}'", "cash 415 'Lv.80 {Info/3/2}'", "cash 425 'Lv.85 {Info/3/2}'",
    ];

    /// <summary>Product, set-up, the package popup's lines, and whether the older popup lists them too (else nothing).</summary>
    public static TheoryData<int, string, string[], bool> RewardLines => new()
    {
        { Cash, "", ["cash 1000", "cash_free 200"], true },
        { FlatRate, "", ["caution {Info/70/1}", "cash 300", "cash_free 30", "cash_free 9 '{Info/70/0}'", "love 20 '{Info/70/0}'", "caution {Info/70/2}"], true },
        {
            FlatRate, "subscription",
            ["caution {Info/70/3}", "caution {Info/70/5}", "cash_free 100 '{Info/70/4}'", "cash 300", "cash_free 30", "cash_free 9 '{Info/70/0}'", "love 20 '{Info/70/0}'", "caution {Info/70/8}"],
            true
        },
        { Ben, "", BenLines, true },
        { Ren, "", RenLines, true },
        { SeasonPassProduct, "", ["caution {Popup/120/1}", "caution {Popup/120/2}", "caution {Popup/120/3}", "caution {Popup/120/4}"], false },
        { Special, "", ["cash_free 120", "gold 20000", "product 20961 x1"], true }, // the town-score line left out without a town
        { Special, "town", ["cash_free 120", "gold 20000", "product 20961 x1", "townScore 100"], true },
        { WelcomeBox, "", ["gold 500", "product 10901 x2"], false }, // a free package: its own gift box
        { Custom, "", [], false },
        { Gold, "", [], false },
    };

    [Theory]
    [MemberData(nameof(RewardLines))]
    public void The_reward_lines_follow_the_product_s_category(int productNo, string setup, string[] lines, bool older)
    {
        using var road = new PackageRoad();
        Arrange(setup);
        // The addresses are resolved inside the test, not in the table, because the member data is
        // evaluated outside the test body, where no PackageRoad is guaranteed to be in place.
        string[] expected = [.. lines.Select(Resolve)];

        // Order counts in both comparisons. The older form must give either the same lines or none
        // at all: WelcomeBox, for example, has two lines in the package form and an empty older
        // list.
        Assert.Equal(expected, InAppRewardLines.Get(productNo, InAppRewardLines.Form.Package).Select(Describe));
        Assert.Equal(older ? expected : [], InAppRewardLines.Get(productNo, InAppRewardLines.Form.Older).Select(Describe));
    }

    /// <summary>
    /// Returns the rows a player would see, top first: inactive items are dropped and the rest
    /// sorted by falling Y, so index 0 is the highest row whatever order the list keeps its items
    /// in.
    /// </summary>
    private static List<T> VisibleRows<T>(WrapContent list) where T : Component =>
        [.. list.Items.Where(i => i.GameObject.ActiveSelf).OrderByDescending(i => i.LocalPosition.Y).Select(i => i.GameObject.GetComponent<T>()!)];

    [Fact]
    public void The_package_popup_shows_the_product_row_and_a_row_a_line_captioned_or_named_and_buy_runs_the_opener_s_action_and_closes()
    {
        using var road = new PackageRoad();
        // Collects the product number of the data handed to the button's action, which shows both
        // that the action ran once and what it was given.
        var bought = new List<int>();
        UIShop.ShopItemInfo info = road.OpenPage().ConvertShopItemInfo(ShopFixture.Product(FlatRate));
        UIManager.Instance.OpenPopup(eUIType.Popup_Buy_InApp_New, new UIPopupBuyPackageInappData
        {
            _info = info,
            _productNo = FlatRate,
            _buyButton = new UIPopupButton { _action = d => bought.Add(d._productNo) },
        });
        var popup = (UIPopupBuyPackageInapp)UIManager.Instance.GetUI(eUIType.Popup_Buy_InApp_New)!;

        Assert.Equal(TextData.GetProductName(FlatRate), popup._contents!._title!.Text);
        // The popup must show the very item it was opened with, so this compares references and
        // not contents.
        Assert.Same(info, popup._contents._shopItem!._item!._info);
        Assert.False(popup._contents._refundJA!.ActiveSelf);
        List<UIPackageInappRewardItem> rows = VisibleRows<UIPackageInappRewardItem>(popup._wrapContent!);
        // The six rows are the flat-rate lines without a subscription: caution, cash 300,
        // cash_free 30, cash_free 9, love 20, caution. That is why row 0 is checked as a caution,
        // row 1 for a plain goods name and row 3 for its caption and "+9".
        Assert.Equal(6, rows.Count);
        Assert.True(rows[0]._caution!.ActiveSelf);
        Assert.Equal(TextData.GetText(eTextCategory.Info, TextInfo.FlatRateInAppDesc, 1), rows[0]._desc!.Text);
        Assert.Equal(TextData.GetText(eTextCategory.Info, 20, (int)eGoodsType.Cash), rows[1]._name!.Text); // no caption: the goods' name
        Assert.Equal(TextData.GetText(eTextCategory.Info, TextInfo.FlatRateInAppDesc, 0), rows[3]._name!.Text); // its caption
        Assert.Equal("+9", rows[3]._reward._label!.Text);

        popup.OnClickBuy();
        Assert.Equal([FlatRate], bought);
        Assert.False(UIManager.Instance.IsExistUI(eUIType.Popup_Buy_InApp_New));

        // A button without an action must still close the popup, so a null _action may not stop
        // OnClickBuy halfway.
        UIManager.Instance.OpenPopup(eUIType.Popup_Buy_InApp_New, new UIPopupBuyPackageInappData { _info = info, _productNo = FlatRate, _buyButton = new UIPopupButton() });
        ((UIPopupBuyPackageInapp)UIManager.Instance.GetUI(eUIType.Popup_Buy_InApp_New)!).OnClickBuy();
        Assert.False(UIManager.Instance.IsExistUI(eUIType.Popup_Buy_InApp_New));
    }

    [Fact]
    public void The_older_popup_built_from_its_template_shows_at_least_three_rows_with_their_backgrounds()
    {
        using var road = new PackageRoad();
        // Replaces the whole gift-box table with a single row of 300 gold before the popup opens,
        // so the Special product yields just one reward line here.
        var boxes = new DataTable.GiftBoxSubData();
        boxes.ReplaceRows([new DataForm.GiftBoxSubData { ProductNo = 240201, RewardGold = 300 }]);
        DBTableData.InsertDataTable("GiftBoxSubData", boxes);
        var screens = road.Road.Screens;
        screens.Use(eUIType.Popup_Desc_Cook, InAppPopupTemplates.BuildOlderPopup); // a kind to host the template that has none of its own

        UIManager.Instance.OpenPopup(eUIType.Popup_Desc_Cook, new UIPopupBuyInAppData { _productNo = Special });
        var popup = (UIPopupBuyInApp)UIManager.Instance.GetUI(eUIType.Popup_Desc_Cook)!;

        List<UIWrapPopupInAppRewardListItem> rows = VisibleRows<UIWrapPopupInAppRewardListItem>(popup._wrapContent!);
        // One reward line still gives three rows, the other two being fillers. Each row must have
        // its background, but only the first may show an item or a caution.
        Assert.Equal(3, rows.Count);
        Assert.Equal(["common_base_1", "common_base_2", "common_base_5"], rows.Select(r => r._backGround!.SpriteName));
        Assert.True(rows[0]._item!.ActiveSelf);
        Assert.Equal("+300", rows[0]._reward._label!.Text);
        Assert.All(rows.Skip(1), r => Assert.False(r._item!.ActiveSelf || r._caution!.ActiveSelf));
    }

    /// <summary>
    /// Columns are the set-up, the product and whether it may be listed. Several rows come in pairs
    /// that differ in one condition: buying Ben hides Ben but leaves Ren listed, for instance.
    /// NotInStore stays hidden without any set-up.
    /// </summary>
    public static TheoryData<string, int, bool> Listed => new()
    {
        { "", Ben, true },
        { "ben bought", Ben, false },
        { "ben bought", Ren, true },
        { "ren bought", Ren, false },
        { "flat 15", FlatRate, true },
        { "flat 16", FlatRate, false },
        { "", SeasonPassProduct, true },
        { "season bought", SeasonPassProduct, false },
        { "", WelcomeBox, true },
        { "sold out", WelcomeBox, false },
        { "", Offerwall, true },
        { "", NotInStore, false },
        { "special bought up", Special, false },
        { "", Special, true },
    };

    [Theory]
    [MemberData(nameof(Listed))]
    public void The_page_lists_only_what_the_player_can_buy_now(string setup, int productNo, bool listed)
    {
        using var road = new PackageRoad();
        Package package = Info._Package;
        var step = new LevelupPackageInfo { TargetLv = 10 };
        switch (setup)
        {
            // The first list belongs to Ben and the second to Ren, and a single step in a list is
            // enough to count that package as bought.
            case "ben bought": package.UpdateLevelUpInApp([step], []); break;
            case "ren bought": package.UpdateLevelUpInApp([], [step]); break;
            // The renewal limit is 15 days inclusive: with 1,296,000 seconds left the product is
            // still listed, and one second more hides it.
            case "flat 15": package.UpdateFlatRateInApp(new FlatRateInfo { RemainTime = 15 * 86400 }, [new FlatRateRewardInfo { Day = 1 }]); break;
            case "flat 16": package.UpdateFlatRateInApp(new FlatRateInfo { RemainTime = 15 * 86400 + 1 }, [new FlatRateRewardInfo { Day = 1 }]); break;
            case "season bought": Info._SeasonPass.UpdateMemberInfo(new SeasonPassMemberInfo { IsPurchase = 1, SeasonEndInterval = 100 }); break;
            // The free packages are set to this one entry, marked as sold out, so WelcomeBox
            // disappears although its entry still exists.
            case "sold out": package.InitFreePackage([new FreePackageInfo { FreePackageNo = 14, ProductNo = WelcomeBox, SoldOut = 1, RemainResetTime = 100 }]); break;
            // Three purchases out of a maximum of three use up the product. The last row of the
            // table shows it listed when this set-up is not applied.
            case "special bought up": package.InitPackage([new PackageInfo { ProductNo = Special, BeginLv = 1, PurchaseCount = 3, MaxPurchaseCount = 3 }]); break;
        }

        Assert.Equal(listed, UIShop_Package.IsEnableProduct(productNo));
    }

    /// <summary>
    /// A tab has separate objects for its selected and unselected looks, each with its own counter.
    /// This picks the one on display: the red mark when the tab is selected, the gray one
    /// otherwise.
    /// </summary>
    private static UINotiCount.NotiInfo Badge(UITab tab, int index) => tab._select[index]._go!.ActiveSelf ? tab._select[index]._notiCount!._red : tab._nonSelect[index]._notiCount!._gray;

    /// <summary>
    /// The object must be active as well as carry the text, since a hidden badge could still hold
    /// an earlier "N".
    /// </summary>
    private static bool Shows(UINotiCount.NotiInfo badge, string text) => badge._go!.ActiveSelf && badge._count!.Text == text;

    [Fact]
    public void A_free_package_to_take_marks_its_sub_tab_and_row_with_N_until_it_is_taken()
    {
        using var road = new PackageRoad();
        UIShop_Package page = road.OpenPage();
        // Selects the sub-tab that holds the free package; the 0.1 s run below gives the switch
        // time to take effect before the badges and rows are read.
        page.OnChangeSubTab(1);
        road.Road.Run(0.1f);

        Assert.True(Shows(Badge(page._subTab!, 1), "N"));
        // The sub-tab without a free package stays unmarked, while the top tab above both is
        // marked because one of its sub-tabs is.
        Assert.False(Badge(page._subTab!, 0)._go!.ActiveSelf);
        Assert.True(Shows(Badge(page._topTab!, 0), "N"));
        // Single also proves that the box is listed exactly once. The null-conditional covers a
        // visible row that has no product info.
        UIWrapPackageShopItem box = VisibleRows<UIWrapPackageShopItem>(page._wrapContent!).Single(r => r._item!._info?._productInfo.ProductNo == WelcomeBox);
        Assert.True(box._item!._notiCount!._red._go!.ActiveSelf);
        Assert.All(VisibleRows<UIWrapPackageShopItem>(page._wrapContent!).Where(r => r != box), r => Assert.False(r._item!._notiCount!._red._go!.ActiveSelf));

        page.CheckBuyFreePackage(new UIBaseData { _productNo = WelcomeBox });
        road.Settle();

        // Both badges must go out as a result of taking the package, before the list is refreshed;
        // the row's absence is checked only after RefreshItemList.
        Assert.False(Badge(page._subTab!, 1)._go!.ActiveSelf);
        Assert.False(Badge(page._topTab!, 0)._go!.ActiveSelf);
        page.RefreshItemList();
        Assert.DoesNotContain(VisibleRows<UIWrapPackageShopItem>(page._wrapContent!), r => r._item!._info?._productInfo.ProductNo == WelcomeBox);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_flat_rate_tab_shows_only_with_a_subscription(bool subscribed)
    {
        using var road = new PackageRoad();
        // The subscription has to exist before the page opens. The boost tab is checked in both
        // cases, so hiding the flat-rate tab must not affect its neighbour.
        if (subscribed) Arrange("subscription");

        UIShop_Package page = road.OpenPage();

        Assert.Equal(subscribed, page._topTab!._tab[UIShop_Package.TopTabFlatRate].ActiveSelf);
        Assert.True(page._topTab._tab[UIShop_Package.TopTabBoost].ActiveSelf);
    }

    [Fact]
    public void The_custom_package_explanation_shows_on_the_third_sub_tab_only()
    {
        using var road = new PackageRoad();
        UIShop_Package page = road.OpenPage();
        // The page opens on a different sub-tab, so the explanation starts hidden.
        Assert.False(page._panda!.ActiveSelf);

        var shown = new List<bool>();
        // Indices count from 0, so 2 is the third sub-tab. The order visits all four and comes
        // back, which shows that the explanation disappears on leaving and returns on re-entry.
        foreach (int tab in new[] { 2, 1, 3, 0, 2 })
        {
            page.OnChangeSubTab(tab);
            shown.Add(page._panda.ActiveSelf);
        }

        Assert.Equal([true, false, false, false, true], shown);
        // The loop ended on index 2, so the category and the item list must be those of the third
        // sub-tab.
        Assert.Equal(UIShop.eShopCategory.Package_Tab3, page.GetShopCategory());
        Assert.Equal([Custom, 70001], page._itemList.Select(i => i._productInfo.ProductNo));
    }

    [Fact]
    public void Closing_the_page_sets_the_main_menu_s_package_mark_from_the_packages()
    {
        // The main menu is set up as a recorded screen, so the marks it is given can be read back
        // from MainMenuNewIcons.
        using var road = new PackageRoad(recorded: [eUIType.MainMenu_New]);
        UIManager.Instance.OpenPopup(eUIType.MainMenu_New);

        road.OpenPage().OnClickClose();
        Assert.True(road.Road.Screens.MainMenuNewIcons[eMainMenuType.PackageInApp]);

        // Without free packages the next close must actively set the mark to false. The first
        // close left it true, so a page that merely skipped the update would fail here.
        Info._Package.InitFreePackage([]);
        road.OpenPage().OnClickClose();
        Assert.False(road.Road.Screens.MainMenuNewIcons[eMainMenuType.PackageInApp]);
        Assert.False(UIManager.Instance.IsExistUI(eUIType.Package_Shop));
    }

    [Fact]
    public void The_policy_form_of_the_page_keeps_its_extra_block_and_behaves_as_the_page()
    {
        using var road = new PackageRoad();
        // The expected list is built from the shop data and the enable rule, not from a plain
        // page, and before the template is swapped.
        List<int> plain = [.. Info._Shop.GetShopList(eShopType.Inapp_recommend).Select(p => p.ProductNo).Where(UIShop_Package.IsEnableProduct)];
        // The policy component has to be registered for Package_Shop before OpenPage, or the cast
        // on the next step throws.
        road.Road.Screens.Use(eUIType.Package_Shop, () => ShopTemplates.BuildPage(eUIType.Package_Shop, go => go.AddComponent<UIShop_Package_Policy>()));

        var page = (UIShop_Package_Policy)road.OpenPage();

        Assert.NotNull(page._policy);
        Assert.NotNull(page._panda);
        Assert.Equal(plain, page._itemList.Select(i => i._productInfo.ProductNo));
        // Pins the actual products and their order, so the comparison above cannot pass on two
        // empty lists.
        Assert.Equal([70002, Special, Ben, FlatRate], plain);
    }

    /// <summary>
    /// Columns are the language, the address in the texts, the Japanese address in the settings,
    /// and the page opened (null for none). Korean uses the text and Japanese the setting. An empty
    /// setting does not fall back to the text, and a file address is refused.
    /// </summary>
    public static TheoryData<eLanguageType, string, string, string?> RefundPages => new()
    {
        { eLanguageType.ko, "https://pastorio.example/refund", "https://pastorio.example/ja", "https://pastorio.example/refund" },
        { eLanguageType.ja, "https://pastorio.example/refund", "https://pastorio.example/ja", "https://pastorio.example/ja" },
        { eLanguageType.en, "https://pastorio.example/refund", "https://pastorio.example/ja", null },
        { eLanguageType.ja, "https://pastorio.example/refund", "", null },
        { eLanguageType.ko, "file:///etc/passwd", "", null },
    };

    [Theory]
    [MemberData(nameof(RefundPages))]
    public void The_refund_policy_opens_the_language_s_address_only_when_it_is_a_web_address(eLanguageType language, string text, string setting, string? opened)
    {
        using var road = new PackageRoad();
        // The address goes into the English resource file and is loaded before the option's
        // language changes; the Korean case still reads it from these loaded texts.
        DataFolders.WriteResource("Text/Language_en", DataFolders.Texts(new Language((int)eTextCategory.Info, 0, TextInfo.InAppRefundPolicyUrl, 0, 0, 0, 0, text)));
        TextData.LoadTextData(eLanguageType.en);
        // GameConfig.Current is static, so the old value is kept and put back in the finally
        // block. Otherwise a failed assertion would carry this address into later tests.
        GameConfig saved = GameConfig.Current;
        GameConfig.Current = new GameConfig { RefundPolicyAddressJA = setting };
        try
        {
            DeviceInfo.Instance!._Option.SetLanguage(language);
            UIShop_Package page = road.OpenPage();
            // Korean and Japanese each have their own button, and with English neither is shown.
            // OnClickRefundPolicy is called in every case, so it must refuse by itself and not
            // rely on a hidden button.
            Assert.Equal(language == eLanguageType.ko, page._refund!.ActiveSelf);
            Assert.Equal(language == eLanguageType.ja, page._refundJA!.ActiveSelf);

            page.OnClickRefundPolicy();

            // Assert.Single also checks that one click opens the address once and not several
            // times.
            if (opened is null) Assert.Empty(road.Road.Host.OpenedUrls);
            else Assert.Equal(new Uri(opened), Assert.Single(road.Road.Host.OpenedUrls));
        }
        finally
        {
            GameConfig.Current = saved;
        }
    }
}
