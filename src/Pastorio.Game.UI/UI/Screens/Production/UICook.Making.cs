namespace Pastorio.UI.Screens.Production;

public partial class UICook
{
    /// <summary>The spice chooser, told the amount to cook; its choice comes back through <see cref="OnSelectSpice"/>.</summary>
    public void OnClickChangeSpice() => UIManager.Instance.OpenPopup(eUIType.Popup_Select_Cook_Spice, new UIPopupSelectCookSpiceData
    {
        _productAmount = _makeCookCount,
        _action = OnSelectSpice,
    });

    public void OnSelectSpice(UIBaseData data)
    {
        if (data is not UIPopupSelectCookSpiceData spice) return;
        _spiceNo = spice._selectSpiceNo;
        _makeCookCount = spice._makeAmount;
        SetMakeCookInfo();
        SetMakeCookProbability();
    }

    /// <summary>Whether the dish finds a storage slot: the other dishes' entries must leave one free; a dish already held needs none.</summary>
    public bool IsEnableCookingSlot()
    {
        int dish = GetItemByRecipeNo(_selectRecipeNo)?.CookingNo ?? 0;
        int others = Game?._Inventory.GetFoodInvenItemAmount(dish) ?? 0;
        return others < CharInfo.Instance._Storage.MaxCookingStorage;
    }

    /// <summary>A full storage tells the player (alert 26); otherwise the question of the dish and the amount.</summary>
    public void OnClickMakeCook()
    {
        if (GetItemByRecipeNo(_selectRecipeNo) is not { } recipe) return;
        if (!IsEnableCookingSlot())
        {
            Utils.OpenAlertPopup(TextPopup.NotEnoughSlot, string.Empty, null);
            return;
        }
        CheckMakeCook(recipe);
    }

    public void CheckMakeCook(DataForm.CookingRecipeData recipe)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        UIManager.Instance.OpenPopup_Question(new UIPopupQuestionData
        {
            _title = GetText(eTextCategory.Popup, TextPopup.CheckMakeCook, 0),
            _message = Utils.SafeFormat(GetText(eTextCategory.Popup, TextPopup.CheckMakeCook, 1), TextData.GetProductName(recipe.CookingNo), _makeCookCount),
            _okButton = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 2), _action = OnMakeCook },
            _noButton = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 3) },
        });
    }

    public void OnMakeCook(UIBaseData data) => PlayAnimation();

    /// <summary>The cooking sound and the pot; the request waits for the pot's end.</summary>
    public void PlayAnimation()
    {
        AudioPlayerManager.Instance?.PlaySound(eSFXSound.SND_Cook);
        SetActive(_contents._animation?.GameObject, true);
    }

    /// <summary>
    /// The pot's end: the pot is hidden first, so the animation's later steps call nothing more and exactly
    /// one cook request leaves.
    /// </summary>
    public void OnEndAnimation()
    {
        if (_contents._animation is not { } animation || !animation.GameObject.ActiveSelf) return;
        SetActive(animation.GameObject, false);
        if (GetItemByRecipeNo(_selectRecipeNo) is not { } recipe) return;
        HttpManager.Instance?.Request(new Request_Cook
        {
            RecipeNo = recipe.RecipeNo,
            IngredientNo1 = recipe.IngredientNo1,
            IngredientNo2 = recipe.IngredientNo2,
            SpiceNo = _spiceNo,
            Amount = _makeCookCount,
        }, OnCompleteCook);
    }

    /// <summary>
    /// The member record, the dish's mastery, the ingredients and spice used and the dish added, the mastery
    /// reward and the dish's reward popup; then spice and amount reset and the shown cells redrawn in place.
    /// A failed reply changes nothing.
    /// </summary>
    public void OnCompleteCook(Response_Cook? reply)
    {
        if (reply is null) return;
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        if (Game is { } game)
        {
            game._CookingMastery.Update(reply.CookingMasteryPoint);
            game._Inventory.UseItem(reply.Ingredient1Info);
            game._Inventory.UseItem(reply.Ingredient2Info);
            game._Inventory.UseItem(reply.SpiceInfo);
            game._Inventory.InsertItem(reply.CookingInfo, false);
            game._CookingMastery.Reward(reply.CookingMasteryReward);
        }
        if (reply.CookingInfo is { } dish) Utils.OpenGetRewardPopup(new GoodsBase { _productNo = dish.ProductNo, _amount = dish.Amount }, null);
        ResetCookInfo();
        RefreshWrapContentsFixedLocation();
    }
}
