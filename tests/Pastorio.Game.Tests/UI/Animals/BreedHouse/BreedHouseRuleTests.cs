/*
 * Exercises the barn screen through a fixture that owns the game, the player and the screens,
 * created anew for each case because xUnit builds one instance of the class per case. The pricing
 * cases call the row conversion directly, with no screen open. The ordering, tap and nickname
 * cases open the barn and then drive its panel or its handlers, while the multiplier cases open
 * the request popup alone. Goods and the main animal are set on the fixture before a screen opens,
 * and the assertions read the screens' own fields, labels and open data afterwards.
 */
using Pastorio.UI.Screens.Animals.BreedHouse;
using static Pastorio.Game.Tests.UI.Animals.BreedHouse.BreedHouseFixture;

namespace Pastorio.Game.Tests.UI.Animals.BreedHouse;

/// <summary>
/// The barn's rules on the sample tables: a friend's animal as a row (price, product, marks), the order of the
/// rows and the recommended user, what a tap on a row does, the multiplier popup, and other players' names.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class BreedHouseRuleTests : IDisposable
{
    private readonly BreedHouseFixture _f = new("account-breed-house-rules");

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The product (10916) differs from the accepted animal (10007), so a row priced by this offer
    /// can be told from one that merely copies the friend's animal.
    /// </summary>
    private static readonly BreedHouseSpecialInfo MaxOffer = new() { ApplyAnimalNo = Chicken, AcceptAnimalNo = 10007, BreedingGold = 400, BreedingCoin = 2, SpecialNo = 10916 };
    /// <summary>
    /// This offers the Cow pair at 250 gold and 1 coin, while the tree asks 500 and 2. The
    /// different prices show which source a row took when both cover the pair.
    /// </summary>
    private static readonly BreedHouseSpecialInfo CowOffer = new() { ApplyAnimalNo = Chicken, AcceptAnimalNo = Cow, BreedingGold = 250, BreedingCoin = 1, SpecialNo = Cow };

    public static TheoryData<string, int, string, int, int, int, bool, bool, bool> Rows => new()
    {
        // the case, the friend's animal, the offer, then gold, coin, product, breedable, special chance, special product
        { "a tree row", Cow, "none", 500, 2, Cow, true, false, false },
        { "the special offer", 10007, "max", 400, 2, 10916, true, true, true },
        { "both: the tree row wins", Cow, "cow", 500, 2, Cow, true, true, false },
        { "a special product of the tree", Pig, "none", 800, 3, 10006, true, false, true },
        { "neither", 10007, "none", -1, -1, -1, false, false, false },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_friends_animal_becomes_a_row_priced_by_the_tree_else_by_the_special_offer(string what, int accept, string offer, int gold, int coin, int product, bool enable, bool chance, bool special)
    {
        BreedHouseSpecialInfo? s = offer switch { "max" => MaxOffer, "cow" => CowOffer, _ => null };
        // The case name travels as the nickname and has no part in the pricing. An offer of "none"
        // arrives as null, which leaves the tree as the sole source of a price.
        BreedHouseFriendAnimalInfo row = UIBreedHouseFriendList.Convert(new BreedHouseFriendInfo { UserNo = 7, NickName = what, AnimalNo = accept, Likability = 5 }, Chicken, s);

        // The product is expected twice because the row keeps it both in its cost and as its tree
        // number. For a pair that nothing covers, all four values are -1, not 0, so it cannot be
        // mistaken for a free breeding.
        Assert.Equal((gold, coin, product, product), (row.BreedingCost._gold, row.BreedingCost._coin, row.BreedingCost._productNo, row.BreedingTreeNo));
        Assert.Equal((enable, chance, special), (row.IsEnableBreed, row.IsSpecialChance, row.IsSpecialAnimal));
        Assert.Equal((7, accept, 5), (row.UserNo, row.AnimalNo, row.Likability));
    }

    [Fact]
    public void Breedable_rows_come_first_then_likability_then_animal_number_and_the_recommended_user_leads_marked()
    {
        _f.SetMainAnimal("Daisy");
        Utils._Random.Seed(12345);
        // A second generator on the same seed foretells the panel's draw without using up a number
        // from the shared one. The prediction holds as long as the panel's first draw after
        // seeding is the one that picks the recommended user.
        var draw = new Random512(12345);
        List<RecommendFriendInfo> recommended = GameInfo.Instance!._Friend.GetRecommendList();
        RecommendFriendInfo expected = recommended[draw.Next(0, recommended.Count - 1)];
        UIBreedHouse barn = _f.OpenBarn();
        // The rows were built during the open; build them again on the known seed, against an offer that is
        // no friend's pair, with Lily (the most liked) offering an animal that nothing covers.
        Response_GetBreedingHouse_New parked = UIBreedHouse.Parked!;
        // The parked response is what the panel builds its rows from, so it has to be changed
        // before OnShow runs again.
        parked.SpecialBreedData = new BreedHouseSpecialInfo { ApplyAnimalNo = Cow, AcceptAnimalNo = Cow, SpecialNo = Cow };
        parked.FriendBreedingHouse!.Single(f => f.NickName == "Lily").AnimalNo = 10007;
        // Opening the barn has already drawn from the shared generator, so it is seeded again
        // right before the rebuild. Without this the recommended user would no longer match the
        // prediction.
        Utils._Random.Seed(12345);
        barn._friendListPanel!.OnShow();

        List<BreedHouseFriendAnimalInfo> list = barn._friendListPanel._list;
        Assert.Equal(expected.UserNo, list[0].UserNo);
        // The recommended user stands first whatever its likability, so the sort order is checked
        // from the second row on.
        List<BreedHouseFriendAnimalInfo> rest = list.Skip(1).ToList();
        Assert.Equal(rest.OrderByDescending(r => r.IsEnableBreed).ThenByDescending(r => r.Likability).ThenByDescending(r => r.AnimalNo).Select(r => r.UserNo), rest.Select(r => r.UserNo));
        Assert.Equal(["Lily", "Max"], rest.TakeLast(2).Select(r => r.NickName)); // both cannot breed: the most liked first
        Assert.All(rest.SkipLast(2), r => Assert.True(r.IsEnableBreed));

        List<UIWrapBreedHouseFriendListItem> shown = ShownRows(barn);
        // The mark depends on friendship: a recommended user who is already a friend still leads
        // the list but goes unmarked. The expectation is therefore computed from the draw, not
        // fixed.
        bool stranger = !GameInfo.Instance._Friend.IsFriend(expected.UserNo);
        Assert.Equal(stranger, shown[0]._contents!._recommend!.ActiveSelf);
        Assert.All(shown.Skip(1), r => Assert.False(r._contents!._recommend!.ActiveSelf));
        Assert.All(shown.Where(r => !r._info!.IsEnableBreed), r => Assert.Equal(("-", "-"), (r._contents!._gold!.Text, r._contents._coin!.Text)));
    }

    [Fact]
    public void A_price_the_player_cannot_pay_is_red()
    {
        // With 400 gold held, a price of 500 is out of reach and gets the red colour code, while
        // 300 stays plain text.
        _f.Give(400, 50);
        var label = new Pastorio.Engine.UI.Label();
        UIWrapBreedHouseFriendListItem.SetPrice(label, 500, CharInfo.Instance._Goods.Gold);
        Assert.Equal("[c][bb3612]x500[-][/c]", label.Text);
        UIWrapBreedHouseFriendListItem.SetPrice(label, 300, CharInfo.Instance._Goods.Gold);
        Assert.Equal("x300", label.Text);
    }

    public static TheoryData<string, eUIType> Taps => new()
    {
        { "a stranger", eUIType.Popup_User_Profile },
        { "a price too high", eUIType.Popup_Alert },
        { "a pair nothing covers", eUIType.None },
        { "a special product", eUIType.Popup_BreedHouse_Request },
        { "an ordinary breeding", eUIType.Popup_Question },
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void A_tap_on_a_row_opens_the_profile_the_alert_nothing_the_multiplier_or_the_question(string what, eUIType opens)
    {
        _f.SetMainAnimal("Daisy");
        // The Cow pair costs 500 gold and the Pig pair 800, so 100 falls short and 5000 covers
        // either. The 50 coins are enough in both cases, which leaves gold as the deciding amount.
        _f.Give(what == "a price too high" ? 100 : 5000, 50);
        UIBreedHouse barn = _f.OpenBarn();
        // A real friend's number is needed for every case but the first, since a user who is not a
        // friend leads to the profile before price or pair matter.
        int friend = GameInfo.Instance!._Friend.GetUserList(false).First(f => f.NickName == "Tom").UserNo;
        var row = UIBreedHouseFriendList.Convert(new BreedHouseFriendInfo
        {
            UserNo = what == "a stranger" ? 424242 : friend,
            NickName = "Someone",
            AnimalNo = what switch { "a pair nothing covers" => 10007, "a special product" => Pig, _ => Cow },
        }, Chicken, null);
        // The barn itself is already among the open screens. Counting them before the tap lets the
        // check below look at what the tap added.
        int from = ScreenProbe.OpenScreens.Count;

        barn.OnSelectFriend(row);
        _f.Road.Run(0.3f);

        // The row is remembered as the selection in every case, even when the tap opens nothing.
        Assert.Same(row, barn._selectFriendInfo);
        var opened = ScreenProbe.OpenScreens.Skip(from).Select(s => s.Type).ToList();
        Assert.Equal(opens == eUIType.None ? [] : [opens], opened);
        if (opens == eUIType.Popup_User_Profile)
        {
            var profile = Assert.IsType<Pastorio.UI.Screens.Community.UIPopupUserProfileData>(ScreenProbe.GetOpenData(opens));
            Assert.Equal((424242, "Someone"), (profile._userNo, profile._nickName));
        }
        if (opens == eUIType.Popup_BreedHouse_Request)
        {
            var request = _f.Opened<UIPopupBreedHouseRequest>(opens);
            // The multiplier is set directly to keep this case apart from the counting rules. The
            // question must then carry the product as its number, the friend's user number as its
            // ID and the multiplier as its amount.
            request._multiple = 2;
            request.OnClickButton2(); // breed at that multiplier: the breeding question follows
            _f.Road.Run(0.3f);
            Assert.Equal((10006, friend, 2), (Question()!._productNo, Question()!._productID, Question()!._productAmount));
        }
    }

    /// <summary>
    /// The stop is the highest multiplier that keeps the chance within 100 percent and the total
    /// within the goods. At 30 percent, 3 gives 90 and 4 would give 120. Product 10006 costs 800
    /// gold and 3 coins, so 1600 gold pays for two, and 5 coins pay for one because two would need
    /// 6.
    /// </summary>
    public static TheoryData<string, int, int, int, int> Multipliers => new()
    {
        // the case, the product, the player's gold and coin, where the multiplier stops
        { "30 percent", 10006, 100_000, 1000, 3 },
        { "50 percent", 10003, 100_000, 1000, 2 },
        { "100 percent", Chicken, 100_000, 1000, 1 },
        { "the gold for two only", 10006, 1600, 1000, 2 },
        { "the coin for one only", 10006, 100_000, 5, 1 },
        { "a product outside the tree", 10916, 100_000, 1000, 1 },
    };

    [Theory]
    [MemberData(nameof(Multipliers))]
    public void The_multiplier_rises_within_the_chance_and_the_goods_falls_to_one_and_the_gauge_and_percent_agree(string what, int product, int gold, int coin, int stops)
    {
        _f.Give(gold, coin);
        UIPopupBreedHouseRequest popup = OpenRequest(product);
        Assert.Equal(1, popup._multiple);
        // Six taps go beyond the highest stop of 3, so the surplus taps prove that a refused step
        // leaves the multiplier where it was.
        for (int i = 0; i < 6; i++) popup.OnClickCountUp();

        Assert.Equal(stops, popup._multiple);
        var c = popup._contents!;
        Assert.Contains(c._nonExcuteLabel, l => l.Text == TextData.GetText(eTextCategory.Info, TextInfo.BreedHouse, 17)); // the captions are filled
        // A product outside the tree leaves this null. The popup then has no chance or price to
        // multiply and shows dashes instead.
        if (popup._breedTree is { } tree)
        {
            Assert.Equal($"{stops * tree.Probability}%", c._breedPercent!.Text);
            // The gauge takes the same chance as a fraction, capped at full: 3 × 30 percent fills
            // 0.9. The comparison allows for float rounding at three decimals.
            Assert.Equal(Math.Min(1f, stops * tree.Probability / 100f), c._progressImage!._fore!.FillAmount, 3);
            Assert.Equal(("x" + Utils.SetCommaString(stops * tree.BreedingGold), "x" + Utils.SetCommaString(stops * tree.BreedingCoin)), (c._costGold!.Text, c._costCoin!.Text));
        }
        else Assert.Equal(("-", "-", "-"), (c._breedPercent!.Text, c._costGold!.Text, c._costCoin!.Text));
        for (int i = 0; i < 6; i++) popup.OnClickCountDown();
        Assert.Equal(1, popup._multiple);
        // The case name just labels the row in the test output; this reads the parameter and says
        // nothing about the popup.
        Assert.True(what.Length > 0);
    }

    [Fact]
    public void Without_a_chance_the_multiplier_stays_at_one_and_a_huge_price_never_wraps_into_an_affordable_one()
    {
        _f.Give(int.MaxValue, int.MaxValue);
        UIPopupBreedHouseRequest popup = OpenRequest(10006);
        // With zero prices and the fullest purse, the zero chance is the one thing left that can
        // hold the multiplier at one.
        popup._breedTree = new DataForm.BreedingHouseTree { Probability = 0, BreedingGold = 0, BreedingCoin = 0 };
        popup.OnClickCountUp();
        Assert.Equal(1, popup._multiple);

        // The price is 1,073,741,824. Doubled in 32-bit arithmetic it would wrap to
        // -2,147,483,648, which is below the single gold held and would pass as affordable. The
        // chance of 1 percent keeps the other limit out of the way.
        popup._breedTree = new DataForm.BreedingHouseTree { Probability = 1, BreedingGold = int.MaxValue / 2 + 1, BreedingCoin = 0 };
        _f.Give(1, 1);
        popup.OnClickCountUp(); // 2 × the price is past the 32-bit range: not affordable
        Assert.Equal(1, popup._multiple);
    }

    /// <summary>
    /// Opens the popup without the barn behind it, so the goods must be given beforehand and the
    /// product number alone decides whether a tree row is found.
    /// </summary>
    private UIPopupBreedHouseRequest OpenRequest(int product)
    {
        UIManager.Instance.OpenPopup(eUIType.Popup_BreedHouse_Request, new UIPopupBreedHouseRequestData { _productNo = product, _title = "t" });
        return _f.Opened<UIPopupBreedHouseRequest>(eUIType.Popup_BreedHouse_Request);
    }

    [Fact]
    public void A_nickname_with_markup_codes_is_shown_as_written_in_the_rows_and_the_question()
    {
        _f.SetMainAnimal("Daisy");
        _f.Give(5000, 50);
        UIBreedHouse barn = _f.OpenBarn();
        BreedHouseFriendAnimalInfo nora = FriendRow(barn, "Nora");
        // The name is changed on the row data the list already holds, after the barn is open, and
        // the first visible item is then redrawn with it.
        nora.NickName = "[b][ff0000]Nora";
        UIWrapBreedHouseFriendListItem row = ShownRows(barn).First();
        row.Set(nora, null);
        // The visible text is compared because that is what the player reads: codes taken as
        // markup would vanish from it.
        Assert.Equal("[b][ff0000]Nora", row._contents!._userName!.VisibleText);

        barn.OnSelectFriend(nora);
        _f.Road.Run(0.3f);
        var question = _f.Opened<UIPopupQuestion>(eUIType.Popup_Question);
        // The name may land in any label of the popup, so all the labels found are searched for
        // it.
        var labels = new List<Pastorio.Engine.UI.Label>();
        question.GameObject.GetComponentsInChildren(labels, true);
        Assert.Contains(labels, l => l.VisibleText.Contains("[b][ff0000]Nora", StringComparison.Ordinal));
    }
}
