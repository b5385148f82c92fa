/*
 * Checks panning, following, zooming and point conversion of the field camera. The fixture builds
 * the field, and tests then move the anchor or the zoom and step the host, because following and
 * timed zooms advance with frames. The limits depend on the view size: the camera's centre stays
 * at least half a view away from each edge of the area, so zooming in widens its range and zooming
 * out narrows it.
 */
namespace Pastorio.Game.Tests.World;

/// <summary>The field camera on a 1000 × 500 screen: the view at size 10 is 40 × 20 inside a 104 × 54 area centred on (0, −25).</summary>
[Collection(EngineCollection.Name)]
public sealed class CameraTests : IDisposable
{
    private readonly WorldFixture _world = new();

    public CameraTests() => _world.CreateField();

    public void Dispose() => _world.Dispose();

    private Vector3 CameraPosition => _world.MainCamera.Transform.Position;

    /// <summary>
    /// The area spans x from -52 to 52 and y from -52 to 2. Half a view is 20 by 10, so the centre
    /// stays within x -32 to 32 and y -42 to -8. The camera moves against the given delta, so
    /// -100000 in x ends at +32.
    /// </summary>
    [Theory]
    [InlineData(-100000f, 0f, 32f, -25f)]
    [InlineData(100000f, 0f, -32f, -25f)]
    [InlineData(0f, -100000f, 0f, -8f)]
    [InlineData(0f, 100000f, 0f, -42f)]
    [InlineData(-100000f, -100000f, 32f, -8f)]
    public void Panning_past_an_edge_leaves_the_view_on_that_edge(float dx, float dy, float x, float y)
    {
        var anchor = _world.Anchor;
        _world.MainCamera.Transform.Position = new Vector3(0f, -25f, -10f);
        anchor.MoveCamera(new Vector2(dx, dy));
        Assert.Equal(new Vector3(x, y, -10f), CameraPosition);
        Assert.Equal(new Rect(-20f, -10f, 40f, 20f), anchor.CollisionRect);
    }

    [Fact]
    public void A_drag_on_empty_ground_pans_against_the_finger_and_the_anchor_stays_there()
    {
        // Pointer input goes to the anchor's object, as it would on ground with no unit under the
        // finger.
        Input.Pointer.CatchAll = _world.Anchor.GameObject;
        // Puts the anchor at the start position; the step after it brings the camera there, so the
        // drag is measured from (0, -25).
        _world.Anchor.CameraMove(_world.Anchor.Transform, new Vector3(0f, -25f, 0f));
        _world.Host.Step(1f / 60f);
        Assert.Equal(new Vector3(0f, -25f, 0f), CameraPosition);
        Input.Inject.Drag(_world.Host, new Vector2(500f, 250f), new Vector2(600f, 200f));
        _world.Host.Step(1f / 60f);
        // 100 pixels right and 50 down move the camera 4 left and 2 up (25 pixels a unit).
        Assert.Equal(-4f, CameraPosition.X, 4);
        Assert.Equal(-23f, CameraPosition.Y, 4);
        var anchor = _world.Anchor.Transform.LocalPosition;
        Assert.Equal((CameraPosition.X, CameraPosition.Y, 0f), (anchor.X, anchor.Y, anchor.Z));
    }

    [Fact]
    public void The_camera_follows_the_anchor_and_stays_inside_the_map()
    {
        var target = new GameObject("far unit");
        target.Transform.LocalPosition = new Vector3(50f, -1f, 0f);
        // The target at (50, -1) lies beyond the limits, so the camera stops at (32, -8). The
        // second target, (3, -20) with an offset of 1 in x, lies inside them and is reached
        // exactly at (4, -20).
        _world.Map.SetCameraTransform(target.Transform, Vector3.Zero);
        _world.Host.Step(1f / 60f);
        Assert.Equal(new Vector2(32f, -8f), new Vector2(CameraPosition.X, CameraPosition.Y));
        target.Transform.LocalPosition = new Vector3(3f, -20f, 0f);
        _world.Map.SetCameraTransform(target.Transform, new Vector3(1f, 0f, 0f));
        _world.Host.Step(1f / 60f);
        Assert.Equal(new Vector2(4f, -20f), new Vector2(CameraPosition.X, CameraPosition.Y));
    }

    [Fact]
    public void Double_taps_alternate_between_the_limits_and_the_middle()
    {
        var zoom = _world.Zoom;
        zoom._minOrthographicSize = 3f;
        zoom._maxOrthographicSize = 10f;
        zoom._doubleTouchZoomTime = 0.25f;
        // From 10 the zoom goes towards 3 by way of 6.4, then back by way of 6.6. The middle of
        // the limits is 6.5, so each stop lies 0.1 past it in the direction of travel.
        float[] expected = [6.4f, 3f, 6.6f, 10f];
        foreach (var size in expected)
        {
            zoom.DoubleTouchZoom();
            // Twenty frames last about 0.33 seconds, longer than the 0.25 the zoom takes, so each
            // one has ended before the check.
            _world.Host.Run(20, 1f / 60f);
            Assert.Equal(size, _world.MainCamera.OrthographicSize, 4);
        }
    }

    [Fact]
    public void A_pinch_under_one_pixel_does_nothing_and_a_larger_one_is_limited_by_the_speed()
    {
        var zoom = _world.Zoom;
        zoom._zoomSpeed = 6f;
        // A frame of 0.5 seconds at speed 6 allows a change of at most 3 per pinch. So -5 takes 10
        // only to 7, -100 takes it to 4, and the last one stops at the lower limit of 3 instead of
        // reaching 1.
        _world.Host.Step(0.5f);
        zoom.Pinch(0.5f);
        Assert.Equal(10f, _world.MainCamera.OrthographicSize);
        zoom.Pinch(-5f);
        Assert.Equal(7f, _world.MainCamera.OrthographicSize, 4);
        zoom.Pinch(-100f);
        Assert.Equal(4f, _world.MainCamera.OrthographicSize, 4);
        zoom.Pinch(-100f);
        Assert.Equal(3f, _world.MainCamera.OrthographicSize, 4);
    }

    [Fact]
    public void Zooming_out_at_the_border_pushes_the_camera_back_inside()
    {
        var zoom = _world.Zoom;
        _world.MainCamera.OrthographicSize = 5f;
        // The view has to be measured again after the size is set by hand. At size 5 it is 20
        // wide, so the edge lies at 52 - 10 = 42.
        _world.Anchor.CalcCameraCollider();
        _world.Anchor.MoveCamera(new Vector2(-100000f, 0f));
        Assert.Equal(42f, CameraPosition.X, 4);
        _world.Anchor.GetComponent<AnchorMove>()!.MoveToMainCameraPosition();
        zoom.DoubleTouchZoom(10f);
        _world.Host.Run(30, 1f / 60f);
        Assert.Equal(10f, _world.MainCamera.OrthographicSize, 4);
        // Back at size 10 half the view is 20, so 42 would show ground outside the area and the
        // camera is pushed in to 32.
        Assert.Equal(32f, CameraPosition.X, 4);
    }

    [Fact]
    public void Screen_points_convert_between_the_two_cameras_rounded_to_two_decimals()
    {
        var ui = new GameObject("UI Camera").AddComponent<Camera>();
        ui.OrthographicSize = 360f;
        ui.Depth = 100f;
        CameraManager.Instance.AddCamera(eCameraType.UI_Main, ui);
        _world.MainCamera.Transform.Position = new Vector3(1.236f, -2.344f, 0f);
        // The lower left corner lies 20 left of and 10 below the camera: -20 + 1.236 = -18.764 and
        // -10 - 2.344 = -12.344, rounded to -18.76 and -12.34. For the UI camera, size 360 on a
        // screen twice as wide as high gives -720 and -360.
        var field = CameraManager.Instance.ToLocalPos(Vector3.Zero);
        Assert.Equal(new Vector3(-18.76f, -12.34f, 0f), field);
        Assert.Equal(new Vector3(-720f, -360f, 0f), CameraManager.ToUIPos(Vector3.Zero));
    }
}
