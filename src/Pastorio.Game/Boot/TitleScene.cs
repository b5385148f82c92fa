namespace Pastorio.Boot;

/// <summary>
/// The title scene's component: starts the services that live for the whole run, in a fixed order, then
/// opens the season's title background (the plain one when the season's package is not on disk) and the
/// login screen.
/// </summary>
public sealed class TitleScene : Behaviour
{
    /// <summary>The title music; none by default, when no music is started.</summary>
    public AudioClip? _bgmClip;

    protected override void Start() => Setup();

    public void Setup()
    {
        var services = BootServices.Title;
        services.InitDeviceInfo();
        UITimer.Instance.InitManager();
        services.InitAdverts();
        HttpManager.Instance?.InitManager();
        ResponseDataContainer.Instance?.InitContainer();
        if (TextData.Count() == 0)
        {
            TextData.LoadTextData(services.GetLanguage());
            TextData.LoadProhibitData();
        }

        services.InitFonts();
        UIManager.Instance.InitManager();
        services.InitSound(_bgmClip);
        UIManager.Instance.OpenPopup(GetBackgroundType());
        UIManager.Instance.OpenPopup(eUIType.Title_Login);
    }

    /// <summary>The season's background of the current month when its package is on disk, else the plain one.</summary>
    public static eUIType GetBackgroundType()
    {
        var seasonal = Utils.GetTitleBackgroundType();
        return IsExistAsset(UIManager.GetUIBundleName(seasonal)) ? seasonal : eUIType.Title_BackGround;
    }

    /// <summary>True when the file of that name exists in the persistent "Data" folder.</summary>
    public static bool IsExistAsset(string name) => DefaultPackages.IsExistAsset(name);
}
