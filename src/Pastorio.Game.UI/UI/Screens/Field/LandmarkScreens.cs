namespace Pastorio.UI.Screens.Field;

/// <summary>The landmarks' screens through the screen manager; the flamingo through the open main menu.</summary>
public sealed class LandmarkScreens : ILandmarkScreens
{
    public static readonly LandmarkScreens Instance = new();

    private LandmarkScreens()
    {
    }

    public void OpenScreen(eUIType type) => UIManager.Instance.OpenPopup(type);

    public bool ClickMainMenuFlamingo()
    {
        if (UIManager.IsNull || UIManager.Instance.GetUI(eUIType.MainMenu_New) is not UIMainMenu menu) return false;
        menu.OnClickFlamingo();
        return true;
    }
}
