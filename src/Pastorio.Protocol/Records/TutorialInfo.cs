/*
 * Ties a tutorial's state and completion to a quest number, all as plain ints that start at 0.
 */
namespace Pastorio.Protocol;

/// <summary>A tutorial's progress.</summary>
public class TutorialInfo
{
    public int TutorialNo;
    public int MaxState;
    public int BindQuestNo;
    public int Complete;
}
