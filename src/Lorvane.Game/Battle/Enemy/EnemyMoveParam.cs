namespace Lorvane.Game.Battle;

/// <summary>How an enemy moves: the moves it draws from, its speeds, and whether it walks the stage route instead.</summary>
public sealed class EnemyMoveParam
{
    /// <summary>The single-bit moves, in ascending order; the count and invalid markers share bits with real moves and are left out.</summary>
    private static readonly MoveAction[] MoveBits =
    [
        MoveAction.Stop, MoveAction.Forward, MoveAction.Back, MoveAction.Right, MoveAction.Left, MoveAction.Route, MoveAction.Search,
        MoveAction.WallReflect, MoveAction.Warp,
    ];

    public List<MoveAction> _moveAction = [];
    public float _moveSpeed;
    public float _turnSpeed;
    public float _chargeRange;
    public float _chargeSpeed;
    public bool _isRouteMove;

    public EnemyMoveParam()
    {
    }

    public EnemyMoveParam(uint moveActionBits, float moveSpeed, float turnSpeed, float chargeRange, float chargeSpeed)
    {
        _moveAction = toMoveActionList(moveActionBits);
        _isRouteMove = (moveActionBits & (uint)MoveAction.Route) != 0;
        _moveSpeed = moveSpeed;
        _turnSpeed = turnSpeed;
        _chargeRange = chargeRange;
        _chargeSpeed = chargeSpeed;
    }

    /// <summary>The moves of a bit set in ascending order. Walking the route is a way of searching, not a move to draw.</summary>
    public static List<MoveAction> toMoveActionList(uint bits)
    {
        var list = new List<MoveAction>();
        foreach (var bit in MoveBits)
        {
            if (bit != MoveAction.Route && (bits & (uint)bit) != 0)
                list.Add(bit);
        }

        return list;
    }

    public bool hasMoveAction(MoveAction action) => _moveAction.Contains(action);
}
