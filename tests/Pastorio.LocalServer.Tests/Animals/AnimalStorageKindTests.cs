/*
 * Drives the storage handlers through the test client and checks two things: the JSON reply, and
 * the live Player object the server works on. Stored and TakeOut serve the animal storage tests,
 * Sell and Flamingo the flamingo ones. The tests read state first, send a request, then compare.
 * Refusal tests also read the state again to show that nothing moved. Expected numbers rest on the
 * starter player's holdings, so a change to those holdings breaks them.
 */
using System.Text.Json;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Tests.Animals;

/// <summary>
/// The animal storage's list and take-out, and the flamingo storage's sale and storing, against a new
/// player's state (four animals stored, goats and a pig kept at the flamingo, three flamingo slots).
/// </summary>
public sealed class AnimalStorageKindTests : SignedInServer
{
    private const int Sheep = 10003, Cow = 10002, Festival = 10101, SilverHorse = 10102, Goat = 10007, Pig = 10004, Hen = 10001;

    /// <summary>
    /// A reply without an ErrorNo counts as 0, which the tests take as success.
    /// </summary>
    private static int ErrorNo(JsonElement reply) => reply.TryGetProperty("ErrorNo", out JsonElement no) ? no.GetInt32() : 0;

    /// <summary>
    /// Returns value tuples in the reply's own order, so two readings can be compared whole: a
    /// changed id, level or position in the list makes them unequal.
    /// </summary>
    private async Task<List<(int AnimalID, int AnimalNo, int StorageID, int Lv)>> Stored()
    {
        JsonElement reply = await _client.CallAsync(new Request_GetAnimalStorageList { MapNo = 1 }, eProtocol.GetAnimalStorageList);
        return [.. reply.GetProperty("Animals").EnumerateArray().Select(a => (a.GetProperty("AnimalID").GetInt32(), a.GetProperty("AnimalNo").GetInt32(), a.GetProperty("StorageID").GetInt32(), a.GetProperty("Lv").GetInt32()))];
    }

    /// <summary>
    /// The request names the stored animal twice, by storage id and by animal id, and the two must
    /// belong together. The position is fixed so that a test can look for 48, -32 in the reply.
    /// </summary>
    private Task<JsonElement> TakeOut(int storageId, int animalId, int mapNo = 1) =>
        _client.CallAsync(new Request_GetAnimalStorage { StorageID = storageId, AnimalID = animalId, PosX = 48, PosY = -32, MapNo = mapNo }, eProtocol.GetAnimalStorage);

    [Fact]
    public async Task A_stored_animal_keeps_its_storage_id_while_others_leave_and_comes_out_with_its_record_where_it_was_asked()
    {
        var before = await Stored();
        Assert.Equal([Sheep, Cow, Festival, SilverHorse], before.Select(s => s.AnimalNo));
        // Storage ids must be unique, since a take-out finds its animal by them.
        Assert.Equal(before.Count, before.Select(s => s.StorageID).Distinct().Count());
        var cow = before.Single(s => s.AnimalNo == Cow);

        JsonElement reply = await TakeOut(cow.StorageID, cow.AnimalID, mapNo: 2);
        Assert.Equal(0, ErrorNo(reply));
        JsonElement animal = reply.GetProperty("AnimalData");
        // The animal id and level come back as they were stored, while the position is the one
        // TakeOut asked for.
        Assert.Equal((cow.AnimalID, Cow, 2, 48, -32), (animal.GetProperty("AnimalID").GetInt32(), animal.GetProperty("AnimalNo").GetInt32(), animal.GetProperty("Lv").GetInt32(),
            animal.GetProperty("PosX").GetInt32(), animal.GetProperty("PosY").GetInt32()));
        // Four animals were stored and one left, so the count sent to the client is 3.
        Assert.Equal(3, reply.GetProperty("MemberData").GetProperty("AnimalStorageCount").GetInt32());
        Assert.True(Player.Farm.Animals.ContainsKey(cow.AnimalID));
        Assert.Equal(2, Player.Farm.MapOf(cow.AnimalID));

        // The animals stored after the cow keep their ids, so a take-out by the list of before still finds them.
        var after = await Stored();
        // Whole tuples are compared, so the three left must keep ids, levels and order, not just
        // be present.
        Assert.Equal(before.Where(s => s.AnimalNo != Cow), after);
        var horse = before.Single(s => s.AnimalNo == SilverHorse);
        Assert.Equal(0, ErrorNo(await TakeOut(horse.StorageID, horse.AnimalID)));

        // Stored again, an animal gets an id above every one given so far.
        Assert.Equal(0, ErrorNo(await _client.CallAsync(new Request_SetAnimalStorage { AnimalID = cow.AnimalID, MapNo = 2, ReRequest = 1 }, eProtocol.SetAnimalStorage)));
        var again = (await Stored()).Single(s => s.AnimalNo == Cow);
        // Reusing the cow's freed id would fail here: the new one must lie above the highest of
        // the first list, even though the horse has left as well.
        Assert.True(again.StorageID > before.Max(s => s.StorageID));
        Assert.Equal(1, Player.Farm.MapOf(cow.AnimalID)); // kept in the storage, it stands on no map
    }

    /// <summary>
    /// The first value is both the case's label and the switch the test uses to build its request.
    /// </summary>
    public static TheoryData<string, int> Refusals => new()
    {
        { "no such storage id", AnimalErrorNo.NoSuchAnimal },
        { "another animal's id", AnimalErrorNo.NoSuchAnimal },
        { "field full", AnimalErrorNo.NoRoom },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task A_take_out_the_storage_cannot_answer_is_refused_and_changes_nothing(string fault, int error)
    {
        var stored = await Stored();
        var sheep = stored.Single(s => s.AnimalNo == Sheep);
        var cow = stored.Single(s => s.AnimalNo == Cow);
        // A limit equal to the animals already out leaves no room for one more, whatever the
        // starter farm holds.
        if (fault == "field full") Player.Member.MaxGoldAnimal = Player.Farm.Animals.Count;
        // The second case uses two ids that both exist but belong to different animals, so only
        // the pairing is wrong. "field full" falls to the default arm with a correct request,
        // leaving the limit as the only reason to refuse.
        JsonElement reply = fault switch
        {
            "no such storage id" => await TakeOut(999, sheep.AnimalID),
            "another animal's id" => await TakeOut(sheep.StorageID, cow.AnimalID),
            _ => await TakeOut(sheep.StorageID, sheep.AnimalID),
        };
        Assert.Equal(error, ErrorNo(reply));
        Assert.Equal(stored, await Stored());
        Assert.False(Player.Farm.Animals.ContainsKey(sheep.AnimalID));
    }

    private Task<JsonElement> Sell(int animalNo, int amount) =>
        _client.CallAsync(new Request_SellFlamingoStorage { AnimalNo = animalNo, Amount = amount }, eProtocol.SellFlamingoStorage);

    /// <summary>
    /// Reads the server's state rather than a reply, in stored order, so the expected lists below
    /// are sensitive to order.
    /// </summary>
    private List<(int, int)> Flamingo() => [.. Player.Shop.FlamingoStorage.Select(s => (s.AnimalNo, s.Amount))];

    [Fact]
    public async Task A_flamingo_sale_pays_the_kinds_sell_gold_for_each_and_a_sold_out_kind_leaves_the_storage()
    {
        long gold = Player.Member.Gold;
        JsonElement two = await Sell(Goat, 2);
        // Two goats at 200 gold each make 400. The third brings the total to 600 below.
        Assert.Equal((0, gold + 400), (ErrorNo(two), Player.Member.Gold));
        Assert.Equal([(Goat, 1), (Pig, 1)], Flamingo());
        JsonElement last = await Sell(Goat, 1);
        Assert.Equal([(Pig, 1)], Flamingo());
        // Single fails if the goats stay in the reply as an entry with amount 0.
        Assert.Equal(Pig, last.GetProperty("FlamingoAnimalStorage").EnumerateArray().Single().GetProperty("AnimalNo").GetInt32());
        Assert.Equal(gold + 600, last.GetProperty("MemberData").GetProperty("Gold").GetInt64());
    }

    /// <summary>
    /// The starter storage holds three goats, so 4 is the smallest amount too many. A hen is a
    /// known kind that is not held and gets another error than 10999, which is no known product.
    /// </summary>
    [Theory]
    [InlineData(Goat, 4, AnimalErrorNo.NoSuchAnimal)]   // more than held
    [InlineData(Hen, 1, AnimalErrorNo.NoSuchAnimal)]    // a kind not kept
    [InlineData(Goat, 0, ServerErrorNo.BadRequest)]
    [InlineData(Goat, -1, ServerErrorNo.BadRequest)]
    [InlineData(10999, 1, ServerErrorNo.UnknownProduct)]
    public async Task A_flamingo_sale_beyond_what_is_held_is_refused_and_pays_nothing(int animalNo, int amount, int error)
    {
        long gold = Player.Member.Gold;
        Assert.Equal(error, ErrorNo(await Sell(animalNo, amount)));
        Assert.Equal(gold, Player.Member.Gold);
        Assert.Equal([(Goat, 3), (Pig, 1)], Flamingo());
    }

    [Fact]
    public async Task Storing_at_the_flamingo_refuses_a_new_kind_beyond_the_slots_but_takes_kinds_already_kept()
    {
        Player.Member.MaxGoldFlamingoStorage = 2; // goats and the pig fill both slots
        // Both are hens, as the final (Hen, 2) shows. Daisy can therefore test the new kind and
        // Clover the kind already kept.
        int daisy = Animal("Daisy"), clover = Animal("Clover");
        JsonElement refused = await _client.CallAsync(new Request_SetFlamingoStorage { AnimalList = [daisy], MapNo = 1 }, eProtocol.SetFlamingoStorage);
        Assert.Equal(FlamingoErrorNo.StorageFull, ErrorNo(refused));
        // A refused animal must stay on the farm, or it would be lost between the two places.
        Assert.True(Player.Farm.Animals.ContainsKey(daisy));

        Player.Member.MaxGoldFlamingoStorage = 3;
        Assert.Equal(0, ErrorNo(await _client.CallAsync(new Request_SetFlamingoStorage { AnimalList = [daisy], MapNo = 1 }, eProtocol.SetFlamingoStorage)));
        Player.Member.MaxGoldFlamingoStorage = 1; // fewer slots than kinds kept: a kind already kept still goes in
        Assert.Equal(0, ErrorNo(await _client.CallAsync(new Request_SetFlamingoStorage { AnimalList = [clover], MapNo = 1 }, eProtocol.SetFlamingoStorage)));
        Assert.Equal([(Goat, 3), (Pig, 1), (Hen, 2)], Flamingo());
        // Pip is of none of the three kinds kept, so it needs a slot of its own and is refused
        // while the limit is still 1.
        Assert.Equal(FlamingoErrorNo.StorageFull, ErrorNo(await _client.CallAsync(new Request_SetFlamingoStorage { AnimalList = [Animal("Pip")], MapNo = 1 }, eProtocol.SetFlamingoStorage)));
    }
}
