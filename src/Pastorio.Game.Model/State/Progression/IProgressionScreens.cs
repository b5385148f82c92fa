namespace Pastorio.State.Progression;

/// <summary>
/// What the progression state asks of the screens: notices queued with the screen manager (shown one at a
/// time in queue order), the new-object popup opened at once, and the main menu's badges, buttons and
/// tutorial marker. Texts arrive already looked up.
/// </summary>
public interface IProgressionScreens
{
    private static readonly Seam<IProgressionScreens> Installed = new(nameof(IProgressionScreens));

    /// <summary>The installed screens; the composition installs them at start-up, and a read before that fails.</summary>
    static IProgressionScreens Current { get => Installed.Current; set => Installed.Current = value; }

    /// <summary>Queues a plain completion notice (icon <c>Normal</c>).</summary>
    void QueueNotice(string title, string message, string subMessage);

    /// <summary>Queues the mastery reward popup.</summary>
    void QueueMasteryReward(MasteryRewardInfo reward);

    /// <summary>Queues the collection-complete popup; <paramref name="stepNo"/> is 0 for object collections.</summary>
    void QueueCompleteCollection(int collectionNo, int stepNo, List<int> objectNoList);

    /// <summary>Queues the collection reward popup.</summary>
    void QueueRewardCollection(int productNo, int productId, GoodsBase rewards);

    /// <summary>Opens the new animal or object popup at once.</summary>
    void OpenNewObject(int productNo);

    void SetMainMenuNewIcon(eMainMenuType menu, bool show);

    void SetMainMenuActiveIcon(eMainMenuType menu, bool show);

    /// <summary>Shows or hides the tutorial marker of the main menu's quest button; nothing while the menu is closed.</summary>
    void SetQuestTutorialIcon(bool show);

    /// <summary>Refreshes the HUD of every animal on the map.</summary>
    void ChangeAllAnimalHud();
}
