/*
 * Holds tutorial entries as a list, despite the singular field name.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of GetTutorial.</summary>
public class Response_GetTutorial : ResponseParam
{
    public List<TutorialInfo>? TutorialInfo;
}
