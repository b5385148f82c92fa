namespace Pastorio.UI.Framework;

/// <summary>
/// The rectangle of the screen the screen layer works within, read once from the platform's safe area.
/// A safe area that stops short of the right edge from x 0 is mirrored, so the inset applies on both
/// sides; a platform answer of all zeros is not kept and is read again at the next use.
/// </summary>
public static class ScreenSafeArea
{
    private static Rect _safeArea;

    static ScreenSafeArea() => EngineHost.HostStarted += static _ => _safeArea = default;

    /// <summary>The platform's safe area in screen pixels; on the desktop the whole window.</summary>
    public static Func<Rect> PlatformSafeArea { get; set; } = static () => new Rect(0f, 0f, Screen.Width, Screen.Height);

    public static Rect SafeArea
    {
        get
        {
            if (_safeArea != default) return _safeArea;
            Rect platform = PlatformSafeArea();
            // Nothing reported yet: answer the zero rectangle and ask again next time.
            if (platform == default) return default;
            _safeArea = Fit(platform, Screen.Width);
            return _safeArea;
        }
    }

    /// <summary>Forgets the cached rectangle (the window changed size).</summary>
    public static void Reset() => _safeArea = default;

    /// <summary>The platform rectangle turned into the one the screen layer uses.</summary>
    public static Rect Fit(Rect platform, float screenWidth)
    {
        float x = platform.X;
        float w = platform.Width;
        if (x + w < screenWidth)
        {
            if (x == 0f) x = screenWidth - (x + w);
            w -= x;
        }
        return new Rect(x, platform.Y, w, platform.Height);
    }

    /// <summary>
    /// How the screen parent is fitted to the safe height: the upward shift of its local y (half the
    /// inset) and its local y scale, from the root's manual and active heights.
    /// </summary>
    public static (float LiftY, float ScaleY) FitScreenParent(float safeHeight, float screenHeight, float manualHeight, float activeHeight)
    {
        float inset = 0f;
        if (safeHeight < screenHeight) inset = manualHeight / screenHeight * (screenHeight - (int)safeHeight);
        return (inset * 0.5f, (activeHeight - inset) / manualHeight);
    }
}
