namespace Pastorio.Core;

/// <summary>The one-second tick: called with the whole seconds elapsed since the last call.</summary>
public interface ITimer
{
    void OnUpdate(int second);
}
