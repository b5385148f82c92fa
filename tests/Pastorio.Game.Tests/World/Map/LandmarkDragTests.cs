/*
 * Checks where the landmarks stand on the generated maps and that a drag begun on one moves the
 * camera instead of tapping it. The drag test plays press, moves and release on a beach field with
 * a server, then looks at the camera, the requests sent and the open screens. The theory builds
 * each map from its template and needs no drag.
 */
using Pastorio.Game.Tests.World.Drag;

namespace Pastorio.Game.Tests.World.Map;

/// <summary>The landmarks' places on the generated maps, and a drag that starts on one, which pans the map.</summary>
[Collection(EngineCollection.Name)]
public sealed class LandmarkDragTests : IDisposable
{
    private readonly DragField _field = new(eMapType.Beach, server: true);

    public void Dispose() => _field.Dispose();

    private MoveToSubMenu Landmark(eSubMenuType kind) => _field.World.Map._mapInfo!.GetSubMenus().Find(m => m._type == kind)!;

    [Fact]
    public void A_drag_that_starts_on_the_trade_ship_pans_the_map_and_sends_nothing()
    {
        CharInfo.Instance.SetVisitMapType(eMapType.Beach);
        var ship = Landmark(eSubMenuType.TradeShip).Transform.Position;
        _field.LookAt(ship);
        // Lets the camera settle on the ship first, so that the move caused by LookAt is not
        // counted as panning.
        _field.Run(0.1f);
        var before = _field.CameraPosition;

        _field.Press(ship);
        // Six moves of 0.8 each way end at (-4.8, 4.8) from the ship, the point of release.
        for (var i = 1; i <= 6; i++) _field.MoveTo(ship + new Vector3(-i * 0.8f, i * 0.8f, 0f));
        _field.Release(ship + new Vector3(-4.8f, 4.8f, 0f));
        _field.Run(0.3f);

        var moved = _field.CameraPosition - before;
        // The map follows the finger, so a drag to the left and up takes the camera right and
        // down.
        Assert.True(moved.X > 1f && moved.Y < -1f, $"the camera moved by {moved}");
        Assert.Empty(_field.Kinds);
        Assert.Empty(_field.Screens.Screens);
    }

    [Theory]
    [InlineData(eMapType.Farm, new[] { eSubMenuType.WorldMap, eSubMenuType.Flamingo })]
    [InlineData(eMapType.Beach, new[] { eSubMenuType.WorldMap, eSubMenuType.TradeShip, eSubMenuType.CoralOffice })]
    [InlineData(eMapType.Toy, new[] { eSubMenuType.WorldMap })]
    [InlineData(eMapType.Turtle, new[] { eSubMenuType.TurtleHead, eSubMenuType.WorldMap })]
    public void Every_map_carries_its_landmarks_off_the_grid_each_taking_taps(eMapType map, eSubMenuType[] kinds)
    {
        var info = MapTemplates.Build(map, string.Empty).GetComponent<Pastorio.World.Map.MapInfo>()!;
        var landmarks = info.GetSubMenus();

        // The order counts too: the turtle map lists its head first, which the check on
        // landmarks[0] at the end relies on.
        Assert.Equal(kinds, landmarks.Select(l => l._type));
        foreach (var landmark in landmarks)
        {
            var box = Assert.IsType<BoxCollider2D>(landmark.GameObject.GetComponent<BoxCollider2D>());
            // The tile is taken from the centre of the tap box, which may lie away from the
            // landmark's own position.
            var centre = landmark.Transform.LocalPosition + new Vector3(box.Offset, 0f);
            var tile = Utils.LocalToTilePos(centre);
            // Off the grid: no map size, however large, takes its tile in.
            Assert.True(tile.X < 0 || tile.Y < 0, $"{landmark._type} stands on tile {tile}");
            Assert.Equal(landmark._type, landmark.GameObject.GetComponentInChildren<LandmarkRenderer>()!.Kind);
        }
        if (map == eMapType.Turtle) Assert.Same(info._turtleHead, landmarks[0].GameObject);
    }
}
