namespace Pastorio.State.Progression;

/// <summary>The display state of a quest that only the client keeps.</summary>
public enum eQuestState
{
    None = 0,
    New = 1,
    Active = 2,
    Complete = 3,
}
