using CultureInfo = System.Globalization.CultureInfo;
using TownState = Pastorio.State.Towns.Town;

namespace Pastorio.UI.Screens.Town;

/// <summary>
/// A resident row of the lobby: the avatar, level, nickname (drawn as typed), weekly score, rest-room
/// level, join date and the last login (none on the player's own row), the head's mark, and in edit mode
/// the edit object on the rows the player may act on (every row for the head, his own for a resident).
/// </summary>
public class UIWrapTownResidentItem : UIWrapItem
{
    public const string HeadMark = "Town_icon_47";
    public const string ResidentMark = "Town_icon_12";

    public UIWrapTownResidentItem_Contents _contents = new();

    /// <summary>The record the row shows, or none when hidden.</summary>
    public TownResidentInfo? _info;

    public void Set(int index, bool edit, TownResidentInfo? info, Action<TownResidentInfo>? onTap, TownState town)
    {
        ArgumentNullException.ThrowIfNull(town);
        _info = info;
        if (info is null)
        {
            GameObject.SetActive(false);
            return;
        }
        GameObject.SetActive(true);
        UIWrapTownResidentItem_Contents c = _contents;
        bool own = info.UserNo == CharInfo.Instance._Status.UserNo;
        SetActive(c._info, edit && (town.IsHead() || own));
        if (c._backGround is not null) c._backGround.SpriteName = TownLayoutKit.RowSprite(index);
        if (c._headMark is not null) c._headMark.SpriteName = town.IsHead(info.UserNo) ? HeadMark : ResidentMark;
        if (c._lv is not null) c._lv.Text = "Lv." + info.Lv.ToString(CultureInfo.InvariantCulture);
        UITown.SetPlayerText(c._name, Utils.GetUserNickName(info.UserNo, info.zib_uid, info.NickName));
        string score = info.WeeklyScore.ToString("n0", CultureInfo.InvariantCulture);
        if (c._point is not null) c._point.Text = score;
        if (c._townScore?._label is { } townScore) townScore.Text = score;
        if (c._restLv is not null) c._restLv.Text = info.RestLv.ToString(CultureInfo.InvariantCulture) + "P";
        if (c._date is not null) c._date.Text = info.RegDate ?? string.Empty;
        if (c._lastLogin is not null) c._lastLogin.Text = own ? string.Empty : GetLastLogin(info.LastLoginHour);
        c._avatar?.Set(info.zib_uid ?? string.Empty);
        if (c._button is not null) c._button.OnClick.Set(() => onTap?.Invoke(info));
    }
}
