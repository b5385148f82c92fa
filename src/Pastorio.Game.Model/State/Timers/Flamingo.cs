namespace Pastorio.State.Timers;

/// <summary>
/// The flamingo exchange: the current exchange, the products on offer and the animals stored for it.
/// The exchange count means by its sign: above 0 an exchange is under way, 0 it is finished and can be
/// completed, below 0 an animal is selected and no exchange has started.
/// </summary>
public class Flamingo : ITimer
{
    private FlamingoInfo? _info;
    private readonly List<FlamingoProductInfo> _product = [];
    private readonly List<FlamingoAnimalStorageInfo> _storage = [];

    /// <summary>Empties the lists; the record stays.</summary>
    public void Clear()
    {
        _product.Clear();
        _storage.Clear();
    }

    public void Init(FlamingoInfo? info, List<FlamingoProductInfo>? products, List<FlamingoAnimalStorageInfo>? storage)
    {
        _info = info;
        UpdateProduct(products);
        UpdateStorage(storage);
        ProductionHud.RegisterTimer(this);
    }

    public void UpdateProduct(List<FlamingoProductInfo>? list) => AdventureHouse.Replace(_product, list);

    public void UpdateStorage(List<FlamingoAnimalStorageInfo>? list) => AdventureHouse.Replace(_storage, list);

    public void UpdateInfo(FlamingoInfo? info) => _info = info;

    public FlamingoInfo? GetInfo() => _info;

    public List<FlamingoProductInfo> GetProductList() => _product;

    public List<FlamingoAnimalStorageInfo> GetStorageList() => _storage;

    public FlamingoAnimalStorageInfo? GetStorageInfo(int animalNo) => _storage.Find(s => s.AnimalNo == animalNo);

    public int GetStorageAmount(int animalNo) => GetStorageInfo(animalNo)?.Amount ?? 0;

    public bool IsExistStorageAnimal(int animalNo) => GetStorageInfo(animalNo) != null;

    public bool IsExistSelectAnimal() => _info != null && _info.RemainExchangeSecond < 0 && Utils.IsAnimal(_info.ProductNo);

    public bool IsExchangeAnimal() => _info != null && _info.RemainExchangeSecond > 0 && Utils.IsAnimal(_info.ProductNo);

    public bool IsEnableCompleteChange() => _info != null && _info.RemainExchangeSecond == 0 && Utils.IsAnimal(_info.ProductNo);

    public void OnUpdate(int second)
    {
        if (_info == null) return;
        if (_info.RemainUpdateSecond > 0) _info.RemainUpdateSecond -= second;
        // A running exchange stops at 0 (finished), however long the tick: below 0 would read as "selected, not started".
        if (_info.RemainExchangeSecond > 0) _info.RemainExchangeSecond = Math.Max(0, _info.RemainExchangeSecond - second);
        if (_info.RemainAvailableSecond > 0) _info.RemainAvailableSecond -= second;
    }
}
