namespace Pastorio.Content.Nrbf;

/// <summary>A row class of the table tool: its full name and its members in stored order.</summary>
public sealed class NrbfRowClass
{
    public NrbfRowClass(string className, IReadOnlyList<NrbfMember> members)
    {
        if (members.Any(m => m.Kind == NrbfMemberKind.RowList && m.NestedClass is null))
        {
            throw new ArgumentException("A row-list member needs the class of its rows.", nameof(members));
        }

        ClassName = className;
        Members = members;
    }

    /// <summary>The class name, for example <c>DataForm.AnimalShop</c> or <c>Language</c>.</summary>
    public string ClassName { get; }

    public IReadOnlyList<NrbfMember> Members { get; }
}
