/*
 * Holds the authored records that tie sounds, voices, effects, repeated sections and speeds to a
 * model's clips, one asset class for each kind. The stored lists may be null, and most accessors
 * create them on first use, while the soft loop list and the lookup by clip name can return null.
 * The setters differ: sound effects are copied and appended, whereas the other lists are taken
 * over as they are and replace what was held.
 */
namespace Lorvane.Game.Presentation;

/// <summary>The sound effects of a model's clips.</summary>
public class FwAnimationSESyncParamGroup : Asset
{
    [Stored] private List<FwAnimationSESyncParam>? _animSESyncParams;

    /// <summary>
    /// Hands out the live list, so what a caller adds or removes changes the asset's own records.
    /// </summary>
    public List<FwAnimationSESyncParam> getAnimSESyncs() => _animSESyncParams ??= [];

    public FwAnimationSESyncParam getAnimSESync(int index) => getAnimSESyncs()[index];

    public void addAnimSESync() => getAnimSESyncs().Add(new());

    public void removeAnimSESync(int index)
    {
        // An index at or past the count is ignored, and a list that was never created is not
        // created just to remove from it.
        if (_animSESyncParams != null && index < _animSESyncParams.Count)
            _animSESyncParams.RemoveAt(index);
    }

    /// <summary>Appends copies of the given records after those already held.</summary>
    public void setAnimSESyncs(List<FwAnimationSESyncParam>? list)
    {
        // Null and empty input both leave before the list would be created.
        if (list is null or [])
            return;

        // Copies give each group records and countdowns of its own, so editing one leaves the
        // source alone. With 3 records held and 2 given the list has 5, and a second call with the
        // same input makes it 7.
        getAnimSESyncs().AddRange(list.Select(param => param.copy()));
    }
}

/// <summary>The voice lines of a model's clips.</summary>
public class FwAnimationVoiceSyncParamGroup : Asset
{
    [Stored] private List<FwAnimationVoiceSyncParam>? _animVoiceSyncParams;

    public List<FwAnimationVoiceSyncParam> getAnimVoiceSyncs() => _animVoiceSyncParams ??= [];

    public FwAnimationVoiceSyncParam getAnimVoiceSync(int index) => getAnimVoiceSyncs()[index];

    public void addAnimVoiceSync() => getAnimVoiceSyncs().Add(new());

    public void removeAnimVoiceSync(int index)
    {
        if (_animVoiceSyncParams != null && index < _animVoiceSyncParams.Count)
            _animVoiceSyncParams.RemoveAt(index);
    }

    /// <summary>
    /// Replaces the held list with the caller's own instance, so both sides then share it. Null
    /// clears the group, and the next getAnimVoiceSyncs starts an empty list.
    /// </summary>
    public void setAnimVoiceSyncs(List<FwAnimationVoiceSyncParam>? list) => _animVoiceSyncParams = list;
}

/// <summary>The effects of a model's clips.</summary>
public class FwAnimationParticleSyncParamGroup : Asset
{
    [Stored] private List<FwAnimationParticleSyncParam>? _animPtcSyncParams;

    public List<FwAnimationParticleSyncParam> getAnimPtcSyncs() => _animPtcSyncParams ??= [];

    public FwAnimationParticleSyncParam getAnimPtcSync(int index) => getAnimPtcSyncs()[index];

    public void addAnimPtcSync() => getAnimPtcSyncs().Add(new());

    public void removeAnimPtcSync(int index)
    {
        if (_animPtcSyncParams != null && index < _animPtcSyncParams.Count)
            _animPtcSyncParams.RemoveAt(index);
    }

    public void setAnimPtcSyncs(List<FwAnimationParticleSyncParam>? list) => _animPtcSyncParams = list;
}

/// <summary>The repeated sections of a model's clips.</summary>
public class FwAnimationSoftLoopSyncParamGroup : Asset
{
    [Stored] private List<FwAnimationSoftLoopSyncParam>? _animSoftLoopParams;

    /// <summary>
    /// Null when nothing was stored; unlike the getters of the groups above, this one does not
    /// create the list.
    /// </summary>
    public List<FwAnimationSoftLoopSyncParam>? getAnimSoftLoopParams() => _animSoftLoopParams;

    public FwAnimationSoftLoopSyncParam getAnimSoftLoopParam(int index) => (_animSoftLoopParams ??= [])[index];

    /// <summary>The record of the clip; unless <paramref name="isEquals"/>, a record named by the end of the clip's name also serves.</summary>
    public FwAnimationSoftLoopSyncParam? getAnimSoftLoopParam(string clipName, bool isEquals = false)
    {
        if (_animSoftLoopParams == null)
            return null;

        // An exact name anywhere in the list beats an earlier record that only matches the end.
        // Failing that, the first match in list order wins: a clip "hero_attack" takes the record
        // "attack". The comparison is ordinal, so case matters.
        return _animSoftLoopParams.Find(param => param.getAnimLabelName() == clipName)
            ?? (isEquals ? null : _animSoftLoopParams.Find(param => clipName.EndsWith(param.getAnimLabelName(), StringComparison.Ordinal)));
    }

    public void addAnimSoftLoopSync() => (_animSoftLoopParams ??= []).Add(new());

    public void removeAnimSoftLoopSync(int index)
    {
        if (_animSoftLoopParams != null && index < _animSoftLoopParams.Count)
            _animSoftLoopParams.RemoveAt(index);
    }

    public void setAnimSoftLoopSyncs(List<FwAnimationSoftLoopSyncParam>? list) => _animSoftLoopParams = list;
}

/// <summary>The authored playback speeds of a model's clips.</summary>
public class FwAnimationSpeedParamGroup : Asset
{
    [Stored] private FwAnimationSpeedParam[] _animSpeedParams = [];

    public FwAnimationSpeedParam[] getAnimSpeeds() => _animSpeedParams;

    public FwAnimationSpeedParam getAnimSpeed(int index) => _animSpeedParams[index];
}
