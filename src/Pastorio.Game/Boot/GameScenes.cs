using Pastorio.World.Effects;

namespace Pastorio.Boot;

/// <summary>The scene changes the helpers and the player state ask for, through the scene loader.</summary>
public sealed class GameScenes : IGameScenes
{
    public static readonly GameScenes Instance = new();

    private GameScenes()
    {
    }

    public eSceneName GetCurrentScene() => SceneLoader.Instance.GetCurrentScene();

    public void LoadTitle() => SceneLoader.Instance.LoadScene(eSceneName.Title);

    public void ReturnToTitle()
    {
        UnitShadowManager.Instance.GetBack();
        if (SceneManager.IsRegistered(eSceneName.Title.ToString())) SceneLoader.Instance.LoadScene(eSceneName.Title);
    }

    public void LeaveField()
    {
        UIManager.Instance.SaveUI();
        UnitShadowManager.Instance?.GetBack();
        if (!SingletonMono<GameInfo>.IsNull) GameInfo.Instance?._RandomEvent?.EndRandomEvent();
        Maintenance.Instance?.CancelNotification();
    }

    /// <summary>Through the scene loader, so the loading scene sees the scene it came from and picks its request list by it.</summary>
    public void LoadLoadingScene()
    {
        if (SceneManager.IsRegistered(eSceneName.Loading.ToString())) SceneLoader.Instance.LoadScene(eSceneName.Loading);
    }

    public void LeaveFieldForGood(Action continuation) => FieldExit.LeaveForGood(continuation);

    public void LeaveForBinding(Action continuation) => FieldExit.LeaveForBinding(continuation);
}
