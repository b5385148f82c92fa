namespace Pastorio.Core;

/// <summary>Makes the scene object that carries a singleton manager.</summary>
internal static class SingletonObject
{
    /// <summary>
    /// Creates <paramref name="manager"/> on a new active object named <paramref name="prefix"/> and
    /// the type's full name. <paramref name="record"/> runs before the component is attached, so an
    /// Awake that asks for the instance already gets this one.
    /// </summary>
    public static void Create<T>(string prefix, bool keepAcrossScenes, Action<T> record) where T : Behaviour, new()
    {
        var go = new GameObject(prefix + typeof(T).FullName) { KeepAcrossScenes = keepAcrossScenes };
        var created = new T();
        record(created);
        go.AddComponent(created);
    }
}
