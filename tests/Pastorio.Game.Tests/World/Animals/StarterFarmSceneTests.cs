using Pastorio.World.Effects;

namespace Pastorio.Game.Tests.World.Animals;

/// <summary>
/// The local server's starter farm built the way the field scene builds it, from the sample design
/// tables and the parked building and animal replies, and read back from the headless display list.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class StarterFarmSceneTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.CreateHeadless(clock: new ManualClock());

    public void Dispose()
    {
        CharInfo.Release();
        _host.Dispose();
    }

    private void BuildField() => StarterField.Build(_host);

    [Fact]
    public void The_starter_farm_shows_its_buildings_and_its_animals_walking_with_their_balloons()
    {
        BuildField();
        var units = UnitManager.Instance;
        Assert.Equal(8, units._unitBuildingList.Count);
        Assert.Equal(5, units._unitAnimalList.Count);
        var ready = units._unitAnimalList.Where(a => a._ProductID <= 3).ToList();
        var starts = units._unitAnimalList.Select(a => a._LocalPosition).ToList();
        var seen = new HashSet<string>();
        for (var i = 0; i < 400; i++)
        {
            _host.Step(0.05f);
            foreach (var animal in units._unitAnimalList) seen.Add(animal._AnimationControl!.SkeletalAnimationState!.AnimationName ?? string.Empty);
        }

        // Animated and walking: the behaviour table's stand and move animations played, and the animals moved.
        Assert.Contains(seen, n => n.EndsWith("_MOVE", StringComparison.Ordinal));
        Assert.Contains(seen, n => n.EndsWith("_STAND1", StringComparison.Ordinal));
        Assert.Contains(units._unitAnimalList, a => a._LocalPosition != starts[units._unitAnimalList.IndexOf(a)]);

        // Balloons: the three first starter animals are ready to be fed, the fourth carries the neighbour's
        // love and shows the friend frame, the talking pig still grows and asks for nothing.
        foreach (var animal in ready)
        {
            var balloon = Assert.IsType<UIBalloon>(HudManager.Instance!.GetHud(animal._ProductID));
            Assert.Equal("balloon_hungry", balloon._icon!.SpriteName);
        }
        Assert.Equal(eHudType.frame, HudManager.Instance!.GetHudInfo(4)!._hudType);
        Assert.Equal("Rosa", ((UIFrame)HudManager.Instance!.GetHud(4)!)._name!.Text);
        Assert.IsType<UnitAnimal_Talk>(units.FindAnimal(5));
        Assert.Null(HudManager.Instance!.GetHudInfo(5));

        // Looking at each unit in turn, the display list holds its body (and an animal's shadow and balloon).
        foreach (var animal in ready)
        {
            var display = LookAt(animal);
            var owners = display.Items.Select(i => i.Owner).OfType<GameObject>().ToHashSet();
            Assert.Contains(animal.GetSkeletalObject()!, owners);
            Assert.Contains(display.Items, i => i.Owner is GameObject go && go.GetComponent<AnimalLook>() is not null);
            var shadow = UnitShadowManager.Instance.GetInfo(animal._ProductID)!;
            Assert.Equal(UnitShadowSprite.eShadowType.normal, shadow._sprite!.Shown);
            Assert.Contains(shadow._shadow!.Transform.GetChild(0).GameObject, owners);
            Assert.Contains(display.Items, i => i.Kind == DrawKind.Text && i.Text == "Food");
            Assert.Contains(display.Items, i => i.Kind == DrawKind.Sprite && i.Name.Contains("balloon_hungry", StringComparison.Ordinal));
        }
        foreach (var building in units._unitBuildingList)
        {
            var display = LookAt(building);
            Assert.Contains(display.Items, i => i.Owner is GameObject go && IsUnder(go.Transform, building.Transform));
        }
    }

    private DisplayListBackend LookAt(Unit unit) => StarterField.LookAt(_host, unit);

    private static bool IsUnder(Transform t, Transform ancestor) => StarterField.IsUnder(t, ancestor);
}
