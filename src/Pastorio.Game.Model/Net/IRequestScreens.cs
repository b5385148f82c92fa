namespace Pastorio.Net;

/// <summary>
/// What the request road shows: the busy popup while a call is in flight, and the fatal alert after a
/// transport failure, whose button ends the application. The screen framework implements it; the game
/// installs it at start-up.
/// </summary>
public interface IRequestScreens
{
    private static readonly Seam<IRequestScreens> Installed = new(nameof(IRequestScreens));

    /// <summary>The installed screens; the composition installs them at start-up, and a read before that fails.</summary>
    static IRequestScreens Current { get => Installed.Current; set => Installed.Current = value; }

    void OpenBusy();

    void CloseBusy();

    /// <summary>The fatal alert of a failed call; its button runs <paramref name="onExit"/>.</summary>
    void OpenFatalAlert(Action onExit);
}
