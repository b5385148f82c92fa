namespace Pastorio.UI.Screens.Buildings;

/// <summary>
/// The home on the zoo map, which gathers the zoo's ticket-box income: besides the shared home part, the
/// gold and experience per hour, the income gathered now against its ten-hour cap (coloured while the
/// town's zoo buff runs; drawn once at opening) and the collect button, which hands the collection to the unit.
/// </summary>
public class UIHomeInfoByZoo : UIHomeInfoBase
{
    /// <summary>The captions' text key (Info): the tag, per hour, gathered, set main map, upgrade, collect.</summary>
    public const int Captions = 1602;

    /// <summary>The hours of income the box holds at most.</summary>
    public const int CapHours = 10;

    private const string IncomeFormat = "{0}/{1}", BuffedIncomeFormat = "[c][bb3612]{0}[-][/c]/{1}";

    public UIHomeInfoByZoo_Contents _contents = null!;

    protected override HomeWidgets Home => Widgets(_contents);

    private static ZooTicketBoxInfo? TicketBox => SingletonMono<GameInfo>.IsNull ? null : GameInfo.Instance?._TicketBox.GetInfo();

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        SetNonExcuteLabel(_contents._nonExcuteLabel);
        SetHouseInfo();
        SetProduceHourInfo();
        SetProduceInfo();
        SetMainMapButton();
        SetUpgradeButton();
        SetIncomeButton();
    }

    public override void SetupTouchEvent()
    {
        base.SetupTouchEvent();
        _contents._income._button?.OnClick.Set(OnClickIncome);
    }

    /// <summary>"+" and the gold per hour in the first block, "+" and the experience per hour in the second.</summary>
    public void SetProduceHourInfo()
    {
        ZooTicketBoxInfo? box = TicketBox;
        var perHour = new GoodsBase { _gold = box?.GoldPerHour ?? 0, _exp = box?.ExpPerHour ?? 0 };
        DrawBlock(_contents._produceHour, 0, eGoodsType.Gold, perHour, Utils.SetCommaString("+", perHour._gold));
        DrawBlock(_contents._produceHour, 1, eGoodsType.Exp, perHour, Utils.SetCommaString("+", perHour._exp));
    }

    /// <summary>
    /// The income gathered now (the ticket box's reward, without the town buff's separate bonus) against ten
    /// hours' worth, gold first and experience second; coloured while the town's zoo buff runs.
    /// </summary>
    public void SetProduceInfo()
    {
        ZooTicketBoxInfo? box = TicketBox;
        GoodsBase income = box is null || SingletonMono<GameInfo>.IsNull ? new GoodsBase() : GameInfo.Instance!._Buff.GetReward(box);
        bool buffed = !SingletonMono<GameInfo>.IsNull && GameInfo.Instance!._Buff.IsExistType(eBuffType.Town_Produce_Zoo_Gold_Exp);
        string format = buffed ? BuffedIncomeFormat : IncomeFormat;
        long goldCap = (long)(box?.GoldPerHour ?? 0) * CapHours, expCap = (long)(box?.ExpPerHour ?? 0) * CapHours;
        DrawBlock(_contents._produce, 0, eGoodsType.Gold, income, Utils.SafeFormat(format, Utils.SetCommaString("+", income._gold), Utils.SetCommaString(goldCap)));
        DrawBlock(_contents._produce, 1, eGoodsType.Exp, income, Utils.SafeFormat(format, Utils.SetCommaString("+", income._exp), Utils.SetCommaString(expCap)));
    }

    private void DrawBlock(List<UIContentsBase.GoodsInfo> blocks, int index, eGoodsType kind, GoodsBase goods, string text)
    {
        if (index >= blocks.Count) return;
        UIContentsBase.GoodsInfo block = blocks[index];
        DrawGoodsIcon(block._sprite, kind, goods, eIconType.White);
        if (block._label is { } label) label.Text = text;
        block._grid?.Reposition();
    }

    /// <summary>Collect while the box has gathered at least a minute.</summary>
    public void SetIncomeButton() => SetButtonEnable(_contents._income, !SingletonMono<GameInfo>.IsNull && GameInfo.Instance!._TicketBox.IsEnableProduce());

    /// <summary>The unit's collection (the ticket box's reward request), then the popup closes.</summary>
    public void OnClickIncome()
    {
        Unit?.OnProduceRequest();
        OnClickClose();
    }
}
