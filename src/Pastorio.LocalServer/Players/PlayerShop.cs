using System.Text.Json.Serialization;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Players;

/// <summary>What the local server offers one player for sale and on what terms, with the feature timers it runs.</summary>
[JsonObjectCreationHandling(JsonObjectCreationHandling.Populate)]
public sealed class PlayerShop
{
    public List<ShopProductInfo> Products { get; } = [];

    public List<PackageInfo> Packages { get; } = [];

    public FlatRateInfo? FlatRate { get; set; }

    /// <summary>
    /// When the running flat-rate subscription was bought, in the server clock's milliseconds: its reward day
    /// and time left are counted from it; 0 for a record whose day and seconds are kept as set.
    /// </summary>
    public long FlatRateStartMilliseconds { get; set; }

    public List<FlatRateRewardInfo> FlatRateRewards { get; } = [];

    public List<LevelupPackageInfo> BenSteps { get; } = [];

    public List<LevelupPackageInfo> RenSteps { get; } = [];

    /// <summary>The surprise offer; carried by every reply while set.</summary>
    public SurprisePackageInfo? SurprisePackage { get; set; }

    public List<PackageRewardInfo> SurpriseRewards { get; } = [];

    /// <summary>When the surprise offer ends, in the server clock's milliseconds; 0 for a record whose seconds are kept as set.</summary>
    public long SurpriseEndMilliseconds { get; set; }

    public List<FreePackageInfo> FreePackages { get; } = [];

    /// <summary>The custom packages (by their package numbers) the player bought and has not filled yet, one entry a purchase.</summary>
    public List<int> CustomPackagesToFill { get; } = [];

    public List<MarketInfo> Market { get; } = [];

    /// <summary>The buffs the player bought, with their end dates.</summary>
    public List<BuffInfo> Buffs { get; } = [];

    /// <summary>The buffs bought in the shop, by their end times; the buff lists count down from them.</summary>
    public List<BoughtBuff> BoughtBuffs { get; } = [];

    /// <summary>How many rewarded adverts of each action the player has watched today.</summary>
    public List<ADChanceInfo> AdChances { get; } = [];

    /// <summary>The advert programme's settings; its programmes are <see cref="AdPrograms"/>.</summary>
    public ADProgramData AdProgram { get; set; } = new();

    public List<ADProgramInfo> AdPrograms { get; } = [];

    /// <summary>When the television's wait before the next programme ends (0: nothing to wait for).</summary>
    public long AdDelayEndMilliseconds { get; set; }

    /// <summary>When a poke is allowed again after the last one (0: at once).</summary>
    public long AdPokeOpenMilliseconds { get; set; }

    /// <summary>The trade ship's current offers; empty until the ship is first asked.</summary>
    public List<TradeShipItemInfo> TradeShipOffers { get; } = [];

    /// <summary>When the trade ship renews its offers by itself.</summary>
    public long TradeShipRenewMilliseconds { get; set; }

    /// <summary>How many selections the trade ship has shown: picks the next one.</summary>
    public int TradeShipSelections { get; set; }

    /// <summary>The toys the toy factory offers now; empty until the factory is first asked.</summary>
    public List<ToyFactoryItemInfo> Toys { get; } = [];

    /// <summary>When the toy factory renews its list by itself.</summary>
    public long ToyRenewMilliseconds { get; set; }

    /// <summary>How many toy lists the factory has shown: picks the next one.</summary>
    public int ToyLists { get; set; }

    /// <summary>How many toys the player has made: seeds the next make.</summary>
    public int ToysMade { get; set; }

    /// <summary>The offerwall device ids bound to this player.</summary>
    public List<string> OfferwallDevices { get; } = [];

    public LuckyBagInfo? NormalLuckyBag { get; set; }

    public LuckyBagInfo? SpecialLuckyBag { get; set; }

    public LuckyBagEventCoinInfo? LuckyBagEvent { get; set; }

    public List<LuckyBagEventMissionInfo> LuckyBagMissions { get; } = [];

    /// <summary>When the special lucky bag event ends, in the server clock's milliseconds; 0 for a record whose seconds are kept as set.</summary>
    public long SpecialLuckyBagEndMilliseconds { get; set; }

    /// <summary>How many special lucky bags the player has opened: seeds the next prize.</summary>
    public int SpecialLuckyBagsOpened { get; set; }

    public FeverTimeData? Fever { get; set; }

    /// <summary>When the fever window ends, in the server clock's milliseconds; 0 for a record whose seconds are kept as set.</summary>
    public long FeverEndMilliseconds { get; set; }

    public EggMileageInfo? EggMileage { get; set; }

    /// <summary>How many hatches the player has made; it seeds the next hatch's draws.</summary>
    public int HatchCount { get; set; }

    public AdventureSlotInfo? AdventureSlots { get; set; }

    public List<AdventureInfo> AdventuresAvailable { get; } = [];

    public List<AdventureInfo> AdventuresUnderWay { get; } = [];

    /// <summary>When each offer expires and each adventure under way finishes, by adventure number, in the server clock's milliseconds.</summary>
    public Dictionary<int, long> AdventureEndMilliseconds { get; } = [];

    /// <summary>How many adventures the player has collected; it seeds the next outcome.</summary>
    public int AdventureRuns { get; set; }

    public FlamingoInfo? Flamingo { get; set; }

    public List<FlamingoProductInfo> FlamingoProducts { get; } = [];

    public List<FlamingoAnimalStorageInfo> FlamingoStorage { get; } = [];

    /// <summary>When the flamingo renews its event targets by itself.</summary>
    public long FlamingoRenewMilliseconds { get; set; }

    /// <summary>When the flamingo's exchange ends; 0 while none has started.</summary>
    public long FlamingoExchangeEndMilliseconds { get; set; }

    /// <summary>How many event selections the flamingo has shown: picks the next one.</summary>
    public int FlamingoSelections { get; set; }

    public RestRoomInfo? RestRoom { get; set; }

    public List<RestRoomStorageInfo> RestRoomStorage { get; } = [];

    /// <summary>When the rest room is next ready, in the server clock's milliseconds; 0 while it has no record.</summary>
    public long RestRoomReadyMilliseconds { get; set; }

    /// <summary>The player's rest-room missions with their progress.</summary>
    public List<RestRoomMissionInfo> RestRoomMissions { get; } = [];

    /// <summary>The missions changed since the last reply, answered in its common block.</summary>
    private readonly List<RestRoomMissionInfo> _changedRestRoomMissions = [];

    /// <summary>Reports the mission with the next reply (once, however often it changed).</summary>
    public void ReportRestRoomMission(RestRoomMissionInfo mission)
    {
        ArgumentNullException.ThrowIfNull(mission);
        lock (this)
        {
            if (!_changedRestRoomMissions.Contains(mission)) _changedRestRoomMissions.Add(mission);
        }
    }

    /// <summary>
    /// The clocked records brought to the moment: the flat rate's reward day (day 1 the first 24 hours from
    /// the purchase) and its seconds left, ending the subscription once its last day is over; the surprise
    /// offer's and the special lucky bag event's seconds left.
    /// </summary>
    public void Refresh(long now)
    {
        lock (this)
        {
            if (FlatRate is { } rate && FlatRateStartMilliseconds > 0)
            {
                long end = FlatRateStartMilliseconds + (FlatRateRewards.Count == 0 ? 0 : FlatRateRewards[^1].Day) * DayMilliseconds;
                if (now >= end)
                {
                    FlatRate = null;
                    FlatRateRewards.Clear();
                    FlatRateStartMilliseconds = 0;
                }
                else
                {
                    rate.RewardDay = rate.serverDay = (int)(Math.Max(0, now - FlatRateStartMilliseconds) / DayMilliseconds) + 1;
                    rate.RemainTime = Seconds(end - now);
                }
            }
            if (SurprisePackage is { } offer && SurpriseEndMilliseconds > 0) offer.RemainTime = Seconds(SurpriseEndMilliseconds - now);
            if (SpecialLuckyBagEndMilliseconds > 0)
            {
                int left = Seconds(SpecialLuckyBagEndMilliseconds - now);
                if (SpecialLuckyBag is { } bag) bag.LimitTime = left;
                if (LuckyBagEvent is { } record) record.RemainEventSecond = left;
            }
        }
    }

    private const long DayMilliseconds = 86_400_000L;

    /// <summary>The sample surprise package: its product, bought at most once, and what it shows it gives (its store product's currency).</summary>
    public const int SurpriseProduct = 80601, SurpriseType = 12, SurpriseMaxPurchases = 1, SurpriseCashPaid = 300, SurpriseCashFree = 60;

    /// <summary>Offers the player the sample surprise package for <paramref name="seconds"/> from <paramref name="now"/>, in place of any offer held.</summary>
    public void OfferSurprise(long now, int seconds)
    {
        lock (this)
        {
            SurprisePackage = new SurprisePackageInfo { ProductNo = SurpriseProduct, PackageType = SurpriseType, RemainTime = seconds, MaxPurchaseCount = SurpriseMaxPurchases };
            SurpriseEndMilliseconds = now + seconds * 1000L;
            SurpriseRewards.Clear();
            SurpriseRewards.Add(new PackageRewardInfo { ProductNo = SurpriseProduct, RewardCash_Paid = SurpriseCashPaid });
            SurpriseRewards.Add(new PackageRewardInfo { ProductNo = SurpriseProduct, RewardCash_Free = SurpriseCashFree });
        }
    }

    /// <summary>Whole seconds left, a started second counted whole; 0 once past.</summary>
    private static int Seconds(long milliseconds) => milliseconds <= 0 ? 0 : (int)Math.Min((milliseconds + 999) / 1000, int.MaxValue);

    /// <summary>Whether the surprise offer can be bought now: purchases left and time left.</summary>
    public bool IsSurpriseOpen() => SurprisePackage is { ProductNo: > 0 } offer && offer.PurchaseCount < offer.MaxPurchaseCount && offer.RemainTime > 0;

    /// <summary>
    /// The surprise offer while it can be bought (one bought up or run out is not announced again, so the
    /// client does not take it for a new offer), the advert chances while any is counted, and the rest-room missions changed since the last reply.
    /// </summary>
    public void AttachCommonBlocks(ResponseParam reply)
    {
        ArgumentNullException.ThrowIfNull(reply);
        if (IsSurpriseOpen()) reply.SurprisePackage ??= RecordCopy.Copy(SurprisePackage);
        if (AdChances.Count > 0) reply.MemberADChance ??= RecordCopy.Copies(AdChances);
        lock (this)
        {
            if (_changedRestRoomMissions.Count > 0) reply.RestRoomMissionInfo ??= RecordCopy.Copies(_changedRestRoomMissions);
            _changedRestRoomMissions.Clear();
        }
    }
}
