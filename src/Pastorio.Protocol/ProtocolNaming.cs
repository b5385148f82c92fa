/*
 * Turns a protocol kind into its member name and the class names of its request and reply records,
 * and turns a member name back into a kind. Record names come from a frozen table of exceptions
 * first, and otherwise from a prefix plus GetName. GetName reads an array built once when the type
 * is initialised, and TryParseKind uses it to confirm what the enum parser accepted. Both tables
 * are only read after that.
 */
using System.Collections.Frozen;

namespace Pastorio.Protocol;

/// <summary>
/// The naming rule of the packet records: a kind is sent with "Request_" + member name and read with
/// "Response_" + member name, apart from the exceptions listed here.
/// </summary>
public static class ProtocolNaming
{
    /// <summary>
    /// An entry replaces both names, so it must spell out the regular one too: BuyIngredient keeps
    /// its regular request name and changes only the reply. The strings must match the class names
    /// letter for letter, including spellings such as Histry.
    /// </summary>
    private static readonly FrozenDictionary<eProtocol, (string Request, string Response)> Exceptions =
        new Dictionary<eProtocol, (string, string)>
        {
            // The indexer form lets a repeated key overwrite the earlier entry silently instead of
            // throwing.
            [eProtocol.Zib2LoginMember] = ("Request_Login", "Response_Login"),
            [eProtocol.Simul2LoginMember] = ("Request_Login", "Response_Login"),
            [eProtocol.GetForestProductMastery] = ("Request_GetForestMastery", "Response_GetForestMastery"),
            [eProtocol.MealAnimalNew] = ("Request_MealAnimal", "Response_MealAnimal"),
            [eProtocol.MealAnimalsNew] = ("Request_MealAnimals", "Response_MealAnimals"),
            [eProtocol.BreedingAnimal_New] = ("Request_BreedingAnimal", "Response_BreedingAnimal"),
            [eProtocol.BuyIngredient] = ("Request_BuyIngredient", "Response_BuyCashProduct"),
            [eProtocol.BuyMegaPhone] = ("Request_BuyMegaPhone", "Response_BuyProduct"),
            [eProtocol.BuildingLoveComplete] = ("Request_RandomBuildingComplete", "Response_BuildingComplete"),
            [eProtocol.Cook_New] = ("Request_Cook", "Response_Cook"),
            [eProtocol.SpecialQuestChapterReward] = ("Request_SpecialQuestChapterReward", "Response_SpecialQuestReward"),
            [eProtocol.GetPiggyExpBank] = ("Request_GetPiggyBank", "Response_GetPiggyBank"),
            [eProtocol.BreakPiggyAll] = ("Request_BreakPiggyAll", "Response_GetPiggyBank"),
            [eProtocol.GetGiftHouse] = ("Request_GetAnimalStorageList", "Response_GetGiftHouse"),
            [eProtocol.GiftHouseReward] = ("Request_GetGiftHouseReward", "Response_GetGiftHouseReward"),
            [eProtocol.SetFavoriteFriend] = ("Request_SetFavoriteFriend", "Response_SetFavoriteFriend"),
            [eProtocol.CancelFavoriteFriend] = ("Request_SetFavoriteFriend", "Response_SetFavoriteFriend"),
            [eProtocol.GetLuckyFountainHistory] = ("Request_GetLuckyFountainHistory", "Response_GetLuckyFountainHistry"),
            [eProtocol.ToyMaker_New] = ("Request_ToyMaker", "Response_ToyMaker"),
            [eProtocol.ZarirazNestReTry] = ("Request_ZarirazNestReTry", "Response_ZarirazNest"),
            [eProtocol.RewardAdProgramMission] = ("Request_RewardADProgramMission", "Response_RewardADprogramMission"),
            [eProtocol.UseProduceTimeReduce] = ("Request_UseProduceTimeReduce", "Response_UesProduceTimeReduce"),
            [eProtocol.ReceiptInAppVerify] = ("Request_ReceiptInappVerify", "Response_ReceiptConfirm"),
            [eProtocol.RewardTownMissionTown] = ("Request_RewardTownMissionTown", "Response_RewardTownMission"),
            [eProtocol.RewardTownMissionIndividual] = ("Request_RewardTownMissionIndividual", "Response_RewardTownMission"),
            [eProtocol.AdChanceFlamingoProductList] = ("Request_AdChanceFlamingoProductList", "Response_UseCashFlamingoProductList"),
            [eProtocol.AdChanceBreedingHouseSpecial] = ("Request_AdChanceBreedingHouseSpecial", "Response_UpdateBreedingHouseSpecialAnimal"),
            [eProtocol.AdChanceToyFactory] = ("Request_AdChanceToyFactory", "Response_UpdateToyFactory"),
            [eProtocol.AdChanceMerchantVessel] = ("Request_AdChanceMerchantVessel", "Response_UseCashMerchantVesselProductList"),
            [eProtocol.AdChanceLoveConvert] = ("Request_AdChanceLoveConvert", "Response_UseCashLoveConvert"),
            [eProtocol.AdChanceFlamingoExchange] = ("Request_AdChanceFlamingoExchange", "Response_UseCashFlamingoExchange"),
        }.ToFrozenDictionary();

    /// <summary>
    /// Indexed by the numeric value of the kind.
    /// </summary>
    private static readonly string[] Names = BuildNames();

    /// <summary>The member name of a kind, as used in addresses and bodies, without allocating.</summary>
    public static string GetName(eProtocol kind)
    {
        int index = (int)kind;
        // The unsigned cast covers both bounds in one test: -1 becomes 4294967295 and fails it.
        // Values outside the table fall back to ToString, which gives digits for an undefined
        // value.
        return (uint)index < (uint)Names.Length ? Names[index] : kind.ToString();
    }

    /// <summary>Parses a member name exactly (case-sensitive); false for numbers, unknown names, None and Max.</summary>
    public static bool TryParseKind(string? name, out eProtocol kind)
    {
        // Callers see None whenever the result is false.
        kind = eProtocol.None;
        // Enum.TryParse also accepts numeric text, so "12" and "-1" are turned away here by their
        // first character.
        if (string.IsNullOrEmpty(name) || !char.IsAsciiLetter(name[0])) return false;
        if (!Enum.TryParse(name, ignoreCase: false, out eProtocol parsed)) return false;
        // The round trip rejects what the parser tolerates, such as trailing spaces or
        // comma-separated names: "GetTown " parses as GetTown, but its name is not equal to the
        // input.
        if (parsed is eProtocol.None or eProtocol.Max || !string.Equals(GetName(parsed), name, StringComparison.Ordinal)) return false;
        kind = parsed;
        return true;
    }

    /// <summary>The class name of the request record of a kind.</summary>
    public static string GetRequestRecordName(eProtocol kind) =>
        Exceptions.TryGetValue(kind, out var names) ? names.Request : "Request_" + GetName(kind);

    /// <summary>The class name of the reply record of a kind.</summary>
    public static string GetResponseRecordName(eProtocol kind) =>
        Exceptions.TryGetValue(kind, out var names) ? names.Response : "Response_" + GetName(kind);

    private static string[] BuildNames()
    {
        // The extra slot gives Max itself an index.
        var names = new string[(int)eProtocol.Max + 1];
        // A number with no enum member gets its decimal digits as its name, so gaps leave no null
        // entries.
        for (int i = 0; i < names.Length; i++)
            names[i] = ((eProtocol)i).ToString();
        return names;
    }
}
