using Pastorio.Net;

namespace Pastorio.State;

/// <summary>
/// The owner of the player state's domain objects. So far it holds the list of kinds that go over plain
/// HTTP and the target of every reply's common blocks (a stub until the domain objects exist).
/// </summary>
public class GameInfo : SingletonMono<GameInfo>
{
    public readonly HttpList _HttpList = new();
    public readonly Block _Block = new();
    public readonly Chat _Chat = new();

    /// <summary>Where the reply check hands the common blocks.</summary>
    public ICommonPacketTarget CommonPacketTarget { get; set; } = CommonPacketStub.Instance;
}
