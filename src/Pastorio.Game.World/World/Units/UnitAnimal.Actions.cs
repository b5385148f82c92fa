using Pastorio.World.Effects;

namespace Pastorio.World.Units;

/// <summary>
/// The player's actions on an animal. Each marks the animal as waiting for its request kind (behaviour
/// stopped, progress bar shown); most send 0.001 seconds later through a timed call of their sender, so
/// repeats within a frame send once; love on the own farm gathers the taps of half a second. Every reply
/// ends the wait before anything else is applied.
/// </summary>
public partial class UnitAnimal
{
    /// <summary>The delay that sends one request for every trigger of one frame.</summary>
    public const float RequestDelay = 0.001f;

    /// <summary>How long love taps on the own farm are gathered into one request.</summary>
    public const float LoveDelay = 0.5f;

    // Alerts (category Popup) after a successful move, with the product name as value.
    public const int AlertStorage = 46;
    public const int AlertRestRoom = 103;
    public const int AlertFlamingo = 207;

    protected static GameInfo? Game => GameInfo.Instance;

    protected static int MapNo => (int)CharInfo.Instance.GetVisitMapType();

    /// <summary>Stops the behaviour, marks the animal for the kind and shows its progress bar in place of its HUD.</summary>
    public void MarkRequest(eProtocol protocol)
    {
        StopAI();
        RequestNetwork(protocol, true);
    }

    protected static void PlaySfx(eSFXSound sound) => SingletonMono<AudioPlayerManager>.Instance?.PlaySound(sound);

    protected static void Send<TResponse>(RequestParam<TResponse> request, Action<TResponse?> onReply) where TResponse : ResponseParam =>
        HttpManager.Instance?.Request(request, onReply);

    /// <summary>The animal's server position: its local position without the pivot offset, in sixteenths of a tile.</summary>
    public ServerPosition GetRequestPosition() => UnitManager.GetServerPosition(this);

    // Instant growth.

    public void Feed()
    {
        MarkRequest(eProtocol.MealAnimalNew);
        RequestInvoke(RequestFeed, RequestDelay);
    }

    public void RequestFeed() =>
        Send(new Request_MealAnimal { AnimalID = _ProductID, UseCash = 1, MapNo = MapNo }, OnCompleteMealAnimal);

    /// <summary>The goods come from the buffs and the new record, not from the reply's amounts.</summary>
    public void OnCompleteMealAnimal(Response_MealAnimal? reply)
    {
        ResponseNetwork();
        if (reply is null) return;
        SetGrowthAnimal(reply.AnimalData);
        var game = Game;
        var reward = game?._Buff.GetReward(this) ?? new GoodsBase();
        var ingredient = reply.AnimalData is { } data && Utils.IsIngredient(data.IngredientNo);
        SetProduceResult(new HudGoodsResult
        {
            _exp = reward._exp,
            _exp_buff = reward._exp_buff,
            _gold = reward._gold,
            _gold_buff = reward._gold_buff,
            _mastery = game?._AnimalMastery.IsEnableGetPoint(_ProductNo) == true ? 1 : 0,
            _productNo = ingredient ? reply.AnimalData!.IngredientNo : 0,
            _amount = ingredient ? reply.AnimalData!.IngredientAmount : 0,
        });
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        game?._AnimalMastery.Update(reply.MasteryPoint, popup: false);
        game?._AnimalMastery.Reward(reply.MasteryReward);
        PlayEffect(eEffectType.InstantlyGrowth);
        PlaySfx(eSFXSound.Complete_Farm);
        PlayAI();
    }

    // Sell.

    public void Sell()
    {
        MarkRequest(eProtocol.SellAnimal);
        RequestInvoke(RequestSell, RequestDelay);
    }

    public void RequestSell() => Send(new Request_SellAnimal { MapNo = MapNo, AnimalID = _ProductID }, OnCompleteSellAnimal);

    public void OnCompleteSellAnimal(Response_SellAnimal? reply)
    {
        ResponseNetwork();
        if (reply is null) return;
        SetProduceResult(new HudGoodsResult { _gold = reply.Gold });
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        UnitManager.Instance.DestroyAnimal(_ProductID);
        PlaySfx(eSFXSound.SND_Sell);
    }

    // Love.

    /// <summary>One love tap on the own farm: counted, and sent with the taps of the next half second.</summary>
    public void GiveLove()
    {
        MarkRequest(eProtocol.LoveAnimals);
        _animalInfo._RequestHappiness++;
        CancelInvoke(RequestGiveLove);
        Invoke(RequestGiveLove, LoveDelay);
    }

    public void RequestGiveLove() => Send(new Request_LoveAnimals
    {
        UserNo = CharInfo.Instance.GetVisitUserNo(),
        AnimalID = _ProductID,
        Love = _animalInfo._RequestHappiness,
        MapNo = MapNo,
    }, OnCompleteLoveAnimals);

    /// <summary>The help balloon's tap on a visited farm: one love, and one love request at a time on the field.</summary>
    public virtual void GiveLoveFriend()
    {
        if (UnitManager.Instance.IsExistRequestAnimal(eProtocol.LoveAnimals)) return;
        MarkRequest(eProtocol.LoveAnimals);
        RequestInvoke(RequestGiveLoveFriend, RequestDelay);
    }

    public void RequestGiveLoveFriend() => Send(new Request_LoveAnimals
    {
        UserNo = CharInfo.Instance.GetVisitUserNo(),
        AnimalID = _ProductID,
        Love = 1,
        MapNo = MapNo,
    }, OnCompleteLoveAnimals);

    /// <summary>
    /// A refused reply releases the animal, forgets the taps it carried and shows the animal's HUD again;
    /// a success applies the record, shows the love given, updates masteries and the player's record and,
    /// on a visit, counts the love given to the friend and takes the other animals' help balloons away.
    /// </summary>
    public virtual void OnCompleteLoveAnimals(Response_LoveAnimals? reply)
    {
        ResponseNetwork();
        if (reply is null)
        {
            _animalInfo._RequestHappiness = 0;
            ChangeHud();
            return;
        }
        UpdateAnimalData(reply.AnimalData);
        var myFarm = Utils.IsMyFarm();
        var game = Game;
        var love = Math.Abs(reply.Happiness);
        SetProduceResult(new HudGoodsResult
        {
            _love = myFarm ? love : 0,
            _friendLove = myFarm ? 0 : love,
            _exp = reply.Exp,
            _mastery = myFarm && game?._AnimalMastery.IsEnableGetPoint(_ProductNo) == true ? reply.MasteryPoint?.Point ?? 0 : 0,
            _townScore = reply.TownScore,
            _productNo = reply.IngredientNo,
            _amount = reply.IngredientAmount,
        });
        game?._AnimalMastery.Update(reply.MasteryPoint, popup: false);
        game?._AnimalMastery.Reward(reply.MasteryReward);
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        if (!myFarm)
        {
            PlayAI();
            game?._Friend.GiveLove(CharInfo.Instance.GetVisitUserNo());
            UnitManager.Instance.ChangeAllAnimalHud(_ProductID);
        }
        PlayEffect(eEffectType.Affection);
        PlaySfx(eSFXSound.SND_Happiness);
    }

    /// <summary>When a friend's love waits here, confirms the waiting love of every animal with one request.</summary>
    public void ConfirmLovesFromFriend()
    {
        if (IsGiveLoveFromFriend()) UnitManager.Instance.ConfirmLoves(_ProductID);
    }

    /// <summary>The skill bought on a friend's farm: the player's own love waits on the animal, shown by the friend frame.</summary>
    public void UseFloodOfLove(string userName, int level, int userNo, string lumoUID)
    {
        _animalInfo._GiveLoveUser.Set(userName, level, userNo, lumoUID);
        ChangeHud();
    }

    /// <summary>The friend frame's tap on a visit: the giver's profile, unless the giver is the player.</summary>
    public virtual void ShowGiveLoveUserProfile()
    {
        var giver = _animalInfo._GiveLoveUser;
        if (giver._UserNo == CharInfo.Instance._Status.UserNo) return;
        IWorldScreens.Current.OpenUserProfile(giver._UserNo, giver._NickName, giver._LumoUID);
    }

    // Storing.

    public void Store()
    {
        MarkRequest(eProtocol.SetAnimalStorage);
        Send(new Request_SetAnimalStorage { AnimalID = _ProductID, MapNo = MapNo, ReRequest = 1 }, OnCompleteStoreAnimal);
    }

    public void OnCompleteStoreAnimal(Response_SetAnimalStorage? reply)
    {
        ResponseNetwork();
        if (reply is null)
        {
            _storageTarget = false;
            ChangeHud();
            return;
        }
        Utils.OpenAlertPopup(AlertStorage, TextData.GetProductName(_ProductNo), null);
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        RemoveHud();
        UnitManager.Instance.DestroyAnimal(_ProductID);
    }

    public void StoreRestRoom()
    {
        MarkRequest(eProtocol.SetTownRestRoomStorage);
        Send(new Request_SetTownRestRoomStorage { AnimalID = _ProductID, MapNo = MapNo }, OnCompleteRestRoomStoreAnimal);
    }

    public void OnCompleteRestRoomStoreAnimal(Response_SetTownRestRoomStorage? reply)
    {
        ResponseNetwork();
        if (reply is null)
        {
            _restroomTarget = false;
            ChangeHud();
            return;
        }
        Utils.OpenAlertPopup(AlertRestRoom, TextData.GetProductName(_ProductNo), null);
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        UpdateRestRoom(reply.RestRoomInfo, reply.StorageInfo, reply.TownRestRoomInfo);
        RemoveHud();
        UnitManager.Instance.DestroyAnimal(_ProductID);
    }

    public void StoreFlamingoStorage()
    {
        MarkRequest(eProtocol.SetFlamingoStorage);
        Send(new Request_SetFlamingoStorage { AnimalList = [_ProductID], MapNo = MapNo }, OnCompleteSetFlamingoStorage);
    }

    public void OnCompleteSetFlamingoStorage(Response_SetFlamingoStorage? reply)
    {
        ResponseNetwork();
        if (reply is null) return;
        Utils.OpenAlertPopup(AlertFlamingo, TextData.GetProductName(_ProductNo), null);
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        UpdateFlamingo(reply.FlamingoInfo, reply.FlamingoProductList, reply.FlamingoAnimalStorage);
        RemoveHud();
        UnitManager.Instance.DestroyAnimal(_ProductID);
    }

    private static void UpdateRestRoom(RestRoomInfo? info, List<RestRoomStorageInfo>? storage, List<TownResidentRestRoomInfo>? town)
    {
        if (Game is not { } game) return;
        game._RestRoom.UpdateInfo(info);
        game._RestRoom.UpdateStorage(storage);
        game._RestRoom.UpdateTownStorage(town);
    }

    private static void UpdateFlamingo(FlamingoInfo? info, List<FlamingoProductInfo>? products, List<FlamingoAnimalStorageInfo>? storage)
    {
        if (Game is not { } game) return;
        game._Flamingo.UpdateInfo(info);
        game._Flamingo.UpdateProduct(products);
        game._Flamingo.UpdateStorage(storage);
    }

    /// <summary>The building an animal brought onto the field appears beside: the animal storage, else the animal shop, else the home.</summary>
    public UnitBuilding? GetMovingBuilding() => UnitManager.Instance.GetRespawnBuilding();
}
