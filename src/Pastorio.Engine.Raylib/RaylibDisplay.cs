using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Pastorio.Engine.Raylib;

/// <summary>
/// The window's frame pacing: a vertical-sync count above 0 turns the swap interval on (raylib knows
/// on and off only), and a target frame rate above 0 caps the loop through the window's
/// <see cref="FramePacer"/>, which sleeps between frames (raylib's own cap is left off: it finishes
/// its wait by busy-looping). Both hold at once: where the display paces the swap the cap rarely
/// waits, and where it cannot (a virtual display) the cap keeps an idle program from drawing as fast
/// as it can.
/// </summary>
internal sealed class RaylibDisplay(FramePacer pacer) : IDisplayBackend
{
    public void ApplyFrameRate(int targetFrameRate, int vSyncCount)
    {
        if (vSyncCount > 0) RL.SetWindowState(ConfigFlags.VSyncHint);
        else RL.ClearWindowState(ConfigFlags.VSyncHint);
        RL.SetTargetFPS(0);
        pacer.TargetFrameRate = Math.Max(0, targetFrameRate);
    }
}
