namespace Pastorio.State.Progression;

/// <summary>The kinds of ordinary quest (the server's <c>TypeNo</c>).</summary>
public enum eQuestType
{
    None = -1,
    Tutorial = 0,
    Main = 1,
    Event = 2,
    Repetition = 99,
}
