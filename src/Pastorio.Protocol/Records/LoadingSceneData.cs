namespace Pastorio.Protocol;

/// <summary>A loading screen entry.</summary>
public class LoadingSceneData
{
    public int LoadingNo;
    public string? Name;
    public int LoadingType;
    public string? ImageFileName;
    public int AniNo;
    public int TextType;
    public int KeyNo;
    /// <summary>
    /// Held as an int like RemainEndDateTime, not as a date string, despite the DateTime in both
    /// names.
    /// </summary>
    public int PassedBeginDateTime;
    public int RemainEndDateTime;
}
