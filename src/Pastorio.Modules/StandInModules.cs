namespace Pastorio.Modules;

/// <summary>
/// The desktop stand-ins of the phone modules, registered with the engine's phone bridge under the phone
/// classes' names. One set serves one engine host.
/// </summary>
public sealed class StandInModules : IDisposable
{
    private StandInModules(StandInContext context)
    {
        Context = context;
        ActiveUser = new ActiveUserStandIn(context);
        Zib = new ZibStandIn(context);
        Quorvel = new QuorvelStandIn(context);
        Push = new PushStandIn(context);
        Store = new StoreStandIn(context);
        Advert = new AdvertStandIn(context);
        Offerwall = new OfferwallStandIn(context);
        Promotion = RecordingStandIn.Promotion();
        OfferwallModule = RecordingStandIn.OfferwallModule();
    }

    public StandInContext Context { get; }

    public ActiveUserStandIn ActiveUser { get; }

    public ZibStandIn Zib { get; }

    public QuorvelStandIn Quorvel { get; }

    public PushStandIn Push { get; }

    public StoreStandIn Store { get; }

    public AdvertStandIn Advert { get; }

    public OfferwallStandIn Offerwall { get; }

    /// <summary>The promotion module, which the game does not call: it records.</summary>
    public RecordingStandIn Promotion { get; }

    /// <summary>The maker's own offerwall module, which the game does not call: it records.</summary>
    public RecordingStandIn OfferwallModule { get; }

    /// <summary>Registers the stand-ins with the phone bridge and shows due notifications once a frame.</summary>
    public static StandInModules Install(EngineHost host, StandInOptions options, IStandInViews views, HttpMessageHandler? handler = null)
    {
        ArgumentNullException.ThrowIfNull(host);
        var modules = new StandInModules(new StandInContext(options, views, handler));
        PhoneBridge.Register(ActiveUserStandIn.ClassName, modules.ActiveUser);
        PhoneBridge.Register(ActiveUserStandIn.ServerStateClassName, new ServerStateStandIn());
        PhoneBridge.Register(ZibStandIn.ClassName, modules.Zib);
        PhoneBridge.Register(QuorvelStandIn.ClassName, modules.Quorvel);
        PhoneBridge.Register(PushStandIn.ClassName, modules.Push);
        PhoneBridge.Register(StoreStandIn.ClassName, modules.Store);
        PhoneBridge.Register(AdvertStandIn.ClassName, modules.Advert);
        PhoneBridge.Register(OfferwallStandIn.ClassName, modules.Offerwall);
        PhoneBridge.Register(RecordingStandIn.PromotionClassName, modules.Promotion);
        PhoneBridge.Register(RecordingStandIn.OfferwallModuleClassName, modules.OfferwallModule);
        host.AddFrameHandler(FramePhase.Input, () => modules.Push.ShowDue(host.Clock.UtcNowMilliseconds));
        return modules;
    }

    public void Dispose() => Context.Dispose();
}
