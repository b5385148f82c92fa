using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Progression;

/// <summary>One cell of the stamp book: the stamp's picture, sized to its image, and the date it was earned.</summary>
public class UISeasonPassStampItem : UIBase
{
    public UISprite? _stamp;
    public Label? _date;

    public void Set(SeasonPassStampInfo? info)
    {
        SetActive(_stamp?.GameObject, info is not null);
        SetActive(_date?.GameObject, info is not null);
        if (info is null) return;
        if (_stamp is not null)
        {
            _stamp.SpriteName = Utils.SafeFormat("spass_stamp_{0}", info.StampNo);
            ResizeImage(_stamp);
        }
        if (_date is not null) _date.Text = info.GetDate ?? string.Empty;
    }
}
