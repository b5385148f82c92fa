namespace Pastorio.Content.Nrbf;

/// <summary>One member of a row class: the name it is stored under and its shape.</summary>
/// <param name="Name">The stored member name, for example <c>&lt;AnimalNo&gt;k__BackingField</c>.</param>
/// <param name="Kind">The member's shape.</param>
/// <param name="NestedClass">For <see cref="NrbfMemberKind.RowList"/>, the class of the nested rows.</param>
public sealed record NrbfMember(string Name, NrbfMemberKind Kind, NrbfRowClass? NestedClass = null)
{
    public static NrbfMember Int(string name) => new(name, NrbfMemberKind.Int32);

    public static NrbfMember Text(string name) => new(name, NrbfMemberKind.String);
}
