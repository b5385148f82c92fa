namespace Pastorio.World.Units;

/// <summary>
/// A talking animal: now and then it says a short line in a talk bubble above its head, on its own every
/// 40 to 60 seconds while it is free, and at once after it was fed, after it received love, and when the
/// field calls on every talking animal.
/// </summary>
public class UnitAnimal_Talk : UnitAnimal
{
    /// <summary>What a line is about; with the animal's category it picks the line's text.</summary>
    public enum eTalkState
    {
        Farm = 1,
        Shop = 3,
        House = 4,
        Wait = 5,
        GiveLove = 7,
        Feed = 8,
    }

    public const int MinTalkInterval = 40;
    public const int MaxTalkInterval = 60;

    /// <summary>The number of variants of each line (types 0 to 3).</summary>
    public const int TalkVariants = 4;

    /// <summary>Seconds until the animal may speak on its own.</summary>
    public int _talkInterval;

    public override void SetupUnit(Transform parent)
    {
        base.SetupUnit(parent);
        ResetTalkInterval();
    }

    /// <summary>The growth countdown, then the talk countdown on any farm; a free animal whose interval ran out speaks.</summary>
    public override void OnTimerUpdateSecond(int seconds)
    {
        base.OnTimerUpdateSecond(seconds);
        _talkInterval -= seconds;
        if (IsEnableTalk()) SetAnimalTalk(eTalkState.Wait);
    }

    /// <summary>Not while pending, ready to be fed or carrying a friend's love; otherwise once the interval ran out.</summary>
    public virtual bool IsEnableTalk()
    {
        if (IsRequest() || IsEnableProduce() || IsGiveLoveFromFriend()) return false;
        return _talkInterval <= 0;
    }

    public virtual bool IsTalkAnimal() => true;

    public void SetTalkInterval(int interval) => _talkInterval = interval;

    public void ResetTalkInterval() => _talkInterval = Utils._Random.Next(MinTalkInterval, MaxTalkInterval);

    /// <summary>A talk bubble with a line about the state, over the head; the interval is drawn anew.</summary>
    public void SetAnimalTalk(eTalkState state)
    {
        var info = new HudInfo
        {
            _hudType = eHudType.animal_talk,
            _follow = GetSocketTransform(),
            _ownerProductID = _ProductID,
            _labelText = GetTalkDesc(state),
            _panelDepth = GetPanelDepth(),
        };
        ResetTalkInterval();
        SetPossibleHud(info);
    }

    public void SetAnimalTalkState(eTalkState state) => SetAnimalTalk(state);

    public void SetAnimalTalk_Feed() => SetAnimalTalk(eTalkState.Feed);

    public void SetAnimalTalk_GiveLove() => SetAnimalTalk(eTalkState.GiveLove);

    public string GetTalkDesc(eTalkState state) => GetTalkDesc((int)state);

    /// <summary>One of four variants of the line keyed state + (the category modulo 1000) × 1000.</summary>
    public string GetTalkDesc(int state) =>
        TextData.GetText(eTextCategory.AnimalTalk, GetTalkKey(state, _shopData?.Category ?? 0), Utils._Random.Next(0, TalkVariants - 1));

    public static int GetTalkKey(int state, int category) => state + category % 1000 * 1000;

    /// <summary>After growth the animal speaks about its meal, once however often it grew within the frame.</summary>
    public override void SetGrowthAnimal(AnimalData? data)
    {
        base.SetGrowthAnimal(data);
        RequestInvoke(SetAnimalTalk_Feed, RequestDelay);
    }

    /// <summary>After a love reply the animal speaks about the love, once for every reply of the frame.</summary>
    public override void OnCompleteLoveAnimals(Response_LoveAnimals? reply)
    {
        base.OnCompleteLoveAnimals(reply);
        RequestInvoke(SetAnimalTalk_GiveLove, RequestDelay);
    }

    /// <summary>
    /// A bubble displaces only a lower kind (the heart); a request for none removes a heart, a balloon or a
    /// frame but never a bubble, which goes by itself when its animation ends.
    /// </summary>
    public override void SetPossibleHud(HudInfo enableHud)
    {
        if (!GameObject.ActiveInHierarchy) return;
        var shown = GetShownHudInfo();
        if (shown is not null)
        {
            var shownType = shown._hudType;
            if (shownType < enableHud._hudType) AddHud(enableHud);
            if (IsEnableRemoveHud(shownType) && enableHud._hudType == eHudType.none) RemoveHud();
            return;
        }
        if (enableHud._hudType != eHudType.none) AddHud(enableHud);
    }

    /// <summary>The kinds a request for none may remove.</summary>
    public static bool IsEnableRemoveHud(eHudType type) => type is eHudType.lovefull or eHudType.balloon or eHudType.frame;
}
