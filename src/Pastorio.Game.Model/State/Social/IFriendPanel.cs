namespace Pastorio.State.Social;

/// <summary>The main menu's friend panel, refreshed when a friend is removed.</summary>
public interface IFriendPanel
{
    void RefreshFriendInfo();
}
