/*
 * Reads the machine's time anew on each access, keeping no state itself.
 */
namespace Pastorio.Engine.Core;

public sealed class SystemClock : IClock
{
    public static readonly SystemClock Instance = new();

    public long UtcNowMilliseconds => DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();

    public DateTime LocalNow => DateTime.Now;
}
