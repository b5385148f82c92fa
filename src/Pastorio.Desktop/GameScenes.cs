using Pastorio.Engine;

namespace Pastorio.Desktop;

/// <summary>The scenes the program knows, by name.</summary>
public static class GameScenes
{
    public const string First = "Splash";

    public static void Register()
    {
        SceneManager.Register(First, static () => new DelegateScene(static () => { }));
    }
}
