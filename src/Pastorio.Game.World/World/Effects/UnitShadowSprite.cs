namespace Pastorio.World.Effects;

/// <summary>
/// The component of the shadow template: its variant objects (normal, buff, maximum level, none),
/// found by name under the shadow, of which exactly one is shown once the animal's shadow is chosen.
/// </summary>
public class UnitShadowSprite : Behaviour
{
    public enum eShadowType
    {
        normal = 0,
        buff = 1,
        maxLv = 2,
        none = 3,
    }

    /// <summary>The depth of deep water, where no shadow is drawn.</summary>
    public const int DeepWaterDepth = 7;

    public const int MaxLevel = 100;

    private GameObject?[] _list = [];

    /// <summary>The variant objects by <see cref="eShadowType"/>.</summary>
    public IReadOnlyList<GameObject?> _List
    {
        get
        {
            EnsureList();
            return _list;
        }
    }

    private void EnsureList()
    {
        if (_list.Length > 0) return;
        var values = Enum.GetValues<eShadowType>();
        _list = new GameObject?[values.Length];
        for (var i = 0; i < values.Length; i++) _list[i] = GameObject.FindAny(values[i].ToString());
    }

    /// <summary>None on deep water; normal on a visited farm; the maximum-level look at level 100; the buff look while the breeding buff is held; else normal.</summary>
    public eShadowType GetType(int level, int depth)
    {
        if (depth == DeepWaterDepth) return eShadowType.none;
        if (!Utils.IsMyFarm()) return eShadowType.normal;
        if (level == MaxLevel) return eShadowType.maxLv;
        if (SingletonMono<GameInfo>.Instance?._Buff.IsExistType(eBuffType.Breed_Animal_Chance) == true) return eShadowType.buff;
        return eShadowType.normal;
    }

    /// <summary>Shows exactly the given variant.</summary>
    public void SetShadow(eShadowType type)
    {
        EnsureList();
        for (var i = 0; i < _list.Length; i++)
        {
            var go = _list[i];
            if (go.IsAlive()) go!.SetActive(i == (int)type);
        }
    }

    public void SetCurrentShadow(int level, int depth) => SetShadow(GetType(level, depth));

    /// <summary>Shows every variant again (a shadow taken back).</summary>
    public void GetBackShadow()
    {
        EnsureList();
        for (var i = 0; i < _list.Length; i++)
        {
            if (_list[i].IsAlive()) _list[i]!.SetActive(true);
        }
    }

    /// <summary>The variant shown, or none when none or several are shown.</summary>
    public eShadowType? Shown
    {
        get
        {
            EnsureList();
            eShadowType? shown = null;
            for (var i = 0; i < _list.Length; i++)
            {
                if (_list[i] is not { ActiveSelf: true }) continue;
                if (shown is not null) return null;
                shown = (eShadowType)i;
            }
            return shown;
        }
    }
}
