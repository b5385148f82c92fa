namespace Pastorio.State.Progression;

/// <summary>
/// The egg decorations the player has registered; reaching a count that the reward table lists asks the
/// server for that count's reward, which arrives in the present box.
/// </summary>
public class EggDecoMastery
{
    private readonly IProgressionScreens _screens;
    private readonly List<EggDecoCollectionInfo> _list = [];

    public EggDecoMastery(IProgressionScreens screens) => _screens = screens;

    public void Clear() => _list.Clear();

    /// <summary>One unregistered entry per row of the egg decoration table, in table order.</summary>
    public void InitCollectionList()
    {
        _list.Clear();
        foreach (var row in DBTableData.GetTable<DataTable.EggDecorationData>().GetList())
        {
            _list.Add(new EggDecoCollectionInfo { _productNo = row.EggDecorationNo });
        }
    }

    public List<EggDecoCollectionInfo> GetList() => _list;

    /// <summary>Registers the server's decorations without popups or reward requests.</summary>
    public void Update(List<EggDecorationMastery>? list)
    {
        if (list == null) return;
        foreach (var info in list)
        {
            if (info != null) Update(info.EggDecorationNo, false, false);
        }
    }

    /// <summary>Registers a decoration; with <paramref name="checkReward"/> a count the reward table lists exactly requests its reward.</summary>
    public void Update(int productNo, bool popup, bool checkReward)
    {
        var deco = Find(productNo);
        if (deco == null || deco._registration) return;
        deco._registration = true;
        if (popup) _screens.OpenNewObject(productNo);
        if (checkReward && DBTableData.GetTable<DataTable.EggDecorationCollectionData>().GetData(GetRegistrationCount()) != null)
        {
            RequestCollectionReward();
        }
    }

    public bool IsEnableRegistration(int productNo) => Find(productNo) != null;

    /// <summary>True for a number no decoration has; otherwise whether it is registered.</summary>
    public bool IsRegistration(int productNo) => Find(productNo) is not { } deco || deco._registration;

    public int GetRegistrationCount()
    {
        var count = 0;
        foreach (var deco in _list)
        {
            if (deco._registration) count++;
        }

        return count;
    }

    internal void RequestCollectionReward() =>
        HttpManager.Instance?.Request(new Request_GetEggDecorationCollection(), OnReceiveCollectionReward);

    /// <summary>The reward reply: the server's registrations, the present badge, then the reward popup of the count reached.</summary>
    internal void OnReceiveCollectionReward(Response_GetEggDecorationCollection? res)
    {
        if (res == null) return;
        Update(res.EggDecorationMastery);
        CharInfo.Instance.SetNewPresent(1);
        var row = DBTableData.GetTable<DataTable.EggDecorationCollectionData>().GetData(GetRegistrationCount());
        if (row == null) return;
        _screens.QueueRewardCollection(0, row.CollectionCount, new GoodsBase
        {
            _cash = row.RewardCash,
            _gold = row.RewardGold,
            _love = row.RewardLove,
            _coin = row.RewardCoin,
            _crown = row.RewardCrown,
            _egg = row.RewardEgg,
            _productNo = row.RewardObjectNo,
            _amount = row.RewardAmount,
        });
    }

    private EggDecoCollectionInfo? Find(int productNo)
    {
        foreach (var deco in _list)
        {
            if (deco._productNo == productNo) return deco;
        }

        return null;
    }
}
