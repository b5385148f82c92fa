namespace Pastorio.Engine.Inputs;

/// <summary>Feeds raw input (the window's mouse and keys, or injected test input) at the start of each frame.</summary>
public interface IInputSource
{
    void Poll(InputSystem input);
}
