/*
 * Answers the mastery queries from the requesting player's `PlayerMastery`, one list per kind, and
 * changes nothing in it.
 */
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Handlers;

/// <summary>Handlers of the mastery kinds: animals (every collection) and their coins, dishes, fish and forest products.</summary>
internal static class MasteryHandlers
{
    public static void Register(HandlerTable table)
    {
        // `LoadingHandlers` also calls this for the merged collection reply and casts with `as`,
        // so returning another record type would leave that part null.
        table.Register(eProtocol.GetAnimalMastery, c => new Response_GetAnimalMastery { MasteryData = RecordCopy.Copies(Of(c).Animals) });
        // These entries hold the safari and cave coins one use costs per animal, not the coins the
        // player holds.
        table.Register(eProtocol.GetMiniGameMastery, c => new Response_GetMiniGameMastery { MiniGameMasteryList = RecordCopy.Copies(Of(c).AnimalCoins) });
        table.Register(eProtocol.GetCookingMastery, c => new Response_GetCookingMastery { CookingMasteryData = RecordCopy.Copies(Of(c).Cooking) });
        table.Register(eProtocol.GetFishMastery, c => new Response_GetFishMastery { FishMasteryData = RecordCopy.Copies(Of(c).Fish) });
        table.Register(eProtocol.GetForestProductMastery, c => new Response_GetForestMastery { ForestProductMasteryData = RecordCopy.Copies(Of(c).Forest) });
    }

    private static PlayerMastery Of(RequestContext context) => context.RequirePlayer().Mastery;
}
