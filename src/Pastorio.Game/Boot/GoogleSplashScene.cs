namespace Pastorio.Boot;

/// <summary>The splash scene's component: five seconds after the scene starts it hands over to the first-start scene.</summary>
public sealed class GoogleSplashScene : Behaviour
{
    public const float WaitSeconds = 5f;

    protected override void Start() => Schedule();

    /// <summary>Schedules the hand-over unless it is already scheduled.</summary>
    public void Schedule()
    {
        if (!IsInvoking(CallCIScene)) Invoke(CallCIScene, WaitSeconds);
    }

    public void CallCIScene() => SceneLoader.Instance.LoadScene(eSceneName.Ci);
}
