namespace Pastorio.World.Units;

/// <summary>
/// Breeding two animals: the pair's price from the breeding tree, the question, the request and its
/// reply (the parents updated, the baby born on the partner's spot, twins and eggs into the inventory).
/// </summary>
public partial class UnitAnimal
{
    public bool IsExistBreedTree() => DBTableData.GetTable<DataTable.BreedingTree>().IsExistBreedTree(_ProductNo);

    /// <summary>The breeding tree pairs this animal's kind with that one, in either order.</summary>
    public bool IsBelongBreedTree(int animalNo) => DBTableData.GetTable<DataTable.BreedingTree>().IsBelongBreedTree(_ProductNo, animalNo);

    /// <summary>The pair's breeding gold after the player's buffs; -1 when the pair cannot be bred.</summary>
    public int GetBreedCost(int animalNo)
    {
        var cost = DBTableData.GetTable<DataTable.BreedingTree>().GetBreedCost(_ProductNo, animalNo);
        return SingletonMono<GameInfo>.Instance is { } game ? game._Buff.GetBreedCost(cost) : cost;
    }

    /// <summary>Asks whether to breed with the partner for its price; both animals stand still meanwhile.</summary>
    public void CheckBreedAnimal(UnitAnimal breedAnimal)
    {
        var cost = GetBreedCost(breedAnimal._ProductNo);
        IDragScreens.Current.OpenBreedQuestion(
            TextData.GetText(eTextCategory.Popup, TextPopup.CheckBreedAnimal, 0),
            Utils.SafeFormat(TextData.GetText(eTextCategory.Popup, TextPopup.CheckBreedAnimal, 1), cost),
            breedAnimal._ProductNo,
            breedAnimal._ProductID,
            TextData.GetText(eTextCategory.Info, TextInfo.ButtonName, 2),
            BreedAnimal,
            TextData.GetText(eTextCategory.Info, TextInfo.ButtonName, 3),
            CancelBreedAnimal);
        StandOnce();
        StopAI();
        breedAnimal.StopAI();
    }

    /// <summary>
    /// The yes of the question (the partner's number and id): short of gold, the not-enough popup and
    /// both animals free again; otherwise both wait for the breeding reply, which is asked at once.
    /// </summary>
    public void BreedAnimal(int productNo, int productID)
    {
        var price = new GoodsBase { _gold = GetBreedCost(productNo) };
        var partner = UnitManager.Instance.FindAnimal(productID);
        if (partner is null || !Utils.IsEnablePrice(price))
        {
            if (partner is not null) Utils.OpenNotEnougnGoodsPopup(price);
            CancelBreedAnimal(productID);
            return;
        }
        partner.RequestNetwork(eProtocol.BreedingAnimal_New, false);
        RequestNetwork(eProtocol.BreedingAnimal_New, false);
        partner.SetBreedTarget(false);
        var request = new Request_BreedingAnimal
        {
            AnimalID1 = _ProductID,
            AnimalID2 = productID,
            MapNo = (int)CharInfo.Instance.GetVisitMapType(),
        };
        var askingID = _ProductID;
        HttpManager.Instance?.Request(request, reply => OnCompleteBreedAnimal(reply, askingID, productID));
    }

    /// <summary>The no of the question: both animals get their behaviour back and the partner's balloon goes.</summary>
    public void CancelBreedAnimal(int productNo, int productID) => CancelBreedAnimal(productID);

    public void CancelBreedAnimal(int productID)
    {
        PlayAI();
        if (UnitManager.Instance.FindAnimal(productID) is not { } partner) return;
        partner.PlayAI();
        partner.SetBreedTarget(false);
    }

    /// <summary>
    /// The breeding reply. A success updates both parents, puts the asking one and the baby on the
    /// partner's spot, looks at the baby and announces every new animal; twins and eggs go into the
    /// inventory. Anything else releases both animals, as they were before the question.
    /// </summary>
    public static void OnCompleteBreedAnimal(Response_BreedingAnimal? response, int askingID, int partnerID)
    {
        if (UnitManager.IsNull) return;
        var units = UnitManager.Instance;
        if (response is null)
        {
            var asking = units.FindAnimal(askingID);
            var other = units.FindAnimal(partnerID);
            foreach (var parent in (ReadOnlySpan<UnitAnimal?>)[asking, other])
            {
                if (parent is null) continue;
                parent.ResponseNetwork();
                parent.PlayAI();
                parent._breedTarget = false;
                parent.ChangeHud();
            }
            return;
        }
        var first = units.FindAnimal(response.AnimalData1?.AnimalID ?? askingID) ?? units.FindAnimal(askingID);
        var second = units.FindAnimal(response.AnimalData2?.AnimalID ?? partnerID) ?? units.FindAnimal(partnerID);
        first?.ResponseNetwork();
        second?.ResponseNetwork();
        if (response.AnimalData1 is { } data1) units.UpdateAnimalData(data1);
        if (response.AnimalData2 is { } data2) units.UpdateAnimalData(data2);
        var baby = response.BabyAnimalData is { } babyData ? units.CreateAnimal(babyData) : null;
        if (second is not null)
        {
            var spot = second._LocalPosition;
            var place = new Vector3(spot.X, spot.Y, 0f);
            if (first is not null)
            {
                first.SetPosition(place, Vector3.Zero);
                first._moveAnimal = true;
            }
            if (baby is not null)
            {
                baby.SetPosition(place, Vector3.Zero);
                baby._moveAnimal = true;
            }
        }
        if (baby is not null)
        {
            if (!MapManager.IsNull) MapManager.Instance.SetCameraTransform(baby.Transform, Vector3.Zero);
            baby.PlayEffect(Effects.eEffectType.Mate);
        }
        first?.PlayAI();
        second?.PlayAI();
        if (SingletonMono<GameInfo>.Instance is { } game)
        {
            game._AnimalMastery.Update(response.MasteryPoint, true);
            game._AnimalMastery.Reward(response.MasteryReward);
        }
        CharInfo.Instance.UpdateCharInfo(response.MemberData);
        if (response.BabyAnimalData is { } born) IDragScreens.Current.OpenNewAnimalNotice(born.AnimalNo, 1);
        AddExtraAnimal(response.TwinData);
        AddExtraAnimal(response.EggData);
        SingletonMono<AudioPlayerManager>.Instance?.PlaySound(eSFXSound.SND_Breed);
    }

    /// <summary>A twin or an egg animal: announced and put into the inventory (not marked new).</summary>
    private static void AddExtraAnimal(InvenAmountInfo? item)
    {
        if (item is null || !Utils.IsAnimal(item.ProductNo)) return;
        IDragScreens.Current.OpenNewAnimalNotice(item.ProductNo, 2);
        SingletonMono<GameInfo>.Instance?._Inventory.InsertItem(item, false);
    }
}
