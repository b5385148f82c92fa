namespace Pastorio.Platform.Services;

/// <summary>The device questions that differ by platform, with the values of a device that reports nothing.</summary>
public class DeviceHelperBase
{
    public const int WIFI_MAXLEVEL = 5;

    public virtual int GetOSAPILevel() => 0;
    public virtual bool IsWifiConnecting() => true;
    public virtual void SetWifi()
    {
    }
    public virtual int GetWifiLevel() => 4;
    public virtual long GetAvailableStorageSizeMB() => 1048576;
    public virtual long GetAvailableMemorySizeMB() => 1024;
    public virtual long GetTotalMemorySizeMB() => 1024;

    /// <summary>Bytes to whole megabytes, the fraction dropped.</summary>
    public static long Byte2MByte(long size) => size / 1024 / 1024;
}
