namespace Pastorio.Net;

/// <summary>
/// What the request road shows: the busy popup while a call is in flight, and the fatal alert after a
/// transport failure, whose button ends the application. The screen framework implements it; the game
/// installs it at start-up.
/// </summary>
public interface IRequestScreens
{
    /// <summary>The installed screens; none while nothing draws popups.</summary>
    static IRequestScreens? Current { get; set; }

    void OpenBusy();

    void CloseBusy();

    /// <summary>The fatal alert of a failed call; its button runs <paramref name="onExit"/>.</summary>
    void OpenFatalAlert(Action onExit);
}
