/*
 * Checks three popups that show rewards: the get-reward popup, the reward list, and the popup for
 * a single reward. The constructor sets the screen size, creates the screen layer, starts
 * UIManager and loads a small text table, in that order, before each test. The first two popups
 * are opened and closed with UIManager tracking them, while the single one is built from its
 * template and set up directly. Tests then read the widgets' texts, sprites and active flags, so
 * the expected strings depend on the loaded table.
 */
namespace Pastorio.Game.Tests.UI.Widgets;

/// <summary>
/// xUnit does not run classes of one collection in parallel, which matters here because the tests
/// share UIManager.Instance.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class RewardPopupTests : IDisposable
{
    private readonly ScreensGame _game = new();
    private readonly ScreenProbe _screens = ScreenProbe.Install();

    public RewardPopupTests()
    {
        _game.Host.SetScreenSize(1280, 720);
        ScreenLayer.Create();
        UIManager.Instance.InitManager();
        // Each row is category, number, sub-index and text. Under GetReward, index 1 is the plain
        // message and index 2 the format used for a product, so changing either text breaks the
        // exact strings asserted below.
        WidgetFixtures.LoadTexts(
            (eTextCategory.AnimalName, 10001, 0, "Chicken"),
            (eTextCategory.Popup, TextPopup.GetReward, 0, "Reward"),
            (eTextCategory.Popup, TextPopup.GetReward, 1, "You received a reward."),
            (eTextCategory.Popup, TextPopup.GetReward, 2, "You received {0} x{1}."),
            (eTextCategory.Info, 5, 0, "OK"),
            (eTextCategory.Info, 20, 2, "Gold"),
            (eTextCategory.Info, 20, 3, "Love"));
    }

    public void Dispose()
    {
        _screens.Dispose();
        _game.Dispose();
    }

    private static UIManager UI => UIManager.Instance;

    /// <summary>
    /// Amounts rise by 100 a reward, so Gold(3) gives 100, 200 and 300 and an amount label reveals
    /// which reward a row is showing.
    /// </summary>
    private static List<GoodsBase> Gold(int count) => [.. Enumerable.Range(1, count).Select(i => new GoodsBase { _gold = i * 100 })];

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(7)]
    public void Up_to_three_rewards_take_the_fixed_places_and_more_the_recycled_list(int count)
    {
        var log = new List<string>();
        // The callback records whether the popup is still registered when it runs, which fixes the
        // order: callback first, removal second.
        Utils.OpenGetRewardPopup(Gold(count), () => log.Add(UI.IsExistUI(eUIType.Popup_Get_Reward) ? "while open" : "after close"));
        var popup = Assert.IsType<UIPopupGetReward>(UI.GetUI(eUIType.Popup_Get_Reward));
        Assert.Equal(("You received a reward.", "OK"), (popup._message!.Text, popup._button!.Text));
        // Decides which half of the popup must be active: the fixed places and the recycled list
        // exclude each other.
        bool list = count > UIPopupGetReward.FixedItems;
        Assert.Equal((!list, list), (popup._itemContent!.ActiveSelf, popup._wrapContent!.GameObject.ActiveInHierarchy));
        if (list)
        {
            Assert.Equal((0, count - 1), (popup._wrapContent.MinIndex, popup._wrapContent.MaxIndex));
            // Items are paired with the data index they currently show and then sorted, so the
            // check does not depend on the order of the recycled objects.
            var shown = popup._wrapContent.Items
                .Where(t => t.GameObject.ActiveSelf)
                .Select(t => (popup._wrapContent.RealIndexOf(t), t.GameObject.GetComponent<UIWrapPopupGetRewardItem>()!._amount!.Text))
                .OrderBy(p => p.Item1).ToList();
            // The list may hold fewer row objects than there are rewards, so the expectation stops
            // at Items.Count. Index 3, for example, must read "+400".
            var expected = Enumerable.Range(0, Math.Min(count, popup._wrapContent.Items.Count)).Select(i => (i, "+" + Utils.SetCommaString((i + 1) * 100))).ToList();
            Assert.Equal(expected, shown);
        }
        else
        {
            // The unused places are switched off: two rewards give true, true, false.
            Assert.Equal(Enumerable.Range(0, 3).Select(i => i < count), popup._items.Select(i => i.GameObject.ActiveSelf));
            Assert.Equal(("Gold", "+100"), (popup._items[0]._name!.Text, popup._items[0]._amount!.Text));
        }

        popup.OnClickClose();
        Assert.Equal(["while open"], log);
        Assert.False(UI.IsExistUI(eUIType.Popup_Get_Reward));
    }

    /// <summary>
    /// One reward is still padded to three rows. The last row has common_base_5 in the cases with
    /// three and five rows, but common_base_4 in the case with four.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { "common_base_1", "common_base_2", "common_base_5" })]
    [InlineData(3, new[] { "common_base_1", "common_base_2", "common_base_5" })]
    [InlineData(4, new[] { "common_base_1", "common_base_2", "common_base_3", "common_base_4" })]
    [InlineData(5, new[] { "common_base_1", "common_base_2", "common_base_3", "common_base_2", "common_base_5" })]
    public void The_reward_list_has_at_least_three_rows_growing_downward_with_their_backgrounds(int count, string[] backgrounds)
    {
        UI.OpenPopup(eUIType.Popup_Reward_List, new UIPopupRewardListData { _rewards = Gold(count), _button = new UIPopupButton { _name = "OK" } });
        var popup = Assert.IsType<UIPopupRewardList>(UI.GetUI(eUIType.Popup_Reward_List));
        // This list counts downward from 0, so five rows run from -4 to 0. The index is negated
        // below to number the rows from the top.
        Assert.Equal((-(backgrounds.Length - 1), 0), (popup._wrapContent!.MinIndex, popup._wrapContent.MaxIndex));
        var rows = popup._wrapContent.Items
            .Where(t => t.GameObject.ActiveSelf)
            .Select(t => (Index: -popup._wrapContent.RealIndexOf(t), Row: t.GameObject.GetComponent<UIWrapPopupRewardListItem>()!))
            .OrderBy(r => r.Index).ToList();
        int visible = Math.Min(backgrounds.Length, popup._wrapContent.Items.Count);
        Assert.Equal(Enumerable.Range(0, visible), rows.Select(r => r.Index));
        Assert.Equal(backgrounds.Take(visible), rows.Select(r => r.Row._backGround!.SpriteName));
        // Padding rows keep their background but hide the reward object: one reward in three rows
        // gives true, false, false.
        Assert.Equal(Enumerable.Range(0, visible).Select(i => i < count), rows.Select(r => r.Row._reward!._go!.ActiveSelf));
        Assert.Equal("+100", rows[0].Row._reward!._label!.Text);
        Assert.Equal("Reward", popup._nonExcuteLabel[0].Text);

        popup.OnClickClose();
        Assert.False(UI.IsExistUI(eUIType.Popup_Reward_List));
    }

    /// <summary>
    /// Calls Setup directly on a popup built from its template, without opening it through
    /// UIManager, so these tests look at the contents only.
    /// </summary>
    private static UIPopupReward Single(UIPopupRewardData data)
    {
        GameObject go = RewardPopupTemplates.BuildReward<UIPopupReward>("Popup_Reward");
        var popup = go.GetComponent<UIPopupReward>()!;
        popup.Setup(eUIType.Popup, data);
        return popup;
    }

    [Fact]
    public void A_single_product_reward_shows_the_product_and_says_what_and_how_many()
    {
        // No message is given, so the popup composes one from the format at index 2: product 10001
        // supplies "Chicken" and the amount supplies 3.
        UIPopupReward popup = Single(new UIPopupRewardData { _goods = new GoodsBase { _productNo = 10001, _amount = 3 } });
        UIPopup_Reward_Contents c = popup._contents!;
        Assert.Equal(("Reward", "You received Chicken x3.", "OK"), (c._title!.Text, c._message!.Text, c._okButton!._label!.Text));
        Assert.True(c._object!._go!.ActiveSelf);
        Assert.Equal("Chicken", c._object._label!.Text);
        Assert.All(c._goods, slot => Assert.False(slot._go!.ActiveSelf));
    }

    [Fact]
    public void A_reward_of_several_kinds_fills_one_slot_a_kind_and_keeps_its_own_message()
    {
        // Gold and love are two kinds, so the first two of four slots are used and the object
        // place is hidden. The given message replaces the default one.
        UIPopupReward popup = Single(new UIPopupRewardData { _message = "Well done", _goods = new GoodsBase { _gold = 1500, _love = 7 } });
        UIPopup_Reward_Contents c = popup._contents!;
        Assert.Equal("Well done", c._message!.Text);
        Assert.False(c._object!._go!.ActiveSelf);
        Assert.Equal([true, true, false, false], c._goods.Select(s => s._go!.ActiveSelf));
        Assert.Equal(["+1,500", "+7"], c._goods.Take(2).Select(s => s._label!.Text));
        Assert.Equal(["icon_gold_0", "icon_heart_0"], c._goods.Take(2).Select(s => s._sprite!.SpriteName));
    }

    [Fact]
    public void A_single_reward_of_one_kind_shows_it_in_the_object_place_with_the_received_text()
    {
        // A single kind of goods uses the object place like a product does, but takes the plain
        // message at index 1, without name or count.
        UIPopupReward popup = Single(new UIPopupRewardData { _goods = new GoodsBase { _gold = 40 } });
        UIPopup_Reward_Contents c = popup._contents!;
        Assert.Equal("You received a reward.", c._message!.Text);
        Assert.Equal((true, "+40", "icon_gold_0"), (c._object!._go!.ActiveSelf, c._object._label!.Text, c._object._sprite!.SpriteName));
    }
}
