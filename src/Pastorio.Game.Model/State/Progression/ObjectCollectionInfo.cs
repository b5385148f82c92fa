namespace Pastorio.State.Progression;

/// <summary>One object collection: its table row, the objects registered so far in registration order, and whether its reward was taken.</summary>
public class ObjectCollectionInfo
{
    public int _collectionNo;
    public DataForm.ObjectCollectionData _data = new();
    public List<int> _registration = [];
    public bool _getReward;
}
