/*
 * Exercises the barn through client requests, moving a manual clock to test the countdowns. Most
 * tests first set Daisy, a chicken, as the main animal, look up a friend's user number with Offer,
 * fix the player's goods with Give, and then breed. The order matters: setting the main animal
 * lets a neighbour's breeding wait for payment, and the next confirming Barn call pays it into the
 * player's gold and coins. Offers come in a fixed sequence, so the expected kinds and products are
 * exact.
 */
using System.Text.Json;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Tests.Animals;

/// <summary>
/// The breeding barn on a stepped clock: the main animal and its lock, the friends' offers, the special offer's
/// countdown and its renewals, and breeding with a friend's animal (price, multiplier, the baby, the lucky-bag coins).
/// </summary>
public sealed class BreedingBarnKindTests : ClockedSignedInServer
{
    private const int BarnBuilding = 25, Chicken = 10001, Cow = 10002, Pig = 10004;

    /// <summary>What a friend's breeding pays, the lucky-bag coin, the coins every second breeding brings, the bag they open, the advert kind.</summary>
    private const int FriendBreedingGold = 100, FriendBreedingCoin = 10, LuckyBagCoin = 29502, LuckyCoins = 3, CoinLuckyBag = 19001, RefreshAdvert = 1000;

    /// <summary>
    /// With confirm 0 the call only shows the breedings waiting to be paid; with 1 it also pays
    /// them and empties the list. The default is 1, so a plain Barn() can change gold and coins.
    /// </summary>
    private Task<JsonElement> Barn(int confirm = 1) => _client.CallAsync(new Request_GetBreedingHouse_New { ConfirmFlag = confirm }, eProtocol.GetBreedingHouse_New);

    private Task<JsonElement> SetMain(int id) => _client.CallAsync(new Request_SetBreedingHouseAnimal_New { AnimalID = id, ReRequest = 1 }, eProtocol.SetBreedingHouseAnimal_New);

    /// <summary>
    /// An ordinary breeding leaves multiple at 0. A value such as 2 is accepted only for a special
    /// product.
    /// </summary>
    private Task<JsonElement> Breed(int friend, int product, int multiple = 0) =>
        _client.CallAsync(new Request_RequestBreedingHouse_New { FriendUserNo = friend, SpecialNo = product, Multiple = multiple }, eProtocol.RequestBreedingHouse_New);

    /// <summary>
    /// Finds the user number of the first friend offering the kind, and throws if there is none, so
    /// a test cannot go on with a wrong friend.
    /// </summary>
    private static int Offer(JsonElement barn, int animalNo) =>
        barn.GetProperty("FriendBreedingHouse").EnumerateArray().First(f => f.GetProperty("AnimalNo").GetInt32() == animalNo).GetProperty("UserNo").GetInt32();

    /// <summary>
    /// Left is in seconds and counts down to the next offer.
    /// </summary>
    private static (int Apply, int Accept, int Left, int SpecialNo) Special(JsonElement reply)
    {
        JsonElement s = reply.GetProperty("SpecialBreedData");
        return (s.GetProperty("ApplyAnimalNo").GetInt32(), s.GetProperty("AcceptAnimalNo").GetInt32(), s.GetProperty("NextSpecialTime").GetInt32(), s.GetProperty("SpecialNo").GetInt32());
    }

    /// <summary>
    /// The three cash fields are set together so the total equals its parts: everything goes in as
    /// free cash and none as paid. The farm lock is taken because the server works on the same
    /// player.
    /// </summary>
    private void Give(int gold, int coin, int cash)
    {
        lock (Player.Farm.Lock) (Player.Member.Gold, Player.Member.Coin, Player.Member.Cash_Free, Player.Member.Cash_Paid, Player.Member.Cash) = (gold, coin, cash, 0, cash);
    }

    [Fact]
    public async Task A_new_barn_has_no_main_animal_the_friends_offers_and_a_special_offer_that_counts_down_and_renews_on_the_hour()
    {
        JsonElement barn = await Barn();
        JsonElement main = barn.GetProperty("MainAnimalData");
        // An empty barn is reported as zeros in the main animal's fields, not as a missing object.
        Assert.Equal((0, 0, 0), (main.GetProperty("AnimalNo").GetInt32(), main.GetProperty("AnimalID").GetInt32(), main.GetProperty("RegDate").GetInt32()));
        Assert.Equal([Cow, Pig, 10007, Chicken], barn.GetProperty("FriendBreedingHouse").EnumerateArray().Select(f => f.GetProperty("AnimalNo").GetInt32()));
        Assert.Equal((Chicken, 10007, 3600, 10916), Special(barn));

        _clock.Advance(TimeSpan.FromMinutes(20));
        Assert.Equal((Chicken, 10007, 2400, 10916), Special(await Barn()));
        _clock.Advance(TimeSpan.FromMinutes(40));
        // 20 and 40 minutes make exactly 3600 seconds, and at that moment the next offer is
        // already up with its full hour.
        Assert.Equal((Cow, 10007, 3600, 10003), Special(await Barn()));
        _clock.Advance(TimeSpan.FromMinutes(150)); // two and a half offers unseen: the third runs half an hour more
        Assert.Equal(1800, Special(await Barn()).Left);
    }

    [Fact]
    public async Task The_main_animal_is_one_of_the_players_grown_animals_and_is_locked_for_ten_minutes()
    {
        Assert.Equal(AnimalErrorNo.NoSuchAnimal, ErrorNo(await SetMain(AboveEveryUnit())));
        // Pip is the player's own, so the error differs from the one for an unknown id: only its
        // level stands in the way.
        Assert.Equal(ServerErrorNo.BadRequest, ErrorNo(await SetMain(Animal("Pip")))); // level 1
        JsonElement set = await SetMain(Animal("Daisy"));
        JsonElement main = set.GetProperty("MainAnimalData");
        // RegDate carries the seconds left of the lock, not a date: 600 when just set, 60 after
        // nine minutes.
        Assert.Equal((Chicken, Animal("Daisy"), 600), (main.GetProperty("AnimalNo").GetInt32(), main.GetProperty("AnimalID").GetInt32(), main.GetProperty("RegDate").GetInt32()));
        // Clover is accepted further down once the time is over, so here only the lock can refuse
        // it.
        Assert.Equal(AnimalErrorNo.BarnAnimalLocked, ErrorNo(await SetMain(Animal("Clover"))));

        _clock.Advance(TimeSpan.FromMinutes(9));
        Assert.Equal(60, (await Barn()).GetProperty("MainAnimalData").GetProperty("RegDate").GetInt32());
        // The lock ends at exactly 600 seconds; no extra second is needed.
        _clock.Advance(TimeSpan.FromMinutes(1));
        Assert.Equal(0, ErrorNo(await SetMain(Animal("Clover"))));
        Assert.Equal(Animal("Clover"), Player.Farm.Barn.MainAnimalID);
    }

    [Fact]
    public async Task The_neighbour_offering_the_same_kind_breeds_with_a_new_main_animal_and_the_taps_look_pays_and_confirms_it()
    {
        await SetMain(Animal("Daisy"));
        (long gold, long coin) = (Player.Member.Gold, Player.Member.Coin);
        // Looking without confirming must leave the gold alone, or the tap that follows would pay
        // a second time.
        JsonElement peek = await Barn(0);
        Assert.Equal(["Nora"], peek.GetProperty("SuccessBreedList").EnumerateArray().Select(b => b.GetProperty("FriendNickName").GetString()));
        Assert.Equal(gold, Player.Member.Gold);

        JsonElement tap = await Barn(1);
        Assert.Equal(1, tap.GetProperty("SuccessBreedList").GetArrayLength());
        JsonElement member = tap.GetProperty("MemberData");
        Assert.Equal((gold + FriendBreedingGold, coin + FriendBreedingCoin), (member.GetProperty("Gold").GetInt64(), member.GetProperty("Coin").GetInt64()));
        // Once confirmed, the breeding is gone from the list, so another tap finds nothing to pay.
        Assert.Equal(0, (await Barn(1)).GetProperty("SuccessBreedList").GetArrayLength());
    }

    [Fact]
    public async Task Breeding_takes_the_trees_price_puts_the_baby_into_the_inventory_and_every_second_one_brings_lucky_bag_coins()
    {
        await SetMain(Animal("Daisy"));
        int nora = Offer(await Barn(), Chicken), tom = Offer(await Barn(), Cow);
        // Set only after the Barn calls above, because they pay out the neighbour's breeding and
        // would disturb the exact amounts checked below.
        Give(1000, 10, 0);

        JsonElement first = await Breed(nora, Chicken);
        Assert.Equal(0, ErrorNo(first));
        // A chicken with a chicken costs 300 gold and 1 coin: 1000 becomes 700 and 10 becomes 9.
        Assert.Equal((700, 9), (first.GetProperty("MemberData").GetProperty("Gold").GetInt32(), first.GetProperty("MemberData").GetProperty("Coin").GetInt32()));
        Assert.Equal((Chicken, 1), (first.GetProperty("BabyAnimalData").GetProperty("ProductNo").GetInt32(), first.GetProperty("BabyAnimalData").GetProperty("Amount").GetInt32()));
        // The id in the reply must lead to a real inventory entry of that kind, since the client
        // refers to the baby by it.
        Assert.Contains(Player.Farm.Inventory, i => i.ProductNo == Chicken && i.InventoryID == first.GetProperty("BabyAnimalData").GetProperty("InventoryID").GetInt32());
        // Product 0 means no reward: the first breeding of a pair brings none, the second brings
        // the coins.
        Assert.Equal(0, first.GetProperty("RewardData").GetProperty("ProductNo").GetInt32());

        JsonElement second = await Breed(tom, Cow);
        Assert.Equal((LuckyBagCoin, LuckyCoins), (second.GetProperty("RewardData").GetProperty("ProductNo").GetInt32(), second.GetProperty("RewardData").GetProperty("Amount").GetInt32()));
        JsonElement bags = await _client.CallAsync(new Request_GetLuckyBag { ProductNo = CoinLuckyBag, Amount = LuckyCoins }, eProtocol.GetLuckyBag);
        // The three coins just earned open three bags, and each bag gives one product.
        Assert.Equal(LuckyCoins, bags.GetProperty("ProductList").GetArrayLength());
    }

    public static TheoryData<string, int, int, int> Refusals => new()
    {
        // the case, the friend's kind (0: a user who offers nothing), the product asked, the error
        { "a user who offers nothing", 0, Chicken, AnimalErrorNo.NotOnOffer },
        { "a pair nothing covers", 10007, 10916, AnimalErrorNo.NotOnOffer }, // Max's animal is the offer's only with a chicken
        { "the wrong product", Chicken, Cow, AnimalErrorNo.NotOnOffer },
        { "not enough gold", Cow, Cow, ServerErrorNo.NotEnoughGoods },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task A_breeding_outside_the_offers_or_beyond_the_goods_is_refused_and_takes_nothing(string what, int kind, int product, int error)
    {
        await SetMain(Animal("Daisy")); // a chicken
        // Moves the special offer on from chicken with 10007 to cow with 10007. The main animal is
        // a chicken, so product 10916 is no longer covered. It runs before Give, which then sets
        // the cash anew.
        if (what == "a pair nothing covers") await _client.CallAsync(new Request_UpdateBreedingHouseSpecialAnimal { BuildingID = BarnBuilding, UseCash = 1 }, eProtocol.UpdateBreedingHouseSpecialAnimal);
        Give(what == "not enough gold" ? 10 : 5000, 20, 10);
        int friend = kind == 0 ? 424242 : Offer(await Barn(), kind);
        // Read after the Barn call, which may have paid a waiting breeding. In the case with 10
        // gold the player can therefore hold more than 10 by now, but still less than the price.
        long gold = Player.Member.Gold;
        // Amounts are summed rather than entries counted, so a baby added to an existing entry
        // would be noticed too.
        int held = Player.Farm.Inventory.Sum(i => i.Amount);

        Assert.Equal(error, ErrorNo(await Breed(friend, product)));
        Assert.Equal((gold, held), (Player.Member.Gold, Player.Farm.Inventory.Sum(i => i.Amount)));
    }

    [Fact]
    public async Task A_special_product_takes_the_multiplier_on_its_price_within_a_chance_of_a_hundred_percent()
    {
        await SetMain(Animal("Daisy"));
        int lily = Offer(await Barn(), Pig); // chicken with pig: 10006 at 30 percent, 800 gold and 3 coins
        Give(10000, 100, 0);

        // Four times 30 percent is 120, beyond a hundred. Three times is 90 and passes below.
        Assert.Equal(ServerErrorNo.OutOfRange, ErrorNo(await Breed(lily, 10006, 4)));
        // This second Barn call pays nothing more, as the first one already settled the waiting
        // breeding, so the gold stays at 10000.
        Assert.Equal(ServerErrorNo.OutOfRange, ErrorNo(await Breed(Offer(await Barn(), Chicken), Chicken, 2))); // an ordinary breeding has no multiplier
        JsonElement three = await Breed(lily, 10006, 3);
        Assert.Equal(0, ErrorNo(three));
        // The multiplier applies to both parts of the price: 3 x 800 = 2400 gold and 3 x 3 = 9
        // coins.
        Assert.Equal((10000 - 2400, 100 - 9), (three.GetProperty("MemberData").GetProperty("Gold").GetInt32(), three.GetProperty("MemberData").GetProperty("Coin").GetInt32()));
        // At 90 percent the draw can still miss and give a chicken, so both outcomes are accepted.
        Assert.Contains(three.GetProperty("BabyAnimalData").GetProperty("ProductNo").GetInt32(), new[] { 10006, Chicken });
    }

    [Fact]
    public async Task The_special_offer_is_renewed_for_its_premium_currency_at_most_three_at_the_callers_own_barn_or_for_an_advert()
    {
        Give(0, 0, 10);
        // Building 1 is not the barn. The refusal must cost nothing, or the cash below would not
        // be 10 - 3 = 7.
        Assert.Equal(ServerErrorNo.UnknownUnit, ErrorNo(await _client.CallAsync(new Request_UpdateBreedingHouseSpecialAnimal { BuildingID = 1, UseCash = 1 }, eProtocol.UpdateBreedingHouseSpecialAnimal)));
        JsonElement cash = await _client.CallAsync(new Request_UpdateBreedingHouseSpecialAnimal { BuildingID = BarnBuilding, UseCash = 1 }, eProtocol.UpdateBreedingHouseSpecialAnimal);
        Assert.Equal(0, ErrorNo(cash));
        Assert.Equal(7, cash.GetProperty("MemberData").GetProperty("Cash").GetInt32()); // an hour left, one an hour begun: 61, but 3 at most
        // Paying early brings the same second offer as waiting out the hour does, with a new full
        // hour.
        Assert.Equal((Cow, 10007, 3600, 10003), Special(cash));

        JsonElement advert = await _client.CallAsync(new Request_AdChanceBreedingHouseSpecial(), eProtocol.AdChanceBreedingHouseSpecial);
        Assert.Equal(0, ErrorNo(advert));
        Assert.Equal((Chicken, Cow, 3600, Cow), Special(advert));
        // Only the advert renewal is counted; the one paid with cash just before leaves the count
        // at 1.
        Assert.Equal(1, advert.GetProperty("MemberADChance").EnumerateArray().Single(c => c.GetProperty("ActionType").GetInt32() == RefreshAdvert).GetProperty("ActionCount").GetInt32());
    }
}
