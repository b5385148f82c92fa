/*
 * Breeds animals on a server started separately for each test, because the twin chance is a start
 * option. A test must await StartAsync before it touches Player or an animal's name, since those
 * lookups go through the server and the signed-in client. One theory checks the price, the
 * parents, the baby and the twin of a breeding that succeeds, then breeds again. The other spoils
 * a single condition by name and checks the error number and that gold, animals and inventory stay
 * as they were.
 */
using System.Text.Json;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Tests.Breeding;

/// <summary>Breeding the starter farm's two grown, loving chickens (Daisy and Clover, a pair of the sample breeding tree for 200 gold).</summary>
public sealed class BreedingTests : IAsyncLifetime
{
    private const int ChickenGold = 200;

    private RunningLocalServer _server = null!;
    private TestClient _client = null!;

    private PlayerState Player => _server.Players.FindByUserNo(_client.UserNo)!;

    // the starter animals by name: the two chickens and the cow
    private int Daisy => Id("Daisy");
    private int Clover => Id("Clover");
    private int Pip => Id("Pip");

    /// <summary>
    /// Searches the live farm on each use. Single throws if no animal or more than one has the
    /// name, so the starter names must stay unique, even after a baby is born.
    /// </summary>
    private int Id(string name) => Player.Farm.Animals.Values.Single(a => a.AnimalName == name).AnimalID;

    /// <summary>The twin chance of the server; each test starts its own.</summary>
    private int TwinPercent { get; set; }

    /// <summary>
    /// Nothing can start here, because the twin chance is known only inside the test.
    /// </summary>
    public Task InitializeAsync() => Task.CompletedTask;

    private async Task StartAsync(int twinPercent)
    {
        TwinPercent = twinPercent;
        _server = await LocalServer.StartAsync(new LocalServerOptions { BreedingTwinPercent = TwinPercent });
        _client = new TestClient(_server);
        await _client.LoginAsync();
    }

    public async Task DisposeAsync()
    {
        // Both fields are still null if a test fails before StartAsync has set them, hence the
        // checks. The client is closed before the server it talks to.
        _client?.Dispose();
        if (_server is not null) await _server.DisposeAsync();
    }

    /// <summary>
    /// The parents default to null because their ids are looked up at run time and cannot be
    /// constant default values.
    /// </summary>
    private Task<JsonElement> BreedAsync(int? asking = null, int? partner = null, int mapNo = PlayerFarm.MainMapNo) =>
        _client.CallAsync(new Request_BreedingAnimal { AnimalID1 = asking ?? Daisy, AnimalID2 = partner ?? Clover, MapNo = mapNo }, eProtocol.BreedingAnimal_New);

    /// <summary>
    /// Success becomes 0, so a test can compare one number. ErrorNo is read only from a reply that
    /// did not succeed.
    /// </summary>
    private static int ErrorNo(JsonElement reply) => reply.GetProperty("Result").GetString() == "Success" ? 0 : reply.GetProperty("ErrorNo").GetInt32();

    /// <summary>
    /// Chances of 0 and 100 take the luck out of the draw, so each row has one certain outcome.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(100, true)]
    public async Task A_breeding_takes_the_pairs_gold_and_gives_a_baby_with_a_fresh_id_on_the_partners_spot(int twinPercent, bool twin)
    {
        await StartAsync(twinPercent);
        long gold = Player.Member.Gold;
        AnimalData partner = Player.Farm.Animals[Clover];

        var reply = ProtocolJson.Deserialize<Response_BreedingAnimal>((await BreedAsync()).GetRawText())!;

        Assert.Equal(gold - ChickenGold, Player.Member.Gold);
        Assert.Equal(gold - ChickenGold, reply.MemberData!.Gold);
        Assert.Equal((Daisy, Clover), (reply.AnimalData1!.AnimalID, reply.AnimalData2!.AnimalID));
        Assert.Equal((0, 0), (reply.AnimalData1.Happiness, reply.AnimalData2.Happiness));
        // The asking parent is moved to its partner's position, and the baby appears there too.
        Assert.Equal((partner.PosX, partner.PosY), (reply.AnimalData1.PosX, reply.AnimalData1.PosY));
        var baby = reply.BabyAnimalData!;
        Assert.True(baby.AnimalID > 0);
        Assert.DoesNotContain(baby.AnimalID, new[] { Daisy, Clover, Pip });
        Assert.False(Player.Farm.Buildings.ContainsKey(baby.AnimalID)); // one id series for animals and buildings
        Assert.Equal((10001, 0, partner.PosX, partner.PosY), (baby.AnimalNo, baby.Lv, baby.PosX, baby.PosY));
        Assert.True(Player.Farm.Animals.ContainsKey(baby.AnimalID));
        Assert.True(baby.GrowthInterval > 0);
        Assert.Equal(twin, reply.TwinData is not null);
        // A twin is not a second animal on the farm but one item of product 10001 in the
        // inventory. Sum gives 0 when there is no such row.
        Assert.Equal(twin ? 1 : 0, Player.Farm.Inventory.Where(i => i.ProductNo == 10001).Sum(i => i.Amount));
        if (twin) Assert.Equal((10001, 1), (reply.TwinData!.ProductNo, reply.TwinData.Amount));

        // The parents spent their love: they breed again only once full of love again.
        Assert.Equal(ServerErrorNo.BadRequest, ErrorNo(await BreedAsync()));
        // Breeding left both parents at Happiness 0, so both need refilling before the second try.
        // That try costs another 200 gold, which the starter player must still have.
        foreach (int id in new[] { Daisy, Clover }) Player.Farm.Animals[id].Happiness = Player.Farm.Animals[id].BaseHappiness;
        var again = ProtocolJson.Deserialize<Response_BreedingAnimal>((await BreedAsync()).GetRawText())!;
        Assert.NotEqual(baby.AnimalID, again.BabyAnimalData!.AnimalID);
    }

    /// <summary>
    /// The texts are also the case labels of the switch in the test. A text without a case would
    /// spoil nothing, and the breeding would go through.
    /// </summary>
    public static TheoryData<string, int> Refusals => new()
    {
        { "short of gold", ServerErrorNo.NotEnoughGoods },
        { "a parent too young", ServerErrorNo.BadRequest },
        { "a parent not full of love", ServerErrorNo.BadRequest },
        { "a parent on an adventure", ServerErrorNo.BadRequest },
        { "a pair outside the breeding tree", ServerErrorNo.UnknownProduct },
        { "an animal the farm does not hold", ServerErrorNo.BadRequest },
        { "one animal twice", ServerErrorNo.BadRequest },
        { "another map", ServerErrorNo.BadRequest },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task A_breeding_that_may_not_happen_is_refused_and_changes_nothing(string why, int errorNo)
    {
        // With a certain twin, a breeding that wrongly went through would show in the inventory as
        // well.
        await StartAsync(100);
        var farm = Player.Farm;
        int asking = Daisy, partner = Clover, mapNo = PlayerFarm.MainMapNo;
        switch (why)
        {
            case "short of gold": Player.Member.Gold = ChickenGold - 1; break;
            case "a parent too young": farm.Animals[Clover].Lv = 0; break;
            case "a parent not full of love": farm.Animals[Daisy].Happiness = farm.Animals[Daisy].BaseHappiness - 1; break;
            case "a parent on an adventure": farm.Animals[Clover].IsAdventureAnimal = 1; break;
            case "a pair outside the breeding tree":
                // Pip is raised to level 1 so that the age rule cannot answer first: it would give
                // BadRequest, while this row expects UnknownProduct.
                farm.Animals[Pip].Lv = 1;
                partner = Pip;
                farm.Animals[Daisy].AnimalNo = 10003;
                break;
            case "an animal the farm does not hold": partner = 99; break;
            case "one animal twice": partner = Daisy; break;
            case "another map": mapNo = 2; break;
        }
        // Taken after the switch, because the case short of gold changes the balance itself.
        long gold = Player.Member.Gold;
        int count = farm.Animals.Count;
        // Copies the numbers into a separate list. Holding the inventory objects would let a later
        // change alter the expected values too.
        var held = farm.Inventory.Select(i => (i.ProductNo, i.Amount)).ToList();

        Assert.Equal(errorNo, ErrorNo(await BreedAsync(asking, partner, mapNo)));

        Assert.Equal(gold, Player.Member.Gold);
        Assert.Equal(count, Player.Farm.Animals.Count);
        Assert.Equal(held, Player.Farm.Inventory.Select(i => (i.ProductNo, i.Amount)));
    }
}
