namespace Pastorio.Data;

/// <summary>One text row of a language file; all members are stored under their own names.</summary>
public sealed class Language : IRowRecord<Language>
{
    public static RowMap<Language> RowMap { get; } = new RowMap<Language>("Language")
        .Int(nameof(Category), r => r.Category, (r, v) => r.Category = v, plainName: true)
        .Int(nameof(Type), r => r.Type, (r, v) => r.Type = v, plainName: true)
        .Int(nameof(KeyNo), r => r.KeyNo, (r, v) => r.KeyNo = v, plainName: true)
        .Text(nameof(String), r => r.String, (r, v) => r.String = v, plainName: true)
        .Int(nameof(NPC), r => r.NPC, (r, v) => r.NPC = v, plainName: true)
        .Int(nameof(Face), r => r.Face, (r, v) => r.Face = v, plainName: true)
        .Int(nameof(Direction), r => r.Direction, (r, v) => r.Direction = v, plainName: true)
        .Int(nameof(Country), r => r.Country, (r, v) => r.Country = v, plainName: true);

    public Language()
    {
    }

    public Language(int category, int type, int keyNo, int npc, int face, int direction, int country, string? text)
    {
        Category = category;
        Type = type;
        KeyNo = keyNo;
        NPC = npc;
        Face = face;
        Direction = direction;
        Country = country;
        String = text;
    }

    /// <summary>The <see cref="eTextCategory"/> value of the row.</summary>
    public int Category;

    /// <summary>Which text of the key: 0 the name or title, 1 the message; higher types carry further lines.</summary>
    public int Type;

    public int KeyNo;

    /// <summary>The text; message texts may hold numbered placeholders (<c>{0}</c>).</summary>
    public string? String;

    /// <summary>For a dialogue line, the character who speaks it.</summary>
    public int NPC;

    /// <summary>For a dialogue line, the speaker's face picture.</summary>
    public int Face;

    /// <summary>For a dialogue line, the side the speaker stands on (0 or 1).</summary>
    public int Direction;

    public int Country;
}
