namespace Pastorio.UI.Screens.Animals.Info;

/// <summary>
/// One possible partner: its name, level and picture, its love (red while not full) and the pair's
/// breeding gold from the tree (red when the player cannot pay it). A tap hands the animal to the screen.
/// </summary>
public class UIWrapBreedAnimalItem : UIWrapItem
{
    public const string PlainBack = "sub_box_0";
    public const string ChosenBack = "sub_box_14";
    public const string ShortFormat = "[c][bb3612]{0}[-][/c]";

    public UIWrapBreedAnimalItem_Contents? _contents;

    public int AnimalID => _contents?._animalID ?? 0;

    /// <summary>Fills the row from the unit, or hides it when there is none.</summary>
    public void Set(UnitAnimal? unit, DataForm.BreedingTree? tree, Action<UnitAnimal>? callback)
    {
        if (unit is null)
        {
            GameObject.SetActive(false);
            return;
        }
        GameObject.SetActive(true);
        if (_contents is not { } c) return;
        c._animalID = unit._ProductID;
        if (c._name is not null) c._name.Text = TextData.GetProductName(unit._ProductNo);
        if (c._lv is not null) c._lv.Text = Utils.SafeFormat("Lv.{0}", unit._Level);
        DrawObject(c._image, unit._ProductNo, 1f, unit._Level, true);
        SetBack(false);
        if (c._love is { } love)
        {
            if (love._label is not null) love._label.Text = GetLoveText(unit._AnimalInfo._Happiness, unit._AnimalInfo._BaseHappiness, unit.IsMaxLove());
            love._grid?.Reposition();
        }
        if (c._price is { } price)
        {
            var gold = new GoodsBase { _gold = tree?.BreedingGold ?? 0 };
            if (!DrawOneGoods(price._sprite, price._label, gold, eIconType.White, false))
                DrawOneGoods(price._sprite, price._label, eGoodsType.Gold, gold, eIconType.White, false);
            if (!Utils.IsEnablePrice(gold) && price._label is not null) price._label.Text = Utils.SafeFormat(ShortFormat, price._label.Text);
            price._grid?.Reposition();
        }
        c._button?.OnClick.Set(() => callback?.Invoke(unit));
    }

    /// <summary>"love/full", the love in red while the animal is not at full love.</summary>
    public static string GetLoveText(int happiness, int baseHappiness, bool maxLove) =>
        Utils.SafeFormat(maxLove ? "{0}/{1}" : "[c][bb3612]{0}[-][/c]/{1}", happiness, baseHappiness);

    public void SetBack(bool chosen) => _contents?._back?.Set(UILayoutKit.Atlas, chosen ? ChosenBack : PlainBack);
}
