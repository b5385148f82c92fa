
namespace Pastorio.Game.Tests.UI.Shop;

/// <summary>The screens of a shop test against the local server.</summary>
internal static class ShopRoad
{
    /// <summary>Builds the sample content, loads its English texts and opens a 1280×720 screen layer with the screen manager on the game's engine.</summary>
    public static ScreenProbe OpenScreens(HeadlessGame game)
    {
        SampleContent.BuildForHost();
        TextData.LoadTextData(eLanguageType.en);
        var screens = ScreenProbe.Install();
        game.Host.SetScreenSize(1280, 720);
        ScreenLayer.Create();
        UIManager.Instance.InitManager();
        return screens;
    }
}
