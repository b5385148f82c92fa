/*
 * Runs the requests that feed, love, buy, place, sell, store and exchange single animals, along
 * with the visitor's reward and building positions, against a signed-in player on the starter
 * farm. Each test sends requests through _client and then reads the reply, the live state in
 * Player, or both. Expected amounts come from the starter farm and the product tables, so a change
 * there shows up here as a wrong number. The last theory goes through the kinds listed in Kinds,
 * makes the server fail once, and compares Snapshot before and after.
 */
using System.Text.Json;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Tests.Animals;

/// <summary>The single-animal kinds, the visitor's reward and the building positions against the server's player state.</summary>
public sealed class AnimalKindTests : SignedInServer
{
    /// <summary>
    /// The user number of the starter farm's neighbour, who is also expected first in the player's
    /// friend list.
    /// </summary>
    private const int Neighbour = 2;
    /// <summary>
    /// A kind number (AnimalNo). Buying and taking out name the kind; feeding, loving, selling and
    /// storing name one animal by its AnimalID.
    /// </summary>
    private const int Hen = 10001;

    private static bool Succeeded(JsonElement reply) => reply.GetProperty("Result").GetString() == "Success";

    /// <summary>
    /// For refused replies: GetProperty throws when the reply has no ErrorNo, so a success is
    /// checked with Succeeded instead.
    /// </summary>
    private static int ErrorNo(JsonElement reply) => reply.GetProperty("ErrorNo").GetInt32();

    private async Task<JsonElement> AnimalsOf(int userNo) => (await _client.CallAsync(new Request_GetAnimals { UserNo = userNo, MapNo = 1 }, eProtocol.GetAnimals)).GetProperty("Animals");

    [Fact]
    public async Task Instant_growth_charges_one_cash_pays_a_feeding_and_restarts_the_wait_and_without_cash_changes_nothing()
    {
        // The server's own record, not a snapshot: the later reads of member show what the
        // requests did to it. That is why gold and cash are copied into locals first.
        MemberData member = Player.Member;
        long gold = member.Gold;
        int cash = member.Cash_Free;
        JsonElement reply = await _client.CallAsync(new Request_MealAnimal { AnimalID = Animal("Pepper"), UseCash = 1, MapNo = 1 }, eProtocol.MealAnimalNew);
        Assert.True(Succeeded(reply));
        Assert.Equal((gold + 35, cash - 1), (member.Gold, member.Cash_Free)); // the pig's feeding
        // The pig's full wait of 600 seconds, so the paid feeding starts a new round at once.
        Assert.Equal(600, reply.GetProperty("AnimalData").GetProperty("GrowthInterval").GetInt32());
        Assert.Equal(gold + 35, reply.GetProperty("MemberData").GetProperty("Gold").GetInt64());

        // Cash is held in three fields; with one of them left filled, the request might still be
        // paid for.
        member.Cash_Free = member.Cash_Paid = member.Cash = 0;
        JsonElement refused = await _client.CallAsync(new Request_MealAnimal { AnimalID = Animal("Daisy"), UseCash = 1, MapNo = 1 }, eProtocol.MealAnimalNew);
        Assert.Equal(ServerErrorNo.NotEnoughGoods, ErrorNo(refused));
        // Still the amount from the first feeding. Had the refused growth gone through, Daisy's
        // feeding gold would have been added.
        Assert.Equal(gold + 35, member.Gold);
    }

    [Fact]
    public async Task Love_on_the_own_farm_adds_the_taps_up_to_full_love_with_experience_and_a_mastery_point()
    {
        // Starts at 0 of 10 points, far enough from the next level that the one point expected
        // below stays visible in CurLvExp.
        Player.Mastery.Animals.Add(new AnimalMasteryInfo { AnimalNo = Hen, Lv = 1, CurLvExp = 0, MaxLvExp = 10 });
        int exp = Player.Member.CurLvExp;
        JsonElement reply = await _client.CallAsync(new Request_LoveAnimals { UserNo = _client.UserNo, AnimalID = Animal("Hazel"), Love = 5, MapNo = 1 }, eProtocol.LoveAnimals);
        // Happiness in the reply is what was added, here 5, while the animal's own total goes from
        // 20 to 25. Experience follows the taps one for one.
        Assert.Equal((5, 5), (reply.GetProperty("Happiness").GetInt32(), reply.GetProperty("Exp").GetInt32()));
        Assert.Equal(25, Player.Farm.Animals[Animal("Hazel")].Happiness);
        Assert.Equal(exp + 5, Player.Member.CurLvExp);
        // One point for the whole request, not one for each of the five taps.
        Assert.Equal(1, reply.GetProperty("MasteryPoint").GetProperty("Point").GetInt32());
        Assert.Equal(1, Player.Mastery.Animals[0].CurLvExp);

        // the hen at full love (50) takes no more
        JsonElement full = await _client.CallAsync(new Request_LoveAnimals { UserNo = _client.UserNo, AnimalID = Animal("Daisy"), Love = 3, MapNo = 1 }, eProtocol.LoveAnimals);
        // Love above the limit is not an error here: the request is answered with 0 added.
        Assert.Equal(0, full.GetProperty("Happiness").GetInt32());
        Assert.Equal(50, Player.Farm.Animals[Animal("Daisy")].Happiness);
    }

    [Fact]
    public async Task Love_on_the_neighbours_farm_leaves_one_love_in_the_players_name_once_a_day()
    {
        Assert.Equal(2 + StarterFriends.Neighbours.Count, Player.Social.Friends.Count); // the starter farm's neighbour first, then the others and the game master
        // The checks below read this neighbour as Friends[0], so the order of the list is a
        // precondition of the test.
        Assert.Equal(Neighbour, Player.Social.Friends[0].UserNo);
        JsonElement animals = await AnimalsOf(Neighbour);
        Assert.Equal(3, animals.EnumerateArray().Count(a => a.GetProperty("GiveLove_UserNo").GetInt32() == 0));
        Assert.Single(animals.EnumerateArray(), a => a.GetProperty("GiveLove_UserNo").GetInt32() == 3); // love from another friend

        // The neighbour is a player on the same server, so his farm can be read directly to see
        // whether the love arrived there.
        PlayerState neighbour = _server.Players.FindByUserNo(Neighbour)!;
        JsonElement reply = await _client.CallAsync(new Request_LoveAnimals { UserNo = Neighbour, AnimalID = AnimalOf(neighbour, "Bella"), Love = 1, MapNo = 1 }, eProtocol.LoveAnimals);
        Assert.True(Succeeded(reply));
        Assert.Equal(1, reply.GetProperty("Happiness").GetInt32());
        AnimalData loved = neighbour.Farm.Animals[AnimalOf(neighbour, "Bella")];
        Assert.Equal((_client.UserNo, Player.Member.NickName), (loved.GiveLove_UserNo, loved.GiveLove_NickName));
        // Giving love is recorded twice on the giver's side: as a mark on the friend, which blocks
        // a second gift, and in the player's own count.
        Assert.Equal((1, 1), (Player.Social.Friends[0].GiveLove, Player.Social.GiveLoveCount));
        JsonElement friends = await _client.CallAsync(new Request_GetFriendList(), eProtocol.GetFriendList);
        Assert.Equal(1, friends.GetProperty("GiveLoveCount").GetInt32());

        // the same friend again today, or an animal already carrying love: refused, nothing recorded
        JsonElement again = await _client.CallAsync(new Request_LoveAnimals { UserNo = Neighbour, AnimalID = AnimalOf(neighbour, "Poppy"), Love = 1, MapNo = 1 }, eProtocol.LoveAnimals);
        Assert.Equal(AnimalErrorNo.NoLoveLeft, ErrorNo(again));
        // Takes the friend's mark away so that it can no longer cause the refusal. Both rules
        // answer NoLoveLeft, and without this line the next request would not show that the love
        // Maple carries is a reason by itself.
        Player.Social.Friends[0].GiveLove = 0;
        JsonElement carried = await _client.CallAsync(new Request_LoveAnimals { UserNo = Neighbour, AnimalID = AnimalOf(neighbour, "Maple"), Love = 1, MapNo = 1 }, eProtocol.LoveAnimals);
        Assert.Equal(AnimalErrorNo.NoLoveLeft, ErrorNo(carried));
        // Poppy was free to take love, so the 0 shows that the refused request wrote nothing on
        // the neighbour's farm either.
        Assert.Equal(0, neighbour.Farm.Animals[AnimalOf(neighbour, "Poppy")].GiveLove_UserNo);
        Assert.Equal(1, Player.Social.GiveLoveCount);
    }

    [Theory]
    [InlineData(0, 100)] // from the shop at its price
    [InlineData(1, 80)] // restored at its restoring price
    public async Task Buying_places_a_new_animal_with_a_fresh_id_where_it_was_put_and_takes_the_price(int restore, int price)
    {
        long gold = Player.Member.Gold;
        // Read before the purchase, since afterwards the new hen's own id would be part of the
        // highest one.
        int above = AboveEveryUnit();
        JsonElement reply = await _client.CallAsync(new Request_BuyAnimal { AnimalNo = Hen, PosX = 160, PosY = 176, MapNo = 1, Restore = restore }, eProtocol.BuyAnimal);
        JsonElement animal = reply.GetProperty("AnimalData");
        int id = animal.GetProperty("AnimalID").GetInt32();
        Assert.Equal(above, id); // the next id of the farm's one series, above every animal and building
        // The hen lands where the request put it and begins with its full wait of 300 seconds,
        // whether bought or restored.
        Assert.Equal((160, 176, 300), (animal.GetProperty("PosX").GetInt32(), animal.GetProperty("PosY").GetInt32(), animal.GetProperty("GrowthInterval").GetInt32()));
        Assert.Equal(gold - price, Player.Member.Gold);
        Assert.Equal(10, Player.Farm.Animals[id].ActionGold);
    }

    [Fact]
    public async Task A_full_field_an_unknown_animal_or_an_empty_inventory_refuses_the_placement()
    {
        // The starter farm holds five animals, so limits of 5 and 0 leave no place free.
        Player.Member.MaxGoldAnimal = 5;
        Player.Member.MaxCashAnimal = 0;
        long gold = Player.Member.Gold;
        Assert.Equal(AnimalErrorNo.NoRoom, ErrorNo(await _client.CallAsync(new Request_BuyAnimal { AnimalNo = Hen, MapNo = 1 }, eProtocol.BuyAnimal)));
        // The field is still full, yet the answer is UnknownProduct: the kind is looked up before
        // the room is counted.
        Assert.Equal(ServerErrorNo.UnknownProduct, ErrorNo(await _client.CallAsync(new Request_BuyAnimal { AnimalNo = 10999, MapNo = 1 }, eProtocol.BuyAnimal)));
        // The same goes for the inventory: with no hen in it, the missing item is reported and not
        // the full field.
        Assert.Equal(AnimalErrorNo.NoSuchAnimal, ErrorNo(await _client.CallAsync(new Request_UseInventory { ProductNo = Hen, MapNo = 1 }, eProtocol.UseInventory)));
        Assert.Equal((gold, 5), (Player.Member.Gold, Player.Farm.Animals.Count));
    }

    [Fact]
    public async Task An_animal_from_the_inventory_uses_one_item_and_the_last_one_empties_its_entry()
    {
        Player.Farm.Inventory.Add(new InvenAmountInfo { InventoryID = 9, ProductNo = Hen, Amount = 2 });
        JsonElement first = await _client.CallAsync(new Request_UseInventory { ProductNo = Hen, PosX = 32, PosY = 48, MapNo = 1 }, eProtocol.UseInventory);
        Assert.Equal(Hen, first.GetProperty("AnimalData").GetProperty("AnimalNo").GetInt32());
        Assert.Equal(1, Player.Farm.Inventory.Single(i => i.ProductNo == Hen).Amount);
        await _client.CallAsync(new Request_UseInventory { ProductNo = Hen, PosX = 48, PosY = 32, MapNo = 1 }, eProtocol.UseInventory);
        // The entry itself is gone; an entry left behind with an amount of 0 would fail here.
        Assert.DoesNotContain(Player.Farm.Inventory, i => i.ProductNo == Hen);
        // The five starter animals and the two placed ones.
        Assert.Equal(7, Player.Farm.Animals.Count);
    }

    [Fact]
    public async Task Selling_and_storing_take_the_animal_off_the_farm_and_a_full_storage_refuses()
    {
        // Without this, the Single check on the storage below would find the four animals besides
        // Clover.
        Player.Farm.AnimalStorage.Clear(); // a new player keeps four there
        long gold = Player.Member.Gold;
        // The ids are taken up front because Pip and Clover leave the farm during the test, and
        // the highest id is needed as it was before they left.
        int pip = Animal("Pip"), clover = Animal("Clover"), daisy = Animal("Daisy"), above = AboveEveryUnit();
        JsonElement sold = await _client.CallAsync(new Request_SellAnimal { AnimalID = pip, MapNo = 1 }, eProtocol.SellAnimal);
        Assert.Equal(250, sold.GetProperty("Gold").GetInt32()); // the cow's sell gold
        Assert.Equal(gold + 250, Player.Member.Gold);
        // The same id a second time: the sold animal is gone, so it cannot be paid for twice.
        Assert.Equal(AnimalErrorNo.NoSuchAnimal, ErrorNo(await _client.CallAsync(new Request_SellAnimal { AnimalID = pip, MapNo = 1 }, eProtocol.SellAnimal)));

        Assert.True(Succeeded(await _client.CallAsync(new Request_SetAnimalStorage { AnimalID = clover, MapNo = 1, ReRequest = 1 }, eProtocol.SetAnimalStorage)));
        Assert.Equal(clover, Assert.Single(Player.Farm.AnimalStorage).AnimalID);
        // Clover is already stored, so a limit of 1 makes the storage full for Daisy without
        // having to fill it.
        Player.Member.MaxGoldAnimalStorage = 1;
        Assert.Equal(AnimalErrorNo.NoRoom, ErrorNo(await _client.CallAsync(new Request_SetAnimalStorage { AnimalID = daisy, MapNo = 1, ReRequest = 1 }, eProtocol.SetAnimalStorage)));
        // Daisy is still on the farm after the refusal. The list is written in rising id order
        // because the keys are sorted before the comparison.
        Assert.Equal([daisy, Animal("Hazel"), Animal("Pepper")], Player.Farm.Animals.Keys.Order());
        // Selling and storing do not move the series back: the new hen gets the id that was next
        // at the start, although two lower ids are no longer on the farm.
        Assert.Equal(above, (await _client.CallAsync(new Request_BuyAnimal { AnimalNo = Hen, MapNo = 1 }, eProtocol.BuyAnimal)).GetProperty("AnimalData").GetProperty("AnimalID").GetInt32()); // no id of a kept animal again
    }

    [Fact]
    public async Task The_rest_room_and_the_flamingo_exchange_keep_an_animal_and_give_it_back_as_a_new_one()
    {
        int above = AboveEveryUnit();
        Player.Shop.RestRoomStorage.Clear(); // from an empty rest room (a new player has kinds resting)
        Player.Shop.FlamingoStorage.Clear(); // a new player keeps two kinds there
        // Raises the level so that the checks can tell a kept level from one reset on the way
        // through the rest room.
        Player.Farm.Animals[Animal("Pip")].Lv = 2;
        JsonElement rest = await _client.CallAsync(new Request_SetTownRestRoomStorage { AnimalID = Animal("Pip"), MapNo = 1 }, eProtocol.SetTownRestRoomStorage);
        Assert.Equal((10002, 2), (rest.GetProperty("StorageInfo")[0].GetProperty("AnimalNo").GetInt32(), rest.GetProperty("StorageInfo")[0].GetProperty("Lv").GetInt32()));
        Assert.Equal(1, rest.GetProperty("RestRoomInfo").GetProperty("StorageCount").GetInt32());
        JsonElement back = await _client.CallAsync(new Request_GetTownRestRoomStorage { AnimalNo = 10002, PosX = 64, PosY = 64, MapNo = 1 }, eProtocol.GetTownRestRoomStorage);
        // The cow keeps level 2 but comes back under a fresh id, the next in the farm's series,
        // and not under Pip's old one.
        Assert.Equal((above, 2), (back.GetProperty("AnimalData").GetProperty("AnimalID").GetInt32(), back.GetProperty("AnimalData").GetProperty("Lv").GetInt32()));
        Assert.Empty(Player.Shop.RestRoomStorage);

        JsonElement sent = await _client.CallAsync(new Request_SetFlamingoStorage { AnimalList = [Animal("Daisy"), Animal("Clover")], MapNo = 1 }, eProtocol.SetFlamingoStorage);
        // The exchange keeps kinds with an amount and not single animals: Daisy and Clover are
        // both hens, so they become one entry of 2.
        Assert.Equal((Hen, 2), (sent.GetProperty("FlamingoAnimalStorage")[0].GetProperty("AnimalNo").GetInt32(), sent.GetProperty("FlamingoAnimalStorage")[0].GetProperty("Amount").GetInt32()));
        JsonElement taken = await _client.CallAsync(new Request_GetFlamingoStorage { AnimalNo = Hen, PosX = 16, PosY = 16, MapNo = 1 }, eProtocol.GetFlamingoStorage);
        // One further than before, because the cow back from the rest room already took the id in
        // above.
        Assert.Equal(above + 1, taken.GetProperty("AnimalData").GetProperty("AnimalID").GetInt32());
        Assert.Equal(1, Player.Shop.FlamingoStorage[0].Amount);

        // an id the farm does not hold, or one listed twice, refuses the whole list
        int hazel = Animal("Hazel");
        // Hazel stands first in both lists, so moving the animals one by one would have taken her
        // before the bad id was met. Finding her on the farm afterwards shows that the list is
        // checked before anything is moved.
        Assert.Equal(AnimalErrorNo.NoSuchAnimal, ErrorNo(await _client.CallAsync(new Request_SetFlamingoStorage { AnimalList = [hazel, 99], MapNo = 1 }, eProtocol.SetFlamingoStorage)));
        Assert.Equal(ServerErrorNo.DuplicateId, ErrorNo(await _client.CallAsync(new Request_SetFlamingoStorage { AnimalList = [hazel, hazel], MapNo = 1 }, eProtocol.SetFlamingoStorage)));
        Assert.True(Player.Farm.Animals.ContainsKey(hazel));
    }

    [Fact]
    public async Task The_visitors_reward_pays_and_counts_and_the_next_loading_carries_the_count()
    {
        long gold = Player.Member.Gold;
        JsonElement first = await _client.CallAsync(new Request_RandomQuestReward { TargetUserNo = Neighbour }, eProtocol.RandomQuestReward);
        // This reward names the player himself as the target and the first one the neighbour; both
        // add to the same count, which goes from 1 to 2.
        JsonElement second = await _client.CallAsync(new Request_RandomQuestReward { TargetUserNo = _client.UserNo }, eProtocol.RandomQuestReward);
        Assert.Equal((1, 2), (first.GetProperty("RewardCount").GetInt32(), second.GetProperty("RewardCount").GetInt32()));
        Assert.Equal(100, first.GetProperty("RewardGold").GetInt32()); // the visitor's gold
        // Two rewards of 100 each.
        Assert.Equal(gold + 200, Player.Member.Gold);
        JsonElement addition = await _client.CallAsync(new Request_GetAdditionData(), eProtocol.GetAdditionData);
        Assert.Equal(2, addition.GetProperty("RandomQuest").GetProperty("RewardCount").GetInt32());
    }

    [Fact]
    public async Task Building_positions_are_kept_for_the_next_load_and_uneven_lists_are_refused()
    {
        // Building 77 is not on the farm. It is left out while building 5 from the same request is
        // still moved, so an unknown id does not refuse the lists.
        await _client.CallAsync(new Request_SetBuildingsPos { MapNo = 1, BuildingID = [5, 77], PosX = [160, 1], PosY = [96, 1], Reverse = [1, 0] }, eProtocol.SetBuildingsPos);
        JsonElement buildings = (await _client.CallAsync(new Request_GetBuildings { UserNo = _client.UserNo, MapNo = 1 }, eProtocol.GetBuildings)).GetProperty("Buildings");
        JsonElement bakery = buildings.EnumerateArray().Single(b => b.GetProperty("BuildingID").GetInt32() == 5);
        Assert.Equal((160, 96, 1), (bakery.GetProperty("PosX").GetInt32(), bakery.GetProperty("PosY").GetInt32(), bakery.GetProperty("Reverse").GetInt32()));
        Assert.DoesNotContain(buildings.EnumerateArray(), b => b.GetProperty("BuildingID").GetInt32() == 77);

        // Reverse is empty while the other lists hold one entry. The position sent is 1, so a
        // partial write would replace the 160 set before.
        JsonElement uneven = await _client.CallAsync(new Request_SetBuildingsPos { MapNo = 1, BuildingID = [5], PosX = [1], PosY = [1], Reverse = [] }, eProtocol.SetBuildingsPos);
        Assert.Equal(112, ErrorNo(uneven)); // uneven lists
        Assert.Equal(160, Player.Farm.Buildings[5].PosX);
    }

    /// <summary>
    /// One request for each kind that the failure theory runs. They have to succeed against the
    /// state built there: animal 1, hens in the inventory, the rest room and the exchange, and
    /// building 5. A new row that needs anything else must have it added to that setup.
    /// </summary>
    public static TheoryData<RequestParam, eProtocol> Kinds => new()
    {
        { new Request_MealAnimal { AnimalID = 1, UseCash = 1, MapNo = 1 }, eProtocol.MealAnimalNew },
        { new Request_SellAnimal { AnimalID = 1, MapNo = 1 }, eProtocol.SellAnimal },
        { new Request_LoveAnimals { AnimalID = 1, Love = 1, MapNo = 1 }, eProtocol.LoveAnimals },
        { new Request_BuyAnimal { AnimalNo = Hen, MapNo = 1 }, eProtocol.BuyAnimal },
        { new Request_UseInventory { ProductNo = Hen, MapNo = 1 }, eProtocol.UseInventory },
        { new Request_SetAnimalStorage { AnimalID = 1, MapNo = 1, ReRequest = 1 }, eProtocol.SetAnimalStorage },
        { new Request_SetTownRestRoomStorage { AnimalID = 1, MapNo = 1 }, eProtocol.SetTownRestRoomStorage },
        { new Request_GetTownRestRoomStorage { AnimalNo = Hen, MapNo = 1 }, eProtocol.GetTownRestRoomStorage },
        { new Request_SetFlamingoStorage { AnimalList = [1], MapNo = 1 }, eProtocol.SetFlamingoStorage },
        { new Request_GetFlamingoStorage { AnimalNo = Hen, MapNo = 1 }, eProtocol.GetFlamingoStorage },
        { new Request_RandomQuestReward { TargetUserNo = Neighbour }, eProtocol.RandomQuestReward },
        { new Request_SetBuildingsPos { MapNo = 1, BuildingID = [5], PosX = [1], PosY = [1], Reverse = [0] }, eProtocol.SetBuildingsPos },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public async Task Each_kind_can_be_made_to_fail_and_then_changes_nothing(RequestParam request, eProtocol kind)
    {
        // Untimed animals only: every request brings running timers to the clock, which would change the state by itself.
        Player.Farm.Animals.Clear();
        // Matches the id and the kind the Kinds rows ask for. The entries added below give the
        // rows that take an animal out something to take, so that the same request can succeed
        // once the fault is spent.
        Player.Farm.Animals[1] = new AnimalData { AnimalID = 1, AnimalNo = Hen, ActionGold = 10, GrowthTime = 300, SellGold = 50 };
        Player.Farm.Inventory.Add(new InvenAmountInfo { InventoryID = 9, ProductNo = Hen, Amount = 1 });
        Player.Shop.RestRoomStorage.Add(new RestRoomStorageInfo { AnimalNo = Hen });
        Player.Shop.FlamingoStorage.Add(new FlamingoAnimalStorageInfo { AnimalNo = Hen, Amount = 1 });
        // Taken after the setup and before the fault is armed, so any difference later comes from
        // the failed request.
        string before = Snapshot();
        // Arms one failure for this kind with a number of its own; reading 777 back shows that the
        // request failed through the fault and not through a rule of the game.
        _server.Faults.FailNext(kind, 777);
        JsonElement failed = await _client.CallAsync(request, kind);
        Assert.Equal(777, ErrorNo(failed));
        Assert.Equal(before, Snapshot());
        Assert.True(Succeeded(await _client.CallAsync(request, kind))); // the fault hit that call only
    }

    /// <summary>
    /// Turns the state into text, because the objects are changed in place and a kept reference
    /// would change along with them. Animals are sorted by id so that the dictionary's order cannot
    /// make two equal states differ. A kind that changes state not listed here needs that state
    /// added for its row to notice the change.
    /// </summary>
    private string Snapshot() =>
        ProtocolJson.Serialize(Player.Member) + ProtocolJson.Serialize(Player.Farm.Animals.Values.OrderBy(a => a.AnimalID).ToList())
        + ProtocolJson.Serialize(Player.Farm.Buildings[5]) + ProtocolJson.Serialize(Player.Farm.Inventory) + Player.Progress.RandomQuestCount;
}
