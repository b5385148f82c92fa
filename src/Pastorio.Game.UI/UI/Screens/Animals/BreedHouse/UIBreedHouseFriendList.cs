namespace Pastorio.UI.Screens.Animals.BreedHouse;

/// <summary>
/// The friends' animals offered for breeding with the main animal, breedable ones first, then by likability and
/// animal number, with one recommended user drawn from the player's recommendations at the top. Without a main
/// animal only the empty notice shows. The rows are rebuilt each time the panel is shown.
/// </summary>
public class UIBreedHouseFriendList : UIBreedHouseList
{
    public GameObject? _emptyList;
    public GameObject? _friendList;
    public Response_GetBreedingHouse_New? _responseData;
    public readonly List<BreedHouseFriendAnimalInfo> _list = [];

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        _responseData = UIBreedHouse.Parked;
        base.SetupData(type, baseData);
    }

    public override void OnShow()
    {
        _responseData = UIBreedHouse.Parked;
        bool main = UIBreedHouse.IsExistMainAnimal(_responseData);
        SetActive(_emptyList, !main);
        SetActive(_friendList, main);
        if (!main) return;
        SetItemList();
        RefreshItemList();
    }

    public override void SetItemList()
    {
        _list.Clear();
        if (_responseData is null) return;
        int apply = _responseData.MainAnimalData?.AnimalNo ?? 0;
        foreach (BreedHouseFriendInfo info in _responseData.FriendBreedingHouse ?? [])
            _list.Add(Convert(info, apply, _responseData.SpecialBreedData));
        _list.Sort(Compare);
        List<RecommendFriendInfo>? recommend = GameInfo.Instance?._Friend.GetRecommendList();
        if (recommend is not { Count: > 0 }) return;
        RecommendFriendInfo user = recommend[Utils._Random.Next(0, recommend.Count - 1)];
        var row = new BreedHouseFriendInfo { UserNo = user.UserNo, AnimalNo = user.AnimalNo, zib_uid = user.zib_uid, NickName = user.NickName, Likability = 0 };
        _list.Insert(0, Convert(row, apply, _responseData.SpecialBreedData));
    }

    /// <summary>Breedable rows first, then likability, then animal number, both descending.</summary>
    public static int Compare(BreedHouseFriendAnimalInfo a, BreedHouseFriendAnimalInfo b)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        int c = b.IsEnableBreed.CompareTo(a.IsEnableBreed);
        if (c != 0) return c;
        c = b.Likability.CompareTo(a.Likability);
        return c != 0 ? c : b.AnimalNo.CompareTo(a.AnimalNo);
    }

    /// <summary>A user's animal as a row against the main animal of kind <paramref name="apply"/>.</summary>
    public static BreedHouseFriendAnimalInfo Convert(BreedHouseFriendInfo info, int apply, BreedHouseSpecialInfo? special)
    {
        ArgumentNullException.ThrowIfNull(info);
        GoodsBase cost = GetBreedCost(apply, info.AnimalNo, special, out bool tree, out bool chance);
        return new BreedHouseFriendAnimalInfo
        {
            UserNo = info.UserNo,
            zib_uid = info.zib_uid,
            NickName = info.NickName,
            AnimalNo = info.AnimalNo,
            AnimalID = info.AnimalID,
            Likability = info.Likability,
            BreedingTreeNo = cost._productNo,
            BreedingCost = cost,
            IsEnableBreed = tree || chance,
            IsSpecialChance = chance,
            IsSpecialAnimal = DBTableData.GetTable<DataTable.BreedingHouseSpecialProductAnimal>().IsSpecialAnimalBreed(cost._productNo),
        };
    }

    /// <summary>The tree row's price and product, else the special offer's when it is that pair, else −1 for all three; the tree row wins.</summary>
    public static GoodsBase GetBreedCost(int apply, int accept, BreedHouseSpecialInfo? special, out bool tree, out bool chance)
    {
        chance = special is not null && special.ApplyAnimalNo == apply && special.AcceptAnimalNo == accept;
        DataForm.BreedingHouseTree? row = DBTableData.GetTable<DataTable.BreedingHouseTree>().GetData(apply, accept);
        tree = row is not null;
        if (row is not null) return new GoodsBase { _gold = row.BreedingGold, _coin = row.BreedingCoin, _productNo = row.ProductNo };
        if (chance) return new GoodsBase { _gold = special!.BreedingGold, _coin = special.BreedingCoin, _productNo = special.SpecialNo };
        return new GoodsBase { _gold = -1, _coin = -1, _productNo = -1 };
    }

    public override int GetItemCount() => _list.Count;

    public override void OnUpdateItem(GameObject item, int wrapIndex, int realIndex)
    {
        ArgumentNullException.ThrowIfNull(item);
        int index = Math.Abs(realIndex);
        item.GetComponent<UIWrapBreedHouseFriendListItem>()?.Set(index < _list.Count ? _list[index] : null, OnSelect);
    }

    private void OnSelect(BreedHouseFriendAnimalInfo info) => _parent?.OnSelectFriend(info);
}
