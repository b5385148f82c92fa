using Pastorio.Game.Tests.Net;

namespace Pastorio.Game.Tests.UI.Widgets;

/// <summary>The bottom bar's shop button on the player's own farm, against the local server.</summary>
[Collection(EngineCollection.Name)]
public sealed class ShopButtonTests
{
    [Fact]
    public void On_the_own_farm_it_asks_once_for_the_egg_mileage_and_then_opens_the_recommended_shop()
    {
        // the shop records its opening in place of its own page
        using var game = new RoadHarness(null, eUIType.Shop_Recommend);
        game.LoginAs("shopper");
        ScreenLayer.Create();
        game.UI.InitManager();
        game.UI.OpenPopup(eUIType.BottomBar);
        var bar = Assert.IsType<UIBottomBar>(game.UI.GetUI(eUIType.BottomBar));
        game.Server.ClearReceivedRequests();
        var before = new EggMileageInfo();
        GameInfo.Instance!._EggMileage.Update(before);

        bar.OnClickStore();
        Assert.DoesNotContain(("open", eUIType.Shop_Recommend), game.Screens.Events); // the shop waits for the reply
        game.StepUntil(() => game.Screens.Events.Contains(("open", eUIType.Shop_Recommend)), "the recommended shop");

        Assert.Equal([eProtocol.GetMemberEggMileage], game.Kinds);
        Assert.NotSame(before, GameInfo.Instance._EggMileage.GetInfo()); // the reply's mileage is kept
    }
}
