namespace Pastorio.Engine.Rendering;

/// <summary>
/// Draws inside a camera pass after the world renderers of that pass (the widget toolkit draws the
/// UI this way). Called for every camera; a drawer answers for the cameras it cares about.
/// </summary>
public interface ICameraDrawer
{
    void DrawCamera(Camera camera, IRenderBackend backend);
}
