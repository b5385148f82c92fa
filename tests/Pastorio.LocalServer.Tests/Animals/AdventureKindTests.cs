/*
 * Plays the adventure house through a signed-in client: it reads the offers, sends teams away,
 * collects rewards, buys levels and watches adverts. Call handles requests that must succeed and
 * returns the typed reply, while Refused returns the error number of those that must not. The
 * tests compare the replies with the server's own state in Player, so a reply that disagrees with
 * what was stored is caught. They advance _clock themselves, which lets them assert remaining
 * seconds as exact numbers. Steps inside a test build on each other, so their order matters.
 */
using System.Text.Json;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Tests.Animals;

/// <summary>The adventure house's kinds on the server's clock: offers, a start with the caller's animals at home, the collection, the level and the advert cut.</summary>
public sealed class AdventureKindTests : ClockedSignedInServer
{
    /// <summary>
    /// These are kind numbers, as a start request names them; the server picks the individual
    /// animal of that kind.
    /// </summary>
    private const int Chicken = 10001, Cow = 10002, Pig = 10004;

    /// <summary>
    /// Asserts error 0 before deserializing, so a refused request fails here and not later on a
    /// missing list or record.
    /// </summary>
    private async Task<T> Call<T>(RequestParam request, eProtocol kind) where T : ResponseParam
    {
        JsonElement reply = await _client.CallAsync(request, kind);
        Assert.Equal(0, ErrorNo(reply));
        return ProtocolJson.Deserialize<T>(reply.GetRawText())!;
    }

    private async Task<int> Refused(RequestParam request, eProtocol kind) => ErrorNo(await _client.CallAsync(request, kind));

    [Fact]
    public async Task A_team_goes_away_counts_down_on_the_clock_and_comes_back_with_mastery_and_its_reward()
    {
        var house = await Call<Response_GetAdventure>(new Request_GetAdventure(), eProtocol.GetAdventure);
        Assert.Equal([1, 2, 3], house.AdventureAvailableList!.Select(a => AdventureHandlers.TeamSize(a)));
        Assert.Equal((1, 2, 3, 0), (house.AdventureInfo!.AdventureLv, house.AdventureInfo.SlotCount, house.AdventureInfo.MaxAdventureAnimalCount, house.AdventureInfo.AdventureAnimalCount));

        // Adventure 2 (a team of two, an object reward) with the first chicken and the cow.
        var start = await Call<Response_Adventure>(new Request_Adventure { AdventureNo = 2, AnimalNo1 = Chicken, AnimalNo2 = Cow }, eProtocol.Adventure);
        AdventureInfo running = Assert.Single(start.AdventureProcessList!);
        // The caller may own several chickens, and the expected one has the lowest AnimalID. Its
        // id is worked out here because the request gave the kind alone.
        int firstChicken = Player.Farm.Animals.Values.Where(a => a.AnimalNo == Chicken).Min(a => a.AnimalID);
        Assert.Equal((Chicken, firstChicken, Cow, 0), (running.AnimalNo1, running.AnimalID1, running.AnimalNo2, running.AnimalNo3));
        Assert.Equal(1, Player.Farm.Animals[firstChicken].IsAdventureAnimal);
        Assert.Equal(2, start.AdventureInfo!.AdventureAnimalCount);
        Assert.DoesNotContain(start.AdventureAvailableList!, a => a.AdventureNo == 2);

        // Not finished yet: nothing to collect; the cow is away, so a second start with it is refused.
        _clock.Advance(TimeSpan.FromMinutes(10));
        house = await Call<Response_GetAdventure>(new Request_GetAdventure(), eProtocol.GetAdventure);
        // Adventure 2 lasts 30 minutes: 10 have passed on the clock, so 20 * 60 = 1200 seconds
        // remain.
        Assert.Equal(20 * 60, house.AdventureProcessList![0].RemainProcessSecond);
        Assert.Equal(AdventureHandlers.NotAllowed, await Refused(new Request_RewardAdventure { AdventureNo = 2 }, eProtocol.RewardAdventure));
        // Adventure 1 takes a team of one, so the size is right and the refusal comes from the cow
        // being away.
        Assert.Equal(AnimalErrorNo.NoSuchAnimal, await Refused(new Request_Adventure { AdventureNo = 1, AnimalNo1 = Cow }, eProtocol.Adventure));

        _clock.Advance(TimeSpan.FromMinutes(20));
        // Counted before collecting, because the object drawn as the reward may or may not be a
        // cow and both branches below compare with this number.
        int cows = Player.Farm.Inventory.Where(i => i.ProductNo == Cow).Sum(i => i.Amount);
        var reward = await Call<Response_RewardAdventure>(new Request_RewardAdventure { AdventureNo = 2 }, eProtocol.RewardAdventure);
        Assert.Equal([Chicken, Cow], reward.AnimalList!.Select(m => m.AnimalNo));
        Assert.Equal(AdventureHandlers.MasteryExp, reward.RewardMasteryExp);
        Assert.Empty(reward.AdventureProcessList!);
        Assert.Contains(reward.AdventureAvailableList!, a => a.AdventureNo == 2); // the offer comes back
        Assert.Equal(0, Player.Farm.Animals[firstChicken].IsAdventureAnimal);
        Assert.Equal(0, reward.AdventureInfo!.AdventureAnimalCount);
        // A cow as the reward goes into the inventory as one more item. With another object the
        // reply carries no amount and no inventory id, and the number of cows stays as it was.
        if (reward.ObjectNo == Cow)
        {
            Assert.True(reward.InventoryID > 0);
            Assert.Equal(cows + 1, Player.Farm.Inventory.Where(i => i.ProductNo == Cow).Sum(i => i.Amount));
        }
        else Assert.Equal((0, 0, cows), (reward.Amount, reward.InventoryID, Player.Farm.Inventory.Where(i => i.ProductNo == Cow).Sum(i => i.Amount)));
        // The reward is paid once: collecting took the adventure off the running list, so a second
        // request finds nothing to collect.
        Assert.Equal(AdventureHandlers.NotAllowed, await Refused(new Request_RewardAdventure { AdventureNo = 2 }, eProtocol.RewardAdventure));
    }

    [Theory]
    [InlineData(3, Chicken, Cow, 0)] // a team short of the adventure's size
    [InlineData(2, Chicken, Chicken, 0)] // one kind twice
    [InlineData(1, 19999, 0, 0)] // an animal the caller does not own
    [InlineData(9, Chicken, 0, 0)] // an adventure not offered
    public async Task A_start_with_the_wrong_team_is_refused_and_sends_no_animal_away(int adventureNo, int animal1, int animal2, int animal3)
    {
        // The rows break different rules, so any error number counts as a refusal. What they share
        // is checked next: no animal is marked away and no adventure is recorded, even where part
        // of the team was valid, as with the chicken and the cow in the first row.
        Assert.NotEqual(0, await Refused(new Request_Adventure { AdventureNo = adventureNo, AnimalNo1 = animal1, AnimalNo2 = animal2, AnimalNo3 = animal3 }, eProtocol.Adventure));
        Assert.All(Player.Farm.Animals.Values, a => Assert.Equal(0, a.IsAdventureAnimal));
        Assert.Empty(Player.Shop.AdventuresUnderWay);
    }

    [Fact]
    public async Task The_level_is_bought_by_the_table_keeps_the_adventures_under_way_and_stops_at_the_top()
    {
        // Exactly enough for two levels: the first costs 20 (70 to 50) and the second the
        // remaining 50.
        Player.Member.Cash_Free = 70;
        // Started before the upgrade so that the later check can show it is still under way at the
        // new level.
        await Call<Response_Adventure>(new Request_Adventure { AdventureNo = 1, AnimalNo1 = Pig }, eProtocol.Adventure);
        var up = await Call<Response_UpgradeAdventureLv>(new Request_UpgradeAdventureLv(), eProtocol.UpgradeAdventureLv);
        Assert.Equal((2, 3, 5), (up.AdventureInfo!.AdventureLv, up.AdventureInfo.SlotCount, up.AdventureInfo.MaxAdventureAnimalCount));
        Assert.Equal(50, Player.Member.Cash_Free);
        Assert.Contains(up.AdventureAvailableList!, a => a.AdventureNo == 4);
        Assert.Single(Player.Shop.AdventuresUnderWay);
        await Call<Response_UpgradeAdventureLv>(new Request_UpgradeAdventureLv(), eProtocol.UpgradeAdventureLv);
        Assert.Equal(0, Player.Member.Cash_Free);
        // The cash is at 0 here as well, yet the expected number is NotAllowed, the answer for the
        // top level.
        Assert.Equal(AdventureHandlers.NotAllowed, await Refused(new Request_UpgradeAdventureLv(), eProtocol.UpgradeAdventureLv));
    }

    [Fact]
    public async Task A_watched_advert_shortens_the_adventures_under_way_and_counts_the_advert()
    {
        Assert.Equal(AdventureHandlers.NotAllowed, await Refused(new Request_AdChanceAdventure(), eProtocol.AdChanceAdventure)); // nothing running
        await Call<Response_Adventure>(new Request_Adventure { AdventureNo = 3, AnimalNo1 = Chicken, AnimalNo2 = Cow, AnimalNo3 = Pig }, eProtocol.Adventure);
        var cut = await Call<Response_AdChanceAdventure>(new Request_AdChanceAdventure(), eProtocol.AdChanceAdventure);
        // Adventure 3 runs 60 * 60 = 3600 seconds and the clock has not moved since the start, so
        // the advert's cut is the whole difference.
        Assert.Equal(60 * 60 - AdventureHandlers.AdvertCutSeconds, cut.AdventureProcessList![0].RemainProcessSecond);
        Assert.Equal(1, cut.MemberADChance!.Single(c => c.ActionType == AdventureHandlers.ShortenAdvert).ActionCount);
        cut = await Call<Response_AdChanceAdventure>(new Request_AdChanceAdventure(), eProtocol.AdChanceAdventure);
        // Two cuts have to cover the full 3600 seconds for this to hold, so AdvertCutSeconds must
        // stay at 1800 or more, or the adventure here must be a shorter one.
        Assert.Equal(0, cut.AdventureProcessList![0].RemainProcessSecond); // never below now
    }

    [Fact]
    public async Task An_offer_past_its_expiry_comes_back_renewed()
    {
        // Stops 60 seconds short of the expiry. The offers were already running before this first
        // request, or they would show the full time.
        _clock.Advance(TimeSpan.FromSeconds(AdventureHandlers.OfferSeconds - 60));
        var house = await Call<Response_GetAdventure>(new Request_GetAdventure(), eProtocol.GetAdventure);
        Assert.All(house.AdventureAvailableList!, a => Assert.Equal(60, a.RemainExposureSecond));
        // One second past the expiry. The renewed offers show the full OfferSeconds and not one
        // less, so their time counts from the renewal and not from the old expiry.
        _clock.Advance(TimeSpan.FromSeconds(61));
        house = await Call<Response_GetAdventure>(new Request_GetAdventure(), eProtocol.GetAdventure);
        Assert.Equal([1, 2, 3], house.AdventureAvailableList!.Select(a => a.AdventureNo));
        Assert.All(house.AdventureAvailableList!, a => Assert.Equal(AdventureHandlers.OfferSeconds, a.RemainExposureSecond));
    }
}
