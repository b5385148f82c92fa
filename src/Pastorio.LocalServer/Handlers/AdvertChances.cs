using Pastorio.Protocol;

namespace Pastorio.LocalServer.Handlers;

/// <summary>What the handlers of the advert reward kinds share: the count of the adverts a player watched.</summary>
public static class AdvertChances
{
    /// <summary>
    /// The step an advert reward kind takes before it pays: counts one watched advert of the kind and puts
    /// the player's advert chances, with that count, on the reply. A kind the player does not hold, or one
    /// with no advert left, is refused and counts nothing. A refusal does not undo what a handler changed
    /// in memory, so a handler counts after its own checks.
    /// </summary>
    public static T CountWatched<T>(PlayerState player, int actionType, T reply) where T : ResponseParam
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(reply);
        PlayerShop shop = player.Shop;
        lock (shop)
        {
            ADChanceInfo? chance = shop.AdChances.Find(c => c.ActionType == actionType);
            if (chance is null || chance.ActionCount >= chance.MaxCount) throw new RequestRefusedException(AdvertErrorNo.NoChanceLeft);
            chance.ActionCount++;
            reply.MemberADChance = RecordCopy.Copies(shop.AdChances);
        }
        return reply;
    }
}
