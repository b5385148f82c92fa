namespace Pastorio.World;

/// <summary>
/// What the field's units and camera ask of the screens: the HUD over each unit, the placing popups of a
/// new or taken-out unit, the layout mode's confirm button and whether the camera may zoom now. The
/// screen framework implements it; the game installs it at start-up.
/// </summary>
public interface IWorldScreens
{
    private static readonly Seam<IWorldScreens> Installed = new(nameof(IWorldScreens));

    /// <summary>The installed screens; the composition installs them at start-up, and a read before that fails.</summary>
    static IWorldScreens Current { get => Installed.Current; set => Installed.Current = value; }

    /// <summary>Shows the HUD the record describes over its unit, replacing what that unit showed.</summary>
    void SetHud(HudInfo info);

    /// <summary>The record of the HUD on show over a unit, or none.</summary>
    HudInfo? GetShownHudInfo(int productID);

    void RemoveHud(int productID);

    void RemoveAllHud();

    /// <summary>The placing popup of an unconfirmed animal; <paramref name="productID"/> is its id when the caller gave the position.</summary>
    void OpenRestoreAnimal(int productNo, eRestoreType type, int productID);

    /// <summary>The placing popup of an unconfirmed building.</summary>
    void OpenRestoreBuilding(int productNo, eRestoreType type);

    /// <summary>Enables or disables the layout mode's confirm button.</summary>
    void SetRedesignConfirmIcon(bool enable);

    /// <summary>Whether the field camera may zoom now.</summary>
    bool IsEnableZoom();

    /// <summary>The animal information screen of an animal on the field.</summary>
    void OpenAnimalInfo(int productNo, int productID);

    /// <summary>The profile popup of another player, with a close button.</summary>
    void OpenUserProfile(int userNo, string nickName, string zibUid);
}
