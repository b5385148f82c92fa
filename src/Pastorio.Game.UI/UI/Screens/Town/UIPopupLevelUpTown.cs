/*
 * Shows what the town's next level costs and brings, and lets the player confirm or decline.
 * SetupData reads the current town and the next level's table row, SetUIProperty derives the texts
 * and the state of the first button from them, and SetupTouchEvent ties both buttons to Run. The
 * popup changes no town data itself; that is left to the action in the opener's record.
 */
using CultureInfo = System.Globalization.CultureInfo;

namespace Pastorio.UI.Screens.Town;

/// <summary>
/// The confirmation of a town level-up: the next level's name, the spendable score against its price (red
/// and the price button disabled below it), and the residents it allows. The first button continues the
/// opener's level-up with the record; both close the popup.
/// </summary>
public class UIPopupLevelUpTown : UIBaseScale
{
    /// <summary>
    /// {0} is the spendable score and {1} the price; only the first number stands inside the colour
    /// tags.
    /// </summary>
    public const string EnoughFormat = "[c][579A40]{0}[-][/c]/{1}";
    public const string NotEnoughFormat = "[c][bb3612]{0}[-][/c]/{1}";
    public const string ResidentFormat = "{0} -> [c][579A40]{1}[-][/c]";

    public UIPopup_LevelUp_Town_Contents? _contents;
    public UIPopupLevelUpTownData? _data;
    public DataForm.TownLvTable? _townLvData;
    public TownInfo? _townInfo;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _data = KeepData<UIPopupLevelUpTownData>(baseData);
        // No game info leaves the town null, and with it the table row; SetUIProperty then stops
        // before filling any widget.
        _townInfo = SingletonMono<GameInfo>.IsNull ? null : GameInfo.Instance?._Town.GetTownInfo();
        _townLvData = _townInfo is null ? null : DBTableData.GetTable<DataTable.TownLvTable>().GetNextLvData(_townInfo.Lv);
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        if (_contents is not { } c || _townInfo is not { } info) return;
        SetNonExcuteLabel(c._nonExcuteLabel);
        c._emblem?.Set(info.FrameProductNo, info.SymbolProductNo);
        UITown.SetPlayerText(c._name, info.Name + " Lv." + (info.Lv + 1).ToString(CultureInfo.InvariantCulture));
        int need = _townLvData?.NeedScore ?? 0;
        int spendable = info.TownTotalScore - info.TownUseScore;
        // With 12,000 earned and 9,500 used, 2,500 is spendable and a price of 2,500 is still met.
        // Without a next level row the price reads 0, yet the button stays disabled.
        bool enough = _townLvData is not null && spendable >= need;
        if (c._point?._label is { } point)
            point.Text = Utils.SafeFormat(enough ? EnoughFormat : NotEnoughFormat, Number(spendable), Number(need));
        // Without a next level row the current maximum stands on both sides of the arrow.
        if (c._resident?._label is { } resident)
            resident.Text = Utils.SafeFormat(ResidentFormat, Number(info.MaxResidentCount), Number(_townLvData?.MaxResidentCount ?? info.MaxResidentCount));
        if (c._button1._label is { } price) price.Text = Number(need);
        SetButtonEnable(c._button1, enough);
    }

    private static string Number(int value) => value.ToString("n0", CultureInfo.InvariantCulture);

    public override void SetupTouchEvent()
    {
        _contents?._button1._button?.OnClick.Set(OnClickButton1);
        _contents?._button2._button?.OnClick.Set(OnClickButton2);
    }

    public void OnClickButton1() => Run(_data?._button1);

    public void OnClickButton2() => Run(_data?._button2);

    private void Run(UIPopupButton? button)
    {
        // The action runs before the popup closes; a missing action or record skips it, and the
        // popup closes all the same.
        if (button?._action is { } action && _data is not null) action(_data);
        UIManager.Instance.ClosePopup(_Type);
    }
}
