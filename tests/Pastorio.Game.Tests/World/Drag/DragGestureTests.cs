/*
 * Checks what the game does with pointer gestures injected at field positions: which unit takes
 * them, when the camera moves instead, and where the units end up. A test places units on a
 * DragField, then presses, moves and releases, each stage lasting one frame, and reads tile
 * positions, sorting layers, restore types and the recorded screens. The field state lives in
 * GameInfo.Instance, so a layout or buying test sets it before its gesture. xUnit builds a new
 * instance for each test case, so no units carry over from one to the next.
 */
using static Pastorio.Game.Tests.World.WorldFixture;

namespace Pastorio.Game.Tests.World.Drag;

/// <summary>Drags, taps and long presses injected at units of a small farm: who takes the gesture and where the units go.</summary>
[Collection(EngineCollection.Name)]
public sealed class DragGestureTests : IDisposable
{
    private readonly DragField _field = new();

    public void Dispose() => _field.Dispose();

    /// <summary>
    /// Drops z, so that positions and distances compare only the place on the field and not the
    /// depth.
    /// </summary>
    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    [Fact]
    public void An_animal_dragged_in_normal_mode_stops_at_the_first_used_tile_and_follows_again_over_free_ones()
    {
        // The bakery's 3 × 2 footprint covers the tiles (10..12, 12..13).
        var bakery = _field.Building(5, Bakery, 10, 12);
        // The sheep starts in the bakery's column x 10, two rows below its first row, so dragging
        // it straight up has to cross rows 12 and 13.
        var sheep = _field.Animal(1, Sheep, 10, 10);
        _field.Press(DragField.Centre(10, 10));
        var lastFree = sheep._LocalPosition;
        // Centre adds half a tile, so y 11.5 asks for tile coordinate 12.0, the bakery's near
        // edge, and y 13.5 for 14.0, just past its far one. Steps of a quarter are exact in a
        // float, so the loop does reach 15.5.
        for (var y = 11f; y <= 15.5f; y += 0.25f)
        {
            var finger = DragField.Centre(10, y);
            _field.MoveTo(finger);
            // The expectation uses the game's own conversion to a tile, so that on a tile's edge
            // both sides round the same way.
            var fingerTile = Utils.LocalToTilePos(finger);
            if (fingerTile.Y is 12 or 13)
            {
                // Blocked, the sheep must stay exactly where it stood at the last free step, hence
                // no tolerance here.
                Assert.Equal(Flat(lastFree), Flat(sheep._LocalPosition));
            }
            else
            {
                // The finger reaches the game as a screen point; 0.02 units is half a pixel at 25
                // pixels a unit.
                Assert.True(Vector2.Distance(Flat(finger), Flat(sheep._LocalPosition)) < 0.02f, $"the sheep follows the finger at y {y}");
                lastFree = sheep._LocalPosition;
            }
        }
        // The sorting layer is read before the release, since letting go puts the sheep back on
        // the ordinary unit layer.
        Assert.Equal(eSortingLayerType.SelectUnit, (eSortingLayerType)sheep._SortingGroup!.SortingLayer);
        _field.Release(DragField.Centre(10, 15.5f));
        Assert.Equal(eSortingLayerType.Unit, (eSortingLayerType)sheep._SortingGroup!.SortingLayer);
        Assert.True(sheep._moveAnimal);
        Assert.False(sheep._dragAnimal);
        Assert.Equal(new Vector2(10, 12), bakery._TilePosition);
    }

    [Fact]
    public void A_building_dragged_in_normal_mode_pans_the_camera_and_stays()
    {
        var bakery = _field.Building(5, Bakery, 10, 12);
        var camera = _field.CameraPosition;
        // Centre(11, 12.5) is the tile point (11.5, 13), the exact middle of the 3 × 2 footprint,
        // so the drag surely begins on the building.
        var start = _field.Screen(DragField.Centre(11, 12.5f));
        Input.Inject.Drag(_field.World.Host, start, start + new Vector2(100f, 0f));
        _field.Step();
        // 100 pixels to the right move the camera 4 units to the left.
        Assert.Equal(camera.X - 4f, _field.CameraPosition.X, 3);
        Assert.Equal(new Vector2(10, 12), bakery._TilePosition);
        Assert.Equal(eSortingLayerType.Unit, (eSortingLayerType)bakery._SortingGroup!.SortingLayer);
    }

    [Fact]
    public void While_buying_a_building_a_drag_on_a_placed_one_under_the_blocked_copy_drags_the_copy_from_afar()
    {
        var bakery = _field.Building(5, Bakery, 10, 12);
        // The copy's 2 × 2 footprint (12..13, 13..14) overlaps the bakery at (12, 13); it stands 1.35 away.
        var copy = _field.Building(-5, Home, 12, 13);
        DragField.SetState(eFieldState.BuyBuilding);
        copy.SetRestoreType(eRestoreType.shop);
        // The overlap is marked by hand; the drag to a free place has to turn it back to true.
        copy.SetMoveEnable(false);
        _field.LookAt(DragField.Centre(10, 12));
        // A precondition of the test: the copy stands beyond the near-by distance, so nearness to
        // the touched bakery cannot explain why it is dragged.
        Assert.True(Vector2.Distance(Flat(copy._LocalPosition), Flat(bakery._LocalPosition)) > DragController.NearByDistance);
        // Read after LookAt, which moves the camera itself; from here on the drag must not pan it.
        var camera = _field.CameraPosition;

        // Tile (10, 12) belongs to the bakery alone, as the copy begins at x 12, so the press
        // lands on the placed building.
        _field.Press(DragField.Centre(10, 12));
        _field.MoveTo(DragField.Centre(7, 9));
        _field.MoveTo(DragField.Centre(5, 5));
        _field.Release(DragField.Centre(5, 5));

        Assert.Equal(new Vector2(5, 5), copy._TilePosition);
        Assert.True(copy.GetMoveEnable());
        Assert.Equal(new Vector2(10, 12), bakery._TilePosition);
        Assert.Equal(camera, _field.CameraPosition);
    }

    [Fact]
    public void A_copy_dragged_over_used_tiles_follows_blocked_and_stops_at_the_border_of_the_map()
    {
        _field.Building(5, Bakery, 10, 12);
        var copy = _field.Building(-5, Home, 6, 12);
        DragField.SetState(eFieldState.BuyBuilding);
        copy.SetRestoreType(eRestoreType.shop);
        _field.LookAt(DragField.Centre(6, 12));

        // The press is on the far corner of the copy's tiles (6..7, 12..13). The copy later stands
        // with its own tile under the finger, so the grab point leaves no offset.
        _field.Press(DragField.Centre(7, 13));
        // Unlike a dragged animal, the copy goes on over used tiles: from x 9 its second column
        // reaches the bakery's x 10, and at x 11 it is still blocked.
        for (var x = 8; x <= 11; x++) _field.MoveTo(DragField.Centre(x, 12));
        Assert.Equal(new Vector2(11, 12), copy._TilePosition);
        Assert.False(copy.GetMoveEnable());
        Assert.Equal(UnitBuilding.BlockedColor, copy.GetStateColor());
        // ConfirmIcon is null until the game sets it, and Assert.False fails on null, so this also
        // proves that the icon was switched off.
        Assert.False(_field.Screens.ConfirmIcon);
        // Drawn in front of the bakery it overlaps, over a red footprint.
        Assert.Equal(eSortingLayerType.SelectUnit, (eSortingLayerType)copy._SortingGroup!.SortingLayer);
        Assert.Equal(FootprintRenderer.BlockedFill, Footprint(copy).Colours().Fill);
        Assert.Equal(SortingLayers.SelectUnit, Footprint(copy).SortingLayer);

        // The map of size 15 ends at tile 29: the 2 × 2 copy's last place is at x 28.
        for (var x = 12; x <= 40; x++) _field.MoveTo(DragField.Centre(x, 12));
        _field.Release(DragField.Centre(40, 12));
        Assert.Equal(new Vector2(28, 12), copy._TilePosition);
        Assert.True(copy.GetMoveEnable());
        Assert.True(_field.Screens.ConfirmIcon);
        // Let go on a free spot it stays in front, now over a green footprint; placed, it joins the others.
        Assert.Equal(eSortingLayerType.SelectUnit, (eSortingLayerType)copy._SortingGroup!.SortingLayer);
        Assert.Equal(FootprintRenderer.FreeFill, Footprint(copy).Colours().Fill);
        copy.SetRestoreType(eRestoreType.normal);
        Assert.Equal(eSortingLayerType.Unit, (eSortingLayerType)copy._SortingGroup!.SortingLayer);
        Assert.Equal(FootprintRenderer.Fill, Footprint(copy).Colours().Fill);
        Assert.Equal(SortingLayers.Ground, Footprint(copy).SortingLayer);
    }

    /// <summary>
    /// The renderer sits on the object held by the unit's UnitTileSprite and not on the unit
    /// itself. It must already exist, or the lookup throws and the test fails.
    /// </summary>
    private static FootprintRenderer Footprint(Unit unit) => unit.GetComponent<UnitTileSprite>()!._go!.GetComponent<FootprintRenderer>()!;

    [Fact]
    public void A_quick_tap_on_a_building_shows_no_layout_hint()
    {
        var bakery = _field.Building(5, Bakery, 10, 12);
        _field.Press(DragField.Centre(11, 12.5f));
        // About nine frames, shorter than the 0.25 seconds after which the long-press test finds
        // the hint shown.
        _field.Run(0.15f);
        _field.Release(DragField.Centre(11, 12.5f));
        // Frames go on after the release, so that a hint which was only delayed would still be
        // caught.
        _field.Run(0.5f);
        Assert.DoesNotContain(_field.Screens.HudsShown, h => h.Type == eHudType.redesign);
        Assert.Equal(eFieldState.Normal, GameInfo.Instance!._FieldState.GetState());
        Assert.Equal(eRestoreType.normal, bakery.GetRestoreType());
    }

    [Fact]
    public void A_long_press_on_a_building_shows_the_hint_then_enters_the_layout_mode_with_the_building_selected()
    {
        var bakery = _field.Building(5, Bakery, 10, 12);
        _field.Press(DragField.Centre(11, 12.5f));
        // Long enough for the hint but not for the layout mode, so the two stages can be told
        // apart.
        _field.Run(0.25f);
        // The HUD is looked up by its owner's product id, here 5, the bakery's.
        Assert.Equal(eHudType.redesign, _field.Screens.GetShownHudInfo(5)?._hudType);
        Assert.Equal(DragBuilding.RedesignHudDepth, _field.Screens.GetShownHudInfo(5)?._panelDepth);
        Assert.Equal(eFieldState.Normal, GameInfo.Instance!._FieldState.GetState());

        // A whole long-press time on top of the quarter second already held passes the limit,
        // whatever its value.
        _field.Run(Input.Pointer.LongPressSeconds);
        Assert.Equal(eFieldState.Redesign, GameInfo.Instance!._FieldState.GetState());
        Assert.Equal(eRestoreType.redesign, bakery.GetRestoreType());
        // The whole list is compared, so the order counts: the function screen is closed before it
        // opens for the bakery.
        Assert.Equal(["Redesign", "close RedesignFunction", $"RedesignFunction {Bakery} 5"], _field.Screens.Screens);
        // The finger was still down when the mode changed; lifting it must not count as a tap that
        // drops the selection.
        _field.Release(DragField.Centre(11, 12.5f));
        Assert.Equal(eRestoreType.redesign, bakery.GetRestoreType());
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void In_layout_mode_a_tap_on_another_building_moves_the_selection_unless_the_selected_one_may_not_stay(bool mayStay, bool kept)
    {
        var bakery = _field.Building(5, Bakery, 10, 12);
        var home = _field.Building(6, Home, 6, 6);
        DragField.SetState(eFieldState.Redesign);
        DragBuilding.ChangeRestoreUnit(eRestoreType.redesign, bakery);
        bakery.SetMoveEnable(mayStay);
        _field.LookAt(DragField.Centre(8, 8));

        // The home's 2 × 2 footprint covers (6..7, 6..7), so this taps its far corner tile, well
        // away from the bakery.
        _field.Tap(DragField.Centre(7, 7));

        Assert.Equal(kept ? eRestoreType.redesign : eRestoreType.normal, bakery.GetRestoreType());
        Assert.Equal(kept ? eRestoreType.normal : eRestoreType.redesign, home.GetRestoreType());
    }

    [Theory]
    [InlineData(8, eUnitStateType.confusion)]
    [InlineData(7, eUnitStateType.stand1)]
    public void An_animal_shaken_left_and_right_more_than_seven_times_is_confused_when_dropped(int reversals, eUnitStateType after)
    {
        var sheep = _field.Animal(1, Sheep, 10, 10);
        var start = DragField.Centre(10, 10);
        _field.Press(start);
        // Positions are relative to the start, not to the last move: -1, 1, -1 and so on. The
        // first move to the left already counts, so eight moves make eight reversals and seven
        // make seven.
        for (var i = 0; i < reversals; i++) _field.MoveTo(start + new Vector3(i % 2 == 0 ? -1f : 1f, 0f, 0f));
        // Releases on the side of the last move (right after eight, left after seven), so that the
        // release adds no reversal of its own.
        _field.Release(start + new Vector3(reversals % 2 == 0 ? 1f : -1f, 0f, 0f));
        Assert.Equal(after, sheep.GetCurrnetStateType());
    }
}
