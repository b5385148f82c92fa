using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Notices;

/// <summary>One row of the to-do list: its icon (a product's picture, or none), its text, its box and its tap.</summary>
public sealed class UIWrapNotificationCenterItem : UIWrapItem
{
    /// <summary>The boxes of the event and daily-product rows, and of the others.</summary>
    public const string HighlightBack = "sub_box_14";
    public const string OtherBack = "sub_box_0";

    /// <summary>The icon's width with a picture, and without one.</summary>
    public const int ImageWidth = 80;
    public const int NoImageWidth = 2;

    public UIWrapNotificationCenterItem_Contents? _contents;

    /// <summary>Shown only with a record; then its captions, icon, text, box and tap.</summary>
    public void Set(UINotificationCenter.NotificationInfo? info, Action? onTap)
    {
        GameObject.SetActive(info is not null);
        if (info is null || _contents is null) return;
        SetNonExcuteLabel(_contents._nonExcuteLabel);
        SetImage(info);
        SetDescript(info);
        SetBackGround(info);
        SetTouchEvent(onTap);
    }

    public void SetImage(UINotificationCenter.NotificationInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        DrawObject(_contents?._image, info._objectNo, 1f, 1, true);
    }

    /// <summary>A product's picture at the icon's width; a row without a product keeps a sliver and hides the sprite.</summary>
    public override void DrawObject(UISprite? sprite, int productNo, float alpha, int lv, bool defaultImage)
    {
        if (sprite is null) return;
        var enable = IsEnableProduct(productNo);
        if (enable) base.DrawObject(sprite, productNo, alpha, lv, defaultImage);
        sprite.Size = new Vector2(enable ? ImageWidth : NoImageWidth, sprite.Size.Y);
        SetActive(sprite.GameObject, enable);
    }

    public static bool IsEnableProduct(int productNo) => productNo > 0;

    public void SetDescript(UINotificationCenter.NotificationInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        if (_contents?._desc is { } desc) desc.Text = info._desc;
    }

    public void SetBackGround(UINotificationCenter.NotificationInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        if (_contents?._back is { } back) back.SpriteName = GetBackGroundName(info._type);
    }

    public static string GetBackGroundName(UINotificationCenter.eNotificationType type) =>
        type is UINotificationCenter.eNotificationType.Event or UINotificationCenter.eNotificationType.DailyProduct ? HighlightBack : OtherBack;

    /// <summary>The button's taps become exactly this one.</summary>
    public void SetTouchEvent(Action? onTap)
    {
        if (_contents?._button is not { } button) return;
        button.OnClick.Set(onTap);
    }
}
