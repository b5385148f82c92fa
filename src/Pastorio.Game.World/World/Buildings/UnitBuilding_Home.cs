namespace Pastorio.World.Buildings;

/// <summary>
/// The building class of the home, whose level sets the map's size. On the zoo map it stands for the zoo
/// ticket box (ready once the box has produced); on the turtle island it counts a production time of its
/// own and its balloon sits at the turtle's head; on the other maps it is never ready. A tap collects on the
/// turtle island and otherwise opens the home's screen of the map.
/// </summary>
public class UnitBuilding_Home : UnitBuilding_Feature
{
    private static eMapType VisitMap => CharInfo.Instance.GetVisitMapType();

    /// <summary>On the turtle island the map's turtle head; elsewhere the building's socket.</summary>
    public override Transform? GetSocketTransform()
    {
        if (VisitMap == eMapType.Turtle && !MapManager.IsNull && MapManager.Instance.GetTurtleHeadTransform() is { } head) return head.Transform;
        return base.GetSocketTransform();
    }

    /// <summary>Counts down on the own farm's turtle island only.</summary>
    public override void OnTimerUpdateSecond(int seconds)
    {
        base.OnTimerUpdateSecond(seconds);
        if (Utils.IsMyFarm() && VisitMap == eMapType.Turtle) SetProduceInterval(_buildingInfo._ProduceInterval - seconds);
    }

    public override void SetProduceInterval(int interval) => CountProduceInterval(interval);

    public override void ResetProduceInterval() => ResetProduceIntervalFromLevel();

    /// <summary>The ticket box on the zoo map, the own time on the turtle island, never elsewhere.</summary>
    public override bool IsEnableProduce() => VisitMap switch
    {
        eMapType.Zoo => Game?._TicketBox.IsEnableProduce() == true,
        eMapType.Turtle => _buildingInfo._ProduceInterval <= 0,
        _ => false,
    };

    public override void ShowUnitInfo()
    {
        base.ShowUnitInfo();
        if (VisitMap == eMapType.Turtle && IsEnableProduce()) OnProduceRequest();
        else OpenHomeDescPopup();
    }

    /// <summary>The home's screen of the map on show.</summary>
    public void OpenHomeDescPopup() => OpenInfo(VisitMap switch
    {
        eMapType.Turtle => eUIType.HomeInfoByTurtle,
        eMapType.Zoo => eUIType.HomeInfoByZoo,
        _ => eUIType.HomeInfo,
    });

    /// <summary>In normal play on the own farm, when ready: the ticket box's gold balloon at the zoo, the hungry balloon at the turtle's head.</summary>
    public override HudInfo GetEnableHudInfo(HudInfo info)
    {
        if (!IsNormal() || !Utils.IsMyFarm() || !IsEnableProduce()) return info;
        return VisitMap switch
        {
            eMapType.Zoo => SetBalloon(info, eHudType.balloon, eHudSprite.balloon_produce_gold, OnProduceRequest),
            eMapType.Turtle => SetBalloon(info, eHudType.balloon, eHudSprite.balloon_hungry, OnProduceRequest),
            _ => info,
        };
    }
}
