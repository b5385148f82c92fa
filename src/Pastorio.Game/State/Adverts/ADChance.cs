using Pastorio.Protocol;

namespace Pastorio.State.Adverts;

/// <summary>
/// How many adverts of each reward kind the player has watched and may watch, as the server last sent
/// them. Only the fill of the user-data load is here; playing an advert and delivering its result come
/// with the advert screens.
/// </summary>
public class ADChance
{
    private readonly List<ADChanceInfo> _list = [];

    public void Clear() => _list.Clear();

    /// <summary>Replaces the list; a missing list leaves it empty.</summary>
    public void Init(List<ADChanceInfo>? list)
    {
        _list.Clear();
        if (list != null) _list.AddRange(list);
    }

    public List<ADChanceInfo> GetList() => _list;

    /// <summary>The held record of that reward kind, or none.</summary>
    public ADChanceInfo? GetInfo(int actionType) => _list.Find(c => c.ActionType == actionType);
}
