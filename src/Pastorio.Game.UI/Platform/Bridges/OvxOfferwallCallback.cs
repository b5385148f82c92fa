namespace Pastorio.Platform.Bridges;

/// <summary>Receives the offerwall module's state changes (open, close, activation, deactivation).</summary>
public interface OvxOfferwallCallback
{
    void onOfferwallCallback(int result);
}
