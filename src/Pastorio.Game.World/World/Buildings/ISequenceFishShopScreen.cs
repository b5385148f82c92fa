namespace Pastorio.World.Buildings;

/// <summary>What a ship asks of the open sequence fish shop (screen kind <c>SequenceFishShop</c>).</summary>
public interface ISequenceFishShopScreen
{
    /// <summary>Closes the screen through its own close handler.</summary>
    void OnClickClose();
}
