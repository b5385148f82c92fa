/*
 * Drives the love-conversion popup from taps to server reply. The constructor logs a resident in
 * and copies town and advert-chance replies into the client's singletons, since Open only opens
 * the popup. Tests then tap cells found by Cell, run networked steps through Settle and compare
 * the screen and client state with the server's own player record. Popups in between are not
 * tapped: a test takes the data they were opened with and invokes the button's action itself.
 */
using Pastorio.Game.Tests.Net;
using Pastorio.Game.Tests.Platform;
using Pastorio.Game.Tests.World;
using Pastorio.Modules;
using static Pastorio.State.Adverts.ADRewardInfo;
using TownState = Pastorio.State.Towns.Town;

namespace Pastorio.Game.Tests.UI.Town;

/// <summary>
/// The love conversion on the starter farm of a Sunny Hill resident (three conversions left; Daisy, Clover
/// and Pip at full love, Hazel and Pepper not), against the local server, with the stand-in advert SDK
/// playing adverts at once.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class TownConvertLoveTests : IDisposable
{
    private readonly ServerClock _clock = new();
    private readonly RoadHarness _road;
    private readonly StandInModules _modules;

    public TownConvertLoveTests()
    {
        // The clock gets its fixed time before the harness takes it, so login and the town fetch
        // below already run on that time rather than on the machine's.
        _clock.Set(1_800_000_000_000);
        _road = new RoadHarness(new LocalServerOptions { Clock = _clock, StarterTown = StarterTownRole.Resident },
            eUIType.Popup_Select_Goods, eUIType.Popup_Question, eUIType.Popup_Use_AD, eUIType.Popup_Alert, eUIType.MainMenu_New, eUIType.Town_Board, eUIType.Town_Log);
        StarterField.Build(_road.Host);
        _modules = StandInModules.Install(_road.Host, new StandInOptions { AdvertMode = AdvertModes.Immediate }, new ScriptedViews());
        _road.LoginAs("converter");
        CharInfo.Instance.SetVisitUserNo(CharInfo.Instance._Status.UserNo);
        var town = _road.Call<Response_GetTown>(new Request_GetTown())!;
        Town.Update(town.TownInfo, town.ResidentInfo);
        GameInfo.Instance!._ADChance.Init(_road.Call<Response_GetADProgramChance>(new Request_GetADProgramChance())!.MemberADChance);
        RewardedAdManager.Instance!.Init();
        _road.Run(0.2f);
        // Setup has itself fetched the town and the advert chances; clearing the log keeps those
        // requests out of what a test counts.
        _road.Server.ClearReceivedRequests();
    }

    public void Dispose()
    {
        // The modules were installed on the harness's host, so they go first, in the reverse order
        // of construction.
        _modules.Dispose();
        _road.Dispose();
    }

    private static TownState Town => GameInfo.Instance!._Town;

    private static int Id(string name) => StarterField.AnimalId(name);

    /// <summary>
    /// The server's own record of the logged-in player, looked up afresh on each access; comparing
    /// it with CharInfo shows whether client and server agree after a conversion.
    /// </summary>
    private PlayerState Server => _road.Server.Players.FindByUserNo(CharInfo.Instance._Status.UserNo)!;

    private UITownConvertLove Open()
    {
        _road.UI.OpenPopup(eUIType.Town_Convert_Love);
        _road.Run(0.1f);
        return Assert.IsType<UITownConvertLove>(_road.UI.GetUI(eUIType.Town_Convert_Love));
    }

    /// <summary>
    /// Inactive cells stay in _items, so only active ones are searched. Single makes the test fail
    /// when the animal is not shown, or is shown twice.
    /// </summary>
    private static UIWrapTownConvertLoveItem Cell(UITownConvertLove screen, string name) =>
        screen._contents!._items.Single(c => c.GameObject.ActiveSelf && c._animal?._ProductID == Id(name));

    /// <summary>
    /// Marks the length of the request log, runs the step, lets frames and pending replies finish,
    /// and returns the kinds logged past the mark in order of arrival. The step must not clear the
    /// log, or the mark would skip new entries.
    /// </summary>
    private List<eProtocol> Settle(Action step)
    {
        int from = _road.Server.ReceivedRequests.Count;
        step();
        _road.Run(0.3f);
        _road.StepUntilIdle();
        _road.Run(0.1f);
        return [.. _road.Server.ReceivedRequests.Skip(from).Select(r => r.Kind)];
    }

    /// <summary>
    /// Keeps the order of picking, which the tap cases compare, and turns product ids back into
    /// names through the starter profile.
    /// </summary>
    private static List<string> Selected(UITownConvertLove screen) =>
        [.. screen._selectList.Select(a => a._ProductID).Select(id => StarterField.Profile().Animals.Single(x => x.AnimalID == id).AnimalName!)];

    [Fact]
    public void The_grid_shows_the_full_love_animals_of_a_kind_that_converts_and_nothing_picked_leaves_convert_off_at_0_gold()
    {
        UITownConvertLove screen = Open();

        Assert.Equal(["Daisy", "Clover", "Pip"], screen._list.Select(a => StarterField.Profile().Animals.Single(x => x.AnimalID == a._ProductID).AnimalName));
        Assert.Equal(3, screen._contents!._items.Count(c => c.GameObject.ActiveSelf));
        Assert.False(screen._contents._convert._button!.IsEnabled);
        Assert.Equal("0", screen._contents._convert._label!.Text);
        Assert.Equal("Conversions left: 3/10", screen._contents._count!.Text);
        Assert.Equal("Farm", screen._contents._mapType!.Text);
    }

    [Fact]
    public void A_map_without_convertible_animals_shows_two_hidden_cells()
    {
        foreach (UnitAnimal animal in UnitManager.Instance!.GetAnimalList()) animal._AnimalInfo._Happiness = 1;

        UITownConvertLove screen = Open();

        Assert.Empty(screen._list);
        // Even for an empty list the index range spans two rows, 0 and 1, so the grid looks empty
        // because its cells are inactive, not because they are missing.
        Assert.Equal((0, 1), (screen._wrapContent!.MinIndex, screen._wrapContent.MaxIndex));
        Assert.All(screen._contents!._items, c => Assert.False(c.GameObject.ActiveSelf));
    }

    /// <summary>
    /// A tap on an unpicked animal counts only while a conversion is free. With 2 left, Daisy and
    /// Pip fill the selection, the second tap on Daisy drops her, and Clover takes the freed place:
    /// Pip, Clover. With 1 left, Pip is refused and does not replace Daisy.
    /// </summary>
    public static TheoryData<int, string[], string[]> TapCases => new()
    {
        // conversions left, the animals tapped in turn → the selection
        { 0, ["Daisy"], [] },
        { 1, ["Daisy", "Pip"], ["Daisy"] },
        { 1, ["Daisy", "Daisy", "Pip"], ["Pip"] },
        { 3, ["Daisy", "Pip", "Clover"], ["Daisy", "Pip", "Clover"] },
        { 2, ["Daisy", "Pip", "Daisy", "Clover"], ["Pip", "Clover"] },
    };

    [Theory]
    [MemberData(nameof(TapCases))]
    public void The_selection_never_goes_above_the_conversions_left_and_a_picked_animal_always_drops(int left, string[] taps, string[] selected)
    {
        // Set before the screen opens, so that its limit and its count label start from the case's
        // value.
        Town.GetTownInfo()!.LoveConvertCount = left;
        UITownConvertLove screen = Open();

        foreach (string name in taps) Cell(screen, name)._contents._button!.Click();

        Assert.Equal(selected, Selected(screen));
        Assert.All(screen._contents!._items.Where(c => c.GameObject.ActiveSelf),
            c => Assert.Equal(selected.Any(n => Id(n) == c._animal!._ProductID), c._contents._select!.ActiveSelf));
        Assert.Equal(selected.Length > 0, screen._contents._convert._button!.IsEnabled);
        // Picked animals already count as used: with 2 left and Pip and Clover picked, the label
        // reads 0/10 though nothing has been sent.
        Assert.Equal("Conversions left: " + (left - selected.Length) + "/10", screen._contents._count!.Text);
    }

    [Fact]
    public void The_price_sums_the_picked_rows_and_turns_red_when_the_gold_is_short()
    {
        UITownConvertLove screen = Open();
        Cell(screen, "Daisy")._contents._button!.Click();
        Cell(screen, "Pip")._contents._button!.Click();

        Assert.Equal(("+70", "+45", "700"), (screen._contents!._townScore._label!.Text, screen._contents._exp._label!.Text, screen._contents._convert._label!.Text));
        // One gold below the price of 700. The field is written directly, so the test calls
        // SetConvertPrice itself to have the label redrawn.
        CharInfo.Instance._Goods.Gold = 699;
        screen.SetConvertPrice();
        Assert.Equal("[c][bb3612]700[-][/c]", screen._contents._convert._label.Text);
    }

    [Fact]
    public void Converting_two_animals_charges_the_gold_drops_them_from_the_grid_changes_their_HUDs_and_flies_out_the_reply()
    {
        // the client's own rows differ from the server's, so the fly-out shows whose amounts it carries
        var rows = DBTableData.GetTable<Pastorio.Data.DataTable.AnimalLoveConvertData>();
        // With each client row at 1, a fly-out summed from the table would show 2 for two animals,
        // not the 700, 70 and 45 of the reply.
        foreach (int kind in new[] { 10001, 10002 }) (rows.GetData(kind)!.RewardExp, rows.GetData(kind)!.RewardTownScore, rows.GetData(kind)!.NeedGold) = (1, 1, 1);
        UITownConvertLove screen = Open();
        UnitAnimal daisy = UnitManager.Instance!.FindAnimal(Id("Daisy"))!;
        daisy._AnimalInfo._GrowthInterval = 600; // growing, so her full love shows as the heart
        daisy.ChangeHud();
        Assert.Equal(eHudType.lovefull, daisy.GetShownHudInfo()?._hudType);
        Cell(screen, "Daisy")._contents._button!.Click();
        Cell(screen, "Pip")._contents._button!.Click();
        long gold = Server.Member.Gold;

        screen.OnClickConvert();
        var choice = Assert.IsType<UIPopupSelectGoodsData>(ScreenProbe.GetOpenData(eUIType.Popup_Select_Goods));
        // The offer is priced from the client's changed rows, 1 + 1 = 2, while the server below
        // still takes 700. Cash is not offered, so only the gold button, _button2, applies.
        Assert.Equal((GoodsBase.NotOffered, 2), (choice._goods!._cash, choice._goods._gold));
        Assert.Equal([eProtocol.LoveConvert], Settle(() => choice._button2!._action!(choice)));

        Assert.Equal(gold - 700, Server.Member.Gold);
        Assert.Equal(gold - 700, CharInfo.Instance._Goods.Gold);
        Assert.Equal((0, 0), (daisy._AnimalInfo._Happiness, UnitManager.Instance.FindAnimal(Id("Pip"))!._AnimalInfo._Happiness));
        Assert.False(daisy.IsMaxLove());
        Assert.NotEqual(eHudType.lovefull, daisy.GetShownHudInfo()?._hudType);
        Assert.Equal(["Clover"], screen._list.Select(a => StarterField.Profile().Animals.Single(x => x.AnimalID == a._ProductID).AnimalName));
        Assert.Empty(screen._selectList);
        // Three conversions less the two used. The selection is empty again, so nothing more is
        // subtracted.
        Assert.Equal("Conversions left: 1/10", screen._contents!._count!.Text);
        // The newest fly-out is the last in the list. Spent gold is carried as a negative amount,
        // next to the two gains.
        HudGoodsResult flown = HudManager.Instance!.FlyingGoods[^1]._HudInfo._goodsResult!;
        Assert.Equal((-700, 70, 45), (flown._gold, flown._townScore, flown._exp));
    }

    [Fact]
    public void One_more_conversion_for_premium_currency_asks_first_and_keeps_the_selection()
    {
        UITownConvertLove screen = Open();
        Cell(screen, "Clover")._contents._button!.Click();
        int cash = Server.Member.Cash;

        screen.OnClickBuyConvertCount();
        var choice = Assert.IsType<UIPopupSelectGoodsData>(ScreenProbe.GetOpenData(eUIType.Popup_Select_Goods));
        Assert.Equal((5, GoodsBase.NotOffered, GoodsBase.NotOffered), (choice._goods!._cash, choice._goods._gold, choice._goods._goldLimitLv));
        // Choosing cash only opens the question, so no request may go out yet; the purchase is
        // sent by the question's OK action.
        Assert.Empty(Settle(() => choice._button1!._action!(choice)));
        var question = Assert.IsType<UIPopupQuestionData>(ScreenProbe.GetOpenData(eUIType.Popup_Question));
        Assert.Equal([eProtocol.UseCashLoveConvert], Settle(() => question._okButton!._action!(question)));

        Assert.Equal(cash - 5, Server.Member.Cash);
        Assert.Equal(["Clover"], Selected(screen));
        // 3 left + 1 bought − 1 for Clover, who is still picked, gives 3 again.
        Assert.Equal("Conversions left: 3/10", screen._contents!._count!.Text);
    }

    [Fact]
    public void An_advert_watched_to_the_end_earns_a_conversion_through_the_advert_offer()
    {
        UITownConvertLove screen = Open();
        Assert.True(screen._contents!._buyConvertCount!._ad!.ActiveSelf);

        screen._contents._buyConvertCount.OnClickAD();
        var offer = Assert.IsType<UIPopupADChanceData>(ScreenProbe.GetOpenData(eUIType.Popup_Use_AD));
        Assert.Equal(ADChance.eADType.Town_Love_Convert, offer._type);
        screen.OnPlayAD(offer);
        // The advert has to play to its end before the reward request goes out, so frames run
        // longer here than in Settle.
        _road.Run(2.5f);
        _road.StepUntilIdle();

        Assert.Contains(eProtocol.AdChanceLoveConvert, _road.Kinds);
        Assert.Equal("Conversions left: 4/10", screen._contents._count!.Text);
        Assert.Equal(1, GameInfo.Instance!._ADChance.GetInfo(ADChance.eADType.Town_Love_Convert)!.ActionCount);
    }

    [Theory]
    [InlineData(eResult.Close)]
    [InlineData(eResult.FailToLoad)]
    [InlineData(eResult.FailToShow)]
    public void An_advert_not_watched_to_the_end_sends_nothing(eResult result)
    {
        UITownConvertLove screen = Open();

        // The reward number is the right one for this screen, so the result alone decides that
        // nothing is sent.
        Assert.Empty(Settle(() => screen.OnCompleteAD(new ADRewardInfo { _rewardNo = (int)ADChance.eADType.Town_Love_Convert, _result = result })));
        Assert.Equal("Conversions left: 3/10", screen._contents!._count!.Text);
    }
}
