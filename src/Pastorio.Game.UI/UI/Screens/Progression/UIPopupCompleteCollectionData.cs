namespace Pastorio.UI.Screens.Progression;

/// <summary>The notice of a completed collection, with the objects it gathered.</summary>
public class UIPopupCompleteCollectionData : UIPopupNonFunctionData
{
    public List<int>? _objectNoList;
}
