using Pastorio.Engine.UI;

namespace Pastorio.Boot;

/// <summary>The widgets of the patch download screen.</summary>
public class UIPatchDownload_Contents : UIContentsBase
{
    public UISprite? _file;
    public UISprite? _all;
    public Label? _percent;
    public Label? _download;
}
