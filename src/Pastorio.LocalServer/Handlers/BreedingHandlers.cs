using System.Security.Cryptography;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Handlers;

/// <summary>
/// Breeding two of the player's animals on the main map: both grown (level 2 as the client counts, 1
/// here) and full of love, a pair of the breeding tree, and the pair's gold at hand. The gold is taken,
/// both parents spend their love, and a baby of the asking parent's kind is born on the partner's spot
/// with a fresh id; now and then a twin comes too, into the inventory.
/// </summary>
internal static class BreedingHandlers
{
    /// <summary>The server's level (counted from 0) an animal needs to breed.</summary>
    public const int BreedLevel = 1;

    public static void Register(HandlerTable table) => table.Register(eProtocol.BreedingAnimal_New, BreedAnimal);

    private static Response_BreedingAnimal BreedAnimal(RequestContext context)
    {
        var request = context.Read<Request_BreedingAnimal>();
        PlayerState player = context.RequirePlayer();
        if (request.MapNo != PlayerFarm.MainMapNo || request.AnimalID1 == request.AnimalID2) throw new RequestRefusedException(ServerErrorNo.BadRequest);
        PlayerFarm farm = player.Farm;
        lock (farm.Lock)
        {
            if (!farm.Animals.TryGetValue(request.AnimalID1, out AnimalData? asking) || !farm.Animals.TryGetValue(request.AnimalID2, out AnimalData? partner))
                throw new RequestRefusedException(ServerErrorNo.BadRequest);
            if (!CanBreed(asking) || !CanBreed(partner)) throw new RequestRefusedException(ServerErrorNo.BadRequest);
            int gold = context.Rules.BreedingGold(asking.AnimalNo, partner.AnimalNo) ?? throw new RequestRefusedException(ServerErrorNo.UnknownProduct);
            if (player.Member.Gold < gold) throw new RequestRefusedException(ServerErrorNo.NotEnoughGoods);

            player.Member.Gold -= gold;
            asking.Happiness = 0;
            partner.Happiness = 0;
            asking.PosX = partner.PosX;
            asking.PosY = partner.PosY;
            var baby = new AnimalData
            {
                AnimalID = farm.NextUnitId(),
                AnimalNo = asking.AnimalNo,
                BaseHappiness = asking.BaseHappiness,
                PosX = partner.PosX,
                PosY = partner.PosY,
            };
            if (context.Rules.Animal(baby.AnimalNo) is { } row)
            {
                baby.ActionGold = row.ActionGold;
                baby.ActionExp = row.ActionExp;
                baby.GrowthTime = row.GrowthSeconds;
                baby.SellGold = row.SellGold;
            }
            farm.StartFeeding(baby, baby.GrowthTime, context.Now);
            farm.Animals[baby.AnimalID] = baby;
            context.CountAction(QuestAction.BreedAnimal, baby.AnimalNo);

            InvenAmountInfo? twin = null;
            if (RandomNumberGenerator.GetInt32(100) < context.Options.BreedingTwinPercent) twin = AddToInventory(farm, baby.AnimalNo);
            return new Response_BreedingAnimal
            {
                AnimalData1 = RecordCopy.Copy(asking),
                AnimalData2 = RecordCopy.Copy(partner),
                BabyAnimalData = RecordCopy.Copy(baby),
                TwinData = twin,
                MemberData = player.Member,
            };
        }
    }

    private static bool CanBreed(AnimalData animal) =>
        animal.Lv >= BreedLevel && animal.BaseHappiness > 0 && animal.Happiness >= animal.BaseHappiness && animal.IsAdventureAnimal == 0;

    /// <summary>One more of the product in the inventory; answers the entry as it now stands, one of it.</summary>
    private static InvenAmountInfo AddToInventory(PlayerFarm farm, int productNo)
    {
        InvenAmountInfo? held = farm.Inventory.Find(i => i.ProductNo == productNo);
        if (held is null)
        {
            held = new InvenAmountInfo { InventoryID = farm.NextInventoryId(), ProductNo = productNo };
            farm.Inventory.Add(held);
        }
        held.Amount++;
        return new InvenAmountInfo { InventoryID = held.InventoryID, ProductNo = productNo, Amount = 1 };
    }
}
