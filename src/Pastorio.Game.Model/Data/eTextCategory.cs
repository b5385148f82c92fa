namespace Pastorio.Data;

/// <summary>The categories of localised texts; with a key number and a type they address one text.</summary>
public enum eTextCategory
{
    AnimalName = 0,
    BuildingName = 1,
    CropName = 2,
    CollectionName = 3,
    CashProductName = 4,
    InappProductName = 5,
    Quest = 6,
    Popup = 7,
    Process = 8,
    Info = 9,
    ServerError = 10,
    Achievement = 11,
    Tutorial = 12,
    CookingName = 13,
    AnimalTalk = 14,
    Adventure = 15,
    SpecialQuest = 16,
    HashTag = 17,
    Advertisement = 18,
    QuestInfo = 19,
}
