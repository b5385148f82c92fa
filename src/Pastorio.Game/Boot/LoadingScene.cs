namespace Pastorio.Boot;

/// <summary>
/// The loading scene's component. Its request chain is not built yet: for now it goes straight on to the
/// field scene, whose activation the scene loader still holds back until the screen manager allows it.
/// </summary>
public sealed class LoadingScene : Behaviour
{
    protected override void Start() => SceneLoader.Instance.LoadScene(eSceneName.Field);
}
