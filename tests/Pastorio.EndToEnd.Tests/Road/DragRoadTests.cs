/*
 * Drives the farm's animals with injected pointer presses, moves and releases, and checks both the
 * scene and the calls the server received. ToFarm prepares every test: it enters the farm, stops
 * the animals, centres the camera on the two chickens and clears the call record, so that
 * road.Kinds holds just what the test causes. DragAnimal performs a drag, DropOnPartner builds on
 * it to reach the breeding question, and AssertFree checks that a finished or failed breeding lets
 * both chickens go. Positions stay in local space and become screen points only when handed to the
 * input.
 */
using static Pastorio.Protocol.eProtocol;

namespace Pastorio.EndToEnd.Tests.Road;

/// <summary>
/// Dragging the starter farm's animals with the pointer, as a player does: breeding the two grown chickens
/// (Daisy and Clover) by dropping one on the other, and an animal's new place kept by the server.
/// </summary>
[Collection(RoadCollection.Name)]
public sealed class DragRoadTests
{
    private static readonly int Daisy = StarterUnits.Animal("Daisy"), Clover = StarterUnits.Animal("Clover"), Pip = StarterUnits.Animal("Pip");

    /// <summary>
    /// Looks the animal up afresh on each call, so it also finds the new object after the farm is
    /// reloaded. An unknown id throws here with its number.
    /// </summary>
    private static UnitAnimal Animal(int id) => UnitManager.Instance.FindAnimal(id) ?? throw new InvalidOperationException("no animal " + id);

    private static Vector2 ScreenOf(Vector3 local) => InputInjector.ScreenPointOf(local, Camera.Main);

    /// <summary>
    /// Drops Z so that two animals on the same spot compare equal even when their depth differs.
    /// </summary>
    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    /// <summary>How many animals the local server's starter farm has.</summary>
    private const int StarterAnimals = 5;

    /// <summary>Enters the farm, the camera close on the chickens, with both standing still and the server's record of calls cleared.</summary>
    private static RoadHost ToFarm(int twinPercent = 0)
    {
        var road = new RoadHost(new LocalServerOptions { BreedingTwinPercent = twinPercent });
        road.EnterField();
        // A walking animal would leave the spot between the moment its position is read and the
        // press or drop that uses it.
        foreach (var animal in UnitManager.Instance._unitAnimalList) animal.StopAI();
        // The camera needs a transform to go to, so an empty object is placed at the midpoint of
        // the two chickens.
        var between = new GameObject("between");
        between.Transform.LocalPosition = (Animal(Daisy)._LocalPosition + Animal(Clover)._LocalPosition) / 2f;
        MapManager.Instance.SetCameraTransform(between.Transform, Vector3.Zero);
        // The camera needs a moment to settle, because screen points are worked out through it.
        road.Run(0.2f);
        road.Server.ClearReceivedRequests();
        return road;
    }

    /// <summary>Presses on the animal's feet, moves the finger to the target in small steps, rests there and lets go.</summary>
    private static void DragAnimal(RoadHost road, UnitAnimal animal, Vector3 to)
    {
        var from = animal._LocalPosition;
        // Makes sure the press will hit this animal and not one in front of it; otherwise the drag
        // would move something else and fail later with a less clear message.
        Assert.Same(animal, Input.Pointer.Raycast(ScreenOf(from)).Target?.GetComponentInParent<UnitAnimal>());
        Input.Inject.PointerDown(ScreenOf(from));
        road.Step();
        // Twelve moves with a step after each let the game see the path. The first goes 1/12 of
        // the way, and at k = 12 the fraction is 1, so the last lands on the target.
        for (var k = 1; k <= 12; k++)
        {
            Input.Inject.PointerMove(ScreenOf(Vector3.Lerp(from, to, k / 12f)));
            road.Step();
        }
        road.Run(0.1f);
        Input.Inject.PointerUp(ScreenOf(to));
        road.Step();
    }

    private static UIPopupQuestion DropOnPartner(RoadHost road)
    {
        DragAnimal(road, Animal(Daisy), Animal(Clover)._LocalPosition);
        road.StepUntil(() => UIManager.Instance.GetUI(eUIType.Popup_Probability) is UIPopupQuestion, "the breeding question");
        // The partner must be marked as the breeding target while the question is open; AssertFree
        // later checks that the mark is gone.
        Assert.True(Animal(Clover)._breedTarget);
        return (UIPopupQuestion)UIManager.Instance.GetUI(eUIType.Popup_Probability)!;
    }

    private static void AssertFree(params int[] ids)
    {
        foreach (var id in ids)
        {
            var animal = Animal(id);
            Assert.False(animal.IsRequest(), $"animal {id} still waits");
            // ToFarm stopped the AI of all animals, so a running AI here means the end of the
            // breeding started it again.
            Assert.True(animal._StateManager!._IsRunAI, $"animal {id} stands still");
            Assert.False(animal._breedTarget, $"animal {id} still shows the breeding balloon");
        }
    }

    [Fact]
    public void A_chicken_dropped_on_the_other_asks_to_breed_and_yes_brings_a_baby_and_a_twin_on_the_partners_spot()
    {
        // At 100 percent the twin is certain, which keeps the test free of chance.
        using var road = ToFarm(twinPercent: 100);
        // Position and gold are read before the drop, as the breeding changes the gold and moves
        // the parent.
        var spot = Flat(Animal(Clover)._LocalPosition);
        var gold = CharInfo.Instance._Goods.Gold;

        DropOnPartner(road).OnClickOK();
        // Six animals are expected, not seven: the twin goes to the inventory and never joins the
        // list. Waiting for an idle road as well lets the rest of the reply take effect.
        road.StepUntil(() => UnitManager.Instance._unitAnimalList.Count == StarterAnimals + 1 && road.RoadIdle, "the baby");

        Assert.Equal([BreedingAnimal_New], road.Kinds);
        // The baby is the one animal whose id lies above Pepper's, so this relies on starter ids
        // ending with Pepper.
        var baby = UnitManager.Instance._unitAnimalList.Single(a => a._ProductID > StarterUnits.Animal("Pepper"));
        Assert.Equal(spot, Flat(Animal(Daisy)._LocalPosition));
        Assert.Equal(spot, Flat(baby._LocalPosition));
        Assert.True(Animal(Daisy)._moveAnimal && baby._moveAnimal);
        Assert.Equal(spot, Flat(MapManager.Instance.GetAnchor()!.Transform.LocalPosition));
        Assert.Equal(gold - 200, CharInfo.Instance._Goods.Gold);
        // One notice for the baby, one for the twin, which is in the inventory.
        Assert.Equal([(10001, 1), (10001, 2)], UIManager.Instance.NonFunctionList.Where(n => n._type == eUIType.Popup_Get_New_Animal).Select(n => (n._productNo, n._productID)));
        Assert.Equal(1, GameInfo.Instance!._Inventory.GetInvenItemAmount(10001));
        AssertFree(Daisy, Clover);
    }

    [Fact]
    public void Short_of_gold_the_yes_shows_the_not_enough_popup_and_frees_both_chickens()
    {
        using var road = ToFarm();
        // One short of the 200 that breeding costs, the closest amount that must be refused.
        CharInfo.Instance._Goods.Gold = 199;

        DropOnPartner(road).OnClickOK();
        road.Step();

        Assert.True(UIManager.Instance.IsExistUI(eUIType.Popup_Alert));
        // The shortage is caught before a request goes out.
        Assert.Empty(road.Kinds);
        Assert.Equal(StarterAnimals, UnitManager.Instance._unitAnimalList.Count);
        AssertFree(Daisy, Clover);
    }

    [Fact]
    public void A_refused_breeding_frees_both_chickens()
    {
        using var road = ToFarm();
        road.Server.Faults.FailNext(BreedingAnimal_New, 9);

        DropOnPartner(road).OnClickOK();
        // Checked before any further step: both chickens must be waiting as soon as yes is
        // clicked, so that neither can be used while the answer is on its way.
        Assert.True(Animal(Daisy).IsRequestProtocol(BreedingAnimal_New) && Animal(Clover).IsRequestProtocol(BreedingAnimal_New));
        road.StepUntil(() => road.Kinds.Count == 1 && road.RoadIdle, "the refusal");

        Assert.Equal(StarterAnimals, UnitManager.Instance._unitAnimalList.Count);
        AssertFree(Daisy, Clover);
    }

    [Fact]
    public void A_dragged_animal_stands_where_it_was_dropped_after_a_pause_and_a_reload_of_the_farm()
    {
        using var road = ToFarm();
        var cow = Animal(Pip);
        var target = Utils.TileToLocalPos(new Vector2(18.5f, 17.5f));
        DragAnimal(road, cow, target);
        var dropped = UnitManager.GetServerPosition(cow);
        // Guards against a drag that did nothing: an unmoved cow would still be at (288, 240), and
        // the comparison after the reload would pass without proving anything.
        Assert.NotEqual((16 * 18, 16 * 15), (dropped.X, dropped.Y));

        // The pause is what makes the game send the animals' positions; the drop alone is not
        // waited on.
        road.Host.SetPaused(true);
        road.Host.SetPaused(false);
        road.StepUntil(() => road.Kinds.Contains(SetAnimalsPos) && road.RoadIdle, "the positions");
        // Kept so that the wait below can tell the reloaded farm's manager from this one. Without
        // that comparison the old scene could satisfy the other conditions at once.
        var before = UnitManager.Instance;
        road.Server.ClearReceivedRequests();
        IGameScenes.Current!.LoadLoadingScene();
        road.StepUntil(() => !ReferenceEquals(SingletonScene<UnitManager>.Instance, before) && GameObject.FindInScene("Field") is not null && road.Loader.IsLoadingComplete()
            && !UIManager.Instance.IsExistUI(Utils.GetLoadingType()) && UnitManager.Instance._unitAnimalList.Count == StarterAnimals, "the farm read again");
        // Shows that the map came from the server again, so the position compared below is the
        // stored one.
        Assert.Contains(GetUserInfo_Map, road.Kinds);

        var again = UnitManager.GetServerPosition(Animal(Pip));
        Assert.Equal((dropped.X, dropped.Y), (again.X, again.Y));
    }

    [Fact]
    public void A_wild_shake_on_the_farm_confuses_the_animal_with_its_stars()
    {
        using var road = ToFarm();
        var chicken = Animal(Daisy);
        // Read once, so that every move is measured from the same point even though the chicken
        // follows the pointer.
        var feet = chicken._LocalPosition;
        Input.Inject.PointerDown(ScreenOf(feet));
        road.Step();
        for (var k = 0; k < 9; k++)
        {
            // Even k goes one unit left and odd k one unit right, so after the first move each
            // swing is two units wide. The last, k = 8, ends on the left, where the pointer is
            // also released.
            Input.Inject.PointerMove(ScreenOf(feet + new Vector3(k % 2 == 0 ? -1f : 1f, 0f, 0f)));
            road.Run(0.05f);
        }
        Input.Inject.PointerUp(ScreenOf(feet + new Vector3(-1f, 0f, 0f)));
        road.Step();

        Assert.Equal(eUnitStateType.confusion, chicken.GetCurrnetStateType());
        var effects = new List<Pastorio.World.Effects.EffectBase>();
        chicken.GameObject.GetComponentsInChildren(effects);
        // Looks for an active object, since an effect component that is present but hidden would
        // not show any stars.
        Assert.Contains(effects, e => e.GameObject.ActiveInHierarchy);
    }
}
