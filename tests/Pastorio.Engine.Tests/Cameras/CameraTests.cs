/*
 * Checks cameras inside a running headless engine: how the view follows the camera's object and
 * the screen size, and in which order cameras draw. The second test needs a Step, since the pass
 * names are read from the display list after a frame.
 */
namespace Pastorio.Engine.Tests.Cameras;

[Collection(EngineCollection.Name)]
public sealed class CameraTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.CreateHeadless();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Camera_follows_its_object_and_the_screen_size()
    {
        _host.SetScreenSize(800, 400);
        var go = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = go.AddComponent<Camera>();
        camera.OrthographicSize = 4f;
        go.Transform.Position = new Vector3(3f, 2f, -10f);

        Assert.Same(camera, Camera.Main);
        Assert.Equal(2f, camera.Aspect);
        // The middle of the screen maps to the camera's x and y; the result has z 0, not the
        // camera's -10.
        var world = camera.ScreenToWorldPoint(new Vector3(400f, 200f, 0f));
        Assert.Equal(new Vector3(3f, 2f, 0f), world);
        var top = camera.ViewportToWorldPoint(new Vector3(1f, 1f, 0f));
        // Half the height is the size, 4, and half the width is 4 x aspect 2 = 8, both added to
        // (3, 2).
        Assert.Equal(new Vector3(3f + 8f, 6f, 0f), top);
        Assert.Equal(new Vector3(1f, 1f, 0f), camera.WorldToViewportPoint(top));

        _host.SetScreenSize(400, 400);
        Assert.Equal(new Vector3(3f + 4f, 6f, 0f), camera.ViewportToWorldPoint(new Vector3(1f, 1f, 0f)));
    }

    [Fact]
    public void Passes_run_in_depth_order_and_a_disabled_camera_draws_nothing()
    {
        // Created first but given the higher depth, so creation order alone would fail the check.
        var ui = new GameObject("UI Camera").AddComponent<Camera>();
        ui.Depth = 10f;
        var world = new GameObject("World Camera").AddComponent<Camera>();
        var off = new GameObject("Off Camera").AddComponent<Camera>();
        off.Enabled = false;

        _host.Step(1f / 60f);

        Assert.Equal(["World Camera", "UI Camera"], Graphics.DisplayList!.PassNames);
        Assert.Same(world, Camera.AllCameras[0]);
    }
}
