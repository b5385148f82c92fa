namespace Pastorio.UI.Framework;

/// <summary>A popup button: label, action (given the popup's parameter record) and enabled flag.</summary>
public class UIPopupButton
{
    public string? _name;
    public Action<UIBaseData>? _action;
    public bool _enable;
}
