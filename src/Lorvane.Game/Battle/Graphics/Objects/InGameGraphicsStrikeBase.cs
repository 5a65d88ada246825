/*
 * Draws the strike base, the ring of its buff area and the lines that tie it to the ships the buff
 * reaches. Each class is handed its battle-side source by setup, and its stateVisible override
 * copies positions from that source onto the model. The three share no state, so the ring and the
 * lines are shown and given back apart from the base's own model.
 */
namespace Lorvane.Game.Battle;

/// <summary>The strike base on screen, with its seats moved to where the base joins its ships now.</summary>
public sealed class InGameGraphicsStrikeBase : InGameGraphicsModelObject<InGameStrikeBaseModel>
{
    public const float CHECK_CIRCLE_RADIUS = 10f;

    private InGameStrikeBase? _strikeBase;

    public void setup(InGameStrikeBase strikeBase) => _strikeBase = strikeBase;

    public override bool isDisplay() => _strikeBase != null && isSphereWithinCamera(_strikeBase.getPosition(), CHECK_CIRCLE_RADIUS);

    protected override InGameStrikeBaseModel? takeModel(IInGameBattleResources resources) => resources.getStrikeBaseModel(0);

    public override void stateVisible()
    {
        if (_model == null || _strikeBase == null)
            return;
        // Only the position is copied, so this method leaves the model's rotation alone.
        _model.Transform.LocalPosition = _strikeBase.getPosition();
        var seats = _model.getPosPlayers();
        if (!seats.IsValid)
            return;
        // The seats belong to the model but their offsets come from the battle, so they are
        // written again on each pass to follow a joint that moves. A docking position without a
        // seat is passed over.
        for (var pos = InGameDef.DockingPos.Front; pos < InGameDef.DockingPos.__Count__; pos++)
            seats[pos]?.LocalPosition = _strikeBase.getShipJointOffset(pos);
    }

    public override void release()
    {
        base.release();
        // With no base, isDisplay answers false and stateVisible does nothing until setup runs
        // again.
        _strikeBase = null;
    }
}

/// <summary>The ring of the base's buff area, sized to the area's range.</summary>
public sealed class InGameGraphicsStrikeBaseBuffCircle : InGameGraphicsModelObject<InGameStrikeBaseBuffCircleModel>
{
    private const float RANGE_TO_SCALE = 0.1f;

    private IInGameGraphicTransform? _transform;
    private float _scale;

    public void setup(IInGameGraphicTransform transform) => _transform = transform;

    public void setupScale(float scale)
    {
        // A range of 30 gives a scale of 3. The result is kept because there may be no model yet
        // to take it; onVisible and stateVisible apply it later.
        _scale = scale * RANGE_TO_SCALE;
        _model?.setScale(_scale);
    }

    protected override InGameStrikeBaseBuffCircleModel? takeModel(IInGameBattleResources resources) => resources.getStrikeBaseBuffCircleModel();

    public override void onVisible()
    {
        base.onVisible();
        _model?.setScale(_scale);
    }

    public override void stateVisible()
    {
        if (_transform is not { } transform || !transform.isObjectValid() || _model == null)
            return;
        setPose(_model, transform.getPosition(), transform.getRotation());
        _model.setScale(_scale);
    }
}

/// <summary>A link from the base to each ship that its buff reaches, while the ship is alive and inside the area.</summary>
public sealed class InGameGraphicsStrikeBaseBuffLine : InGameGraphicsObject
{
    private const int ShipCount = 4;

    private InGameStrikeBase? _strikeBase;
    /// <summary>
    /// The index ties ship and line together: slot 2 holds the third ship, its line model and the
    /// id that model is asked for by.
    /// </summary>
    private InGameStrikeShip?[] _strikeShips = new InGameStrikeShip?[ShipCount];
    private InGameStrikeBaseBuffLineModel?[]? _models;

    public IReadOnlyList<InGameStrikeBaseBuffLineModel?> Models => _models ?? [];

    public void setup(InGameStrikeBase strikeBase, InGameStrikeShip? strikeShip1, InGameStrikeShip? strikeShip2, InGameStrikeShip? strikeShip3, InGameStrikeShip? strikeShip4)
    {
        _strikeBase = strikeBase;
        _strikeShips = [strikeShip1, strikeShip2, strikeShip3, strikeShip4];
        _models = new InGameStrikeBaseBuffLineModel?[ShipCount];
    }

    public override void onVisible()
    {
        if (_models == null || ResourceManager is not { } resources)
            return;
        for (var slot = 0; slot < ShipCount; slot++)
        {
            // An empty slot gets no line, and a slot that still holds its model does not take a
            // second one.
            if (_strikeShips[slot] == null || _models[slot] != null)
                continue;
            _models[slot] = resources.getStrikeBaseBuffLineModel((uint)slot);
            // Hidden until stateVisible has set both ends, so that a line is not seen before it
            // has been laid.
            _models[slot]!.setRendererEnable(false);
        }
    }

    public override void stateVisible()
    {
        if (_models == null || _strikeBase is not { } strikeBase || !strikeBase.isObjectValid())
            return;
        for (var slot = 0; slot < ShipCount; slot++)
        {
            if (_models[slot] is not { } model || _strikeShips[slot] is not { } ship)
                continue;
            // The ends are set even while the line is hidden, so it is already in place when the
            // ship enters the area.
            model.setLine(strikeBase.getPosition(), ship.getPosition());
            model.setRendererEnable(!ship.isDead() && ship.isInBaseBuffArea());
        }
    }

    public override void onInvisible() => giveBackAll();

    public override void release()
    {
        giveBackAll();
        // Comes after giveBackAll, which needs the array. Without it Models reads as empty and
        // both visible hooks return early until setup builds a new one.
        _models = null;
    }

    private void giveBackAll()
    {
        if (_models == null)
            return;
        for (var slot = 0; slot < ShipCount; slot++)
            giveBack(ref _models[slot]);
    }
}
