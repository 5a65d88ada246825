namespace Lorvane.Game.Foundation;

/// <summary>Jumps of an animator's states: play one at a time and pose at once, or move the current one to a time.</summary>
/// <remarks>Our animator plays its named states on one layer, layer 0; a request for another layer finds no state there.</remarks>
public static class FwAnimatorExtension
{
    private const int StateLayer = 0;

    public static void PlayImmediate(this Animator self, string stateName, float normalizedTime)
    {
        self.PlayState(stateName, normalizedTime);
        self.Advance(0f);
    }

    public static void PlayImmediateInFixedTime(this Animator self, string stateName, float time) =>
        self.PlayFastImmediateInFixedTime(stateName, time, StateLayer);

    public static void PlayFastImmediateInFixedTime(this Animator self, string stateName, float time, int layer)
    {
        if (layer != StateLayer)
            return;

        self.PlayStateAt(stateName, time);
        self.Advance(0f);
    }

    /// <summary>Replays the current state from the time, without posing.</summary>
    public static void SetTimeFast(this Animator self, float time, int layer)
    {
        if (layer == StateLayer && self.StateName is { } state)
            self.PlayStateAt(state, time);
    }

    public static void SetTimeFast(this Animator self, double time, int layer) => self.SetTimeFast((float)time, layer);

    public static void SetTime(this Animator self, float time) => self.SetTimeFast(time, StateLayer);

    public static void SetTime(this Animator self, double time) => self.SetTimeFast((float)time, StateLayer);
}
