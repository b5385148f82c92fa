namespace Pastorio.Core;

/// <summary>The seasonal screens and two generic helpers.</summary>
public static partial class Utils
{
    /// <summary>The loading screen of the season of the current local month.</summary>
    public static eUIType GetLoadingType() => LocalNow.Month switch
    {
        12 or 1 or 2 => eUIType.Loading_Winter,
        >= 3 and <= 5 => eUIType.Loading_Spring,
        >= 6 and <= 8 => eUIType.Loading_Summer,
        >= 9 and <= 11 => eUIType.Loading_Autumn,
        _ => eUIType.Loading,
    };

    /// <summary>The title background of the season of the current local month.</summary>
    public static eUIType GetTitleBackgroundType() => LocalNow.Month switch
    {
        12 or 1 or 2 => eUIType.Title_BackGround_Winter,
        >= 3 and <= 5 => eUIType.Title_BackGround_Spring,
        >= 6 and <= 8 => eUIType.Title_BackGround_Summer,
        >= 9 and <= 11 => eUIType.Title_BackGround_Autumn,
        _ => eUIType.Title_BackGround,
    };

    /// <summary>The member of <typeparamref name="T"/> named by the text, ignoring case; throws for a name that is no member.</summary>
    public static void ParseEnum<T>(string text, out T result) where T : struct, Enum => result = Enum.Parse<T>(text, ignoreCase: true);

    /// <summary>Shuffles in place: for n from the length down to 2, swaps element n−1 with a uniformly drawn k in 0…n−1.</summary>
    public static void ShuffleList<T>(IList<T> list)
    {
        for (var n = list.Count; n > 1; n--)
        {
            var k = _Random.Next(0, n - 1);
            (list[k], list[n - 1]) = (list[n - 1], list[k]);
        }
    }
}
