namespace Pastorio.State.LocalSave;

/// <summary>
/// The choices the server does not keep, in one local file per nickname: three screens' sort orders, the
/// last wall message read, the bell-TV notice switch and the animals and buildings to notify about. Read
/// at every login; every change is written at once, reads never touch the file.
/// </summary>
public class UserSaveData : UserDataFileController<UserSaveData.SaveInfo>
{
    /// <summary>Notification numbers wrap at this value.</summary>
    public const int _maxIndex = 100000;

    public const string FileNameFormat = "{0}_UserData.dat";

    private SaveInfo _saveInfo = NewSaveInfo();

    protected override string GetFileName() => GetPlayerFileName(FileNameFormat, CharInfo.Instance._Status.NickName ?? string.Empty);

    /// <summary>The file of the nickname now held by the player record, or a fresh record when there is none.</summary>
    public void LoadUserData()
    {
        if (LoadData(out SaveInfo? info) && info != null)
        {
            info._pushAnimalList ??= [];
            info._pushBuildingList ??= [];
            info._customPackageIndex ??= [];
            _saveInfo = info;
        }
        else InitSaveData();
    }

    public void InitSaveData() => _saveInfo = NewSaveInfo();

    private static SaveInfo NewSaveInfo() => new() { _pushAnimalList = [], _pushBuildingList = [], _customPackageIndex = [] };

    public void SaveUserData() => SaveData(_saveInfo);

    public int GetAnimalStorageSort() => _saveInfo._animalStorageSort;

    public void SetAnimalStorageSort(int sort) => Store(ref _saveInfo._animalStorageSort, sort);

    public int GetLastReadWallID() => _saveInfo._lastReadWallID;

    public void SetLastReadWallID(int id) => Store(ref _saveInfo._lastReadWallID, id);

    public bool IsEnablePushBellTV() => _saveInfo._pushBellTV == 1;

    public void SetPushBellTV(int on) => Store(ref _saveInfo._pushBellTV, on);

    public int GetCollectionAllSort() => _saveInfo._collectionAllSort;

    public void SetCollectionAllSort(int sort) => Store(ref _saveInfo._collectionAllSort, sort);

    public int GetAdventureHouseSort() => _saveInfo._adventureHouseSort;

    public void SetAdventureHouseSort(int sort) => Store(ref _saveInfo._adventureHouseSort, sort);

    private void Store(ref int field, int value)
    {
        field = value;
        SaveUserData();
    }

    /// <summary>The animals registered while the map now on show was on show.</summary>
    public List<PushProductInfo> GetPushAnimalList() => OfMapOnShow(_saveInfo._pushAnimalList!);

    public List<PushProductInfo> GetPushBuildingList() => OfMapOnShow(_saveInfo._pushBuildingList!);

    private static List<PushProductInfo> OfMapOnShow(List<PushProductInfo> list)
    {
        int map = (int)CharInfo.Instance.GetVisitMapType();
        return list.FindAll(p => p._mapType == map);
    }

    public PushProductInfo? GetPushAnimalInfo(int productID) => GetPushProduct(productID, _saveInfo._pushAnimalList);

    public PushProductInfo? GetPushBuildingInfo(int productID) => GetPushProduct(productID, _saveInfo._pushBuildingList);

    public bool IsExistPushAnimal(int productID) => IsExistPushProduct(productID, _saveInfo._pushAnimalList);

    public bool IsExistPushBuilding(int productID) => IsExistPushProduct(productID, _saveInfo._pushBuildingList);

    public void AddPushAnimal(int productID)
    {
        if (!IsExistPushAnimal(productID)) AddPushProduct(productID, _saveInfo._pushAnimalList!);
    }

    public void AddPushBuilding(int productID)
    {
        if (!IsExistPushBuilding(productID)) AddPushProduct(productID, _saveInfo._pushBuildingList!);
    }

    public void RemovePushAnimal(int productID)
    {
        if (IsExistPushAnimal(productID)) RemovePushProduct(productID, _saveInfo._pushAnimalList!);
    }

    public void RemovePushBuilding(int productID)
    {
        if (IsExistPushBuilding(productID)) RemovePushProduct(productID, _saveInfo._pushBuildingList!);
    }

    public void RemoveAllPushProduct()
    {
        _saveInfo._pushAnimalList!.Clear();
        _saveInfo._pushBuildingList!.Clear();
        SaveUserData();
    }

    public static PushProductInfo? GetPushProduct(int productID, List<PushProductInfo>? list) => list?.Find(p => p._productID == productID);

    public static bool IsExistPushProduct(int productID, List<PushProductInfo>? list) => list != null && list.Exists(p => p._productID == productID);

    /// <summary>Registers the unit with the next notification number and the map on show, and saves.</summary>
    public void AddPushProduct(int productID, List<PushProductInfo> list)
    {
        int index = GetPushIndex();
        list.Add(new PushProductInfo { _productID = productID, _index = index, _mapType = (int)CharInfo.Instance.GetVisitMapType() });
        SaveUserData();
    }

    public void RemovePushProduct(int productID, List<PushProductInfo> list)
    {
        list.RemoveAll(p => p._productID == productID);
        SaveUserData();
    }

    /// <summary>Advances the notification number (1 to 99999, then 0) and answers it, without saving.</summary>
    public int GetPushIndex()
    {
        _saveInfo._pushIndex = (_saveInfo._pushIndex + 1) % _maxIndex;
        return _saveInfo._pushIndex;
    }

    /// <summary>The record of the file; its members are these fields, by name and in this order.</summary>
    public class SaveInfo
    {
        public int _animalStorageSort;
        public int _lastReadWallID;
        public int _pushBellTV;
        public int _pushIndex;
        public int _collectionAllSort;
        public int _adventureHouseSort;
        public List<PushProductInfo>? _pushAnimalList;
        public List<PushProductInfo>? _pushBuildingList;
        public List<int>? _customPackageIndex;
    }

    /// <summary>A unit to notify about: its id, its notification number and the map it was registered on.</summary>
    public class PushProductInfo
    {
        public int _productID;
        public int _index;
        public int _mapType;
    }
}
