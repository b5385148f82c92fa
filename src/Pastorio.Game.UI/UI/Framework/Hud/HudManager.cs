using Pastorio.World.Effects;

namespace Pastorio.UI.Framework.Hud;

/// <summary>
/// The HUDs over the field's units: one pool of ready HUD objects per kind and at most one shown HUD
/// per owner id. Goods fly-outs are kept apart, in a list of their own: each returns itself to its
/// pool when its tween ends, so a new HUD of the same owner neither loses nor cuts short the fly-out,
/// and the registry keeps the one other HUD.
/// </summary>
public sealed class HudManager : SingletonScene<HudManager>
{
    public const string PackageName = "hud";
    public const string PoolName = "HUDPool";
    public const string UIRootName = "UI Root";

    private GameObject? _hudPool;
    private Transform? _repository;
    private readonly Dictionary<int, UIHud> _hudList = new();
    private readonly List<UIGoods> _goodsList = new();
    private readonly Dictionary<eHudType, MemoryPool> _hudDic = new(HudComparer.Default);
    private readonly List<int> _owners = new();

    /// <summary>The scene's HUD layer node (under "UI Root"), or none.</summary>
    public GameObject? HudLayer => _hudPool;

    public Transform? Repository => _repository;

    /// <summary>The goods fly-outs in flight.</summary>
    public IReadOnlyList<UIGoods> FlyingGoods => _goodsList;

    public int ShownCount => _hudList.Count;

    /// <summary>Set-up for a field scene: the HUD layer, the holder of idle HUDs, empty registry, fresh pools.</summary>
    public void InitManager()
    {
        FindUIRootPool();
        SetRepository();
        ClearHudList();
        ClearHudResource();
        LoadCommonHuds();
        Unit.HudRemoved = RemoveHud;
    }

    public void FindUIRootPool()
    {
        var root = GameObject.FindInScene(UIRootName);
        _hudPool = root is null ? null : Utils.Search(root, PoolName);
    }

    public void SetRepository()
    {
        if (_repository.IsAlive()) return;
        var go = new GameObject(PoolName);
        go.Transform.SetParent(Transform, keepWorld: false);
        _repository = go.Transform;
    }

    public void ClearHudList()
    {
        _hudList.Clear();
        _goodsList.Clear();
    }

    public void ClearHudResource()
    {
        foreach (var pool in _hudDic.Values) pool.Clear();
        _hudDic.Clear();
    }

    /// <summary>Fills one pool per kind whose template "HUD_{kind}" the package "hud" holds: 90 copies, 1 for the wall mark and the layout ring.</summary>
    public void LoadCommonHuds()
    {
        foreach (var kind in Enum.GetValues<eHudType>())
        {
            if (kind == eHudType.none) continue;
            var template = ResourceManager.Instance.LoadFromFile<ObjectTemplate>(PackageName, HudTemplates.TemplateName(kind));
            if (template is null) continue;
            var pool = new MemoryPool();
            pool.Create(template, GetPoolCount(kind), _repository);
            _hudDic[kind] = pool;
        }
    }

    public static int GetPoolCount(eHudType kind) => kind is eHudType.Wall or eHudType.redesign ? 1 : 90;

    public MemoryPool? GetPool(eHudType kind) => _hudDic.GetValueOrDefault(kind);

    /// <summary>An idle object of the kind (the pool may grow), left inactive; none without a pool or a free copy.</summary>
    public GameObject? GetHudPool(eHudType kind) => _hudDic.TryGetValue(kind, out var pool) ? pool.GetItem(true, false) : null;

    public void ReturnHudPool(eHudType kind, GameObject go)
    {
        if (_hudDic.TryGetValue(kind, out var pool)) pool.ReturnItem(go, _repository);
    }

    /// <summary>Whether the kind's pool has a free copy (the copy stays free).</summary>
    public bool IsExistPool(eHudType kind) => _hudDic.TryGetValue(kind, out var pool) && pool.FreeCount > 0;

    /// <summary>Shows a HUD for the record's owner: a goods fly-out flies on its own, any other kind replaces the owner's HUD.</summary>
    public void SetHud(HudInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        var goods = info._hudType == eHudType.goods_new;
        if (!goods && _hudList.ContainsKey(info._ownerProductID)) RemoveHud(info._ownerProductID);
        var go = GetHudPool(info._hudType);
        if (go is null) return;
        var hud = go.GetComponent<UIHud>() ?? go.AddComponent<UIHud>();
        var parent = info._parent ?? _hudPool?.Transform;
        hud.SetupHud(info, info._follow, parent);
        go.SetActive(true);
        if (goods && hud is UIGoods flying) _goodsList.Add(flying);
        else AddHudList(info._ownerProductID, hud);
    }

    public void AddHudList(int owner, UIHud hud) => _hudList[owner] = hud;

    public void DelHudList(int owner) => _hudList.Remove(owner);

    /// <summary>Takes the owner's HUD back into its pool and forgets it; nothing when it has none. A goods fly-out in flight is left to finish.</summary>
    public void RemoveHud(int owner)
    {
        if (!_hudList.TryGetValue(owner, out var hud)) return;
        DisableHud(hud);
        DelHudList(owner);
    }

    /// <summary>Takes a goods fly-out back into its pool (it calls this at its tween's end).</summary>
    public void ReturnGoods(UIGoods goods)
    {
        var i = _goodsList.IndexOf(goods);
        if (i >= 0) _goodsList.RemoveAt(i);
        DisableHud(goods);
        if (_hudList.TryGetValue(goods._ProductID, out var shown) && ReferenceEquals(shown, goods)) DelHudList(goods._ProductID);
    }

    private void DisableHud(UIHud hud)
    {
        if (!hud.IsAlive()) return;
        hud.RemoveTarget();
        ReturnHudPool(hud._HudInfo._hudType, hud.GameObject);
    }

    /// <summary>Removes every owner's HUD and lands every goods fly-out.</summary>
    public void RemoveAllHud()
    {
        _owners.Clear();
        _owners.AddRange(_hudList.Keys);
        foreach (var owner in _owners) RemoveHud(owner);
        for (var i = _goodsList.Count - 1; i >= 0; i--) ReturnGoods(_goodsList[i]);
    }

    public bool IsExistHudList(int owner) => _hudList.ContainsKey(owner) || FindGoods(owner) is not null;

    /// <summary>The owner's HUD; a goods fly-out in flight counts, unless the owner shows a HUD of a higher kind.</summary>
    public UIHud? GetHud(int owner)
    {
        var shown = _hudList.GetValueOrDefault(owner);
        var goods = FindGoods(owner);
        if (goods is not null && (shown is null || shown._HudInfo._hudType < eHudType.goods_new)) return goods;
        return shown;
    }

    /// <summary>The record of the owner's HUD (see <see cref="GetHud"/>), or none when it has none or its object is gone.</summary>
    public HudInfo? GetHudInfo(int owner)
    {
        var hud = GetHud(owner);
        return hud.IsAlive() ? hud!._HudInfo : null;
    }

    private UIGoods? FindGoods(int owner)
    {
        for (var i = 0; i < _goodsList.Count; i++)
        {
            if (_goodsList[i]._ProductID == owner) return _goodsList[i];
        }
        return null;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Unit.HudRemoved?.Target, this)) Unit.HudRemoved = null;
    }
}
