using CultureInfo = System.Globalization.CultureInfo;
using TownState = Pastorio.State.Towns.Town;

namespace Pastorio.UI.Screens.Town;

/// <summary>
/// A line of the town log (also the attendance list's row): the head's mark for the current head's lines, the
/// name and date, and the text Info 51/type with {0} filled (a product's name for type 8), on alternating backgrounds.
/// Names and the parameter came from other players, so they are drawn as typed.
/// </summary>
public class UIWrapTownLogItem : UIWrapItem
{
    public const int ProductLogType = 8;

    public UIWrapTownLogItem_Contents _contents = new();

    public TownLogInfo? _info;

    public void Set(int index, TownLogInfo? info, TownState town)
    {
        ArgumentNullException.ThrowIfNull(town);
        _info = info;
        if (info is null)
        {
            GameObject.SetActive(false);
            return;
        }
        GameObject.SetActive(true);
        UIWrapTownLogItem_Contents c = _contents;
        if (c._mark is not null) c._mark.SpriteName = town.IsHead(info.UserNo) ? UIWrapTownResidentItem.HeadMark : UIWrapTownResidentItem.ResidentMark;
        UITown.SetPlayerText(c._name, info.NickName);
        if (c._date is not null) c._date.Text = info.RegDate ?? string.Empty;
        UITown.SetPlayerText(c._text, GetLogText(info));
        if (c._backGround is not null) c._backGround.SpriteName = TownLayoutKit.RowSprite(index);
    }

    /// <summary>Info 51/type with {0} the parameter; for type 8 a whole-number parameter is a product and its name is shown, anything else as it came.</summary>
    public static string GetLogText(TownLogInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        string param = info.Param1 ?? string.Empty;
        if (info.LogType == ProductLogType && int.TryParse(param, System.Globalization.NumberStyles.Integer, CultureInfo.InvariantCulture, out int productNo))
            param = TextData.GetProductName(productNo);
        return Utils.SafeFormat(GetText(eTextCategory.Info, TextInfo.TownLog, info.LogType), param);
    }
}
