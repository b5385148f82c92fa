/*
 * Runs real-money purchases from the package page to the server's follow-up and checks what each
 * leaves behind. A test builds a PackageRoad, opens the page, starts a purchase, answers its popup
 * through Confirm or Fill, and calls Settle before comparing the requests in road.Kinds, the alert
 * title and the stored preferences. UIManager.Instance and PlayerPrefsKey are static state that
 * the steps of a test share. A pending purchase or a kept custom choice therefore has to be in
 * place before OpenPage, because opening the page is what resumes it.
 */
using static Pastorio.Game.Tests.UI.Shop.PackageRoad;

namespace Pastorio.Game.Tests.UI.Shop;

/// <summary>Real-money purchases from the package page against the local server and the stand-in store: routing, follow-ups, the resume and the custom choice.</summary>
[Collection(EngineCollection.Name)]
public sealed class PackageBuyRoadTests
{
    private const string PurchaseComplete = "Purchase Complete";

    /// <summary>Confirms the open confirmation of the product as the player would: the package popup's Buy, the custom popup filled with choices 2, 3 and 6, or the question's OK.</summary>
    private static eUIType Confirm()
    {
        // The three confirmations are tried in turn, and the question is the fallback: if none is
        // open, the question's data is null and the next dereference fails the test. The returned
        // type tells the caller which confirmation was found.
        if (ScreenProbe.GetOpenData(eUIType.Popup_Buy_InApp_New) is UIPopupBuyPackageInappData package)
        {
            ((UIPopupBuyPackageInapp)UIManager.Instance.GetUI(eUIType.Popup_Buy_InApp_New)!).OnClickBuy();
            return eUIType.Popup_Buy_InApp_New;
        }
        if (UIManager.Instance.GetUI(eUIType.Popup_Buy_Custom_Package) is UIPopupBuyCustomPackage custom)
        {
            // The slots are numbered 0, 1 and 10, not 0 to 2. The second number of each pair is
            // matched against the goods' _index, not a position in the list.
            Fill(custom, (0, 2), (1, 3), (10, 6));
            custom.OnClickBuy();
            return eUIType.Popup_Buy_Custom_Package;
        }
        var question = (UIPopupQuestionData)ScreenProbe.GetOpenData(eUIType.Popup_Question)!;
        // The OK action is invoked straight from the popup's data, bypassing the button, so the
        // popup has to be closed by hand afterwards.
        question._okButton!._action!(question);
        UIManager.Instance.ClosePopup(eUIType.Popup_Question);
        return eUIType.Popup_Question;
    }

    /// <summary>Gives each slot its choice, as taps on the slot and on the choice's cell, letting the delayed change pass.</summary>
    internal static void Fill(UIPopupBuyCustomPackage popup, params (int Slot, int Index)[] choices)
    {
        foreach (var (slot, index) in choices)
        {
            // The slot has to be tapped first: OnClickGoods receives only the goods, so the choice
            // goes to the slot selected before it. Single throws if the index is missing from the
            // goods list or appears twice.
            popup.OnClickSlot(slot);
            popup.OnClickGoods(popup._goodsList.Single(g => g._index == index));
            // Six steps of 0.02 s let 0.12 s pass before the next slot is tapped, so one choice
            // has landed before another begins.
            for (int i = 0; i < 6; i++) EngineHost.Current!.Step(0.02f);
        }
    }

    /// <summary>
    /// Columns are the product, the popup Confirm must find, the exact requests in order, and the
    /// alert's title. The custom product, for example, needs the receipt check, then
    /// UseCustomPackage, then GetPackage, while NotInStore still asks its question but sends
    /// nothing.
    /// </summary>
    public static TheoryData<int, eUIType, eProtocol[], string> Categories => new()
    {
        { Cash, eUIType.Popup_Buy_InApp_New, [eProtocol.ReceiptInAppVerify], PurchaseComplete },
        { FlatRate, eUIType.Popup_Buy_InApp_New, [eProtocol.ReceiptInAppVerify, eProtocol.GetMemberFlatRateInapp], PurchaseComplete },
        { Special, eUIType.Popup_Buy_InApp_New, [eProtocol.ReceiptInAppVerify, eProtocol.GetPackage], PurchaseComplete },
        { Normal, eUIType.Popup_Buy_InApp_New, [eProtocol.ReceiptInAppVerify, eProtocol.GetPackage], PurchaseComplete },
        { Ben, eUIType.Popup_Buy_InApp_New, [eProtocol.ReceiptInAppVerify, eProtocol.GetMemberLevelupPackage], PurchaseComplete },
        { SeasonPassProduct, eUIType.Popup_Buy_InApp_New, [eProtocol.ReceiptInAppVerify], "Season Pass Bought" },
        { Surprise, eUIType.Popup_Question, [eProtocol.ReceiptInAppVerify, eProtocol.GetMemberSurprisePackage], PurchaseComplete },
        { Custom, eUIType.Popup_Buy_Custom_Package, [eProtocol.ReceiptInAppVerify, eProtocol.UseCustomPackage, eProtocol.GetPackage], PurchaseComplete },
        { Gold, eUIType.Popup_Question, [eProtocol.ReceiptInAppVerify], PurchaseComplete },
        { NotInStore, eUIType.Popup_Question, [], "Store Not Ready" },
    };

    [Theory]
    [MemberData(nameof(Categories))]
    public void Each_category_gets_its_confirmation_and_after_the_store_s_purchase_its_follow_up(int productNo, eUIType popup, eProtocol[] requests, string alert)
    {
        using var road = new PackageRoad();
        UIShop_Package page = road.OpenPage();

        page.OpenBuyInAppPopup(page.ConvertShopItemInfo(ShopFixture.Product(productNo)));
        Assert.Equal(popup, Confirm());
        road.Settle();

        // The sequences are compared whole, so a repeated, extra or reordered request fails as
        // surely as a missing one.
        Assert.Equal(requests, road.Kinds);
        Assert.Equal(alert, AlertTitle);
        // Both sides must be finished: no pending record on the client and no open purchase in the
        // ledger. This also holds for NotInStore, where no request was sent.
        Assert.False(Pending);
        Assert.Empty(road.Ledger.Open);
    }

    [Fact]
    public void A_season_pass_bought_with_the_main_menu_open_opens_the_season_pass_and_closes_the_shop_and_without_it_nothing_follows()
    {
        using var road = new PackageRoad();
        UIShop_Package page = road.OpenPage();
        page.OpenBuyInAppPopup(page.ConvertShopItemInfo(ShopFixture.Product(SeasonPassProduct)));
        Confirm();
        road.Settle();

        // The alert's button runs the follow-up while the main menu is not open, so the shop must
        // stay and TakeSeasonPass must not be sent.
        Alert!._button!._action!(Alert);
        road.Settle();
        Assert.True(UIManager.Instance.IsExistUI(eUIType.Package_Shop));
        Assert.DoesNotContain(eProtocol.TakeSeasonPass, road.Kinds);

        // Now the main menu is open and the same page is asked directly. The absence check above
        // has to come before this, because it would fail once TakeSeasonPass has been sent.
        UIManager.Instance.OpenPopup(eUIType.MainMenu_New);
        page.OpenSeasonPass(new UIBaseData());
        road.Settle();
        Assert.Contains(eProtocol.TakeSeasonPass, road.Kinds);
        Assert.True(UIManager.Instance.IsExistUI(eUIType.SeasonPass_Step));
        Assert.False(UIManager.Instance.IsExistUI(eUIType.Package_Shop));
    }

    [Fact]
    public void A_guest_gets_the_binding_question_at_every_entry_and_no_purchase_starts()
    {
        using var road = new PackageRoad();
        UIShop_Package page = road.OpenPage();
        // The guest id is set after the page has opened, so each entry has to look at it when
        // called, not when the page is built.
        CharInfo.Instance._Lumo.UniqueGuestUserID = "guest-1";

        // Three ways into a purchase: the direct request, the package popup's buy action, and the
        // opening of the custom popup. The question is closed after each, so a leftover popup
        // cannot satisfy the next round's title check.
        foreach (Action entry in new Action[]
        {
            () => page.RequestBuyInapp(Cash),
            () => page.OnBuyInApp(new UIPopupBuyPackageInappData { _productNo = Special }),
            () => page.CheckBuyCustomPackage(page.ConvertShopItemInfo(ShopFixture.Product(Custom))),
        })
        {
            entry();
            Assert.Equal("Link Account", ScreenProbe.GetOpenData(eUIType.Popup_Question)?._title);
            UIManager.Instance.ClosePopup(eUIType.Popup_Question);
            Assert.False(Store.IsUnderWay);
        }
        // For a guest the binding question comes before the custom popup, so no choice can be made
        // that would then be lost.
        Assert.False(UIManager.Instance.IsExistUI(eUIType.Popup_Buy_Custom_Package));
        Assert.DoesNotContain("IapV4Purchase", road.Modules.Store.Calls);
    }

    [Fact]
    public void A_cancel_at_the_store_shows_its_alert_and_forgets_the_custom_choice()
    {
        using var road = new PackageRoad(o => o.ReplyErrors["IapV4Purchase"] = -6100311);
        UIShop_Package page = road.OpenPage();
        page.OpenBuyInAppPopup(page.ConvertShopItemInfo(ShopFixture.Product(Custom)));
        Confirm();
        road.Settle();

        Assert.Equal("Purchase Cancelled", AlertTitle);
        // The choice lives both on the page and in the preferences, and both must be cleared. A
        // kept preference would be picked up by the next package page that opens.
        Assert.Equal(0, page._customPackageNo);
        Assert.False(PlayerPrefsKey.TryGetCustomPackagePrefsKey(out _, out _));
        Assert.DoesNotContain(eProtocol.UseCustomPackage, road.Kinds);
    }

    /// <summary>
    /// Columns are the owner of the pending purchase, the expected alert (null for no alert) and
    /// the requests that opening the page must send.
    /// </summary>
    public static TheoryData<string, string?, eProtocol[]> Resumes => new()
    {
        { "self", PurchaseComplete, [eProtocol.ReceiptInAppVerify, eProtocol.GetPackage] },
        { "other", "Unfinished Purchase", [] },
        { "none", null, [] },
    };

    [Theory]
    [MemberData(nameof(Resumes))]
    public void The_package_page_resumes_only_the_signed_in_player_s_pending_purchase(string owner, string? alert, eProtocol[] requests)
    {
        using var road = new PackageRoad();
        if (owner != "none") road.PaidButNotCredited("pastorio.package.normal");
        // Written after the payment, so the pending record names user 123, "Rosa", as its owner
        // instead of the signed-in player.
        if (owner == "other") PlayerPrefsKey.SetInappPrefsKey(0, 123, "Rosa", true);

        // No Settle follows: the assertions read the result straight after OpenPage, so the resume
        // has to be complete when it returns.
        road.OpenPage();

        Assert.Equal(requests, road.Kinds);
        Assert.Equal(alert, AlertTitle);
        Assert.Equal(owner == "other", Pending);
        // Another player's purchase is only announced. The message names the owner, the record and
        // the ledger entry stay, and the store is not asked to restore, which leaves the purchase
        // for its owner to resume.
        if (owner == "other")
        {
            Assert.Contains("Rosa", Alert!._message);
            Assert.Equal(123, PlayerPrefsKey.GetPrefsKeyInt(ePrefsKey.UserNo, 0));
            Assert.Single(road.Ledger.Open);
            Assert.DoesNotContain("IapV4Restore", road.Modules.Store.Calls);
        }
        // A count of exactly 1 shows that the resumed purchase was credited, and credited once.
        if (owner == "self") Assert.Equal(1, Info._Package.GetPackageInfo(Normal)!.PurchaseCount);
    }

    [Fact]
    public void A_custom_purchase_sends_the_kept_package_and_the_choices_in_slot_order_and_forgets_them_afterwards()
    {
        using var road = new PackageRoad();
        UIShop_Package page = road.OpenPage();
        page.OpenBuyInAppPopup(page.ConvertShopItemInfo(ShopFixture.Product(Custom)));
        var popup = (UIPopupBuyCustomPackage)UIManager.Instance.GetUI(eUIType.Popup_Buy_Custom_Package)!;
        Fill(popup, (10, 7), (1, 4), (0, 1)); // chosen out of order: the request keeps the layout's slot order
        popup.OnClickBuy();
        Assert.True(PlayerPrefsKey.TryGetCustomPackagePrefsKey(out int kept, out List<int> keptIndices)); // kept beside the pending purchase while the store works
        Assert.Equal(CustomPackageNo, kept);
        // Slots 0, 1 and 10 hold 1, 4 and 7, whatever order they were tapped in. This has to be
        // read before Settle, after which the kept choice is gone.
        Assert.Equal([1, 4, 7], keptIndices);
        road.Settle();

        ReceivedRequest use = road.Road.Server.ReceivedRequests.Single(r => r.Kind == eProtocol.UseCustomPackage);
        Assert.Equal(CustomPackageNo, use.Fields!.GetInt("PackageNo"));
        Assert.Equal(["1", "4", "7"], use.Fields.GetList("IndexList"));
        Assert.Equal(0, page._customPackageNo);
        Assert.Empty(page._customPackageIndex);
        Assert.False(PlayerPrefsKey.TryGetCustomPackagePrefsKey(out _, out _));
        // The server's own list of custom packages waiting for a choice must be empty too, so
        // nothing is left to ask the player for.
        Assert.Empty(road.Player.Shop.CustomPackagesToFill);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void After_the_game_ended_between_the_store_s_charge_and_the_follow_up_the_next_package_page_sends_the_kept_choice(bool beforeTheReceiptCheck)
    {
        using var road = new PackageRoad();
        // Before the receipt check, the resume needs all three requests. After it, the purchase is
        // already credited, so only the choice and the package refresh remain.
        if (beforeTheReceiptCheck) road.PaidButNotCredited("pastorio.package.custom");
        else road.CreditedBehindTheClient("pastorio.package.custom"); // the receipt check answered and cleared the pending record
        PlayerPrefsKey.SetCustomPackagePrefsKey(CustomPackageNo, [2, 5, 8]);
        // Read after the set-up and before the page opens, so the 5000 gold checked below comes
        // from the resumed follow-up alone.
        long gold = road.Player.Member.Gold;

        road.OpenPage();

        eProtocol[] expected = beforeTheReceiptCheck
            ? [eProtocol.ReceiptInAppVerify, eProtocol.UseCustomPackage, eProtocol.GetPackage]
            : [eProtocol.UseCustomPackage, eProtocol.GetPackage];
        Assert.Equal(expected, road.Kinds);
        Assert.Equal(["2", "5", "8"], road.Road.Server.ReceivedRequests.Single(r => r.Kind == eProtocol.UseCustomPackage).Fields!.GetList("IndexList"));
        Assert.Equal(gold + 5000, road.Player.Member.Gold);
        Assert.Empty(road.Player.Shop.CustomPackagesToFill);
        Assert.False(PlayerPrefsKey.TryGetCustomPackagePrefsKey(out _, out _));
        Assert.Equal(PurchaseComplete, AlertTitle);
    }

    [Fact]
    public void A_restored_custom_purchase_without_a_kept_choice_reopens_the_popup_until_filled_and_its_button_sends_the_choice_only()
    {
        using var road = new PackageRoad();
        road.PaidButNotCredited("pastorio.package.custom");

        // The first opening restores the purchase, finds no kept choice and so shows the custom
        // popup. Closing it unfilled must not lose the package: the second opening has to show it
        // again.
        road.OpenPage();
        ((UIPopupBuyCustomPackage)UIManager.Instance.GetUI(eUIType.Popup_Buy_Custom_Package)!).OnClickClose(); // closed unfilled
        UIManager.Instance.ClosePopup(eUIType.Package_Shop);
        road.OpenPage();
        var popup = (UIPopupBuyCustomPackage)UIManager.Instance.GetUI(eUIType.Popup_Buy_Custom_Package)!;
        // The reopened popup must carry both the product and the package number, because no
        // purchase from the page has supplied them.
        Assert.Equal((Custom, CustomPackageNo), (popup._data!._productNo, popup._data._productID));
        Fill(popup, (0, 1), (1, 2), (10, 6));
        // Clears what the openings sent, so road.Kinds below holds only the requests caused by the
        // popup's button.
        road.Road.Server.ClearReceivedRequests();
        popup.OnClickBuy();
        road.Settle();

        Assert.Equal([eProtocol.UseCustomPackage, eProtocol.GetPackage], road.Kinds);
        // One restore over two openings shows that the second did not ask the store again. With no
        // purchase call either, the button sends the choice without charging twice.
        Assert.Single(road.Modules.Store.Calls, c => c == "IapV4Restore");
        Assert.DoesNotContain("IapV4Purchase", road.Modules.Store.Calls);
        Assert.Empty(road.Player.Shop.CustomPackagesToFill);
        Assert.False(PlayerPrefsKey.TryGetCustomPackagePrefsKey(out _, out _));
    }
}
