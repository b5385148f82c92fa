namespace Pastorio.World.Units;

/// <summary>
/// What dragging, the layout mode and breeding ask of the screens: the layout screens, the breeding
/// question and the new-animal notice. The screen framework implements it; the game installs it at start-up.
/// </summary>
public interface IDragScreens
{
    private static readonly Seam<IDragScreens> Installed = new(nameof(IDragScreens));

    /// <summary>The installed screens; the composition installs them at start-up, and a read before that fails.</summary>
    static IDragScreens Current { get => Installed.Current; set => Installed.Current = value; }

    /// <summary>Opens the layout mode's screen.</summary>
    void OpenRedesign();

    /// <summary>Opens the layout function screen for the selected building.</summary>
    void OpenRedesignFunction(int productNo, int productID);

    void CloseRedesignFunction();

    /// <summary>
    /// The probability question about a breeding; each answer is told the partner's number and id
    /// that the question carries.
    /// </summary>
    void OpenBreedQuestion(string title, string message, int productNo, int productID, string okName, Action<int, int> onOk, string noName, Action<int, int> onNo);

    /// <summary>Queues the notice of a new animal; <paramref name="order"/> is 1 for the baby, 2 for a twin or an egg.</summary>
    void OpenNewAnimalNotice(int productNo, int order);
}
