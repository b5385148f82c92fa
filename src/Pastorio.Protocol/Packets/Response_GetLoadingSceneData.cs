/*
 * Adds a nullable list of loading scene entries to the envelope.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of GetLoadingSceneData.</summary>
public class Response_GetLoadingSceneData : ResponseParam
{
    public List<LoadingSceneData>? LoadingSceneData;
}
