namespace Lorvane.Realtime;

/// <summary>Makes a good connection behave like a poor one, for developers. It applies to each direction.</summary>
public sealed class NetworkSimulation
{
    public bool IsEnabled { get; set; }

    public int LagMs { get; set; } = 100;

    public int JitterMs { get; set; }

    /// <summary>Only unreliable frames are lost; the others would be sent again.</summary>
    public int LossPercent { get; set; } = 1;

    internal int AddedRoundTripMs => IsEnabled ? 2 * LagMs + JitterMs : 0;

    /// <summary>When a frame gets through, on <see cref="Environment.TickCount64"/>; null when it does not.</summary>
    internal long? Schedule(bool reliable)
    {
        if (!IsEnabled)
        {
            return 0;
        }

        var isLost = !reliable && Random.Shared.Next(100) < LossPercent;
        return isLost ? null : Environment.TickCount64 + LagMs + Random.Shared.Next(JitterMs + 1);
    }
}
