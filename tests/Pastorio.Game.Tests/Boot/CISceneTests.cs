/*
 * Exercises the first scene of the game, which tidies up after interrupted writes, copies the
 * shipped packages into the data folder, asks for the agreement and goes on to the title. A test
 * creates a BootSceneHost, arranges shipped files and data files on disk, and only then calls
 * EnterFirstStart, since the scene acts on what it finds when it starts. Copies run on other
 * threads, so tests step the game until a condition holds. An old file date or known contents then
 * show whether a package was written again.
 */
using Pastorio.Content.Packages;

namespace Pastorio.Game.Tests.Boot;

[Collection(EngineCollection.Name)]
public sealed class CISceneTests
{
    private static readonly DateTime LongAgo = new(2001, 2, 3, 4, 5, 6, DateTimeKind.Utc);

    /// <summary>The shipped default packages: small readable packages, each with a text naming it.</summary>
    private static void WriteSources(IEnumerable<string> names)
    {
        Directory.CreateDirectory(Application.StreamingAssetsPath);
        foreach (var name in names) File.WriteAllBytes(DefaultPackages.GetFilePath(name), Shipped(name));
    }

    /// <summary>
    /// Built anew on each call; the tests rely on equal names giving equal bytes, since a package
    /// placed with these bytes has to count as intact.
    /// </summary>
    private static byte[] Shipped(string name) => new AssetPackageWriter(name).AddText("about", "package " + name + new string('.', 2000)).ToBytes();

    /// <summary>Puts a package in the data folder, dated long ago so that a copy over it shows.</summary>
    private static void Place(string name, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(DefaultPackages.GetTargetPath(name))!);
        File.WriteAllBytes(DefaultPackages.GetTargetPath(name), bytes);
        File.SetLastWriteTimeUtc(DefaultPackages.GetTargetPath(name), LongAgo);
    }

    /// <summary>
    /// Compares contents, not dates, so it is also true for a file that was placed intact and never
    /// copied. It throws if either file is missing.
    /// </summary>
    private static bool IsShippedCopy(string name) =>
        File.ReadAllBytes(DefaultPackages.GetTargetPath(name)).AsSpan().SequenceEqual(File.ReadAllBytes(DefaultPackages.GetFilePath(name)));

    /// <summary>
    /// One step after the load is enough for the scene object to exist, but not for the copies to
    /// be finished.
    /// </summary>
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
        Place("ui_common", Shipped("ui_common"));

        var scene = EnterFirstStart(boot);
        Assert.Equal(DefaultPackages.Names, scene.DefaultList);
        boot.StepUntil(() => boot.Loader.GetCurrentScene() == eSceneName.Title);

        // Reaching the title does not prove that the copies are done, so they are waited for
        // separately.
        boot.StepUntil(() => DefaultPackages.Names.All(DefaultPackages.IsExistAsset));
        // The old date survives only if the package that was already present was not written
        // again.
        Assert.Equal(LongAgo, File.GetLastWriteTimeUtc(DefaultPackages.GetTargetPath("ui_common")));
        Assert.True(IsShippedCopy("text1"));
        Assert.Empty(Directory.GetFiles(boot.DataFolder, "*" + SafeFileWriter.PartialSuffix));
        // Fixes the order as well as the set of calls: the agreement is shown before the modules
        // start, and push permission is asked for last.
        Assert.Equal(["InitDeepLinks", "ClearOfferwall", "InitPlatform", "ShowUserAgree", "InitModules", "RequestPushPermission"], boot.Platform.Calls);
    }

    [Fact]
    public void The_first_start_sets_sixty_frames_a_second_on_the_display()
    {
        using var boot = new BootSceneHost();
        var display = Assert.IsType<RecordingDisplayBackend>(boot.Host.Display);
        // The value before the scene runs, which shows that the 60 below comes from the scene.
        Assert.Equal(-1, display.TargetFrameRate);

        EnterFirstStart(boot);
        Assert.Equal((60, 1), (display.TargetFrameRate, display.VSyncCount));
    }

    [Fact]
    public void A_failed_copy_leaves_no_file_that_counts_as_present()
    {
        using var boot = new BootSceneHost();
        // One package has no shipped file, so its copy must fail while others can proceed.
        WriteSources(DefaultPackages.Names.Where(n => n != "font_new"));

        EnterFirstStart(boot);
        boot.Run(2f);

        // the copies that were under way when the failure stopped the rest finish on their own threads
        boot.StepUntil(() => !Directory.Exists(boot.DataFolder) || Directory.GetFiles(boot.DataFolder, "*" + SafeFileWriter.PartialSuffix).Length == 0, "no partly written file left");
        Assert.False(DefaultPackages.IsExistAsset("font_new"));
    }

    [Fact]
    public void Packages_that_were_cut_short_damaged_or_changed_in_size_are_copied_again_and_intact_ones_kept()
    {
        using var boot = new BootSceneHost();
        WriteSources(DefaultPackages.Names);
        foreach (var name in DefaultPackages.Names) Place(name, Shipped(name));
        var shipped = Shipped("commonatlas");
        // Cut short: the first 200 bytes of the right package.
        Place("ui_common", Shipped("ui_common")[..200]);
        // The right length with nothing but zeros inside, which a check of the size alone would
        // keep.
        Place("commonatlas", new byte[shipped.Length]);
        // A complete package, but with a much shorter text than the shipped one, so it differs in
        // size without being damaged.
        Place("font_new", new AssetPackageWriter("font_new").AddText("about", "an older font package").ToBytes());

        EnterFirstStart(boot);
        boot.StepUntil(() => boot.Loader.GetCurrentScene() == eSceneName.Title);
        boot.StepUntil(() => IsShippedCopy("ui_common") && IsShippedCopy("commonatlas") && IsShippedCopy("font_new"));

        foreach (var name in DefaultPackages.Names.Except(["ui_common", "commonatlas", "font_new"]))
        {
            Assert.Equal(LongAgo, File.GetLastWriteTimeUtc(DefaultPackages.GetTargetPath(name)));
        }
    }

    [Fact]
    public void The_start_removes_what_interrupted_writes_left_in_the_client_folders_and_nothing_else()
    {
        using var boot = new BootSceneHost();
        // Makes 32 lower-case hex digits, the form of the random part in a temporary file's name.
        var hex = new string('a', 16) + "0123456789abcdef";
        var save = FileController.GetSavePath();
        var sub = Path.Combine(boot.DataFolder, "sub");
        string[] leftovers =
        [
            Path.Combine(Application.PersistentDataPath, ".settings.json." + hex + ".tmp"),
            Path.Combine(boot.DataFolder, ".dbdata." + hex + ".part"),
            Path.Combine(boot.DataFolder, ".ui_common." + hex + ".tmp"),
            Path.Combine(boot.DataFolder, "ui_common.part"),
            Path.Combine(save, ".Ann_UserData.dat." + hex + ".tmp"),
        ];
        // Each name misses the pattern in one way: no random part, 31 digits, capital digits, a
        // plain name that is no package, a subfolder or another folder. The finished files
        // themselves must stay as well.
        string[] kept =
        [
            Path.Combine(boot.DataFolder, "dbdata"),
            Path.Combine(boot.DataFolder, "notes.tmp"),
            Path.Combine(boot.DataFolder, "patch.part"),
            Path.Combine(boot.DataFolder, ".dbdata.part"),
            Path.Combine(boot.DataFolder, ".dbdata." + hex[1..] + ".part"),
            Path.Combine(boot.DataFolder, ".dbdata." + hex.ToUpperInvariant() + ".part"),
            Path.Combine(sub, ".dbdata." + hex + ".part"),
            Path.Combine(Application.TemporaryCachePath, ".other." + hex + ".tmp"),
            Path.Combine(save, "Ann_UserData.dat"),
        ];
        foreach (var file in leftovers.Concat(kept))
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, "x");
        }

        EnterFirstStart(boot);

        // Checked straight after the first step, so the removal has to happen as the scene starts
        // and not in a later stage.
        Assert.All(leftovers, file => Assert.False(File.Exists(file), file));
        Assert.All(kept, file => Assert.True(File.Exists(file), file));
    }

    [Fact]
    public void With_every_package_present_nothing_is_copied()
    {
        using var boot = new BootSceneHost();
        Directory.CreateDirectory(boot.DataFolder);
        // The text is no real package, and this test writes no shipped files; finding it unchanged
        // shows that nothing was written over it.
        foreach (var name in DefaultPackages.Names) File.WriteAllText(DefaultPackages.GetTargetPath(name), "kept");

        var scene = EnterFirstStart(boot);
        boot.Run(CIScene.FadeSeconds + 0.05f);
        Assert.Equal(0, scene.RunningCopies);
        Assert.All(DefaultPackages.Names, n => Assert.Equal("kept", File.ReadAllText(DefaultPackages.GetTargetPath(n))));
    }

    /// <summary>
    /// The answer "0" is the agreement and "1" the refusal. The first case therefore stops at the
    /// terms although the modules could start, and the second passes the terms and stops at the
    /// modules.
    /// </summary>
    [Theory]
    [InlineData("1", true)]
    [InlineData("0", false)]
    public void A_refusal_or_a_failed_module_start_never_loads_the_title(string answer, bool modulesStart)
    {
        using var boot = new BootSceneHost();
        boot.Platform.TermsAnswer = answer;
        boot.Platform.ModulesStart = modulesStart;

        EnterFirstStart(boot);
        // Nothing signals that the title will not come, so the game runs for three seconds to give
        // a wrong transition time to show.
        boot.Run(3f);

        Assert.NotEqual(eSceneName.Title, boot.Loader.GetCurrentScene());
        Assert.DoesNotContain("RequestPushPermission", boot.Platform.Calls);
        // After a refusal the modules must not even be tried; in the agreed case the attempt is
        // expected to be made and fail.
        if (answer != "0") Assert.DoesNotContain("InitModules", boot.Platform.Calls);
    }
}
