/*
 * Fills a fixed set of layout slots with the objects of one building collection and shows its
 * completion reward. SetupData looks up the collection row by the opener's product number, and
 * SetUIProperty passes that row to SetObjects and SetReward. Both take registration or taken state
 * from the player's object mastery and frames from _backGroundList through Frame. Taps on a slot
 * or on the reward go through OnClickObject to OpenDesc, which other code can also call because
 * both are static.
 */
using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Progression;

/// <summary>
/// One building collection in detail: its objects, each in the frame its sub row names, faded until the
/// player has registered it, and the completion reward with its taken mark.
/// </summary>
public class UIPopupCollectionBuilding : UIBaseScale
{
    public List<Label> _nonExcuteLabel = [];
    public Label? _name;
    public List<UICollectionBuilding_Contents> _buildingList = [];
    public UICollectionBuildingReward_Contents? _reward;
    public Label? _collectReward;
    public List<string> _backGroundList = [];
    public Pastorio.Engine.UI.Button? _close;
    public DataForm.ObjectCollectionData? _collectionData;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        // Without opener data the lookup uses number 0; _collectionData is null when the table has
        // no row for the number.
        _collectionData = DBTableData.GetTable<DataTable.ObjectCollectionData>().GetData(baseData?._productNo ?? 0);
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        SetNonExcuteLabel(_nonExcuteLabel);
        if (_collectReward is not null) _collectReward.Text = GetText(eTextCategory.Info, TextInfo.Collection, UICollectionAnimalList.CollectRewardText);
        // The fixed captions above need no row; without one the name, slots and reward keep what
        // the layout gave them.
        if (_collectionData is null) return;
        if (_name is not null) _name.Text = TextData.GetProductName(_collectionData.CollectionNo);
        SetObjects(_collectionData);
        SetReward(_collectionData);
    }

    public override void SetupTouchEvent()
    {
        base.SetupTouchEvent();
        _close?.OnClick.Set(OnClickClose);
    }

    /// <summary>The frame of a frame number; null for a number the layout has no frame for.</summary>
    public string? Frame(int aniNo) => aniNo >= 0 && aniNo < _backGroundList.Count ? _backGroundList[aniNo] : null;

    /// <summary>
    /// Walks the layout's slots rather than the collection's objects, so surplus slots are emptied
    /// and objects beyond the last slot are not shown.
    /// </summary>
    private void SetObjects(DataForm.ObjectCollectionData data)
    {
        DataTable.ObjectCollectionSubData subs = DBTableData.GetTable<DataTable.ObjectCollectionSubData>();
        for (int i = 0; i < _buildingList.Count; i++)
        {
            UICollectionBuilding_Contents slot = _buildingList[i];
            // Null either when the slot is past the object list or when the sub table has no row
            // for the pair of collection and object. With 3 objects and 5 slots, slots 3 and 4 get
            // null.
            DataForm.ObjectCollectionSubData? sub = i < data.CollectionObjectList.Length ? subs.GetData(data.CollectionNo, data.CollectionObjectList[i]) : null;
            SetActive(slot._image?.GameObject, sub is not null);
            // Hidden first for each slot, so the mark is only shown again by the empty branch
            // below.
            SetActive(slot._release, false);
            if (sub is null)
            {
                UICollectionAnimalList.ShowReleaseMark(slot._release);
                // Clears the click action so that an empty slot opens no card.
                slot._button?.OnClick.Set(null);
                continue;
            }
            // A local of this iteration, so each slot's click keeps its own object number.
            int objectNo = sub.ObjectNo;
            // Without a GameInfo instance the object counts as unregistered and is drawn faded.
            bool registered = GameInfo.Instance?._ObjectMastery.IsRegistration(objectNo) ?? false;
            DrawObject(slot._image, objectNo, registered ? 1f : UIWrapCollectionAllItem.UnregisteredAlpha, 1, true);
            // A frame number outside _backGroundList gives null, and the slot keeps its current
            // sprite.
            if (slot._backGround is not null && Frame(sub.AniNo) is { } frame) slot._backGround.SpriteName = frame;
            slot._button?.OnClick.Set(() => OnClickObject(objectNo));
        }
    }

    private void SetReward(DataForm.ObjectCollectionData data)
    {
        if (_reward is null) return;
        if (_reward._backGround is not null && Frame(data.AniNo) is { } frame) _reward._backGround.SpriteName = frame;
        SetActive(_reward._taken, GameInfo.Instance?._ObjectMastery.IsGetRewardCollection(data.CollectionNo) ?? false);
        int productNo = data.RewardProductNo;
        _reward._button?.OnClick.Set(() => OnClickObject(productNo));
        var goods = new GoodsBase
        {
            _cash = data.RewardCash,
            _gold = data.RewardGold,
            _love = data.RewardLove,
            _coin = data.RewardCoin,
            _exp = data.RewardExp,
            _productNo = productNo,
            _amount = 1,
        };
        // DrawOneGoods reports whether it drew something, and that result decides between showing
        // the image with its text and showing the release mark.
        bool drawn = DrawOneGoods(_reward._rewardImage, _reward._rewardText, goods, eIconType.White, true);
        SetActive(_reward._rewardImage?.GameObject, drawn);
        SetActive(_reward._rewardText?.GameObject, drawn);
        SetActive(_reward._release, false);
        if (!drawn) UICollectionAnimalList.ShowReleaseMark(_reward._release);
    }

    /// <summary>Only an animal or a building opens its card, with a close button and a greyed buy-back button.</summary>
    public static void OnClickObject(int productNo)
    {
        // The two kinds use different popups, so the number is tested before opening; any other
        // number, such as a reward that is neither, is ignored.
        if (Utils.IsAnimal(productNo)) OpenDesc(eUIType.Popup_Desc_Animal, productNo);
        else if (Utils.IsBuilding(productNo)) OpenDesc(eUIType.Popup_Desc_Building, productNo);
    }

    /// <summary>A product's card with a close button and a greyed buy-back button.</summary>
    public static void OpenDesc(eUIType kind, int productNo) => UIManager.Instance.OpenPopup(kind, new UIPopupDescProductData
    {
        _productNo = productNo,
        _button1 = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, CollectionRestore.CloseText) },
        _button2 = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, CollectionRestore.RestoreText), _enable = false },
    });

    public void OnClickClose() => UIManager.Instance.ClosePopup(_Type);
}
