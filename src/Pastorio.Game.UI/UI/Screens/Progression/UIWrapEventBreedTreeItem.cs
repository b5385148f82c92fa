/*
 * Fills one row with a pair of parent animals from two product numbers; a single invalid number
 * hides the whole row, so half a pair is not drawn.
 */
namespace Pastorio.UI.Screens.Progression;

/// <summary>One pair of parents: both names and pictures; shown only when both are animals.</summary>
public class UIWrapEventBreedTreeItem : UIWrapItem
{
    public UIWrapEventBreedTreeItem_Contents _contents = new();

    public void Set(int animalNo1, int animalNo2)
    {
        bool shown = Utils.IsAnimal(animalNo1) && Utils.IsAnimal(animalNo2);
        SetActive(GameObject, shown);
        // The hidden row keeps its earlier names and pictures until a valid pair is set.
        if (!shown) return;
        UIWrapEventBreedTreeItem_Contents c = _contents;
        if (c._name1 is not null) c._name1.Text = TextData.GetProductName(animalNo1);
        DrawObject(c._image1, animalNo1, 1f, 1, true);
        if (c._name2 is not null) c._name2.Text = TextData.GetProductName(animalNo2);
        DrawObject(c._image2, animalNo2, 1f, 1, true);
    }
}
