using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Notices;

/// <summary>The to-do list's fixed captions and its show-again toggle.</summary>
public sealed class UINotificationCenter_Contents : UIContentsBase
{
    public List<Label> _nonExcuteLabel = [];
    public Toggle? _showAgain;
}
