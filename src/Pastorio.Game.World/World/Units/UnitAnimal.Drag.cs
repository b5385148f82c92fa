namespace Pastorio.World.Units;

/// <summary>
/// The animal's side of dragging: when it may be dragged, where it lands, the partner and storing
/// targets its footprint meets on the way, and what the drop does.
/// </summary>
public partial class UnitAnimal
{
    /// <summary>How far the head socket rises while the animal dangles under the finger.</summary>
    public const float DragSocketLift = 1f;

    /// <summary>The partner under this dragged animal, or none.</summary>
    public UnitAnimal? _breedAnimal;

    public UnitAnimal? GetEnableBreedAnimal() => _breedAnimal;

    public bool IsExistMove() => _moveAnimal;

    public void SetMoveFlag(bool on) => _moveAnimal = on;

    public bool IsDragAnimal() => _dragAnimal;

    /// <summary>Never while a reply is awaited; in the placing modes of animals only the animal being placed; not in the storage mode.</summary>
    public override bool IsEnableDrag()
    {
        if (IsRequest()) return false;
        return (eFieldState)FieldState.ShownState() switch
        {
            eFieldState.Normal or eFieldState.Redesign or eFieldState.AddBuilding or eFieldState.BuyBuilding => true,
            eFieldState.AddAnimal or eFieldState.BuyAnimal => GetRestoreType() != eRestoreType.normal,
            _ => false,
        };
    }

    /// <summary>Lifted and dangling on the selection layer, with no partner yet, marked moved.</summary>
    public void DragStart()
    {
        MoveUpSocketPosition();
        _stateManager?.ChangeState(eUnitStateType.drag, -1, eDirection.down, false);
        SetSortingLayer(eSortingLayerType.SelectUnit);
        ClearBreedAnimal();
        _moveAnimal = true;
        SetDragAnimal(true);
    }

    /// <summary>On whole tiles in the layout and placing modes and next to a fence; elsewhere exactly under the finger.</summary>
    public override void Drag(Vector3 position)
    {
        if (IsMoveToTilePosition())
        {
            _TilePosition = Utils.LocalToTilePos(position);
            SetPosition(_TilePosition);
        }
        else
        {
            SetPosition(position, Vector3.Zero);
        }
        if (IsCheckTileDepth()) UpdateAnimalShadow();
    }

    public bool IsMoveToTilePosition() => (eFieldState)FieldState.ShownState() switch
    {
        eFieldState.Redesign or eFieldState.AddAnimal or eFieldState.BuyAnimal => true,
        _ => _nearByFence,
    };

    /// <summary>
    /// Back on the unit layer; outside the normal mode it just stands. Otherwise the partner asks to
    /// breed, the storage or the rest room stores the animal when their checks pass, and an ordinary drop
    /// stands (confused after a wild shake). An alert leaves the animal where it was dropped.
    /// </summary>
    public void DragEnd(bool isConfuse)
    {
        MoveDownSocketPosition();
        SetSortingLayer(eSortingLayerType.Unit);
        SetOrderInLayer(GetSortingOrder());
        SetDragAnimal(false);
        if (FieldState.ShownState() != (int)eFieldState.Normal)
        {
            StandOnce();
            return;
        }
        if (_breedAnimal is { } partner)
        {
            if (CheckEnableBreed(partner))
            {
                CheckBreedAnimal(partner);
            }
            else
            {
                StandOnce();
                CancelBreedAnimal(partner._ProductID);
            }
            return;
        }
        if (_storageTarget)
        {
            StandOnce();
            if (CheckEnableStorage()) Store();
            else SetStorageTarget(false);
            return;
        }
        if (_restroomTarget)
        {
            StandOnce();
            if (CheckEnableRestRoom()) StoreRestRoom();
            else SetRestRoomTarget(false);
            return;
        }
        if (isConfuse) _stateManager?.ChangeState(eUnitStateType.confusion, 1, eDirection.down, false);
        else StandOnce();
    }

    private void StandOnce() => _stateManager?.ChangeState(eUnitStateType.stand1, 1, eDirection.down, false);

    /// <summary>The head socket (the HUD anchor) moves by the lift.</summary>
    public void MoveUpSocketPosition() => MoveSocket(DragSocketLift);

    public void MoveDownSocketPosition() => MoveSocket(-DragSocketLift);

    private void MoveSocket(float dy)
    {
        if (GetSocketTransform() is { } socket) socket.LocalPosition += new Vector3(0f, dy, 0f);
    }

    public void SetSocketPosition(Vector3 position)
    {
        if (GetSocketTransform() is { } socket) socket.LocalPosition = position;
    }

    /// <summary>
    /// The dragged animal meets another: it becomes the partner when both are full of love on the own
    /// farm, the other is not away on an adventure, the pair is in the breeding tree and there is no
    /// partner yet. The partner shows the breeding balloon.
    /// </summary>
    public void AddEnableBreedAnimal(UnitAnimal animal)
    {
        if (ReferenceEquals(animal, this) || _breedAnimal is not null) return;
        if (!Utils.IsMyFarm() || !IsMaxLove()) return;
        if (!animal.IsMaxLove() || animal.IsSendAdventure() || !IsBelongBreedTree(animal._ProductNo)) return;
        _breedAnimal = animal;
        animal.SetBreedTarget(true);
    }

    /// <summary>The dragged animal left the other: when that was the partner, it is one no more.</summary>
    public void RemoveBreedAnimal(UnitAnimal animal)
    {
        if (_breedAnimal is null || _breedAnimal._ProductID != animal._ProductID) return;
        _breedAnimal = null;
        animal.SetBreedTarget(false);
    }

    private void ClearBreedAnimal()
    {
        var partner = _breedAnimal;
        _breedAnimal = null;
        partner?.SetBreedTarget(false);
    }

    public void SetBreedTarget(bool on)
    {
        _breedTarget = on;
        ChangeHud();
    }

    public void SetStorageTarget(bool on)
    {
        _storageTarget = on;
        ChangeHud();
    }

    public void SetRestRoomTarget(bool on)
    {
        _restroomTarget = on;
        ChangeHud();
    }

    /// <summary>Both animals grown to level 2, and room on the field for the baby.</summary>
    public bool CheckEnableBreed(UnitAnimal breedAnimal)
    {
        if (_Level < 2 || breedAnimal._Level < 2)
        {
            Utils.OpenAlertPopup(TextPopup.TooYoungToBreed, string.Empty, null);
            return false;
        }
        if (!UnitManager.Instance.IsEnableAddAnimal())
        {
            Utils.OpenAlertPopup(TextPopup.NotEnoughAnimalCertificate, string.Empty, null);
            return false;
        }
        return true;
    }

    /// <summary>Dropped on the storage, not the breeding barn's animal, and a free storage slot.</summary>
    public bool CheckEnableStorage()
    {
        if (!_storageTarget) return false;
        if (IsBreedHouseMainAnimal())
        {
            Utils.OpenAlertPopup(TextPopup.BreedHouseMainAnimal, string.Empty, null);
            return false;
        }
        var info = CharInfo.Instance;
        if (info._Status.AnimalStorageCount >= info._Storage.MaxAnimalStorage)
        {
            Utils.OpenAlertPopup(TextPopup.NotEnoughSlot, string.Empty, null);
            return false;
        }
        return true;
    }

    /// <summary>
    /// Dropped on the rest room, in a town, not the breeding barn's animal, no animal of its kind resting
    /// yet, a kind the rest room takes, the rest room producing, and a free rest-room slot.
    /// </summary>
    public bool CheckEnableRestRoom()
    {
        if (!_restroomTarget) return false;
        var game = SingletonMono<GameInfo>.Instance;
        if (game is null || !game._Town.IsJoin()) return Alert(TextPopup.CantUseRestRoomNotJoinTown);
        if (IsBreedHouseMainAnimal()) return Alert(TextPopup.BreedHouseMainAnimal);
        var restRoom = game._RestRoom;
        if (restRoom.IsStorage(_ProductNo)) return Alert(TextPopup.CantStorageSameAnimal);
        if ((_shopData?.TownRestRoomAnimal ?? 0) == 0) return Alert(TextPopup.CantStorageRejectAnimal);
        if ((restRoom.GetInfo()?.RemainProduceSecond ?? 0) <= 0) return Alert(TextPopup.ProduceRestRoomBeforeStorage);
        if (restRoom.GetStorageList().Count >= CharInfo.Instance._Storage.MaxTownRestRoomStorage) return Alert(TextPopup.NotEnoughSlot);
        return true;
    }

    private static bool Alert(int key)
    {
        Utils.OpenAlertPopup(key, string.Empty, null);
        return false;
    }

    /// <summary>This animal is the breeding barn's main animal: of its parked data while the barn is open, else as last named.</summary>
    public bool IsBreedHouseMainAnimal() => SingletonMono<GameInfo>.Instance?._BreedHouse.IsMainAnimal(_ProductID) ?? false;
}
