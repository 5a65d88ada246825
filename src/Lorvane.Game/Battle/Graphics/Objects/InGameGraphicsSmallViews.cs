namespace Lorvane.Game.Battle;

/// <summary>
/// A guide ring the tutorial lays down. It stays shown while the script shows it, even off screen, because its arrow beside the
/// steered ship must point the way to it from anywhere on the field.
/// </summary>
public sealed class InGameGraphicsMarker : InGameGraphicsModelObject<InGameMarkerModel>
{
    public const float CHECK_CIRCLE_RADIUS = 10f;

    /// <summary>
    /// How far out from its middle the ring is drawn, in world units: a ship within five units of the middle has arrived, and a
    /// ship reaches two units out from its own, so the model draws the ring three out. While any of it shows, no pin points to it.
    /// </summary>
    public const float RING_REACH = 3f;

    private IInGameGraphicTransform? _transfoem;
    private readonly InGameMarkerWayKeeper _way = new();

    /// <summary>Where the lesson has the marker, and whether it shows: the HUD pins it while it lies beyond the screen.</summary>
    public IInGameGraphicTransform? Guide => _transfoem;

    public void setup(IInGameGraphicTransform transform) => _transfoem = transform;

    public override bool isDisplay() => _transfoem is { } t && t.isVisible();

    protected override InGameMarkerModel? takeModel(IInGameBattleResources resources) => resources.getMarkerModel();

    public override void stateVisible()
    {
        if (_transfoem is not { } t)
            return;
        setPose(_model, t.getPosition(), t.getRotation());
        if (InGameManager.Instance?.ReplicatorManager?.SelfPlayer?.ControlStrikeShip is { } ship)
        {
            var from = ship.getPosition();
            _model?.pointFrom(from, _way.wayFrom(from, t.getPosition()), t.getPosition());
        }
    }
}

/// <summary>A battle item lying on the field.</summary>
public sealed class InGameGraphicsItem : InGameGraphicsFollowingModelObject<InGameItemModel>
{
    public const float CHECK_CIRCLE_RADIUS = 5f;

    private uint _itemId;

    public void setup(IInGameGraphicTransform transform, uint itemId) => (_transform, _itemId) = (transform, itemId);

    public override bool isDisplay() => _transform is { } t && t.isVisible() && isSphereWithinCamera(t.getPosition(), CHECK_CIRCLE_RADIUS);

    protected override InGameItemModel? takeModel(IInGameBattleResources resources) => resources.getItemModel(_itemId);
}

/// <summary>A gimmick of the stage, or a wall or bomb that plays like one, animated by its object state.</summary>
public sealed class InGameGraphicsGimmick : InGameGraphicsModelObject<InGameGimmickModel>
{
    private IInGameGraphicTransformState? _transform;
    private uint _gimmickId;

    public void setup(IInGameGraphicTransformState transform, uint gimmickId) => (_transform, _gimmickId) = (transform, gimmickId);

    protected override InGameGimmickModel? takeModel(IInGameBattleResources resources) => resources.getGimmickModel(_gimmickId);

    public override void stateVisible()
    {
        if (_model == null || _transform is not { } t)
            return;
        if (!t.isVisible())
        {
            _model.setGameObjectActive(false);
            return;
        }

        _model.setGameObjectActive(true);
        setPose(_model, t.getPosition(), t.getRotation());
        _model.Transform.LocalScale = t.getScale();
        animate(t.getObjectState(), t.getObjectStateTime());
    }

    private void animate(InGameObjectState state, float time)
    {
        if (_model == null || !_model.isAnimationFadeEnd())
            return;
        (InGameGimmickEnemyResource.AnimationType anim, InGameGimmickEnemyResource.AnimationType next)? play = state switch
        {
            InGameObjectState.Wait => (InGameGimmickEnemyResource.AnimationType.Wait, InGameGimmickEnemyResource.AnimationType.__Count__),
            InGameObjectState.Run => (InGameGimmickEnemyResource.AnimationType.Run, InGameGimmickEnemyResource.AnimationType.__Count__),
            InGameObjectState.Attack => (InGameGimmickEnemyResource.AnimationType.Attack, InGameGimmickEnemyResource.AnimationType.Wait),
            InGameObjectState.Damage => (InGameGimmickEnemyResource.AnimationType.Damage, InGameGimmickEnemyResource.AnimationType.Wait),
            InGameObjectState.Dead => (InGameGimmickEnemyResource.AnimationType.Dead, InGameGimmickEnemyResource.AnimationType.__Count__),
            _ => null,
        };
        if (play is { } p)
            _model.playAnimation(p.anim, time, true, p.next, 1f, false, 0, 0);
    }

    public override void release()
    {
        base.release();
        _transform = null;
    }
}

/// <summary>The local player's aim circle, with a cursor for each player and the guide of where the vehicle steers.</summary>
public sealed class InGameGraphicsAimCircle : InGameGraphicsObject
{
    private IInGameGraphicTransform? _transform;
    private InGameAimCircleModel? _aimCircleModel;
    private float _aimCircleScale;

    public InGameAimCircleModel? Model => _aimCircleModel;

    public void setup(IInGameGraphicTransform transform) => _transform = transform;

    public void setupAimCircleRange(float scale)
    {
        _aimCircleScale = scale;
        _aimCircleModel?.setScale(scale);
    }

    /// <summary>Without a model the cursor is not remembered; the next frame sends it again.</summary>
    public void setAimCircleGuideCursol(int playerType, Vector3 vec) => _aimCircleModel?.setCursolRot(playerType, vec);

    public void setAimCircleGuideOutline(Vector3 vec) => _aimCircleModel?.setGuideOutline(vec);

    public override void onVisible()
    {
        _aimCircleModel ??= ResourceManager?.getAimCircleModel();
        _aimCircleModel?.setScale(_aimCircleScale);
    }

    public override void stateVisible()
    {
        if (_transform is { } t && _aimCircleModel != null)
            setPose(_aimCircleModel, t.getPosition(), t.getRotation());
    }

    public override void onInvisible() => giveBack(ref _aimCircleModel);

    public override void release() => giveBack(ref _aimCircleModel);
}

/// <summary>The rings of a lock-on skill's reach, shown only while the skill says so.</summary>
public sealed class InGameGraphicsLockonSkillAim : InGameGraphicsFollowingModelObject<InGameLockonSkillAimModel>
{
    public const float CHECK_CIRCLE_RADIUS = 10f;

    private uint _id = InGameModelLoaderBase.INVALID_ID;
    private uint _rangeType;
    private float _insideAimScale;
    private float _outsideAimScale;
    private bool _isDisplay;

    public void setup(IInGameGraphicTransform transform, uint resId, uint rangeType)
    {
        (_transform, _id, _rangeType) = (transform, resId, rangeType);
        _isDisplay = false;
    }

    public void setupInsideAimScale(float scale)
    {
        _insideAimScale = scale;
        _model?.setInsideAimScale(scale);
    }

    public void setupOutsideAimScale(float scale)
    {
        _outsideAimScale = scale;
        _model?.setOutsideAimScale(scale);
    }

    public void setDisplay(bool isDisplay) => _isDisplay = isDisplay;

    public override bool isDisplay() => _isDisplay && _transform != null && isSphereWithinCamera(_transform.getPosition(), CHECK_CIRCLE_RADIUS);

    protected override InGameLockonSkillAimModel? takeModel(IInGameBattleResources resources) => resources.getLockonSkillAimModel(_id, _rangeType);
}
