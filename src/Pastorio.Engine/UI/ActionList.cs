using System.Buffers;

namespace Pastorio.Engine.UI;

/// <summary>
/// An ordered list of actions (click actions, finish actions). Invoking walks a snapshot, so an
/// action may replace or clear the list; one that throws is logged and the rest still run.
/// </summary>
public sealed class ActionList
{
    private readonly List<Action> _actions = new();

    public int Count => _actions.Count;

    public void Add(Action action) => _actions.Add(action ?? throw new ArgumentNullException(nameof(action)));

    /// <summary>Replaces every action with <paramref name="action"/> (none: empties the list).</summary>
    public void Set(Action? action)
    {
        _actions.Clear();
        if (action is not null) _actions.Add(action);
    }

    public bool Remove(Action action) => _actions.Remove(action);

    public void Clear() => _actions.Clear();

    public void Invoke(string context)
    {
        var n = _actions.Count;
        if (n == 0) return;
        var snapshot = ArrayPool<Action>.Shared.Rent(n);
        _actions.CopyTo(snapshot);
        try
        {
            for (var i = 0; i < n; i++)
            {
                try
                {
                    snapshot[i]();
                }
                catch (Exception ex)
                {
                    Log.Exception(ex, context);
                }
            }
        }
        finally
        {
            Array.Clear(snapshot, 0, n);
            ArrayPool<Action>.Shared.Return(snapshot);
        }
    }

    /// <summary>A separate list with the same actions (for copied objects).</summary>
    public ActionList Copy()
    {
        var copy = new ActionList();
        copy._actions.AddRange(_actions);
        return copy;
    }
}
