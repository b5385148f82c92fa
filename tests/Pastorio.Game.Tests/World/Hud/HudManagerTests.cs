/*
 * Checks how the HUD manager shows, replaces, pools and places the HUDs over units. Each test sets
 * up its own FieldUnitsFixture, sends requests built by Request through SetHud, and reads back the
 * HUD by its owner's id. A new request replaces the owner's HUD and returns the old object to the
 * pool of its type; a goods fly-out is the exception and flies on in FlyingGoods until its time is
 * up. The remaining tests look at what a single HUD displays: slot texts, sprites, names and
 * frames.
 */
namespace Pastorio.Game.Tests.World.Hud;

[Collection(EngineCollection.Name)]
public sealed class HudManagerTests
{
    /// <summary>
    /// Only the owner and the type are needed; a request without a sprite, goods or label carries
    /// none, null and an empty text.
    /// </summary>
    private static HudInfo Request(int owner, eHudType type, eHudSprite sprite = eHudSprite.none, HudGoodsResult? goods = null, string label = "") =>
        new() { _ownerProductID = owner, _hudType = type, _hudSprite = sprite, _goodsResult = goods, _labelText = label };

    [Fact]
    public void One_hud_per_owner_a_new_request_replaces_the_shown_one_and_frees_its_object()
    {
        using var f = new FieldUnitsFixture();
        var huds = f.Huds;
        huds.SetHud(Request(7, eHudType.balloon, eHudSprite.balloon_hungry));
        var balloon = huds.GetHud(7)!;
        Assert.True(balloon.GameObject.ActiveInHierarchy);
        Assert.Same(huds.HudLayer!.Transform, balloon.Transform.Parent);
        Assert.Equal(eHudSprite.balloon_hungry, huds.GetHudInfo(7)!._hudSprite);

        huds.SetHud(Request(7, eHudType.progress, label: "Feeding"));
        Assert.IsType<UIProgress>(huds.GetHud(7));
        // A replaced HUD is retired in three ways: switched off, moved from the HUD layer to the
        // repository, and handed back to its pool. If the last were left out, the pool would count
        // it as in use and grow sooner.
        Assert.False(balloon.GameObject.ActiveSelf);
        Assert.Same(huds.Repository, balloon.Transform.Parent);
        Assert.False(huds.GetPool(eHudType.balloon)!.IsHandedOut(balloon.GameObject));
        Assert.Equal(1, huds.ShownCount);

        huds.RemoveAllHud();
        Assert.Null(huds.GetHudInfo(7));
        // Clearing must not block the owner: the same id can get a HUD of another type right away.
        huds.SetHud(Request(7, eHudType.lovefull, eHudSprite.state_heart_red));
        Assert.Equal(eHudType.lovefull, huds.GetHudInfo(7)!._hudType);
    }

    [Fact]
    public void A_unit_s_goods_result_reaches_the_hud_manager_the_field_sets_up()
    {
        using var f = new FieldUnitsFixture();
        var sheep = f.Animal(31, 4, 4);
        // The test never calls SetHud: the unit passes its result on itself, under its own product
        // id, 31.
        sheep.SetProduceResult(new HudGoodsResult { _gold = 70 });

        var goods = Assert.Single(f.Huds.FlyingGoods);
        Assert.Equal(31, goods._ProductID);
        Assert.Equal(70, f.Huds.GetHudInfo(31)!._goodsResult!._gold);
    }

    [Fact]
    public void A_goods_fly_out_keeps_flying_beside_a_new_hud_of_its_owner_and_returns_itself_at_its_end()
    {
        using var f = new FieldUnitsFixture();
        var huds = f.Huds;
        huds.SetHud(Request(9, eHudType.goods_new, goods: new HudGoodsResult { _gold = 50 }));
        var goods = Assert.IsType<UIGoods>(huds.GetHud(9));
        // Callers keep waiting while it flies.
        Assert.Equal(eHudType.goods_new, huds.GetHudInfo(9)!._hudType);

        // The ring takes over as the HUD of owner 9, yet the fly-out stays active and is still
        // tracked in FlyingGoods.
        huds.SetHud(Request(9, eHudType.redesign));
        var ring = huds.GetHud(9)!;
        Assert.IsType<UIPressRedesignMod>(ring);
        Assert.True(goods.GameObject.ActiveSelf);
        Assert.Single(huds.FlyingGoods);

        // After 1.5 seconds the flight must be over and the object back in its pool.
        f.Run(1.5f);
        Assert.Empty(huds.FlyingGoods);
        Assert.False(goods.GameObject.ActiveSelf);
        Assert.False(huds.GetPool(eHudType.goods_new)!.IsHandedOut(goods.GameObject));
        // The fly-out had the same owner as the ring, so its end must remove only itself and not
        // whatever HUD the owner shows by then.
        Assert.Same(ring, huds.GetHud(9));
        Assert.True(ring.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The main number is value plus buff, with the buff repeated in brackets: 100 and 20 give +120
    /// and (+20). A buff without a value keeps the slot hidden, and a negative value shows its own
    /// minus sign with no plus.
    /// </summary>
    [Theory]
    [InlineData(100, 20, true, "+120[c][FF9100](+20)[/c][-]")]
    [InlineData(100, 0, true, "+100")]
    [InlineData(0, 20, false, "")]
    [InlineData(-5, 0, true, "-5")]
    public void A_goods_slot_shows_value_and_buff_and_stays_hidden_without_a_value(int gold, int buff, bool shown, string text)
    {
        using var f = new FieldUnitsFixture();
        f.Huds.SetHud(Request(-5, eHudType.goods_new, goods: new HudGoodsResult { _gold = gold, _gold_buff = buff }));
        var goods = (UIGoods)f.Huds.GetHud(-5)!;
        Assert.Equal(shown, goods._gold._go!.ActiveSelf);
        // The text of a hidden slot is not checked, so the expected text in that row has no
        // effect.
        if (shown) Assert.Equal(text, goods._gold._label!.Text);
        Assert.False(goods._string._go!.ActiveSelf);
    }

    [Fact]
    public void A_text_only_fly_out_shows_only_its_text_slot()
    {
        using var f = new FieldUnitsFixture();
        f.Huds.SetHud(Request(-6, eHudType.goods_new, goods: new HudGoodsResult { _string = "Ready" }));
        var goods = (UIGoods)f.Huds.GetHud(-6)!;
        // Goes through all slot names, so a slot that wrongly stays on shows up in the list.
        var shown = UIGoods.SlotNames.Where(n => goods.GameObject.FindAny(n)!.ActiveSelf).ToList();
        Assert.Equal(["_string"], shown);
        Assert.Equal("Ready", goods._string._label!.Text);
    }

    [Fact]
    public void A_product_balloon_shows_both_its_sprite_and_the_product()
    {
        using var f = new FieldUnitsFixture();
        var info = Request(3, eHudType.balloon, eHudSprite.balloon_product);
        info._iconProductNo = 10001;
        f.Huds.SetHud(info);
        var balloon = (UIBalloon)f.Huds.GetHud(3)!;
        Assert.Equal("balloon_product", balloon._icon!.SpriteName);
        Assert.True(balloon._icon.GameObject.ActiveSelf);
        Assert.True(balloon._object!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Another_players_nickname_in_the_friend_frame_is_shown_as_typed()
    {
        using var f = new FieldUnitsFixture();
        f.Huds.SetHud(Request(4, eHudType.frame, eHudSprite.frame_friend, label: "[ff0000]Bob[-]"));
        var frame = (UIFrame)f.Huds.GetHud(4)!;
        // With markup off, the colour tags in a nickname appear as plain characters instead of
        // colouring the name.
        Assert.True(frame._name!.NoMarkup);
        Assert.Equal("[ff0000]Bob[-]", frame._name.VisibleText);
    }

    /// <summary>
    /// Group 0 gives the plain friend frame, and rank 7 is capped at the fourth frame. Group 803
    /// has no frame, so its name is empty.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "frame_friend_1")]
    [InlineData(801, 7, "frame_ranking_like_4")]
    [InlineData(800, 1, "frame_ranking_XP_1")]
    [InlineData(810, 3, "frame_ranking_coin_3")]
    [InlineData(803, 2, "")]
    public void The_friend_frame_follows_the_givers_ranking(int group, int rank, string expected) =>
        Assert.Equal(expected, UIFrame.GetFrameName(group, rank));

    [Fact]
    public void With_two_idle_balloons_left_the_next_balloon_grows_the_pool_by_45()
    {
        using var f = new FieldUnitsFixture();
        // 88 of 90 balloons are handed out, which leaves two idle. The 89th request already adds
        // 45, making 135, while the Wall pool stays at 1 because each type grows separately.
        for (var i = 1; i <= 88; i++) f.Huds.SetHud(Request(i, eHudType.balloon, eHudSprite.balloon_hungry));
        Assert.Equal(90, f.Huds.GetPool(eHudType.balloon)!.Count);
        f.Huds.SetHud(Request(89, eHudType.balloon, eHudSprite.balloon_hungry));
        Assert.Equal(135, f.Huds.GetPool(eHudType.balloon)!.Count);
        Assert.Equal(1, f.Huds.GetPool(eHudType.Wall)!.Count);
    }

    [Fact]
    public void A_shown_hud_follows_its_socket_onto_the_canvas()
    {
        using var f = new FieldUnitsFixture();
        var target = new GameObject("socket").Transform;
        target.Position = new System.Numerics.Vector3(2f, 1f, 0f);
        var info = Request(11, eHudType.lovefull, eHudSprite.state_heart_red);
        info._follow = target;
        f.Huds.SetHud(info);
        // The place on the canvas is read after one frame. The expected value goes the same way
        // from world to screen to canvas, and is compared to two decimals.
        f.Host.Step(1 / 60f);
        var hud = f.Huds.GetHud(11)!;
        var screen = f.World.MainCamera.WorldToScreenPoint(target.Position);
        var canvas = f.Root.ScreenToCanvas(new System.Numerics.Vector2(screen.X, screen.Y));
        Assert.Equal(canvas.X, hud.Transform.LocalPosition.X, 2);
        Assert.Equal(canvas.Y, hud.Transform.LocalPosition.Y, 2);
    }
}
