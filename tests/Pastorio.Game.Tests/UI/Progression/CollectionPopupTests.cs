/*
 * Opens the collection popups and the egg reward list over small tables and checks what each slot
 * draws, then follows the purchase of a registered animal from the book to the field. Panels are
 * filled when they open, so a case registers its animals first or asks for a refresh. Whether an
 * animal or building is registered is read from its picture's alpha, 0.3 when it is not and above
 * 0.9 when it is; the release mark is separate and means the slot has nothing to show. The
 * purchase passes from the clicked item to the description popup, the goods popup and the
 * placement, with each popup's data read through ScreenProbe.
 */
using Pastorio.Engine.UI;

namespace Pastorio.Game.Tests.UI.Progression;

/// <summary>The animal and building collection popups, the egg decoration reward list and buying a registered animal back from the book.</summary>
[Collection(EngineCollection.Name)]
public sealed class CollectionPopupTests : CollectionFixture
{
    /// <summary>
    /// Returns the panel the popup chose for the collection, not the popup. Friends is of type 1
    /// and Parade of type 2, and their panels differ in slots.
    /// </summary>
    private static UICollectionAnimalList OpenAnimalCollection(int collectionNo) =>
        Open<UIPopupCollectionAnimal>(eUIType.Popup_Collection_Animal, new UIPopupProductInfoData { _productNo = collectionNo }).ShownPanel()!;

    /// <summary>
    /// The picture is a child named "Texture" below the sprite, so the alpha is read there. The
    /// sprite's own colour would not tell whether the entry is registered.
    /// </summary>
    private static float Alpha(UISprite? image) => image!.GameObject.FindAny("Texture")!.GetComponent<UITexture>()!.Color.A;

    private static string Picture(UISprite? image) => image!.GameObject.FindAny("Texture")!.GetComponent<UITexture>()!.TextureName;

    [Fact]
    public void Seven_slots_take_the_small_template_in_the_row_of_three_and_the_big_one_in_the_row_of_four_and_slots_past_the_list_are_not_released()
    {
        // Parade lists the fox and then the chicken, so registering the chicken alone gives a dim
        // slot 0 beside a bright slot 1.
        Register(Chicken);
        UICollectionAnimalList panel = OpenAnimalCollection(Parade);
        Assert.Equal(7, panel._animals.Count);
        Assert.All(panel._animals.Take(3), slot => Assert.Equal(CollectionTemplates.SmallSlot, slot!.GetComponent<Widget>()!.Size));
        Assert.All(panel._animals.Skip(3), slot => Assert.Equal(CollectionTemplates.BigSlot, slot!.GetComponent<Widget>()!.Size));
        // Keeps the two size checks above meaningful: with equal sizes they would pass whichever
        // template was used.
        Assert.NotEqual(CollectionTemplates.SmallSlot, CollectionTemplates.BigSlot);
        // two list rows: the festival fox (not registered) and the chicken (registered)
        Assert.Equal((0.3f, false), (MathF.Round(Alpha(panel._animals[0]!._animal), 3), panel._animals[0]!._release!.ActiveSelf));
        Assert.True(Alpha(panel._animals[1]!._animal) > 0.9f);
        // Slots 2 to 6 have no list row. They show the release mark over a dimmed picture of the
        // main animal, whereas slot 0 is dimmed without the mark because its animal is listed but
        // not registered.
        for (int i = 2; i < 7; i++)
        {
            UICollectionAnimal_Contents slot = panel._animals[i]!;
            Assert.True(slot._release!.ActiveSelf);
            Assert.Equal(0.3f, Alpha(slot._animal), 3);
            Assert.Equal(Picture(panel._animals[0]!._animal), Picture(slot._animal)); // the main animal, the fox
            // Each copy must hang below its own slot object, otherwise it would be drawn in
            // another place.
            Assert.Equal(panel._itemList[i].Transform, slot.Transform.Parent);
        }
    }

    [Fact]
    public void Refilling_the_panel_puts_fresh_copies_in_the_slots()
    {
        UIPopupCollectionAnimal popup = Open<UIPopupCollectionAnimal>(eUIType.Popup_Collection_Animal, new UIPopupProductInfoData { _productNo = Friends });
        UICollectionAnimalList panel = popup.ShownPanel()!;
        UICollectionAnimal_Contents first = panel._animals[0]!;
        Assert.Equal(0.3f, Alpha(first._animal), 3);
        Register(Chicken);
        // Registering changes the data alone; this call makes the open popup fill its slots again.
        UIPopupUseMasteryCoin.RefreshCollection();
        // One frame passes before the old copy is expected to be destroyed. The panel itself
        // survives the refill, so it can still be read below.
        Host.Step(0.02f);
        Assert.True(first.GameObject.IsDestroyed);
        Assert.True(Alpha(panel._animals[0]!._animal) > 0.9f);
        // A single child shows that the new copy replaced the old one and was not stacked on top
        // of it.
        Assert.Single(panel._itemList[0].Transform.Children);
        Assert.Equal("Farm Friends", popup._name!.Text);
    }

    [Fact]
    public void The_step_rewards_show_the_object_or_the_empty_mark_the_taken_mark_and_a_missing_row_leaves_its_slot_empty()
    {
        UICollectionAnimalList friends = OpenAnimalCollection(Friends);
        UICollectionReward_Contents step1 = friends._rewards[0]!;
        // Nothing is registered yet, so the reward object is shown without the taken mark.
        Assert.Equal((false, true, false, "View"), (step1._empty!.ActiveSelf, step1._rewardObject!.GameObject.ActiveSelf, step1._taken!.ActiveSelf, step1._buttonLabel!.Text));
        Assert.Null(friends._rewards[1]); // no step-2 row
        Assert.Empty(friends._rewardList[1].Transform.Children);
        // Closed first so that the next Open fills a panel for Parade with the animals registered
        // below.
        UI.ClosePopup(eUIType.Popup_Collection_Animal);

        // The fox and the chicken are the whole of Parade's step 1, so its reward counts as taken.
        Register(Festival, Chicken);
        UICollectionAnimalList parade = OpenAnimalCollection(Parade);
        // This reward is 100 gold with object number 0, so the empty mark stands in place of an
        // object picture.
        Assert.Equal((true, false, true), (parade._rewards[0]!._empty!.ActiveSelf, parade._rewards[0]!._rewardObject!.GameObject.ActiveSelf, parade._rewards[0]!._taken!.ActiveSelf));
        Assert.True(parade._rewards[1]!._taken!.ActiveSelf); // no animal of step 2: complete once step 1 is
        // The button passes the reward's number on, so the description popup must open for the ram
        // of step 2.
        parade._rewards[1]!._button!.Click();
        Assert.Equal(Rare, ScreenProbe.GetOpenData(eUIType.Popup_Desc_Animal)!._productNo);
    }

    [Fact]
    public void A_legend_shows_its_animal_and_coins_and_a_legend_number_that_is_no_animal_shows_as_not_released()
    {
        Register(Legend);
        UICollectionAnimalList friends = OpenAnimalCollection(Friends);
        Assert.Equal(2, friends._legends.Count);
        UICollectionLegend_Contents first = friends._legends[0]!;
        Assert.Equal(("5", false), (first._rewardCoin!.Text, first._release!.ActiveSelf));
        Assert.True(Alpha(first._animal) > 0.9f);
        // Friends leaves its second legend number at 0, so this slot is dimmed, carries the
        // release mark and hides its coin text.
        UICollectionLegend_Contents second = friends._legends[1]!;
        Assert.Equal((true, false), (second._release!.ActiveSelf, second._rewardCoin!.GameObject.ActiveSelf));
        Assert.Equal(0.3f, Alpha(second._animal), 3);
        UI.ClosePopup(eUIType.Popup_Collection_Animal);
        // Parade's row does name two legend numbers, but the list follows the slots of the panel
        // and not the row.
        Assert.Empty(OpenAnimalCollection(Parade)._legends); // a panel without legend slots
    }

    [Fact]
    public void A_collection_without_its_row_shows_its_name_and_empty_slots()
    {
        // The name comes from the text table, so it appears even though the collection has no row
        // to fill the slots from.
        UIPopupCollectionAnimal popup = Open<UIPopupCollectionAnimal>(eUIType.Popup_Collection_Animal, new UIPopupProductInfoData { _productNo = NoRow });
        Assert.Equal("Lost Set", popup._name!.Text);
        // With no row to give a type, the first panel is shown.
        Assert.True(popup._collectionType[0].ActiveSelf);
        Assert.All(popup._collectionType[0].GetComponent<UICollectionAnimalList>()!._itemList, slot => Assert.Empty(slot.Transform.Children));
    }

    [Fact]
    public void The_building_collection_frames_its_objects_by_their_frame_numbers_and_a_reward_without_goods_is_not_released()
    {
        // The first collection names three objects but has sub rows for two of them, and the
        // second has no reward goods. Frame numbers 7 and 9 lie outside the layout and must fall
        // back to "slot_frame".
        DBTableData.GetTable<DataTable.ObjectCollectionData>().ReplaceRows([
            new DataForm.ObjectCollectionData { CollectionNo = 270001, ObjectNo = 20001, AniNo = 2, RewardGold = 500, CollectionObjectList = [20001, 20002, 20003] },
            new DataForm.ObjectCollectionData { CollectionNo = 270002, ObjectNo = 20001, AniNo = 9, CollectionObjectList = [20001] },
        ]);
        DBTableData.GetTable<DataTable.ObjectCollectionSubData>().ReplaceRows([
            new DataForm.ObjectCollectionSubData { CollectionNo = 270001, ObjectNo = 20001, AniNo = 1 },
            new DataForm.ObjectCollectionSubData { CollectionNo = 270001, ObjectNo = 20002, AniNo = 7 },
            new DataForm.ObjectCollectionSubData { CollectionNo = 270002, ObjectNo = 20001, AniNo = 0 },
        ]);
        // The object lists and the mastery's collection list are set up once both tables hold
        // their rows, and the registration comes last so that it meets finished lists.
        DBTableData.GetTable<DataTable.ObjectCollectionData>().SetObjectList();
        Game._ObjectMastery.InitCollectionList();
        // Registers 20001 alone, which makes slot 0 bright and leaves slot 1 dim.
        Game._ObjectMastery.Update(20001, false, false);

        UIPopupCollectionBuilding popup = Open<UIPopupCollectionBuilding>(eUIType.Popup_Collection_Building, new UIPopupProductInfoData { _productNo = 270001 });
        List<UICollectionBuilding_Contents> slots = popup._buildingList;
        Assert.Equal(CollectionTemplates.BuildingFrames[1], slots[0]._backGround!.SpriteName);
        Assert.Equal("slot_frame", slots[1]._backGround!.SpriteName); // frame 7: the layout has none
        Assert.True(Alpha(slots[0]._image) > 0.9f);
        Assert.Equal(0.3f, Alpha(slots[1]._image), 3);
        Assert.True(slots[2]._release!.ActiveSelf); // no sub row
        Assert.True(slots[3]._release!.ActiveSelf); // no object
        // One object of three is registered, yet the reward shows no release mark: the mark
        // depends on whether the row has goods, not on how far the collection is.
        Assert.Equal((CollectionTemplates.BuildingFrames[2], false, "+500"), (popup._reward!._backGround!.SpriteName, popup._reward._release!.ActiveSelf, popup._reward._rewardText!.Text));
        UI.ClosePopup(eUIType.Popup_Collection_Building);

        popup = Open<UIPopupCollectionBuilding>(eUIType.Popup_Collection_Building, new UIPopupProductInfoData { _productNo = 270002 });
        Assert.Equal((true, false), (popup._reward!._release!.ActiveSelf, popup._reward._rewardImage!.GameObject.ActiveSelf));
        Assert.Equal("slot_frame", popup._reward._backGround!.SpriteName);
    }

    /// <summary>
    /// The first row takes frame 11 and the last 14, with 12 and 13 between them. A single row is
    /// both first and last, and the first-row frame wins.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { "collection_base_11", "collection_base_12", "collection_base_14" })]
    [InlineData(1, new[] { "collection_base_11" })]
    [InlineData(4, new[] { "collection_base_11", "collection_base_12", "collection_base_13", "collection_base_14" })]
    public void The_egg_reward_list_frames_its_rows_by_place_and_marks_the_counts_reached(int rows, string[] frames)
    {
        // Row i asks for i * 2 decorations and pays i * 100 gold. Two of the four decorations are
        // registered below, so the first row (2) is reached and the second (4) is not.
        DBTableData.GetTable<DataTable.EggDecorationCollectionData>().ReplaceRows([.. Enumerable.Range(1, rows).Select(i => new DataForm.EggDecorationCollectionData { CollectionCount = i * 2, RewardGold = i * 100 })]);
        DBTableData.GetTable<DataTable.EggDecorationData>().ReplaceRows([.. Enumerable.Range(0, 4).Select(i => new DataForm.EggDecorationData { EggDecorationNo = 130001 + i })]);
        Game._EggDecoMastery.InitCollectionList();
        Game._EggDecoMastery.Update(130001, false, false);
        Game._EggDecoMastery.Update(130002, false, false);
        UIPopupEggDecoReward popup = Open<UIPopupEggDecoReward>(eUIType.Popup_EggDeco_Reward);
        WrapContent list = popup._wrapContent!;
        // The top row has the highest index, so descending order matches the order of the expected
        // frames.
        List<UIWrapEggDecoRewardItem> shown = [.. list.Items.Where(i => i.GameObject.ActiveSelf).OrderByDescending(i => list.RealIndexOf(i)).Select(i => i.GameObject.GetComponent<UIWrapEggDecoRewardItem>()!)];
        Assert.Equal(frames, shown.Select(r => r._backGround!.SpriteName));
        Assert.Equal(("2", true, "+100"), (shown[0]._index!.Text, shown[0]._getReward!.ActiveSelf, shown[0]._reward!._label!.Text));
        if (rows > 1) Assert.False(shown[1]._getReward!.ActiveSelf);
    }

    /// <summary>
    /// Registration and a price are both needed. The hare costs 4 cash, so it differs between its
    /// two cases by registration alone, and the ram shows that a price in coins is enough.
    /// </summary>
    [Theory]
    [InlineData(Cow, false, false)] // no restore price
    [InlineData(Hidden, false, false)] // not registered
    [InlineData(Hidden, true, true)]
    [InlineData(Rare, true, true)] // coins only
    public void The_restore_button_is_enabled_only_for_a_registered_animal_with_a_restore_price(int animalNo, bool registered, bool enabled)
    {
        if (registered) Register(animalNo);
        UICollection_All.OnClickItem(animalNo);
        var data = Assert.IsType<UIPopupDescProductData>(ScreenProbe.GetOpenData(eUIType.Popup_Desc_Animal));
        Assert.Equal((animalNo, "Close", "Buy", enabled), (data._productNo, data._button1!._name, data._button2!._name, data._button2._enable));
    }

    [Fact]
    public void The_restore_prices_offer_only_what_the_shop_row_prices()
    {
        GoodsBase price = CollectionRestore.GetRestorePrice(Chicken);
        // The shop row holds 0 for the other three goods, and these come back as NotOffered, so
        // they are not offered as free.
        Assert.Equal((80, GoodsBase.NotOffered, GoodsBase.NotOffered, GoodsBase.NotOffered), (price._gold, price._cash, price._love, price._coin));
        // Called directly, without the book or the description popup, to look at the goods popup's
        // data by itself: 4 cash offered and no gold.
        CollectionRestore.CheckRestoreAnimal(new UIPopupDescProductData { _productNo = Hidden });
        var goods = Assert.IsType<UIPopupSelectGoodsData>(ScreenProbe.GetOpenData(eUIType.Popup_Select_Goods));
        Assert.Equal((Hidden, "Confirm", "Buy this?", 4, GoodsBase.NotOffered), (goods._productNo, goods._title, goods._message, goods._goods!._cash, goods._goods._gold));
    }

    /// <summary>
    /// One animal stands on the field in both cases. With a limit of 1 the field is full and the
    /// alert appears; with a limit of 2 there is room for one more.
    /// </summary>
    [Theory]
    [InlineData(1, 1, false)]
    [InlineData(2, 1, true)]
    public void Restoring_needs_room_on_the_map_and_then_closes_every_screen_and_waits_for_the_placement(int maxAnimal, int placed, bool placing)
    {
        WorldPackages.Install(ResourceManager.Instance);
        CharInfo.Instance._Map.MaxGoldAnimal = maxAnimal;
        for (int i = 0; i < placed; i++) UnitManager.Instance.CreateAnimal(new AnimalData { AnimalID = 50 + i, AnimalNo = Cow, Lv = 1 });
        Register(Chicken);
        // Read before the purchase starts, so the new animal's place can be compared with the one
        // the map offered beforehand.
        ServerPosition anchor = UnitManager.Instance.GetRestoreServerPosition();
        // The book has to be open, since the case checks whether the purchase closes it.
        Open<UICollection_All>(eUIType.Collection_All_New);
        UICollection_All.OnClickItem(Chicken);
        ((UIPopupDescProductData)ScreenProbe.GetOpenData(eUIType.Popup_Desc_Animal)!)._button2!._action!(new UIPopupDescProductData { _productNo = Chicken });
        UIPopupSelectGoodsData goods = (UIPopupSelectGoodsData)ScreenProbe.GetOpenData(eUIType.Popup_Select_Goods)!;
        // Stands for the player's choice in the goods popup. The action receives the popup's own
        // data, which carries the animal number and the prices.
        goods._button2!._action!(goods);
        Host.Step(0.02f);

        // On a full field the book stays open under the alert. With room it closes so that the
        // animal can be placed.
        Assert.Equal(!placing, UI.IsExistUI(eUIType.Collection_All_New));
        Assert.Equal(!placing, ScreenProbe.GetOpenData(eUIType.Popup_Alert)?._title == "Field full");
        UnitAnimal? animal = UnitManager.Instance.FindAnimal(eRestoreType.restore);
        Assert.Equal(placing, animal is not null);
        // BuyAnimal means the field is waiting for the placement; a refused purchase must leave
        // the state at Normal.
        Assert.Equal(placing ? eFieldState.BuyAnimal : eFieldState.Normal, Game._FieldState.GetState());
        if (!placing) return;
        Assert.Equal(Chicken, animal!._ProductNo);
        // The unit's local position is converted to server coordinates first, because the anchor
        // is given in those.
        Assert.Equal(anchor, Utils.LocalToServerPos(animal.Transform.LocalPosition));
    }
}
