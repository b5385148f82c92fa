namespace Pastorio.Core;

/// <summary>The shared generator and the frame-rate and resolution helpers.</summary>
public static partial class Utils
{
    private static readonly Random512 _random = new();
    private static int _targetFrameRate = 60;
    private static int _vSyncCount;
    private static int _batteryTargetFrameRate = 30;
    private static int _batteryVSyncCount;

    /// <summary>The one generator behind every chance draw of the game.</summary>
    public static Random512 _Random => _random;

    /// <summary>A temporary negative id, from −10000000 to −1.</summary>
    public static int GetRandomID() => (int)(_random.Next() % 10000000) - 10000000;

    /// <summary>A wander direction, <see cref="eMoveDirection.up_right"/> to <see cref="eMoveDirection.down_right"/>: the lowest two bits of a draw.</summary>
    public static eMoveDirection GetRadomMoveDirection() => (eMoveDirection)(_random.Next() & 3);

    public static void SetupFrameRate() =>
        SetupFrameRate(_targetFrameRate, _vSyncCount, _batteryTargetFrameRate, _batteryVSyncCount, false);

    public static void SetupFrameRate(int targetFrameRate, int vSyncCount, int batteryTargetFrameRate, int batteryVSyncCount, bool saveBattery)
    {
        SetFrameRateInfo(targetFrameRate, vSyncCount, batteryTargetFrameRate, batteryVSyncCount);
        if (saveBattery)
        {
            ApplyFrameRate(batteryTargetFrameRate, batteryVSyncCount);
        }
        else
        {
            ApplyFrameRate(targetFrameRate, vSyncCount);
        }
    }

    public static void SetFrameRateInfo(int targetFrameRate, int vSyncCount, int batteryTargetFrameRate, int batteryVSyncCount)
    {
        _targetFrameRate = targetFrameRate;
        _vSyncCount = vSyncCount;
        _batteryTargetFrameRate = batteryTargetFrameRate;
        _batteryVSyncCount = batteryVSyncCount;
    }

    public static void ApplyFrameRate(int targetFrameRate, int vSyncCount)
    {
        Application.VSyncCount = vSyncCount;
        Application.TargetFrameRate = targetFrameRate;
    }

    /// <summary>Sets the screen to width × height, full screen, only when that keeps the screen's aspect ratio.</summary>
    public static void SetupResolution(int width, int height)
    {
        CalcRate(width, height, out var wantX, out var wantY);
        CalcRate(Screen.Width, Screen.Height, out var haveX, out var haveY);
        if (wantX == haveX && wantY == haveY)
        {
            Screen.SetResolution(width, height, true);
        }
    }

    /// <summary>The ratio reduced by the greatest common divisor (0 and 0 when that is 0).</summary>
    public static void CalcRate(int width, int height, out int rateX, out int rateY)
    {
        var divisor = gcd_recursion(width, height);
        rateX = divisor == 0 ? 0 : width / divisor;
        rateY = divisor == 0 ? 0 : height / divisor;
    }

    /// <summary>Euclid's algorithm.</summary>
    public static int gcd_recursion(int u, int v)
    {
        while (v != 0)
        {
            (u, v) = (v, u % v);
        }

        return u;
    }
}
