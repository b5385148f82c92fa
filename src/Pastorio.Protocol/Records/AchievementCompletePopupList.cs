namespace Pastorio.Protocol;

/// <summary>A completed achievement (common block).</summary>
public class AchievementCompletePopupList
{
    public int AchievementNo;
}
