namespace Pastorio.Boot;

/// <summary>The title scene's background screen, in its plain and seasonal variants.</summary>
public sealed class UITitleBackGround : UIBase
{
}
