namespace Pastorio.EndToEnd.Tests.Road;

/// <summary>The farm's camera as the field scene sets it up, moved by the pointer the way a player moves it.</summary>
[Collection(RoadCollection.Name)]
public sealed class FieldCameraRoadTests
{
    /// <summary>A screen point whose neighbourhood hits no widget and no unit: the pointer lands on the camera's anchor there.</summary>
    private static Vector2 EmptyGround()
    {
        bool OnGround(Vector2 p) => Input.Pointer.Raycast(p).Target is { Name: "camera_anchor" };
        for (var y = 100f; y < Screen.Height - 100f; y += 40f)
        {
            for (var x = 100f; x < Screen.Width - 100f; x += 40f)
            {
                var p = new Vector2(x, y);
                if (OnGround(p) && OnGround(p + new Vector2(60f, 0f)) && OnGround(p - new Vector2(60f, 0f)) && OnGround(p + new Vector2(0f, 60f)) && OnGround(p - new Vector2(0f, 60f)))
                    return p;
            }
        }
        Assert.Fail("no point of the farm takes the pointer as empty ground");
        return default;
    }

    [Fact]
    public void A_drag_on_empty_ground_pans_the_farm_against_the_finger_and_the_wheel_zooms_it()
    {
        using var road = new RoadHost();
        road.EnterField();
        var camera = Camera.Main!;
        var size = camera.OrthographicSize;
        var start = camera.Transform.Position;

        var ground = EmptyGround();
        Input.Inject.Drag(road.Host, ground, ground + new Vector2(60f, -30f));
        road.Step();
        // A screen pixel is 2 × size / screen height world units.
        var pixel = 2f * size / Screen.Height;
        var moved = camera.Transform.Position - start;
        Assert.Equal(-60f * pixel, moved.X, 3);
        Assert.Equal(30f * pixel, moved.Y, 3);
        road.Run(0.5f);
        Assert.Equal(start.X - 60f * pixel, camera.Transform.Position.X, 3);

        Input.Inject.Wheel(1f, ground);
        road.Step();
        Assert.True(camera.OrthographicSize < size, $"the wheel left the size at {camera.OrthographicSize}");
    }
}
