using Pastorio.Engine.UI;

namespace Pastorio.World.Map;

/// <summary>The field's main camera and the UI camera, and the conversions between their screens.</summary>
public sealed class CameraManager : SingletonScene<CameraManager>
{
    public readonly Dictionary<eCameraType, Camera> _camera = new();

    public static new CameraManager Instance =>
        SingletonScene<CameraManager>.Instance ?? throw new InvalidOperationException("The camera manager is gone: the application is quitting.");

    /// <summary>Registers the scene's main camera and the first UI root's camera.</summary>
    public void InitManager()
    {
        if (Camera.Main is { } main) AddCamera(eCameraType.Main, main);
        var roots = UIRoot.All;
        if (roots.Count > 0 && roots[0].Camera is { } ui) AddCamera(eCameraType.UI_Main, ui);
    }

    /// <summary>Registers a camera; each kind once.</summary>
    public void AddCamera(eCameraType type, Camera camera) => _camera.TryAdd(type, camera);

    public Camera GetCamera(eCameraType type) => _camera[type];

    public Camera? FindCamera(eCameraType type) => _camera.GetValueOrDefault(type);

    /// <summary>A screen point as seen by the main camera, placed in the UI camera's world; 2 decimals, z 0.</summary>
    public static Vector3 ToUIPos(Vector3 screen) => Convert(screen, eCameraType.Main, eCameraType.UI_Main);

    /// <summary>A screen point as seen by the UI camera, placed in the field; 2 decimals, z 0.</summary>
    public Vector3 ToLocalPos(Vector3 screen) => Convert(screen, eCameraType.UI_Main, eCameraType.Main);

    /// <summary>The field position under the pointer.</summary>
    public Vector3 TouchToLocalPos() => ToLocalPos(new Vector3(Input.MousePosition, 0f));

    public static Vector3 TouchToUIPos() => ToUIPos(new Vector3(Input.MousePosition, 0f));

    private static Vector3 Convert(Vector3 screen, eCameraType from, eCameraType to)
    {
        var cameras = Instance;
        var a = cameras.FindCamera(from);
        var b = cameras.FindCamera(to);
        if (a is null || b is null) return Vector3.Zero;
        var world = b.ViewportToWorldPoint(a.ScreenToViewportPoint(screen));
        return new Vector3(Utils.Round(world.X, 2), Utils.Round(world.Y, 2), 0f);
    }
}
