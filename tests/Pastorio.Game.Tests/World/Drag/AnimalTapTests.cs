namespace Pastorio.Game.Tests.World.Drag;

/// <summary>Ordinary clicks on the starter farm's walking animals, at the starting zoom of a 1280 × 720 window.</summary>
[Collection(EngineCollection.Name)]
public sealed class AnimalTapTests : IDisposable
{
    private readonly ScreensGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>Window pixels from the middle of the drawn body: its centre and the corners of a 48 × 48 square round it.</summary>
    private static readonly Vector2[] Offsets = [Vector2.Zero, new(-23f, -23f), new(23f, 23f), new(-23f, 23f), new(23f, -23f)];

    [Fact]
    public void A_click_anywhere_in_a_48_pixel_square_round_a_walking_animal_opens_it()
    {
        var screens = new ScreenRecorder(_game);
        // Nothing to feed and no friend's love: a tap on any of them opens its information screen.
        var camera = StarterField.Build(_game.Host, (_, _, animals) =>
        {
            foreach (var a in animals)
            {
                a.GrowthInterval = 600;
                a.GiveLove_UserNo = 0;
            }
        });
        CharInfo.Instance.SetVisitUserNo(CharInfo.Instance._Status.UserNo);
        var units = UnitManager.Instance;
        // A young chick, a calf and the piglet: the smallest bodies of the farm.
        var kinds = units._unitAnimalList.Select(a => a._ProductNo).Distinct().Order().ToList();
        Assert.Equal([10001, 10002, 10004], kinds);
        foreach (var no in kinds)
        {
            var animal = units._unitAnimalList.First(a => a._ProductNo == no);
            // Alone on the field, so that a neighbour walking by cannot take the click.
            foreach (var other in units._unitAnimalList) other.GameObject.SetActive(ReferenceEquals(other, animal));
            var body = animal.GetSkeletalObject()!.GetComponentInChildren<Renderer>()!;
            foreach (var offset in Offsets)
            {
                StarterField.LookAt(_game.Host, animal);
                camera.OrthographicSize = MapManager.StartOrthographicSize;
                animal.PlayAI();
                animal.InputRight();
                for (var i = 0; i < 10; i++) _game.Host.Step(1f / 60f);
                var centre = body.Bounds.Center;
                var at = InputInjector.ScreenPointOf(new Vector3(centre, 0f), camera) + offset;
                var from = animal._Position;
                Input.Inject.PointerDown(at);
                _game.Host.Step(1f / 60f);
                for (var i = 0; i < 5; i++) _game.Host.Step(1f / 60f);
                Input.Inject.PointerUp(at);
                _game.Host.Step(1f / 60f);
                Assert.True(animal._Position != from, $"animal {no} stood still");
                Assert.Equal($"AnimalInfo {no} {animal._ProductID}", screens.Screens.LastOrDefault());
                screens.Screens.Clear();
            }
        }
    }
}
