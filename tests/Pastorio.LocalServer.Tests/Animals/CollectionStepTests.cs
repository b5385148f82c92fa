using System.Text.Json;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Tests.Animals;

/// <summary>
/// A first animal of its kind registers it, and the collection steps it completes pay and are reported once,
/// against the sample collections: the cow completes both rewarded steps of the third collection, whose other
/// animals a new player has registered.
/// </summary>
public sealed class CollectionStepTests : SignedInServer
{
    private const int Cow = 10002, Forest = 250003, Fence = 23001;

    private async Task<JsonElement> BuyCow() =>
        await _client.CallAsync(new Request_BuyAnimal { AnimalNo = Cow, PosX = 160, PosY = 176, MapNo = 1 }, eProtocol.BuyAnimal);

    private static (int Collection, int Step)[] Steps(JsonElement reply) =>
        reply.TryGetProperty("AnimalCollectionReward", out JsonElement list) && list.ValueKind == JsonValueKind.Array
            ? [.. list.EnumerateArray().Select(e => (e.GetProperty("CollectionNo").GetInt32(), e.GetProperty("StepNo").GetInt32()))]
            : [];

    [Fact]
    public async Task The_first_cow_registers_and_completes_the_steps_it_closes_paying_them_once()
    {
        Player.Member.Gold = 100_000;
        int love = Player.Member.Love;
        JsonElement first = await BuyCow();
        Assert.Equal((Cow, 1), (first.GetProperty("MasteryPoint").GetProperty("AnimalNo").GetInt32(), first.GetProperty("MasteryPoint").GetProperty("Lv").GetInt32()));
        Assert.Equal([(Forest, 1), (Forest, 2)], Steps(first));
        Assert.Equal(love + 20, Player.Member.Love);
        Assert.Contains(Player.Farm.Inventory, i => i.ProductNo == Fence && i.Amount >= 1);

        JsonElement second = await BuyCow();
        Assert.Empty(Steps(second));
        Assert.Equal(JsonValueKind.Null, second.TryGetProperty("MasteryPoint", out JsonElement none) ? none.ValueKind : JsonValueKind.Null);
        Assert.Equal(love + 20, Player.Member.Love);
    }

    [Fact]
    public async Task A_step_with_an_animal_still_unregistered_stays_open()
    {
        Player.Member.Gold = 100_000;
        Player.Mastery.Animals.RemoveAll(m => m.AnimalNo == 10006);
        Assert.Empty(Steps(await BuyCow()));
    }
}
