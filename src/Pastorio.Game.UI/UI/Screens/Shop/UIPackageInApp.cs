using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Shop;

/// <summary>
/// The base of the package window's owned-package screens: the row of four top tabs (the package page, the
/// lobby, the level-up packages and, with a subscription, the flat rate), each tab a screen of its own that
/// replaces this one. The boost and flat-rate tabs fetch their state first; a failed fetch leaves the screen
/// in place. Closing sets the main menu's package mark from the packages' state.
/// </summary>
public class UIPackageInApp : UIBase
{
    /// <summary>The tabs of the package window, by number.</summary>
    public enum ePackageCategory
    {
        shop = 0,
        lobby = 1,
        boost = 2,
        flatRate = 3,
    }

    /// <summary>The screen's own tab, fixed in its layout.</summary>
    public ePackageCategory _category;

    public UITab? _topTab;

    private static Package? Packages => GameInfo.Instance?._Package;

    /// <summary>The tab bar with <see cref="OnChangeTopTab"/> as its callback and the screen's own tab selected.</summary>
    public virtual void InitTopTab() => _topTab?.Setup(OnChangeTopTab, (int)_category);

    /// <summary>The flat-rate tab only while the player holds a subscription.</summary>
    public virtual void SetActiveTab() => _topTab?.SetActiveTab((int)ePackageCategory.flatRate, Packages?.IsBuyFlatRateInApp() ?? false);

    public void SetTopTabNotiCount() => _topTab?.SetNotiCount(GetTopTabNotiCounts());

    /// <summary>The drawing every owned-package screen starts with: the base step, the fixed captions, then the tab bar, its badges and its flat-rate tab.</summary>
    protected void SetCaptionsAndTabs(List<Label>? captions)
    {
        SetNonExcuteLabel(captions);
        InitTopTab();
        SetTopTabNotiCount();
        SetActiveTab();
    }

    /// <summary>The badges of the four tabs: [a free package can be taken, 0, a Ben or Ren step can be received, 0], each as the new mark.</summary>
    public static List<int> GetTopTabNotiCounts()
    {
        Package? package = Packages;
        if (package is null) return [0, 0, 0, 0];
        return
        [
            package.IsEnableBuyFreePackage() ? UINotiCount.NewCount : 0,
            0,
            package.IsEnableReceiveBenBoostPackage() || package.IsEnableReceiveRenBoostPackage() ? UINotiCount.NewCount : 0,
            0,
        ];
    }

    public virtual void OnChangeTopTab(int tab) => ChangeTopTab(_Type, tab);

    /// <summary>
    /// The screen of the tab in place of <paramref name="from"/>: the package page and the lobby at once, the
    /// boost and flat-rate screens once their state is fetched again (a failed fetch leaves the screen); any
    /// other tab does nothing.
    /// </summary>
    public static void ChangeTopTab(eUIType from, int tab)
    {
        switch ((ePackageCategory)tab)
        {
            case ePackageCategory.shop:
                UIManager.Instance.ChangePopup(from, eUIType.Package_Shop);
                break;
            case ePackageCategory.lobby:
                UIManager.Instance.ChangePopup(from, eUIType.Package_Lobby);
                break;
            case ePackageCategory.boost:
                HttpManager.Instance?.Request(new Request_GetMemberLevelupPackage { UserNo = CharInfo.Instance._Status.UserNo }, reply =>
                {
                    if (reply == null) return;
                    Packages?.UpdateLevelUpInApp(reply.LevelupBenPackageInfo, reply.LevelupRenPackageInfo);
                    UIManager.Instance.ChangePopup(from, eUIType.Package_Boost);
                });
                break;
            case ePackageCategory.flatRate:
                HttpManager.Instance?.Request(new Request_GetMemberFlatRateInapp { UserNo = CharInfo.Instance._Status.UserNo }, reply =>
                {
                    if (reply == null) return;
                    Packages?.UpdateFlatRateInApp(reply.RewardInfo, reply.FlatRateInapp);
                    UIManager.Instance.ChangePopup(from, eUIType.Package_FlatRate);
                });
                break;
        }
    }

    /// <summary>Closes the screen, then sets the main menu's package mark: a free package to take or a level step to receive.</summary>
    public virtual void OnClickClose()
    {
        UIManager.Instance.ClosePopup(_Type);
        SetPackageNewIcon();
    }

    public static void SetPackageNewIcon() => UIManager.Instance.SetMainMenuNewIcon(eMainMenuType.PackageInApp, Packages?.IsNewIcon() ?? false);
}
