/*
 * Shares one stateless comparer for eQuestActionCode keys, with equality and hashing inherited.
 */
namespace Pastorio.Core.EnumComparer;

public sealed class QuestActionCodeComparer : EnumValueComparer<eQuestActionCode>
{
    public static readonly QuestActionCodeComparer Default = new();
}
