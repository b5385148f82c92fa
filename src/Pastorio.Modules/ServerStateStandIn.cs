namespace Pastorio.Modules;

/// <summary>The module manager's server-state values: each static field answers its own name.</summary>
internal sealed class ServerStateStandIn : PhoneClass
{
    public override object? GetStatic(string field) =>
        field is "LIVE_SERVER" or "STAGING_SERVER" or "SANDBOX_SERVER" ? field : null;
}
