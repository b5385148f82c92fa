using Pastorio.Engine.UI;

namespace Pastorio.UI.Framework.Hud;

/// <summary>The guest-book mark over the wall building, with a "new" mark while the last message is unread on the own farm.</summary>
public class UIWallHud : UIHud
{
    public GameObject? _new;
    public TweenPosition? _tween;
    public Engine.UI.Button? _button;

    /// <summary>The last wall message id the player has read (the local save answers it).</summary>
    public static Func<int> LastReadWallID { get; set; } = static () => 0;

    public override void SetupHud(HudInfo info, Transform? follow, Transform? parent)
    {
        base.SetupHud(info, follow, parent);
        var unread = Utils.IsMyFarm() && CharInfo.Instance._Status.WallID != LastReadWallID();
        SetActive(_new, unread);
    }

    public override void SetCallBack(Action? callback) => SetButtonCallback(_button, callback);
}
