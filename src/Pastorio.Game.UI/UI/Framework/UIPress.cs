namespace Pastorio.UI.Framework;

/// <summary>
/// The press-and-hold ticker: every tenth of a second it calls each registered target with the seconds
/// elapsed, so a held button repeats its step. It walks a copy of its list, so a target may register or
/// leave during its call; a target that throws, or whose scene object is destroyed, is dropped.
/// </summary>
public class UIPress : SingletonMono<UIPress>
{
    private const float Step = 0.1f;

    private readonly List<IPress> _list = [];
    private readonly List<IPress> _execList = [];
    private readonly List<IPress> _missingList = [];
    private float _accumulator;

    /// <summary>The ticker, created on first use; never null while the game runs.</summary>
    public static new UIPress Instance =>
        SingletonMono<UIPress>.Instance ?? throw new InvalidOperationException("The press ticker is gone: the application is quitting.");

    public bool Contains(IPress item) => _list.Contains(item);

    public void Add(IPress item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (!_list.Contains(item)) _list.Add(item);
    }

    public void Remove(IPress item) => _list.Remove(item);

    public void RemoveAll()
    {
        _list.Clear();
        _missingList.Clear();
    }

    public void InitManager() => RemoveAll();

    protected override void Update()
    {
        if (_accumulator >= Step)
        {
            _execList.Clear();
            _execList.AddRange(_list);
            for (int i = 0; i < _execList.Count; i++) TickTargets.Call(_execList[i], _accumulator, static (t, d) => t.OnPress(d), _missingList, "Press ticker");
            _execList.Clear();
            for (int i = 0; i < _missingList.Count; i++) Remove(_missingList[i]);
            _missingList.Clear();
            _accumulator = 0f;
        }
        _accumulator += Time.DeltaTime;
    }
}
