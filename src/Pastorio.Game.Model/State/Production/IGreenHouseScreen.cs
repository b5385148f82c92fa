namespace Pastorio.State.Production;

/// <summary>What the production state and the request batching ask of the open greenhouse screen (screen kind <c>GreenHouse</c>).</summary>
public interface IGreenHouseScreen
{
    /// <summary>The position of the last touch on the screen.</summary>
    Vector3 _currentTouch { get; }

    /// <summary>Redraws every plot row and the buy-all and instant-growth buttons from the farm state.</summary>
    void RefreshFarmInfo();

    /// <summary>Shows the picked touch seed while one is picked, hides it otherwise.</summary>
    void SetSequenceTouchSeedUI();

    /// <summary>The list cell that shows the plot, or none when no visible cell shows it.</summary>
    Transform? GetHudPoint(int productID);

    /// <summary>Redraws the list cells that show the plot.</summary>
    void RefreshFarmImage(int productID);
}
