/*
 * Exercises the piggy-bank home both on hand-made bank replies and in a full run against the local
 * server. SetUp writes the player's level flag, slots and cash, parks the reply in
 * ResponseDataContainer and only then calls the screen's Setup, which takes the reply from there.
 * Jars lists the visible jars from left to right, and Confirm presses the main button of an open
 * popup. The header shows the first slot, so the list holds the second slot onwards and then the
 * purchase jar.
 */
using Pastorio.Game.Tests.Data;
using Pastorio.Game.Tests.Net;
using Pastorio.Game.Tests.World;

namespace Pastorio.Game.Tests.UI.Buildings;

/// <summary>
/// The piggy-bank home, set up directly from a parked bank reply: its state from the top-level flag and the
/// slots bought, the percentages and gauges (a slot without room counting as empty), the list ending with the
/// full purchase jar, the purchase refusals and question, and a whole run against the local server that buys a
/// slot, breaks the piggies and closes, forgetting the parked reply.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class QuibHouseTests : IDisposable
{
    private const int HomeNo = 20001, HomeId = 903;

    private readonly RoadHarness _road = new(null, eUIType.Popup_Alert, eUIType.Popup_Question);
    private readonly FieldUnitsFixture _field;

    public QuibHouseTests()
    {
        _road.LoginAs("saver");
        _field = new FieldUnitsFixture(_road);
        GameInfo.Instance!.Init();
        (int Key, int Type, string Text)[] texts =
        [
            (1, 0, "Not Enough"), (2, 0, "Confirm"), (3, 0, "Purchase Complete"),
            (42, 0, "Break the Piggies"), (42, 1, "Take the {0} experience?"), (44, 0, "Piggy Bank"),
        ];
        // The tuples put the key first but Language takes the type before the key, so the two swap
        // places here. The file has to be written before LoadTextData reads it.
        DataFolders.WriteResource("Text/Language_en", DataFolders.Texts(Array.ConvertAll(texts, t => new Language((int)eTextCategory.Popup, t.Type, t.Key, 0, 0, 0, 0, t.Text))));
        TextData.LoadTextData(eLanguageType.en);
        // The sample's piggy slot rows, as the client's design tables hold them.
        DBTableData.GetTable<DataTable.CashShop>().ReplaceRows(
        [
            new DataForm.CashShop { ProductNo = 60701, Type = 1077, Value = 1, BuyCash = 30, LimitLv = 1 },
            new DataForm.CashShop { ProductNo = 60702, Type = 1077, Value = 2, BuyCash = 40, LimitLv = 1 },
            new DataForm.CashShop { ProductNo = 60703, Type = 1077, Value = 3, BuyCash = 50, LimitLv = 1 },
            new DataForm.CashShop { ProductNo = 60704, Type = 1077, Value = 4, BuyCash = 60, LimitLv = 1 },
        ]);
        int me = CharInfo.Instance._Status.UserNo;
        CharInfo.Instance.SetVisitInfo(me, eMapType.Farm);
        CharInfo.Instance.SetVisitUserNo(me);
    }

    public void Dispose()
    {
        _field.Dispose();
        _road.Dispose();
    }

    /// <summary>
    /// Slots are numbered from 1 and only the first is the default. One maxExp serves as the room
    /// of each slot, and a call without exp values gives a bank with no slots.
    /// </summary>
    private static Response_GetPiggyBank Reply(int maxExp, params int[] exp) => new()
    {
        SlotInfo = [.. exp.Select((e, i) => new PiggyExpSlotInfo { PiggyID = i + 1, Exp = e, IsDefault = i == 0 ? 1 : 0 })],
        BankInfo = new PiggyBankInfo { SaveRate = 100, MaxExp = maxExp },
    };

    /// <summary>The screen built from its template and set up as its opener would: the bank reply parked, the home's id given.</summary>
    private UIQuibHouse SetUp(Response_GetPiggyBank? parked, int maxLv = 0, int? slots = null, int cash = 50)
    {
        CharInfo.Instance._Status.MaxLv = maxLv;
        // An explicit slot count wins, then the number of slots in the reply, then 0. Tests can
        // thus set the count apart from the reply.
        CharInfo.Instance._Storage.PiggyExpBankStorage = slots ?? parked?.SlotInfo?.Count ?? 0;
        CharInfo.Instance._Goods.Cash_Free = cash;
        CharInfo.Instance._Goods.Cash_Paid = 0;
        // Must come before Setup, which is given only the product number and the home's id.
        if (parked is not null) ResponseDataContainer.Instance!.AddData(eProtocol.GetPiggyExpBank, parked);
        _field.Units.CreateBuilding(WorldFixture.Building(HomeId, HomeNo, 5, 5));
        GameObject go = QuibHouseTemplates.BuildQuibHouse();
        go.Transform.SetParent(UIManager.Instance.UIPool?.Transform, false);
        UIQuibHouse screen = go.GetComponent<UIQuibHouse>()!;
        screen.Setup(eUIType.None, new UIPopupProductInfoData { _productNo = HomeNo, _productID = HomeId });
        _road.Run(0.1f);
        return screen;
    }

    /// <summary>
    /// The component search gives no promise of screen order, so the jars are sorted by X; tests
    /// rely on the purchase jar coming last. Inactive ones are collected too and then dropped.
    /// </summary>
    private static List<UIWrapPiggyBankItem> Jars(UIQuibHouse screen)
    {
        var jars = new List<UIWrapPiggyBankItem>();
        screen._wrapContent!.GameObject.GetComponentsInChildren(jars, true);
        return [.. jars.Where(j => j.GameObject.ActiveSelf).OrderBy(j => j.Transform.LocalPosition.X)];
    }

    private static UIBaseData? Opened(eUIType kind) => ScreenProbe.GetOpenData(kind);

    /// <summary>
    /// Any positive slot count means in use, whatever the flag. With exactly 0 slots the flag
    /// decides between not bought and cannot buy, and -1 cannot buy even with the flag set.
    /// </summary>
    [Theory]
    [InlineData(1, 0, UIQuibHouse.ePiggyState.Piggy_Bank_Not_Buy)]
    [InlineData(0, 0, UIQuibHouse.ePiggyState.Piggy_Bank_Cant_Buy)]
    [InlineData(1, -1, UIQuibHouse.ePiggyState.Piggy_Bank_Cant_Buy)]
    [InlineData(0, -1, UIQuibHouse.ePiggyState.Piggy_Bank_Cant_Buy)]
    [InlineData(0, 1, UIQuibHouse.ePiggyState.Piggy_Bank_Use)]
    [InlineData(1, 3, UIQuibHouse.ePiggyState.Piggy_Bank_Use)]
    public void The_state_follows_the_top_level_flag_and_the_slots_bought(int maxLv, int slots, UIQuibHouse.ePiggyState state) =>
        Assert.Equal(state, UIQuibHouse.GetPiggyState(maxLv, slots));

    /// <summary>
    /// 1 of 800 is 0.125, which goes down to 0.12, while 3 of 800 is 0.375, which goes up to 0.38;
    /// rounding halves upwards would give 0.13 for the first. More than the room stops at 100.
    /// </summary>
    [Theory]
    [InlineData(400, 1000, 40d)]
    [InlineData(1000, 1000, 100d)]
    [InlineData(1500, 1000, 100d)]
    [InlineData(1, 3, 33.33d)]
    [InlineData(1, 800, 0.12d)]   // 0.125: the half goes to the even digit
    [InlineData(3, 800, 0.38d)]   // 0.375
    [InlineData(400, 0, 0d)]      // a slot without room counts as empty
    public void Percentages_round_to_two_decimals_halves_to_even(int exp, int maxExp, double percent) =>
        Assert.Equal(percent, UIQuibHouse.GetPercent(exp, maxExp));

    [Fact]
    public void The_header_shows_its_slot_and_the_totals_and_the_list_ends_with_the_full_purchase_jar()
    {
        UIQuibHouse screen = SetUp(Reply(1000, 400, 1000, 250));
        UIQuibHouse_Contents c = screen._contents;
        Assert.Equal((true, false), (c._enablePiggy!.ActiveSelf, c._disablePiggy!.ActiveSelf));
        Assert.Equal(("40%", 0.4f), (c._percent!.Text, c._piggyPercent!._fore!.FillAmount));
        // The saved total is 400 + 1,000 + 250 = 1,650. The second label is the room left, not the
        // whole room: 3 x 1,000 - 1,650 = 1,350.
        Assert.Equal(("1,650", "1,350"), (c._saveExp!.Text, c._maxExp!.Text));
        Assert.True(c._useAllPiggy._button!.IsEnabled);

        List<UIWrapPiggyBankItem> jars = Jars(screen);
        // The purchase jar carries piggy id 0. Slot 1 is missing because the header shows it.
        Assert.Equal([2, 3, 0], jars.Select(j => j._piggyID));
        Assert.Equal(["1,000/1,000|100%", "250/1,000|25%"], jars.Take(2).Select(j => j._contents._saveExp!.Text + "|" + j._contents._percent!.Text));
        Assert.Equal([1f, 0.25f, 1f], jars.Select(j => j._contents._image!._fore!.FillAmount));
        // With three slots held the jar offers the fourth, priced at 60.
        Assert.Equal((false, true, "60"), (jars[2]._contents._usePiggy!.ActiveSelf, jars[2]._contents._buyPiggy!.ActiveSelf, jars[2]._contents._price!._label!.Text));
    }

    [Theory]
    [InlineData(false)] // no bank information in the reply
    [InlineData(true)]  // a slot room of 0
    public void A_bank_without_room_draws_empty_instead_of_failing(bool withInfo)
    {
        Response_GetPiggyBank reply = Reply(0, 400, 300);
        // Dropping the bank information must give the same result as a room of 0, so both cases
        // share the asserts below.
        if (!withInfo) reply.BankInfo = null;
        UIQuibHouse screen = SetUp(reply);
        Assert.Equal(("0%", 0f), (screen._contents._percent!.Text, screen._contents._piggyPercent!._fore!.FillAmount));
        // Here 700 is saved with no room, and the label stops at 0 instead of showing -700.
        Assert.Equal("0", screen._contents._maxExp!.Text);
        UIWrapPiggyBankItem jar = Jars(screen)[0]; // the first jar after the header's slot
        Assert.Equal(("300/0", "0%", 0f), (jar._contents._saveExp!.Text, jar._contents._percent!.Text, jar._contents._image!._fore!.FillAmount));
    }

    [Theory]
    [InlineData(new[] { 400, 1000 }, 50, "alert 44")]
    [InlineData(new[] { 1000, 1000 }, 50, "question")]
    [InlineData(new[] { 1000, 1000 }, 49, "not enough")] // the slot after two costs 50
    public void The_purchase_jar_asks_only_when_every_slot_is_full_and_the_price_is_held(int[] exp, int cash, string outcome)
    {
        UIQuibHouse screen = SetUp(Reply(1000, exp), cash: cash);
        // The last jar is the purchase jar. In the first case 50 cash would cover the price, but
        // slot 1 holds only 400 of 1,000, so the alert about full slots comes instead of the
        // question.
        Jars(screen)[^1]._contents._button!.Click();
        _road.Run(0.1f);
        UIBaseData? alert = Opened(eUIType.Popup_Alert), question = Opened(eUIType.Popup_Question);
        switch (outcome)
        {
            case "alert 44":
                Assert.Equal("Piggy Bank", alert?._title);
                Assert.Null(question);
                break;
            case "question":
                Assert.Equal("Confirm", question?._title);
                Assert.Null(alert);
                break;
            default:
                Assert.Equal("Not Enough", alert?._title);
                Assert.Null(question);
                break;
        }
        // Even when the question opens, nothing may be sent until it is confirmed.
        Assert.DoesNotContain(eProtocol.BuyCashProduct, _road.Kinds);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void Without_a_slot_the_first_one_is_sold_at_the_top_level_only(int maxLv, bool enabled)
    {
        // No slots in the reply and none in the player's storage, so the screen shows its disabled
        // side. The first slot's price of 30 appears in both cases, and only the button follows
        // the flag.
        UIQuibHouse screen = SetUp(Reply(1000), maxLv: maxLv, slots: 0);
        UIQuibHouse_Contents c = screen._contents;
        Assert.Equal((false, true), (c._enablePiggy!.ActiveSelf, c._disablePiggy!.ActiveSelf));
        Assert.Equal(("30", enabled), (c._buyPiggy._label!.Text, c._buyPiggy._button!.IsEnabled));
    }

    /// <summary>
    /// Waits for a popup, closes it and runs its button's action by hand. The data is taken while
    /// the popup is open because the action needs it afterwards, and closing comes first so that a
    /// popup opened by the action stays open for the caller.
    /// </summary>
    private void Confirm(eUIType kind)
    {
        _road.StepUntil(() => Opened(kind) is not null, kind.ToString());
        UIBaseData data = Opened(kind)!;
        UIPopupButton button = data is UIPopupQuestionData question ? question._okButton! : ((UIPopupAlertData)data)._button!;
        UIManager.Instance.ClosePopup(kind);
        button._action!(data);
        _road.StepUntilIdle();
    }

    [Fact]
    public void Against_the_server_a_slot_is_bought_the_piggies_broken_and_closing_forgets_the_parked_reply()
    {
        PlayerState server = _road.Server.Players.FindByUserNo(CharInfo.Instance._Status.UserNo)!;
        // The slot has to be full, or the purchase jar would answer with the alert instead of the
        // question. The list is changed under the farm's own lock because it is the server's
        // state.
        lock (server.Farm.Lock) server.Farm.PiggyExp.Add(1000); // the starter's one slot, full
        Response_GetPiggyBank? parked = null;
        // The callback only stores the reply, which arrives while the harness steps; reading it
        // before the harness is idle would find null.
        HttpManager.Instance!.Request(new Request_GetPiggyBank(), r => parked = r);
        _road.StepUntilIdle();
        Assert.NotNull(parked);
        CharInfo.Instance.UpdateCharInfo(parked.MemberData);
        // Level flag, slots and cash come from the server's own answer, so the client's checks and
        // the server's work from the same figures.
        UIQuibHouse screen = SetUp(parked, maxLv: parked.MemberData!.MaxLv, slots: parked.MemberData.MaxPiggyExpBankStorage, cash: parked.MemberData.Cash_Free);
        // The one slot sits in the header, which leaves just the purchase jar in the list.
        Assert.Equal([0], Jars(screen).Select(j => j._piggyID));

        Jars(screen)[0]._contents._button!.Click();
        Confirm(eUIType.Popup_Question);
        Assert.Equal("Purchase Complete", Opened(eUIType.Popup_Alert)?._title);
        Confirm(eUIType.Popup_Alert);
        Assert.Equal(2, server.Member.MaxPiggyExpBankStorage);
        Assert.Equal(2, CharInfo.Instance._Storage.PiggyExpBankStorage);
        // SkipWhile drops the login and the first bank request. What remains shows that buying is
        // followed by exactly one new bank request, which brings in the new slot.
        Assert.Equal([eProtocol.BuyCashProduct, eProtocol.GetPiggyExpBank], _road.Kinds.SkipWhile(k => k != eProtocol.BuyCashProduct));
        Assert.Equal([2, 0], Jars(screen).Select(j => j._piggyID)); // rebuilt from the fresh bank reply

        // Read before the break, as the asserts further down compare against them.
        long exp = server.Member.CurLvExp;
        int level = server.Member.Lv;
        screen._contents._useAllPiggy._button!.Click();
        // The full first slot gives 1,000 and the newly bought one nothing.
        Assert.Equal("Take the 1,000 experience?", Opened(eUIType.Popup_Question)!._message);
        Confirm(eUIType.Popup_Question);
        Assert.Contains(eProtocol.BreakPiggyAll, _road.Kinds);
        Assert.Empty(server.Farm.PiggyExp);
        // Gaining a level can leave a smaller CurLvExp than before, so either a higher level or
        // more experience counts as paid.
        Assert.True(server.Member.Lv > level || server.Member.CurLvExp > exp);
        // The server's list is emptied, but the screen keeps its slots and shows each at 0.
        Assert.All(screen._responseData!.SlotInfo!, s => Assert.Equal(0, s.Exp));

        screen._contents._close._button!.Click();
        // Gives the closed screen time to be destroyed before IsAlive is checked. The parked reply
        // must be gone as well, or a later opening could pick up old figures.
        _road.Run(0.1f);
        Assert.Null(ResponseDataContainer.Instance!.GetData<Response_GetPiggyBank>(eProtocol.GetPiggyExpBank));
        Assert.False(screen.IsAlive());
    }
}
