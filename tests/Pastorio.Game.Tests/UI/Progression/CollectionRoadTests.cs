/*
 * Runs the collection book as a logged-in player against a local server, so purchases and
 * registrations pass through real requests and replies. The constructor builds the field, logs in
 * and then loads the player's mastery data, which the book reads to tell what is registered. Each
 * case acts through the client's popups and units, lets the harness run until the replies are in,
 * and compares the client with the server's player state.
 */
using Pastorio.Game.Tests.Net;

namespace Pastorio.Game.Tests.UI.Progression;

/// <summary>The collection book against the local server, on the starter farm built from the sample content: the new player's registrations and buying an animal back.</summary>
[Collection(EngineCollection.Name)]
public sealed class CollectionRoadTests : IDisposable
{
    private const int Chicken = 10001, Cow = 10002;

    private readonly RoadHarness _road = new(null);

    public CollectionRoadTests()
    {
        World.StarterField.Build(_road.Host);
        _road.LoginAs("account-collections");
        GameInfo game = GameInfo.Instance!;
        // Takes the registrations from the server's reply, so the cases start from what the server
        // holds for a new player. The popup flag is off for this first load.
        game._AnimalMastery.Update(_road.Call<Response_GetAnimalMastery>(new Request_GetAnimalMastery())!.MasteryData, popup: false);
    }

    public void Dispose() => _road.Dispose();

    /// <summary>
    /// Looks the player up at each use, so a value read before a purchase must be kept in a local
    /// to be compared afterwards.
    /// </summary>
    private PlayerState Server => _road.Server.Players.FindByUserNo(PlayerStore.FirstUserNo)!;

    [Fact]
    public void The_new_player_has_one_collection_wholly_and_the_others_in_part_and_a_registered_legend()
    {
        UI().OpenPopup(eUIType.Collection_Normal);
        var tab = Assert.IsType<UICollection_Normal>(UI().GetUI(eUIType.Collection_Normal));
        int[] registered = [.. tab._itemList.Select(r => UIWrapCollectionNormalItem.GetRegisteredCount(r.CollectionNo))];
        int[] total = [.. tab._itemList.Select(r => r.GetMaxAnimalCount())];
        Assert.Equal(total[0], registered[0]);
        // Pairs each remaining collection's count with its total: at least one animal is
        // registered and at least one is still to come.
        Assert.All(registered.Skip(1).Zip(total.Skip(1)), p => Assert.InRange(p.First, 1, p.Second - 1));
        Assert.Equal(1, UIWrapCollectionNormalItem.GetRegisteredLegendCount(tab._itemList[0]));
    }

    [Fact]
    public void A_registered_animal_bought_back_from_the_book_is_paid_when_its_placement_is_confirmed()
    {
        // Gold and animal count are kept here for two comparisons: unchanged while the animal
        // waits for its place, changed once that is confirmed.
        long gold = Server.Member.Gold;
        int animals = Server.Farm.Animals.Count;
        UI().OpenPopup(eUIType.Collection_All_New);
        UICollection_All.OnClickItem(Cow);
        // The counter-case: the cow cannot be bought back, so its button is disabled. The popup is
        // then closed before the chicken's card is opened.
        Assert.False(((UIPopupDescProductData)ScreenProbe.GetOpenData(eUIType.Popup_Desc_Animal)!)._button2!._enable);
        UI().ClosePopup(eUIType.Popup_Desc_Animal);

        UICollection_All.OnClickItem(Chicken);
        var card = (UIPopupDescProductData)ScreenProbe.GetOpenData(eUIType.Popup_Desc_Animal)!;
        Assert.True(card._button2!._enable);
        card._button2._action!(card);
        var price = (UIPopupSelectGoodsData)ScreenProbe.GetOpenData(eUIType.Popup_Select_Goods)!;
        price._button2!._action!(price);
        // Gives the client time to close the book and create the animal that waits for its place.
        _road.Run(0.1f);
        Assert.False(UI().IsExistUI(eUIType.Collection_All_New));
        UnitAnimal animal = UnitManager.Instance.FindAnimal(eRestoreType.restore)!;
        Assert.Equal((gold, animals), (Server.Member.Gold, Server.Farm.Animals.Count)); // nothing paid before the confirmation

        // Confirms the placement, which sends the purchase. The harness then runs until nothing is
        // pending, so the server is compared after the reply.
        animal.Restore();
        _road.Run(0.1f);
        _road.StepUntilIdle();
        Assert.Equal(eRestoreType.normal, animal._AnimalInfo._RestoreType);
        // The animal now has the number the server gave it, which is also the key for finding it
        // in the farm's animals below.
        Assert.True(animal._ProductID > 0);
        Assert.Equal((gold - 80, animals + 1, Chicken), (Server.Member.Gold, Server.Farm.Animals.Count, Server.Farm.Animals[animal._ProductID].AnimalNo));
    }

    [Fact]
    public void The_first_cow_bought_and_placed_brings_the_completion_and_reward_notices_of_the_steps_it_closes_one_after_another()
    {
        // Gives the server's player enough gold to pay for the cow.
        Server.Member.Gold = 10_000;
        UnitAnimal cow = UnitManager.Instance.CreateRestoreAnimal(eRestoreType.shop, Cow, 0, eUnitFunctionType.empty)!;
        cow.Restore();
        _road.Run(0.1f);
        _road.StepUntilIdle();
        Assert.True(GameInfo.Instance!._AnimalMastery.IsRegistration(Cow));
        var seen = new List<string>();
        // At most 150 steps of a tenth of a second, so 15 seconds, ending early once four titles
        // have been seen. A notice that does not come fails the comparison below and cannot hang
        // the test.
        for (int i = 0; i < 150 && seen.Count < 4; i++)
        {
            _road.Run(0.1f);
            if (i % 10 == 9) UI().OnUpdate(1); // the screen manager's one-second tick, driven by hand: the road harness's field does not serve the notice queue
            string? title = (UI().GetUI(eUIType.Popup_Complete_Collection) as UIPopupCompleteCollection)?._contents?._title?.Text
                ?? (UI().GetUI(eUIType.Popup_Reward_Collection) as UIPopupRewardCollection)?._contents?._title?.Text;
            // A notice stays up for many steps, so a title is added when it differs from the last
            // one noted.
            if (title is not null && (seen.Count == 0 || seen[^1] != title)) seen.Add(title);
        }
        Assert.Equal(["Forest Dream: step 1 complete!", "Forest Dream: step 1 reward", "Forest Dream: step 2 complete!", "Forest Dream: step 2 reward"], seen);
    }

    private static UIManager UI() => UIManager.Instance;
}
