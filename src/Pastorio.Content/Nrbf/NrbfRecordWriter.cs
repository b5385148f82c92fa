using System.Text;

namespace Pastorio.Content.Nrbf;

/// <summary>
/// Writes the individual records of the binary serialisation format: little-endian integers and
/// length-prefixed UTF-8 strings, one method per record type.
/// </summary>
internal sealed class NrbfRecordWriter : IDisposable
{
    // Record types.
    private const byte ClassWithId = 1;
    private const byte SystemClassWithMembersAndTypes = 4;
    private const byte ClassWithMembersAndTypes = 5;
    private const byte BinaryObjectString = 6;
    private const byte BinaryArray = 7;
    private const byte MemberReference = 9;
    private const byte ObjectNull = 10;
    private const byte MessageEnd = 11;
    private const byte BinaryLibrary = 12;
    private const byte ObjectNullMultiple256 = 13;
    private const byte ObjectNullMultiple = 14;
    private const byte ArraySinglePrimitive = 15;

    // Binary types of members and array elements.
    internal const byte TypePrimitive = 0;
    internal const byte TypeString = 1;
    internal const byte TypeSystemClass = 3;
    internal const byte TypeClass = 4;
    internal const byte TypePrimitiveArray = 7;

    internal const byte PrimitiveInt32 = 8;

    private readonly BinaryWriter _writer;

    public NrbfRecordWriter(Stream stream)
    {
        _writer = new BinaryWriter(stream, new UTF8Encoding(false), leaveOpen: true);
    }

    public void Header(int rootId)
    {
        _writer.Write((byte)0);
        _writer.Write(rootId);
        _writer.Write(-1);
        _writer.Write(1);
        _writer.Write(0);
    }

    public void Library(int id, string name)
    {
        _writer.Write(BinaryLibrary);
        _writer.Write(id);
        _writer.Write(name);
    }

    /// <summary>A class record with its full metadata; <paramref name="libraryId"/> null writes a system class.</summary>
    public void ClassWithMembers(int id, string className, IReadOnlyList<MemberType> members, int? libraryId)
    {
        _writer.Write(libraryId is null ? SystemClassWithMembersAndTypes : ClassWithMembersAndTypes);
        _writer.Write(id);
        _writer.Write(className);
        _writer.Write(members.Count);
        foreach (var member in members)
        {
            _writer.Write(member.Name);
        }

        foreach (var member in members)
        {
            _writer.Write(member.BinaryType);
        }

        foreach (var member in members)
        {
            switch (member.BinaryType)
            {
                case TypePrimitive:
                case TypePrimitiveArray:
                    _writer.Write(PrimitiveInt32);
                    break;
                case TypeSystemClass:
                    _writer.Write(member.ClassName!);
                    break;
                case TypeClass:
                    _writer.Write(member.ClassName!);
                    _writer.Write(member.LibraryId);
                    break;
            }
        }

        if (libraryId is not null)
        {
            _writer.Write(libraryId.Value);
        }
    }

    /// <summary>A class record that reuses the metadata of an earlier record of the same class.</summary>
    public void ClassWithMetadataOf(int id, int metadataId)
    {
        _writer.Write(ClassWithId);
        _writer.Write(id);
        _writer.Write(metadataId);
    }

    public void Int32(int value) => _writer.Write(value);

    public void String(int id, string value)
    {
        _writer.Write(BinaryObjectString);
        _writer.Write(id);
        _writer.Write(value);
    }

    public void Reference(int id)
    {
        _writer.Write(MemberReference);
        _writer.Write(id);
    }

    public void Null() => _writer.Write(ObjectNull);

    /// <summary>A run of null entries in an array, in the shortest record form.</summary>
    public void Nulls(int count)
    {
        if (count <= 0)
        {
            return;
        }

        if (count == 1)
        {
            _writer.Write(ObjectNull);
        }
        else if (count < 256)
        {
            _writer.Write(ObjectNullMultiple256);
            _writer.Write((byte)count);
        }
        else
        {
            _writer.Write(ObjectNullMultiple);
            _writer.Write(count);
        }
    }

    /// <summary>The head of a single-dimension array of class instances; the elements follow.</summary>
    public void ClassArray(int id, int length, string className, int libraryId)
    {
        _writer.Write(BinaryArray);
        _writer.Write(id);
        _writer.Write((byte)0);
        _writer.Write(1);
        _writer.Write(length);
        _writer.Write(TypeClass);
        _writer.Write(className);
        _writer.Write(libraryId);
    }

    public void Int32Array(int id, IReadOnlyList<int> values, int length)
    {
        _writer.Write(ArraySinglePrimitive);
        _writer.Write(id);
        _writer.Write(length);
        _writer.Write(PrimitiveInt32);
        for (var i = 0; i < length; i++)
        {
            _writer.Write(i < values.Count ? values[i] : 0);
        }
    }

    public void End() => _writer.Write(MessageEnd);

    public void Dispose() => _writer.Dispose();

    /// <summary>The metadata of one member: its name, binary type and, for classes, the class and library.</summary>
    internal readonly record struct MemberType(string Name, byte BinaryType, string? ClassName = null, int LibraryId = 0);
}
