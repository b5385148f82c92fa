namespace Pastorio.Engine.Scenes;

/// <summary>
/// A scene: a class registered under its name with <see cref="SceneManager.Register"/>. Loading it
/// replaces every object of the previous scene (objects kept across scenes survive) and then runs
/// <see cref="Setup"/>, which creates the scene's own objects.
/// </summary>
public abstract class Scene
{
    public string Name { get; internal set; } = string.Empty;

    /// <summary>Creates the scene's objects.</summary>
    protected internal abstract void Setup();
}

/// <summary>A scene built by a delegate, for small scenes and tests.</summary>
public sealed class DelegateScene : Scene
{
    private readonly Action _setup;

    public DelegateScene(Action setup) => _setup = setup;

    protected internal override void Setup() => _setup();
}
