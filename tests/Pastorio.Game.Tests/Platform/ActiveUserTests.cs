/*
 * Checks the terms-agreement step of the platform start-up and the module components that exist
 * after it. The first three tests build the harness with initModules off and call ShowUserAgree
 * themselves, with a ReplyProbe collecting what is sent back. A reply is "0" for agreement and "1"
 * for refusal. The last test uses the default harness and looks at the objects it leaves in the
 * scene.
 */
using Pastorio.Modules;

namespace Pastorio.Game.Tests.Platform;

[Collection(EngineCollection.Name)]
public sealed class ActiveUserTests
{
    [Theory]
    [InlineData(false, true, "0", 1)]
    [InlineData(false, false, "1", 1)]
    [InlineData(true, false, "0", 0)]
    public void The_terms_answer_agree_or_close_on_a_later_frame(bool autoAgree, bool agrees, string reply, int shown)
    {
        using var h = new PlatformHarness(new StandInOptions { AutoAgree = autoAgree }, initModules: false);
        h.Views.TermsAnswer = agrees;
        var probe = ReplyProbe.Create();

        h.Manager._ActiveUser.ShowUserAgree(probe.GameObject, "OnReply");
        // Nothing may arrive inside the call itself; the reply is read only after frames have run.
        Assert.Empty(probe.Replies);
        h.Frames();

        Assert.Equal([reply], probe.Replies);
        Assert.Equal(shown, h.Views.TermsShown);
        // The exact order is checked, and it is the same for agreement, refusal and automatic
        // agreement.
        Assert.Equal(["setServerId", "setActiveUserCallback", "setModuleOrientation", "start"], h.Modules.ActiveUser.Calls);
    }

    [Fact]
    public void An_agreement_is_remembered_and_a_refusal_asks_again()
    {
        using var h = new PlatformHarness(initModules: false);
        var probe = ReplyProbe.Create();
        h.Views.TermsAnswer = false;
        h.Manager._ActiveUser.ShowUserAgree(probe.GameObject, "OnReply");
        h.Frames();
        h.Views.TermsAnswer = true;
        h.Manager._ActiveUser.ShowUserAgree(probe.GameObject, "OnReply");
        h.Frames();
        h.Manager._ActiveUser.ShowUserAgree(probe.GameObject, "OnReply");
        h.Frames();

        // The first call is refused ("1"), the second shows the terms again and is agreed ("0"),
        // and the third answers "0" without a view, hence three replies but two views.
        Assert.Equal(["1", "0", "0"], probe.Replies);
        Assert.Equal(2, h.Views.TermsShown);
    }

    [Fact]
    public void The_device_id_is_empty_before_the_module_starts_and_stable_after()
    {
        using var h = new PlatformHarness(new StandInOptions { AutoAgree = true }, initModules: false);
        var active = h.Manager._ActiveUser;
        Assert.Equal(string.Empty, active.GetDID());

        active.ShowUserAgree(ReplyProbe.Create().GameObject, "OnReply");
        // No frame runs before this read, so the id must be there as soon as ShowUserAgree
        // returns.
        var first = active.GetDID();
        var bridge = active._activeUser;
        active.ShowUserAgree(ReplyProbe.Create("Other").GameObject, "OnReply");

        Assert.NotEqual(string.Empty, first);
        // The second call replaces the bridge object, so the equal id below does not come from
        // reusing the same instance.
        Assert.NotSame(bridge, active._activeUser);
        Assert.Equal(first, active.GetDID());
    }

    [Fact]
    public void Init_modules_puts_the_module_components_on_Module_which_replies_reach()
    {
        using var h = new PlatformHarness();
        var module = GameObject.FindInScene(LumoManager.ModuleObjectName);

        Assert.Same(h.Manager._module, module);
        Assert.NotNull(module!.GetComponent<OvxQuorvelPlugin>());
        Assert.NotNull(module.GetComponent<OvxPushPlugin>());
        Assert.Same(h.Profile, module.GetComponent<LumoProfile>());
        Assert.Contains("InitializeEx", h.Modules.Zib.Calls);
    }
}
