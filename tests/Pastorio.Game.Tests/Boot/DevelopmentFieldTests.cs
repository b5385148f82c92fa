/*
 * Checks testAnimalScene, first its mapping from age stage to level and then what it leaves behind
 * once it has run in a host. The second test creates the screen layer, adds the scene component,
 * sets its fields and steps one frame, then reads the recorded screens, the scene objects and the
 * managers.
 */
using Pastorio.Game.Tests.UI;

namespace Pastorio.Game.Tests.Boot;

[Collection(EngineCollection.Name)]
public sealed class DevelopmentFieldTests
{
    [Theory]
    [InlineData(eAnimalAgeType.none, 0)]
    [InlineData(eAnimalAgeType.baby, 0)]
    [InlineData(eAnimalAgeType.junior, 1)]
    [InlineData(eAnimalAgeType.adult, 2)]
    public void An_age_stage_stands_for_a_level(eAnimalAgeType age, int level) =>
        Assert.Equal(level, testAnimalScene.GetLevel(age));

    [Fact]
    public void The_development_field_builds_its_own_map_kind_and_two_screens_without_units()
    {
        using var game = new ScreensGame();
        using var probe = ScreenProbe.Install([eUIType.BottomBar, eUIType.MainMenu_New, eUIType.ChattingBar]);
        ScreenLayer.Create();
        var scene = new GameObject("Field").AddComponent<testAnimalScene>();
        scene._mapType = eMapType.Beach;
        // One unit is requested, so the empty animal list checked at the end shows that the
        // request alone makes no unit.
        scene._units.Add(new testAnimalScene.UnitInfo { no = 11001 });

        game.Host.Step(1f / 60f);

        Assert.Equal([eUIType.BottomBar, eUIType.MainMenu_New], probe.Events.Where(e => e.Event == "open").Select(e => e.Type));
        Assert.NotNull(GameObject.FindInScene("camera_anchor"));
        Assert.NotNull(MapManager.Instance.GetAnchor());
        Assert.NotNull(GameObject.FindInScene("background_new_02"));
        Assert.NotEqual(System.Numerics.Vector2.Zero, MapManager.Instance.GetScreenSize());
        // A manager that does not exist counts as holding no animals.
        Assert.Empty(UnitManager.IsNull ? [] : UnitManager.Instance._unitAnimalList);
    }
}
