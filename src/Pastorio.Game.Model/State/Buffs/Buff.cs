namespace Pastorio.State.Buffs;

/// <summary>
/// The timed bonuses active for the player, their own and their town's, at most one per buff type,
/// counted down once a second and dropped when they end; and every preview of what an action yields
/// or costs with those bonuses applied (<c>Buff.Rewards.cs</c>).
/// </summary>
public partial class Buff : ITimer
{
    private readonly List<BuffInfo> _list = [];
    private readonly AnimalMastery? _animalMastery;

    public Buff(AnimalMastery? animalMastery = null) => _animalMastery = animalMastery;

    public void Clear() => _list.Clear();

    /// <summary>Merges the records by buff type (a held type takes the record's values in its place) and joins the tick.</summary>
    public void Update(List<BuffInfo>? list)
    {
        if (list == null) return;
        for (int i = 0; i < list.Count; i++) Merge(list[i]);
        TimerRegistry.Current.AddTimer(this);
    }

    /// <summary>Fetches the player's buffs anew, then the town's when the player is in a town, then redraws the animal shadows.</summary>
    public void RefreshBuff() => HttpManager.Instance?.Request(new Request_GetBuff(), OnCompleteGetBuff);

    public void OnCompleteGetBuff(Response_GetBuff? reply)
    {
        if (reply == null) return;
        Update(reply.MemberBuff);
        if (GameInfo.Instance?._Town.IsJoin() == true)
            HttpManager.Instance?.Request(new Request_GetTownBuff(), OnCompleteGetTownBuff);
        else
            UpdateAnimalShadows();
    }

    public void OnCompleteGetTownBuff(Response_GetTownBuff? reply)
    {
        if (reply == null) return;
        Update(reply.TownBuff);
        UpdateAnimalShadows();
    }

    public List<BuffInfo> GetBuffList() => _list;

    public BuffInfo? GetBuffByType(eBuffType type) => GetBuffByType((int)type);

    public BuffInfo? GetBuffByType(int type)
    {
        for (int i = 0; i < _list.Count; i++)
        {
            if (_list[i].BuffType == type) return _list[i];
        }
        return null;
    }

    public bool IsExistType(eBuffType type) => GetBuffByType(type) != null;

    public BuffInfo? GetBuffByProductNo(int productNo)
    {
        for (int i = 0; i < _list.Count; i++)
        {
            if (_list[i].ProductNo == productNo) return _list[i];
        }
        return null;
    }

    public bool IsExistProductNo(int productNo) => GetBuffByProductNo(productNo) != null;

    public bool IsExistBuff() => _list.Count > 0;

    /// <summary>Counts every buff down; ended buffs go, and the open buff list is rebuilt, or closed when none is left.</summary>
    public void OnUpdate(int second)
    {
        if (_list.Count == 0) return;
        bool ended = false;
        for (int i = 0; i < _list.Count; i++)
        {
            _list[i].EndDate -= second;
            if (_list[i].EndDate <= 0) ended = true;
        }
        if (!ended) return;
        _list.RemoveAll(static b => b.EndDate <= 0);
        if (IStateScreens.Current.GetOpenScreen<IBuffListScreen>(eUIType.BuffList) is not { } screen) return;
        if (_list.Count > 0) screen.OnRefresh();
        else screen.OnClickClose();
    }

    private void Merge(BuffInfo record)
    {
        BuffInfo? held = GetBuffByType(record.BuffType);
        if (held == null)
        {
            _list.Add(record);
            return;
        }
        held.ProductNo = record.ProductNo;
        held.BuffType = record.BuffType;
        held.EndDate = record.EndDate;
    }

    private static void UpdateAnimalShadows()
    {
        if (IUnitManager.Current is not { } units) return;
        IReadOnlyList<IUnitAnimal> animals = units.GetAnimalList();
        for (int i = 0; i < animals.Count; i++) animals[i].UpdateAnimalShadow();
    }
}
