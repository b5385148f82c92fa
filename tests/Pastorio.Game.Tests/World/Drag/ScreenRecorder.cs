/*
 * Records what the game asks of its screens, so that tests can check it without any being drawn.
 * The constructor registers one object for three screen interfaces; the calls then fill lists of
 * short texts, the HUDs now shown and the last breeding question. Tests read these after a gesture
 * and can answer that question through its stored callbacks. Lists only grow, so a test that
 * checks several gestures clears them itself.
 */
namespace Pastorio.Game.Tests.World.Drag;

/// <summary>
/// Stands in for the screens the world and the helpers reach (the HUD over units, the layout screens,
/// the breeding question, the notices and the alerts) and writes down what they were asked, for the
/// game's lifetime.
/// </summary>
internal sealed class ScreenRecorder : IWorldScreens, IDragScreens, IPopupScreens
{
    /// <summary>
    /// The HUD now shown for each owner's product id; a new one replaces the old.
    /// </summary>
    private readonly Dictionary<int, HudInfo> _shown = new();

    /// <summary>
    /// DragField makes the recorder before its world, so calls made while the world is built are
    /// recorded too.
    /// </summary>
    public ScreenRecorder(HeadlessGame game)
    {
        game.Use<IWorldScreens>(this);
        game.Use<IDragScreens>(this);
        game.Use<IPopupScreens>(this);
    }

    /// <summary>Every HUD kind shown, by owner, in order.</summary>
    public List<(int Owner, eHudType Type)> HudsShown { get; } = [];

    /// <summary>The titles of the alerts opened, in order.</summary>
    public List<string> Alerts { get; } = [];

    /// <summary>The layout screens and notices asked for, in order.</summary>
    public List<string> Screens { get; } = [];

    /// <summary>
    /// The last question opened, or null; answering it does not clear it.
    /// </summary>
    public BreedQuestion? Question { get; private set; }

    /// <summary>
    /// Null until the game first sets the icon, which keeps "never asked" apart from "switched
    /// off".
    /// </summary>
    public bool? ConfirmIcon { get; private set; }

    public sealed record BreedQuestion(string Title, string Message, int ProductNo, int ProductID, Action<int, int> OnOk, Action<int, int> OnNo)
    {
        public void Yes() => OnOk(ProductNo, ProductID);

        public void No() => OnNo(ProductNo, ProductID);
    }

    public void SetHud(HudInfo info)
    {
        // Stores a copy, so a later change to the caller's object cannot alter what was recorded.
        _shown[info._ownerProductID] = new HudInfo { _hudType = info._hudType, _hudSprite = info._hudSprite, _ownerProductID = info._ownerProductID, _panelDepth = info._panelDepth };
        HudsShown.Add((info._ownerProductID, info._hudType));
    }

    public HudInfo? GetShownHudInfo(int productID) => _shown.GetValueOrDefault(productID);

    /// <summary>
    /// Takes the HUD from the shown ones only; HudsShown keeps its entry.
    /// </summary>
    public void RemoveHud(int productID) => _shown.Remove(productID);

    public void RemoveAllHud() => _shown.Clear();

    public void OpenRestoreAnimal(int productNo, eRestoreType type, int productID) => Screens.Add($"RedesignAdd_Animal {productNo}");

    public void OpenRestoreBuilding(int productNo, eRestoreType type) => Screens.Add($"RedesignAdd_Building {productNo}");

    public void SetRedesignConfirmIcon(bool enable) => ConfirmIcon = enable;

    public bool IsEnableZoom() => true;

    /// <summary>
    /// Tests compare these texts word for word: animal 10001 with id 3 gives "AnimalInfo 10001 3".
    /// </summary>
    public void OpenAnimalInfo(int productNo, int productID) => Screens.Add($"AnimalInfo {productNo} {productID}");

    public void OpenUserProfile(int userNo, string nickName, string zibUid) => Screens.Add($"UserProfile {userNo}");

    public void OpenRedesign() => Screens.Add("Redesign");

    public void OpenRedesignFunction(int productNo, int productID) => Screens.Add($"RedesignFunction {productNo} {productID}");

    public void CloseRedesignFunction() => Screens.Add("close RedesignFunction");

    public void OpenBreedQuestion(string title, string message, int productNo, int productID, string okName, Action<int, int> onOk, string noName, Action<int, int> onNo) =>
        Question = new BreedQuestion(title, message, productNo, productID, onOk, onNo);

    public void OpenNewAnimalNotice(int productNo, int order) => Screens.Add($"new animal {productNo} {order}");

    public void OpenAlert(string title, string message, int errorNo, string buttonName, Action? onClick) => Alerts.Add(title);

    /// <summary>
    /// Ordinary questions share the list with alerts, and their callbacks are not kept, so an empty
    /// Alerts means that neither was opened.
    /// </summary>
    public void OpenQuestion(string title, string message, string okName, Action? onOk, string noName, Action? onNo) => Alerts.Add(title);

    /// <summary>
    /// This call and the empty ones below leave no trace, so a test cannot tell whether they were
    /// made.
    /// </summary>
    public void OpenRewardList(string message, List<GoodsBase> rewards, string buttonName, Action? onClick) { }

    public void OpenBindUserAccount() { }

    public void OpenBuildingDesc(int productNo, string button1, string button2) { }

    public void OpenMaintenance(string? message, int interval) { }

    public void CloseAllMessagePopup() { }

    public bool IsOpen(eUIType type) => false;
}
