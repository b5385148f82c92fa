using CultureInfo = System.Globalization.CultureInfo;

namespace Pastorio.UI.Screens.Town;

/// <summary>
/// A town row of the join screens: the emblem, "Lv.{0} {1}" with the name, the introduction, the head and
/// the residents (all but the counts drawn as typed), on alternating backgrounds, and the row's button.
/// </summary>
public class UIWrapTownApplyItem : UIWrapItem
{
    public UIWrapTownApplyItem_Contents _contents = new();

    public virtual void Set(int index, TownUnsubscribeInfo? data, Action<TownUnsubscribeInfo>? onClick)
    {
        if (data is null)
        {
            GameObject.SetActive(false);
            return;
        }
        GameObject.SetActive(true);
        UIWrapTownApplyItem_Contents c = _contents;
        SetNonExcuteLabel(c._nonExcuteLabel);
        if (c._back is not null) c._back.SpriteName = TownLayoutKit.RowSprite(index);
        c._emblem?.Set(data.FrameProductNo, data.SymbolProductNo);
        UITown.SetPlayerText(c._name, "Lv." + data.Lv.ToString(CultureInfo.InvariantCulture) + " " + data.Name);
        UITown.SetPlayerText(c._intro, data.Intro);
        UITown.SetPlayerText(c._head, Utils.GetUserNickName(data.HeadUserNo, data.HeadZibUid, data.HeadNickName));
        if (c._resident is not null)
            c._resident.Text = data.ResidentCount.ToString(CultureInfo.InvariantCulture) + "/" + data.MaxResidentCount.ToString(CultureInfo.InvariantCulture);
        c._button?.OnClick.Set(() => onClick?.Invoke(data));
    }
}
