/*
 * Plays through the season pass with requests, from claiming steps and missions to the random
 * reward and the season's end. Small helpers send one request each, and the replies are compared
 * with the live coin entry and the member's gold and cash. Some tests replace the season's steps
 * or set the purchase mark directly to reach a case in few calls. The tests start from 30 season
 * coins, and the expected balances are worked out from there.
 */
using System.Text.Json;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Tests.Progression;

/// <summary>
/// The running season on the server clock: ten steps claimed in order with season coins or premium currency,
/// a stamp per step, the missions' coins (pass missions only with the pass), the random reward once every
/// step is claimed, and the season's countdowns.
/// </summary>
public sealed class SeasonPassTests : ClockedSignedInServer
{
    /// <summary>
    /// Error numbers the replies are expected to carry, one for each reason a claim is refused.
    /// </summary>
    private const int SeasonNotRunning = 270, StepNotClaimable = 271, MissionNotClaimable = 272, RandomNotOpen = 273;

    /// <summary>
    /// Gives the live entry and not a copy, so setting Amount changes what the next claim can
    /// spend.
    /// </summary>
    private FunctionalObjectData Coins => Player.Farm.FunctionalObjects.Single(o => o.ObjectNo == PlayerProgress.SeasonCoin);

    /// <summary>
    /// With useCash 0 the step is paid in season coins, with 1 in premium currency.
    /// </summary>
    private Task<JsonElement> Step(int stepNo, int useCash) =>
        _client.CallAsync(new Request_RewardSeasonPassStep { StepNo = stepNo, UseCash = useCash }, eProtocol.RewardSeasonPassStep);

    /// <summary>
    /// The category must be the one the mission belongs to, or the claim is refused even for a
    /// mission that exists.
    /// </summary>
    private Task<JsonElement> Mission(int missionNo, int category) =>
        _client.CallAsync(new Request_RewardSeasonPassMission { SeasonMissionNo = missionNo, MissionType = category }, eProtocol.RewardSeasonPassMission);

    private Task<JsonElement> Random() => _client.CallAsync(new Request_RewardSeasonRandom(), eProtocol.RewardSeasonRandom);

    private Task<JsonElement> Take() => _client.CallAsync(new Request_TakeSeasonPass(), eProtocol.TakeSeasonPass);

    /// <summary>
    /// Single makes the check fail when the reply leaves the step out or lists it twice.
    /// </summary>
    private static int Rewarded(JsonElement reply, int stepNo) =>
        reply.GetProperty("SeasonPassStepData").EnumerateArray().Single(s => s.GetProperty("StepNo").GetInt32() == stepNo).GetProperty("IsRewarded").GetInt32();

    [Fact]
    public async Task Steps_are_claimed_in_order_with_coins_or_premium_currency_and_each_adds_a_stamp()
    {
        Assert.Equal(StepNotClaimable, ErrorNo(await Step(2, 0))); // the first is not claimed yet
        JsonElement first = await Step(1, 0);
        // The player starts with three stamps, so the first claim makes four and the new one is at
        // index 3.
        Assert.Equal((0, 1, 4), (ErrorNo(first), Rewarded(first, 1), first.GetProperty("MemberSeasonPassStamp").GetArrayLength()));
        // The stamp is dated by the server clock, so this text holds only as long as Moment stays
        // on that day.
        Assert.Equal("2025.12.29", first.GetProperty("MemberSeasonPassStamp")[3].GetProperty("GetDate").GetString());
        Assert.Equal(500, first.GetProperty("RewardList").GetProperty("RewardGold").GetInt32());
        Assert.Equal(30, Coins.Amount); // the first step is free
        Assert.Equal(StepNotClaimable, ErrorNo(await Step(1, 0)));

        Assert.Equal(0, ErrorNo(await Step(2, 0)));
        // The second step costs 10 coins: 30 - 10 = 20.
        Assert.Equal(20, Coins.Amount);
        // Too few coins for the third step. With useCash 0 the claim must fail and not fall back
        // on premium currency, so both balances are checked.
        Coins.Amount = 5;
        int cash = Player.Member.Cash;
        Assert.Equal(ServerErrorNo.NotEnoughGoods, ErrorNo(await Step(3, 0)));
        Assert.Equal((5, cash), (Coins.Amount, Player.Member.Cash));
        JsonElement paid = await Step(3, 1);
        // Paid with premium currency the step costs 5 and leaves the 5 coins alone.
        Assert.Equal((0, 5, cash - 5), (ErrorNo(paid), Coins.Amount, Player.Member.Cash));
        // Three claims on top of the three starting stamps. The refused ones added none.
        Assert.Equal(6, paid.GetProperty("MemberSeasonPassStamp").GetArrayLength());
    }

    [Fact]
    public async Task A_product_reward_goes_into_the_inventory_and_the_pass_adds_its_special_rewards()
    {
        // The season is cut down to one step. Reward is the plain reward, here two of product
        // 10001, while Reward1 and Reward3 are the special ones that need the pass.
        Player.Progress.SetSeasonSteps([new SeasonPassStepInfo { StepNo = 1, Reward = 10001, RewardAmount = 2, Reward1 = 2, Reward1Amount = 5, Reward3 = 20205, Reward3Amount = 1 }]);
        int cash = Player.Member.Cash;
        JsonElement plain = await Step(1, 0);
        JsonElement product = Assert.Single(plain.GetProperty("RewardProductList").EnumerateArray());
        int entry = product.GetProperty("RewardInventoryID").GetInt32();
        // The id in the reply must be that of the inventory entry that really holds the two
        // products.
        Assert.Equal((2, entry), (Player.Farm.Inventory.Single(i => i.ProductNo == 10001).Amount, Player.Farm.Inventory.Single(i => i.ProductNo == 10001).InventoryID));
        Assert.Equal(cash, Player.Member.Cash); // no pass: no special reward

        // Setting the steps anew also clears the claim, so step 1 can be taken again. As the
        // assertions show, reward 1 is paid as gold and reward 2 as premium currency.
        Player.Progress.SetSeasonSteps([new SeasonPassStepInfo { StepNo = 1, Reward = 1, RewardAmount = 10, Reward1 = 2, Reward1Amount = 5, Reward3 = 20205, Reward3Amount = 1 }]);
        Player.Progress.Season!.IsPurchase = 1;
        JsonElement bought = await Step(1, 0);
        // The plain 10 gold and the special 5 premium currency arrive in one reply, and product
        // 20205 comes through the product list.
        Assert.Equal((10, 5), (bought.GetProperty("RewardList").GetProperty("RewardGold").GetInt32(), bought.GetProperty("RewardList").GetProperty("RewardCash").GetInt32()));
        Assert.Equal(20205, Assert.Single(bought.GetProperty("RewardProductList").EnumerateArray()).GetProperty("ObjectNo").GetInt32());
        Assert.Equal(cash + 5, Player.Member.Cash);
    }

    [Fact]
    public async Task Missions_pay_once_when_complete_and_pass_missions_only_with_the_pass()
    {
        const int Normal = PlayerProgress.NormalMission, Special = PlayerProgress.SpecialMission;
        Assert.Equal(MissionNotClaimable, ErrorNo(await Mission(2, Normal))); // open
        Assert.Equal(MissionNotClaimable, ErrorNo(await Mission(101, Special))); // no pass
        // Mission 101 is a special one, so asking for it as a normal mission is refused too.
        Assert.Equal(MissionNotClaimable, ErrorNo(await Mission(101, Normal))); // not its category
        JsonElement one = await Mission(1, Normal);
        Assert.Equal((0, 10, PlayerProgress.SeasonCoin), (ErrorNo(one), one.GetProperty("SeasonPassCoinData").GetProperty("RewardAmount").GetInt32(), one.GetProperty("SeasonPassCoinData").GetProperty("SeasonCoinNo").GetInt32()));
        // The mission's 10 coins on top of the starting 30.
        Assert.Equal(40, Coins.Amount);
        Assert.Equal(MissionNotClaimable, ErrorNo(await Mission(1, Normal)));

        Player.Progress.Season!.IsPurchase = 1;
        JsonElement all = await _client.CallAsync(new Request_RewardSeasonPassMissionAll(), eProtocol.RewardSeasonPassMissionAll);
        // Mission 1 is already paid and adds nothing here. The balance goes from 40 to 85.
        Assert.Equal(45, all.GetProperty("SeasonPassCoinData").GetProperty("RewardAmount").GetInt32()); // 11 and the pass's 101
        Assert.Equal(85, Coins.Amount);
        // With nothing left to pay the request is refused, rather than answered with a reward of
        // 0.
        Assert.Equal(MissionNotClaimable, ErrorNo(await _client.CallAsync(new Request_RewardSeasonPassMissionAll(), eProtocol.RewardSeasonPassMissionAll)));
    }

    [Fact]
    public async Task The_random_reward_needs_every_step_claimed_and_its_price_in_coins()
    {
        // With a single step in the season, one claim is enough to open the random reward.
        Player.Progress.SetSeasonSteps([new SeasonPassStepInfo { StepNo = 1, Reward = 1, RewardAmount = 10 }]);
        Assert.Equal(RandomNotOpen, ErrorNo(await Random()));
        await Step(1, 0);
        long gold = Player.Member.Gold;
        JsonElement first = await Random();
        // The claimed step was free, so the drop from 30 to 10 coins is the random reward's price
        // of 20.
        Assert.Equal((0, 2000, 10), (ErrorNo(first), first.GetProperty("RewardGold").GetInt32(), Coins.Amount));
        Assert.Equal(gold + 2000, Player.Member.Gold);
        Assert.Equal(ServerErrorNo.NotEnoughGoods, ErrorNo(await Random()));
        // Enough for exactly two more draws at 20 each. The test relies on the rewards coming in a
        // known order: gold, love, then the chicken.
        Coins.Amount = 40;
        await Random(); // love
        JsonElement chicken = await Random();
        Assert.Equal((10001, 1), (chicken.GetProperty("RewardNo").GetInt32(), chicken.GetProperty("RewardAmount").GetInt32()));
        Assert.Equal(chicken.GetProperty("RewardInventoryID").GetInt32(), Player.Farm.Inventory.Single(i => i.ProductNo == 10001).InventoryID);
    }

    [Fact]
    public async Task The_season_counts_down_on_the_clock_renews_its_missions_daily_and_refuses_claims_once_over()
    {
        // Reads the season block as its protocol type, since both of its countdowns are compared
        // below.
        SeasonPassMemberInfo Season(JsonElement reply) => ProtocolJson.Deserialize<SeasonPassMemberInfo>(reply.GetProperty("MemberSeasonPassData").GetRawText())!;
        // Mission 1 is claimed first so that the renewal has something to reset.
        await Mission(1, PlayerProgress.NormalMission);
        SeasonPassMemberInfo start = Season(await Take());
        _clock.Set(Moment + 3_600_000);
        SeasonPassMemberInfo later = Season(await Take());
        Assert.Equal((start.SeasonEndInterval - 3600, start.Interval - 3600), (later.SeasonEndInterval, later.Interval));

        // Set counts from Moment, so the hour that has passed is not added to this offset. The
        // long factor prevents an int overflow.
        _clock.Set(Moment + (start.Interval + 10) * 1000L); // past the renewal: every mission starts again
        JsonElement renewed = await Take();
        JsonElement mission = renewed.GetProperty("SeasonPassMissionData").EnumerateArray().Single(m => m.GetProperty("SeasonMissionNo").GetInt32() == 1);
        Assert.Equal((0, 0, 0), (mission.GetProperty("ActionCount").GetInt32(), mission.GetProperty("Complete").GetInt32(), mission.GetProperty("GetReward").GetInt32()));
        // The next interval runs from the moment the renewal was due and not from this request, so
        // 10 seconds of it are already gone.
        Assert.Equal(PlayerProgress.MissionRenewSeconds - 10, Season(renewed).Interval);

        _clock.Set(Moment + (start.SeasonEndInterval + 1) * 1000L);
        // One second past the end the countdown stays at 0 and does not go negative.
        Assert.Equal(0, Season(await Take()).SeasonEndInterval);
        // Step 1 is free and was never claimed in this test, so only the season's end can be the
        // reason for the refusal.
        Assert.Equal(SeasonNotRunning, ErrorNo(await Step(1, 0)));
    }
}
