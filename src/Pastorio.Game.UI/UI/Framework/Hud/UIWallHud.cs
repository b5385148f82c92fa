using Pastorio.Engine.UI;

namespace Pastorio.UI.Framework.Hud;

/// <summary>The guest-book mark over the wall building, with a "new" mark while the last message is unread on the own farm.</summary>
public class UIWallHud : UIHud
{
    public GameObject? _new;
    public TweenPosition? _tween;
    public Engine.UI.Button? _button;

    /// <summary>The last wall message id the player has read, from the local save; 0 before a login.</summary>
    public static int GetLastReadWallID() => SingletonMono<GameInfo>.IsNull ? 0 : GameInfo.Instance?._UserData.GetLastReadWallID() ?? 0;

    public override void SetupHud(HudInfo info, Transform? follow, Transform? parent)
    {
        base.SetupHud(info, follow, parent);
        var unread = Utils.IsMyFarm() && CharInfo.Instance._Status.WallID != GetLastReadWallID();
        SetActive(_new, unread);
    }

    public override void SetCallBack(Action? callback) => SetButtonCallback(_button, callback);
}
