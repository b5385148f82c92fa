using System.Globalization;
using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Shop;

/// <summary>
/// One level step of a level-up package: "Lv.{0}", the step's premium currency, the background by the
/// player's level and the package ("package_box_2" below the step's level, else "package_box_4" for Ren's
/// and "package_box_3" for Ben's), the lock below the level, the received mark, and the receive button
/// (inside <see cref="_buttonObject"/>) only for a step reached and not yet received.
/// </summary>
public class UIPackageBoostInAppRewardItem : UIBase
{
    public const string LockedBack = "package_box_2", BenBack = "package_box_3", RenBack = "package_box_4";

    /// <summary>The package type of Ren's steps; any other is Ben's look.</summary>
    public const int RenPackageType = 2;

    public GameObject? _receive;
    public GameObject? _lock;
    public Label? _lv;
    public UISprite? _back;
    public UIContentsBase.GoodsInfo _reward = new();
    public Pastorio.Engine.UI.Button? _button;
    public GameObject? _buttonObject;

    /// <summary>The step drawn for a player of level <paramref name="playerLv"/>; the button hands the step to <paramref name="onReceive"/>.</summary>
    public void Set(LevelupPackageInfo step, int playerLv, Action<LevelupPackageInfo> onReceive)
    {
        ArgumentNullException.ThrowIfNull(step);
        ArgumentNullException.ThrowIfNull(onReceive);
        bool reached = playerLv >= step.TargetLv, received = step.IsReceived == 1;
        if (_lv is not null) _lv.Text = string.Format(CultureInfo.InvariantCulture, "Lv.{0}", step.TargetLv);
        DrawOneGoods(_reward._sprite, _reward._label, new GoodsBase { _cash = step.Cash }, eIconType.White, true);
        _reward._grid?.Reposition();
        if (_back is not null) _back.SpriteName = !reached ? LockedBack : step.PackageType == RenPackageType ? RenBack : BenBack;
        SetActive(_buttonObject, !received && reached);
        SetActive(_lock, !reached);
        SetActive(_receive, received);
        _button?.OnClick.Set(() => onReceive(step));
    }
}
