using System.Collections;

namespace Pastorio.Core;

/// <summary>
/// Routines stepped together, once per <see cref="Exec"/>. A routine that finishes or throws is
/// dropped at the end of the pass (its first occurrence, once per pass); a throw is logged. Routines
/// added during a pass wait for the next one; a clear during a pass ends it.
/// </summary>
public sealed class CoroutineList
{
    private readonly List<IEnumerator> _list = new();
    private readonly List<IEnumerator> _missingList = new();
    private int _version;

    public int Count => _list.Count;

    public void AddCoroutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        _list.Add(routine);
    }

    public void Clear()
    {
        _list.Clear();
        _version++;
    }

    public void Exec()
    {
        _missingList.Clear();
        var version = _version;
        var count = _list.Count;
        for (var i = 0; i < count && version == _version; i++)
        {
            var routine = _list[i];
            try
            {
                if (!routine.MoveNext()) _missingList.Add(routine);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, "An update routine failed and was dropped");
                _missingList.Add(routine);
            }
        }
        RemoveMissingItem();
    }

    private void RemoveMissingItem()
    {
        for (var i = 0; i < _missingList.Count; i++) _list.Remove(_missingList[i]);
        _missingList.Clear();
    }
}
