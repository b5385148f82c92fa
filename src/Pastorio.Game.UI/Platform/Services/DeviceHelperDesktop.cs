namespace Pastorio.Platform.Services;

/// <summary>The desktop: network connected, and the base values for storage and memory.</summary>
public sealed class DeviceHelperDesktop : DeviceHelperBase
{
}
