namespace Pastorio.Platform.Bridges;

/// <summary>Receives a notice-module result with its JSON data.</summary>
public interface IQuorvelCallbackWithData
{
    void onQuorvelResultWithData(int result, string jsonData);
}
