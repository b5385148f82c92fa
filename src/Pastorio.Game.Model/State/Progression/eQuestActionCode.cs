namespace Pastorio.State.Progression;

/// <summary>What a quest asks the player to do (the members the client tests).</summary>
public enum eQuestActionCode
{
    Love_Animal = 1003,
    Love_Friends_Animal = 1011,
}
