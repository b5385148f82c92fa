using Pastorio.Net;
using Pastorio.State.Progression;

namespace Pastorio.State;

/// <summary>
/// The owner of the player state's domain objects. So far it holds the progression objects, the list of
/// kinds that go over plain HTTP and the target of every reply's common blocks.
/// </summary>
public class GameInfo : SingletonMono<GameInfo>
{
    public readonly Quest _Quest = new(ProgressionScreens.Instance);
    public readonly AnimalMastery _AnimalMastery = new(ProgressionScreens.Instance);
    public readonly Achievement _Achievement = new(ProgressionScreens.Instance);
    public readonly ObjectMastery _ObjectMastery = new(ProgressionScreens.Instance);
    public readonly CookingMastery _CookingMastery = new(ProgressionScreens.Instance);
    public readonly EggDecoMastery _EggDecoMastery = new(ProgressionScreens.Instance);
    public readonly SpecialQuest _SpecialQuest = new(ProgressionScreens.Instance);
    public readonly FishMastery _FishMastery = new(ProgressionScreens.Instance);
    public readonly SeasonPass _SeasonPass = new(ProgressionScreens.Instance);
    public readonly ForestMastery _ForestMastery = new(ProgressionScreens.Instance);
    public readonly HttpList _HttpList = new();
    public readonly Block _Block = new();
    public readonly Chat _Chat = new();

    public GameInfo() => CommonPacketTarget = new GameInfoCommonPackets(this);

    /// <summary>Where the reply check hands the common blocks.</summary>
    public ICommonPacketTarget CommonPacketTarget { get; set; }
}
