namespace Pastorio.Net.ChatLink;

/// <summary>What the chat needs of the town state to act on a deport notice naming the player.</summary>
public interface IChatTownTarget
{
    /// <summary>The player's town number; 0 or less when the player has no town.</summary>
    int GetTownNo();

    /// <summary>Ends the player's town membership as a deport.</summary>
    void Deport();
}
