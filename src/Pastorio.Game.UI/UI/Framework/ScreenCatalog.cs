namespace Pastorio.UI.Framework;

/// <summary>
/// The code-built screen templates, registered in the engine's template catalogue under the package and
/// template names of their kind (see <see cref="UIManager.GetUIBundleName"/>), and the placeholder packages
/// whose manifests list them. A template only opens when its package file lists it, so a missing package or
/// template still opens nothing.
/// </summary>
public static class ScreenCatalog
{
    private static readonly Dictionary<string, List<string>> _templates = new(StringComparer.Ordinal);
    private static readonly List<(eUIType Type, Func<GameObject> Build)> _defaults = [];

    /// <summary>The packages every installation has, copied into the data folder at first start.</summary>
    public static readonly IReadOnlyList<string> DefaultPackages =
    [
        "commonatlas", "font_new", "ui_common", "ui_patch_download", "ui_popup_240310", "ui_title_240313", "ui_notice",
        "ui_etc", "ui_maintenance", "ui_package_240310", "ui_custom_package1", "ui_option1", "text1", "ui_breed_house_240310",
    ];

    static ScreenCatalog()
    {
        Popups.MessagePopupTemplates.AddDefaults(_defaults);
        Popups.SelectPopupTemplates.AddDefaults(_defaults);
        Popups.RewardPopupTemplates.AddDefaults(_defaults);
        StatusBarTemplates.AddDefaults(_defaults);
        Screens.LayoutMode.RedesignTemplates.AddDefaults(_defaults);
        AnimalInfoTemplates.AddDefaults(_defaults);
    }

    /// <summary>Adds the builders of another group of screens to the templates built here; the composition adds the start-up screens' and the other groups' when it installs the seams.</summary>
    public static void AddDefaults(Action<List<(eUIType Type, Func<GameObject> Build)>> add)
    {
        ArgumentNullException.ThrowIfNull(add);
        add(_defaults);
    }

    /// <summary>Registers (or replaces) the template builder of a kind.</summary>
    public static void Register(eUIType type, Func<GameObject> build)
    {
        string package = UIManager.GetUIBundleName(type);
        string template = UIManager.GetUIAssetName(type);
        TemplateCatalog.Shared.Register(package, template, build);
        lock (_templates)
        {
            if (!_templates.TryGetValue(package, out List<string>? names)) _templates[package] = names = [];
            if (!names.Contains(template)) names.Add(template);
        }
    }

    /// <summary>Registers the templates built here; with <paramref name="replace"/> false a kind already registered keeps its builder.</summary>
    public static void RegisterDefaults(bool replace = false)
    {
        foreach ((eUIType type, Func<GameObject> build) in _defaults)
        {
            if (replace || !TemplateCatalog.Shared.Contains(UIManager.GetUIBundleName(type), UIManager.GetUIAssetName(type))) Register(type, build);
        }
    }

    /// <summary>The templates a placeholder package of the name lists in its manifest.</summary>
    public static IReadOnlyList<string> TemplatesOf(string package)
    {
        RegisterDefaults();
        lock (_templates) return _templates.TryGetValue(package, out List<string>? names) ? [.. names] : [];
    }

    /// <summary>Every package with templates built here, and the default packages.</summary>
    public static IReadOnlyList<string> PlaceholderPackages()
    {
        RegisterDefaults();
        var names = new List<string>(DefaultPackages);
        lock (_templates)
        {
            foreach (string package in _templates.Keys)
                if (!names.Contains(package)) names.Add(package);
        }
        return names;
    }
}
