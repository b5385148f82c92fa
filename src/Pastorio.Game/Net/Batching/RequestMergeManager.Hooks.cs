namespace Pastorio.Net.Batching;

/// <summary>Where the units' produce taps and the screens' slot purchases reach the batching of the scene on show.</summary>
public partial class RequestMergeManager
{
    /// <summary>The unit manager's produce operation: a tapped animal feeds every animal that can eat, a tapped building produces.</summary>
    public static void Produce(int productID)
    {
        if (Instance is not { } manager) return;
        if (Units?.FindAnimal(productID) != null) manager.FeedAllAnimal();
        else manager.ProduceBuilding(productID);
    }
}
