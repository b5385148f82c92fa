namespace Pastorio.Core;

public static class ObjectExtensions
{
    /// <summary>A plain reference test: an object that was destroyed but is still referenced is not null here.</summary>
    public static bool IsNull(this EngineObject? obj) => obj is null;

    /// <summary>Shows or hides the object; does nothing for none.</summary>
    public static void SetNullableActive(this GameObject? go, bool isActive) => go?.SetActive(isActive);

    /// <summary>Shows or hides the component's object; does nothing for none.</summary>
    public static void SetNullableActive(this Component? component, bool isActive) => component?.GameObject.SetActive(isActive);
}
