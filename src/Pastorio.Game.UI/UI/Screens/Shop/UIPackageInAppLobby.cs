namespace Pastorio.UI.Screens.Shop;

/// <summary>
/// The lobby of the packages the player owns: a block for the flat-rate subscription, one for Ben's and
/// one for Ren's level-up package, each shown while owned, and the empty note when none is. A block's tap
/// acts as its tab.
/// </summary>
public class UIPackageInAppLobby : UIPackageInApp
{
    public UIPackage_Lobby_Contents? _contents;

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        SetCaptionsAndTabs(_contents?._nonExcuteLabel);
        DrawBlocks();
    }

    public override void SetupTouchEvent()
    {
        _contents?._flatRateButton?.OnClick.Set(OnClickFlatRate);
        _contents?._benBoostButton?.OnClick.Set(OnClickBoost);
        _contents?._renBoostButton?.OnClick.Set(OnClickBoost);
        _contents?._close?.OnClick.Set(OnClickClose);
    }

    /// <summary>Each owned package's block, the empty note when none is owned, and the blocks' grid laid out again.</summary>
    public void DrawBlocks()
    {
        if (_contents is null || GameInfo.Instance?._Package is not { } package) return;
        bool flat = package.IsBuyFlatRateInApp(), ben = package.IsBuyBenBoostPackage(), ren = package.IsBuyRenBoostPackage();
        SetActive(_contents._flatRate, flat);
        SetActive(_contents._benBoost, ben);
        SetActive(_contents._renBoost, ren);
        SetActive(_contents._empty, !flat && !ben && !ren);
        _contents._grid?.Reposition();
    }

    public void OnClickFlatRate() => OnChangeTopTab((int)ePackageCategory.flatRate);

    public void OnClickBoost() => OnChangeTopTab((int)ePackageCategory.boost);
}
