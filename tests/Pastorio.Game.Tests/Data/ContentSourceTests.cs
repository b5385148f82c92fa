/*
 * Checks the path from readable JSON to the rows the client loads. TableJson or LanguageJson
 * parses a source, NrbfRowListWriter turns it into a stream, and Serializer.DecodeStream reads
 * that back, so a mismatch between builder and client shows up here. Sources that break the format
 * must fail while being read, before a stream is written.
 */
using Pastorio.Content.Building;
using Pastorio.Content.Nrbf;

namespace Pastorio.Game.Tests.Data;

/// <summary>The readable content sources and what the builder makes of them.</summary>
public class ContentSourceTests
{
    [Fact]
    public void A_table_source_becomes_rows_the_client_reads()
    {
        var json = """
        [
          { "SoundNo": 1, "FileName": "a", "Type": 0, "Loop": 1 },
          { "SoundNo": 2, "FileName": null, "Type": 3, "Loop": 0 }
        ]
        """;

        var read = Serializer.DecodeStream<DataForm.SoundData>(NrbfRowListWriter.ToBytes(TableJson.Read("SoundData", json)));

        Assert.Equal(new[] { (1, "a", 0, 1), (2, (string?)null, 3, 0) }, read.Select(r => (r.SoundNo, r.FileName, r.Type, r.Loop)));
    }

    /// <summary>
    /// The rows of a table must agree in member names, order and value kind. The cases break kind,
    /// order and member count in turn, and the last one has an object where the list of rows should
    /// be.
    /// </summary>
    [Theory]
    [InlineData("""[ { "SoundNo": 1 }, { "SoundNo": "one" } ]""")]
    [InlineData("""[ { "SoundNo": 1, "Type": 2 }, { "Type": 2, "SoundNo": 1 } ]""")]
    [InlineData("""[ { "SoundNo": 1, "Type": 2 }, { "SoundNo": 1 } ]""")]
    [InlineData("""{ "SoundNo": 1 }""")]
    public void Inconsistent_table_sources_are_refused(string json) =>
        Assert.Throws<InvalidDataException>(() => TableJson.Read("SoundData", json));

    [Fact]
    public void Language_sources_give_one_row_per_text_and_skip_null_types()
    {
        var rows = LanguageJson.Read("""{ "Info": { "5": ["OK", null, "Yes"] }, "Popup": { "1": ["Title"] } }""");

        var read = Serializer.DecodeStream<Language>(NrbfRowListWriter.ToBytes(rows));

        // Type is the position in the source list. The null at position 1 gives no row but keeps
        // its place, so "Yes" has type 2 and not 1.
        Assert.Equal(new[] { (9, 5, 0, "OK"), (9, 5, 2, "Yes"), (7, 1, 0, "Title") }, read.Select(r => (r.Category, r.KeyNo, r.Type, r.String ?? "")));
        Assert.Throws<InvalidDataException>(() => LanguageJson.Read("""{ "Nope": { "1": ["x"] } }"""));
        // a key given twice in one category is refused rather than read as two texts of which one is lost
        Assert.ThrowsAny<System.Text.Json.JsonException>(() => LanguageJson.Read("""{ "Info": { "5": ["OK"], "5": ["Again"] } }"""));
    }

    [Fact]
    public void A_story_page_gives_its_speaker_face_and_side_and_plain_texts_give_none()
    {
        var rows = LanguageJson.Read("""{ "Quest": { "7": ["Name", null, "Goal", { "Text": "Hello", "NPC": 1, "Face": 3, "Direction": 1 }, { "Text": "Bye", "NPC": 2 }] } }""");

        var read = Serializer.DecodeStream<Language>(NrbfRowListWriter.ToBytes(rows));

        // "Bye" leaves out Face and Direction, which then read as 0, the same as for plain texts.
        // The null again leaves a gap, so the pages are types 3 and 4.
        Assert.Equal(
            new[] { (0, "Name", 0, 0, 0), (2, "Goal", 0, 0, 0), (3, "Hello", 1, 3, 1), (4, "Bye", 2, 0, 0) },
            read.Select(r => (r.Type, r.String ?? "", r.NPC, r.Face, r.Direction)));
    }

    [Fact]
    public void Every_category_name_of_the_sources_is_a_text_category_of_the_client()
    {
        foreach (var (name, number) in LanguageJson.Categories)
        {
            // Enum.Parse throws for a name the client doesn't know, so this checks both name and
            // number.
            Assert.Equal(number, (int)Enum.Parse<eTextCategory>(name));
        }

        // The loop covers only names found in the sources. Equal counts close the other direction,
        // so a category added to the client alone fails here.
        Assert.Equal(Enum.GetValues<eTextCategory>().Length, LanguageJson.Categories.Count);
    }
}
