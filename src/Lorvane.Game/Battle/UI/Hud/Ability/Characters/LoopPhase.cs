namespace Lorvane.Game.Battle;

/// <summary>
/// One clock for every looping icon of a gauge: the phase of the engine's time within the loop's length, so that icons lit
/// at different moments loop together.
/// </summary>
internal static class LoopPhase
{
    public const ulong DefaultLoopUs = 1_000_000;

    /// <summary>The phase in [0, 1); 0 for a loop of no length, which has no phase to keep.</summary>
    public static float at(float engineSeconds, ulong loopUs)
    {
        if (loopUs == 0)
            return 0f;

        ulong nowUs = (ulong)Math.Max(0.0, engineSeconds * 1_000_000.0);
        return (float)(nowUs % loopUs) / loopUs;
    }

    public static ulong lengthUs(float seconds) => (ulong)Math.Max(0.0, Math.Round(seconds * 1_000_000.0));
}
