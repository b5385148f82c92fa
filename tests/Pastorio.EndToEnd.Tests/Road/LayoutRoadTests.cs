/*
 * Moves a building and an animal in the layout mode, ends it, loads the farm again and compares
 * the positions in the server's coordinates. The reload replaces the UnitManager, so units found
 * before it are stale and have to be looked up again by id.
 */
using static Pastorio.Protocol.eProtocol;

namespace Pastorio.EndToEnd.Tests.Road;

/// <summary>The layout mode from the title's road: what the player leaves where at its end is where the farm shows it when loaded again.</summary>
[Collection(RoadCollection.Name)]
public sealed class LayoutRoadTests
{
    /// <summary>
    /// Bakery and Barn are product ids while StarterAnimals is a count; that two of them are 5 is a
    /// coincidence.
    /// </summary>
    private const int Bakery = 5, Barn = 6, StarterAnimals = 5;
    private static readonly int Cow = StarterUnits.Animal("Pip");

    /// <summary>Drags a building to the first free tile, row by row, as the drag component lets it stay.</summary>
    private static void MoveToFree(UnitBuilding building)
    {
        building.DragStart();
        for (int y = 0; y < 80; y++)
        {
            for (int x = 0; x < 80; x++)
            {
                var tile = new Vector2(x, y);
                // Skips the building's own tile as well, since staying there would leave nothing
                // for the reload to prove.
                if (tile == building._TilePosition || building.GetMapTileState(tile) != eMapTileState.Enable_Use) continue;
                building.Drag(Utils.TileToLocalPos(tile));
                building.SetMoveEnable(true);
                building.DragEnd();
                return;
            }
        }
        // Reached only when none of the 80 by 80 tiles scanned is free.
        throw new InvalidOperationException("No free tile.");
    }

    [Fact]
    public void A_moved_building_and_a_fetched_animal_stand_where_the_layout_mode_left_them_after_the_farm_is_loaded_again()
    {
        using var road = new RoadHost();
        road.EnterField();
        GameInfo.Instance!._FieldState.SetFieldState(eFieldState.Redesign);
        IDragScreens.Current!.OpenRedesign();
        var toolbar = Assert.IsType<UIRedesign>(UIManager.Instance.GetUI(eUIType.Redesign));
        var bakery = UnitManager.Instance.FindBuilding(Bakery)!;
        MoveToFree(bakery);
        var building = UnitManager.GetServerPosition(bakery);

        toolbar.OnClickFindAnimal();
        var finder = Assert.IsType<UIRedesignFindAnimal>(UIManager.Instance.GetUI(eUIType.Redesign_Find_Animal));
        var cow = UnitManager.Instance.FindAnimal(Cow)!;
        finder.OnClickItem(cow);
        // The data carries only the barn's id; which animal goes there was settled by the click
        // before, so the two calls cannot be swapped.
        finder.OnSendAnimal(new UIBaseData { _productID = Barn });
        var animal = UnitManager.GetServerPosition(cow);
        // Emptied after the moves, so the exact list below holds only what ending the mode sends:
        // buildings first, then animals.
        road.Server.ClearReceivedRequests();
        toolbar.OnClickEnd();
        road.StepUntil(() => road.Kinds.Contains(SetAnimalsPos) && road.RoadIdle, "the positions");
        Assert.Equal([SetBuildingsPos, SetAnimalsPos], road.Kinds);

        var before = UnitManager.Instance;
        IGameScenes.Current!.LoadLoadingScene();
        // The old field still stands when the reload is requested, so the wait asks for another
        // manager instance. The animal count then shows that the new one has been filled.
        road.StepUntil(() => !ReferenceEquals(SingletonScene<UnitManager>.Instance, before) && GameObject.FindInScene("Field") is not null && road.Loader.IsLoadingComplete()
            && !UIManager.Instance.IsExistUI(Utils.GetLoadingType()) && UnitManager.Instance._unitAnimalList.Count == StarterAnimals, "the farm read again");

        var bakeryAgain = UnitManager.GetServerPosition(UnitManager.Instance.FindBuilding(Bakery)!);
        var cowAgain = UnitManager.GetServerPosition(UnitManager.Instance.FindAnimal(Cow)!);
        Assert.Equal((building.X, building.Y), (bakeryAgain.X, bakeryAgain.Y));
        Assert.Equal((animal.X, animal.Y), (cowAgain.X, cowAgain.Y));
    }
}
