namespace Pastorio.UI.Screens.Animals.Adventure;

/// <summary>
/// One adventure: its name, duration (less the town adventure buff, orange while the buff is held),
/// points target, offer expiry, reward and three team slots by grade; a running adventure shows its
/// waiting look with the time left, a finished one its finished look. It refreshes the expiry and the
/// two looks once a second from the entry the player state counts down.
/// </summary>
public class UIWrapAdventureItem : UIWrapItem
{
    public UIWrapAdventureItem_Contents? _contents;
    public AdventureInfo? _saveInfo;

    /// <summary>Fills the row from the entry, or hides it when there is none.</summary>
    public void Set(AdventureInfo? info, Action<AdventureInfo>? callback)
    {
        _saveInfo = info;
        if (info is null)
        {
            GameObject.SetActive(false);
            return;
        }
        GameObject.SetActive(true);
        if (_contents is not { } c) return;
        SetNonExcuteLabel(c._nonExcuteLabel);
        if (c._name is not null) c._name.Text = GetText(eTextCategory.Adventure, info.AdventureNo, 0);
        if (c._time is not null) c._time.Text = GetDurationText(info.CostSecond);
        if (c._remainAP is not null) c._remainAP.Text = Utils.SafeFormat(GetText(eTextCategory.Info, TextInfo.AdventureHouse, 10), info.MaxAnimalPoint.ToString(System.Globalization.CultureInfo.InvariantCulture));
        SetSlot(0, info.AnimalGrade1, info.AnimalNo1);
        SetSlot(1, info.AnimalGrade2, info.AnimalNo2);
        SetSlot(2, info.AnimalGrade3, info.AnimalNo3);
        var reward = new GoodsBase
        {
            _cash = info.RewardCash, _gold = info.RewardGold, _love = info.RewardLove, _coin = info.RewardCoin,
            _productNo = info.RewardObjectNo, _amount = info.RewardAmount,
        };
        DrawOneGoods(c._rewardImage, c._rewardAmount, reward, eIconType.White, false);
        c._button?.OnClick.Set(() => callback?.Invoke(info));
        Refresh();
    }

    /// <summary>"Time" and the duration less the town adventure buff, orange while the buff is held.</summary>
    public string GetDurationText(int costSecond)
    {
        Buff? buff = GameInfo.Instance?._Buff;
        string text = Utils.SafeFormat("{0} {1}", GetText(eTextCategory.Info, TextInfo.AdventureHouse, 1), GetIntervalString(buff?.GetAdventureHouseSecond(costSecond) ?? costSecond));
        return buff?.IsExistType(eBuffType.Town_Decrease_Adventure_House_Time) == true ? Utils.SafeFormat(BuffFormat, text) : text;
    }

    /// <summary>The once-a-second part: the offer's expiry, the waiting look with the time left, the finished look.</summary>
    public void Refresh()
    {
        if (_saveInfo is not { } info || _contents is not { } c) return;
        SetTimeInterval(c._limit, info.RemainExposureSecond);
        bool waiting = info.RemainProcessSecond > 0;
        c._wait?.SetActive(waiting);
        if (waiting && c._remainTime is not null)
            c._remainTime.Text = Utils.SafeFormat(GetText(eTextCategory.Info, TextInfo.AdventureHouse, 11), GetIntervalString(info.RemainProcessSecond));
        c._complete?.SetActive(UIAdventureHouse.IsFinished(info));
    }

    public void OnUpdate(int second) => Refresh();

    /// <summary>Days, hours and minutes from a day up, else hours, minutes and seconds.</summary>
    public override string GetIntervalString(TimeInterval interval)
    {
        ArgumentNullException.ThrowIfNull(interval);
        return interval._day > 0
            ? Utils.SafeFormat("{0}d {1}h {2}m", interval._day, interval._hour, interval._min)
            : Utils.SafeFormat("{0}h {1}m {2}s", interval._hour, interval._min, interval._sec);
    }

    private void SetSlot(int index, int grade, int animalNo)
    {
        if (_contents is null || index >= _contents._slot.Count) return;
        UIWrapAdventureItem_Contents.AdventureAnimalSlot slot = _contents._slot[index];
        slot._slot?.SetActive(grade > 0);
        bool animal = Utils.IsAnimal(animalNo);
        slot._unSelect?.SetActive(!animal);
        slot._select?.SetActive(animal);
        if (!animal) return;
        DrawObject(slot._selectAnimal, animalNo, 1f, 1, true);
        if (slot._AP is not null) slot._AP.Text = Utils.SafeFormat("A.P +{0}", GameInfo.Instance?._AnimalMastery.GetAnimalAP(animalNo) ?? 0);
    }
}
