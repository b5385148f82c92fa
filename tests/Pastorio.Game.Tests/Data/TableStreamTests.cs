/*
 * Tests how Serializer decodes lists of rows in .NET's binary serialisation format. Streams are
 * made with RowStreams and NrbfRowListWriter, or by overwriting bytes of a finished stream, and go
 * to DecodeStream as bytes or to Decode as Base64 text, with no package file between. One group
 * shows that layout, string sharing, member naming and column order do not change the rows read.
 * The other shows that malformed or oversized streams end in InvalidDataException. The overwriting
 * tests depend on the exact object ids and record order the writer produces, so a change there
 * means adapting the byte patterns.
 */
using System.Text;
using Pastorio.Content.Nrbf;

namespace Pastorio.Game.Tests.Data;

/// <summary>The Base64 and binary-serialisation layers of table data files, read through the loader.</summary>
public class TableStreamTests
{
    /// <summary>
    /// The defaults let a test state just the columns it checks; the rest are zero.
    /// </summary>
    private static DataForm.SoundData Sound(int no, string? file, int type = 0, int loop = 0) =>
        new() { SoundNo = no, FileName = file, Type = type, Loop = loop };

    [Fact]
    public void Golden_file_is_what_the_writer_writes_and_what_the_loader_reads()
    {
        var golden = HexFixture.Read("sound-two-rows.nrbf.txt");
        var rows = new[] { Sound(1, "bgm_farm", 0, 1), Sound(2, "bgm_farm", 1, 0) };

        var written = NrbfRowListWriter.ToBytes(RowStreams.ListOf(rows, capacity: 4));
        Assert.Equal(Convert.ToHexString(golden), Convert.ToHexString(written));

        // The loader is fed the stored bytes and not the freshly written ones, so a mistake made
        // alike in writer and reader cannot cancel out.
        var read = Serializer.DecodeStream<DataForm.SoundData>(golden);
        Assert.Equal(2, read.Count);
        Assert.Equal((1, "bgm_farm", 0, 1), (read[0].SoundNo, read[0].FileName, read[0].Type, read[0].Loop));
        Assert.Equal((2, "bgm_farm", 1, 0), (read[1].SoundNo, read[1].FileName, read[1].Type, read[1].Loop));
    }

    /// <summary>
    /// The columns are a label for failures, the number of rows, the capacity of the list's array,
    /// with null leaving it to ListOf, and whether rows stand inside the array instead of behind
    /// references. In the last case 300 - 2 = 298 empty entries follow the rows, more than the
    /// format's one-byte count of nulls can express, so the record with a four-byte count is
    /// needed.
    /// </summary>
    public static TheoryData<string, int, int?, bool> Layouts => new()
    {
        { "zero rows", 0, null, false },
        { "zero rows with spare capacity", 0, 4, false },
        { "capacity longer than size", 3, 16, false },
        { "capacity equal to size", 5, 5, false },
        { "rows inline in the array", 3, 4, true },
        { "more than 255 trailing nulls", 2, 300, false },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Only_the_first_size_rows_are_read_whatever_the_layout(string layout, int count, int? capacity, bool inline)
    {
        // Each row differs in its columns, so swapped or shifted values show: row 1 is "clip_1",
        // 1, -1 and row 2 is null, 2, -2.
        var rows = Enumerable.Range(1, count).Select(i => Sound(i, i % 2 == 0 ? null : "clip_" + i, i, -i)).ToList();
        var bytes = NrbfRowListWriter.ToBytes(RowStreams.ListOf(rows, capacity), new NrbfWriteOptions { RowsInline = inline });

        var read = Serializer.DecodeStream<DataForm.SoundData>(bytes);

        // Uses True with the label instead of Equal so that the failure names the layout. It also
        // stops before the loop can index past a list that came back short.
        Assert.True(rows.Count == read.Count, layout);
        for (var i = 0; i < count; i++)
        {
            Assert.Equal((rows[i].SoundNo, rows[i].FileName, rows[i].Type, rows[i].Loop), (read[i].SoundNo, read[i].FileName, read[i].Type, read[i].Loop));
        }
    }

    [Fact]
    public void Strings_repeated_by_reference_or_written_again_read_the_same()
    {
        // The second "same" is a reference to the first when strings are shared and is written out
        // again when not. The last two rows check that null and the empty string stay apart.
        var rows = new[] { Sound(1, "same"), Sound(2, "same"), Sound(3, null), Sound(4, "") };
        foreach (var share in new[] { true, false })
        {
            var read = Serializer.Decode<DataForm.SoundData>(RowStreams.Base64Of(rows, new NrbfWriteOptions { ShareStrings = share }));
            Assert.Equal(new[] { "same", "same", null, "" }, read.Select(r => r.FileName));
        }
    }

    [Fact]
    public void Building_rows_carry_their_nested_detail_and_limit_lists()
    {
        var shop = new DataForm.BuildingShop { BuildingNo = 20001, Use_Field = 1 };
        shop.DetailDataList.Add(new DataForm.BuildingDetailData { UpgradeLv = 1, Gold = 100, BundleName = "bld_barn", Size = 23 });
        shop.DetailDataList.Add(new DataForm.BuildingDetailData { UpgradeLv = 2, Cash = 5, BundleName = "bld_barn", AnimationName = null });
        shop.LimitDataList.Add(new DataForm.BuildingLimitData { MemberLv = 3, BuildCount = 2 });
        // A row with nothing in either nested list must come back with empty lists, not null,
        // because Assert.Empty fails on null.
        var empty = new DataForm.BuildingShop { BuildingNo = 20002 };

        var read = Serializer.Decode<DataForm.BuildingShop>(RowStreams.Base64Of(new[] { shop, empty }));

        Assert.Equal(new[] { 1, 2 }, read[0].DetailDataList.Select(d => d.UpgradeLv));
        Assert.Equal(("bld_barn", 23, 100), (read[0].DetailDataList[0].BundleName, read[0].DetailDataList[0].Size, read[0].DetailDataList[0].Gold));
        Assert.Equal((3, 2), (read[0].LimitDataList[0].MemberLv, read[0].LimitDataList[0].BuildCount));
        Assert.Empty(read[1].DetailDataList);
        Assert.Empty(read[1].LimitDataList);
    }

    [Fact]
    public void Object_collections_read_their_int_array_and_a_missing_array_as_empty()
    {
        var full = new DataForm.ObjectCollectionData { CollectionNo = 270001, CollectionObjectList = [20001, 10001, 20002] };
        // The list gets other values than the int array, so reading one into the other would be
        // noticed.
        full.ObjectList.AddRange([9, 9]);
        var rowClass = RowStreams.ClassOf<DataForm.ObjectCollectionData>();
        var noArray = RowStreams.RowOf(new DataForm.ObjectCollectionData { CollectionNo = 270002 });
        var values = noArray.Values.ToArray();
        // Puts null where the second row's int array would be. The column is found by its kind and
        // not by a fixed index, so reordering columns does not break the test. The reader must
        // turn that null into an empty array.
        values[Array.FindIndex(rowClass.Members.ToArray(), m => m.Kind == NrbfMemberKind.Int32Array)] = null;
        var list = new NrbfRowList(rowClass, [RowStreams.RowOf(full), new NrbfRow(rowClass, values)]);

        var read = Serializer.Decode<DataForm.ObjectCollectionData>(NrbfRowListWriter.ToBase64(list));

        Assert.Equal(new[] { 20001, 10001, 20002 }, read[0].CollectionObjectList);
        Assert.Equal(new[] { 9, 9 }, read[0].ObjectList);
        Assert.Empty(read[1].CollectionObjectList);
    }

    [Fact]
    public void Language_rows_are_stored_under_plain_member_names()
    {
        var rows = new[] { new Language(7, 0, 1, 0, 0, 0, 0, "Not enough"), new Language(7, 1, 1, 2, 3, 1, 82, "You need {0}.") };
        var list = RowStreams.ListOf(rows);
        // Other row classes store names such as "<FileName>k__BackingField", while Language stores
        // plain ones. This is checked on the row class first, so the read below really exercises
        // the plain form.
        Assert.All(list.RowClass.Members, m => Assert.DoesNotContain("k__BackingField", m.Name));

        var read = Serializer.Decode<Language>(NrbfRowListWriter.ToBase64(list));

        Assert.Equal(("You need {0}.", 1, 2, 3, 1, 82), (read[1].String, read[1].Type, read[1].NPC, read[1].Face, read[1].Direction, read[1].Country));
    }

    [Fact]
    public void Columns_are_found_by_name_in_either_stored_form_and_in_any_order()
    {
        // Mixes both name forms, leaves out Type and adds a column the row class does not have.
        var rowClass = new NrbfRowClass("DataForm.SoundData",
        [
            NrbfMember.Int("Loop"),
            NrbfMember.Text("<FileName>k__BackingField"),
            NrbfMember.Int("<SoundNo>k__BackingField"),
            NrbfMember.Int("Unknown"),
        ]);
        // Values follow the column order above: 1 goes to Loop, "clip" to FileName and 42 to
        // SoundNo. The 7 belongs to no member and is skipped, and Type, which has no column, stays
        // 0.
        var list = new NrbfRowList(rowClass, [new NrbfRow(rowClass, [1, "clip", 42, 7])]);

        var row = Assert.Single(Serializer.DecodeStream<DataForm.SoundData>(NrbfRowListWriter.ToBytes(list)));

        Assert.Equal((42, "clip", 0, 1), (row.SoundNo, row.FileName, row.Type, row.Loop));
    }

    /// <summary>The streams refused, and for the sizes that do not fit the array of 4 entries the reader's own reason.</summary>
    public static TheoryData<string, byte[], string?> Refused => new()
    {
        { "rows of another class", NrbfRowListWriter.ToBytes(RowStreams.ListOf(new[] { new DataForm.SeedShop { SeedNo = 33001 } })), null },
        { "rows of the right name in another library", NrbfRowListWriter.ToBytes(RowStreams.ListOf(new[] { Sound(1, "a") }), new NrbfWriteOptions { Library = "Other, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null" }), null },
        { "a size beyond the array", SizeSetTo(9), "The list's size 9 does not fit its array of 4 entries." },
        { "a size one past the array", SizeSetTo(5), "The list's size 5 does not fit its array of 4 entries." },
        { "a size one past a full array", SizeSetTo(5, full: true), "The list's size 5 does not fit its array of 4 entries." },
        { "a negative size", SizeSetTo(-1), "The list's size -1 does not fit its array of 4 entries." },
        { "bytes that are no stream", Encoding.ASCII.GetBytes("not a serialisation stream"), null },
        { "a cut-off stream", NrbfRowListWriter.ToBytes(RowStreams.ListOf(new[] { Sound(1, "a") }))[..40], null },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void Streams_that_are_not_a_list_of_the_expected_rows_are_refused(string what, byte[] bytes, string? reason)
    {
        // The exception is recorded instead of asserted directly so that the failure can name the
        // case. A null reason means that only the exception's type is checked.
        var error = Record.Exception(() => Serializer.DecodeStream<DataForm.SoundData>(bytes));
        Assert.True(error is InvalidDataException, $"{what}: {error?.GetType().Name ?? "no error"}");
        if (reason is not null)
        {
            Assert.True(reason == error!.Message, $"{what}: {error!.Message}");
        }
    }

    [Fact]
    public void Rows_that_all_point_at_one_row_with_a_long_list_are_refused_by_the_row_budget()
    {
        // The capacity equals the row count, so the array is stored as 1000 references in a row
        // with no nulls behind them, which the overwriting below needs.
        const int Rows = 1000;
        var first = new DataForm.ObjectCollectionData { CollectionNo = 270001 };
        first.ObjectList.AddRange(Enumerable.Range(1, 10_000));
        var rows = new[] { first }.Concat(Enumerable.Range(2, Rows - 1).Select(n => new DataForm.ObjectCollectionData { CollectionNo = 270000 + n }));
        var bytes = NrbfRowListWriter.ToBytes(RowStreams.ListOf(rows, capacity: Rows));

        // The untouched stream decodes, which shows that a list of 10,000 integers is acceptable
        // by itself and that the later refusal comes from pointing at it repeatedly.
        var read = Serializer.DecodeStream<DataForm.ObjectCollectionData>(bytes);
        Assert.Equal((Rows, 10_000, 0), (read.Count, read[0].ObjectList.Count, read[^1].ObjectList.Count));

        // Every entry of the rows' array points at the first row: 10 million integers from about 100 kB.
        byte[] firstRow = [0x09, 0x04, 0x00, 0x00, 0x00];
        // Finds the first array entry: a reference record, 0x09, followed by the object id 4 as a
        // little-endian 32-bit number, five bytes in all.
        var at = bytes.AsSpan().IndexOf(firstRow);
        for (var i = 0; i < Rows; i++)
        {
            // Entry i starts at byte at + 5 * i. Checking the record byte first makes sure that
            // the id is written into a reference and not into some other record.
            Assert.Equal(0x09, bytes[at + 5 * i]);
            BitConverter.GetBytes(4).CopyTo(bytes, at + 5 * i + 1);
        }

        var error = Assert.Throws<InvalidDataException>(() => Serializer.DecodeStream<DataForm.ObjectCollectionData>(bytes));
        // The message names the 10,000 integers of one list, not the total of 10 million. Just the
        // start is compared, so the rest of the wording is left open.
        Assert.StartsWith("The stream declares more integers (10000) than its ", error.Message);
    }

    /// <summary>
    /// Convert reports bad Base64 as FormatException, but Decode has to answer the same exception
    /// type as for a bad stream. The second text begins with a well-formed group of four
    /// characters, so keeping what came before the bad sign would not do.
    /// </summary>
    [Theory]
    [InlineData("not base64!")]
    [InlineData("QUJD*")]
    public void Text_that_is_not_base64_is_refused(string text) =>
        Assert.Throws<InvalidDataException>(() => Serializer.Decode<DataForm.SoundData>(text));

    /// <summary>A two-row stream of capacity 4 (the golden layout), or a four-row one, whose _size says otherwise.</summary>
    private static byte[] SizeSetTo(int size, bool full = false)
    {
        // Both streams have an array of 4 entries, hence the same message for a size of 5. They
        // differ in whether the last two entries are null or hold rows.
        var bytes = full
            ? NrbfRowListWriter.ToBytes(RowStreams.ListOf(Enumerable.Range(1, 4).Select(i => Sound(i, "clip")), capacity: 4))
            : HexFixture.Read("sound-two-rows.nrbf.txt");
        // The list's reference to its array, object 3, is directly followed by the size as a
        // 32-bit number, so the size begins right behind these five bytes. It is overwritten in
        // place and the stream keeps its length. The pattern has to occur first at that reference.
        byte[] itemsReference = [0x09, 0x03, 0x00, 0x00, 0x00];
        var at = bytes.AsSpan().IndexOf(itemsReference) + itemsReference.Length;
        BitConverter.GetBytes(size).CopyTo(bytes, at);
        return bytes;
    }
}
