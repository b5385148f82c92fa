using Pastorio.Protocol;

namespace Pastorio.LocalServer.Handlers;

/// <summary>
/// The breeding barn: the player offers one animal of the field as its main animal, the friends offer theirs,
/// and the player breeds the main animal with a friend's for the tree's gold and coins (a special product at a
/// chance that a multiplier raises with the price). A special offer pairs two kinds at its own price for an
/// hour and is then renewed; premium currency or a watched advert renews it at once. The baby goes into the
/// inventory; every second breeding also brings lucky-bag coins. Setting a main animal locks it for ten minutes,
/// and the neighbour who offers the same kind breeds with it at once, which the next look at the barn lists.
/// </summary>
internal static class BreedingBarnHandlers
{
    /// <summary>Seconds a main animal stays before it may be changed, and seconds a special offer runs.</summary>
    public const int ChangeSeconds = 600, SpecialSeconds = 3600;

    /// <summary>The advert kind that renews the special offer.</summary>
    public const int RefreshAdvert = 1000;

    /// <summary>The barn building's function, and the lucky-bag coins every second breeding brings.</summary>
    public const int BarnFunction = 15, LuckyCoins = 3;

    /// <summary>What a friend's breeding with the player's main animal pays the player: gold and friendship coins.</summary>
    public const int FriendBreedingGold = 100, FriendBreedingCoin = 10;

    /// <summary>The animal each starter neighbour offers in its barn (the same one every player sees).</summary>
    public static readonly IReadOnlyDictionary<string, int> FriendOffers = new Dictionary<string, int>(StringComparer.Ordinal)
    {
        ["Tom"] = 10002,
        ["Lily"] = 10004,
        ["Max"] = 10007,
        ["Nora"] = 10001,
    };

    /// <summary>The special offers in turn: a special product outside the tree, one of the tree, and a pair the tree prices itself.</summary>
    public static readonly IReadOnlyList<BreedHouseSpecialInfo> SpecialOffers =
    [
        new() { ApplyAnimalNo = 10001, AcceptAnimalNo = 10007, BreedingGold = 400, BreedingCoin = 2, SpecialNo = 10916 },
        new() { ApplyAnimalNo = 10002, AcceptAnimalNo = 10007, BreedingGold = 450, BreedingCoin = 2, SpecialNo = 10003 },
        new() { ApplyAnimalNo = 10001, AcceptAnimalNo = 10002, BreedingGold = 250, BreedingCoin = 1, SpecialNo = 10002 },
    ];

    public static void Register(HandlerTable table)
    {
        table.Register(eProtocol.GetBreedingHouse_New, GetBreedingHouse);
        table.Register(eProtocol.SetBreedingHouseAnimal_New, SetMainAnimal);
        table.Register(eProtocol.UpdateBreedingHouseSpecialAnimal, RenewForCash);
        table.Register(eProtocol.AdChanceBreedingHouseSpecial, RenewByAdvert);
        table.Register(eProtocol.RequestBreedingHouse_New, Breed);
    }

    /// <summary>
    /// The barn as it stands. The tap's look (<c>ConfirmFlag</c> 1) confirms the friends' breedings listed: their
    /// gold is paid and the list is emptied, so the next look lists only newer ones; the loading chain's look (0) changes nothing.
    /// </summary>
    private static Response_GetBreedingHouse_New GetBreedingHouse(RequestContext context)
    {
        int confirmFlag = context.Read<Request_GetBreedingHouse_New>().ConfirmFlag;
        PlayerState player = context.RequirePlayer();
        PlayerFarm farm = player.Farm;
        lock (farm.Lock)
        {
            BreedingBarn barn = farm.Barn;
            var reply = new Response_GetBreedingHouse_New
            {
                ConfirmFlag = confirmFlag,
                MainAnimalData = MainAnimal(barn, context.Now),
                FriendBreedingHouse = Offers(player),
                SpecialBreedData = Special(barn, context.Now),
                SuccessBreedList = RecordCopy.Copies(farm.Breedings),
                RewardData = BreedingRewards(farm.Breedings),
            };
            if (confirmFlag == 1 && farm.Breedings.Count > 0)
            {
                new Price(reply.RewardData.Gold, reply.RewardData.Cash, reply.RewardData.Love, reply.RewardData.Coin).Pay(player.Member);
                farm.Breedings.Clear();
            }
            reply.MemberData = player.Member;
            return reply;
        }
    }

    /// <summary>The totals of the breedings friends made in the barn: how many, and the goods they brought.</summary>
    public static BreedHouseRewardInfo BreedingRewards(IReadOnlyList<BreedHouseSuccessBreedInfo> breedings)
    {
        ArgumentNullException.ThrowIfNull(breedings);
        var total = new BreedHouseRewardInfo { TotalCount = breedings.Count };
        foreach (BreedHouseSuccessBreedInfo b in breedings)
        {
            total.Gold = checked(total.Gold + b.RewardGold);
            total.Cash = checked(total.Cash + b.RewardCash);
            total.Love = checked(total.Love + b.RewardLove);
            total.Coin = checked(total.Coin + b.RewardCoin);
        }
        return total;
    }

    private static BreedHouseMainAnimalInfo MainAnimal(BreedingBarn barn, long now) =>
        new() { AnimalNo = barn.MainAnimalNo, AnimalID = barn.MainAnimalID, RegDate = barn.SecondsToChange(now) };

    /// <summary>The special offer with its seconds left; a run-out offer (or the first look) makes the next one first.</summary>
    private static BreedHouseSpecialInfo Special(BreedingBarn barn, long now)
    {
        if (barn.Special is null || barn.SpecialEndsAt <= now) Renew(barn, barn.Special is null ? now : barn.SpecialEndsAt, now);
        BreedHouseSpecialInfo special = RecordCopy.Copy(barn.Special!)!;
        special.NextSpecialTime = barn.SecondsToNextSpecial(now);
        return special;
    }

    /// <summary>The next offer in turn, running from <paramref name="from"/>; the hours that ran out while nobody looked are skipped, so it ends on the offers' hour.</summary>
    private static void Renew(BreedingBarn barn, long from, long now)
    {
        long ends = checked(from + SpecialSeconds * 1000L);
        while (ends <= now) ends = checked(ends + SpecialSeconds * 1000L);
        barn.Special = RecordCopy.Copy(SpecialOffers[barn.OfferCount % SpecialOffers.Count]);
        barn.OfferCount++;
        barn.SpecialEndsAt = ends;
    }

    /// <summary>The friends' offered animals: each starter neighbour among the player's friends with its animal.</summary>
    private static List<BreedHouseFriendInfo> Offers(PlayerState player)
    {
        var list = new List<BreedHouseFriendInfo>();
        foreach (FriendInfo friend in player.Social.Friends)
        {
            if (friend.NickName is null || !FriendOffers.TryGetValue(friend.NickName, out int animalNo)) continue;
            list.Add(new BreedHouseFriendInfo
            {
                UserNo = friend.UserNo,
                zib_uid = friend.zib_uid,
                NickName = friend.NickName,
                AnimalNo = animalNo,
                AnimalID = friend.UserNo * 100 + 1,
                Likability = friend.Likeability,
            });
        }
        return list;
    }

    /// <summary>
    /// Makes one of the player's own grown animals of the field the main animal, once the last one may be changed;
    /// the lock starts again, and the neighbour offering the same kind breeds with it.
    /// </summary>
    private static Response_SetBreedingHouseAnimal_New SetMainAnimal(RequestContext context)
    {
        var request = context.Read<Request_SetBreedingHouseAnimal_New>();
        PlayerState player = context.RequirePlayer();
        PlayerFarm farm = player.Farm;
        lock (farm.Lock)
        {
            AnimalData animal = farm.Animals.TryGetValue(request.AnimalID, out AnimalData? own) ? own : throw new RequestRefusedException(AnimalErrorNo.NoSuchAnimal);
            if (animal.Lv < BreedingHandlers.BreedLevel) throw new RequestRefusedException(ServerErrorNo.BadRequest);
            BreedingBarn barn = farm.Barn;
            if (barn.SecondsToChange(context.Now) > 0) throw new RequestRefusedException(AnimalErrorNo.BarnAnimalLocked);
            barn.MainAnimalNo = animal.AnimalNo;
            barn.MainAnimalID = animal.AnimalID;
            barn.ChangeAllowedAt = checked(context.Now + ChangeSeconds * 1000L);
            if (Offers(player).Find(o => o.AnimalNo == animal.AnimalNo) is { } neighbour)
            {
                farm.Breedings.Add(new BreedHouseSuccessBreedInfo
                {
                    FriendUserNo = neighbour.UserNo,
                    FriendZib_uid = neighbour.zib_uid,
                    FriendNickName = neighbour.NickName,
                    ApplyAnimalNo = neighbour.AnimalNo,
                    RewardGold = FriendBreedingGold,
                    RewardCoin = FriendBreedingCoin,
                });
            }
            return new Response_SetBreedingHouseAnimal_New { MainAnimalData = MainAnimal(barn, context.Now) };
        }
    }

    /// <summary>Renews the special offer now for the premium currency of its time left (at most 3), paid at the caller's own barn.</summary>
    private static Response_UpdateBreedingHouseSpecialAnimal RenewForCash(RequestContext context)
    {
        var request = context.Read<Request_UpdateBreedingHouseSpecialAnimal>();
        if (request.UseCash != 1) throw new RequestRefusedException(ServerErrorNo.BadRequest);
        PlayerState player = context.RequirePlayer();
        PlayerFarm farm = player.Farm;
        lock (farm.Lock)
        {
            if (!farm.Buildings.TryGetValue(request.BuildingID, out BuildingData? building) || context.Rules.Building(building.BuildingNo)?.Function != BarnFunction)
                throw new RequestRefusedException(ServerErrorNo.UnknownUnit);
            int left = Special(farm.Barn, context.Now).NextSpecialTime;
            new Price(0, Math.Min(TradeShipHandlers.RenewCash(left, player.Member.HourPerBell), 3), 0, 0).Charge(player.Member);
            Renew(farm.Barn, context.Now, context.Now);
            return new Response_UpdateBreedingHouseSpecialAnimal { MemberData = player.Member, SpecialBreedData = Special(farm.Barn, context.Now) };
        }
    }

    /// <summary>Renews the special offer now for one watched advert of its kind.</summary>
    private static Response_UpdateBreedingHouseSpecialAnimal RenewByAdvert(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        var reply = AdvertChances.CountWatched(player, RefreshAdvert, new Response_UpdateBreedingHouseSpecialAnimal());
        lock (player.Farm.Lock)
        {
            Renew(player.Farm.Barn, context.Now, context.Now);
            reply.SpecialBreedData = Special(player.Farm.Barn, context.Now);
            reply.MemberData = player.Member;
            return reply;
        }
    }

    /// <summary>
    /// Breeds the main animal with a friend's offered animal. The pair's tree row prices it, else the special
    /// offer when it is that pair; the request must name the product it yields. A special product may be asked
    /// at a multiplier (at least 1, the chance at most 100 percent) that multiplies the price; it is born at that
    /// chance by a draw seeded with the barn's count, else a baby of the main animal's kind is. Every second
    /// breeding brings lucky-bag coins.
    /// </summary>
    private static Response_RequestBreedingHouse_New Breed(RequestContext context)
    {
        var request = context.Read<Request_RequestBreedingHouse_New>();
        PlayerState player = context.RequirePlayer();
        BarnRules rules = context.Rules.Barn;
        PlayerFarm farm = player.Farm;
        lock (farm.Lock)
        {
            BreedingBarn barn = farm.Barn;
            if (barn.MainAnimalID == 0 || !farm.Animals.ContainsKey(barn.MainAnimalID)) throw new RequestRefusedException(AnimalErrorNo.NoSuchAnimal);
            BreedHouseFriendInfo offer = Offers(player).Find(o => o.UserNo == request.FriendUserNo) ?? throw new RequestRefusedException(AnimalErrorNo.NotOnOffer);
            BreedHouseSpecialInfo special = Special(barn, context.Now);
            (int productNo, Price price) = rules.Pair(barn.MainAnimalNo, offer.AnimalNo) is { } pair
                ? (pair.ProductNo, pair.Price)
                : special.ApplyAnimalNo == barn.MainAnimalNo && special.AcceptAnimalNo == offer.AnimalNo
                    ? (special.SpecialNo, new Price(special.BreedingGold, 0, 0, special.BreedingCoin))
                    : throw new RequestRefusedException(AnimalErrorNo.NotOnOffer);
            if (request.SpecialNo != productNo) throw new RequestRefusedException(AnimalErrorNo.NotOnOffer);
            if (request.Multiple < 0) throw new RequestRefusedException(ServerErrorNo.OutOfRange);
            bool isSpecial = rules.IsSpecial(productNo);
            int multiple = Math.Max(request.Multiple, 1);
            if (!isSpecial && multiple > 1) throw new RequestRefusedException(ServerErrorNo.OutOfRange);
            int probability = isSpecial ? rules.ByProduct(productNo)?.Probability ?? 100 : 100;
            long chance = probability > 0 ? (long)probability * multiple : 100;
            if (probability > 0 && chance > 100) throw new RequestRefusedException(ServerErrorNo.OutOfRange);
            if (probability <= 0 && multiple > 1) throw new RequestRefusedException(ServerErrorNo.OutOfRange);
            price.Times(multiple).Charge(player.Member);

            barn.BreedCount++;
            bool born = !isSpecial || (uint)(barn.BreedCount * 37 + 11) % 100 < chance;
            InvenAmountInfo baby = InventoryHandlers.AddToInventory(player, born ? productNo : barn.MainAnimalNo, 1);
            var reward = new BreedHouseRequestRewardInfo();
            if (barn.BreedCount % 2 == 0)
            {
                HeldObjects.Add(player, DailyRewardHandlers.LuckyBagCoin, LuckyCoins);
                (reward.ProductNo, reward.Amount) = (DailyRewardHandlers.LuckyBagCoin, LuckyCoins);
            }
            context.CountAction(QuestAction.BreedAnimal, baby.ProductNo);
            return new Response_RequestBreedingHouse_New
            {
                MemberData = player.Member,
                BabyAnimalData = new InvenAmountInfo { InventoryID = baby.InventoryID, ProductNo = baby.ProductNo, Amount = 1 },
                RewardData = reward,
            };
        }
    }
}
