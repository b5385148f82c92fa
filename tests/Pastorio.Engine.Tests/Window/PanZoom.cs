namespace Pastorio.Engine.Tests.Window;

/// <summary>Moves the camera against a drag on empty ground and zooms with the wheel, as the field's camera does.</summary>
public sealed class PanZoom : Behaviour, IPointerHandler
{
    public Camera? Camera { get; set; }

    public void OnPointer(in PointerEvent e)
    {
        var camera = Camera!;
        switch (e.Kind)
        {
            case PointerEventKind.Drag:
                var unitsPerPixel = 2f * camera.OrthographicSize / Screen.Height;
                camera.Transform.Position -= new Vector3(e.Delta * unitsPerPixel, 0f);
                break;
            case PointerEventKind.Scroll:
                camera.OrthographicSize = Math.Clamp(camera.OrthographicSize - e.Wheel, 3f, 14f);
                break;
        }
    }
}
