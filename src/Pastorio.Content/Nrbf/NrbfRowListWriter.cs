/*
 * Turns a tree of row lists into one record stream by working through a queue instead of recursing
 * into nested lists. The static entry points create an instance per stream, and WriteAll drains
 * the queue. An object gets its id when a reference to it is written, and its own record follows
 * when its turn comes; writing it may queue further objects. The id counter, the queue and the two
 * lookup tables are shared by the whole run and describe what this stream already holds, so an
 * instance serves a single WriteAll.
 */
namespace Pastorio.Content.Nrbf;

/// <summary>
/// Writes a generic list of rows as the table tool does: header, the tool's library, the root list,
/// its <c>_items</c> array (rows by reference or inline, then the unused capacity as nulls), the rows
/// (the first of each class with its member metadata, later ones by class id), then every nested list
/// and array in the order they were first referenced, and the end record.
/// </summary>
public sealed class NrbfRowListWriter
{
    /// <summary>
    /// The two opening brackets are closed by the "]]" that ListClassName appends after the row
    /// class and its library.
    /// </summary>
    private const string ListClassPrefix = "System.Collections.Generic.List`1[[";
    /// <summary>
    /// Used both as the member's declared class and as the class of the list record itself, so the
    /// two names agree.
    /// </summary>
    private const string IntListClassName =
        "System.Collections.Generic.List`1[[System.Int32, mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089]]";

    private const int RootId = 1;
    private const int LibraryId = 2;

    private readonly NrbfWriteOptions _options;
    private readonly NrbfRecordWriter _out;
    /// <summary>
    /// Objects whose ids already stand in the stream as references but whose records are still to
    /// come. It must run empty before the end record, or a reference would lead nowhere.
    /// </summary>
    private readonly Queue<(int Id, object Value)> _pending = new();
    /// <summary>
    /// Class name to the id of the first record of that class, the one that carries the member
    /// metadata.
    /// </summary>
    private readonly Dictionary<string, int> _classMetadata = new(StringComparer.Ordinal);
    /// <summary>
    /// String text to the id of its latest string record, compared by exact characters.
    /// </summary>
    private readonly Dictionary<string, int> _strings = new(StringComparer.Ordinal);
    /// <summary>
    /// Ids 1 and 2 belong to the root and the library, so the first id handed out is 3.
    /// </summary>
    private int _nextId = LibraryId + 1;

    private NrbfRowListWriter(Stream stream, NrbfWriteOptions options)
    {
        _options = options;
        _out = new NrbfRecordWriter(stream);
    }

    public static void Write(Stream stream, NrbfRowList list, NrbfWriteOptions? options = null)
    {
        var writer = new NrbfRowListWriter(stream, options ?? NrbfWriteOptions.Default);
        // Disposing the record writer flushes it but leaves the caller's stream open, which lets
        // ToBytes read its buffer afterwards.
        using (writer._out)
        {
            writer.WriteAll(list);
        }
    }

    public static byte[] ToBytes(NrbfRowList list, NrbfWriteOptions? options = null)
    {
        using var buffer = new MemoryStream();
        Write(buffer, list, options);
        return buffer.ToArray();
    }

    /// <summary>The Base64 text of the stream, as a data file's text asset holds it.</summary>
    public static string ToBase64(NrbfRowList list, NrbfWriteOptions? options = null) =>
        Convert.ToBase64String(ToBytes(list, options));

    /// <summary>The class name of a generic list of rows of the given class in the tool's library.</summary>
    public static string ListClassName(string rowClassName, string library) =>
        ListClassPrefix + rowClassName + ", " + library + "]]";

    private void WriteAll(NrbfRowList root)
    {
        _out.Header(RootId);
        _out.Library(LibraryId, _options.Library);
        _pending.Enqueue((RootId, root));
        // With two referenced rows the order is: root 1, its array 3, rows 4 and 5. Both rows are
        // queued while the array is written, so the first string or list inside row 4 gets id 6.
        while (_pending.Count > 0)
        {
            var (id, value) = _pending.Dequeue();
            switch (value)
            {
                case NrbfRowList list:
                    WriteRowList(id, list);
                    break;
                case RowArray array:
                    WriteRowArray(id, array.List);
                    break;
                case NrbfRow row:
                    WriteRow(id, row);
                    break;
                case IntList ints:
                    WriteIntList(id, ints.Values);
                    break;
                case IntArray array:
                    _out.Int32Array(id, array.Values, array.Length);
                    break;
            }
        }

        _out.End();
    }

    /// <summary>
    /// Reserves the id now and defers the record. Objects are not compared, so one list referenced
    /// from two members is queued twice and written under two ids.
    /// </summary>
    private int Enqueue(object value)
    {
        var id = _nextId++;
        _pending.Enqueue((id, value));
        return id;
    }

    private void WriteRowList(int id, NrbfRowList list)
    {
        var className = ListClassName(list.RowClass.ClassName, _options.Library);
        // The values after the head carry no names, so they must follow in exactly the order
        // declared here: array reference, size, version.
        WriteClassHead(id, className, null, () =>
        [
            new NrbfRecordWriter.MemberType("_items", NrbfRecordWriter.TypeClass, list.RowClass.ClassName + "[]", LibraryId),
            new NrbfRecordWriter.MemberType("_size", NrbfRecordWriter.TypePrimitive),
            new NrbfRecordWriter.MemberType("_version", NrbfRecordWriter.TypePrimitive),
        ]);
        _out.Reference(Enqueue(new RowArray(list)));
        _out.Int32(list.Rows.Count);
        // The version is given the same number as the size.
        _out.Int32(list.Rows.Count);
    }

    private void WriteRowArray(int id, NrbfRowList list)
    {
        _out.ClassArray(id, list.Capacity, list.RowClass.ClassName, LibraryId);
        foreach (var row in list.Rows)
        {
            // Another class object with the same name is accepted. It must describe the same
            // members in the same order, because records of one class name share the metadata of
            // the first.
            if (row.Class != list.RowClass && row.Class.ClassName != list.RowClass.ClassName)
            {
                throw new ArgumentException($"A row of '{row.Class.ClassName}' cannot stand in a list of '{list.RowClass.ClassName}'.");
            }

            if (_options.RowsInline)
            {
                // An inline row takes its id as it is written, while its nested lists and arrays
                // still go to the queue.
                WriteRow(_nextId++, row);
            }
            else
            {
                _out.Reference(Enqueue(row));
            }
        }

        // Fills the array up to its declared length: 5 rows with capacity 8 leave 3 nulls. A full
        // array writes nothing here.
        _out.Nulls(list.Capacity - list.Rows.Count);
    }

    private void WriteRow(int id, NrbfRow row)
    {
        var members = row.Class.Members;
        WriteClassHead(id, row.Class.ClassName, LibraryId, () => members.Select(ToMemberType).ToList());
        // The NrbfRow constructor has checked that there is one value per member, so a single
        // index serves both lists.
        for (var i = 0; i < members.Count; i++)
        {
            WriteValue(members[i], row.Values[i]);
        }
    }

    private void WriteIntList(int id, IReadOnlyList<int> values)
    {
        WriteClassHead(id, IntListClassName, null, () =>
        [
            new NrbfRecordWriter.MemberType("_items", NrbfRecordWriter.TypePrimitiveArray),
            new NrbfRecordWriter.MemberType("_size", NrbfRecordWriter.TypePrimitive),
            new NrbfRecordWriter.MemberType("_version", NrbfRecordWriter.TypePrimitive),
        ]);
        // The array is as long as a grown list's would be: 5 values give length 8, and Int32Array
        // pads the last three with zeros. An empty list gets an array of length 0.
        _out.Reference(Enqueue(new IntArray(values, NrbfRowList.GrowthCapacity(values.Count))));
        _out.Int32(values.Count);
        _out.Int32(values.Count);
    }

    /// <summary>
    /// Writes full metadata the first time a class name appears and only a pointer to that record
    /// afterwards. The members come as a delegate so that the list is built just for the first
    /// record. A null library marks a system class.
    /// </summary>
    private void WriteClassHead(int id, string className, int? libraryId, Func<IReadOnlyList<NrbfRecordWriter.MemberType>> members)
    {
        if (_classMetadata.TryGetValue(className, out var metadataId))
        {
            _out.ClassWithMetadataOf(id, metadataId);
            return;
        }

        _classMetadata[className] = id;
        _out.ClassWithMembers(id, className, members(), libraryId);
    }

    /// <summary>
    /// The NestedClass of a row-list member cannot be null here, since the NrbfRowClass constructor
    /// rejects such a member.
    /// </summary>
    private NrbfRecordWriter.MemberType ToMemberType(NrbfMember member) => member.Kind switch
    {
        NrbfMemberKind.Int32 => new(member.Name, NrbfRecordWriter.TypePrimitive),
        NrbfMemberKind.String => new(member.Name, NrbfRecordWriter.TypeString),
        NrbfMemberKind.Int32Array => new(member.Name, NrbfRecordWriter.TypePrimitiveArray),
        NrbfMemberKind.RowList => new(member.Name, NrbfRecordWriter.TypeSystemClass, ListClassName(member.NestedClass!.ClassName, _options.Library)),
        NrbfMemberKind.Int32List => new(member.Name, NrbfRecordWriter.TypeSystemClass, IntListClassName),
        _ => throw new ArgumentOutOfRangeException(nameof(member)),
    };

    private void WriteValue(NrbfMember member, object? value)
    {
        switch (member.Kind)
        {
            case NrbfMemberKind.Int32:
                // An integer is written bare, with no record around it, so null has no form here
                // and is refused.
                _out.Int32(value is int number ? number : throw new ArgumentException($"Member '{member.Name}' needs an int."));
                break;
            case NrbfMemberKind.String:
                WriteString(member, value);
                break;
            case NrbfMemberKind.Int32Array:
                WriteReference(value switch
                {
                    null => null,
                    int[] array => new IntArray(array, array.Length),
                    _ => throw new ArgumentException($"Member '{member.Name}' needs an int[]."),
                });
                break;
            case NrbfMemberKind.RowList:
                WriteReference(value switch
                {
                    null => null,
                    NrbfRowList list => list,
                    _ => throw new ArgumentException($"Member '{member.Name}' needs a row list."),
                });
                break;
            case NrbfMemberKind.Int32List:
                WriteReference(value switch
                {
                    null => null,
                    IReadOnlyList<int> ints => new IntList(ints),
                    _ => throw new ArgumentException($"Member '{member.Name}' needs a list of ints."),
                });
                break;
        }
    }

    private void WriteString(NrbfMember member, object? value)
    {
        if (value is null)
        {
            _out.Null();
            return;
        }

        if (value is not string text)
        {
            throw new ArgumentException($"Member '{member.Name}' needs a string.");
        }

        // A shared string must already have its record in the stream, which holds because strings
        // are written on the spot and not queued.
        if (_options.ShareStrings && _strings.TryGetValue(text, out var earlier))
        {
            _out.Reference(earlier);
            return;
        }

        var id = _nextId++;
        _strings[text] = id;
        _out.String(id, text);
    }

    private void WriteReference(object? value)
    {
        if (value is null)
        {
            _out.Null();
        }
        else
        {
            _out.Reference(Enqueue(value));
        }
    }

    /// <summary>
    /// Wraps the list so that WriteAll can tell its items array from the list object, which is
    /// queued as the bare NrbfRowList.
    /// </summary>
    private sealed record RowArray(NrbfRowList List);

    /// <summary>
    /// Gives integer lists a type of their own for the switch in WriteAll, apart from the arrays
    /// beneath them.
    /// </summary>
    private sealed record IntList(IReadOnlyList<int> Values);

    /// <summary>
    /// Length may exceed the number of values for a list's spare capacity; for an int[] member the
    /// two are equal.
    /// </summary>
    private sealed record IntArray(IReadOnlyList<int> Values, int Length);
}
