namespace Lorvane.Game.Battle;

public sealed partial class InGamePushHit
{
    /// <summary>Below this squared length a move is not worth a cast.</summary>
    private const float MinMoveSqr = 0.001f;

    /// <summary>Casts start this far above the sphere's centre, so a sphere resting on the floor does not meet it at once.</summary>
    private const float CastLift = 0.01f;

    /// <summary>A replica's step toward where its master stood one frame ago.</summary>
    public void updateReplicatorPos(float deltaTime)
    {
        if (!HasSlot || isMaster())
        {
            return;
        }

        calcReplicatorPos(deltaTime);
    }

    public void calcReplicatorPos(float deltaTime)
    {
        var latest = _syncPos.getLatestTime();
        var prev = FwMultiplayTime.Now.addTime(-deltaTime);
        if (_checkLastTime)
        {
            // Enemies follow each sample once; with no new sample they rest where the last one put them.
            if (_lastUpdateTime == latest)
            {
                return;
            }

            _lastUpdateTime = latest;
        }

        Vector3 target = _syncPos.getValue(prev);
        var reached = checkReplicatorPos(CalcPos, target, 1f);
        CalcPos = checkReplicatorPos(_syncPos.getLatestValue(), reached, 1f);
    }

    /// <summary>Moves from start toward end as far as the stage lets a sphere of this size go.</summary>
    public Vector3 checkReplicatorPos(Vector3 start, Vector3 end, float rate)
    {
        var move = (end - start) * rate;
        var lengthSqr = move.LengthSquared;
        if (lengthSqr <= MinMoveSqr)
        {
            return start;
        }

        var length = MathF.Sqrt(lengthSqr);
        var radius = Radius;
        var origin = new Vector3(start.X, start.Y + radius + CastLift, start.Z);
        var hits = _calc.Manager.SphereCast(origin, radius, move / length, length, InGameColliderTypeMask.StageRelated);
        return hits.Length == 0 ? start + move : start + (move / length * hits[0].distance);
    }
}
