/*
 * Maps each protocol kind to its handler and session flag. CreateDefault builds an empty table and
 * hands it to the Register method of one handler class after another, and these call back into
 * Register here for their own kinds. TryGet then looks a kind up and returns both values together.
 */
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Handlers;

/// <summary>The kinds the local server answers, each with its handler and whether it needs a session.</summary>
public sealed class HandlerTable
{
    /// <summary>
    /// A plain Dictionary allows concurrent reads only while nobody writes, so registration has to
    /// be finished before lookups run in parallel.
    /// </summary>
    private readonly Dictionary<eProtocol, (Func<RequestContext, ResponseParam> Handler, bool RequiresSession)> _handlers = [];

    /// <summary>
    /// The order of the calls matters only if two classes register the same kind, where the later
    /// one wins. A new handler class answers nothing from this table until its Register call is
    /// added here.
    /// </summary>
    public static HandlerTable CreateDefault()
    {
        var table = new HandlerTable();
        StartupHandlers.Register(table);
        VersionHandlers.Register(table);
        LoadingHandlers.Register(table);
        FarmHandlers.Register(table);
        MasteryHandlers.Register(table);
        ProgressionHandlers.Register(table);
        SeasonPassHandlers.Register(table);
        BatchHandlers.Register(table);
        ShopHandlers.Register(table);
        InAppHandlers.Register(table);
        SocialHandlers.Register(table);
        FriendHandlers.Register(table);
        TownHandlers.Register(table);
        RestRoomHandlers.Register(table);
        AdvertHandlers.Register(table);
        AnimalHandlers.Register(table);
        BreedingHandlers.Register(table);
        BreedingBarnHandlers.Register(table);
        AnimalInfoHandlers.Register(table);
        BuildingHandlers.Register(table);
        InstantFinishHandlers.Register(table);
        MenuHandlers.Register(table);
        PresentHandlers.Register(table);
        WallHandlers.Register(table);
        FeatureHandlers.Register(table);
        GiftHouseHandlers.Register(table);
        DailyRewardHandlers.Register(table);
        MasteryCoinHandlers.Register(table);
        NestDrawHandlers.Register(table);
        InventoryHandlers.Register(table);
        CookingHandlers.Register(table);
        ToyFactoryHandlers.Register(table);
        LandmarkHandlers.Register(table);
        TradeHandlers.Register(table);
        FlamingoHandlers.Register(table);
        AdventureHandlers.Register(table);
        OptionHandlers.Register(table);
        PiggyBankHandlers.Register(table);
        return table;
    }

    /// <summary>
    /// Assigning through the indexer replaces an earlier entry without an error, where Add would
    /// throw. A session is required unless the caller passes false.
    /// </summary>
    public void Register(eProtocol kind, Func<RequestContext, ResponseParam> handler, bool requiresSession = true) =>
        _handlers[kind] = (handler, requiresSession);

    /// <summary>
    /// Check the result before using the handler: for an unregistered kind it is null, although its
    /// type is not nullable.
    /// </summary>
    public bool TryGet(eProtocol kind, out Func<RequestContext, ResponseParam> handler, out bool requiresSession)
    {
        if (_handlers.TryGetValue(kind, out var entry))
        {
            (handler, requiresSession) = entry;
            return true;
        }
        handler = null!;
        requiresSession = false;
        return false;
    }
}
