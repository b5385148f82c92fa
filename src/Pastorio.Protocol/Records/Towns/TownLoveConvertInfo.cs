namespace Pastorio.Protocol;

/// <summary>Carried by the reply of LoveConvert.</summary>
public class TownLoveConvertInfo
{
    public int AnimalID;
    public int AnimalNo;
    public int Happiness;
}
