using Pastorio.Engine.Raylib;
using Pastorio.Engine.UI;

namespace Pastorio.Engine.Tests.Inputs;

/// <summary>The window's left button, as the raylib input reader hands it to the engine: each frame's changes in the order they happened.</summary>
[Collection(EngineCollection.Name)]
public sealed class MousePointersTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.CreateHeadless();
    private readonly ScriptedMouse _mouse = new();

    public MousePointersTests() => Input.System.AddSource(_mouse);

    public void Dispose() => _host.Dispose();

    /// <summary>Reads one frame of button changes (press or release at a point) with the mouse ending at the last point given.</summary>
    private sealed class ScriptedMouse : IInputSource
    {
        private readonly MousePointers _reader = new();
        private readonly List<ButtonChange> _frame = [];

        public Vector2 Mouse { get; set; }

        public bool Ctrl { get; set; }

        public void Next(params ButtonChange[] changes) => _frame.AddRange(changes);

        public void Poll(InputSystem input)
        {
            _reader.Read(input, _frame, Mouse, Ctrl);
            _frame.Clear();
        }
    }

    private static ButtonChange Press(float x, float y) => new(true, new Vector2(x, y));

    private static ButtonChange Release(float x, float y) => new(false, new Vector2(x, y));

    [Fact]
    public void A_press_and_a_release_within_one_frame_click_the_button_under_them()
    {
        var root = UIRoot.Create();
        var clicks = 0;
        UIBuild.Button(root, "Agree", "ui_common", "btn", new(200, 60), "Agree").SetOnClick(() => clicks++);
        root.Refresh();
        var centre = new Vector2(640f, 360f);
        _mouse.Mouse = centre;
        _host.Step(1f / 60f);

        _mouse.Next(Press(centre.X, centre.Y), Release(centre.X, centre.Y));
        _host.Step(1f / 60f);
        Assert.Equal(1, clicks);
        Assert.False(Input.GetMouseButton(0));

        // Two quick clicks in one frame are two clicks.
        _mouse.Next(Press(centre.X, centre.Y), Release(centre.X, centre.Y), Press(centre.X, centre.Y), Release(centre.X, centre.Y));
        _host.Step(1f / 60f);
        Assert.Equal(3, clicks);
    }

    [Fact]
    public void Changes_of_one_frame_keep_their_own_points_and_a_held_button_drags_from_where_it_went_down()
    {
        var log = new List<string>();
        var anchor = new GameObject("ground");
        anchor.AddComponent(new Log { Lines = log });
        new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        Input.Pointer.CatchAll = anchor;

        // Pressed at 100, already at 130 when the frame is read: the drag starts at the press point.
        _mouse.Mouse = new Vector2(130f, 100f);
        _mouse.Next(Press(100f, 100f));
        _host.Step(1f / 60f);
        Assert.Equal(["Press@100", "DragStart@130", "Drag+30"], log);
        Assert.True(Input.GetMouseButton(0));

        // Released at 150 and moved on to 400 within the next frame: the release is where the button went up.
        log.Clear();
        _mouse.Mouse = new Vector2(400f, 100f);
        _mouse.Next(Release(150f, 100f));
        _host.Step(1f / 60f);
        Assert.Equal(["Drag+20", "DragEnd@150", "Release@150"], log);
    }

    [Fact]
    public void Ctrl_adds_a_second_finger_mirrored_about_the_press_that_lifts_with_the_first()
    {
        _mouse.Mouse = new Vector2(200f, 200f);
        _mouse.Next(Press(200f, 200f));
        _host.Step(1f / 60f);
        _mouse.Ctrl = true;
        _mouse.Mouse = new Vector2(220f, 200f);
        _host.Step(1f / 60f);
        Assert.Equal(2, Input.TouchCount);
        Assert.Equal(new Vector2(180f, 200f), Input.GetTouch(1).Position);

        _mouse.Next(Release(220f, 200f));
        _host.Step(1f / 60f);
        Assert.Equal((TouchPhase.Ended, TouchPhase.Ended), (Input.GetTouch(0).Phase, Input.GetTouch(1).Phase));
        _host.Step(1f / 60f);
        Assert.Equal(0, Input.TouchCount);
    }

    private sealed class Log : Behaviour, IPointerHandler
    {
        public List<string> Lines { get; set; } = [];

        public void OnPointer(in PointerEvent e) => Lines.Add(e.Kind switch
        {
            PointerEventKind.Drag => $"Drag+{e.Delta.X}",
            PointerEventKind.Click => "Click",
            _ => $"{e.Kind}@{e.Position.X}",
        });
    }
}
