using Pastorio.Protocol;

namespace Pastorio.State.Adverts;

/// <summary>
/// The advert television's programme list and settings as the server last sent them. Only the fill of
/// the user-data load and its accessors are here; the countdowns and the playing come with the television.
/// </summary>
public class ADProgram
{
    private readonly List<ADProgramInfo> _list = [];
    private ADProgramData? _info;

    public void Clear()
    {
        _list.Clear();
        _info = null;
    }

    /// <summary>Replaces the programme list (a missing list leaves it empty) and keeps the settings record.</summary>
    public void Init(List<ADProgramInfo>? list, ADProgramData? info)
    {
        _list.Clear();
        if (list != null) _list.AddRange(list);
        _info = info;
    }

    public ADProgramData? GetInfo() => _info;

    public List<ADProgramInfo> GetProgramList() => _list;

    public ADProgramInfo? GetProgram(int programNo) => _list.Find(p => p.ProgramNo == programNo);
}
