using Pastorio.Engine;
using Pastorio.Engine.UI;
using Pastorio.Modules;

namespace Pastorio.Game.Tests.Platform;

[Collection(EngineCollection.Name)]
public sealed class OverlayViewsTests
{
    private static void Click(string name) => GameObject.FindInScene(name)!.GetComponent<Button>()!.Click();

    [Theory]
    [InlineData("Agree", true)]
    [InlineData("Close", false)]
    public void The_terms_overlay_answers_its_button_and_goes_away(string button, bool agreed)
    {
        using var host = EngineHost.CreateHeadless();
        var views = new OverlayViews();
        bool? answer = null;
        views.ShowTerms(a => answer = a);
        host.Run(2);

        Click(button);
        host.Run(2);
        Assert.Equal(agreed, answer);
        Assert.Null(GameObject.FindInScene(OverlayViews.Prefix + "Terms"));
    }

    [Fact]
    public void Sign_in_hands_over_the_typed_account_and_cancel_hands_over_none()
    {
        using var host = EngineHost.CreateHeadless();
        var views = new OverlayViews();
        var answers = new List<string?>();
        views.ShowSignIn("farmer", answers.Add);
        host.Run(1);
        Click("Sign in");
        views.ShowSignIn(string.Empty, answers.Add);
        host.Run(1);
        Click("Cancel");
        Assert.Equal(["farmer", null], answers);
    }

    [Fact]
    public void A_toast_goes_by_itself()
    {
        using var host = EngineHost.CreateHeadless();
        new OverlayViews().ShowToast("Crops", "Ready");
        host.Run(1);
        Assert.NotNull(GameObject.FindInScene(OverlayViews.Prefix + "Toast"));
        host.Run(5 * 60);
        Assert.Null(GameObject.FindInScene(OverlayViews.Prefix + "Toast"));
    }
}
