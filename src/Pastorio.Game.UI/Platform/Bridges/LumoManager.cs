namespace Pastorio.Platform.Bridges;

/// <summary>
/// Owns the client's wrappers of the platform modules. Module replies are addressed to the scene object
/// "Module", a child of the manager's object, which carries every module component.
/// </summary>
public sealed class LumoManager : SingletonMono<LumoManager>
{
    public const string ModuleObjectName = "Module";

    public GameObject? _module;
    public readonly ActiveUser _ActiveUser = new();
    public readonly LumoAuth _LumoAuth = new();
    public LumoProfile? _LumoProfile;
    public LumoDialog? _LumoDialog;
    public InApp? _InApp;
    public readonly Quorvel _Quorvel = new();
    public readonly Push _Push = new();

    /// <summary>Creates the "Module" object under the manager's own.</summary>
    public void Init()
    {
        _module = new GameObject(ModuleObjectName);
        _module.Transform.SetParent(Transform, false);
    }

    /// <summary>
    /// Starts the modules after the terms agreement; needs <see cref="Init"/> first. Answers whether the
    /// account platform started (see <see cref="LumoAuth.Init"/> for the alert).
    /// </summary>
    public bool InitModule(bool alertOnFailure = true)
    {
        if (_module is null) throw new InvalidOperationException("The module object is made by Init first.");
        var started = _LumoAuth.Init(alertOnFailure);
        _Quorvel.Init();
        _Push.Init();
        _LumoProfile = _module.AddComponent<LumoProfile>();
        _LumoDialog = _module.AddComponent<LumoDialog>();
        _InApp = _module.AddComponent<InApp>();
        _InApp.Init();
        return started;
    }

    public GameObject? GetRepository() => _module;
}
