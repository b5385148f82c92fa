namespace Pastorio.UI.Screens.Production;

/// <summary>One row of the recipe grid: its cells, each a recipe's dish with its mastery and market tag on the selected or plain box.</summary>
public class UIWrapCookItem : UIWrapItem
{
    public const string SelectSprite = "cook_box_1", PlainSprite = "cook_box_0";
    public static readonly Color SelectTint = Color.FromBytes(255, 214, 120);

    public readonly List<UIWrapCookItem_Contents> _items = [];

    /// <summary>Cell <paramref name="cell"/> shows the recipe, or hides without one.</summary>
    public void Set(int cell, DataForm.CookingRecipeData? recipe, int selectRecipeNo, Action<int>? onClick)
    {
        if (cell < 0 || cell >= _items.Count) return;
        UIWrapCookItem_Contents c = _items[cell];
        SetActive(c._go, recipe is not null);
        if (recipe is null)
        {
            c._recipeNo = 0;
            return;
        }
        c._recipeNo = recipe.RecipeNo;
        if (c._name is not null) c._name.Text = TextData.GetProductName(recipe.CookingNo);
        DrawObject(c._image, recipe.CookingNo, 1f, 1, true);
        c._mastery?.Set(GameInfo.Instance?._CookingMastery.GetMastery(recipe.CookingNo));
        SetActive(c._tag, GameInfo.Instance?._Market.IsExistMarket(recipe.CookingNo) ?? false);
        ChangeBackGround(c, selectRecipeNo);
        int recipeNo = recipe.RecipeNo;
        c._button?.OnClick.Set(() => onClick?.Invoke(recipeNo));
        if (c._go is not null) c._go.Transform.LocalPosition = GetLocalPosition(cell);
    }

    /// <summary>Every shown cell's box: the selected look for the recipe, the plain one otherwise.</summary>
    public void ChangeBackGround(int selectRecipeNo)
    {
        for (int i = 0; i < _items.Count; i++)
            if (_items[i]._go is { ActiveSelf: true }) ChangeBackGround(_items[i], selectRecipeNo);
    }

    private static void ChangeBackGround(UIWrapCookItem_Contents cell, int selectRecipeNo)
    {
        if (cell._backGround is not { } back) return;
        bool selected = cell._recipeNo == selectRecipeNo;
        back.SpriteName = selected ? SelectSprite : PlainSprite;
        // the two boxes share one placeholder look; the tint tells the selected one apart
        back.Color = selected ? SelectTint : Color.White;
    }
}
