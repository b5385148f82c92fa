using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using RL = Raylib_cs.Raylib;

namespace Pastorio.Engine.Raylib;

/// <summary>
/// The left mouse button's presses and releases in the order the window toolkit reports them, each at
/// the mouse position of that moment. raylib keeps only the button's state at the end of its input
/// poll, so a press and a release that arrive in one poll (a quick click, or any click during a long
/// frame) leave no trace there. The log sits in front of raylib's own button callback and passes every
/// call on to it, so raylib's state stays as it was. Where the toolkit's functions cannot be found it
/// is not installed, and the button is read from raylib's state.
/// </summary>
internal static unsafe class WindowButtonLog
{
    private const int LeftButton = 0;
    private const int Release = 0;
    private const int Press = 1;

    private static readonly List<ButtonChange> s_changes = new();
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> s_raylibCallback;
    private static delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>> s_setCallback;
    private static nint s_window;

    public static bool IsInstalled => s_window != 0;

    /// <summary>Puts the log in front of the open window's button callback; answers whether it could.</summary>
    public static bool Install()
    {
        if (IsInstalled) return true;
        var found = NativeSymbols.Find("glfwGetCurrentContext", "glfwSetMouseButtonCallback");
        if (!found.TryGetValue("glfwGetCurrentContext", out var current) || !found.TryGetValue("glfwSetMouseButtonCallback", out var set)) return false;
        var window = ((delegate* unmanaged[Cdecl]<nint>)current)();
        if (window == 0) return false;
        s_setCallback = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)set;
        s_window = window;
        s_changes.Clear();
        s_raylibCallback = s_setCallback(window, &OnMouseButton);
        return true;
    }

    /// <summary>Gives raylib its own callback back; before the window closes.</summary>
    public static void Uninstall()
    {
        if (!IsInstalled) return;
        s_setCallback(s_window, s_raylibCallback);
        s_window = 0;
        s_raylibCallback = null;
        s_changes.Clear();
    }

    /// <summary>Moves the changes logged since the last call, oldest first, into <paramref name="into"/>.</summary>
    public static void TakeChanges(List<ButtonChange> into)
    {
        into.AddRange(s_changes);
        s_changes.Clear();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMouseButton(nint window, int button, int action, int mods)
    {
        var raylib = s_raylibCallback;
        if (raylib != null) raylib(window, button, action, mods);
        if (button != LeftButton || action is not (Press or Release)) return;
        var raw = RL.GetMousePosition();
        s_changes.Add(new ButtonChange(action == Press, new System.Numerics.Vector2(raw.X, RL.GetScreenHeight() - raw.Y)));
    }
}
