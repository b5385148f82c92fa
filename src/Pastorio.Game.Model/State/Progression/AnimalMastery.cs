namespace Pastorio.State.Progression;

/// <summary>
/// The player's mastery of each animal kind, the mastery coins each animal costs, and the rewards of the
/// animal collections. New animals are announced only when the caller asks (breeding, an inventory item,
/// buying an animal).
/// </summary>
public class AnimalMastery : IAnimalMasteryLevels
{
    /// <summary>The starter sheep: never announced as a new animal.</summary>
    public const int _sheep = 11001;

    private readonly IProgressionScreens _screens;
    private readonly List<AnimalMasteryInfo> _list = [];
    private readonly List<AnimalMasteryCoinInfo> _coinList = [];

    public AnimalMastery(IProgressionScreens screens) => _screens = screens;

    public void Clear()
    {
        _list.Clear();
        _coinList.Clear();
    }

    public void Update(List<AnimalMasteryInfo>? list, bool popup = false)
    {
        if (list == null) return;
        foreach (var info in list) Update(info, popup);
    }

    /// <summary>Merges by animal number; <c>IsNewFlag</c> and <c>Point</c> keep their first values.</summary>
    public void Update(AnimalMasteryInfo? info, bool popup = false)
    {
        if (info == null) return;
        var held = GetMastery(info.AnimalNo);
        if (popup && (held == null || (held.Lv == 0 && info.Lv == 1)) && IsAnnouncedAsNew(info.AnimalNo))
        {
            _screens.OpenNewObject(info.AnimalNo);
        }

        MasteryRecords.Merge(_list, info, static r => r.AnimalNo, static (from, to) =>
        {
            to.AnimalNo = from.AnimalNo;
            to.Lv = from.Lv;
            to.CurLvExp = from.CurLvExp;
            to.MaxLvExp = from.MaxLvExp;
            to.IsMaxTotalExp = from.IsMaxTotalExp;
        });
    }

    public AnimalMasteryInfo? GetMastery(int animalNo) => MasteryRecords.Find(_list, animalNo, static r => r.AnimalNo);

    public bool TryGetMasteryLv(int animalNo, out int lv)
    {
        var held = GetMastery(animalNo);
        lv = held?.Lv ?? 0;
        return held is not null;
    }

    /// <summary>False without a shop row; eggs always count; otherwise a held record above level 0.</summary>
    public bool IsRegistration(int animalNo)
    {
        var row = DBTableData.GetTable<DataTable.AnimalShop>().GetData(animalNo);
        if (row == null) return false;
        if (Utils.IsEgg(row.Category)) return true;
        return GetMastery(animalNo) is { Lv: > 0 };
    }

    public bool IsEnableGetPoint(int animalNo) => GetMastery(animalNo) is { Lv: <= 5 } info && info.CurLvExp < info.MaxLvExp;

    public bool IsMaxMastery(int animalNo) => GetMastery(animalNo) is { IsMaxTotalExp: 1 };

    /// <summary>The animal's points: its shop score times 10 at level 10, times 5 from level 5, times 1 below; 0 when not registered.</summary>
    public int GetAnimalAP(int animalNo)
    {
        if (!IsRegistration(animalNo)) return 0;
        var score = DBTableData.GetTable<DataTable.AnimalShop>().GetData(animalNo)?.AnimalScore ?? 0;
        var lv = GetMastery(animalNo)?.Lv ?? 0;
        return lv == 10 ? score * 10 : lv >= 5 ? score * 5 : score;
    }

    public void Update(List<AnimalMasteryCoinInfo>? list)
    {
        _coinList.Clear();
        if (list != null) _coinList.AddRange(list);
    }

    public AnimalMasteryCoinInfo? GetMasteryCoinInfo(int animalNo)
    {
        foreach (var coin in _coinList)
        {
            if (coin != null && coin.AnimalNo == animalNo) return coin;
        }

        return null;
    }

    public bool IsEnableUseCoin(int animalNo) => IsRegistration(animalNo) && !IsMaxMastery(animalNo) && GetMasteryCoinInfo(animalNo) != null;

    public void Reward(AnimalMasteryRewardInfo? reward)
    {
        if (reward == null) return;
        var goods = new GoodsBase
        {
            _cash = reward.RewardCash,
            _gold = reward.RewardGold,
            _love = reward.RewardLove,
            _coin = reward.RewardCoin,
            _exp = reward.RewardExp,
            _productNo = reward.RewardProductNo,
            _amount = reward.RewardAmount,
        };
        MasteryRecords.QueueReward(_screens, reward.AnimalNo, reward.MasteryLv, goods);
    }

    public void Reward(List<AnimalMasteryRewardInfo>? list)
    {
        if (list == null) return;
        foreach (var reward in list) Reward(reward);
    }

    /// <summary>
    /// Announces completed animal collection steps: the completion popup with the animals gathered up to
    /// that step (steps 1 and 2 only), then the reward popup of every step.
    /// </summary>
    public void CompleteCollection(List<AnimalCollectionRewardInfo>? list)
    {
        if (list == null) return;
        foreach (var entry in list)
        {
            if (entry == null) continue;
            if (entry.StepNo <= 2)
            {
                var animals = new List<int>();
                foreach (var row in DBTableData.GetTable<DataTable.AnimalCollectionListData>().GetList(entry.CollectionNo, entry.StepNo))
                {
                    animals.Add(row.AnimalNo);
                }

                _screens.QueueCompleteCollection(entry.CollectionNo, entry.StepNo, animals);
            }

            _screens.QueueRewardCollection(entry.CollectionNo, entry.StepNo, new GoodsBase
            {
                _cash = entry.RewardCash,
                _gold = entry.RewardGold,
                _love = entry.RewardLove,
                _coin = entry.RewardCoin,
                _crown = entry.RewardCrown,
                _egg = entry.RewardEgg,
                _exp = entry.RewardExp,
                _productNo = entry.RewardObjectNo,
                _amount = 1,
            });
        }
    }

    /// <summary>Not the starter sheep, an egg or a valley fruit.</summary>
    private static bool IsAnnouncedAsNew(int animalNo)
    {
        if (animalNo == _sheep) return false;
        var row = DBTableData.GetTable<DataTable.AnimalShop>().GetData(animalNo);
        return row == null || !(Utils.IsEgg(row.Category) || Utils.IsSecretValleyFruit(row.Category));
    }
}
