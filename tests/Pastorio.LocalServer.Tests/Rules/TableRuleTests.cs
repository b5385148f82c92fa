/*
 * Drives seed purchases, harvests, feedings, cash products and shop queries through the signed-in
 * test client, then compares the JSON reply with the live state behind Player, so a correct answer
 * over a wrong balance still fails. The tests step _clock by hand, which lets a waiting time be
 * checked to the second without sleeping. Where a balance must be known, a test first sets it on
 * the member directly and then sends the request. Expected numbers are those of the sample design
 * tables, so a changed row there needs the matching change here.
 */
using System.Text.Json;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Tests.Rules;

/// <summary>The handlers charge, time and pay by the sample design tables, on the server's own clock.</summary>
public sealed class TableRuleTests : ClockedSignedInServer
{
    /// <summary>
    /// A single field is sent, so callers find its outcome at FarmData[0]. Success is left to the
    /// caller: an unripe field also answers with a FarmData entry, its SellGold being 0.
    /// </summary>
    private Task<JsonElement> HarvestAsync(int field) =>
        _client.CallAsync(new Request_FarmsComplete { MapNo = 1, BuildingID_List = [field] }, eProtocol.FarmsComplete);

    /// <summary>Seeds of the seed table: (seed, gold and premium currency taken, seconds grown, gold and experience of the harvest).</summary>
    [Theory]
    [InlineData(33101, 10, 0, 2 * 60, 20, 1)]
    [InlineData(33102, 30, 0, 10 * 60, 60, 3)]
    [InlineData(33103, 0, 1, 60 * 60, 150, 8)]
    public async Task A_seed_costs_grows_and_pays_what_its_row_says(int seedNo, int gold, int cash, int seconds, int sellGold, int sellExp)
    {
        MemberData member = Player.Member;
        (long gold0, int cash0) = (member.Gold, member.Cash_Free + member.Cash_Paid);
        JsonElement bought = await _client.CallAsync(new Request_BuySeeds { MapNo = 1, Building_List = [3], SeedNo_List = [seedNo] }, eProtocol.BuySeeds);
        // Right after planting, GrowthInterval is the whole growth time, for example 120 seconds
        // for seed 33101.
        Assert.Equal(seconds, bought.GetProperty("FarmData")[0].GetProperty("GrowthInterval").GetInt32());
        // Free and paid premium currency are compared as one sum, so the price is fixed here but
        // not which of the two balances it leaves. Seed 33103 takes 1 of that sum and no gold.
        Assert.Equal((gold0 - gold, cash0 - cash), (member.Gold, member.Cash_Free + member.Cash_Paid));

        // For seed 33101 the clock now stands at 119 of 120 seconds.
        _clock.Advance(TimeSpan.FromSeconds(seconds - 1));
        JsonElement early = await HarvestAsync(3);
        Assert.Equal(0, early.GetProperty("FarmData")[0].GetProperty("SellGold").GetInt32()); // a second early: nothing
        // The refused harvest must leave the seed in the ground, or the ripe harvest below would
        // find nothing to sell.
        Assert.Equal(seedNo, Player.Farm.Farms[3].SeedNo);

        // This reaches the growth time exactly, so a field counts as ripe at the full interval and
        // not a second after it.
        _clock.Advance(TimeSpan.FromSeconds(1));
        JsonElement farms = await _client.CallAsync(new Request_GetFarms { UserNo = _client.UserNo, MapNo = 1 }, eProtocol.GetFarms);
        // GrowthInterval has run down from the full time to 0. Single also fails the test if field
        // 3 is listed twice or not at all.
        Assert.Equal(0, farms.GetProperty("Farms").EnumerateArray().Single(f => f.GetProperty("BuildingID").GetInt32() == 3).GetProperty("GrowthInterval").GetInt32());
        // The balances are read afresh because the purchase has changed them since gold0 was
        // taken.
        long goldBefore = member.Gold;
        int expBefore = member.CurLvExp;
        JsonElement harvest = await HarvestAsync(3);
        Assert.Equal((sellGold, sellExp), (harvest.GetProperty("FarmData")[0].GetProperty("SellGold").GetInt32(), harvest.GetProperty("FarmData")[0].GetProperty("SellExp").GetInt32()));
        // Adding the experience straight to CurLvExp holds while the harvest completes no level; a
        // completed level would carry only the remainder over.
        Assert.Equal((goldBefore + sellGold, expBefore + sellExp), (member.Gold, member.CurLvExp));
        Assert.Equal(0, Player.Farm.Farms[3].SeedNo);
    }

    [Fact]
    public async Task A_purchase_without_a_row_or_beyond_the_players_goods_is_refused_whole()
    {
        MemberData member = Player.Member;
        member.Gold = 40; // a rice and a wheat, not two wheats
        // The fields are kept as text, since the live objects would change along with the state
        // they are to be compared with.
        string before = ProtocolJson.Serialize(Player.Farm.Farms.Values.ToList());
        // The first seed is valid and affordable and only the second has no row. Handling the list
        // item by item would already have planted field 3 and taken 10 gold before the error.
        Assert.Equal(ServerErrorNo.UnknownProduct, ErrorNo(await _client.CallAsync(new Request_BuySeeds { MapNo = 1, Building_List = [3, 4], SeedNo_List = [33101, 33999] }, eProtocol.BuySeeds)));
        // Either wheat alone costs 30 and fits into the 40 gold; together they cost 60. The
        // refusal therefore depends on adding up the whole list before charging.
        Assert.Equal(ServerErrorNo.NotEnoughGoods, ErrorNo(await _client.CallAsync(new Request_BuySeeds { MapNo = 1, Building_List = [3, 4], SeedNo_List = [33102, 33102] }, eProtocol.BuySeeds)));
        Assert.Equal(ServerErrorNo.UnknownProduct, ErrorNo(await _client.CallAsync(new Request_BuyCashProduct { ProductNo = 60999, ProductEA = 1 }, eProtocol.BuyCashProduct)));
        Assert.Equal(ServerErrorNo.NotEnoughGoods, ErrorNo(await _client.CallAsync(new Request_BuyCashProduct { ProductNo = 60201, ProductEA = 1 }, eProtocol.BuyCashProduct)));
        Assert.Equal((40L, before), (member.Gold, ProtocolJson.Serialize(Player.Farm.Farms.Values.ToList())));
        Assert.Empty(Player.Farm.CashProducts);

        // The price of 10 + 30 equals the balance, so having exactly enough must be accepted and
        // leave 0. That both fields take a seed also shows they were still free after the
        // refusals.
        Assert.Equal(0, ErrorNo(await _client.CallAsync(new Request_BuySeeds { MapNo = 1, Building_List = [3, 4], SeedNo_List = [33101, 33102] }, eProtocol.BuySeeds)));
        Assert.Equal((0L, 33101, 33102), (member.Gold, Player.Farm.Farms[3].SeedNo, Player.Farm.Farms[4].SeedNo));
    }

    [Fact]
    public async Task A_cash_product_costs_its_row_times_the_amount_and_opens_its_slots()
    {
        MemberData member = Player.Member;
        member.Cash_Free = 12;
        int storage = member.Map1_CashProduceBuildingStorage;
        JsonElement bought = await _client.CallAsync(new Request_BuyCashProduct { ProductNo = 60211, ProductEA = 2 }, eProtocol.BuyCashProduct);
        // Two units take 10 of the 12 in Cash_Free, 5 for each, and the storage grows by one slot
        // per unit.
        Assert.Equal((60211, 2, storage + 2), (bought.GetProperty("ProductNo").GetInt32(), member.Cash_Free, member.Map1_CashProduceBuildingStorage));
        // The product number is recorded once, although two units were bought.
        Assert.Equal([60211], Player.Farm.CashProducts);
    }

    [Fact]
    public async Task Feeding_waits_the_animals_growth_time_and_experience_raises_the_level_by_the_table()
    {
        MemberData member = Player.Member;
        int hen = Animal("Daisy"), cow = Animal("Pip");
        // the starter hen (10001) and cow (10002) are ready when the farm is made; fed, not again at once
        JsonElement first = await _client.CallAsync(new Request_MealAnimals { MapNo = 1, AnimalID = [hen, cow] }, eProtocol.MealAnimalsNew);
        // The reply sums over the animals fed: 10 gold and 2 experience from the hen, 30 and 5
        // from the cow.
        Assert.Equal((10 + 30, 2 + 5), (first.GetProperty("Gold").GetInt32(), first.GetProperty("Exp").GetInt32()));
        // The clock has not moved, so neither animal is due; the request still gets an answer, but
        // pays 0.
        JsonElement early = await _client.CallAsync(new Request_MealAnimals { MapNo = 1, AnimalID = [hen, cow] }, eProtocol.MealAnimalsNew);
        Assert.Equal((0, 0), (early.GetProperty("Gold").GetInt32(), early.GetProperty("Exp").GetInt32()));

        _clock.Advance(TimeSpan.FromMinutes(5)); // the hen's (10001) growth time; the cow (10002) needs 20 minutes
        JsonElement fed = await _client.CallAsync(new Request_MealAnimals { MapNo = 1, AnimalID = [hen, cow] }, eProtocol.MealAnimalsNew);
        // A mixed list pays for the animals that are due: the hen's share arrives while the cow
        // adds nothing.
        Assert.Equal((10, 2), (fed.GetProperty("Gold").GetInt32(), fed.GetProperty("Exp").GetInt32()));
        // Feeding starts the hen's wait again at its full 300 seconds.
        Assert.Equal(300, fed.GetProperty("AnimalData")[0].GetProperty("GrowthInterval").GetInt32());

        // 99 of the 100 the first level takes, then 2 more: level 2, one left over, the level's goods paid
        member.CurLvExp = 99;
        long gold = member.Gold;
        int love = member.Love;
        _clock.Advance(TimeSpan.FromMinutes(5));
        await _client.CallAsync(new Request_MealAnimals { MapNo = 1, AnimalID = [hen] }, eProtocol.MealAnimalsNew);
        // 99 + 2 makes 101; the level takes 100, 1 carries over, and the next level asks for 200.
        Assert.Equal((2, 1, 200), (member.Lv, member.CurLvExp, member.MaxLvExp));
        // Of the gold, 10 comes from the hen and 200 from reaching level 2, which also gives the 1
        // love.
        Assert.Equal((gold + 10 + 200, love + 1), (member.Gold, member.Love));

        // at the table's last level the experience stops at what completes it
        member.Lv = 10;
        // Level and limit are set together, since the limit belongs to the level. From 999 the
        // hen's 2 experience would make 1001, and the result must stay at 1000.
        member.MaxLvExp = 1000;
        member.CurLvExp = 999;
        _clock.Advance(TimeSpan.FromMinutes(5));
        await _client.CallAsync(new Request_MealAnimals { MapNo = 1, AnimalID = [hen] }, eProtocol.MealAnimalsNew);
        Assert.Equal((10, 1000), (member.Lv, member.CurLvExp));
    }

    [Fact]
    public async Task The_starter_shop_lists_the_tables_products_and_every_reply_carries_the_players_common_blocks()
    {
        JsonElement shop = await _client.CallAsync(new Request_GetProductInfo(), eProtocol.GetProductInfo);
        var listed = shop.GetProperty("ProductInfo").EnumerateArray().Select(p => (p.GetProperty("ProductNo").GetInt32(), p.GetProperty("Type").GetInt32(), p.GetProperty("LimitLv").GetInt32())).ToList();
        Assert.Contains((10002, 0, 2), listed); // an animal of the shop, with its level
        Assert.Contains((33103, 4, 5), listed); // a seed
        Assert.Contains((34002, 6, 6), listed); // a fish for gold
        Assert.DoesNotContain(listed, p => p.Item1 == 20001); // the home is not sold

        // With the list emptied, the entry added next is sure to be at index 0 of the reply.
        Player.Farm.FunctionalObjects.Clear(); // without the starter's coins and tickets
        Player.Farm.FunctionalObjects.Add(new FunctionalObjectData { ObjectNo = 27001, FunctionNo = 3, Amount = 2 });
        Player.Shop.AdChances.Add(new ADChanceInfo { ActionType = 2, ActionCount = 1, MaxCount = 5 });
        // Two unrelated requests are sent because the blocks belong to the common part of a reply
        // and not to one handler.
        foreach ((RequestParam request, eProtocol kind) in new (RequestParam, eProtocol)[] { (new Request_GetMemberData(), eProtocol.GetMemberData), (new Request_GetInventory(), eProtocol.GetInventory) })
        {
            JsonElement reply = await _client.CallAsync(request, kind);
            Assert.Equal(2, reply.GetProperty("FunctionalObjectData")[0].GetProperty("Amount").GetInt32());
            Assert.Equal(5, reply.GetProperty("MemberADChance")[0].GetProperty("MaxCount").GetInt32());
            // The clock is read after the reply came back, so this equality needs it to stand
            // still between the steps.
            Assert.Equal(_clock.NowMilliseconds, reply.GetProperty("ServTimeStamp").GetInt64());
        }
    }
}
