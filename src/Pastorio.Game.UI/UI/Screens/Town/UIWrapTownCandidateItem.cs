/*
 * Fills one row with a town candidate, or hides the row when there is none, and passes that
 * candidate to the accept or deny callback when its button is clicked.
 */
using CultureInfo = System.Globalization.CultureInfo;

namespace Pastorio.UI.Screens.Town;

/// <summary>A candidate's row: "{0} (Lv.{1})" with the nickname drawn as typed, the rest points, the last login, the avatar, and accept and deny for the head.</summary>
public class UIWrapTownCandidateItem : UIWrapItem
{
    public UIWrapTownCandidateItem_Contents _contents = new();

    public void Set(int index, TownCandidateInfo? info, Action<TownCandidateInfo>? accept, Action<TownCandidateInfo>? deny, bool head)
    {
        if (info is null)
        {
            GameObject.SetActive(false);
            return;
        }
        // Needed when an earlier call with null hid this row.
        GameObject.SetActive(true);
        UIWrapTownCandidateItem_Contents c = _contents;
        if (c._back is not null) c._back.SpriteName = TownLayoutKit.RowSprite(index);
        // Nickname Ann at level 7 gives "Ann (Lv.7)"; a null nickname counts as empty and leaves "
        // (Lv.7)".
        UITown.SetPlayerText(c._name, Utils.SafeFormat("{0} (Lv.{1})", info.NickName ?? string.Empty, info.Lv.ToString(CultureInfo.InvariantCulture)));
        if (c._score is not null)
            c._score.Text = Utils.SafeFormat("{0} : {1}P", GetText(eTextCategory.Info, TextInfo.TownRestRoomLobby, 2), info.RestLv.ToString(CultureInfo.InvariantCulture));
        if (c._lastLogin is not null) c._lastLogin.Text = GetLastLogin(info.LastLoginHour);
        c._avatar?.Set(info.zib_uid ?? string.Empty);
        // The head flag decides only whether the buttons show; both click handlers below are set
        // either way.
        SetActive(c._okButton?._button?.GameObject, head);
        SetActive(c._noButton?._button?.GameObject, head);
        c._okButton?._button?.OnClick.Set(() => accept?.Invoke(info));
        c._noButton?._button?.OnClick.Set(() => deny?.Invoke(info));
    }
}
