namespace Pastorio.Boot;

/// <summary>
/// The first-start scene: behind a fade in and a fade out it starts the deep-link listener, resets the
/// offerwall, removes what interrupted writes left, copies the default packages that are missing from the
/// persistent data folder or damaged there (not waiting for the copies), starts the platform module and asks
/// for the terms. Only after the agreement are the other platform modules started, the notification
/// permission asked for and the title scene loaded.
/// </summary>
public sealed class CIScene : Behaviour
{
    /// <summary>Popup text of the refused-terms and failed-module alerts, whose button ends the application.</summary>
    public const int TermsAlertKey = 1000000;

    /// <summary>How long each fade plays.</summary>
    public const float FadeSeconds = 0.5f;

    /// <summary>The display set-up applied first (target frame rate, window size, sleep time-out); may be absent.</summary>
    public ScreenController? _screenController;

    private readonly List<string> _defaultList = [];

    /// <summary>True while the fade-in shows; false once the fade-out plays.</summary>
    public bool BrightUp { get; private set; }

    public IReadOnlyList<string> DefaultList => _defaultList;

    /// <summary>The copies started and not yet ended.</summary>
    public int RunningCopies { get; private set; }

    protected override void Start() => Setup();

    public void Setup()
    {
        _screenController?.Setup();
        _defaultList.Clear();
        _defaultList.AddRange(DefaultPackages.Names);
        DefaultPackages.RemoveLeftovers();
        BootServices.Platform.InitDeepLinks();
        BootServices.Platform.ClearOfferwall();
        BrightUp = true;
        Invoke(OnCompleteBrightUp, FadeSeconds);
    }

    public void OnCompleteBrightUp()
    {
        foreach (var name in _defaultList)
        {
            if (DefaultPackages.NeedsCopy(name)) StartRoutine(CopyFile(name));
        }

        BrightUp = false;
        Invoke(OnCompleteBrightDown, FadeSeconds);
    }

    public void OnCompleteBrightDown()
    {
        BootServices.Platform.InitPlatform();
        BootServices.Platform.ShowUserAgree(GameObject, nameof(OnUserAgree));
    }

    /// <summary>The terms module's answer: "0" agrees; anything else ends the application after the alert.</summary>
    public void OnUserAgree(string msg)
    {
        if (msg != "0")
        {
            OpenExitAlert();
            return;
        }

        if (!BootServices.Platform.InitModules())
        {
            OpenExitAlert();
            return;
        }

        BootServices.Platform.RequestPushPermission();
        SceneLoader.Instance.LoadScene(eSceneName.Title);
    }

    public void OnExitApp() => Application.Quit();

    /// <summary>The alert whose button ends the application; the texts are read for it when the title scene has not read them yet.</summary>
    private void OpenExitAlert()
    {
        if (TextData.Count() == 0) TextData.LoadTextData(BootServices.Title.GetLanguage());
        Utils.OpenAlertPopup(TermsAlertKey, null, OnExitApp);
    }

    public static bool IsExistAsset(string name) => DefaultPackages.IsExistAsset(name);

    public static string GetFilePath(string name) => DefaultPackages.GetFilePath(name);

    /// <summary>Copies one package; a failure ends every copy still running (the next launch copies the missing and damaged ones again).</summary>
    public IEnumerator<Wait> CopyFile(string name)
    {
        RunningCopies++;
        var copy = SafeFileWriter.CopyAsync(GetFilePath(name), DefaultPackages.GetTargetPath(name));
        try
        {
            yield return Wait.Until(() => copy.IsCompleted);
        }
        finally
        {
            RunningCopies--;
        }

        if (copy.IsFaulted || copy.IsCanceled)
        {
            Log.Warning($"Default package '{name}' could not be copied: {copy.Exception?.GetBaseException().Message}");
            StopAllRoutines();
            RunningCopies = 0;
        }
    }
}
