using Pastorio.World.Effects;

namespace Pastorio.World.Units;

/// <summary>
/// An animal on the field: its record, its shop row and its motion row for its age. A missing shop
/// row leaves it without ingredient or price; a missing motion row gives the sheep's look at scale 1,
/// standing still.
/// </summary>
public partial class UnitAnimal : Unit, IUnitAnimal
{
    protected readonly UnitAnimalInfo _animalInfo = new();
    protected DataForm.AnimalShop? _shopData;
    protected DataForm.AnimalMotionData? _motionData;
    public bool _dragAnimal;
    public bool _storageTarget;
    public bool _restroomTarget;
    public bool _nearByFence;
    public bool _moveAnimal;
    public bool _activeAI = true;

    public UnitAnimalInfo _AnimalInfo => _animalInfo;

    public DataForm.AnimalShop? _ShopData => _shopData;

    public DataForm.AnimalMotionData? _MotionData => _motionData;

    public override int _ProductID { get => _animalInfo._ProductID; set => _animalInfo._ProductID = value; }

    public override int _ProductNo { get => _animalInfo._ProductNo; set => _animalInfo._ProductNo = value; }

    public override int _Level { get => _animalInfo._Level; set => _animalInfo._Level = value; }

    public override ServerPosition _ServerPosition { get => _animalInfo._ServerPosition; set => _animalInfo._ServerPosition = value; }

    public override Vector2 _TilePosition { get => _animalInfo._TilePosition; set => _animalInfo._TilePosition = value; }

    public int ProductID => _ProductID;

    public int ProductNo => _ProductNo;

    /// <summary>The base gold of one feeding.</summary>
    public int BonusGold => _animalInfo._BonusGold;

    public int GrowthInterval => _animalInfo._GrowthInterval;

    /// <summary>The base experience of one feeding.</summary>
    public int BonusExp => _animalInfo._BonusExp;

    /// <summary>The age stage that picks the motion row: 1 to 3 by level.</summary>
    public int GetAge() => Math.Clamp(_Level, 1, 3);

    public virtual void Create(Transform parent, AnimalData data)
    {
        Init();
        _animalInfo.Set(data);
        LoadRows();
        _unitType = eUnitType.Animal;
        SetupUnit(parent);
        SetupUnitShadow();
        SetTimerForUpdate();
        SetTimerForSecond();
        SetMoveDirection();
    }

    private void LoadRows()
    {
        _shopData = DBTableData.GetTable<DataTable.AnimalShop>().GetData(_ProductNo);
        _motionData = DBTableData.GetTable<DataTable.AnimalMotionData>().GetData(_ProductNo, GetAge());
        if (_shopData is null) Log.Warning($"Animal {_ProductNo} has no shop row; it has no price and no ingredient.");
        if (_motionData is null) Log.Warning($"Animal {_ProductNo} has no motion row for age {GetAge()}; it stands as a sheep.");
    }

    public override eUnitFunctionType GetFunctionType() => eUnitFunctionType.animal;

    public override float GetDefaultScale() => _motionData is { Scale: > 0 } m ? m.Scale / 100f : 1f;

    public override float GetMoveSpeed() => _motionData is { } m ? m.Speed / 100f : 0f;

    public override string GetBundleName() => _motionData?.BundleName ?? string.Empty;

    public override string GetAssetName() => _motionData?.AssetName ?? string.Empty;

    public override eRestoreType GetRestoreType() => _animalInfo._RestoreType;

    /// <summary>
    /// The camera step first (for any type but normal), then the type; a normal animal walks again, any
    /// other stands facing down-left, looping its first standing pose until it is confirmed.
    /// </summary>
    public override void SetRestoreType(eRestoreType type)
    {
        base.SetRestoreType(type);
        _animalInfo._RestoreType = type;
        if (type == eRestoreType.normal)
        {
            PlayAI();
            return;
        }
        _MoveDirection = eMoveDirection.down_left;
        _stateManager?.ChangeState(eUnitStateType.stand1, 1, eDirection.down, true);
        StopAI();
    }

    /// <summary>Ready to be fed: the growth countdown reached 0.</summary>
    public override bool IsEnableProduce() => _animalInfo._GrowthInterval <= 0;

    public bool IsGiveLoveFromFriend() => _animalInfo._GiveLoveUser._UserNo > 0;

    public bool IsSendAdventure() => _animalInfo._AdventureFlag;

    /// <summary>Marks the animal as waiting for the feeding batch and plays the feeding sound; the batch sends.</summary>
    public void Feeds()
    {
        MarkRequest(eProtocol.MealAnimalsNew);
        PlaySfx(eSFXSound.SND_Feed);
    }

    /// <summary>Marks the animal as waiting for the love confirmation batch; the batch sends.</summary>
    public void ConfirmLoves() => MarkRequest(eProtocol.ConfirmLoves);

    public override void OnStop() => _activeAI = false;

    /// <summary>Applies a record; a null one is ignored.</summary>
    public void UpdateAnimalData(AnimalData? data)
    {
        if (data is null) return;
        if (data.AnimalID != _ProductID && !UnitShadowManager.IsNull) UnitShadowManager.Instance.ChangeID(_ProductID, data.AnimalID);
        _animalInfo.Set(data);
    }

    /// <summary>Applies the record, rebuilds the graphic for the age, redraws the shadow and plays the growth effect.</summary>
    public virtual void SetGrowthAnimal(AnimalData? data)
    {
        UpdateAnimalData(data);
        SetGraphic();
        UpdateAnimalShadow();
        PlayEffect(eEffectType.Growth);
    }

    /// <summary>Counts the growth down on the player's own farm; reaching 0 shows the ready balloon.</summary>
    public override void OnTimerUpdateSecond(int seconds)
    {
        if (CharInfo.Instance.IsMyFarm()) SetProduceInterval(_animalInfo._GrowthInterval - seconds);
    }

    /// <summary>A ready animal stays ready; otherwise the interval is taken, and at 0 or below the HUD is chosen again.</summary>
    public void SetProduceInterval(int interval)
    {
        if (_animalInfo._GrowthInterval <= 0) return;
        _animalInfo._GrowthInterval = interval;
        if (interval <= 0) ChangeHud();
    }

    private void ReloadMotionRow() => _motionData = DBTableData.GetTable<DataTable.AnimalMotionData>().GetData(_ProductNo, GetAge());

    /// <summary>
    /// Puts the animal beside a building's footprint (w × h for its facing): at (x + w, y + h/2) when the
    /// building is flipped, else at (x + w/2, y + h); nothing when there is no such building.
    /// </summary>
    public void MoveTowardBuilding(int buildingID)
    {
        var building = UnitManager.Instance.FindBuilding(buildingID);
        if (building is null) return;
        var size = building.GetUnitSizeByDirection();
        var offset = building._BuildingInfo._Flip ? new Vector2(size.X, size.Y / 2f) : new Vector2(size.X / 2f, size.Y);
        SetPosition(Utils.TileToLocalPos(building._TilePosition + offset), GetPivotPosition());
    }

    /// <summary>Marks the animal as dragged; only a dragged animal's footprint reports its contacts.</summary>
    public void SetDragAnimal(bool on)
    {
        _dragAnimal = on;
        if (_colliderBox?._polygon is { } footprint) footprint.IsTrigger = on;
    }
}
