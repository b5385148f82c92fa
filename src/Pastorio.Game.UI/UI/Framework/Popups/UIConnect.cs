namespace Pastorio.UI.Framework.Popups;

/// <summary>
/// The busy popup: while a request is in flight (or a store purchase runs) it covers the whole screen and
/// swallows every touch. The touch blocker kind shows the same template.
/// </summary>
public class UIConnect : UIBase;
