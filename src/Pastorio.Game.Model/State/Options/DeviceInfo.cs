namespace Pastorio.State.Options;

/// <summary>The long-lived holder of the options, which applies them once when the title scene starts.</summary>
public class DeviceInfo : SingletonMono<DeviceInfo>
{
    public readonly Option _Option = new();

    public void InitDeveceInfo() => _Option.Init();
}
