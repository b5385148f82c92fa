/*
 * Looks up two rows of the same emblem table, one by frame number and one by symbol number, and
 * shows what it finds. One row is enough for the resident look; the part without a row is then
 * hidden by Show.
 */
using Pastorio.Engine.UI;

namespace Pastorio.UI.Framework.Widgets;

/// <summary>A town's emblem: its frame and symbol from the emblem table, or the empty look when neither exists.</summary>
public class UITownEmblem : Behaviour
{
    public GameObject? _empty;
    public GameObject? _resident;
    public UISprite? _frame;
    public UISprite? _symbol;

    public void Set(int frameNo, int symbolNo)
    {
        DataTable.TownEmblemData table = DBTableData.GetTable<DataTable.TownEmblemData>();
        DataForm.TownEmblemData? frame = table.GetData(frameNo);
        DataForm.TownEmblemData? symbol = table.GetData(symbolNo);
        bool any = frame is not null || symbol is not null;
        UIBase.SetActive(_empty, !any);
        UIBase.SetActive(_resident, any);
        Show(_frame, frame);
        Show(_symbol, symbol);
    }

    private static void Show(UISprite? sprite, DataForm.TownEmblemData? row)
    {
        if (sprite is null) return;
        sprite.GameObject.SetActive(row is not null);
        // The name is cleared along with hiding, so a reused sprite keeps no image name from the
        // town shown before.
        sprite.SpriteName = row?.ImageFileName ?? string.Empty;
    }
}
