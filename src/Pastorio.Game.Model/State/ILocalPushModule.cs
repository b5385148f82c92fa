namespace Pastorio.State;

/// <summary>
/// The platform's push module as the local notifications use it. The platform services implement it and
/// the game installs it at start-up; with none installed no notification is scheduled.
/// </summary>
public interface ILocalPushModule
{
    private static readonly Seam<ILocalPushModule> Installed = new(nameof(ILocalPushModule));

    /// <summary>The installed module; the composition installs it at start-up, and a read before that fails.</summary>
    static ILocalPushModule Current { get => Installed.Current; set => Installed.Current = value; }

    void RegisterLocalPush(int pushID, string title, string msg, long afterSeconds);

    void UnRegisterLocalPush(int pushID);

    void UnRegisterAllLocalPush();
}
