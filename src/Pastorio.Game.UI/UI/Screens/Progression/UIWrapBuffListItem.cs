using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Progression;

/// <summary>
/// One active buff: picture, name, description, the time left (redrawn every second; the beginner buffs
/// of free feed, faster love refill and half breeding cost have none) and the town mark for town buffs.
/// </summary>
public class UIWrapBuffListItem : UIWrapItem, ITimer
{
    public List<Label> _nonExcuteLabel = [];
    public UISprite? _image;
    public Label? _name;
    public Label? _desc;
    public UITimeLimit? _timeLimit;
    public GameObject? _townMark;

    /// <summary>Shown in the time's place for a buff whose time is not shown.</summary>
    public GameObject? _noLimit;
    public Button? _button;
    public BuffInfo? _info;

    /// <summary>Whether a buff type shows its time left.</summary>
    public static bool ShowsTime(int buffType) => buffType is not ((int)eBuffType.Begin_User_Free_Feed or (int)eBuffType.Begin_User_Reduce_Love_Refill_Time or (int)eBuffType.Begin_User_Half_Breed_Cost);

    public void Set(BuffInfo? info)
    {
        GameObject.SetActive(info is not null);
        _info = info;
        if (info is null) return;
        SetNonExcuteLabel(_nonExcuteLabel);
        DrawObject(_image, info.ProductNo, 1f, 1, true);
        if (_name is not null) _name.Text = GetText(eTextCategory.Popup, info.ProductNo, 0);
        if (_desc is not null) _desc.Text = GetText(eTextCategory.Popup, info.ProductNo, 1);
        SetLimitInfo();
        SetActive(_townMark, Utils.IsTownBuff(info.ProductNo));
        UITimer.Instance.AddTimer(this);
    }

    public void SetLimitInfo()
    {
        if (_info is null) return;
        SetTimeInterval(_timeLimit, _info.EndDate);
        bool shows = ShowsTime(_info.BuffType);
        SetActive(_timeLimit?.GameObject, shows);
        SetActive(_noLimit, !shows);
    }

    public void OnUpdate(int second) => SetLimitInfo();
}
