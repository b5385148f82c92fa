using Pastorio.Game.Tests.Data;
using Pastorio.Game.Tests.Data.Groups;

namespace Pastorio.Game.Tests.State.Progression;

/// <summary>A headless engine with design tables and texts written by the test, and screens that record.</summary>
internal sealed class ProgressionFixture : IDisposable
{
    public ScreensGame Game { get; } = new();

    public EngineHost Host => Game.Host;

    public RecordingScreens Screens { get; } = new();

    public void Table<TTable, TRow>(params TRow[] rows)
        where TTable : DataTableBase<TRow>, new()
        where TRow : class, IRowRecord<TRow>, new() =>
        DBTableData.InsertDataTable(typeof(TTable).Name, GroupTables.Of<TTable, TRow>(rows));

    /// <summary>Loads English texts; each is (category, key, type, text).</summary>
    public void Texts(params (eTextCategory Category, int Key, int Type, string Text)[] texts)
    {
        var rows = Array.ConvertAll(texts, t => new Language((int)t.Category, t.Type, t.Key, 0, 0, 0, 0, t.Text));
        DataFolders.WriteResource("Text/Language_en", DataFolders.Texts(rows));
        TextData.LoadTextData(eLanguageType.en);
    }

    public void Dispose() => Game.Dispose();
}
