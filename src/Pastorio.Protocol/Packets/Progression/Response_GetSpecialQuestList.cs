/*
 * Returns one chapter record, not a list, despite the kind's name.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of GetSpecialQuestList.</summary>
public class Response_GetSpecialQuestList : ResponseParam
{
    public SpecialQuestChapterInfo? SpecialQuestInfo;
}
