/*
 * Sends lock, love, advert refill and storage requests for the starter farm's animals and checks
 * the reply together with the server's Player state. Some tests first write the player's state
 * directly, such as the love he has left or an advert count at its limit, to reach a case without
 * playing up to it. Animals are looked up by name with Animal, which gives the id the requests
 * need.
 */
using System.Text.Json;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Tests.Animals;

/// <summary>The lock, love paid for with the player's love, the love refill by advert and the stored-animal count.</summary>
public sealed class AnimalInfoKindTests : SignedInServer
{
    /// <summary>
    /// Gives 0 for a success, so ErrorNo is read from refused replies alone and one comparison
    /// serves both outcomes.
    /// </summary>
    private static int ErrorNo(JsonElement reply) => reply.GetProperty("Result").GetString() == "Success" ? 0 : reply.GetProperty("ErrorNo").GetInt32();

    [Fact]
    public async Task The_lock_follows_the_request_and_an_unknown_animal_is_refused()
    {
        int pepper = Animal("Pepper"), daisy = Animal("Daisy");
        Assert.Equal(1, Player.Farm.Animals[pepper].IsLock); // the starter pig is locked
        JsonElement open = await _client.CallAsync(new Request_LockAnimal { AnimalID = pepper, IsLock = 0, MapNo = 1 }, eProtocol.LockAnimal);
        Assert.Equal(0, open.GetProperty("AnimalData").GetProperty("IsLock").GetInt32());
        Assert.Equal(0, Player.Farm.Animals[pepper].IsLock);
        JsonElement shut = await _client.CallAsync(new Request_LockAnimal { AnimalID = daisy, IsLock = 1, MapNo = 1 }, eProtocol.LockAnimal);
        // Daisy goes the other way from Pepper, from open to locked, so a handler that always
        // cleared or always set the lock would fail one of the two.
        Assert.Equal((1, 1), (shut.GetProperty("AnimalData").GetProperty("IsLock").GetInt32(), Player.Farm.Animals[daisy].IsLock));
        Assert.True(shut.TryGetProperty("MemberData", out _));
        Assert.Equal(AnimalErrorNo.NoSuchAnimal, ErrorNo(await _client.CallAsync(new Request_LockAnimal { AnimalID = 99, IsLock = 1, MapNo = 1 }, eProtocol.LockAnimal)));
    }

    [Fact]
    public async Task Love_on_the_own_farm_spends_the_players_love_and_never_more_than_he_has()
    {
        // Less than the 5 asked for below, so the player's own love is the limit that decides.
        Player.Member.Love = 3;
        JsonElement reply = await _client.CallAsync(new Request_LoveAnimals { UserNo = _client.UserNo, AnimalID = Animal("Pepper"), Love = 5, MapNo = 1 }, eProtocol.LoveAnimals);
        Assert.Equal(3, reply.GetProperty("Happiness").GetInt32());
        // Pepper starts at 10, and the 3 that could be paid make 13. The reply's Happiness is the
        // amount added, not the new total.
        Assert.Equal((0, 13), (Player.Member.Love, Player.Farm.Animals[Animal("Pepper")].Happiness));
        Assert.Equal(0, reply.GetProperty("MemberData").GetProperty("Love").GetInt32());
    }

    [Fact]
    public async Task A_watched_advert_fills_the_love_and_counts_the_advert_until_none_is_left()
    {
        Player.Member.Love = 0;
        JsonElement reply = await _client.CallAsync(new Request_AdChanceLoveRefill(), eProtocol.AdChanceLoveRefill);
        Assert.Equal(Player.Member.MaxLove, reply.GetProperty("MemberData").GetProperty("Love").GetInt32());
        JsonElement chance = reply.GetProperty("MemberADChance").EnumerateArray().Single(c => c.GetProperty("ActionType").GetInt32() == 1009);
        Assert.Equal(1, chance.GetProperty("ActionCount").GetInt32());

        ADChanceInfo stored = Player.Shop.AdChances.Single(c => c.ActionType == 1009);
        // Puts the count at its limit in the server's own record, so the next advert is refused.
        // The love goes back to 0 because a refill made despite the refusal would not show on a
        // full player.
        stored.ActionCount = stored.MaxCount;
        Player.Member.Love = 0;
        Assert.Equal(AdvertErrorNo.NoChanceLeft, ErrorNo(await _client.CallAsync(new Request_AdChanceLoveRefill(), eProtocol.AdChanceLoveRefill)));
        Assert.Equal(0, Player.Member.Love);
    }

    [Fact]
    public async Task Storing_an_animal_counts_it_in_the_member_record()
    {
        // The reply's member record has to include this animal already, without a further request
        // to refresh it.
        JsonElement reply = await _client.CallAsync(new Request_SetAnimalStorage { AnimalID = Animal("Pip"), MapNo = 1, ReRequest = 1 }, eProtocol.SetAnimalStorage);
        Assert.Equal(4 + 1, reply.GetProperty("MemberData").GetProperty("AnimalStorageCount").GetInt32()); // a new player keeps four there
    }
}
