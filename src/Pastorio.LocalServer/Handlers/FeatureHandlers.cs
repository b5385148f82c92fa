using Pastorio.Protocol;

namespace Pastorio.LocalServer.Handlers;

/// <summary>
/// Handlers of the feature buildings' kinds: the magic and dream trees (<see cref="TreeHandlers"/>), the animal storage list, the
/// flowerpot's refill, the guest book and the lucky fountain. A kind that
/// names a <c>UserNo</c> answers that player's farm (a visit), otherwise the caller's.
/// </summary>
internal static class FeatureHandlers
{
    /// <summary>The error of a yield or refill asked for before it is ready.</summary>
    public const int NotReady = 360;

    public const int DreamTreeItemFunction = 510;

    /// <summary>The trees' items are numbered this plus their function number (65320 the farm's magic fruit, 65510 the dream dew).</summary>
    public const int ItemObjectBase = 65000;

    /// <summary>The seconds until the flowerpot can be refilled again once its refills of a period are used.</summary>
    public const int RefillSeconds = 3600;

    /// <summary>The flowerpot's refills in one period.</summary>
    public const int RefillsPerPeriod = 7;

    public const int LuckyFountainFunction = 71;

    public const int MagicTreeFunction = 62;

    public const int DreamTreeFunction = 63;

    /// <summary>The building is a magic or a dream tree, whose timed product is an object rather than gold.</summary>
    public static bool IsTree(RequestContext context, BuildingData building) =>
        context.Rules.Building(building.BuildingNo)?.Function is MagicTreeFunction or DreamTreeFunction;

    /// <summary>A tree's timed product: one of its level's product goes into the inventory.</summary>
    public static CompleteBuildingData CompleteTree(PlayerState player, BuildingData building)
    {
        InvenAmountInfo? held = player.Farm.Inventory.Find(i => i.ProductNo == building.PassiveValue);
        if (held is null)
        {
            held = new InvenAmountInfo { InventoryID = player.Farm.NextInventoryId(), ProductNo = building.PassiveValue };
            player.Farm.Inventory.Add(held);
        }
        held.Amount++;
        return new CompleteBuildingData { BuildingID = building.BuildingID, BuildingNo = building.BuildingNo, ObjectNo = building.PassiveValue, Amount = 1 };
    }

    public static void Register(HandlerTable table)
    {
        TreeHandlers.Register(table);
        table.Register(eProtocol.GetAnimalStorageList, GetAnimalStorageList);
        table.Register(eProtocol.AssetRefill, AssetRefill);
    }

    /// <summary>The points go onto the functional object of that function number (the first yield gives it) and into experience.</summary>
    internal static void Pay(RequestContext context, PlayerState player, int functionNo, int points)
    {
        FunctionalObjectData? item = player.Farm.FunctionalObjects.Find(o => o.FunctionNo == functionNo);
        if (item is null)
        {
            item = new FunctionalObjectData { ObjectNo = ItemObjectBase + functionNo, FunctionNo = functionNo };
            player.Farm.FunctionalObjects.Add(item);
        }
        item.Amount += points;
        context.Rules.GainExp(player.Member, points);
    }

    /// <summary>The animals kept in the animal storage building, in storage order, each under the storage id it keeps while stored.</summary>
    private static Response_GetAnimalStorageList GetAnimalStorageList(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        lock (player.Farm.Lock)
        {
            var animals = new List<AnimalStorageInfo>(player.Farm.AnimalStorage.Count);
            foreach (AnimalData kept in player.Farm.AnimalStorage)
                animals.Add(new AnimalStorageInfo { AnimalID = kept.AnimalID, AnimalNo = kept.AnimalNo, Lv = kept.Lv, StorageID = player.Farm.StorageIdOf(kept), IsLock = kept.IsLock });
            return new Response_GetAnimalStorageList { Animals = animals };
        }
    }

    /// <summary>
    /// A ready flowerpot pays its refill gold, raising the player's gold up to the pot's ceiling at most. It
    /// refills <see cref="RefillsPerPeriod"/> times; the last of them starts the wait of <see cref="RefillSeconds"/>
    /// on the server clock, after which the count starts over (the farm's timers reset it).
    /// </summary>
    private static Response_AssetRefill AssetRefill(RequestContext context)
    {
        _ = context.Read<Request_AssetRefill>();
        PlayerState player = context.RequirePlayer();
        lock (player.Farm.Lock)
        {
            player.Farm.Refresh(context.Now);
            AssetRefillInfo refill = player.Farm.AssetRefill;
            if (refill.ResetInterval > 0) throw new RequestRefusedException(NotReady);
            if (refill.ReFillCount >= RefillsPerPeriod) refill.ReFillCount = 0; // a period whose wait ran out unseen
            player.Member.Gold += Math.Clamp(refill.MaxRefillGold - player.Member.Gold, 0, Math.Max(0, refill.RefillGold));
            refill.ReFillCount++;
            if (refill.ReFillCount >= RefillsPerPeriod) refill.ResetInterval = RefillSeconds;
            refill.MemberGold = MemberGold(player);
            return new Response_AssetRefill { MemberData = player.Member, AssetRefill = RecordCopy.Copy(refill) };
        }
    }

    /// <summary>The player's gold as the flowerpot counts it against its ceiling.</summary>
    public static int MemberGold(PlayerState player)
    {
        ArgumentNullException.ThrowIfNull(player);
        return (int)Math.Clamp(player.Member.Gold, 0, int.MaxValue);
    }
}
