namespace Pastorio.Core;

/// <summary>
/// The scene changes that the helpers and the player state ask for. The start-up code implements it and
/// installs it at start-up.
/// </summary>
public interface IGameScenes
{
    private static readonly Seam<IGameScenes> Installed = new(nameof(IGameScenes));

    /// <summary>The installed scenes; the composition installs them at start-up, and a read before that fails.</summary>
    static IGameScenes Current { get => Installed.Current; set => Installed.Current = value; }

    /// <summary>The scene on show.</summary>
    eSceneName GetCurrentScene();

    /// <summary>Loads the title scene.</summary>
    void LoadTitle();

    /// <summary>Puts the unit shadows back and loads the title scene.</summary>
    void ReturnToTitle();

    /// <summary>Before leaving the field: remembers the open friend screens, puts the unit shadows back, ends the random event and cancels the maintenance notice.</summary>
    void LeaveField();

    /// <summary>Loads the loading scene, which builds the farm of the visit that is set.</summary>
    void LoadLoadingScene();

    /// <summary>
    /// Leaves the field for good: the chat disconnected and emptied, the unit shadows returned, the
    /// maintenance warnings cancelled, the random event ended, the local notifications scheduled and the
    /// moved animals' positions reported; <paramref name="continuation"/> runs on that report's reply,
    /// whatever it holds (at once off the field).
    /// </summary>
    void LeaveFieldForGood(Action continuation);

    /// <summary>
    /// Leaves for good after a guest was bound to an account: on the field as <see cref="LeaveFieldForGood"/>;
    /// off the field (the title's options) the local notifications are still scheduled and one position
    /// report with no animals is sent, and <paramref name="continuation"/> runs on its reply.
    /// </summary>
    void LeaveForBinding(Action continuation);
}
