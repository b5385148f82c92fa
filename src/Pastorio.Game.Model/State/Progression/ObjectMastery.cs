namespace Pastorio.State.Progression;

/// <summary>
/// The object collections: five objects each, registered as the player places them; the registration
/// that completes a collection asks the server for its one reward.
/// </summary>
public class ObjectMastery
{
    /// <summary>The number of registered objects that completes a collection.</summary>
    public const int _completeCount = 5;

    private readonly IProgressionScreens _screens;
    private readonly List<ObjectCollectionInfo> _list = [];

    public ObjectMastery(IProgressionScreens screens) => _screens = screens;

    public void Clear() => _list.Clear();

    /// <summary>One empty collection per row of the object collection table, in table order.</summary>
    public void InitCollectionList()
    {
        _list.Clear();
        foreach (var row in DBTableData.GetTable<DataTable.ObjectCollectionData>().GetList())
        {
            _list.Add(new ObjectCollectionInfo { _collectionNo = row.CollectionNo, _data = row });
        }
    }

    public List<ObjectCollectionInfo> GetList() => _list;

    /// <summary>Registers the server's objects without popups or reward requests.</summary>
    public void Update(List<ObjectMasteryInfo>? list)
    {
        if (list == null) return;
        foreach (var info in list)
        {
            if (info != null) Update(info.ObjectNo, false, false);
        }
    }

    /// <summary>
    /// Registers an object in the first collection that lists it; with <paramref name="popup"/> the new-object
    /// popup opens, with <paramref name="checkReward"/> the registration that completes an unrewarded
    /// collection requests its reward.
    /// </summary>
    public void Update(int objectNo, bool popup, bool checkReward)
    {
        var collection = FindCollectionOf(objectNo);
        if (collection == null || collection._registration.Contains(objectNo)) return;
        collection._registration.Add(objectNo);
        if (popup) _screens.OpenNewObject(objectNo);
        if (checkReward && !collection._getReward && collection._registration.Count == _completeCount)
        {
            RequestCollectionReward(collection._collectionNo);
        }
    }

    public bool IsEnableRegistration(int objectNo) => FindCollectionOf(objectNo) != null;

    /// <summary>True for an object no collection lists; otherwise whether it is registered.</summary>
    public bool IsRegistration(int objectNo) => FindCollectionOf(objectNo) is not { } collection || collection._registration.Contains(objectNo);

    /// <summary>Marks the listed collections rewarded, without popups (the login fill).</summary>
    public void UpdateCompleteCollection(List<ObjectCollectionCompleteInfo>? list)
    {
        if (list == null) return;
        foreach (var info in list)
        {
            if (info != null && GetCollection(info.CollectionNo) is { } collection) collection._getReward = true;
        }
    }

    public bool IsGetRewardCollection(int collectionNo) => GetCollection(collectionNo)?._getReward ?? false;

    internal void RequestCollectionReward(int collectionNo) =>
        HttpManager.Instance?.Request(new Request_ObjectCollectionReward { CollectionNo = collectionNo }, OnReceiveCollectionReward);

    /// <summary>The reward reply: the member record, the collection marked rewarded, then its completion and reward popups.</summary>
    internal void OnReceiveCollectionReward(Response_ObjectCollectionReward? res)
    {
        if (res == null) return;
        CharInfo.Instance.UpdateCharInfo(res.MemberData);
        if (GetCollection(res.CollectionNo) is { } collection)
        {
            collection._getReward = true;
            _screens.QueueCompleteCollection(res.CollectionNo, 0, collection._data.ObjectList);
        }

        var reward = res.CollectionReward ?? new ObjectCollectionCompleteRewardInfo();
        _screens.QueueRewardCollection(res.CollectionNo, 0, new GoodsBase
        {
            _cash = reward.RewardCash,
            _gold = reward.RewardGold,
            _love = reward.RewardLove,
            _coin = reward.RewardCoin,
            _exp = reward.RewardExp,
            _productNo = reward.RewardProductNo,
            _amount = 1,
        });
    }

    private ObjectCollectionInfo? GetCollection(int collectionNo)
    {
        foreach (var collection in _list)
        {
            if (collection._collectionNo == collectionNo) return collection;
        }

        return null;
    }

    private ObjectCollectionInfo? FindCollectionOf(int objectNo)
    {
        foreach (var collection in _list)
        {
            if (collection._data.ObjectList.Contains(objectNo)) return collection;
        }

        return null;
    }
}
