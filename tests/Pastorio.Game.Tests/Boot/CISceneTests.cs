namespace Pastorio.Game.Tests.Boot;

[Collection(EngineCollection.Name)]
public sealed class CISceneTests
{
    private static void WriteSources(IEnumerable<string> names)
    {
        Directory.CreateDirectory(Application.StreamingAssetsPath);
        foreach (var name in names) File.WriteAllText(DefaultPackages.GetFilePath(name), "package " + name);
    }

    private static CIScene EnterFirstStart(BootSceneHost boot)
    {
        SceneManager.Load(nameof(eSceneName.Ci));
        boot.Step();
        return GameObject.FindInScene("Ci")!.GetComponent<CIScene>()!;
    }

    [Fact]
    public void Missing_packages_are_copied_existing_ones_kept_and_the_agreement_loads_the_title()
    {
        using var boot = new BootSceneHost();
        WriteSources(DefaultPackages.Names);
        Directory.CreateDirectory(boot.DataFolder);
        File.WriteAllText(DefaultPackages.GetTargetPath("ui_common"), "the player's own");

        var scene = EnterFirstStart(boot);
        Assert.Equal(DefaultPackages.Names, scene.DefaultList);
        boot.StepUntil(() => boot.Loader.GetCurrentScene() == eSceneName.Title);

        boot.StepUntil(() => DefaultPackages.Names.All(DefaultPackages.IsExistAsset));
        Assert.Equal("the player's own", File.ReadAllText(DefaultPackages.GetTargetPath("ui_common")));
        Assert.Equal("package text1", File.ReadAllText(DefaultPackages.GetTargetPath("text1")));
        Assert.Empty(Directory.GetFiles(boot.DataFolder, "*" + SafeFileWriter.PartialSuffix));
        Assert.Equal(["InitDeepLinks", "ClearOfferwall", "InitPlatform", "ShowUserAgree", "InitModules", "RequestPushPermission"], boot.Platform.Calls);
    }

    [Fact]
    public void The_first_start_sets_sixty_frames_a_second_on_the_display()
    {
        using var boot = new BootSceneHost();
        var display = Assert.IsType<RecordingDisplayBackend>(boot.Host.Display);
        Assert.Equal(-1, display.TargetFrameRate);

        EnterFirstStart(boot);
        Assert.Equal((60, 1), (display.TargetFrameRate, display.VSyncCount));
    }

    [Fact]
    public void A_failed_copy_leaves_no_file_that_counts_as_present()
    {
        using var boot = new BootSceneHost();
        WriteSources(DefaultPackages.Names.Where(n => n != "font_new"));

        EnterFirstStart(boot);
        boot.Run(2f);

        Assert.False(DefaultPackages.IsExistAsset("font_new"));
        Assert.Empty(Directory.Exists(boot.DataFolder) ? Directory.GetFiles(boot.DataFolder, "*" + SafeFileWriter.PartialSuffix) : []);
    }

    [Fact]
    public void With_every_package_present_nothing_is_copied()
    {
        using var boot = new BootSceneHost();
        Directory.CreateDirectory(boot.DataFolder);
        foreach (var name in DefaultPackages.Names) File.WriteAllText(DefaultPackages.GetTargetPath(name), "kept");

        var scene = EnterFirstStart(boot);
        boot.Run(CIScene.FadeSeconds + 0.05f);
        Assert.Equal(0, scene.RunningCopies);
        Assert.All(DefaultPackages.Names, n => Assert.Equal("kept", File.ReadAllText(DefaultPackages.GetTargetPath(n))));
    }

    [Theory]
    [InlineData("1", true)]
    [InlineData("0", false)]
    public void A_refusal_or_a_failed_module_start_never_loads_the_title(string answer, bool modulesStart)
    {
        using var boot = new BootSceneHost();
        boot.Platform.TermsAnswer = answer;
        boot.Platform.ModulesStart = modulesStart;

        EnterFirstStart(boot);
        boot.Run(3f);

        Assert.NotEqual(eSceneName.Title, boot.Loader.GetCurrentScene());
        Assert.DoesNotContain("RequestPushPermission", boot.Platform.Calls);
        if (answer != "0") Assert.DoesNotContain("InitModules", boot.Platform.Calls);
    }
}
