namespace Pastorio.LocalServer.Rules;

/// <summary>
/// The action codes (the client's <c>eQuestActionCode</c>) of the actions the server carries out, which the
/// quests, special quests and achievements it holds count.
/// </summary>
public static class QuestAction
{
    public const int BuyBuilding = 1001;
    public const int FeedAnimal = 1002;
    public const int LoveAnimal = 1003;
    public const int BreedAnimal = 1004;
    public const int RegistAnimal = 1005;
    public const int SellAnimal = 1006;
    public const int HarvestCrop = 1007;
    public const int HatchEgg = 1017;
    public const int UpgradeBuilding = 1009;
    public const int LoveFriendsAnimal = 1011;
    public const int SendPresent = 1019;
    public const int ProduceBuilding = 1021;
    public const int UseCook = 1031;
    public const int DiveCoralOffice = 1050;
    public const int CureCoral = 1051;
    public const int ProduceMultipleBuilding = 1053;
}
