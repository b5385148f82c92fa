/*
 * Starts the game with the terms declined, compares the alert's two texts with the text table, and
 * checks that the host quits only after OK.
 */
namespace Pastorio.EndToEnd.Tests.Road;

[Collection(RoadCollection.Name)]
public sealed class FirstStartRoadTests
{
    [Fact]
    public void Declining_the_terms_says_why_the_game_closes_before_its_button_closes_it()
    {
        using var road = new RoadHost();
        road.Platform.TermsAnswer = "1";
        BootScenes.Start();
        road.StepUntil(() => UIManager.Instance.GetUI(eUIType.Popup_Alert) is not null, "the alert of the first start");
        road.Step();

        var alert = (UIPopupAlert)UIManager.Instance.GetUI(eUIType.Popup_Alert)!;
        var (title, message) = (alert._contents!._title!.Text, alert._contents._message!.Text);
        // Checked before the comparison below, which would also pass if the alert and the text
        // table both gave empty strings.
        Assert.NotEqual(string.Empty, title);
        Assert.NotEqual(string.Empty, message);
        Assert.Equal((TextData.GetText(eTextCategory.Popup, CIScene.TermsAlertKey, 0), TextData.GetText(eTextCategory.Popup, CIScene.TermsAlertKey, 1)), (title, message));
        Assert.Equal(eSceneName.Ci, road.Loader.GetCurrentScene());

        alert.OnClickOK();
        road.Step();
        Assert.True(road.Host.HasQuit);
    }
}
