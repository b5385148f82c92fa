namespace Pastorio.State;

/// <summary>
/// The platform's push module as the local notifications use it. The platform services implement it and
/// the game installs it at start-up; with none installed no notification is scheduled.
/// </summary>
public interface ILocalPushModule
{
    /// <summary>The installed module; none when the platform modules have not started.</summary>
    static ILocalPushModule? Current { get; set; }

    void RegisterLocalPush(int pushID, string title, string msg, long afterSeconds);

    void UnRegisterLocalPush(int pushID);

    void UnRegisterAllLocalPush();
}
