using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Progression;

/// <summary>
/// The panel of one kind of animal collection: its animal slots (front row first), the rewards of its two
/// steps and, in panels that have them, its two legends. Every slot is emptied and given a fresh copy of a
/// template each time the panel is filled.
/// </summary>
public class UICollectionAnimalList : UIBaseScale
{
    /// <summary>The size of a row that the small template fits; any other count takes the big one.</summary>
    public const int SmallRowCount = 3;

    /// <summary>The caption of a reward's button: Info 18/13; the collection caption: Info 19/5.</summary>
    public const int RewardButtonText = 13, CollectRewardText = 5;

    public List<Label> _nonExcuteLabel = [];
    public List<GameObject> _itemList = [];
    public List<GameObject> _rewardList = [];
    public List<GameObject> _legendList = [];
    public GameObject? _backGround;
    public Label? _collectReward;
    public UICollectionAnimal_Contents? _small;
    public UICollectionAnimal_Contents? _big;
    public UICollectionLegend_Contents? _legend;
    public UICollectionReward_Contents? _reward;

    /// <summary>What each slot holds now, by slot (null for a slot left as the layout has it).</summary>
    public readonly List<UICollectionAnimal_Contents?> _animals = [];
    public readonly List<UICollectionReward_Contents?> _rewards = [];
    public readonly List<UICollectionLegend_Contents?> _legends = [];

    public void Set(int collectionNo)
    {
        SetActive(_backGround, true);
        SetNonExcuteLabel(_nonExcuteLabel);
        if (_collectReward is not null) _collectReward.Text = GetText(eTextCategory.Info, TextInfo.Collection, CollectRewardText);
        SetAnimalList(collectionNo);
        SetRewardList(collectionNo);
        if (_legendList.Count > 0) SetLegendList(collectionNo);
    }

    private static DataForm.AnimalCollectionPrimaryData? Primary(int collectionNo) =>
        DBTableData.GetTable<DataTable.AnimalCollectionPrimaryData>().GetData(collectionNo);

    /// <summary>
    /// Slot i: the collection's i-th list animal, in the small template when its row (front below
    /// <c>FrontCount</c>, back after) holds three, the big one otherwise; a slot past the list shows the
    /// main animal faded and the not-yet-released mark, with no tap.
    /// </summary>
    public virtual void SetAnimalList(int collectionNo)
    {
        DataForm.AnimalCollectionPrimaryData? primary = Primary(collectionNo);
        List<DataForm.AnimalCollectionListData> rows = DBTableData.GetTable<DataTable.AnimalCollectionListData>().GetList(collectionNo);
        _animals.Clear();
        for (int i = 0; i < _itemList.Count; i++)
        {
            int front = primary?.FrontCount ?? 0;
            int rowCount = i < front ? front : primary?.BackCount ?? 0;
            UICollectionAnimal_Contents? template = rowCount == SmallRowCount ? _small : _big;
            UICollectionAnimal_Contents? slot = Fill(_itemList[i], template);
            _animals.Add(slot);
            if (slot is null) continue;
            if (i < rows.Count) ShowAnimal(slot, rows[i].AnimalNo);
            else ShowNotReleased(slot, primary?.MainAnimalNo ?? 0);
        }
    }

    /// <summary>Step s's reward slot, when the collection has a reward row for it: the object or the empty mark, and the taken mark once the step is complete.</summary>
    public virtual void SetRewardList(int collectionNo)
    {
        DataTable.AnimalCollectionRewardData table = DBTableData.GetTable<DataTable.AnimalCollectionRewardData>();
        _rewards.Clear();
        for (int step = 1; step <= _rewardList.Count && step <= 2; step++)
        {
            DataForm.AnimalCollectionRewardData? reward = table.GetReward(collectionNo, step);
            if (reward is null)
            {
                _rewards.Add(null);
                continue;
            }
            UICollectionReward_Contents? slot = Fill(_rewardList[step - 1], _reward);
            _rewards.Add(slot);
            if (slot is null) continue;
            int objectNo = reward.RewardObjectNo;
            SetActive(slot._empty, objectNo == 0);
            SetActive(slot._rewardObject?.GameObject, objectNo > 0);
            SetActive(slot._rewardGoods, false);
            if (objectNo > 0) DrawObject(slot._rewardObject, objectNo, 1f, 1, true);
            SetActive(slot._taken, IsCompleteStep(collectionNo, step));
            if (slot._buttonLabel is not null) slot._buttonLabel.Text = GetText(eTextCategory.Info, TextInfo.CollectionFilter, RewardButtonText);
            slot._button?.OnClick.Set(() => OnClickObject(objectNo));
        }
    }

    /// <summary>Every animal of the collection's rows up to the step is registered (true when there are none).</summary>
    public static bool IsCompleteStep(int collectionNo, int step)
    {
        foreach (DataForm.AnimalCollectionListData row in DBTableData.GetTable<DataTable.AnimalCollectionListData>().GetList(collectionNo, step))
            if (!UIWrapCollectionNormalItem.IsRegistration(row.AnimalNo)) return false;
        return true;
    }

    /// <summary>Legend slot 0 and 1: an animal with its coins, or the main animal faded and the not-yet-released mark.</summary>
    public virtual void SetLegendList(int collectionNo)
    {
        DataForm.AnimalCollectionPrimaryData? primary = Primary(collectionNo);
        _legends.Clear();
        for (int i = 0; i < _legendList.Count; i++)
        {
            UICollectionLegend_Contents? slot = Fill(_legendList[i], _legend);
            _legends.Add(slot);
            if (slot is null || i > 1) continue;
            int animalNo = i == 0 ? primary?.LegendAnimalNo1 ?? 0 : primary?.LegendAnimalNo2 ?? 0;
            int coin = i == 0 ? primary?.RewardCoin1 ?? 0 : primary?.RewardCoin2 ?? 0;
            if (Utils.IsAnimal(animalNo))
            {
                ShowAnimal(slot, animalNo);
                SetActive(slot._rewardCoin?.GameObject, true);
                if (slot._rewardCoin is not null) slot._rewardCoin.Text = Utils.SafeFormat("{0}", coin);
            }
            else
            {
                ShowNotReleased(slot, primary?.MainAnimalNo ?? 0);
                SetActive(slot._rewardCoin?.GameObject, false);
            }
        }
    }

    private void ShowAnimal(UICollectionAnimal_Contents slot, int animalNo)
    {
        DrawObject(slot._animal, animalNo, UIWrapCollectionNormalItem.IsRegistration(animalNo) ? 1f : UIWrapCollectionAllItem.UnregisteredAlpha, 1, true);
        DrawMastery(slot._mastery, animalNo, GameInfo.Instance?._AnimalMastery.GetMastery(animalNo) is not null);
        SetActive(slot._release, false);
        SetActive(slot._badge, false);
        slot._button?.OnClick.Set(() => OnClickObject(animalNo));
    }

    private void ShowNotReleased(UICollectionAnimal_Contents slot, int mainAnimalNo)
    {
        DrawObject(slot._animal, mainAnimalNo, UIWrapCollectionAllItem.UnregisteredAlpha, 1, true);
        slot._mastery?.Set((AnimalMasteryInfo?)null);
        ShowReleaseMark(slot._release);
        SetActive(slot._badge, false);
        slot._button?.OnClick.Set(null);
    }

    /// <summary>Shows the not-yet-released mark with its caption.</summary>
    public static void ShowReleaseMark(GameObject? mark)
    {
        if (mark is null) return;
        mark.SetActive(true);
        SetOwnText(mark.GetComponent<Label>());
    }

    /// <summary>Empties the slot and puts a fresh, shown copy of the template in it; nothing without a template.</summary>
    public static T? Fill<T>(GameObject slot, T? template) where T : Component
    {
        ArgumentNullException.ThrowIfNull(slot);
        foreach (Transform child in slot.Transform.Children.ToArray()) Destroy(child.GameObject);
        if (template is null) return null;
        GameObject copy = Instantiate(template.GameObject, slot.Transform);
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.SetActive(true);
        return copy.GetComponent<T>();
    }

    /// <summary>
    /// An animal opens its card with the buy-back path; a building its card with a greyed buy-back button;
    /// any other number nothing.
    /// </summary>
    public static void OnClickObject(int productNo)
    {
        if (Utils.IsAnimal(productNo)) CollectionRestore.OpenAnimal(productNo);
        else if (Utils.IsBuilding(productNo)) UIPopupCollectionBuilding.OpenDesc(eUIType.Popup_Desc_Building, productNo);
    }

    public static void CheckRestoreAnimal(UIBaseData data) => CollectionRestore.CheckRestoreAnimal(data);

    public static void RestoreAnimal(UIBaseData data) => CollectionRestore.RestoreAnimal(data);
}
