namespace Pastorio.State.Items;

/// <summary>The player's functional items (coins, tickets, sand glasses, nests), replaced by every reply that carries the list.</summary>
public class FunctionalObject
{
    private readonly List<FunctionalObjectData> _list = [];

    public void Clear() => _list.Clear();

    /// <summary>Replaces the list; a null list (a reply without the block) keeps the previous one, an empty list empties it.</summary>
    public void Update(List<FunctionalObjectData>? list)
    {
        if (list == null) return;
        _list.Clear();
        _list.AddRange(list);
    }

    public List<FunctionalObjectData> GetFunctionalObjectList() => _list;

    public FunctionalObjectData? GetFunctionalObject(eFunctionalObjectType type) => GetFunctionalObject((int)type);

    public FunctionalObjectData? GetFunctionalObject(int functionNo)
    {
        for (int i = 0; i < _list.Count; i++)
        {
            if (_list[i].FunctionNo == functionNo) return _list[i];
        }
        return null;
    }

    public FunctionalObjectData? GetFunctionalObjectByObjectNo(int objectNo)
    {
        for (int i = 0; i < _list.Count; i++)
        {
            if (_list[i].ObjectNo == objectNo) return _list[i];
        }
        return null;
    }

    public bool IsFunctionalObject(int productNo) => GetFunctionalObjectByObjectNo(productNo) != null;
}
