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

    public void CancelMaintenanceNotice()
    {
        if (!SingletonMono<Maintenance>.IsNull) Maintenance.Instance?.CancelNotification();
    }

    public void ReturnToTitle()
    {
        UnitShadowManager.Instance.GetBack();
        if (SceneManager.IsRegistered(eSceneName.Title.ToString())) SceneLoader.Instance.LoadScene(eSceneName.Title);
    }

    public void LeaveField()
    {
        UIManager.Instance.SaveUI();
        UnitShadowManager.Instance?.GetBack();
        Maintenance.Instance?.CancelNotification();
    }

    public void LoadLoadingScene()
    {
        string loading = eSceneName.Loading.ToString();
        if (SceneManager.IsRegistered(loading)) SceneManager.LoadAsync(loading);
    }
}
