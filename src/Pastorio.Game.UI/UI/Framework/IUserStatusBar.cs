namespace Pastorio.UI.Framework;

/// <summary>A status bar the screen manager refreshes when the player's record changes.</summary>
public interface IUserStatusBar
{
    void RefreshUserStatus(eChangeStatusBarType type);
}
