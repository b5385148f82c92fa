namespace Pastorio.UI.Framework;

/// <summary>The press-and-hold tick: called with the seconds elapsed (at least 0.1) since the last call.</summary>
public interface IPress
{
    void OnPress(float delta);
}
