/*
 * Turns the moments authored for a clip into sounds and effects. setupAnimationSyncPlayList copies
 * the records that name the clip into pending lists, each with its own timer; updateAnimationSync
 * then advances those timers, and a record leaves its list as it fires. A played effect leaves its
 * handle and its bone in two lists that run in step, so that its rotation can follow the bone, and
 * one with a pause also leaves its handle under its label for freezing.
 * removeAnimationSyncPlayList has to come before a new setup, because setup only adds.
 */
namespace Lorvane.Game.Presentation;

// The moments authored for a clip, counted from the play by timers of this model's own.
public partial class FwAnimModelBase
{
    private readonly List<Pending<FwAnimationSESyncParam>> _seSyncPlayList = [];
    private readonly List<Pending<FwAnimationVoiceSyncParam>> _voiceSyncPlayList = [];
    private readonly List<Pending<FwAnimationParticleSyncParam>> _ptcSyncPlayList = [];
    private readonly List<Pending<FwAnimationParticleSyncParam>> _ptcSyncPauseList = [];
    /// <summary>
    /// Entry i here and entry i of _ptcSyncPlayingBoneList belong to the same effect, so both lists
    /// must be added to and cleared together.
    /// </summary>
    private readonly List<uint> _ptcSyncPlayingList = [];
    private readonly List<Transform> _ptcSyncPlayingBoneList = [];
    /// <summary>
    /// Label to the index of the first record that names it; a label missing here is neither played
    /// nor frozen.
    /// </summary>
    private readonly Dictionary<string, int> _ptcSyncLoadDict = [];
    /// <summary>
    /// Label to the handle of the effect waiting to be frozen; freeze takes the entry out.
    /// </summary>
    private readonly Dictionary<string, uint> _ptcSyncPauseDict = [];

    /// <summary>
    /// A record waiting for its moment. The timer is this model's: the records are shared by every model that plays the clip,
    /// so a timer kept in them would be run down by all of those models at once.
    /// </summary>
    private readonly record struct Pending<T>(T record, FwTimer timer);

    public void setSEAnimationSync(FwAnimationSESyncParamGroup? group) => _seSyncGroup = group;

    public void setVoiceAnimationSync(FwAnimationVoiceSyncParamGroup? group) => _voiceSyncGroup = group;

    /// <summary>Keeps the group and asks for every effect it names that the particle table knows.</summary>
    public void setPtcAnimationSync(FwAnimationParticleSyncParamGroup? group)
    {
        _ptcSyncGroup = group;
        if (group == null)
            return;

        // Labels of the previous group go first, since one left here would still pass the check
        // made before playing.
        _ptcSyncLoadDict.Clear();
        var records = group.getAnimPtcSyncs();
        for (var i = 0; i < records.Count; i++)
        {
            var label = records[i].getPtcLabelName();
            // Records may share an effect: for the known labels A, B, A the load is asked for
            // twice, and A keeps index 0.
            if (!ParticleAcc.isKnown(label) || _ptcSyncLoadDict.ContainsKey(label))
                continue;

            ParticleAcc.load(label, false);
            _ptcSyncLoadDict[label] = i;
        }
    }

    public void setAnimationSoftLoopSync(FwAnimationSoftLoopSyncParamGroup? group)
    {
        _animLoopSyncGroup = group;
        _playableAnimator?.setAnimSoftLoop(group);
    }

    public int getPlayingSyncParticleCount() => _ptcSyncPlayingList.Count;

    public void setupAnimationSyncPlayList(AnimationClip clip)
    {
        var name = _animClipNameCache.getName(clip);
        if (_seSyncGroup != null)
            arm(_seSyncGroup.getAnimSESyncs(), name, record => record.getAnimLabelName(), record => record.getPlayTime(), _seSyncPlayList);

        if (_voiceSyncGroup != null)
            arm(_voiceSyncGroup.getAnimVoiceSyncs(), name, record => record.getAnimLabelName(), record => record.getPlayTime(), _voiceSyncPlayList);

        if (_ptcSyncGroup == null)
            return;

        var records = _ptcSyncGroup.getAnimPtcSyncs();
        arm(records, name, record => record.getAnimLabelName(), record => record.getPlayTime(), _ptcSyncPlayList);
        // A record with a pause is armed twice, once for its play time and once for its pause
        // time, and both timers start here.
        arm(records.Where(record => record.hasPause()), name, record => record.getAnimLabelName(), record => record.getPauseTime(), _ptcSyncPauseList);
    }

    /// <summary>Stops the effects played so far (at once with <paramref name="isClear"/>) and forgets every pending moment.</summary>
    public void removeAnimationSyncPlayList(bool isClear = false)
    {
        foreach (var handle in _ptcSyncPlayingList)
            ParticleAcc.stopParticle(handle, isClear);

        _seSyncPlayList.Clear();
        _voiceSyncPlayList.Clear();
        _ptcSyncPlayList.Clear();
        _ptcSyncPauseList.Clear();
        _ptcSyncPlayingList.Clear();
        _ptcSyncPlayingBoneList.Clear();

        // The handles kept for freezing belong to the plays just stopped; kept, they would spare the next play's effects.
        _ptcSyncPauseDict.Clear();
    }

    public void updateAnimationSync()
    {
        updateSEAnimationSync();
        updateVoiceAnimationSync();
        // Play runs before pause, so that an effect due for both in one update has left its handle
        // by the time freeze looks for it.
        updatePtcPlayAnimationSync();
        updatePtcPauseAnimationSync();
        // Checked last, because playAnimation empties the pending lists: moments due in this same
        // update have fired by then. Passing true keeps the loop going for the next pass.
        if (_isResettingLoop && _playableAnimator != null && _playableAnimator.isOneLoopAnimationEnd() && _playableAnimator.getCurrentAnimIndex() >= 0)
            playAnimation(_playableAnimator.getCurrentAnimIndex(), 0f, true);
    }

    public void updateSEAnimationSync()
    {
        if (_seSyncGroup != null)
            fire(_seSyncPlayList, record => requestSound(record.getSELabelName()));
    }

    public void updateVoiceAnimationSync()
    {
        if (_voiceSyncGroup != null)
            fire(_voiceSyncPlayList, record => requestSound(record.getVoiceLabelName()));
    }

    public void updatePtcPlayAnimationSync()
    {
        if (_ptcSyncGroup == null || _ptcSyncPlayList.Count == 0)
            return;

        fire(_ptcSyncPlayList, record => playSyncParticle(record));
        turnPlayingParticles();
    }

    public void updatePtcPauseAnimationSync()
    {
        if (_ptcSyncGroup == null || _ptcSyncPauseList.Count == 0)
            return;

        fire(_ptcSyncPauseList, freeze);
        turnPlayingParticles();
    }

    /// <summary>Plays at once the effects due before <paramref name="frame"/> that are to be frozen, for a clip shown paused.</summary>
    public void pausePtcAnimationSyncs(int frame)
    {
        for (var i = _ptcSyncPlayList.Count - 1; i >= 0; i--)
        {
            var record = _ptcSyncPlayList[i].record;
            // With frame 30, a record with a pause at play frame 12 plays now, while one at frame
            // 30 stays pending. A label whose handle already waits to be frozen is not played
            // again.
            if (record.getPlayFrame() >= frame || _ptcSyncPauseDict.ContainsKey(record.getPtcLabelName()) || !record.hasPause())
                continue;

            playSyncParticle(record);
            _ptcSyncPlayList.RemoveAt(i);
        }
    }

    public void resumePtcAnimationSyncs() => ParticleAcc.resumeAllParticle();

    private void arm<T>(IEnumerable<T> records, string clipName, Func<T, string> clipOf, Func<T, float> timeOf, List<Pending<T>> pending)
    {
        foreach (var record in records)
        {
            if (clipOf(record) == clipName)
                pending.Add(new Pending<T>(record, new FwTimer(timeOf(record))));
        }
    }

    // From the end, so that removing needs no copy.
    private static void fire<T>(List<Pending<T>> pending, Action<T> act)
    {
        for (var i = pending.Count - 1; i >= 0; i--)
        {
            if (!pending[i].timer.update())
                continue;

            var record = pending[i].record;
            // Removed before it acts, so it fires once per arming. Entries due together act in
            // reverse order of arming: with 0 and 2 due, 2 acts first.
            pending.RemoveAt(i);
            act(record);
        }
    }

    private static void requestSound(string label)
    {
        if (!string.IsNullOrEmpty(label) && FwAudioManager.checkInstance())
            FwAudioManager.Instance.playSoundRequest(new FwAudioManager.PlaySoundRequet(label));
    }

    private void playSyncParticle(FwAnimationParticleSyncParam record)
    {
        var label = record.getPtcLabelName();
        if (!_ptcSyncLoadDict.ContainsKey(label) || getBone(record.getAttachBoneName()) is not { } bone)
            return;

        var handle = ParticleAcc.playParticleByParticleLabel(label, bone, record.getFollow(), record.getFollow());
        _ptcSyncPlayingList.Add(handle);
        _ptcSyncPlayingBoneList.Add(bone);
        // The first handle under a label is kept until it is frozen; a second play of that label
        // in the meantime does not replace it.
        if (record.hasPause())
            _ptcSyncPauseDict.TryAdd(label, handle);
    }

    private void freeze(FwAnimationParticleSyncParam record)
    {
        var label = record.getPtcLabelName();
        // Remove stands behind the label and bone checks, so the handle is given up only once
        // these pass; a label with no handle waiting ends here.
        if (_ptcSyncLoadDict.ContainsKey(label) && getBone(record.getAttachBoneName()) != null && _ptcSyncPauseDict.Remove(label, out var handle)
            && FwParticleManager.checkInstance())
            FwParticleManager.Instance.pauseParticle(handle);
    }

    private void turnPlayingParticles()
    {
        if (!FwParticleManager.checkInstance())
            return;

        for (var i = 0; i < _ptcSyncPlayingList.Count; i++)
        {
            // An effect whose bone is gone is skipped and its rotation is no longer set.
            if (_ptcSyncPlayingBoneList[i].IsAlive())
                FwParticleManager.Instance.setParticleRotation(_ptcSyncPlayingList[i], _ptcSyncPlayingBoneList[i].Rotation);
        }
    }
}
