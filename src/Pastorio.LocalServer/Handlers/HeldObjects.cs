using Pastorio.Protocol;

namespace Pastorio.LocalServer.Handlers;

/// <summary>Amounts of the player's functional objects (coins and tickets of the features) taken and given.</summary>
internal static class HeldObjects
{
    /// <summary>Takes an amount of the object; refused (<see cref="ServerErrorNo.NotEnoughGoods"/>) when the player holds less. Taking none always succeeds.</summary>
    public static void Take(PlayerState player, int objectNo, int amount)
    {
        if (amount <= 0) return;
        lock (player.Farm.Lock)
        {
            FunctionalObjectData? held = player.Farm.FunctionalObjects.Find(o => o.ObjectNo == objectNo);
            if (held is null || held.Amount < amount) throw new RequestRefusedException(ServerErrorNo.NotEnoughGoods);
            held.Amount -= amount;
        }
    }

    /// <summary>Gives an amount of the object, making its record when the player holds none.</summary>
    public static void Add(PlayerState player, int objectNo, int amount)
    {
        lock (player.Farm.Lock)
        {
            FunctionalObjectData? held = player.Farm.FunctionalObjects.Find(o => o.ObjectNo == objectNo);
            if (held is null) player.Farm.FunctionalObjects.Add(held = new FunctionalObjectData { ObjectNo = objectNo });
            held.Amount = checked(held.Amount + amount);
        }
    }
}
