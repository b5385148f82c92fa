using Pastorio.Engine.UI;

namespace Pastorio.UI.Framework.Popups;

/// <summary>
/// The self-closing notice of a completed task, opened by the manager's notice queue: its texts and a
/// decorative icon pair; it fades and closes itself when the fade ends.
/// </summary>
public class UIPopupNonFunction : UIBase
{
    public UIPopup_Non_Function_Contents? _contents;
    public UIPopupNonFunctionData? _data;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _data = KeepData<UIPopupNonFunctionData>(baseData);
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        if (_contents is null || _data is null) return;
        MessagePopups.Set(_contents._title, _data._title);
        MessagePopups.Set(_contents._message, _data._message);
        MessagePopups.Set(_contents._subMessage, _data._subMessage);
        SetIcons(_data._iconType);
    }

    public override void SetupTouchEvent() => _contents?._tween?.OnFinished.Set(OnCompleteAnimation);

    /// <summary>The end of the fade: the notice closes.</summary>
    public void OnCompleteAnimation() => UIManager.Instance.ClosePopup(_Type);

    protected override void OnEnable()
    {
        if (_contents?._tween is { } tween)
        {
            tween.ResetToBeginning();
            tween.PlayForward();
        }
    }

    private void SetIcons(eNonFunctionIconType icon)
    {
        bool show = icon != eNonFunctionIconType.None;
        SetIcon(_contents!._left, show, icon);
        SetIcon(_contents._right, show, icon);
    }

    private static void SetIcon(UISprite? sprite, bool show, eNonFunctionIconType icon)
    {
        if (sprite is null) return;
        sprite.GameObject.SetActive(show);
        if (!show) return;
        sprite.SpriteName = string.Format("popup_img_{0}", (int)icon);
        sprite.MakePixelPerfect();
    }
}
