namespace Pastorio.Protocol;

/// <summary>Declared for symmetry with Response_SpecialQuestReward; the kind's reply is read with that record.</summary>
public class Response_SpecialQuestChapterReward : Response_SpecialQuestReward
{
}
