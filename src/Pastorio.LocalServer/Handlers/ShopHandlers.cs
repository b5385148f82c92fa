/*
 * Answers the client's requests about a player's shop state: products, packages, buffs, adverts,
 * lucky bags and the fever window. Register ties each request kind to a handler, which takes the
 * calling player's PlayerShop from the request context and builds the reply from its lists and
 * records. Replies that depend on time turn stored end times in milliseconds into seconds left,
 * using the request's clock. Two methods change state, StartBuff and RewardFlatRate, and both hold
 * the lock on the shop while they do so.
 */
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Handlers;

/// <summary>Handlers of the shop, package, market, buff, advert, lucky-bag and feature-timer kinds of the loading chain, and the flat-rate daily reward.</summary>
internal static class ShopHandlers
{
    public static void Register(HandlerTable table)
    {
        // The player is looked up inside the lambda, so this happens for each request and not once
        // at registration.
        table.Register(eProtocol.GetProductInfo, c => GetProductInfo(c.RequirePlayer().Shop));
        table.Register(eProtocol.GetPackage, c => new Response_GetPackage { PackageInfo = RecordCopy.Copies(c.RequirePlayer().Shop.Packages) });
        table.Register(eProtocol.GetMemberFlatRateInapp, c => GetFlatRate(c.RequirePlayer().Shop));
        table.Register(eProtocol.GetMemberLevelupPackage, c => GetLevelUp(c.RequirePlayer().Shop));
        table.Register(eProtocol.GetMemberSurprisePackage, c => GetSurprise(c.RequirePlayer().Shop));
        table.Register(eProtocol.GetFreePackage, c => GetFree(c.RequirePlayer().Shop));
        table.Register(eProtocol.GetMarketData, c => MarketHandlers.GetMarket(c.RequirePlayer().Shop, c.Now));
        table.Register(eProtocol.GetFeverTimeData, c => GetFever(c.RequirePlayer().Shop, c.Now));
        table.Register(eProtocol.GetMemberEggMileage, c => new Response_GetMemberEggMileage { EggMileageData = RecordCopy.Copy(c.RequirePlayer().Shop.EggMileage) });
        table.Register(eProtocol.GetBuff, c => new Response_GetBuff { MemberBuff = GetBuffs(c.RequirePlayer().Shop, c.Now) });
        table.Register(eProtocol.GetADProgramChance, c => new Response_GetADProgramChance { MemberADChance = RecordCopy.Copies(c.RequirePlayer().Shop.AdChances) });
        table.Register(eProtocol.TakeADProgram, c => GetAdPrograms(c.RequirePlayer().Shop, c.Now));
        table.Register(eProtocol.GetLuckyBagList, c => GetLuckyBags(c.RequirePlayer().Shop));
        table.Register(eProtocol.RewardFlatRateInapp, RewardFlatRate);
        // These classes add their own kinds to the same table, so whoever calls this method gets
        // them registered too.
        LevelUpPackageHandlers.Register(table);
        ShopBuyHandlers.Register(table);
        AdvertProgramHandlers.Register(table);
        MarketHandlers.Register(table);
        HatcheryHandlers.Register(table);
    }

    /// <summary>The player's buffs: those kept as they are, then each bought buff still running with the seconds it has left.</summary>
    internal static List<BuffInfo> GetBuffs(PlayerShop shop, long now)
    {
        List<BuffInfo> buffs = RecordCopy.Copies(shop.Buffs);
        foreach (BoughtBuff bought in shop.BoughtBuffs)
        {
            // Whole seconds, rounded down: 61,500 ms left gives 61, while 999 ms left gives 0 and
            // the buff is left out of the reply, although StartBuff would still count it as
            // running.
            long left = (bought.EndMilliseconds - now) / 1000;
            if (left > 0) buffs.Add(new BuffInfo { ProductNo = bought.ProductNo, BuffType = bought.BuffType, EndDate = (int)Math.Min(left, int.MaxValue) });
        }
        return buffs;
    }

    /// <summary>Starts a bought buff for <paramref name="minutes"/>, or lengthens the running one of its kind by as much.</summary>
    internal static void StartBuff(PlayerShop shop, int productNo, int buffType, int minutes, long now)
    {
        lock (shop)
        {
            // The match is on buff type, not product, so two products of one type share a single
            // entry. The sweep on the next line cannot remove the entry found here, because both
            // tests use the same now.
            BoughtBuff? running = shop.BoughtBuffs.Find(b => b.BuffType == buffType && b.EndMilliseconds > now);
            shop.BoughtBuffs.RemoveAll(b => b.EndMilliseconds <= now);
            if (running is null)
            {
                // The end starts at now, so the addition below serves a new buff and a running one
                // alike.
                running = new BoughtBuff { BuffType = buffType, EndMilliseconds = now };
                shop.BoughtBuffs.Add(running);
            }
            running.ProductNo = productNo;
            // Time is added to the old end, not to now: with 2 minutes left, buying 10 gives 12.
            // The long factor keeps the product from overflowing an int.
            running.EndMilliseconds += minutes * 60_000L;
        }
    }

    /// <summary>
    /// Pays today's flat-rate entry (the one whose day is the record's reward day) once into the member
    /// record. Without a flat-rate package, without today's entry or with it already taken, the request is
    /// refused as already rewarded.
    /// </summary>
    private static Response_RewardFlatRateInapp RewardFlatRate(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        PlayerShop shop = player.Shop;
        // The test of IsReward and its setting must stay under one lock, or two requests at once
        // could both find the entry unpaid and both be paid.
        lock (shop)
        {
            FlatRateInfo? rate = shop.FlatRate;
            // RewardDay is only read here, so a repeated request finds the same entry, now marked,
            // and is refused until RewardDay moves on.
            FlatRateRewardInfo? today = rate is null ? null : shop.FlatRateRewards.Find(r => r.Day == rate.RewardDay);
            if (rate is null || today is null || today.IsReward != 0) throw new RequestRefusedException(ProgressionHandlers.AlreadyRewarded);
            today.IsReward = 1;
            MemberData member = player.Member;
            // Cash is paid through Price, as its second amount, while love is added to the member
            // directly.
            new Price(0, today.Cash, 0, 0).Pay(member);
            member.Love += today.Love;
            return new Response_RewardFlatRateInapp
            {
                MemberData = member,
                FlatRateInapp = new FlatRateResultInfo { Cash = today.Cash, Love = today.Love, RewardDay = rate.RewardDay },
            };
        }
    }

    private static Response_GetProductInfo GetProductInfo(PlayerShop shop) => new() { ProductInfo = RecordCopy.Copies(shop.Products) };

    /// <summary>
    /// The package record goes out as RewardInfo and the daily entries as FlatRateInapp, which is
    /// easy to mix up when editing.
    /// </summary>
    private static Response_GetMemberFlatRateInapp GetFlatRate(PlayerShop shop) =>
        new() { RewardInfo = RecordCopy.Copy(shop.FlatRate), FlatRateInapp = RecordCopy.Copies(shop.FlatRateRewards) };

    private static Response_GetMemberLevelupPackage GetLevelUp(PlayerShop shop) =>
        new() { LevelupBenPackageInfo = RecordCopy.Copies(shop.BenSteps), LevelupRenPackageInfo = RecordCopy.Copies(shop.RenSteps) };

    private static Response_GetMemberSurprisePackage GetSurprise(PlayerShop shop) =>
        new() { SurprisePackage = RecordCopy.Copy(shop.SurprisePackage), RewardInfo = RecordCopy.Copies(shop.SurpriseRewards) };

    private static Response_GetFreePackage GetFree(PlayerShop shop) => new() { FreePackageList = RecordCopy.Copies(shop.FreePackages) };

    /// <summary>The fever window; one with an end time answers the seconds it has left by the clock.</summary>
    private static Response_GetFeverTimeData GetFever(PlayerShop shop, long now)
    {
        FeverTimeData? fever = RecordCopy.Copy(shop.Fever);
        // With 90,500 ms left the reply says 90, and once the end has passed it says 0, so the
        // window is still sent. With no end time set, the record's own value stands.
        if (fever is not null && shop.FeverEndMilliseconds > 0)
            fever.RemainEndDateTime = (int)Math.Clamp((shop.FeverEndMilliseconds - now) / 1000, 0, int.MaxValue);
        return new Response_GetFeverTimeData { FeverTimeData = fever };
    }

    /// <summary>The advert programme's settings and its programmes.</summary>
    private static Response_TakeADProgram GetAdPrograms(PlayerShop shop, long now)
    {
        // One lock spans both reads, so the settings and the list match each other with respect to
        // code that changes the shop under the same lock.
        lock (shop) return new() { ADProgramData = AdvertProgramHandlers.Television(shop, now), ADProgramListData = RecordCopy.Copies(shop.AdPrograms) };
    }

    private static Response_GetLuckyBagList GetLuckyBags(PlayerShop shop) => new()
    {
        NormalLuckyBag = RecordCopy.Copy(shop.NormalLuckyBag),
        SpecialLuckyBag = RecordCopy.Copy(shop.SpecialLuckyBag),
        LuckyBagEventInfo = RecordCopy.Copy(shop.LuckyBagEvent),
        LuckyBagEventMissionInfo = RecordCopy.Copies(shop.LuckyBagMissions),
    };
}
