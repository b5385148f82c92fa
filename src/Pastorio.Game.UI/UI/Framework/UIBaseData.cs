namespace Pastorio.UI.Framework;

/// <summary>The parameter record a screen or popup receives when it is opened.</summary>
public class UIBaseData
{
    public int _productNo;
    public int _productID;
    public int _productAmount;
    public string? _title;
    public string? _message;
}
