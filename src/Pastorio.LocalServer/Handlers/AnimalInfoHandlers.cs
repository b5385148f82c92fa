using Pastorio.Protocol;

namespace Pastorio.LocalServer.Handlers;

/// <summary>
/// The kinds the animal information popup sends itself: the lock of one animal of the farm, and the love
/// refill a watched advert pays (the player's love back to its maximum, the advert counted).
/// </summary>
internal static class AnimalInfoHandlers
{
    /// <summary>The advert reward kind of the love refill.</summary>
    public const int LoveRefillAdvert = 1009;

    public static void Register(HandlerTable table)
    {
        table.Register(eProtocol.LockAnimal, LockAnimal);
        table.Register(eProtocol.AdChanceLoveRefill, AdChanceLoveRefill);
    }

    /// <summary>Sets or clears the animal's lock (any value but 0 locks it).</summary>
    private static Response_LockAnimal LockAnimal(RequestContext context)
    {
        var request = context.Read<Request_LockAnimal>();
        PlayerState player = context.RequirePlayer();
        lock (player.Farm.Lock)
        {
            if (!player.Farm.Animals.TryGetValue(request.AnimalID, out AnimalData? animal)) throw new RequestRefusedException(AnimalErrorNo.NoSuchAnimal);
            animal.IsLock = request.IsLock != 0 ? 1 : 0;
            return new Response_LockAnimal { AnimalData = RecordCopy.Copy(animal), MemberData = player.Member };
        }
    }

    /// <summary>Counts the watched advert (refused with none left, changing nothing) and fills the player's love.</summary>
    private static Response_AdChanceLoveRefill AdChanceLoveRefill(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        var reply = AdvertChances.CountWatched(player, LoveRefillAdvert, new Response_AdChanceLoveRefill());
        player.Member.Love = Math.Max(player.Member.Love, player.Member.MaxLove);
        reply.MemberData = player.Member;
        return reply;
    }
}
