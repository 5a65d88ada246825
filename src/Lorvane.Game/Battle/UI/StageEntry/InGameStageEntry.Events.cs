namespace Lorvane.Game.Battle;

// The timed events: each fires in the frame whose time window holds its moment, in a fixed order of kinds.
public sealed partial class InGameStageEntry
{
    private const int PostEffectLayer = 10;

    /// <summary>Fires every event with previous &lt; time ≤ now.</summary>
    public void updateData(float previous, float now)
    {
        foreach (var entry in _active.Where(entry => entry.isDue(previous, now)))
            entry._obj?.SetActive(entry._active);
        foreach (var entry in _paricle.Where(entry => entry.isDue(previous, now)))
        {
            if (entry._paritcle == null)
                continue;
            entry._paritcle.SceneObject.SetActive(true);
            entry._paritcle.playParticle();
        }

        foreach (var entry in _sound.Where(entry => entry.isDue(previous, now)))
            _soundHandles.Add(SoundAcc.playSoundRequest(entry._label, null));
        foreach (var entry in _animation.Where(entry => entry.isDue(previous, now)))
            playAnimation(entry);
        foreach (var entry in _postEffect.Where(entry => entry.isDue(previous, now)))
            setPostEffect(entry._profile);
    }

    private static void playAnimation(Anim entry)
    {
        if (entry._anim == null)
            return;
        if (entry._anim.SceneObject.GetComponent<FwAnimModelBase>() is { } model)
            model.playAnimation(entry._animIndex);
        else
            entry._anim.play(entry._animIndex);
    }

    // No profile turns the effects off rather than failing.
    private void setPostEffect(PostProfile? profile)
    {
        if (profile == null)
        {
            if (_postProcessVolume != null)
                _postProcessVolume.setProfile(null);
            return;
        }

        if (_postProcessVolume == null)
            _postProcessVolume = FwPostProcessVolume.create(profile, PostEffectLayer);
        else
            _postProcessVolume.setProfile(profile);
    }
}
