using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Shop.Adverts;

/// <summary>
/// The game's own advert, shown when no network advert is loaded: its fixed captions, and the close
/// button shown 3 seconds after it opens; the button runs the record's action and closes it.
/// </summary>
public class UIPopupFailLoadAds : UIBaseScale
{
    public const float CloseDelay = 3f;

    public readonly List<Label> _nonExcuteLabel = [];
    public GameObject? _closeButton;
    public Engine.UI.Button? _button;
    public UIPopupFailLoadAdsData? _data;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _data = KeepData<UIPopupFailLoadAdsData>(baseData);
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        SetNonExcuteLabel(_nonExcuteLabel);
        SetActive(_closeButton, false);
        CancelInvoke(ShowCloseButton);
        Invoke(ShowCloseButton, CloseDelay);
    }

    public override void SetupTouchEvent() => _button?.OnClick.Set(OnClickOK);

    public void ShowCloseButton() => SetActive(_closeButton, true);

    public void OnClickOK()
    {
        if (_data?._button?._action is { } action) action(_data);
        UIManager.Instance.ClosePopup(_Type);
    }
}
