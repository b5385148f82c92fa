namespace Pastorio.Protocol;

/// <summary>Carried by the reply of GetAnimalStorageList.</summary>
public class AnimalStorageInfo
{
    public int AnimalID;
    public int Lv;
    public int StorageID;
    public int AnimalNo;
    public int IsLock;
}
