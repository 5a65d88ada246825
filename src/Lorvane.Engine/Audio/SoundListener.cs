namespace Lorvane.Engine;

/// <summary>Marks the object whose ears hear the placed cues: the latest enabled listener wins.</summary>
public sealed class SoundListener : Component
{
    protected override void callbackEnabled() => SoundMixer.Current.Listener = Transform;

    protected override void callbackDisabled()
    {
        if (SoundMixer.Current.Listener == Transform)
            SoundMixer.Current.Listener = null;
    }
}
