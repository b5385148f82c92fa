using Pastorio.Protocol;

namespace Pastorio.LocalServer.Handlers;

/// <summary>
/// The adventure house: the offers a player may start, each with its team size, points target, duration
/// and reward, and the adventures under way. Offers expire and come back renewed; a started adventure
/// runs on the server clock, and a finished one is collected for its reward (or nothing, when it failed)
/// and mastery points for its animals. The house's level, bought with premium currency by the level
/// table, gives more slots and more animals away at once; a watched advert shortens the running ones.
/// </summary>
public static class AdventureHandlers
{
    /// <summary>The advert reward kind that shortens the adventures under way.</summary>
    public const int ShortenAdvert = 1006;

    /// <summary>The seconds a watched advert takes off every adventure under way.</summary>
    public const int AdvertCutSeconds = 30 * 60;

    /// <summary>The seconds an offer stays before it expires and comes back renewed.</summary>
    public const int OfferSeconds = 6 * 60 * 60;

    /// <summary>The mastery points each returning animal gains.</summary>
    public const int MasteryExp = 5;

    /// <summary>Out of a hundred collections, how many succeed.</summary>
    public const int SuccessPercent = 80;

    /// <summary>The refusal of a start with no room or an animal not at home, and of a collection not due.</summary>
    public const int NotAllowed = 131;

    /// <summary>Every adventure the house knows, in the order the levels open them: three at the first level, one more a level.</summary>
    public static readonly IReadOnlyList<AdventureInfo> Catalogue =
    [
        new() { AdventureNo = 1, AnimalGrade1 = 1, MaxAnimalPoint = 1, CostSecond = 10 * 60, RewardGold = 300, AdventureType = 1 },
        new() { AdventureNo = 2, AnimalGrade1 = 1, AnimalGrade2 = 2, MaxAnimalPoint = 3, CostSecond = 30 * 60, RewardObjectNo = 10002, RewardAmount = 1, AdventureType = 1 },
        new() { AdventureNo = 3, AnimalGrade1 = 1, AnimalGrade2 = 1, AnimalGrade3 = 2, MaxAnimalPoint = 5, CostSecond = 60 * 60, RewardCash = 5, AdventureType = 1 },
        new() { AdventureNo = 4, AnimalGrade1 = 2, AnimalGrade2 = 2, MaxAnimalPoint = 6, CostSecond = 2 * 60 * 60, RewardLove = 20, AdventureType = 1 },
        new() { AdventureNo = 5, AnimalGrade1 = 2, AnimalGrade2 = 3, AnimalGrade3 = 4, MaxAnimalPoint = 9, CostSecond = 26 * 60 * 60, RewardCoin = 10, AdventureType = 1 },
    ];

    public static void Register(HandlerTable table)
    {
        table.Register(eProtocol.GetAdventure, Get);
        table.Register(eProtocol.Adventure, Start);
        table.Register(eProtocol.RewardAdventure, Collect);
        table.Register(eProtocol.UpgradeAdventureLv, Upgrade);
        table.Register(eProtocol.AdChanceAdventure, ShortenByAdvert);
    }

    /// <summary>A new player's house at the first level with the first three offers (teams of one, two and three).</summary>
    internal static void Seed(PlayerShop shop, GameRules rules, long now)
    {
        AdventureLevel level = rules.AdventureLevel(1) ?? new AdventureLevel(2, 3, 0);
        shop.AdventureSlots = new AdventureSlotInfo { AdventureLv = 1, SlotCount = level.SlotCount, MaxAdventureAnimalCount = level.AnimalCount };
        for (int i = 0; i < 3; i++) Offer(shop, Catalogue[i].AdventureNo, now);
    }

    private static Response_GetAdventure Get(RequestContext context)
    {
        PlayerShop shop = context.RequirePlayer().Shop;
        lock (shop)
        {
            Tick(shop, context.Now);
            return Fill(shop, new Response_GetAdventure());
        }
    }

    /// <summary>Starts an offer with the first animal at home of each kind named, when a slot and enough animals are free.</summary>
    private static Response_Adventure Start(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        var request = context.Read<Request_Adventure>();
        PlayerShop shop = player.Shop;
        lock (player.Farm.Lock)
        lock (shop)
        {
            Tick(shop, context.Now);
            AdventureSlotInfo slots = shop.AdventureSlots ?? throw new RequestRefusedException(NotAllowed);
            AdventureInfo offer = shop.AdventuresAvailable.Find(a => a.AdventureNo == request.AdventureNo) ?? throw new RequestRefusedException(NotAllowed);
            int[] kinds = [request.AnimalNo1, request.AnimalNo2, request.AnimalNo3];
            int size = TeamSize(offer);
            if (kinds.Count(k => k != 0) != size || kinds.Where(k => k != 0).Distinct().Count() != size) throw new RequestRefusedException(ServerErrorNo.BadRequest);
            if (shop.AdventuresUnderWay.Count >= slots.SlotCount || slots.MaxAdventureAnimalCount - slots.AdventureAnimalCount < size) throw new RequestRefusedException(NotAllowed);
            var team = new AnimalData[3];
            for (int i = 0; i < size; i++)
            {
                team[i] = player.Farm.Animals.Values.Where(a => a.AnimalNo == kinds[i] && a.IsAdventureAnimal == 0).OrderBy(a => a.AnimalID).FirstOrDefault()
                    ?? throw new RequestRefusedException(AnimalErrorNo.NoSuchAnimal);
            }
            for (int i = 0; i < size; i++) team[i].IsAdventureAnimal = 1;
            offer.AnimalNo1 = team[0]?.AnimalNo ?? 0;
            offer.AnimalID1 = team[0]?.AnimalID ?? 0;
            offer.AnimalNo2 = team[1]?.AnimalNo ?? 0;
            offer.AnimalID2 = team[1]?.AnimalID ?? 0;
            offer.AnimalNo3 = team[2]?.AnimalNo ?? 0;
            offer.AnimalID3 = team[2]?.AnimalID ?? 0;
            offer.RemainExposureSecond = 0;
            offer.RemainProcessSecond = offer.CostSecond;
            shop.AdventuresAvailable.Remove(offer);
            shop.AdventuresUnderWay.Add(offer);
            shop.AdventureEndMilliseconds[offer.AdventureNo] = checked(context.Now + offer.CostSecond * 1000L);
            slots.AdventureAnimalCount += size;
            return Fill(shop, new Response_Adventure { AdventureNo = offer.AdventureNo, MemberData = player.Member });
        }
    }

    /// <summary>Collects a finished adventure: the animals come home with mastery points, the reward is paid on success, the offer comes back.</summary>
    private static Response_RewardAdventure Collect(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        var request = context.Read<Request_RewardAdventure>();
        PlayerShop shop = player.Shop;
        lock (player.Farm.Lock)
        lock (shop)
        {
            Tick(shop, context.Now);
            AdventureInfo done = shop.AdventuresUnderWay.Find(a => a.AdventureNo == request.AdventureNo && a.RemainProcessSecond <= 0) ?? throw new RequestRefusedException(NotAllowed);
            var reply = new Response_RewardAdventure { AdventureNo = done.AdventureNo, RewardMasteryExp = MasteryExp, AnimalList = [], MasteryReward = [] };
            int back = 0;
            foreach ((int no, int id) in new[] { (done.AnimalNo1, done.AnimalID1), (done.AnimalNo2, done.AnimalID2), (done.AnimalNo3, done.AnimalID3) })
            {
                if (no == 0) continue;
                back++;
                if (player.Farm.Animals.TryGetValue(id, out AnimalData? animal)) animal.IsAdventureAnimal = 0;
                if (player.Mastery.Animals.Find(m => m.AnimalNo == no) is null)
                    player.Mastery.Animals.Add(new AnimalMasteryInfo { AnimalNo = no, Lv = 1, MaxLvExp = MasteryCoinHandlers.PointsPerLevel });
                reply.AnimalList.Add(player.Mastery.AddAnimalPoints(no, MasteryExp) ?? RecordCopy.Copy(player.Mastery.Animals.Find(m => m.AnimalNo == no)!));
            }
            if (shop.AdventureSlots is { } slots) slots.AdventureAnimalCount = Math.Max(0, slots.AdventureAnimalCount - back);
            bool success = new Random(HashCode.Combine(player.UserNo, shop.AdventureRuns)).Next(100) < SuccessPercent;
            shop.AdventureRuns = shop.AdventureRuns == int.MaxValue ? 0 : shop.AdventureRuns + 1;
            if (success)
            {
                new Price(done.RewardGold, done.RewardCash, done.RewardLove, done.RewardCoin).Pay(player.Member);
                (reply.Gold, reply.Cash, reply.Love, reply.Coin) = (done.RewardGold, done.RewardCash, done.RewardLove, done.RewardCoin);
                if (done.RewardObjectNo > 0 && done.RewardAmount > 0)
                {
                    InvenAmountInfo item = InventoryHandlers.AddToInventory(player, done.RewardObjectNo, done.RewardAmount);
                    (reply.ObjectNo, reply.Amount, reply.InventoryID) = (item.ProductNo, item.Amount, item.InventoryID);
                }
            }
            shop.AdventuresUnderWay.Remove(done);
            Offer(shop, done.AdventureNo, context.Now);
            reply.MemberData = player.Member;
            return Fill(shop, reply);
        }
    }

    /// <summary>Raises the house one level for the next level's premium currency: more slots and animals, and the offer that level opens.</summary>
    private static Response_UpgradeAdventureLv Upgrade(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        PlayerShop shop = player.Shop;
        lock (shop)
        {
            Tick(shop, context.Now);
            AdventureSlotInfo slots = shop.AdventureSlots ?? throw new RequestRefusedException(NotAllowed);
            AdventureLevel next = context.Rules.AdventureLevel(slots.AdventureLv + 1) ?? throw new RequestRefusedException(NotAllowed);
            new Price(0, next.BuyCash, 0, 0).Charge(player.Member);
            slots.AdventureLv++;
            slots.SlotCount = next.SlotCount;
            slots.MaxAdventureAnimalCount = next.AnimalCount;
            int opened = slots.AdventureLv + 1; // the level's own offer, by its place in the catalogue
            if (opened < Catalogue.Count && !IsKnown(shop, Catalogue[opened].AdventureNo)) Offer(shop, Catalogue[opened].AdventureNo, context.Now);
            return new Response_UpgradeAdventureLv
            {
                MemberData = player.Member,
                AdventureInfo = RecordCopy.Copy(slots),
                AdventureAvailableList = RecordCopy.Copies(shop.AdventuresAvailable),
            };
        }
    }

    /// <summary>Takes <see cref="AdvertCutSeconds"/> off every adventure under way for one watched advert of its kind.</summary>
    private static Response_AdChanceAdventure ShortenByAdvert(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        PlayerShop shop = player.Shop;
        lock (shop)
        {
            Tick(shop, context.Now);
            if (!shop.AdventuresUnderWay.Exists(a => a.RemainProcessSecond > 0)) throw new RequestRefusedException(NotAllowed);
            var reply = AdvertChances.CountWatched(player, ShortenAdvert, new Response_AdChanceAdventure { MemberData = player.Member });
            foreach (AdventureInfo running in shop.AdventuresUnderWay)
            {
                if (shop.AdventureEndMilliseconds.TryGetValue(running.AdventureNo, out long end))
                    shop.AdventureEndMilliseconds[running.AdventureNo] = Math.Max(context.Now, end - AdvertCutSeconds * 1000L);
            }
            Tick(shop, context.Now);
            return Fill(shop, reply);
        }
    }

    /// <summary>The adventure's team size: its slots with a grade above 0.</summary>
    public static int TeamSize(AdventureInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        return (info.AnimalGrade1 > 0 ? 1 : 0) + (info.AnimalGrade2 > 0 ? 1 : 0) + (info.AnimalGrade3 > 0 ? 1 : 0);
    }

    /// <summary>Sets every entry's seconds from the clock; an offer past its expiry comes back renewed.</summary>
    private static void Tick(PlayerShop shop, long now)
    {
        foreach (AdventureInfo running in shop.AdventuresUnderWay) running.RemainProcessSecond = SecondsTo(shop, running.AdventureNo, now);
        for (int i = 0; i < shop.AdventuresAvailable.Count; i++)
        {
            AdventureInfo offer = shop.AdventuresAvailable[i];
            if (!shop.AdventureEndMilliseconds.ContainsKey(offer.AdventureNo)) shop.AdventureEndMilliseconds[offer.AdventureNo] = checked(now + offer.RemainExposureSecond * 1000L);
            offer.RemainExposureSecond = SecondsTo(shop, offer.AdventureNo, now);
            if (offer.RemainExposureSecond > 0) continue;
            shop.AdventuresAvailable[i] = NewOffer(offer.AdventureNo);
            shop.AdventureEndMilliseconds[offer.AdventureNo] = checked(now + OfferSeconds * 1000L);
        }
    }

    private static int SecondsTo(PlayerShop shop, int adventureNo, long now) =>
        shop.AdventureEndMilliseconds.TryGetValue(adventureNo, out long end) && end > now ? (int)Math.Min((end - now + 999) / 1000, int.MaxValue) : 0;

    private static void Offer(PlayerShop shop, int adventureNo, long now)
    {
        shop.AdventuresAvailable.Add(NewOffer(adventureNo));
        shop.AdventureEndMilliseconds[adventureNo] = checked(now + OfferSeconds * 1000L);
    }

    private static AdventureInfo NewOffer(int adventureNo)
    {
        AdventureInfo offer = RecordCopy.Copy(Catalogue.First(a => a.AdventureNo == adventureNo));
        offer.RemainExposureSecond = OfferSeconds;
        return offer;
    }

    private static bool IsKnown(PlayerShop shop, int adventureNo) =>
        shop.AdventuresAvailable.Exists(a => a.AdventureNo == adventureNo) || shop.AdventuresUnderWay.Exists(a => a.AdventureNo == adventureNo);

    private static T Fill<T>(PlayerShop shop, T reply) where T : ResponseParam
    {
        AdventureSlotInfo? slots = RecordCopy.Copy(shop.AdventureSlots);
        List<AdventureInfo> available = RecordCopy.Copies(shop.AdventuresAvailable), process = RecordCopy.Copies(shop.AdventuresUnderWay);
        switch (reply)
        {
            case Response_GetAdventure get: (get.AdventureInfo, get.AdventureAvailableList, get.AdventureProcessList) = (slots, available, process); break;
            case Response_Adventure start: (start.AdventureInfo, start.AdventureAvailableList, start.AdventureProcessList) = (slots, available, process); break;
            case Response_RewardAdventure collect: (collect.AdventureInfo, collect.AdventureAvailableList, collect.AdventureProcessList) = (slots, available, process); break;
            case Response_AdChanceAdventure cut: (cut.AdventureInfo, cut.AdventureAvailableList, cut.AdventureProcessList) = (slots, available, process); break;
        }
        return reply;
    }
}
