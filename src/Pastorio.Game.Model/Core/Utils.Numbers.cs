namespace Pastorio.Core;

/// <summary>Percentages, rounding and small vector helpers.</summary>
public static partial class Utils
{
    /// <summary>son·maxPercent/parent clamped to 0…maxPercent; 0 when either is 0 or below.</summary>
    public static float GetPercent(float son, float parent, float maxPercent = 100f) =>
        son <= 0 || parent <= 0 ? 0f : Math.Clamp(son * maxPercent / parent, 0f, maxPercent);

    public static double GetPercent(double son, double parent, double maxPercent = 100d) =>
        son <= 0 || parent <= 0 ? 0d : Math.Clamp(son * maxPercent / parent, 0d, maxPercent);

    public static float GetPercentValue(float value, float percent, float maxPercent = 100f) =>
        value == 0 || percent == 0 ? 0f : value * percent / maxPercent;

    public static double GetPercentValue(double value, double percent, double maxPercent = 100d) =>
        value == 0 || percent == 0 ? 0d : value * percent / maxPercent;

    public static float GetPercentValueTotal(float value, float percent, float maxPercent = 100f) =>
        value == 0 || percent == 0 ? 0f : value * (1f + percent / maxPercent);

    public static double GetPercentValueTotal(double value, double percent, double maxPercent = 100d) =>
        value == 0 || percent == 0 ? 0d : value * (1d + percent / maxPercent);

    public static float GetPercentValueTotalInc(float value, float percent) => GetPercentValueTotal(value, percent);

    public static float GetPercentValueTotalDec(float value, float percent) => GetPercentValueTotal(value, -percent);

    public static int TruncateToInt(float value) => (int)value;

    /// <summary>The ceiling of value − 0.49999, so halves go up (1.5 gives 2, 1.4 gives 1).</summary>
    public static int RoundToIntUp(float value) => (int)MathF.Ceiling(value - 0.49999f);

    /// <summary>Rounded to <paramref name="digit"/> decimals, halves to the even neighbour.</summary>
    public static double Round(double value, int digit) => GetRound(value, Math.Pow(10, digit));

    public static float Round(float value, int digit) => (float)Round((double)value, digit);

    /// <summary>Rounded with the factor <paramref name="position"/> (100 keeps two decimals), halves to even.</summary>
    public static double GetRound(double value, double position) => Math.Round(value * position, MidpointRounding.ToEven) / position;

    public static bool AlmostEquals(float a, float b, float precision) => MathF.Abs(a - b) <= precision;

    public static float CalcSubtractHighLow(float a, float b) => MathF.Abs(a - b);

    public static bool V3Equal(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < 0.0001f;

    /// <summary>The angle in degrees of the direction from <paramref name="target"/> to <paramref name="source"/>.</summary>
    public static float CalculateAngleBetweenTwoVector(Vector2 source, Vector2 target) =>
        MathF.Atan2(source.Y - target.Y, source.X - target.X) * (180f / MathF.PI);

    /// <summary>The float through its shortest decimal form, so 0.1f gives 0.1 rather than 0.10000000149.</summary>
    public static double FloatToDouble(float value) => (double)(decimal)value;

    public static bool IsEven(int a) => (a & 1) == 0;

    /// <summary>a mod 2 equals 1; negative numbers are never odd here.</summary>
    public static bool IsOdd(int a) => a % 2 == 1;

    public static Vector3 Scale(float percent) => new(percent / 100f, percent / 100f, 1f);

    public static Vector3 Scale(float percentX, float percentY) => new(percentX / 100f, percentY / 100f, 1f);
}
