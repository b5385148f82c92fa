using System.Globalization;
using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Production;

public partial class UICook
{
    public const float RepeatDelay = 1f;

    public bool _pressUp;
    public bool _pressDown;
    public float _delay;

    /// <summary>"held/needed", the held part red while it is short.</summary>
    public static string HeldOverNeeded(int held, long needed) =>
        Utils.SafeFormat(held < needed ? ShortFormat : EnoughFormat, held, needed);

    private static int Held(int productNo) => Game?._Inventory.GetInvenItemAmount(productNo) ?? 0;

    /// <summary>The presses and releases of the two arrows start and stop their hold.</summary>
    public void SetButtonPress()
    {
        if (_contents._makeCountUp._button is { } up) EventListener.Get(up.GameObject).Press += OnPressUp;
        if (_contents._makeCountDown._button is { } down) EventListener.Get(down.GameObject).Press += OnPressDown;
    }

    public void OnPressUp(GameObject? go, bool pressed)
    {
        _pressUp = pressed;
        if (pressed) _delay = RepeatDelay;
    }

    public void OnPressDown(GameObject? go, bool pressed)
    {
        _pressDown = pressed;
        if (pressed) _delay = RepeatDelay;
    }

    /// <summary>The hold tick: after the first second of a hold, one step a tick until the arrow is let go or the step reaches its end.</summary>
    public virtual void OnPress(float delta)
    {
        _delay -= delta;
        if (_delay > 0f) return;
        if (_pressDown) OnClickMakeCookCountDown();
        if (_pressUp) OnClickMakeCookCountUp();
    }

    /// <summary>
    /// The most dishes the held ingredients (and the spice, one a dish) allow: the smallest of held ÷ needed
    /// for each; an ingredient needed 0 times allows none. Below 1 it is 1.
    /// </summary>
    public int GetMaxCookCount()
    {
        if (GetItemByRecipeNo(_selectRecipeNo) is not { } recipe) return 1;
        int max = Math.Min(Allowed(recipe.IngredientNo1, recipe.IngredientAmount1), Allowed(recipe.IngredientNo2, recipe.IngredientAmount2));
        if (Utils.IsSpice(_spiceNo)) max = Math.Min(max, Held(_spiceNo));
        return Math.Max(1, max);
    }

    private static int Allowed(int ingredientNo, int needed) => needed <= 0 ? 0 : Held(ingredientNo) / needed;

    /// <summary>One up; past the maximum it wraps to 1, and a hold stops at the maximum.</summary>
    public void OnClickMakeCookCountUp()
    {
        int max = GetMaxCookCount();
        _makeCookCount = _makeCookCount + 1 > max ? 1 : _makeCookCount + 1;
        if (_makeCookCount == max) _pressUp = false;
        SetMakeCookInfo();
    }

    /// <summary>One down; below 1 it wraps to the maximum, and a hold stops at 1.</summary>
    public void OnClickMakeCookCountDown()
    {
        _makeCookCount = _makeCookCount >= 2 ? _makeCookCount - 1 : GetMaxCookCount();
        if (_makeCookCount == 1) _pressDown = false;
        SetMakeCookInfo();
    }

    /// <summary>A signed step: up no further than the maximum, down no lower than 1.</summary>
    public void ChangeMakeCookAmount(int step)
    {
        _makeCookCount = step > 0 ? Math.Min(_makeCookCount + step, GetMaxCookCount()) : Math.Max(_makeCookCount + step, 1);
        SetMakeCookInfo();
    }

    public virtual void OnChangeMakeCookAmount()
    {
        CheckMaxAmount();
        SetMakeCookInfo();
    }

    /// <summary>
    /// The typed amount, no more than the maximum. Empty text and text that is no whole number count as 0
    /// (the cook button then stays off); a number too large for an integer counts as the maximum.
    /// </summary>
    public void CheckMaxAmount()
    {
        _makeCookCount = UIPopupUseCook.ParseAmount(_contents._inputMakeCount?.Text, GetMaxCookCount());
        _contents._inputMakeCount?.SetText(_makeCookCount.ToString(CultureInfo.InvariantCulture), notify: false);
    }

    public void ResetMakeCookCount()
    {
        _spiceNo = 0;
        _makeCookCount = 1;
    }

    public void ResetCookInfo()
    {
        ResetMakeCookCount();
        SetMakeCookInfo();
        SetMakeCookProbability();
    }

    public void SetMakeCookInfo()
    {
        SetRecipeInfo();
        SetSpiceInfo();
        SetMakeCookCount();
        SetMakeCookButton();
    }

    /// <summary>Each ingredient's picture, name and held over needed for the amount.</summary>
    public void SetRecipeInfo()
    {
        DataForm.CookingRecipeData? recipe = GetItemByRecipeNo(_selectRecipeNo);
        SetIngredient(_contents._ingredient1, recipe?.IngredientNo1 ?? 0, recipe?.IngredientAmount1 ?? 0);
        SetIngredient(_contents._ingredient2, recipe?.IngredientNo2 ?? 0, recipe?.IngredientAmount2 ?? 0);
    }

    private void SetIngredient(UICook_Contents.Ingredient cell, int productNo, int needed)
    {
        SetActive(cell._image?.GameObject, productNo != 0);
        if (productNo != 0) DrawObject(cell._image, productNo, 1f, 1, true);
        if (cell._name is not null) cell._name.Text = productNo == 0 ? string.Empty : TextData.GetProductName(productNo);
        if (cell._count is not null) cell._count.Text = productNo == 0 ? string.Empty : HeldOverNeeded(Held(productNo), (long)needed * _makeCookCount);
    }

    /// <summary>The empty slot without a spice; the spice's picture, name and held over the amount with one.</summary>
    public void SetSpiceInfo()
    {
        bool spice = Utils.IsSpice(_spiceNo);
        SetActive(_contents._nonSelectSpice, !spice);
        SetActive(_contents._selectSpice, spice);
        if (!spice) return;
        UICook_Contents.Ingredient cell = _contents._spice;
        DrawObject(cell._image, _spiceNo, 1f, 1, true);
        if (cell._name is not null) cell._name.Text = TextData.GetProductName(_spiceNo);
        if (cell._count is not null) cell._count.Text = HeldOverNeeded(Held(_spiceNo), _makeCookCount);
    }

    public void SetMakeCookCount()
    {
        string text = _makeCookCount.ToString(CultureInfo.InvariantCulture);
        if (_contents._makeCount is not null) _contents._makeCount.Text = text;
        _contents._inputMakeCount?.SetText(text, notify: false);
    }

    public void SetMakeCookButton() => SetButtonEnable(_contents._make, CheckEnableCook(_selectRecipeNo));

    /// <summary>The recipe's base probability and the chosen spice's bonus.</summary>
    public void SetMakeCookProbability()
    {
        DataForm.CookingRecipeData? recipe = GetItemByRecipeNo(_selectRecipeNo);
        DataForm.CookingIngredientData? spice = Utils.IsSpice(_spiceNo) ? DBTableData.GetTable<DataTable.CookingIngredientData>().GetData(_spiceNo) : null;
        if (_contents._probability is not null) _contents._probability.Text = recipe is null ? string.Empty : Utils.SafeFormat("{0}%", recipe.GetProbability(spice));
    }

    /// <summary>Whether the held ingredients cover the amount of the recipe of the table; never for an amount of 0 or less. The spice is not counted.</summary>
    public bool CheckEnableCook(int recipeNo)
    {
        if (_makeCookCount <= 0) return false;
        DataForm.CookingRecipeData? recipe = _dbData.Find(r => r.RecipeNo == recipeNo);
        if (recipe is null) return false;
        return Held(recipe.IngredientNo1) >= (long)recipe.IngredientAmount1 * _makeCookCount
            && Held(recipe.IngredientNo2) >= (long)recipe.IngredientAmount2 * _makeCookCount;
    }
}
