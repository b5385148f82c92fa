namespace Pastorio.Data;

/// <summary>Key numbers of the Process text category used by name in code.</summary>
public static class TextProcess
{
    public const int Building = 1;
    public const int Buy = 2;
    public const int Feed = 3;
    public const int Love = 4;
    public const int Growth = 5;
    public const int Sell = 6;
    public const int Harvest = 7;
    public const int Upgrade = 9;
    public const int Bring = 12;
    public const int Request = 13;
    public const int Store = 14;
    public const int TakeOut = 15;
    public const int Cancel = 18;
}
