namespace Pastorio.Game.Tests.UI;

/// <summary>The scenes as a visit or a move asks them: the field left as the game leaves it, the loading scene only recorded.</summary>
internal sealed class SceneStandIn(IGameScenes real, Action onLoading) : IGameScenes
{
    public eSceneName GetCurrentScene() => real.GetCurrentScene();

    public void LoadTitle() => real.LoadTitle();

    public void ReturnToTitle() => real.ReturnToTitle();

    public void LeaveField() => real.LeaveField();

    public void LoadLoadingScene() => onLoading();

    public void LeaveFieldForGood(Action continuation) => real.LeaveFieldForGood(continuation);

    public void LeaveForBinding(Action continuation) => real.LeaveForBinding(continuation);
}
