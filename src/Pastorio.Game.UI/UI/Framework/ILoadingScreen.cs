namespace Pastorio.UI.Framework;

/// <summary>The seasonal loading screen as the screen manager and the scene loader see it.</summary>
public interface ILoadingScreen
{
    /// <summary>True once the loading screen's state lets the field scene show.</summary>
    bool IsAllowField { get; }

    /// <summary>Moves the loading screen to a step of its loading states.</summary>
    void SetProgress(int state);
}
