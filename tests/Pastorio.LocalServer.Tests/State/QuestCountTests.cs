/*
 * Carries out harvests, feeding, hatching and eating, and follows their counts in two places: the
 * quest block in the action's own reply, and a quest list fetched afterwards. Quests turns either
 * one into count and completion by quest number, and HeldQuests does the fetching. SowAndHarvest
 * is the shared way to a harvest and moves the test clock on by an hour, so time differs before
 * and after it.
 */
using System.Text.Json;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Tests.State;

/// <summary>The actions the server carries out count towards the quests, special quests and achievements that ask for them.</summary>
public sealed class QuestCountTests : ClockedSignedInServer
{
    private const int Rice = 33101, Wheat = 33102, Chicken = 10001;
    private const int FirstHarvest = 1, GrowTheFarm = 1001, ChickenFestival = 2001, RiceForTheMarket = 9001, WheatOrder = 9002;

    /// <summary>The empty fields standing on the farm.</summary>
    private List<int> EmptyFields() =>
        [.. Player.Farm.Farms.Values.Where(f => f.SeedNo == 0 && f.IsGreenHouse == 0).Select(f => f.BuildingID).Order()];

    /// <summary>
    /// A quest listed twice makes ToDictionary throw, and looking up one that is absent throws too,
    /// so each lookup in the tests also checks that the quest is there.
    /// </summary>
    private static Dictionary<int, (int Count, int Complete)> Quests(JsonElement list) => list.EnumerateArray()
        .ToDictionary(q => q.GetProperty("QuestNo").GetInt32(), q => (q.GetProperty("ActionCount").GetInt32(), q.GetProperty("Complete").GetInt32()));

    private async Task<Dictionary<int, (int Count, int Complete)>> HeldQuests() =>
        Quests((await _client.CallAsync(new Request_GetQuestList(), eProtocol.GetQuestList)).GetProperty("QuestList"));

    /// <summary>Sows the fields with the seed, lets it ripen and harvests them; the harvest's reply.</summary>
    private async Task<JsonElement> SowAndHarvest(int seedNo, List<int> fields)
    {
        // The two lists run in parallel, one seed number per field, so the seed is repeated as
        // often as there are fields.
        JsonElement sown = await _client.CallAsync(new Request_BuySeeds { MapNo = 1, Building_List = fields, SeedNo_List = [.. fields.Select(_ => seedNo)] }, eProtocol.BuySeeds);
        Assert.Equal(0, ErrorNo(sown));
        // Nothing ripens by waiting: the server's time is the test's clock, and an hour is enough
        // for the crops sown here.
        _clock.Advance(TimeSpan.FromHours(1));
        JsonElement harvest = await _client.CallAsync(new Request_FarmsComplete { MapNo = 1, BuildingID_List = fields }, eProtocol.FarmsComplete);
        Assert.Equal(0, ErrorNo(harvest));
        return harvest;
    }

    [Fact]
    public async Task Six_harvests_complete_the_harvest_quests_the_reply_carries_them_and_the_first_can_be_collected()
    {
        // Needs at least three empty fields on the starter farm; the range throws when there are
        // fewer.
        List<int> fields = EmptyFields()[..3];

        JsonElement first = await SowAndHarvest(Rice, fields);
        // the harvest's own reply carries the quest list the client reads
        Dictionary<int, (int Count, int Complete)> carried = Quests(first.GetProperty("QuestResultList"));
        // Counts stop at what a quest asks for: the same three harvests read as 1 of 1, 3 of 3 and
        // 2 of 2 here and in the next two lines.
        Assert.Equal((1, 1), carried[FirstHarvest]);
        Assert.Equal((3, 1), carried[GrowTheFarm]);
        Assert.Equal((2, 1), carried[RiceForTheMarket]); // a random quest of two rice harvests
        // The same fields again, since the first harvest left them free to sow. This makes six
        // harvests, and the finished quests below must not count past their maximum.
        await SowAndHarvest(Rice, fields);

        Dictionary<int, (int Count, int Complete)> held = await HeldQuests();
        Assert.Equal((1, 1), held[FirstHarvest]);
        Assert.Equal((3, 1), held[GrowTheFarm]);
        Assert.Equal((0, 0), held[ChickenFestival]); // feeding, not harvesting
        Assert.Equal((0, 0), held[WheatOrder]); // wheat, not rice

        // Read after both rounds, so neither the seeds' cost nor the harvest's yield gets into the
        // difference of 50.
        long gold = Player.Member.Gold;
        JsonElement collected = await _client.CallAsync(new Request_QuestCompleteAndReward { QuestNo = FirstHarvest }, eProtocol.QuestCompleteAndReward);
        Assert.Equal(0, ErrorNo(collected));
        Assert.Equal(gold + 50, Player.Member.Gold);
    }

    [Fact]
    public async Task A_reply_without_a_counted_action_carries_no_quest_block()
    {
        JsonElement reply = await _client.CallAsync(new Request_GetMemberData(), eProtocol.GetMemberData);
        // Passes when the block is absent or null; only an array fails.
        Assert.False(reply.TryGetProperty("QuestResultList", out JsonElement list) && list.ValueKind == JsonValueKind.Array);
    }

    [Fact]
    public async Task Feeding_counts_for_the_quests_of_the_animal_fed_only()
    {
        // Both animals are picked by the same growth condition and differ in kind alone, so a
        // difference in counting comes from the kind. First throws when the farm has no such
        // animal.
        AnimalData chicken = Player.Farm.Animals.Values.First(a => a.AnimalNo == Chicken && a.GrowthInterval <= 0);
        AnimalData other = Player.Farm.Animals.Values.First(a => a.AnimalNo != Chicken && a.GrowthInterval <= 0);

        JsonElement fed = await _client.CallAsync(new Request_MealAnimals { MapNo = 1, AnimalID = [other.AnimalID] }, eProtocol.MealAnimalsNew);
        Assert.Equal(0, ErrorNo(fed));
        // Checked before the chicken is fed, while 0 can still show that the other animal did not
        // count.
        Assert.Equal((0, 0), (await HeldQuests())[ChickenFestival]);

        fed = await _client.CallAsync(new Request_MealAnimals { MapNo = 1, AnimalID = [chicken.AnimalID] }, eProtocol.MealAnimalsNew);
        Assert.Equal((1, 0), Quests(fed.GetProperty("QuestResultList"))[ChickenFestival]);
        Assert.Equal((0, 0), (await HeldQuests())[FirstHarvest]);
    }

    [Fact]
    public async Task A_special_quest_of_the_action_code_counts_and_rides_in_its_block_and_a_finished_one_stays()
    {
        // Three quests tell the cases apart: 501 is open and asks for harvests, 502 asks for
        // another action, and 503 asks for harvests but is already finished and rewarded.
        Player.Progress.SetSpecialQuest(new SpecialQuestInfo { QuestNo = 501, ActionCodeNo = QuestAction.HarvestCrop, MaxActionCount = 4 });
        Player.Progress.SetSpecialQuest(new SpecialQuestInfo { QuestNo = 502, ActionCodeNo = QuestAction.FeedAnimal, MaxActionCount = 4 });
        Player.Progress.SetSpecialQuest(new SpecialQuestInfo { QuestNo = 503, ActionCodeNo = QuestAction.HarvestCrop, ActionCount = 1, MaxActionCount = 1, Complete = 1, IsRewarded = 1 });

        JsonElement harvest = await SowAndHarvest(Wheat, EmptyFields()[..2]);

        var special = harvest.GetProperty("SpecialQuestList").EnumerateArray().Where(q => q.GetProperty("QuestNo").GetInt32() is >= 501 and <= 503) // beside the starter chapters' quests
            .ToDictionary(q => q.GetProperty("QuestNo").GetInt32(), q => q.GetProperty("ActionCount").GetInt32());
        // Two fields harvested give 501 its 2, feeding stays at 0, and the finished quest keeps
        // its 1 instead of rising to 3.
        Assert.Equal(new Dictionary<int, int> { [501] = 2, [502] = 0, [503] = 1 }, special);
    }

    [Fact]
    public async Task Hatching_counts_each_egg_and_eating_counts_each_portion_towards_their_quests()
    {
        const int NewArrivals = 1103, TasteTest = 1104, ChickenEgg = 10901, Pancake = 110006;
        // The request names the product and the inventory entry it is taken from, so the entry's
        // ID is looked up first; a starter inventory without the eggs fails here.
        int eggs = Player.Farm.Inventory.Find(i => i.ProductNo == ChickenEgg)!.InventoryID;

        JsonElement hatched = await _client.CallAsync(new Request_HatchEgg { ProductNo = ChickenEgg, InventoryID = eggs, Amount = 2 }, eProtocol.HatchEgg);
        Assert.Equal(0, ErrorNo(hatched));
        // One request for two eggs counts 2, which completes the quest; counting requests would
        // give 1.
        Assert.Equal((2, 1), Quests(hatched.GetProperty("QuestResultList"))[NewArrivals]);

        // Hatching must leave the eating quest alone, and this 0 makes the 1 below the work of the
        // meal.
        Assert.Equal((0, 0), (await HeldQuests())[TasteTest]);
        JsonElement eaten = await _client.CallAsync(new Request_UseCooking { CookingNo = Pancake, Amount = 1 }, eProtocol.UseCooking);
        Assert.Equal(0, ErrorNo(eaten));
        Assert.Equal((1, 1), (await HeldQuests())[TasteTest]);
    }
}
