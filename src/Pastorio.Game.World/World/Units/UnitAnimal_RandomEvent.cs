namespace Pastorio.World.Units;

/// <summary>
/// The random visitor: an animal the random event puts on the field for 60 seconds, walking like any
/// animal. Its balloon shows in every field state and on every farm; a tap on it or on the balloon
/// collects a reward from the server, and it leaves when the reward comes or when its time is over.
/// </summary>
public class UnitAnimal_RandomEvent : UnitAnimal
{
    /// <summary>The seconds a visitor stays.</summary>
    public const int EventSeconds = 60;

    public int _eventInterval = EventSeconds;

    /// <summary>There is no growth countdown: the visitor's time runs down, and at its end the random event removes it and schedules the next.</summary>
    public override void OnTimerUpdateSecond(int seconds)
    {
        if (IsEndInterval()) return;
        _eventInterval -= seconds;
        if (IsEndInterval()) Game?._RandomEvent?.ExpireRandomEvent();
    }

    public bool IsEndInterval() => _eventInterval <= 0;

    public override bool IsEnableDrag() => false;

    /// <summary>The reward balloon, whatever the field state and whoever's farm it is.</summary>
    public override HudInfo GetEnableHudInfo(HudInfo info)
    {
        info._hudType = eHudType.balloon;
        info._hudSprite = eHudSprite.balloon_random_event_02;
        info._follow = GetSocketTransform();
        info._ownerProductID = _ProductID;
        info._callback = CompleteRandomEvent;
        info._panelDepth = GetPanelDepth();
        return info;
    }

    public override bool IsEnableShowUnitInfo() => !IsRequest();

    public override void ShowUnitInfo() => CompleteRandomEvent();

    public void CompleteRandomEvent()
    {
        StopAI();
        RequestNetwork(eProtocol.RandomQuestReward, true);
        RequestInvoke(RequestCompleteRandomEvent, RequestDelay);
    }

    public void RequestCompleteRandomEvent() =>
        Send(new Request_RandomQuestReward { TargetUserNo = CharInfo.Instance.GetVisitUserNo() }, OnCompleteRandomEvent);

    /// <summary>
    /// A success updates the player's record and the event count; the reward shows and the visitor leaves
    /// only while this very visitor is still on the field, since every visitor carries the same id and a
    /// late reply must not touch the next one. A refusal releases the visitor, which can be tapped again.
    /// </summary>
    public void OnCompleteRandomEvent(Response_RandomQuestReward? reply)
    {
        var onField = UnitManager.Instance.IsRegistered(this);
        if (onField) ResponseNetwork();
        if (reply is null)
        {
            if (!onField) return;
            ChangeHud();
            PlayAI();
            return;
        }
        if (onField)
        {
            SetProduceResult(new HudGoodsResult
            {
                _cash = reply.RewardCash,
                _gold = reply.RewardGold,
                _love = reply.RewardLove,
                _coin = reply.RewardCoin,
                _exp = reply.RewardExp,
                _productNo = reply.RewardObjectNo,
                _amount = reply.RewardAmount,
            });
        }
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        Game?._RandomEvent?.CompleteRandomEvent(reply.RewardCount);
        UnitManager.Instance.DestroyAnimal(this);
    }
}
