using static Pastorio.Game.Tests.World.WorldFixture;

namespace Pastorio.Game.Tests.World.Drag;

/// <summary>
/// The player's own farm of the world fixture with the screens recorded: the camera (25 pixels a unit)
/// on the middle of the units, and pointer gestures injected at field positions, one frame a stage.
/// </summary>
internal sealed class DragField : IDisposable
{
    public const float Frame = 1f / 60f;

    /// <param name="mapType">The map kind of the field.</param>
    /// <param name="server">Whether the requests go to a local server of the field's own (none answers otherwise).</param>
    public DragField(eMapType mapType = eMapType.Farm, bool server = false)
    {
        Game = server ? new HeadlessGame() : new ScreensGame();
        Screens = new ScreenRecorder(Game);
        World = new WorldFixture(mapType, game: Game);
        World.CreateField(mapType);
        CharInfo.Instance.SetVisitUserNo(CharInfo.Instance._Status.UserNo);
        _ = GameInfo.Instance;
        Input.Pointer.CatchAll = World.Anchor.GameObject;
        LookAt(Centre(10, 12));
    }

    public HeadlessGame Game { get; }

    public WorldFixture World { get; }

    /// <summary>The kinds the field's server received, oldest first (none without a server).</summary>
    public IReadOnlyList<eProtocol> Kinds => Game.Kinds;

    /// <summary>Steps frames until the condition holds, waiting between them for what the road's threads hand over; at most ten seconds of frames.</summary>
    public void StepUntil(Func<bool> condition, string what) => Game.StepUntil(condition, 600, what);

    /// <summary>True while the road has nothing queued and no call on the wire.</summary>
    public static bool RoadIdle => HttpManager.IsNull || HttpManager.Instance is not { } http || (http.GetRequestCount() == 0 && http._state == eNetState.Ready);

    public ScreenRecorder Screens { get; }

    public UnitManager Units => World.Units;

    public Vector3 CameraPosition => World.MainCamera.Transform.Position;

    /// <summary>The middle of a tile, in the field's local space.</summary>
    public static Vector3 Centre(float x, float y) => Utils.TileToLocalPos(new Vector2(x + 0.5f, y + 0.5f));

    public void LookAt(Vector3 local)
    {
        var target = new GameObject("look");
        target.Transform.LocalPosition = local;
        World.Map.SetCameraTransform(target.Transform, Vector3.Zero);
        Step();
    }

    public static void SetState(eFieldState state) => GameInfo.Instance!._FieldState.SetFieldState(state);

    public UnitBuilding Building(int id, int no, int x, int y) => Units.CreateBuilding(WorldFixture.Building(id, no, x, y))!;

    public UnitAnimal Animal(int id, int no, int x, int y, int level = 1) => Units.CreateAnimal(Loved(WorldFixture.Animal(id, no, x, y, level)))!;

    public Vector2 Screen(Vector3 local) => InputInjector.ScreenPointOf(local, World.MainCamera);

    public void Step() => World.Host.Step(Frame);

    public void Run(float seconds)
    {
        for (var t = 0f; t < seconds; t += Frame) Step();
    }

    public void Press(Vector3 local)
    {
        Input.Inject.PointerDown(Screen(local));
        Step();
    }

    public void MoveTo(Vector3 local)
    {
        Input.Inject.PointerMove(Screen(local));
        Step();
    }

    public void Release(Vector3 local)
    {
        Input.Inject.PointerUp(Screen(local));
        Step();
    }

    public void Tap(Vector3 local)
    {
        Press(local);
        Release(local);
    }

    public void Dispose()
    {
        World.Dispose();
        Game.Dispose();
    }
}
