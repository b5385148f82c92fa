using Pastorio.Desktop;
using Pastorio.Modules;

namespace Pastorio.EndToEnd.Tests.Road;

/// <summary>
/// The start-up road without a window: the headless game against the embedded local server, the first
/// start's files on disk (the placeholder default packages in the read-only folder, the built tables and
/// texts, the sample art), the desktop platform answers and the five scenes.
/// </summary>
internal sealed class RoadHost : HeadlessGame
{
    /// <param name="options">The options of the local server started (the defaults when none is given).</param>
    /// <param name="launchUrl">The address the program was launched through (none by default).</param>
    /// <param name="rootFolder">The folder the data folders go under, kept after the road (a new temporary one, removed, by default).</param>
    public RoadHost(LocalServerOptions? options = null, string? launchUrl = null, string? rootFolder = null)
        : base(startServer: true, options, rootFolder, launchUrl: launchUrl)
    {
        // The art packages built once for the process: with them in the Data folder the first start builds no art.
        SampleContent.WriteArt(Path.Combine(Application.PersistentDataPath, DefaultPackages.DataFolder));
        DesktopContent.Prepare(Application.StreamingAssetsPath, Application.PersistentDataPath, Application.TemporaryCachePath);
        Platform = new DesktopBootPlatform();
        Use(() => BootServices.Platform, Platform);
        BootScenes.Register();
    }

    public DesktopBootPlatform Platform { get; }

    public SceneLoader Loader => SceneLoader.Instance;

    /// <summary>Enters the title scene as after a first start: the default packages copied into the persistent data folder.</summary>
    public void EnterTitle()
    {
        foreach (var name in DefaultPackages.Names)
            if (!DefaultPackages.IsExistAsset(name)) SafeFileWriter.CopyAsync(DefaultPackages.GetFilePath(name), DefaultPackages.GetTargetPath(name)).GetAwaiter().GetResult();
        Loader.LoadScene(eSceneName.Title);
    }

    /// <summary>
    /// Runs the road from the splash through the platform modules (their stand-ins installed by the test)
    /// to the title's start button, closing the notice pages where they show.
    /// </summary>
    public void EnterTitleThroughModules()
    {
        BootScenes.Start();
        StepUntil(() => Loader.GetCurrentScene() == eSceneName.Title, "the title scene");
        StepUntil(() => LoginScreen?.LoginShown == true || GameObject.FindInScene(OverlayViews.Prefix + "Notice") is not null, "the notice pages or the start button");
        if (GameObject.FindInScene(OverlayViews.Prefix + "Notice") is { } notice)
        {
            notice.FindAny("Close")!.GetComponent<Pastorio.Engine.UI.Button>()!.Click();
            StepUntil(() => LoginScreen?.LoginShown == true, "the start button");
        }
    }

    private static UITitleLogin? LoginScreen => UIManager.Instance.GetUI(eUIType.Title_Login) as UITitleLogin;

    /// <summary>
    /// Enters the player's own farm from the title as the start button does; answers once the farm shows without
    /// its loading screen. The day's to-do list counts as put away for today, so it does not cover the farm.
    /// </summary>
    public void EnterField()
    {
        Utils.SetToday(ePrefsKey.Last_Notification_Date);
        EnterTitle();
        StepUntil(() => UIManager.Instance.GetUI(eUIType.Title_Login) is UITitleLogin { LoginShown: true }, "the start button");
        ((UITitleLogin)UIManager.Instance.GetUI(eUIType.Title_Login)!).OnClickStart();
        StepUntil(() => GameObject.FindInScene("Field") is not null && Loader.IsLoadingComplete() && !UIManager.Instance.IsExistUI(Utils.GetLoadingType()), "the farm");
    }
}
