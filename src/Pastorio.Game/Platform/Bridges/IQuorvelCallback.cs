namespace Pastorio.Platform;

/// <summary>Receives how the notice view ended.</summary>
public interface IQuorvelCallback
{
    void onQuorvelResult(int result);
}
