using Pastorio.Game.Tests.Boot;
using Pastorio.Modules;

namespace Pastorio.Game.Tests.Platform;

[Collection(EngineCollection.Name)]
public sealed class StartupRoadTests
{
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_first_start_asks_the_terms_module_and_goes_on_to_the_title_only_on_agreement(bool agrees, bool title)
    {
        using var boot = new BootSceneHost();
        Directory.CreateDirectory(Application.StreamingAssetsPath);
        foreach (var name in DefaultPackages.Names) File.WriteAllText(DefaultPackages.GetFilePath(name), "package " + name);
        var views = new ScriptedViews { TermsAnswer = agrees };
        using var modules = StandInModules.Install(boot.Host, new StandInOptions(), views);
        boot.Use(() => BootServices.Platform, new LumoBootPlatform());

        SceneManager.Load(nameof(eSceneName.Ci));
        if (title)
        {
            boot.StepUntil(() => boot.Loader.GetCurrentScene() == eSceneName.Title);
            Assert.NotNull(LumoManager.Instance!._LumoProfile);
            Assert.Contains("requestPermission", modules.Push.Calls);
        }
        else
        {
            boot.StepUntil(() => views.TermsShown == 1);
            // The terms are answered as soon as they are shown, so this extra second gives a wrong
            // move to the title time to happen.
            boot.Run(1f);
            Assert.NotEqual(eSceneName.Title, boot.Loader.GetCurrentScene());
            Assert.Null(LumoManager.Instance!._LumoProfile);
        }
    }
}
