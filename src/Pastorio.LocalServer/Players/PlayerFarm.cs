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
public sealed class PlayerFarm : IJsonOnDeserialized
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

    // the next id of the farm's one series of unit ids, kept under the earlier name
    [JsonInclude]
    [JsonPropertyName("_nextAnimalId")]
    private int _nextUnitId = 1;

    // when each running timer runs out, in the server clock's milliseconds, by unit id
    [JsonInclude]
    private Dictionary<int, long> _fieldsDue = [];
    [JsonInclude]
    private Dictionary<int, long> _shipsDue = [];
    [JsonInclude]
    private Dictionary<int, long> _animalsDue = [];

    // the record each timer was started for; a record put in its place (read anew, or set by hand) starts untimed
    private readonly Dictionary<object, long> _timed = new(ReferenceEqualityComparer.Instance);
    private bool _bindOnRefresh;

    /// <summary>A fresh inventory entry id.</summary>
    public int NextInventoryId() => _nextInventoryId++;

    /// <summary>
    /// A fresh positive unit id, above every id the farm holds: animals (on the field, in the storage and in
    /// the breeding barn) and buildings share one series, and every plot, ship, squirrel house and tree is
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
        if (BreedingAnimal is { } waiting) yield return waiting.AnimalID;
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
            if (_animalsDue.Remove(id, out long due)) _animalsDue[fresh] = due;
            changed[id] = fresh;
        }
        foreach (AnimalData kept in AnimalStorage)
        {
            if (taken.Add(kept.AnimalID)) continue;
            int fresh = NextUnitId();
            changed[kept.AnimalID] = fresh;
            kept.AnimalID = fresh;
            taken.Add(fresh);
        }
        if (BreedingAnimal is { } waiting && !taken.Add(waiting.AnimalID))
        {
            int fresh = NextUnitId();
            changed[waiting.AnimalID] = fresh;
            waiting.AnimalID = fresh;
        }
        return changed;
    }

    /// <summary>Takes an animal off the farm with its feeding timer; null when the farm does not hold it.</summary>
    public AnimalData? RemoveAnimal(int id)
    {
        if (!Animals.Remove(id, out AnimalData? animal)) return null;
        _animalsDue.Remove(id);
        return animal;
    }

    /// <summary>Starts a field's growth: it is grown <paramref name="seconds"/> after <paramref name="now"/>.</summary>
    public void StartGrowing(FarmData field, int seconds, long now) => field.GrowthInterval = Start(_fieldsDue, field.BuildingID, field, seconds, now);

    public void StartFishing(ShipData ship, int seconds, long now) => ship.GrowthInterval = Start(_shipsDue, ship.BuildingID, ship, seconds, now);

    /// <summary>Starts the wait until an animal can be fed again.</summary>
    public void StartFeeding(AnimalData animal, int seconds, long now) => animal.GrowthInterval = Start(_animalsDue, animal.AnimalID, animal, seconds, now);

    /// <summary>Stops a unit's timer (a harvest, a cancel); its interval is left to the caller.</summary>
    public void StopField(int id) => _fieldsDue.Remove(id);

    public void StopShip(int id) => _shipsDue.Remove(id);

    /// <summary>
    /// Brings every running timer's interval to the clock: the seconds left (for a field or a ship below 0
    /// once grown, counting how long it has stood; for an animal 0 once it can be fed).
    /// </summary>
    public void Refresh(long now)
    {
        foreach (int id in Timed(_fieldsDue, Farms)) Farms[id].GrowthInterval = SecondsLeft(_fieldsDue[id], now);
        foreach (int id in Timed(_shipsDue, Ships)) Ships[id].GrowthInterval = SecondsLeft(_shipsDue[id], now);
        foreach (int id in Timed(_animalsDue, Animals)) Animals[id].GrowthInterval = Math.Max(0, SecondsLeft(_animalsDue[id], now));
        _bindOnRefresh = false;
    }

    private int Start<T>(Dictionary<int, long> due, int id, T record, int seconds, long now) where T : class
    {
        due[id] = now + seconds * 1000L;
        _timed[record] = due[id];
        return seconds;
    }

    /// <summary>
    /// The ids whose timer still belongs to the unit standing there; a timer whose unit was replaced is
    /// dropped. The first refresh after the farm was read from the database binds its units to their timers.
    /// </summary>
    private List<int> Timed<T>(Dictionary<int, long> due, Dictionary<int, T> units) where T : class
    {
        var ids = new List<int>(due.Count);
        List<int>? dropped = null;
        foreach ((int id, long moment) in due)
        {
            if (units.TryGetValue(id, out T? unit))
            {
                if (_bindOnRefresh) _timed[unit] = moment;
                if (_timed.TryGetValue(unit, out long bound) && bound == moment)
                {
                    ids.Add(id);
                    continue;
                }
            }
            (dropped ??= []).Add(id);
        }
        if (dropped != null)
        {
            foreach (int id in dropped) due.Remove(id);
        }
        return ids;
    }

    void IJsonOnDeserialized.OnDeserialized() => _bindOnRefresh = true;

    private static int SecondsLeft(long due, long now)
    {
        long ms = due - now;
        return (int)Math.Clamp(ms >= 0 ? (ms + 999) / 1000 : ms / 1000, int.MinValue, int.MaxValue);
    }
}
