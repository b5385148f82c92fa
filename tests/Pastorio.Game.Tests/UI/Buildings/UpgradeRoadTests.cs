/*
 * Takes a gold upgrade from the building's own Upgrade call to the completion popup, with a local
 * server answering. The path is the offer, its gold button, a recorded question whose OK action
 * the test invokes by hand, and the server's reply. Client and server state are both compared at
 * the end, since each keeps its own level for the bakery.
 */
using Pastorio.Game.Tests.Net;
using Pastorio.Game.Tests.World;

namespace Pastorio.Game.Tests.UI.Buildings;

/// <summary>A production building upgraded through its offer popup over the real road against the local server, on the starter farm.</summary>
[Collection(EngineCollection.Name)]
public sealed class UpgradeRoadTests : IDisposable
{
    private const int Bakery = 5;
    private readonly RoadHarness _road = new(null, eUIType.Popup_Question);

    public UpgradeRoadTests()
    {
        // The starter field is built before the login, and each test relies on both.
        StarterField.Build(_road.Host);
        _road.LoginAs("account-upgrade");
        _ = GameInfo.Instance!;
    }

    public void Dispose() => _road.Dispose();

    private PlayerState Server => _road.Server.Players.FindByUserNo(PlayerStore.FirstUserNo)!;

    [Fact]
    public void Paying_gold_on_the_offer_upgrades_the_building_and_shows_the_completion()
    {
        UnitBuilding bakery = UnitManager.Instance.FindBuilding(Bakery)!;
        // Both balances are read from the server before the purchase, so the check below can show
        // 3,000 gold gone and the free premium currency untouched.
        long gold = Server.Member.Gold;
        int cash = Server.Member.Cash_Free;
        CharInfo.Instance._Status.Lv = 6; // the bakery's gold price asks for level 6; the starter player is level 1

        bakery.Upgrade();
        var offer = Assert.IsType<UIPopupUpgradeBuilding>(_road.UI.GetUI(eUIType.Popup_Upgrade_Building));
        Assert.Equal(("icon_gold_0", "3,000", true), (offer._contents!._button2!._icon!.SpriteName, offer._contents._button2._label!.Text, offer._contents._button2._button!.IsEnabled));
        offer._contents._button2._button.Click();
        Assert.False(_road.UI.IsExistUI(eUIType.Popup_Upgrade_Building));

        // The question is recorded rather than drawn, so there is no button to click; its OK
        // action gets the question's own data, and the upgrade goes on from there.
        var question = Assert.IsType<UIPopupQuestionData>(ScreenProbe.GetOpenData(eUIType.Popup_Question));
        question._okButton!._action!.Invoke(question);
        _road.Run(0.1f);
        _road.StepUntilIdle();

        Assert.Equal((2, 2), (bakery._Level, Server.Farm.Buildings[Bakery].Lv));
        Assert.Equal((gold - 3000, cash), (Server.Member.Gold, Server.Member.Cash_Free));
        var done = Assert.IsType<UIPopupCompleteUpgradeBuilding>(_road.UI.GetUI(eUIType.Popup_Complete_Upgrade_Building));
        Assert.Equal(("2Lv", string.Empty), (done._contents!._level!.Text, done._contents._currBuilding!._label!.Text));
        Assert.Equal(new Vector2(UIPopupCompleteUpgradeBuilding.DefaultPictureSize), done._contents._currBuilding._sprite!.Size);
    }
}
