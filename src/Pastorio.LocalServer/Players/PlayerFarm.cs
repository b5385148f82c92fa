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
/// Every animal and building stands on the main map unless <see cref="UnitMaps"/> names another. Ships and
/// squirrel houses are kept by their building's id whatever map that building is on.
/// </remarks>
[JsonObjectCreationHandling(JsonObjectCreationHandling.Populate)]
public sealed partial class PlayerFarm
{
    /// <summary>The map a unit stands on unless the farm names another.</summary>
    public const int MainMapNo = 1;

    /// <summary>The zoo map, where the ticket box gathers.</summary>
    public const int ZooMapNo = 4;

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

    /// <summary>The coral office: its bowls and the countdown until a dive costs gold.</summary>
    public CoralOfficeState CoralOffice { get; set; } = new();

    /// <summary>The mystic flowerpot's refill state.</summary>
    public AssetRefillInfo AssetRefill { get; set; } = new();

    /// <summary>The breeding barn: its main animal (one of the field's animals), the special offer and their times.</summary>
    [JsonInclude]
    public BreedingBarn Barn { get; private set; } = new();

    /// <summary>The breedings done in the barn, newest last.</summary>
    public List<BreedHouseSuccessBreedInfo> Breedings { get; } = [];

    public int StallMaxGoldAmount { get; set; } = 1;

    public int StallMaxCashAmount { get; set; }

    /// <summary>The cash products bought, in order (the slot purchases among them).</summary>
    public List<int> CashProducts { get; } = [];

    /// <summary>The stall products bought, in order.</summary>
    public List<int> StallProducts { get; } = [];

    /// <summary>The animals kept in the animal storage building, off the field, in the order they were stored.</summary>
    public List<AnimalData> AnimalStorage { get; } = [];

    /// <summary>
    /// The storage id of each stored animal, by its animal id. An id is given when the animal is stored and
    /// stays while it is kept, whatever leaves before it; a later storing gets a higher id.
    /// </summary>
    public Dictionary<int, int> AnimalStorageIds { get; } = [];

    [JsonInclude]
    private int _nextStorageId = 1;

    [JsonInclude]
    private int _nextInventoryId = 1;

    // the next id of the farm's one series of unit ids, kept under the earlier name
    [JsonInclude]
    [JsonPropertyName("_nextAnimalId")]
    private int _nextUnitId = 1;

    /// <summary>A fresh inventory entry id.</summary>
    public int NextInventoryId() => _nextInventoryId++;

    /// <summary>
    /// A fresh positive unit id, above every id the farm holds: animals (on the field and in the storage)
    /// and buildings share one series, and every plot, ship, squirrel house and tree is
    /// kept under its building's id. The client looks a tapped id up among the animals first, then among the
    /// buildings, so no two units may share one.
    /// </summary>
    public int NextUnitId()
    {
        foreach (int id in UnitIds()) _nextUnitId = Math.Max(_nextUnitId, id + 1);
        return _nextUnitId++;
    }

    private IEnumerable<int> UnitIds()
    {
        foreach (int id in Animals.Keys) yield return id;
        foreach (AnimalData kept in AnimalStorage) yield return kept.AnimalID;
        foreach (int id in Buildings.Keys) yield return id;
        foreach (int id in Farms.Keys) yield return id;
        foreach (int id in Ships.Keys) yield return id;
        foreach (int id in SquirrelHouses.Keys) yield return id;
        foreach (int id in MagicTrees.Keys) yield return id;
        foreach (int id in DreamTrees.Keys) yield return id;
    }

    /// <summary>
    /// Gives every animal whose id a building (or another animal) also holds a fresh id of the series, with its
    /// feeding timer; a farm written before the series was one has such animals. Answers the ids changed, old to new.
    /// </summary>
    public Dictionary<int, int> RenumberSharedIds()
    {
        var taken = new HashSet<int>(Buildings.Keys);
        taken.UnionWith(Farms.Keys);
        taken.UnionWith(Ships.Keys);
        taken.UnionWith(SquirrelHouses.Keys);
        taken.UnionWith(MagicTrees.Keys);
        taken.UnionWith(DreamTrees.Keys);
        var changed = new Dictionary<int, int>();
        foreach (int id in Animals.Keys.Order().ToList())
        {
            if (taken.Add(id)) continue;
            AnimalData animal = Animals[id];
            Animals.Remove(id);
            int fresh = NextUnitId();
            animal.AnimalID = fresh;
            Animals[fresh] = animal;
            taken.Add(fresh);
            if (_animalsDue != null && _animalsDue.Remove(id, out long due)) _animalsDue[fresh] = due;
            changed[id] = fresh;
        }
        foreach (AnimalData kept in AnimalStorage)
        {
            if (taken.Add(kept.AnimalID)) continue;
            int fresh = NextUnitId();
            changed[kept.AnimalID] = fresh;
            if (AnimalStorageIds.Remove(kept.AnimalID, out int storageId)) AnimalStorageIds[fresh] = storageId;
            kept.AnimalID = fresh;
            taken.Add(fresh);
        }
        // The barn's main animal is one of the field's animals: it follows that animal's new id.
        if (changed.TryGetValue(Barn.MainAnimalID, out int moved)) Barn.MainAnimalID = moved;
        return changed;
    }

    /// <summary>Keeps the animal in the animal storage under a fresh storage id; answers that id.</summary>
    public int StoreAnimal(AnimalData animal)
    {
        ArgumentNullException.ThrowIfNull(animal);
        AnimalStorage.Add(animal);
        int id = NextStorageId();
        AnimalStorageIds[animal.AnimalID] = id;
        return id;
    }

    /// <summary>
    /// The storage id of a stored animal. An animal stored before ids were kept gets one now, in storage
    /// order, so every listing after names it the same.
    /// </summary>
    public int StorageIdOf(AnimalData kept)
    {
        ArgumentNullException.ThrowIfNull(kept);
        if (AnimalStorageIds.TryGetValue(kept.AnimalID, out int id)) return id;
        id = NextStorageId();
        AnimalStorageIds[kept.AnimalID] = id;
        return id;
    }

    /// <summary>Takes the stored animal of that storage id out of the storage; null when none has it.</summary>
    public AnimalData? TakeStored(int storageId)
    {
        for (int i = 0; i < AnimalStorage.Count; i++)
        {
            AnimalData kept = AnimalStorage[i];
            if (storageId <= 0 || StorageIdOf(kept) != storageId) continue;
            AnimalStorage.RemoveAt(i);
            AnimalStorageIds.Remove(kept.AnimalID);
            return kept;
        }
        return null;
    }

    private int NextStorageId()
    {
        foreach (int used in AnimalStorageIds.Values) _nextStorageId = Math.Max(_nextStorageId, used + 1);
        return _nextStorageId++;
    }

    /// <summary>Takes an animal off the farm; null when the farm does not hold it.</summary>
    public AnimalData? RemoveAnimal(int id)
    {
        return Animals.Remove(id, out AnimalData? animal) ? animal : null;
    }
}
