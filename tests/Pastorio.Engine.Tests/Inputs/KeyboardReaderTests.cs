using Pastorio.Engine.Raylib;
using Pastorio.Engine.Tests.UI;
using Pastorio.Engine.UI;

namespace Pastorio.Engine.Tests.Inputs;

/// <summary>The window's keys, as the raylib input reader hands them to the engine: the poll's queue of pressed keys, then the key state.</summary>
[Collection(EngineCollection.Name)]
public sealed class KeyboardReaderTests
{
    /// <summary>One poll per frame: the keys raylib queued as pressed and the keys down at its end.</summary>
    private sealed class ScriptedKeyboard : IInputSource
    {
        private readonly KeyboardReader _reader = new([KeyCode.Backspace, KeyCode.A, KeyCode.Enter]);
        private readonly List<KeyCode> _queued = [];
        private readonly HashSet<KeyCode> _held = [];

        public void Next(KeyCode[] queued, params KeyCode[] held)
        {
            _queued.AddRange(queued);
            _held.Clear();
            _held.UnionWith(held);
        }

        public void Poll(InputSystem input)
        {
            _reader.Read(input, _queued, _held.Contains);
            _queued.Clear();
        }
    }

    [Fact]
    public void An_instant_backspace_that_only_the_queue_saw_deletes_a_letter()
    {
        using var ui = new UITestScene();
        var keyboard = new ScriptedKeyboard();
        Input.System.AddSource(keyboard);
        var field = UIBuild.Input(ui.Root, "Input", "a", "bg", new(300, 40), limit: 10);
        field.Focus();
        UIRoot.TextInput("abc");

        // Pressed and released within one poll: the state shows nothing, the queue shows the press.
        keyboard.Next([KeyCode.Backspace]);
        ui.Step();
        Assert.Equal("ab", field.Text);
        Assert.True(Input.GetKeyDown(KeyCode.Backspace));
        Assert.True(Input.GetKeyUp(KeyCode.Backspace));
        Assert.False(Input.GetKey(KeyCode.Backspace));

        // Two taps in one poll are two presses.
        keyboard.Next([KeyCode.Backspace, KeyCode.Backspace]);
        ui.Step();
        Assert.Equal("a", field.Text);
        Assert.False(Input.GetKey(KeyCode.Backspace));
    }

    /// <summary>Frames of (queued, held) and what the engine reports each frame: down, up, held.</summary>
    public static TheoryData<string, KeyCode[][], KeyCode[][], string> Polls => new()
    {
        // Held over three polls, then let go: one press, one release.
        { "held", [[KeyCode.A], [], [], []], [[KeyCode.A], [KeyCode.A], [KeyCode.A], []], "D-H,--H,--H,-U-" },
        // Let go and pressed again within one poll while held: a release and a new press.
        { "again", [[KeyCode.A], [KeyCode.A], []], [[KeyCode.A], [KeyCode.A], []], "D-H,DUH,-U-" },
        // A full queue missed the press: the state still brings it.
        { "unqueued", [[], []], [[KeyCode.A], []], "D-H,-U-" },
    };

    [Theory]
    [MemberData(nameof(Polls))]
    public void Presses_and_releases_follow_the_queue_and_the_state(string name, KeyCode[][] queued, KeyCode[][] held, string expected)
    {
        using var host = EngineHost.CreateHeadless();
        var keyboard = new ScriptedKeyboard();
        Input.System.AddSource(keyboard);
        var seen = new List<string>();
        for (var i = 0; i < queued.Length; i++)
        {
            keyboard.Next(queued[i], held[i]);
            host.Step(1f / 60f);
            seen.Add($"{(Input.GetKeyDown(KeyCode.A) ? "D" : "-")}{(Input.GetKeyUp(KeyCode.A) ? "U" : "-")}{(Input.GetKey(KeyCode.A) ? "H" : "-")}");
        }
        Assert.True(expected == string.Join(",", seen), $"{name}: {string.Join(",", seen)}");
    }
}
