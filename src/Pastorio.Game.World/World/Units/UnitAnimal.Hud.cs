namespace Pastorio.World.Units;

/// <summary>The HUD an animal asks for, its priority rule, its progress text and its sound.</summary>
public partial class UnitAnimal
{
    /// <summary>The panel depth of the heart and adventure marks (under every other HUD).</summary>
    public const int LoveFullDepth = -100001;

    /// <summary>This animal is the partner under another dragged animal.</summary>
    public bool _breedTarget;

    public bool IsLock() => _animalInfo._Lock;

    public bool IsMaxLove() => _animalInfo._BaseHappiness > 0 && _animalInfo._Happiness >= _animalInfo._BaseHappiness;

    public bool IsEnableBreedLevel() => _Level > 1;

    /// <summary>The animal yields an ingredient when ready.</summary>
    public bool IsTakeIngredient() => _shopData is { } shop && Utils.IsIngredient(shop.IngredientNo) && shop.IngredientAmount > 0;

    public override void AddPossibleHud() => ChoosePossibleHud();

    public override void AddProgressBar() => RequestProgressBar();

    /// <summary>The first row of the animal's HUD table that matches: what it needs on the own farm, what a visitor may do on a friend's.</summary>
    public override HudInfo GetEnableHudInfo(HudInfo info)
    {
        info._follow = GetSocketTransform();
        info._ownerProductID = _ProductID;
        info._panelDepth = GetPanelDepth();
        if (FieldState.ShownState() != 0) return Set(info, eHudType.none, eHudSprite.none, null);
        if (Utils.IsMyFarm())
        {
            if (_breedTarget) return Set(info, eHudType.balloon, eHudSprite.balloon_random_event, null);
            if (_storageTarget || _restroomTarget) return Set(info, eHudType.balloon, eHudSprite.balloon_storage, null);
            if (IsGiveLoveFromFriend()) return SetFrame(info, ConfirmLovesFromFriend);
            if (IsSendAdventure()) return SetDepth(Set(info, eHudType.lovefull, eHudSprite.state_adventure, null), LoveFullDepth);
            if (IsEnableProduce())
            {
                var take = IsTakeIngredient();
                Set(info, eHudType.balloon, take ? eHudSprite.balloon_product : eHudSprite.balloon_hungry, OnProduceRequest);
                info._iconProductNo = _shopData?.IngredientNo ?? 0;
                return info;
            }
            if (SingletonMono<GameInfo>.Instance?._Quest.IsQuestTargetAnimal(_ProductNo) == true)
                return Set(info, eHudType.balloon, eHudSprite.balloon_quest_target, ShowUnitInfo);
            if (IsMaxLove())
                return SetDepth(Set(info, eHudType.lovefull, _Level < 2 ? eHudSprite.state_heart_gray : eHudSprite.state_heart_red, null), LoveFullDepth);
            return Set(info, eHudType.none, eHudSprite.none, null);
        }
        if (IsGiveLoveFromFriend()) return SetDepth(SetFrame(info, ShowGiveLoveUserProfile), LoveFullDepth);
        if (GameInfo.Instance?._Friend.IsEnableGiveLove(CharInfo.Instance.GetVisitUserNo()) == true)
        {
            if (SingletonMono<GameInfo>.Instance?._Quest.IsQuestTargetAnimal(_ProductNo) == true)
                return Set(info, eHudType.balloon, eHudSprite.balloon_quest_target, GiveLoveFriend);
            return Set(info, eHudType.balloon, IsMaxLove() ? eHudSprite.balloon_help_full : eHudSprite.balloon_help, GiveLoveFriend);
        }
        return Set(info, eHudType.none, eHudSprite.none, null);
    }

    private static HudInfo Set(HudInfo info, eHudType type, eHudSprite sprite, Action? tap)
    {
        info._hudType = type;
        info._hudSprite = sprite;
        info._callback = tap;
        return info;
    }

    private static HudInfo SetDepth(HudInfo info, int depth)
    {
        info._panelDepth = depth;
        return info;
    }

    private HudInfo SetFrame(HudInfo info, Action tap)
    {
        Set(info, eHudType.frame, eHudSprite.frame_friend, tap);
        info._labelText = _animalInfo._GiveLoveUser._NickName;
        return info;
    }

    /// <summary>A higher kind replaces the shown one; none clears the kinds below the wall mark; otherwise the shown one stays.</summary>
    public override void SetPossibleHud(HudInfo enableHud)
    {
        if (!GameObject.ActiveInHierarchy) return;
        var shown = GetShownHudInfo();
        if (shown is not null)
        {
            if (shown._hudType < eHudType.Wall && enableHud._hudType == eHudType.none) RemoveHud();
            if (shown._hudType >= enableHud._hudType) return;
        }
        else if (enableHud._hudType == eHudType.none)
        {
            return;
        }
        AddHud(enableHud);
    }

    /// <summary>The text of the progress bar for the pending request.</summary>
    public override string GetProcessStr() => TextData.GetText(eTextCategory.Process, GetProcessKey(_unitNetProtocol), 0);

    public static int GetProcessKey(eProtocol protocol) => protocol switch
    {
        eProtocol.MealAnimalNew or eProtocol.MealAnimalsNew => 3,
        eProtocol.SellAnimal => 6,
        eProtocol.LoveAnimals => 4,
        eProtocol.UseInventory or eProtocol.GetAnimalStorage or eProtocol.GetTownRestRoomStorage or eProtocol.GetFlamingoStorage => 15,
        eProtocol.BuyAnimal => 2,
        eProtocol.SetAnimalStorage or eProtocol.SetTownRestRoomStorage => 14,
        _ => 13,
    };

    /// <summary>One of the sound rows of the motion row's sound number, as an effect; silent without one.</summary>
    public override void PlaySound()
    {
        var row = DBTableData.GetTable<DataTable.SoundData>().GetSoundData(_motionData?.SoundIDX ?? 0);
        if (row is null) return;
        SingletonMono<AudioPlayerManager>.Instance?.PlaySound(row.FileName, eSoundType.SFX, 1f);
    }
}
