using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Town;

/// <summary>A row of the town score list: a way to earn town score (Info 97) and its points (Info 98), each shown only when it has text.</summary>
public class UIWrapTownScoreListItem : UIWrapItem
{
    public Label? _desc;
    public Label? _point;
    public UISprite? _backGround;

    public void Set(int index, int lastIndex)
    {
        if (index < 0 || index > lastIndex)
        {
            GameObject.SetActive(false);
            return;
        }
        GameObject.SetActive(true);
        if (_backGround is not null) _backGround.SpriteName = GetBackGroundName(index, lastIndex);
        Show(_desc, GetText(eTextCategory.Info, TextInfo.TownScoreListDesc, index));
        Show(_point, GetText(eTextCategory.Info, TextInfo.TownScoreListPoint, index));
    }

    /// <summary>"common_base_1" for the first row; the last row closes the box ("common_base_5" even, "common_base_4" odd); between them "common_base_3" and "common_base_2" alternate.</summary>
    public static string GetBackGroundName(int index, int lastIndex)
    {
        if (index == 0) return "common_base_1";
        bool last = index == lastIndex;
        if (index % 2 == 0) return last ? "common_base_5" : "common_base_3";
        return last ? "common_base_4" : "common_base_2";
    }

    private static void Show(Label? label, string? text)
    {
        if (label is null) return;
        bool any = !string.IsNullOrEmpty(text);
        label.GameObject.SetActive(any);
        label.Text = text ?? string.Empty;
    }
}
