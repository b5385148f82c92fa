/*
 * Numbers the servers; OvxZib.SERVER_STATE takes LiveServer, and OvxZib2PluginAndroid passes it on
 * in InitializeEx.
 */
namespace Pastorio.Platform.Bridges.OvxZib2Plugin;

/// <summary>The account module's server numbers.</summary>
public static class LumoServerState
{
    public static readonly int LiveServer = 0;
    public static readonly int SandboxServer = 1;
    public static readonly int TestServer = 2;
    public static readonly int StagingServer = 3;
}
