namespace Pastorio.Engine.Tests.Cameras;

public sealed class CameraViewTests
{
    // A 1280x720 screen, camera at (10, -5) with size 10: 36 pixels per unit, 35.56 x 20 units seen.
    private static readonly CameraView View = new(new Vector2(10f, -5f), 10f, new Rect(0f, 0f, 1280f, 720f));

    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(640f, 360f, 0.5f, 0.5f)]
    [InlineData(1280f, 720f, 1f, 1f)]
    [InlineData(320f, 540f, 0.25f, 0.75f)]
    public void Screen_and_viewport_share_the_lower_left_origin(float sx, float sy, float vx, float vy)
    {
        var v = View.ScreenToViewport(new Vector2(sx, sy));
        Assert.Equal(vx, v.X, 4);
        Assert.Equal(vy, v.Y, 4);
        var back = View.ViewportToScreen(v);
        Assert.Equal(sx, back.X, 3);
        Assert.Equal(sy, back.Y, 3);
    }

    [Fact]
    public void World_maps_around_the_camera_centre_at_height_over_twice_the_size()
    {
        Assert.Equal(36f, View.PixelsPerUnit, 4);
        Assert.Equal(new Vector2(10f, -5f), View.ScreenToWorld(new Vector2(640f, 360f)));
        // The lower-left pixel is half the view left of and below the centre.
        var corner = View.ScreenToWorld(Vector2.Zero);
        Assert.Equal(10f - 10f * 1280f / 720f, corner.X, 3);
        Assert.Equal(-15f, corner.Y, 3);
        // One pixel up is 1/36 unit up: y is not flipped.
        var up = View.ScreenToWorld(new Vector2(640f, 396f));
        Assert.Equal(-4f, up.Y, 4);
        var screen = View.WorldToScreen(new Vector2(12f, -3f));
        Assert.Equal(640f + 72f, screen.X, 3);
        Assert.Equal(360f + 72f, screen.Y, 3);
    }

    [Fact]
    public void A_viewport_rectangle_offsets_the_screen_mapping()
    {
        var right = View with { PixelRect = new Rect(640f, 0f, 640f, 720f) };
        Assert.Equal(new Vector2(10f, -5f), right.ScreenToWorld(new Vector2(960f, 360f)));
        Assert.Equal(0f, right.ScreenToViewport(new Vector2(640f, 0f)).X);
    }
}
