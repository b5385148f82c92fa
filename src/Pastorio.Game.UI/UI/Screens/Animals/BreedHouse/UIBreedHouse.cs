namespace Pastorio.UI.Screens.Animals.BreedHouse;

/// <summary>
/// The breeding barn: the player's main animal, the special pair with its countdown and its replace button
/// (premium currency, or an advert while one is left), the change button, and either the friends' animals or
/// the main-animal chooser. Everything reads the barn's data parked under its kind by the opener; the barn
/// counts both times down in it once a second and writes the server's changes back into it. The success list
/// opens above the barn when friends bred with the player's animal.
/// </summary>
public partial class UIBreedHouse : UIBase, ITimer
{
    /// <summary>The most premium currency the special pair's replacement costs.</summary>
    public const int MaxRefreshCash = 3;

    public UIBreedHouse_Contents? _contents;
    public UIBreedHouseFriendList? _friendListPanel;
    public UIBreedHouseMainAnimalList? _mainAnimalListPanel;
    public Response_GetBreedingHouse_New? _responseData;
    public UIPopupProductInfoData? _data;
    public BreedHouseFriendAnimalInfo? _selectFriendInfo;
    public Response_RequestBreedingHouse_New? _requestBreedingData;

    /// <summary>The barn's parked data, or none.</summary>
    public static Response_GetBreedingHouse_New? Parked =>
        ResponseDataContainer.Instance?.GetData<Response_GetBreedingHouse_New>(eProtocol.GetBreedingHouse_New);

    /// <summary>The data names an animal as the main animal.</summary>
    public static bool IsExistMainAnimal(Response_GetBreedingHouse_New? data) => Utils.IsAnimal(data?.MainAnimalData?.AnimalNo ?? 0);

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _data = KeepData<UIPopupProductInfoData>(baseData);
        _responseData = Parked;
        if (_data is null) return;
        if (_responseData is null)
        {
            RejectSetup("no breeding barn data is parked");
            return;
        }
        // The server pays the friends' breedings when the barn is looked at: the goods shown follow it.
        if (_responseData.MemberData is not null) CharInfo.Instance.UpdateCharInfo(_responseData.MemberData);
        _friendListPanel?.SetupPanel(eUIType.BreedHouseFriendList);
        _mainAnimalListPanel?.SetupPanel(eUIType.BreedHouseMainAnimalList);
        if (_responseData.SuccessBreedList is { Count: > 0 }) UIManager.Instance.OpenPopup(eUIType.Popup_BreedHouse_Success_List);
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        if (_contents is not null) SetNonExcuteLabel(_contents._nonExcuteLabel);
        SetMainAnimal();
        SetSpecialBreed();
        SetSpecialTime();
        SetRefreshPrice();
        SetChangeButton();
        UITimer.Instance.AddTimer(this);
    }

    public override void SetupTouchEvent()
    {
        if (_contents is not { } c) return;
        c._changeMainAnimal?._button?.OnClick.Set(OnClickChangeMainAnimal);
        c._cancelChangeMainAnimal?.OnClick.Set(OnClickCancelChangeMainAnimal);
        c._refresh?._goodsCallback.Set(OnClickRefreshSpecialBreed);
        c._refresh?._adCallback.Set(OnClickRefreshAD);
        c._close?.OnClick.Set(OnClickClose);
    }

    /// <summary>Both times drop in the parked data, stopping at 0 (a long tick after a pause never takes them below), then the three are redrawn.</summary>
    public virtual void OnUpdate(int second)
    {
        if (_responseData is null) return;
        if (_responseData.SpecialBreedData is { } special) special.NextSpecialTime = CountDown(special.NextSpecialTime, second);
        if (_responseData.MainAnimalData is { } main) main.RegDate = CountDown(main.RegDate, second);
        SetSpecialTime();
        SetRefreshPrice();
        SetChangeButton();
    }

    /// <summary>The seconds less the tick while above 0, never below 0.</summary>
    public static int CountDown(int seconds, int tick) => seconds > 0 ? (int)Math.Max(0L, (long)seconds - tick) : seconds;

    public void SetMainAnimal()
    {
        if (_contents is not { } c) return;
        int animalNo = _responseData?.MainAnimalData?.AnimalNo ?? 0;
        bool exist = Utils.IsAnimal(animalNo);
        SetActive(c._mainAnimal?._go, exist);
        SetActive(c._emptyMainAnimal, !exist);
        if (exist) DrawHolder(c._mainAnimal, animalNo);
    }

    public void SetSpecialBreed()
    {
        if (_contents is not { } c || _responseData?.SpecialBreedData is not { } special) return;
        DrawHolder(c._myAnimal, special.ApplyAnimalNo);
        DrawHolder(c._friendAnimal, special.AcceptAnimalNo);
    }

    public void SetSpecialTime() => SetTimeInterval(_contents?._specialLimit, _responseData?.SpecialBreedData?.NextSpecialTime ?? 0);

    /// <summary>The premium currency that would finish the offer's time, at most <see cref="MaxRefreshCash"/>; the advert face while a chance is left.</summary>
    public void SetRefreshPrice() => _contents?._refresh?.Set(GetRefreshPrice(_responseData?.SpecialBreedData?.NextSpecialTime ?? 0));

    public static int GetRefreshPrice(int seconds) => Math.Min(Utils.GetCompleteCash(seconds), MaxRefreshCash);

    /// <summary>Usable at 0 seconds with its caption; before that it shows the minutes and seconds left.</summary>
    public void SetChangeButton()
    {
        if (_contents?._changeMainAnimal is not { } button) return;
        int regDate = _responseData?.MainAnimalData?.RegDate ?? 0;
        bool enable = regDate <= 0;
        SetButtonEnable(button, enable);
        if (button._label is null) return;
        if (enable)
        {
            button._label.Text = GetText(eTextCategory.Info, TextInfo.BreedHouse, 0);
            return;
        }
        TimeInterval left = GetTimeInterval(regDate);
        button._label.Text = Utils.SafeFormat("{0}m {1}s", left._min, left._sec);
    }

    private void DrawHolder(UIContentsBase.Default? holder, int productNo)
    {
        if (holder is null) return;
        DrawObject(holder._sprite, productNo, 1f, 1, true);
        if (holder._label is not null) holder._label.Text = TextData.GetProductName(productNo);
    }

    public void OnClickChangeMainAnimal()
    {
        if (_contents is not { } c || c._mainAnimalList is not { } chooser || chooser.ActiveSelf) return;
        SetActive(c._friendList, false);
        SetActive(chooser, true);
    }

    public void OnClickCancelChangeMainAnimal()
    {
        if (_contents is not { } c) return;
        SetActive(c._mainAnimalList, false);
        SetActive(c._friendList, true);
    }

    /// <summary>Drops the parked data (the main animal's id stays with the player state), closes the barn and refreshes the barn building's HUD.</summary>
    public void OnClickClose()
    {
        ResponseDataContainer.Instance?.DelData(eProtocol.GetBreedingHouse_New);
        UIManager.Instance.ClosePopup(_Type);
        if (!UnitManager.IsNull) UnitManager.Instance.ChangeHud(eChangeHudType.breedHouse, 0);
    }
}
