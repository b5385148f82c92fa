/*
 * Checks the drawing and buying helpers that screens inherit from UIBase, using a minimal
 * SlotScreen in place of a full one. The constructor fills the cash shop table and sets the level
 * to 10, and together these decide which slots can be offered. The purchase test walks the chain
 * of popups by reading each open record through ScreenProbe, filling in the player's choice and
 * calling the button's action itself. The other tests build small panels with UILayoutKit and
 * UIBuild and look at the widgets after one call.
 */
using Pastorio.Engine.UI;
using Pastorio.Game.Tests.Data;

namespace Pastorio.Game.Tests.UI;

/// <summary>
/// The tests write to shared state such as CharInfo, DBTableData and TextData. Membership of one
/// collection keeps xUnit from running them in parallel with the other classes that belong to it.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class ScreenBaseTests : IDisposable
{
    private const int CashSlot = 60060;
    private const int GoldSlot = 60050;

    private readonly ScreensGame _game = new();
    /// <summary>
    /// Field initialisers run in order before the constructor body, so the game and the probe are
    /// in place when the table is filled and the screen is made. Dispose takes them down in
    /// reverse.
    /// </summary>
    private readonly ScreenProbe _screens = ScreenProbe.Install();
    private readonly SlotScreen _screen;

    public ScreenBaseTests()
    {
        // Value is the number of the slot a row sells. Level 10 meets the gold row's limit of 4
        // but not the 99 of the third cash slot, so only the second cash slot can be bought by a
        // screen that owns one slot.
        var cash = new DataTable.CashShop();
        cash.ReplaceRows([
            new DataForm.CashShop { ProductNo = CashSlot, Type = (int)eCashType.Building_Storage_Cash, Value = 1, BuyCash = 10 },
            new DataForm.CashShop { ProductNo = CashSlot + 1, Type = (int)eCashType.Building_Storage_Cash, Value = 2, BuyCash = 20 },
            new DataForm.CashShop { ProductNo = CashSlot + 2, Type = (int)eCashType.Building_Storage_Cash, Value = 3, BuyCash = 30, LimitLv = 99 },
            new DataForm.CashShop { ProductNo = GoldSlot, Type = (int)eCashType.Building_Storage_Gold, Value = 1, BuyGold = 500, LimitLv = 4 },
        ]);
        DBTableData.InsertDataTable("CashShop", cash);
        CharInfo.Instance._Status.Lv = 10;
        _screen = new GameObject("screen").AddComponent<SlotScreen>();
    }

    public void Dispose()
    {
        _screens.Dispose();
        _game.Dispose();
    }

    /// <summary>A screen that sells building storage and has one cash slot and every gold slot already.</summary>
    private sealed class SlotScreen : UIBase
    {
        public int Completed { get; private set; }

        /// <summary>
        /// One slot of either type is owned. Cash has a row with Value 2 to go on to, while the
        /// only gold row has Value 1 and is used up.
        /// </summary>
        public override int GetCurrentSlotCount(eCashType type) => 1;

        public override void OnCompleteBuySlot() => Completed++;
    }

    [Fact]
    public void Buying_slots_offers_each_way_that_has_a_next_slot_then_the_amount_then_the_question_then_the_purchase()
    {
        var sent = new List<(int, int, int)>();
        // Takes the place of the server call. It notes the arguments and calls done at once, so
        // the completion has already run when the OK action returns.
        _game.Use(() => UIBase.BuySlotRequest, (product, current, amount, done) =>
        {
            sent.Add((product, current, amount));
            done();
        });
        _screen.BuySlot(eCashType.Building_Storage_Cash, eCashType.Building_Storage_Gold);

        var choice = Assert.IsType<UIPopupSelectGoodsData>(ScreenProbe.GetOpenData(eUIType.Popup_Select_Goods));
        Assert.Equal((CashSlot, 0), (choice._productNo, choice._productID)); // no second gold slot: gold is not offered
        // The price is the 20 of the row with Value 2, although the product number is still that
        // of the first cash row. Gold is closed by the NotOffered mark, not by a price of 0.
        Assert.Equal((20, GoodsBase.NotOffered, GoodsBase.NotOffered), (choice._goods!._cash, choice._goods._gold, choice._goods._goldLimitLv));

        // The popup hands its own record back to the action, so the choice has to be written into
        // the record before the action is called.
        choice._selectGoodsType = eGoodsType.Cash;
        choice._button1!._action!(choice);
        var picker = Assert.IsType<UIPopupSelectAmountData>(ScreenProbe.GetOpenData(eUIType.Popup_Select_Buy_Slot_Amount));
        Assert.Equal((CashSlot, 1, 1), (picker._productNo, picker._currentAmount, picker._maxAmount)); // the third slot needs level 99

        picker._productAmount = 1;
        picker._button1!._action!(picker);
        var question = Assert.IsType<UIPopupQuestionData>(ScreenProbe.GetOpenData(eUIType.Popup_Question));
        Assert.Equal((CashSlot, 1, 1), (question._productNo, question._productID, question._productAmount));
        Assert.Null(question._noButton!._action);

        question._okButton!._action!(question);
        Assert.Equal([(CashSlot, 1, 1)], sent);
        // Completed rises only through the done callback, so 1 means the purchase was reported
        // back to the screen exactly once.
        Assert.Equal(1, _screen.Completed);
    }

    [Theory]
    [InlineData(0, 30, 0, "cash")]                // gold not offered (-100) and cash offered: only the cash kind draws
    [InlineData(0, 0, 0, "")]                     // nothing: the single kind None draws nothing and hides its slot
    [InlineData(5, 0, 7, "gold,love")]
    public void Goods_draw_only_the_kinds_that_count_and_hide_the_slots_they_leave(int gold, int cash, int love, string expected)
    {
        // Only the first case turns gold into NotOffered, since its gold is 0 while cash is 30.
        // The second case leaves gold at 0, and the third keeps its 5.
        var goods = new GoodsBase { _gold = gold == 0 && cash > 0 ? GoodsBase.NotOffered : gold, _cash = cash, _love = love };
        Panel panel = UILayoutKit.Screen("Goods");
        var slots = new List<UIContentsBase.GoodsInfo> { UILayoutKit.GoodsRow(panel, "G0", 0, 0), UILayoutKit.GoodsRow(panel, "G1", 0, -50) };
        _screen.DrawGoods(slots, goods, eIconType.White, addmark: false);
        // A slot counts as drawn only if it is active and has text. In the empty case the second
        // slot stays active and is left out because its label is empty. A sprite name that is not
        // mapped passes through unchanged, so it shows up in the failure message.
        var drawn = slots.Where(s => s._go!.ActiveSelf && s._label!.Text.Length > 0).Select(s => s._sprite!.SpriteName switch
        {
            "icon_bell_0" => "cash",
            "icon_gold_0" => "gold",
            "icon_heart_0" => "love",
            var other => other,
        });
        Assert.Equal(expected, string.Join(",", drawn));
        if (expected.Length == 0) Assert.Equal((false, true), (slots[0]._go!.ActiveSelf, slots[1]._go!.ActiveSelf)); // None hides the first slot only
    }

    /// <summary>
    /// The grey is about 0.502 on red, green and blue, while alpha stays 1: a disabled button
    /// darkens but does not fade.
    /// </summary>
    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 128f / 255f)]
    public void A_disabled_button_greys_its_caption_icon_and_image(bool active, float grey)
    {
        Panel panel = UILayoutKit.Screen("Buttons");
        UIContentsBase.Button plain = UILayoutKit.Button(panel, "Plain", 0, 0);
        var icon = UIBuild.Sprite(plain._button!, "Icon", "atlas", "icon");
        // The image is a child of the icon and is not named in the IconButton, so the greying has
        // to reach widgets below the icon too.
        var image = UIBuild.Texture(icon, "Texture", "image", new System.Numerics.Vector2(10f, 10f));
        UIBase.SetButtonEnable(new UIContentsBase.IconButton { _button = plain._button, _label = plain._label, _icon = icon }, active);
        Assert.Equal(active, plain._button!.IsEnabled);
        Assert.All(new Widget[] { plain._label!, icon, image }, w => Assert.Equal(new Color(grey, grey, grey, 1f), w.Color));
    }

    [Fact]
    public void Fixed_labels_take_the_text_at_their_own_address()
    {
        // The two numbers stand in opposite order: 2, 5 in the Language row and 5, 2 in the
        // TextAddress. The resource must be written before LoadTextData reads it.
        DataFolders.WriteResource("Text/Language_en", DataFolders.Texts(new Language((int)eTextCategory.Info, 2, 5, 0, 0, 0, 0, "Cancel")));
        TextData.LoadTextData(eLanguageType.en);
        Panel panel = UILayoutKit.Screen("Labels");
        Label label = UIBuild.Label(panel, "Fixed", "?");
        label.TextAddress = new TextAddress((int)eTextCategory.Info, 5, 2);
        Label plain = UIBuild.Label(panel, "Plain", "kept");
        UIBase.SetNonExcuteLabel([label, plain]);
        // A null list is accepted and does nothing. The label without an address keeps its text.
        UIBase.SetNonExcuteLabel(null);
        Assert.Equal(("Cancel", "kept"), (label.Text, plain.Text));
    }

    [Theory]
    [InlineData(10001, true, "object_image_10000/10001")]
    [InlineData(10002, true, "object_image_0/0")]    // missing: the default image
    [InlineData(10002, false, "object_image_0/1")]   // missing: the blank image
    public void A_product_image_replaces_the_sprite_never_fully_opaque_with_its_fallbacks(int productNo, bool defaultImage, string expected)
    {
        string folder = Path.Combine(Application.PersistentDataPath, "Data");
        // Product 10002 belongs to this same package, which holds only image 10001. The fallback
        // cases thus meet an existing package with a missing image, and the flag picks image 0 or
        // 1 of object_image_0.
        new Pastorio.Content.Packages.AssetPackageWriter("object_image_10000").AddTexture("10001", null, 128, 128).Save(Path.Combine(folder, "object_image_10000"));
        new Pastorio.Content.Packages.AssetPackageWriter("object_image_0").AddTexture("0", null, 128, 128).AddTexture("1", null, 128, 128).Save(Path.Combine(folder, "object_image_0"));
        Panel panel = UILayoutKit.Screen("Images");
        UISprite sprite = UIBuild.Sprite(panel, "Icon", "atlas", "icon", new System.Numerics.Vector2(80f, 80f));
        _screen.DrawObject(sprite, productNo, 1f, 1, defaultImage);
        // The sprite was built without a child, so the texture found here was added by DrawObject.
        // Only the sprite component is disabled, not its object, which has to carry the texture.
        UITexture texture = sprite.GameObject.FindAny("Texture")!.GetComponent<UITexture>()!;
        Assert.Equal(expected, texture.TextureName);
        Assert.Equal(0.999f, texture.Color.A, 4);
        Assert.False(sprite.Enabled);
        // The texture takes the sprite's height of 80, not the 128 of the stored image.
        Assert.Equal(80f, texture.Height, 1);
    }
}
