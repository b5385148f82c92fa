using System.Text.Json.Serialization;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Players;

/// <summary>
/// One player's units as the local server keeps them: animals, buildings, fields, ships, squirrel houses
/// and the magic and dream trees by server id, the inventory and the functional objects, the zoo ticket
/// box, the flowerpot, the breeding barn, the stall's slot counts and the cash products bought. A new player gets the starter
/// farm; tests seed more; the batch handlers change it. Every member is used under <see cref="Lock"/>.
/// </summary>
/// <remarks>
/// The server keeps one map of units: every animal and building stands on the main map and the other maps
/// are empty. Ships and squirrel houses are kept by their building's id whatever map that building is on.
/// </remarks>
[JsonObjectCreationHandling(JsonObjectCreationHandling.Populate)]
public sealed partial class PlayerFarm
{
    /// <summary>The map the units stand on.</summary>
    public const int MainMapNo = 1;

    [JsonIgnore]
    public object Lock { get; } = new();

    public Dictionary<int, AnimalData> Animals { get; } = [];

    public Dictionary<int, BuildingData> Buildings { get; } = [];

    public Dictionary<int, FarmData> Farms { get; } = [];

    public Dictionary<int, ShipData> Ships { get; } = [];

    public Dictionary<int, SquirrelHouseInfo> SquirrelHouses { get; } = [];

    public Dictionary<int, MagicTreeInfo> MagicTrees { get; } = [];

    public Dictionary<int, DreamTreeInfo> DreamTrees { get; } = [];

    /// <summary>The products held in the inventory, in the order they are listed.</summary>
    public List<InvenAmountInfo> Inventory { get; } = [];

    /// <summary>The functional objects held (watches, time pieces, town coupons, the megaphone …), carried by every reply while any is held.</summary>
    public List<FunctionalObjectData> FunctionalObjects { get; } = [];

    /// <summary>The nest draw the player has not taken yet; none outside a draw.</summary>
    public NestDraw? PendingNestDraw { get; set; }

    /// <summary>How many nest draws the player has made; it seeds the next draw.</summary>
    public int NestDrawCount { get; set; }

    public ZooTicketBoxInfo TicketBox { get; set; } = new();

    /// <summary>The mystic flowerpot's refill state.</summary>
    public AssetRefillInfo AssetRefill { get; set; } = new();

    /// <summary>The animal waiting in the breeding barn; none while the barn is empty.</summary>
    public BreedHouseMainAnimalInfo? BreedingAnimal { get; set; }

    /// <summary>The breedings done in the barn, newest last.</summary>
    public List<BreedHouseSuccessBreedInfo> Breedings { get; } = [];

    public int StallMaxGoldAmount { get; set; } = 1;

    public int StallMaxCashAmount { get; set; }

    /// <summary>The cash products bought, in order (the slot purchases among them).</summary>
    public List<int> CashProducts { get; } = [];

    /// <summary>The stall products bought, in order.</summary>
    public List<int> StallProducts { get; } = [];

    /// <summary>The animals kept in the animal storage building, off the field.</summary>
    public List<AnimalData> AnimalStorage { get; } = [];

    [JsonInclude]
    private int _nextInventoryId = 1;

    [JsonInclude]
    private int _nextAnimalId = 1;

    /// <summary>A fresh inventory entry id.</summary>
    public int NextInventoryId() => _nextInventoryId++;

    /// <summary>A fresh positive animal id, above every id the farm or its storage holds.</summary>
    public int NextAnimalId()
    {
        foreach (int id in Animals.Keys) _nextAnimalId = Math.Max(_nextAnimalId, id + 1);
        foreach (AnimalData kept in AnimalStorage) _nextAnimalId = Math.Max(_nextAnimalId, kept.AnimalID + 1);
        return _nextAnimalId++;
    }

    /// <summary>Takes an animal off the farm; null when the farm does not hold it.</summary>
    public AnimalData? RemoveAnimal(int id)
    {
        return Animals.Remove(id, out AnimalData? animal) ? animal : null;
    }

    public AnimalData Animal(int id) => Animals.TryGetValue(id, out var a) ? a : Animals[id] = new AnimalData { AnimalID = id };

    public BuildingData Building(int id) => Buildings.TryGetValue(id, out var b) ? b : Buildings[id] = new BuildingData { BuildingID = id };

    public FarmData Farm(int id) => Farms.TryGetValue(id, out var f) ? f : Farms[id] = new FarmData { BuildingID = id };

    public ShipData Ship(int id) => Ships.TryGetValue(id, out var s) ? s : Ships[id] = new ShipData { BuildingID = id };

    public SquirrelHouseInfo SquirrelHouse(int id) => SquirrelHouses.TryGetValue(id, out var h) ? h : SquirrelHouses[id] = new SquirrelHouseInfo { BuildingID = id };
}
