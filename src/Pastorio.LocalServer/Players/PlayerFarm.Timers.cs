using System.Text.Json.Serialization;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Players;

/// <summary>
/// The farm's waits. Every record keeps its own wait in seconds, as the client is given it (a field's or a
/// ship's growth, an animal's feeding, a squirrel house's or a building's production, a tree's next yield,
/// the flowerpot's refill), and the farm keeps the moment of the server clock those seconds were last
/// brought to. A wait is therefore due at that moment plus its seconds: the records stored in the database
/// say when each wait runs out, so time goes on while the server is stopped, and a record set in place of
/// another counts from where it was set.
/// </summary>
public sealed partial class PlayerFarm
{
    // the server clock's milliseconds at which every record's wait was last brought to the clock; 0 before the first time
    [JsonInclude]
    private long _timersAt;

    // the due moments by unit id that a store written before the records counted by themselves holds; taken over once
    [JsonInclude]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    private Dictionary<int, long>? _fieldsDue;
    [JsonInclude]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    private Dictionary<int, long>? _shipsDue;
    [JsonInclude]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    private Dictionary<int, long>? _animalsDue;

    /// <summary>Starts a field's growth: it is grown <paramref name="seconds"/> after <paramref name="now"/>.</summary>
    public void StartGrowing(FarmData field, int seconds, long now)
    {
        Refresh(now);
        field.GrowthInterval = seconds;
    }

    public void StartFishing(ShipData ship, int seconds, long now)
    {
        Refresh(now);
        ship.GrowthInterval = seconds;
    }

    /// <summary>Starts the wait until an animal can be fed again.</summary>
    public void StartFeeding(AnimalData animal, int seconds, long now)
    {
        Refresh(now);
        animal.GrowthInterval = seconds;
    }

    /// <summary>
    /// Brings every wait to the clock by the whole seconds passed since the last time: a sown field or a
    /// fishing ship counts below 0 once grown (how long it has stood ripe); an animal's feeding, a production,
    /// a tree's yield, the coral office's preparation and the flowerpot's refill stop at 0, and the flowerpot's refills start again from none
    /// once its wait has run out. A clock set back moves nothing.
    /// </summary>
    public void Refresh(long now)
    {
        if (_timersAt == 0 || now < _timersAt)
        {
            TakeOverDueMoments(now);
            _timersAt = now;
            return;
        }
        long seconds = (now - _timersAt) / 1000;
        if (seconds == 0) return;
        _timersAt += seconds * 1000;
        foreach (FarmData field in Farms.Values)
        {
            if (field.SeedNo != 0) field.GrowthInterval = Past(field.GrowthInterval, seconds);
        }
        foreach (ShipData ship in Ships.Values)
        {
            if (ship.FishNo != 0) ship.GrowthInterval = Past(ship.GrowthInterval, seconds);
        }
        foreach (AnimalData animal in Animals.Values) animal.GrowthInterval = Down(animal.GrowthInterval, seconds);
        foreach (SquirrelHouseInfo house in SquirrelHouses.Values) house.ProduceInterval = Down(house.ProduceInterval, seconds);
        foreach (BuildingData building in Buildings.Values) building.ProduceInterval = Down(building.ProduceInterval, seconds);
        foreach (MagicTreeInfo tree in MagicTrees.Values) tree.ConsumeInterval = Down(tree.ConsumeInterval, seconds);
        foreach (DreamTreeInfo tree in DreamTrees.Values) tree.ConsumeInterval = Down(tree.ConsumeInterval, seconds);
        // The zoo's ticket box gathers once the zoo is open (its home stands there), up to the time it holds at most.
        if (UnitMaps.ContainsValue(ZooMapNo))
        {
            long gathered = TicketBox.ProduceTime + seconds;
            TicketBox.ProduceTime = (int)Math.Min(TicketBox.MaxProduceTime > 0 ? TicketBox.MaxProduceTime : int.MaxValue, gathered);
        }
        CoralOffice.Info.RemainPrepareSecond = Down(CoralOffice.Info.RemainPrepareSecond, seconds);
        if (AssetRefill.ResetInterval > 0)
        {
            AssetRefill.ResetInterval = Down(AssetRefill.ResetInterval, seconds);
            if (AssetRefill.ResetInterval == 0) AssetRefill.ReFillCount = 0;
        }
    }

    /// <summary>A wait that stops at 0.</summary>
    private static int Down(int wait, long seconds) => wait <= 0 ? wait : (int)Math.Max(0, wait - seconds);

    /// <summary>A growth that goes on below 0, as far as an int holds.</summary>
    private static int Past(int growth, long seconds) => (int)Math.Max(int.MinValue, growth - seconds);

    /// <summary>The waits of a store that kept due moments beside the records: each record takes the seconds its moment leaves.</summary>
    private void TakeOverDueMoments(long now)
    {
        static int SecondsLeft(long due, long now)
        {
            long ms = due - now;
            return (int)Math.Clamp(ms >= 0 ? (ms + 999) / 1000 : ms / 1000, int.MinValue, int.MaxValue);
        }
        foreach ((int id, long due) in _fieldsDue ?? [])
        {
            if (Farms.TryGetValue(id, out FarmData? field) && field.SeedNo != 0) field.GrowthInterval = SecondsLeft(due, now);
        }
        foreach ((int id, long due) in _shipsDue ?? [])
        {
            if (Ships.TryGetValue(id, out ShipData? ship) && ship.FishNo != 0) ship.GrowthInterval = SecondsLeft(due, now);
        }
        foreach ((int id, long due) in _animalsDue ?? [])
        {
            if (Animals.TryGetValue(id, out AnimalData? animal)) animal.GrowthInterval = Math.Max(0, SecondsLeft(due, now));
        }
        _fieldsDue = _shipsDue = _animalsDue = null;
    }
}
