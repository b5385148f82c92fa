namespace Pastorio.World.Units;

/// <summary>
/// How many animals share a sorting order, for the depth that breaks their ties. The counts are kept by
/// order: read again from every animal at the first question of a frame (or when the animal list changed),
/// and moved along for an animal whenever it asks, which it does each time its order is set. A question is
/// then a look-up, not a pass over every animal.
/// </summary>
public sealed partial class UnitManager
{
    private readonly Dictionary<int, int> _animalsByOrder = new();
    private readonly Dictionary<UnitAnimal, int> _orderOfAnimal = new(ReferenceEqualityComparer.Instance);
    private int _ordersCountedAt = -1;

    /// <summary>The animals on the list whose sorting order is <paramref name="order"/>; <paramref name="asking"/> is counted at its order now.</summary>
    public int CountAnimalsWithOrder(int order, UnitAnimal? asking = null)
    {
        var frame = Time.FrameCount;
        if (frame != _ordersCountedAt || _orderOfAnimal.Count != _unitAnimalList.Count || (asking is not null && !_orderOfAnimal.ContainsKey(asking) && IsRegistered(asking)))
        {
            CountAnimalOrders();
            _ordersCountedAt = frame;
        }
        else if (asking is not null && _orderOfAnimal.TryGetValue(asking, out var was))
        {
            var now = asking.GetSortingOrder();
            if (now != was)
            {
                Count(was, -1);
                Count(now, 1);
                _orderOfAnimal[asking] = now;
            }
        }
        return _animalsByOrder.GetValueOrDefault(order);
    }

    private void CountAnimalOrders()
    {
        _animalsByOrder.Clear();
        _orderOfAnimal.Clear();
        for (var i = 0; i < _unitAnimalList.Count; i++)
        {
            var animal = _unitAnimalList[i];
            var order = animal.GetSortingOrder();
            // An animal listed twice is counted twice, as a pass over the list would.
            _orderOfAnimal[animal] = order;
            Count(order, 1);
        }
    }

    private void Count(int order, int change)
    {
        var n = _animalsByOrder.GetValueOrDefault(order) + change;
        if (n == 0) _animalsByOrder.Remove(order);
        else _animalsByOrder[order] = n;
    }
}
