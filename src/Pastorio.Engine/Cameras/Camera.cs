using System.Numerics;

namespace Pastorio.Engine.Cameras;

/// <summary>
/// An orthographic camera: it looks down the z axis at its object's x, y and shows
/// <see cref="OrthographicSize"/> world units above and below its centre in
/// <see cref="ViewportRect"/> (0–1 of the screen). Cameras draw in ascending <see cref="Depth"/>,
/// so a UI camera with a higher depth is always above the world. Screen points are pixels from the
/// window's lower left, y up.
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    private float _size = 5f;

    public float OrthographicSize
    {
        get => _size;
        set => _size = value > 0f ? value : 0.0001f;
    }

    /// <summary>Passes run in ascending depth, equal depths in the order the cameras were enabled.</summary>
    public float Depth { get; set; }

    /// <summary>The object layers drawn: bit n set draws objects whose <see cref="GameObject.Layer"/> is n.</summary>
    public int CullingMask { get; set; } = ~0;

    /// <summary>The part of the screen shown, in 0–1 screen units from the lower left.</summary>
    public Rect ViewportRect { get; set; } = Rect.Unit;

    /// <summary>The first enabled camera tagged "MainCamera", else none.</summary>
    public static Camera? Main
    {
        get
        {
            var host = EngineHost.Current;
            if (host is null) return null;
            var cameras = RenderSystem.Of(host).Cameras;
            for (var i = 0; i < cameras.Count; i++)
            {
                if (cameras[i].GameObject.Tag == MainCameraTag) return cameras[i];
            }
            return null;
        }
    }

    /// <summary>The enabled cameras in drawing order.</summary>
    public static IReadOnlyList<Camera> AllCameras => EngineHost.Current is { } host ? RenderSystem.Of(host).Cameras : [];

    public Rect PixelRect
    {
        get
        {
            float w = Screen.Width, h = Screen.Height;
            var v = ViewportRect;
            return new Rect(v.X * w, v.Y * h, v.Width * w, v.Height * h);
        }
    }

    public float PixelWidth => PixelRect.Width;

    public float PixelHeight => PixelRect.Height;

    public float Aspect => View.Aspect;

    /// <summary>The view as it stands now (position, size and the current screen).</summary>
    public CameraView View
    {
        get
        {
            var p = Transform.Position;
            return new CameraView(new Vector2(p.X, p.Y), _size, PixelRect);
        }
    }

    public bool ShowsLayer(int layer) => layer is >= 0 and < 32 && (CullingMask & (1 << layer)) != 0;

    // Conversions keep z as given: the camera is orthographic, depth does not change x or y.

    public Vector3 ScreenToWorldPoint(Vector3 screen) => With(View.ScreenToWorld(new Vector2(screen.X, screen.Y)), screen.Z);

    public Vector3 WorldToScreenPoint(Vector3 world) => With(View.WorldToScreen(new Vector2(world.X, world.Y)), world.Z);

    public Vector3 ScreenToViewportPoint(Vector3 screen) => With(View.ScreenToViewport(new Vector2(screen.X, screen.Y)), screen.Z);

    public Vector3 ViewportToScreenPoint(Vector3 viewport) => With(View.ViewportToScreen(new Vector2(viewport.X, viewport.Y)), viewport.Z);

    public Vector3 ViewportToWorldPoint(Vector3 viewport) => With(View.ViewportToWorld(new Vector2(viewport.X, viewport.Y)), viewport.Z);

    public Vector3 WorldToViewportPoint(Vector3 world) => With(View.WorldToViewport(new Vector2(world.X, world.Y)), world.Z);

    protected override void OnEnable() => RenderSystem.Of(GameObject.Host).AddCamera(this);

    protected override void OnDisable() => RenderSystem.Of(GameObject.Host).RemoveCamera(this);

    private static Vector3 With(Vector2 xy, float z) => new(xy.X, xy.Y, z);
}
