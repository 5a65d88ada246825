namespace Lorvane.Game.Battle;

public sealed partial class InGameSoundManager
{
    /// <summary>A playing effect and the places it was asked for in its frame.</summary>
    public sealed class SEData
    {
        // Within this squared distance of the listener a request is taken as heard right here.
        private const float OnListenerDistanceSq = 0.01f;

        public uint Handle = SoundAcc.INVALID_HANDLE;

        public List<Vector3> Positions { get; } = [];

        public void clear()
        {
            Handle = SoundAcc.INVALID_HANDLE;
            Positions.Clear();
        }

        /// <summary>One point for many requests: nearer requests weigh more, by the inverse of their squared distance.</summary>
        public Vector3 calcPosition(Vector3 listener)
        {
            if (Positions.Count == 0)
                return listener;
            if (Positions.Count == 1)
                return Positions[0];

            var weights = FwTemporaryList<float>.Instance.startUse();
            try
            {
                var total = 0f;
                foreach (var position in Positions)
                {
                    var distanceSq = (position - listener).LengthSquared;
                    if (distanceSq < OnListenerDistanceSq)
                        return position;
                    weights.Add(1f / distanceSq);
                    total += 1f / distanceSq;
                }

                var sum = Vector3.Zero;
                for (var i = 0; i < Positions.Count; i++)
                    sum += (Positions[i] - listener) * weights[i];
                return listener + (sum / total);
            }
            finally
            {
                FwTemporaryList<float>.Instance.endUse(weights);
            }
        }
    }
}
