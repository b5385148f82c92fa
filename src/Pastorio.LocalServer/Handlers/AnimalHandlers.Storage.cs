using Pastorio.Protocol;

namespace Pastorio.LocalServer.Handlers;

internal static partial class AnimalHandlers
{
    /// <summary>The flamingo storage's slots: each holds one kind of animal in any number.</summary>
    private static int FlamingoSlots(PlayerState player) => player.Member.MaxGoldFlamingoStorage + player.Member.MaxCashFlamingoStorage;

    /// <summary>
    /// A stored animal comes back onto the field at the position and map asked, with its own id, level and
    /// record. Refused: a storage id the storage does not hold, an animal id that is not the one stored
    /// there, a field without room.
    /// </summary>
    private static Response_GetAnimalStorage GetAnimalStorage(RequestContext context)
    {
        var request = context.Read<Request_GetAnimalStorage>();
        PlayerState player = context.RequirePlayer();
        lock (player.Farm.Lock)
        {
            AnimalData? kept = player.Farm.AnimalStorage.Find(a => a.AnimalID == request.AnimalID);
            if (kept is null || player.Farm.StorageIdOf(kept) != request.StorageID) throw new RequestRefusedException(NoSuchAnimal);
            RequireRoomOnField(player);
            player.Farm.TakeStored(request.StorageID);
            (kept.PosX, kept.PosY, kept.TileID) = (request.PosX, request.PosY, 0);
            player.Farm.Animals[kept.AnimalID] = kept;
            player.Farm.SetMap(kept.AnimalID, request.MapNo);
            player.Member.AnimalStorageCount = player.Farm.AnimalStorage.Count;
            return new Response_GetAnimalStorage { AnimalData = RecordCopy.Copy(kept), MemberData = player.Member };
        }
    }

    /// <summary>
    /// Sells animals kept in the flamingo storage for their kind's sell gold each; a kind sold out leaves the
    /// storage. Refused: an amount below 1, more than the storage holds of the kind, a kind without a row.
    /// </summary>
    private static Response_SellFlamingoStorage SellFlamingoStorage(RequestContext context)
    {
        var request = context.Read<Request_SellFlamingoStorage>();
        PlayerState player = context.RequirePlayer();
        if (request.Amount < 1) throw new RequestRefusedException(ServerErrorNo.BadRequest);
        AnimalRule rule = context.Rules.Animal(request.AnimalNo) ?? throw new RequestRefusedException(ServerErrorNo.UnknownProduct);
        lock (player.Farm.Lock)
        {
            FlamingoAnimalStorageInfo kept = player.Shop.FlamingoStorage.Find(s => s.AnimalNo == request.AnimalNo) ?? throw new RequestRefusedException(NoSuchAnimal);
            if (request.Amount > kept.Amount) throw new RequestRefusedException(NoSuchAnimal);
            player.Member.Gold = checked(player.Member.Gold + checked((long)rule.SellGold * request.Amount));
            kept.Amount -= request.Amount;
            if (kept.Amount == 0) player.Shop.FlamingoStorage.Remove(kept);
            return new Response_SellFlamingoStorage
            {
                MemberData = player.Member,
                FlamingoInfo = FlamingoHandlers.Info(player.Shop, context.Now),
                FlamingoProductList = RecordCopy.Copies(player.Shop.FlamingoProducts),
                FlamingoAnimalStorage = RecordCopy.Copies(player.Shop.FlamingoStorage),
            };
        }
    }
}
