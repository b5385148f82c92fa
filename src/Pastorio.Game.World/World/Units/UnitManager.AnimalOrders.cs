namespace Pastorio.World.Units;

/// <summary>
/// How many animals share a sorting order, for the depth that breaks their ties. The counts are kept by
/// order: brought up to date from every animal at the first question of a frame (or when the animal list
/// changed), and moved along for an animal whenever it asks, which it does each time its order is set. A
/// question is then a look-up, not a pass over every animal. Bringing them up to date moves only the
/// animals whose order changed since they were last counted; the counts are built afresh when the list
/// itself changed.
/// </summary>
public sealed partial class UnitManager
{
    private readonly Dictionary<int, int> _animalsByOrder = new();
    // The place of each animal in the counted list (its first, should it be listed twice).
    private readonly Dictionary<UnitAnimal, int> _countedPlace = new(ReferenceEqualityComparer.Instance);
    private readonly List<UnitAnimal> _countedAnimals = new();
    private readonly List<int> _countedOrders = new();
    private int _ordersCountedAt = -1;

    /// <summary>The animals on the list whose sorting order is <paramref name="order"/>; <paramref name="asking"/> is counted at its order now.</summary>
    public int CountAnimalsWithOrder(int order, UnitAnimal? asking = null)
    {
        var frame = Time.FrameCount;
        if (frame != _ordersCountedAt || _countedPlace.Count != _unitAnimalList.Count || (asking is not null && !_countedPlace.ContainsKey(asking) && IsRegistered(asking)))
        {
            CountAnimalOrders();
            _ordersCountedAt = frame;
        }
        else if (asking is not null && _countedPlace.TryGetValue(asking, out var place))
        {
            Recount(place, asking.GetSortingOrder());
        }
        return _animalsByOrder.GetValueOrDefault(order);
    }

    private void CountAnimalOrders()
    {
        var list = _unitAnimalList;
        if (list.Count == _countedAnimals.Count)
        {
            var i = 0;
            while (i < list.Count && ReferenceEquals(list[i], _countedAnimals[i]))
            {
                Recount(i, list[i].GetSortingOrder());
                i++;
            }
            if (i == list.Count) return;
        }
        _animalsByOrder.Clear();
        _countedPlace.Clear();
        _countedAnimals.Clear();
        _countedOrders.Clear();
        for (var i = 0; i < list.Count; i++)
        {
            var animal = list[i];
            var order = animal.GetSortingOrder();
            // An animal listed twice is counted twice, as a pass over the list would.
            _countedPlace.TryAdd(animal, i);
            _countedAnimals.Add(animal);
            _countedOrders.Add(order);
            Count(order, 1);
        }
    }

    /// <summary>Moves the count of the animal at <paramref name="place"/> of the counted list to <paramref name="now"/>.</summary>
    private void Recount(int place, int now)
    {
        var was = _countedOrders[place];
        if (now == was) return;
        Count(was, -1);
        Count(now, 1);
        _countedOrders[place] = now;
    }

    private void Count(int order, int change)
    {
        var n = _animalsByOrder.GetValueOrDefault(order) + change;
        if (n == 0) _animalsByOrder.Remove(order);
        else _animalsByOrder[order] = n;
    }
}
