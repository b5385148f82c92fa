namespace Pastorio.UI.Screens.Animals.BreedHouse;

/// <summary>
/// The chooser of the barn's main animal: the grown animals of the map on show whose kind the shop lists, in the
/// unit manager's order, gathered once per opening of the barn; showing it again only refreshes the list.
/// </summary>
public class UIBreedHouseMainAnimalList : UIBreedHouseList
{
    /// <summary>The lowest level (as the client counts) of an animal the barn takes.</summary>
    public const int MinLevel = 2;

    public readonly List<UnitAnimal> _list = [];

    public override void OnShow() => RefreshItemList();

    public override void SetItemList()
    {
        _list.Clear();
        if (UnitManager.IsNull) return;
        foreach (UnitAnimal animal in UnitManager.Instance.GetAnimalList())
        {
            if (animal._Level < MinLevel || animal._ShopData?.ViewFlag != 1) continue;
            _list.Add(animal);
        }
    }

    public override int GetItemCount() => _list.Count;

    public override void OnUpdateItem(GameObject item, int wrapIndex, int realIndex)
    {
        ArgumentNullException.ThrowIfNull(item);
        int index = Math.Abs(realIndex);
        item.GetComponent<UIWrapBreedHouseMainAnimalListItem>()?.Set(index < _list.Count ? _list[index] : null, OnSelect);
    }

    private void OnSelect(int unitID) => _parent?.OnSelectMainAnimal(unitID);
}
