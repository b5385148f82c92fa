using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Community;

/// <summary>A popup with a text field and OK and No: its captions, and No closing it; OK is the popup's own.</summary>
public abstract class UIPopupInputBase : UIBaseScale
{
    public List<Label> _nonExcuteLabel = [];
    public InputField? _input;
    public UIContentsBase.Button? _ok;
    public UIContentsBase.Button? _no;

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        SetNonExcuteLabel(_nonExcuteLabel);
    }

    public override void SetupTouchEvent()
    {
        _ok?._button?.OnClick.Set(OnClickOK);
        _no?._button?.OnClick.Set(OnClickNO);
    }

    public abstract void OnClickOK();

    public void OnClickNO() => UIManager.Instance.ClosePopup(_Type);

    /// <summary>The OK and No buttons at the bottom of the window, with their captions (Info 5/0 and Info 5/<paramref name="noCaption"/>).</summary>
    public void AddButtons(UISprite window, int noCaption)
    {
        ArgumentNullException.ThrowIfNull(window);
        UIContentsBase.Button[] buttons = UILayoutKit.BottomButtons(window, 2);
        _ok = buttons[0];
        UILayoutKit.Caption(_nonExcuteLabel, buttons[0]._label!, eTextCategory.Info, TextInfo.ButtonName, 0);
        _no = buttons[1];
        UILayoutKit.Caption(_nonExcuteLabel, buttons[1]._label!, eTextCategory.Info, TextInfo.ButtonName, noCaption);
    }
}
