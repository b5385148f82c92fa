using System.Collections.Concurrent;
using System.Reflection;
using Pastorio.Content.Packages;

namespace Pastorio.Game.Tests.UI;

/// <summary>
/// Screens for tests: writes the placeholder packages into the host's data folder, so that kinds open,
/// and gives every kind without a template of its own a recording screen that keeps its record and
/// notes its openings, closings, bar refreshes and menu badges. Dispose puts the real templates back.
/// </summary>
internal sealed class ScreenProbe : IDisposable
{
    /// <summary>Every screen group, with the template names of its kinds (each once, in the kinds' order).</summary>
    private static readonly Lazy<IReadOnlyList<(string Package, IReadOnlyList<string> Templates)>> Groups = new(() =>
    {
        var groups = new List<(string Package, IReadOnlyList<string> Templates)>();
        var templates = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        foreach (eUIType type in Enum.GetValues<eUIType>())
        {
            if (type is eUIType.None or eUIType.max) continue;
            string package = UIManager.GetUIBundleName(type);
            if (!templates.TryGetValue(package, out List<string>? names))
            {
                templates[package] = names = [];
                groups.Add((package, names));
            }
            string template = UIManager.GetUIAssetName(type);
            if (!names.Contains(template)) names.Add(template);
        }
        return groups;
    });

    /// <summary>The bytes of each package written so far, by package and listed templates.</summary>
    private static readonly ConcurrentDictionary<string, Lazy<byte[]>> PackageBytes = new(StringComparer.Ordinal);

    private readonly List<(string Package, string Template)> _recorded = [];

    private ScreenProbe(bool recordAll, IReadOnlyCollection<eUIType> recorded)
    {
        Current = this;
        ScreenCatalog.RegisterDefaults(replace: true);
        foreach (eUIType type in Enum.GetValues<eUIType>())
        {
            if (type is eUIType.None or eUIType.max || (int)type % 100 == 0) continue;
            string package = UIManager.GetUIBundleName(type);
            string template = UIManager.GetUIAssetName(type);
            bool real = TemplateCatalog.Shared.Contains(package, template) && !recorded.Contains(type);
            if (real || (!recordAll && !recorded.Contains(type))) continue;
            TemplateCatalog.Shared.Register(package, template, BuildRecording);
            _recorded.Add((package, template));
        }
        WritePackages();
    }

    public static ScreenProbe? Current { get; private set; }

    /// <summary>(kind, record) of every screen opened and closed, in order.</summary>
    public List<(string Event, eUIType Type)> Events { get; } = [];

    public int[] BottomBarRefreshes { get; } = new int[4];

    public Dictionary<eMainMenuType, bool> MainMenuNewIcons { get; } = [];

    /// <summary>The last state the main menu's quest tutorial marker was given; none before the first.</summary>
    public bool? QuestTutorialIcon { get; set; }

    /// <summary>Every kind without its own template records; <paramref name="recorded"/> record even when they have one.</summary>
    public static ScreenProbe Install(params eUIType[] recorded) => new(true, recorded);

    /// <summary>Only the packages: no kind records, and kinds without a template open nothing.</summary>
    public static ScreenProbe PackagesOnly() => new(false, []);

    /// <summary>Gives a kind a template of the test's own and lists it in its package.</summary>
    public void Use(eUIType type, Func<GameObject> build)
    {
        string package = UIManager.GetUIBundleName(type);
        string template = UIManager.GetUIAssetName(type);
        TemplateCatalog.Shared.Register(package, template, build);
        _recorded.Add((package, template));
        WritePackages();
    }

    public static IReadOnlyList<(eUIType Type, UIBaseData? Data)> OpenScreens
    {
        get
        {
            var list = new List<(eUIType, UIBaseData?)>();
            foreach (UIManager.UIInfo info in UIManager.Instance.UIList) list.Add((info._base._Type, DataOf(info._base)));
            return list;
        }
    }

    public static UIBaseData? GetOpenData(eUIType type) => UIManager.Instance.GetUI(type) is { } screen ? DataOf(screen) : null;

    /// <summary>The record a screen keeps in its "_data" field.</summary>
    public static UIBaseData? DataOf(UIBase screen) =>
        screen.GetType().GetField("_data", BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)?.GetValue(screen) as UIBaseData;

    public void Dispose()
    {
        foreach ((string package, string template) in _recorded) TemplateCatalog.Shared.Remove(package, template);
        ScreenCatalog.RegisterDefaults(replace: true);
        if (ReferenceEquals(Current, this)) Current = null;
    }

    /// <summary>
    /// Writes a package for every group, listing the templates registered for it. The bytes of a package
    /// are made once per process for each list of templates, and written without a flush to disk: the
    /// test folders are thrown away.
    /// </summary>
    private static void WritePackages()
    {
        string folder = Path.Combine(Application.PersistentDataPath, "Data");
        Directory.CreateDirectory(folder);
        foreach ((string package, IReadOnlyList<string> templates) in Groups.Value)
        {
            string[] names = [.. templates.Where(template => TemplateCatalog.Shared.Contains(package, template))];
            byte[] bytes = PackageBytes.GetOrAdd(package + "\n" + string.Join("\n", names), _ => new Lazy<byte[]>(() => PackageOf(package, names))).Value;
            File.WriteAllBytes(Path.Combine(folder, package), bytes);
        }
    }

    private static byte[] PackageOf(string package, IReadOnlyList<string> templates)
    {
        var writer = new AssetPackageWriter(package);
        foreach (string template in templates) writer.AddTemplate(template);
        return writer.ToBytes();
    }

    private static GameObject BuildRecording()
    {
        var go = new GameObject("Recording");
        go.AddComponent<RecordingScreen>();
        return go;
    }

    /// <summary>A screen that keeps its record and reports what it is asked.</summary>
    internal sealed class RecordingScreen : UIBase, IUserStatusBar, IMainMenuIcons
    {
        public UIBaseData? _data;

        public override void SetupData(eUIType type, UIBaseData? baseData)
        {
            base.SetupData(type, baseData);
            _data = baseData;
            Current?.Events.Add(("open", type));
        }

        public override void DestroyUI()
        {
            Current?.Events.Add(("close", _Type));
            base.DestroyUI();
        }

        public void RefreshUserStatus(eChangeStatusBarType type)
        {
            if (Current is { } probe) probe.BottomBarRefreshes[(int)type]++;
        }

        public void SetMenuNewIcon(eMainMenuType menu, bool show)
        {
            if (Current is { } probe) probe.MainMenuNewIcons[menu] = show;
        }

        public void SetMenuIconActive(eMainMenuType menu, bool show)
        {
        }

        public void SetTownMenuIcon(int symbolNo)
        {
        }

        public void SetTutorialMenuIcon(eMainMenuType menu, bool show)
        {
            if (menu == eMainMenuType.Quest && Current is { } probe) probe.QuestTutorialIcon = show;
        }
    }
}
