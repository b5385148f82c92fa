using Pastorio.Net;
using Pastorio.State.Buffs;
using Pastorio.State.Items;
using Pastorio.State.Production;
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
    public readonly Inventory _Inventory = new();
    public readonly FunctionalObject _FunctionalObject = new();
    public readonly Farm _Farm = new();
    public readonly Ship _Ship = new();
    public readonly SquirrelHouse _SquirrelHouse = new();
    public readonly MagicTree _MagicTree = new();
    public readonly AssetRefill _AssetRefill = new();
    public readonly ZooTicketBox _ZooTicketBox = new();
    public readonly Buff _Buff;

    public GameInfo()
    {
        _Buff = new Buff(_AnimalMastery);
        CommonPacketTarget = new GameInfoCommonPackets(this);
        CharInfo.RefreshBuffsAfterLevelUp = OnLevelUpBuffs;
    }

    /// <summary>Where the reply check hands the common blocks.</summary>
    public ICommonPacketTarget CommonPacketTarget { get; set; }

    /// <summary>A level-up may change which buffs apply: they are cleared and fetched anew.</summary>
    private void OnLevelUpBuffs()
    {
        _Buff.Clear();
        _Buff.RefreshBuff();
    }
}
