namespace Pastorio.UI.Screens.Shop;

/// <summary>
/// The purchase requests of the shop and what their replies change. A failed reply has shown its error
/// already and changes nothing. Every purchase that succeeds ends with the purchase alert, whose button
/// rebuilds the list, unless its handler says otherwise.
/// </summary>
public partial class UIShop
{
    /// <summary>
    /// An animal bought for placement: refused with the full-map alert when the map holds no more; else the
    /// page hides, an unconfirmed animal stands on the field and the field waits for its spot (the amount is not used).
    /// </summary>
    public virtual void RequestBuyAnimal(int productNo, int amount)
    {
        if (!UnitManager.Instance.IsEnableAddAnimal())
        {
            Utils.OpenAlertPopup(TextPopup.NotEnoughAnimalCertificate, string.Empty, null);
            return;
        }
        UIManager.Instance.HidePopup(_Type);
        UnitManager.Instance.CreateRestoreAnimal(eRestoreType.shop, productNo, 0, eUnitFunctionType.empty);
        SetFieldState(eFieldState.BuyAnimal);
    }

    /// <summary>A building bought for placement: the page hides, an unconfirmed building stands on the field and the field waits for its spot.</summary>
    public virtual void RequestBuyBuilding(int productNo, int amount)
    {
        UIManager.Instance.HidePopup(_Type);
        UnitManager.Instance.CreateRestoreBuilding(eRestoreType.shop, productNo, 1);
        SetFieldState(eFieldState.BuyBuilding);
    }

    private static void SetFieldState(eFieldState state) => SingletonMono<GameInfo>.Instance?._FieldState.SetFieldState(state);

    public virtual void RequestBuyProduct(int productNo, int amount) =>
        HttpManager.Instance?.Request(new Request_BuyProduct { ProductNo = productNo, Amount = amount }, OnCompleteBuyProduct);

    public virtual void RequestBuyMegaPhone(int productNo) =>
        HttpManager.Instance?.Request(new Request_BuyMegaPhone { ProductNo = productNo }, OnCompleteBuyProduct);

    /// <summary>A product bought into the inventory (not marked new) when the reply names one; the player's record; the alert.</summary>
    public virtual void OnCompleteBuyProduct(Response_BuyProduct? reply)
    {
        if (reply == null) return;
        if (reply.ProcessResult is { } result)
            GameInfo.Instance?._Inventory.InsertItem(new InvenAmountInfo { InventoryID = result.InventoryID, ProductNo = result.ProductNo, Amount = result.Amount }, false);
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        OpenBuyAlert();
    }

    /// <summary>A skill used on the farm on show (its owner the one target).</summary>
    public virtual void RequestBuySkill(int productNo)
    {
        CharInfo info = CharInfo.Instance;
        HttpManager.Instance?.Request(new Request_BuySkill
        {
            SkillNo = productNo,
            MapNo = (int)info.GetVisitMapType(),
            TargetIDList = [info.GetVisitUserNo()],
        }, OnCompleteBuySkill);
    }

    /// <summary>
    /// The player's record; the recover-egg skill shows the animal it recovered (and holds it) and ends there;
    /// the best-friend skill reloads the friends, any other the buffs; then the alert.
    /// </summary>
    public virtual void OnCompleteBuySkill(Response_BuySkill? reply)
    {
        if (reply == null || GameInfo.Instance is not { } game) return;
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        if (Utils.IsRecoverEggSkill(reply.SkillNo))
        {
            if (reply.SkillData is { } skill && Utils.IsAnimal(skill.ProductNo))
            {
                Utils.OpenGetRewardPopup(new GoodsBase { _productNo = skill.ProductNo, _amount = skill.Amount }, null);
                game._Inventory.InsertItem(new InvenAmountInfo { InventoryID = skill.InventoryID, ProductNo = skill.ProductNo, Amount = skill.Amount }, false);
            }
            return;
        }
        if (Utils.IsBestFriendSkill(reply.SkillNo)) game._Friend.RefreshList();
        else game._Buff.RefreshBuff();
        OpenBuyAlert();
    }

    public virtual void RequestBuyCashShopProduct(int productNo, int amount) =>
        HttpManager.Instance?.Request(new Request_BuyCashProduct { ProductNo = productNo, ProductEA = amount }, OnCompleteBuyCashShopProduct);

    public virtual void RequestBuyIngredient(int productNo, int amount) =>
        HttpManager.Instance?.Request(new Request_BuyIngredient { ProductNo = productNo, Amount = amount }, OnCompleteBuyCashShopProduct);

    /// <summary>A bought buff reloads the buffs; the player's record; the alert.</summary>
    public virtual void OnCompleteBuyCashShopProduct(Response_BuyCashProduct? reply)
    {
        if (reply == null) return;
        if (Utils.IsUserBuff(reply.ProductNo)) GameInfo.Instance?._Buff.RefreshBuff();
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        OpenBuyAlert();
    }

    public virtual void RequestBuyTownBuff(int productNo) =>
        HttpManager.Instance?.Request(new Request_BuyTownBuff { ProductNo = productNo }, OnCompleteBuyTownBuff);

    /// <summary>The player's record, the town and its residents, the buffs reloaded; the alert.</summary>
    public virtual void OnCompleteBuyTownBuff(Response_BuyTownBuff? reply)
    {
        if (reply == null) return;
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        if (GameInfo.Instance is { } game)
        {
            game._Town.Update(reply.TownInfo, reply.ResidentInfo);
            game._Buff.RefreshBuff();
        }
        OpenBuyAlert();
    }

    /// <summary>Takes a held free package: a guest is asked to bind the account first; a product held as no free package sends nothing.</summary>
    public virtual void RequestBuyGiftBox(int productNo)
    {
        if (CharInfo.Instance.IsGuestUser())
        {
            Utils.OpenBindGuestPopup();
            return;
        }
        if (GameInfo.Instance?._Package.GetFreePackageInfo(productNo) is not { } package) return;
        HttpManager.Instance?.Request(new Request_UseFreePackage { FreePackageNo = package.FreePackageNo }, OnCompleteBuyGiftBox);
    }

    /// <summary>
    /// The held free packages anew; a gift box received is opened at once, any other reward goes into the
    /// inventory (not marked new) and is shown, and its popup's button rebuilds the list.
    /// </summary>
    public virtual void OnCompleteBuyGiftBox(Response_UseFreePackage? reply)
    {
        if (reply == null || GameInfo.Instance is not { } game) return;
        game._Package.InitFreePackage(reply.FreePackageList);
        if (reply.RewardInfo is not { } reward) return;
        if (Utils.IsGiftBox(reward.ProductNo))
        {
            OnUseGiftBox(reward.ProductNo);
            return;
        }
        game._Inventory.InsertItem(reward, false);
        Utils.OpenGetRewardPopup(new GoodsBase { _productNo = reward.ProductNo, _amount = reward.Amount }, RefreshItemList);
    }

    public void OnUseGiftBox(int productNo) =>
        HttpManager.Instance?.Request(new Request_UseGiftBox { GiftBoxNo = productNo }, OnCompleteUseGiftBox);

    /// <summary>The player's record, the box's objects into the inventory (not marked new), and the box's contents shown; their popup's button rebuilds the list.</summary>
    public void OnCompleteUseGiftBox(Response_UseGiftBox? reply)
    {
        if (reply == null) return;
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        if (reply.RewardObjectInfo is { } objects) GameInfo.Instance?._Inventory.InsertItem(objects, false);
        Utils.OpenGetRewardPopup(Utils.GetGiftBoxRewardList(reply.RewardInfo, reply.RewardObjectInfo), RefreshItemList);
    }

    /// <summary>The purchase alert; its button rebuilds the list.</summary>
    private void OpenBuyAlert() => Utils.OpenAlertPopup(TextPopup.BuyProduct, string.Empty, RefreshItemList);
}
