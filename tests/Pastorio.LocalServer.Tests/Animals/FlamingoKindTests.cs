/*
 * Follows one exchange at the flamingo through its phases: a target is chosen, its materials are
 * gathered, the exchange runs, and the finished animal is collected. A request made in the wrong
 * phase gets WrongPhase, and the tests check this at the borders between phases. StartSilverHorse
 * brings a test to the running phase, and the manual clock takes it from there. Replies are read
 * through Info and Offers, while holdings and gold are read from the live Player. The event list
 * runs on a countdown of its own.
 */
using System.Text.Json;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Tests.Animals;

/// <summary>The flamingo's kinds on a manual clock: the event list and its renewals, choosing and cancelling, buying materials, the exchange and its end, and the collection.</summary>
public sealed class FlamingoKindTests : ClockedSignedInServer
{
    private const int SilverHorse = 10102, Chicken = 10001, Stand = 20205, Pig = 10004;
    /// <summary>
    /// T is inferred from the request, which keeps the callers short. The protocol value is not
    /// tied to the request type, so the compiler does not notice a wrong pair.
    /// </summary>
    private Task<JsonElement> Call<T>(RequestParam<T> request, eProtocol kind) where T : ResponseParam => _client.CallAsync(request, kind);

    private Task<JsonElement> List() => Call(new Request_GetFlamingoList(), eProtocol.GetFlamingoList);

    /// <summary>
    /// Product 0 cancels the current choice instead of making one.
    /// </summary>
    private Task<JsonElement> Choose(int productNo) => Call(new Request_ChangeFlamingoProduct { ProductNo = productNo }, eProtocol.ChangeFlamingoProduct);

    private Task<JsonElement> Buy(int productNo, int amount) => Call(new Request_BuyProductAtFlamingo { ProductNo = productNo, ProductAmount = amount }, eProtocol.BuyProductAtFlamingo);

    /// <summary>
    /// Reads one number of FlamingoInfo. RemainExchangeSecond is -1 before an exchange starts,
    /// positive while it runs, and 0 once it is finished and waits to be collected.
    /// </summary>
    private static int Info(JsonElement reply, string field) => reply.GetProperty("FlamingoInfo").GetProperty(field).GetInt32();

    private static int[] Offers(JsonElement reply) => [.. reply.GetProperty("FlamingoProductList").EnumerateArray().Select(p => p.GetProperty("ProductNo").GetInt32())];

    /// <summary>
    /// Sums over the entries, so it gives 0 when nothing of the product is held. The lock keeps the
    /// list from changing while it is read.
    /// </summary>
    private int Held(int productNo)
    {
        lock (Player.Farm.Lock) return Player.Farm.Inventory.Where(e => e.ProductNo == productNo).Sum(e => e.Amount);
    }

    /// <summary>The Silver Horse chosen with its materials bought (two chickens into the storage, a flower stand into the inventory) and its exchange started.</summary>
    private async Task<JsonElement> StartSilverHorse()
    {
        // Needs a player with no target chosen and room for chickens in the flamingo storage.
        Assert.Equal(0, ErrorNo(await Choose(SilverHorse)));
        // Trying without the materials must fail yet keep the choice, since the purchases and the
        // second try below build on it.
        Assert.Equal(FlamingoErrorNo.MissingMaterial, ErrorNo(await Call(new Request_FlamingoExchange(), eProtocol.FlamingoExchange)));
        Assert.Equal(0, ErrorNo(await Buy(Chicken, 2)));
        JsonElement building = await Buy(Stand, 1);
        Assert.Equal((Stand, 1), (building.GetProperty("ProcessData").GetProperty("InventoryProductNo").GetInt32(), building.GetProperty("ProcessData").GetProperty("InventoryProductAmount").GetInt32()));
        // The reply is handed back unchecked; a caller that depends on the start must look at its
        // ErrorNo.
        return await Call(new Request_FlamingoExchange(), eProtocol.FlamingoExchange);
    }

    [Fact]
    public async Task The_event_list_renews_when_its_time_runs_out_and_early_for_three_bells_or_an_advert()
    {
        JsonElement first = await List();
        Assert.Equal([SilverHorse, 10101, Pig], Offers(first));
        Assert.Equal(FlamingoHandlers.RenewSeconds, Info(first, "RemainUpdateSecond"));
        _clock.Advance(TimeSpan.FromSeconds(100));
        Assert.Equal(FlamingoHandlers.RenewSeconds - 100, Info(await List(), "RemainUpdateSecond"));
        // Together with the 100 seconds above this is exactly RenewSeconds, and the next selection
        // is already there at zero.
        _clock.Advance(TimeSpan.FromSeconds(FlamingoHandlers.RenewSeconds - 100));
        Assert.Equal(new[] { 10007, 10103, 10104 }, Offers(await List())); // run out: the next selection

        int cash = Player.Member.Cash;
        JsonElement paid = await Call(new Request_UseCashFlamingoProductList(), eProtocol.UseCashFlamingoProductList);
        Assert.Equal((0, cash - 3), (ErrorNo(paid), paid.GetProperty("MemberData").GetProperty("Cash").GetInt32()));
        // The selections come round again: after the second one the first returns, and the advert
        // then brings the second once more.
        Assert.Equal([SilverHorse, 10101, Pig], Offers(paid));
        JsonElement watched = await Call(new Request_AdChanceFlamingoProductList(), eProtocol.AdChanceFlamingoProductList);
        Assert.Equal([10007, 10103, 10104], Offers(watched));
        Assert.Equal(1, Player.Shop.AdChances.Single(c => c.ActionType == FlamingoHandlers.RenewAdvert).ActionCount);

        // One free and one paid bell make two, one short of the price of three.
        Player.Member.Cash_Free = Player.Member.Cash_Paid = 1;
        Assert.Equal(ServerErrorNo.NotEnoughGoods, ErrorNo(await Call(new Request_UseCashFlamingoProductList(), eProtocol.UseCashFlamingoProductList)));
    }

    [Fact]
    public async Task A_chosen_target_cancels_only_before_its_exchange_and_a_second_choice_is_refused()
    {
        Assert.Equal(FlamingoErrorNo.WrongPhase, ErrorNo(await Choose(0))); // nothing chosen
        JsonElement chosen = await Choose(SilverHorse);
        Assert.Equal((SilverHorse, -1), (Info(chosen, "ProductNo"), Info(chosen, "RemainExchangeSecond")));
        // The pig is on the list, so it is refused only because the horse is already chosen.
        Assert.Equal(FlamingoErrorNo.WrongPhase, ErrorNo(await Choose(Pig)));
        Assert.Equal(0, Info(await Choose(0), "ProductNo"));
        // Asked while nothing is chosen, so the refusal concerns the product and not the phase.
        Assert.Equal(ServerErrorNo.UnknownProduct, ErrorNo(await Choose(10003))); // neither offered nor in the table

        Assert.Equal(0, ErrorNo(await StartSilverHorse()));
        Assert.Equal(FlamingoErrorNo.WrongPhase, ErrorNo(await Choose(0))); // a running exchange is never thrown away
        Assert.Equal(SilverHorse, Player.Shop.Flamingo!.ProductNo);
    }

    [Fact]
    public async Task The_exchange_takes_every_material_counts_down_and_pays_the_animal_once_finished()
    {
        // Emptied so that the check for an empty storage below sees only what the exchange does to
        // the chickens.
        Player.Shop.FlamingoStorage.Clear(); // a new player keeps two kinds there
        long gold = Player.Member.Gold;
        JsonElement started = await StartSilverHorse();
        Assert.Equal(0, ErrorNo(started));
        Assert.Equal(FlamingoHandlers.ExchangeSeconds, Info(started, "RemainExchangeSecond"));
        // 200 for two chickens, 300 for the stand and 1000 taken by the exchange itself, 1500 in
        // all.
        Assert.Equal(gold - 200 - 300 - 1000, Player.Member.Gold);           // two chickens, the stand, and the gold material
        Assert.Empty(started.GetProperty("FlamingoAnimalStorage").EnumerateArray()); // the chickens came from the storage
        Assert.Equal(0, Held(Stand));
        Assert.Equal(FlamingoErrorNo.WrongPhase, ErrorNo(await Call(new Request_RewardFlamingo(), eProtocol.RewardFlamingo)));

        _clock.Advance(TimeSpan.FromSeconds(FlamingoHandlers.ExchangeSeconds - 1));
        Assert.Equal(1, Info(await List(), "RemainExchangeSecond"));
        _clock.Advance(TimeSpan.FromSeconds(1));
        // The countdown stops at 0 and the animal is kept until it is collected; the time running
        // out does not pay it out.
        Assert.Equal(0, Info(await List(), "RemainExchangeSecond"));
        // A finished exchange has nothing left to shorten, so no bells may be taken for it.
        Assert.Equal(FlamingoErrorNo.WrongPhase, ErrorNo(await Call(new Request_UseCashFlamingoExchange(), eProtocol.UseCashFlamingoExchange)));

        // Counted beforehand, so the check holds even if the player already owns a Silver Horse.
        int horses = Held(SilverHorse);
        JsonElement collected = await Call(new Request_RewardFlamingo(), eProtocol.RewardFlamingo);
        Assert.Equal((SilverHorse, 1), (collected.GetProperty("ProductNo").GetInt32(), collected.GetProperty("Amount").GetInt32()));
        Assert.Equal(horses + 1, Held(SilverHorse));
        Assert.Equal(0, Info(collected, "ProductNo"));
        // Collecting clears the target, so a repeated request cannot pay a second animal.
        Assert.Equal(FlamingoErrorNo.WrongPhase, ErrorNo(await Call(new Request_RewardFlamingo(), eProtocol.RewardFlamingo)));
    }

    /// <summary>
    /// The exchange lasts 1800 seconds. After 1 second, 1799 / 60 gives 29 whole minutes, plus one
    /// is 30. With 60 seconds left it is 1 + 1 = 2, and with 59 it is 0 + 1 = 1.
    /// </summary>
    [Theory]
    [InlineData(1, 30)]     // 1799 s left: a bell for each whole minute, plus one
    [InlineData(1740, 2)]   // 60 s left
    [InlineData(1741, 1)]   // 59 s left
    public async Task Finishing_now_costs_the_bells_of_the_time_left_and_ends_the_countdown(int waited, int price)
    {
        // Enough bells for the dearest row, which costs 30. The total is set again from its two
        // parts so that they agree.
        Player.Member.Cash_Free = 100;
        Player.Member.Cash = Player.Member.Cash_Free + Player.Member.Cash_Paid;
        await StartSilverHorse();
        _clock.Advance(TimeSpan.FromSeconds(waited));
        // Read after the start, so the difference is the price of finishing alone.
        int cash = Player.Member.Cash;

        JsonElement done = await Call(new Request_UseCashFlamingoExchange(), eProtocol.UseCashFlamingoExchange);
        Assert.Equal((0, 0, cash - price), (ErrorNo(done), Info(done, "RemainExchangeSecond"), Player.Member.Cash));
    }

    [Fact]
    public async Task An_advert_ends_a_running_exchange_and_counts_its_chance()
    {
        Assert.Equal(FlamingoErrorNo.WrongPhase, ErrorNo(await Call(new Request_AdChanceFlamingoExchange(), eProtocol.AdChanceFlamingoExchange)));
        await StartSilverHorse();
        JsonElement done = await Call(new Request_AdChanceFlamingoExchange(), eProtocol.AdChanceFlamingoExchange);
        Assert.Equal((0, 0), (ErrorNo(done), Info(done, "RemainExchangeSecond")));
        // The count is 1 and not 2: the advert refused above, with no exchange running, used up no
        // chance.
        Assert.Equal(1, Player.Shop.AdChances.Single(c => c.ActionType == FlamingoHandlers.FinishAdvert).ActionCount);
    }

    [Fact]
    public async Task A_bought_animal_of_a_new_kind_needs_a_free_storage_slot()
    {
        Player.Shop.FlamingoStorage.Clear(); // a new player keeps two kinds there
        Player.Member.MaxGoldFlamingoStorage = 1;
        // Slots bought with cash count as well, so both limits are set to leave exactly one.
        Player.Member.MaxCashFlamingoStorage = 0;
        Assert.Equal(0, ErrorNo(await Buy(Chicken, 1)));
        Assert.Equal(0, ErrorNo(await Buy(Chicken, 1))); // the kind is kept already
        Assert.Equal(FlamingoErrorNo.StorageFull, ErrorNo(await Buy(10002, 1)));
        Assert.Equal([(Chicken, 2)], Player.Shop.FlamingoStorage.Select(s => (s.AnimalNo, s.Amount)));
        // The storage is still full here, yet the answer is NotOnSale: what is sold is decided
        // before the room for it.
        Assert.Equal(ShopBuyErrorNo.NotOnSale, ErrorNo(await Buy(10103, 1))); // not in the shop list
    }
}
