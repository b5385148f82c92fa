using Pastorio.World.Effects;

namespace Pastorio.World.Units;

/// <summary>The animal's graphic, states, animation names, facing, sorting, movement and shadow.</summary>
public partial class UnitAnimal
{
    /// <summary>The depth of deep water, where animals swim.</summary>
    public const int SwimDepth = 7;

    private static readonly Dictionary<eUnitStateType, eAnimalAnimation> _aniDic = new(UnitStateTypeComparer.Default)
    {
        [eUnitStateType.buy] = eAnimalAnimation.BUY,
        [eUnitStateType.confusion] = eAnimalAnimation.CONFUSION,
        [eUnitStateType.drag] = eAnimalAnimation.DRAG,
        [eUnitStateType.move] = eAnimalAnimation.MOVE,
        [eUnitStateType.stand1] = eAnimalAnimation.STAND1,
        [eUnitStateType.stand2] = eAnimalAnimation.STAND2,
        [eUnitStateType.stand3] = eAnimalAnimation.STAND3,
        [eUnitStateType.stand4] = eAnimalAnimation.STAND4,
        [eUnitStateType.swim_stand] = eAnimalAnimation.SWIM_STAND,
        [eUnitStateType.swim_move] = eAnimalAnimation.SWIM_MOVE,
    };

    public eAnimalAgeType GetAgeType() => _Level >= 3 ? eAnimalAgeType.adult : _Level == 2 ? eAnimalAgeType.junior : eAnimalAgeType.baby;

    /// <summary>The graphic is rebuilt on growth only up to level 3.</summary>
    public bool IsChangeSkeletal() => _Level < 4;

    /// <summary>The beach map checks the tile depth under the animal.</summary>
    public static bool IsCheckTileDepth() => CharInfo.Instance.GetVisitMapType() == eMapType.Beach;

    /// <summary>
    /// The skeletal graphic of the motion row; without one in the packages, the generated stand-in of
    /// the animal, showing the package's pictures of the row's asset when it has them, else the
    /// placeholder body labelled with the animal's name. An animal without a motion row keeps the unit's
    /// plain placeholder (it stands still).
    /// </summary>
    public override GameObject? CreateAnimationObject(Transform? parent)
    {
        if (_motionData is null) return base.CreateAnimationObject(parent);
        var asset = GetAssetName();
        var units = UnitManager.Instance;
        var go = units.CreateImageObject(GetBundleName(), asset);
        var pictures = go is null ? units.LoadPictures(GetBundleName(), asset) : null;
        if (pictures is not null) go = AnimalSkeletons.Create(_ProductNo, GetAgeType(), pictures, null);
        go ??= CreateImageObject(GetBundleName(), asset);
        if (go is null) go = AnimalSkeletons.Create(_ProductNo, GetAgeType(), null, TextData.GetProductName(_ProductNo));
        if (go.GetComponent<AnimalLook>() is not null)
        {
            // The stand-in's head socket sits on top of its body (or picture), where the HUD floats.
            var head = GameObject.FindAny(eUnitSocketType.head.ToString());
            var top = pictures is null ? AnimalSkeletons.BodyHeight : pictures[0].LocalBounds.YMax;
            if (head is not null) head.Transform.LocalPosition = new Vector3(0f, top, 0f);
        }
        SetupImageObjectInfo(go, string.IsNullOrEmpty(asset) ? go.Name : asset, parent);
        SetupAnimationControl(go);
        return go;
    }

    public override void SetupAnimationControl(GameObject skeletalObject)
    {
        base.SetupAnimationControl(skeletalObject);
        InitAnimationControl(skeletalObject);
    }

    /// <summary>The unit's set-up, then the state machine; from now on a new record has the animal choose its HUD.</summary>
    public override void SetupUnit(Transform parent)
    {
        base.SetupUnit(parent);
        SetupStates();
        _animalInfo._OnChangeHud = ChangeHud;
        ChangeHud();
    }

    /// <summary>The four stand states, drag, confusion and move.</summary>
    public override bool AddStates()
    {
        if (_stateManager is null) return false;
        _stateManager.AddState(new UnitState(this, eUnitStateType.stand1));
        _stateManager.AddState(new UnitState(this, eUnitStateType.stand2));
        _stateManager.AddState(new UnitState(this, eUnitStateType.stand3));
        _stateManager.AddState(new UnitState(this, eUnitStateType.stand4));
        _stateManager.AddState(new UnitStateDirection(this, eUnitStateType.drag));
        _stateManager.AddState(new UnitStateConfuse(this, eUnitStateType.confusion));
        _stateManager.AddState(new UnitStateMove(this, eUnitStateType.move));
        return true;
    }

    /// <summary>A random diagonal.</summary>
    public void SetMoveDirection() => _MoveDirection = Utils.GetRadomMoveDirection();

    public void PlayAI() => _stateManager?.TurnAI(true);

    public void StopAI() => _stateManager?.TurnAI(false);

    public void UpdateState(float deltaTime)
    {
        if (_stateManager is { _IsRunState: true, _CurrentState: not null } manager) manager._CurrentState.Update(deltaTime);
    }

    public override void OnUpdateDelta(float delta) => UpdateState(delta);

    public static eAnimalAnimation UnitState2Animation(eUnitStateType stateType) => _aniDic.GetValueOrDefault(stateType, eAnimalAnimation.none);

    /// <summary>The state's animation in the direction; a name the skeleton lacks falls back to stand1 of the same direction.</summary>
    public override string MakeAnimationName(eUnitStateType stateType, eMoveDirection moveDir)
    {
        var name = GetAnimationName(stateType, moveDir);
        return _animationControl is not null && _animationControl.IsExistAnimation(name) ? name : GetAnimationName(eUnitStateType.stand1, moveDir);
    }

    /// <summary>On deep water moving becomes swimming and standing floating; then the state's animation name.</summary>
    public string GetAnimationName(eUnitStateType stateType, eMoveDirection moveDir)
    {
        if (IsCheckTileDepth() && !MapManager.IsNull && MapManager.Instance.GetTileDepth(Utils.LocalToTilePos(_LocalPosition)) == SwimDepth)
        {
            if (stateType == eUnitStateType.move) stateType = eUnitStateType.swim_move;
            else if (stateType is >= eUnitStateType.stand1 and <= eUnitStateType.stand4) stateType = eUnitStateType.swim_stand;
        }
        return GetAnimationName(UnitState2Animation(stateType), moveDir);
    }

    /// <summary>"F" (front: down-left, down-right) or "B", an underscore and the kind; "_FLIP" when facing right and the skeleton has it.</summary>
    public string GetAnimationName(eAnimalAnimation ani, eMoveDirection moveDir)
    {
        var front = moveDir is eMoveDirection.down_left or eMoveDirection.down_right;
        if (ani is < eAnimalAnimation.none or >= eAnimalAnimation.MAX) return string.Concat(front ? "F" : "B", "_", ani.ToString());
        var names = AnimationNames.Of(ani, front);
        if (IsTowardRight(ani, moveDir) && _animationControl is not null && _animationControl.IsExistAnimation(names.Flip)) return names.Flip;
        return names.Plain;
    }

    /// <summary>Every state's animation name, front and back, plain and flipped, made once so a frame builds no text.</summary>
    private static class AnimationNames
    {
        private static readonly (string Plain, string Flip)[] _names = Build();

        public static (string Plain, string Flip) Of(eAnimalAnimation ani, bool front) => _names[((int)ani + 1) * 2 + (front ? 0 : 1)];

        private static (string, string)[] Build()
        {
            var names = new (string, string)[((int)eAnimalAnimation.MAX + 1) * 2];
            for (var ani = eAnimalAnimation.none; ani < eAnimalAnimation.MAX; ani++)
            {
                for (var side = 0; side < 2; side++)
                {
                    var name = string.Concat(side == 0 ? "F" : "B", "_", ani.ToString());
                    names[((int)ani + 1) * 2 + side] = (name, name + "_FLIP");
                }
            }
            return names;
        }
    }

    public override bool IsTowardRight() => IsTowardRight(GetCurrnetStateType(), _MoveDirection);

    public bool IsTowardRight(eUnitStateType stateType, eMoveDirection moveDir) => IsTowardRight(UnitState2Animation(stateType), moveDir);

    /// <summary>Moving and standing kinds face right on the right-hand diagonals; buying, confusion and dragging never do.</summary>
    public static bool IsTowardRight(eAnimalAnimation ani, eMoveDirection moveDir) =>
        ani >= eAnimalAnimation.MOVE && moveDir is eMoveDirection.up_right or eMoveDirection.down_right;

    /// <summary>The unit's group takes the order; the depth follows it.</summary>
    public override void SetOrderInLayer(int order)
    {
        base.SetOrderInLayer(order);
        var local = _LocalPosition;
        _LocalPosition = new Vector3(local.X, local.Y, GetDepthValue());
    }

    public void SetSortingLayer(eSortingLayerType layer)
    {
        if (_sortingGroup is not null) _sortingGroup.SortingLayer = (int)layer;
    }

    public override void OnMove(Vector3 distance)
    {
        base.OnMove(distance);
        if (IsCheckTileDepth()) UpdateAnimalShadow();
    }

    /// <summary>White when it can be dropped here, the blocked brown otherwise.</summary>
    public override void SetMoveEnable(bool enable)
    {
        _moveEnable = enable;
        if (enable) _animationControl?.SetAnimationColor(1f, 1f, 1f, 1f);
        else _animationControl?.SetAnimationColor(89f / 255f, 53f / 255f, 7f / 255f, 1f);
        IWorldScreens.Current.SetRedesignConfirmIcon(enable);
    }

    public override bool IsEnableConfusionEffect() => (_motionData?.Confuse ?? 0) == 0;

    public override int GetAINumber() => _motionData?.Ai ?? 0;

    /// <summary>Up to level 3 the graphic and states are built again for the age; the scale and sockets always.</summary>
    public void SetGraphic()
    {
        if (_Level <= 3)
        {
            ReloadMotionRow();
            _skeletalObject = CreateAnimationObject(null);
            SetupStates();
        }
        SetLocalScale(GetDefaultScale());
        SetupUnitSocket();
    }

    /// <summary>A shadow under the graphic by the motion row's size class.</summary>
    public void SetupUnitShadow()
    {
        var parent = _graphic ?? Transform;
        UnitShadowManager.Instance.AddShadow(_ProductID, _motionData?.Size ?? 1, parent);
        UpdateAnimalShadow();
    }

    public void UpdateAnimalShadow()
    {
        if (UnitShadowManager.IsNull) return;
        var depth = 1;
        if (IsCheckTileDepth() && !MapManager.IsNull) depth = MapManager.Instance.GetTileDepth(Utils.LocalToTilePos(_LocalPosition));
        UnitShadowManager.Instance.SetCurrentShadow(_ProductID, _Level, depth);
    }

    public void PlayEffect(eEffectType type) => SingletonScene<EffectManager>.Instance?.PlayEffect(this, type);
}
