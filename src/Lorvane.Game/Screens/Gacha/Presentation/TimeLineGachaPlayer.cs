namespace Lorvane.Game.Screens.Gacha;

/// <summary>
/// A draw player: it makes and binds what a block's tracks drive, hooks its report into their particles and sounds, ends a block's
/// effects when the block is left and puts back the lasting effects of blocks that were jumped over. The pilot's and the ship's players
/// differ only in the kind of model that the caller hands them.
/// </summary>
public abstract class TimeLineGachaPlayerBase : TimeLinePlayerBase
{
    /// <summary>The clips of this bind type take their model from the caller's table.</summary>
    protected abstract GameObjectTrackClip.bindType OwnBindType { get; }

    /// <summary>Where the UI parts go: the host's stage when it has one, else the canvas that a clip names.</summary>
    public Transform? uiRoot { get; set; }

    /// <summary>
    /// Where the models go: the filmed set's centre when the host has one, whose layer they take, else the root of the clip's layer.
    /// </summary>
    public Transform? modelRoot { get; set; }

    /// <summary>A model of the caller's own kind, just made for a track; the ship's player sets it back inside its frame.</summary>
    protected virtual void placeOwnModel(SceneObject model) { }

    protected override void subInit()
    {
        foreach (var (particle, endTiming) in _ptcPlayDict)
        {
            if ((int)endTiming == (int)_currentBlockType)
                ParticleAcc.stopParticle(particle, true);
        }
    }

    protected override void subLoad()
    {
        var labels = particleClips(_playableAsset, onlySkipPlayed: false).Select(clip => clip._particleName)
            .Concat((_skipPlayableAsset ?? []).SelectMany(skipped => particleClips(skipped, onlySkipPlayed: true)).Select(clip => clip._particleName))
            .Where(label => label != "").Distinct().ToList();
        if (labels.Count > 0)
            ParticleAcc.load(labels);
    }

    protected override bool subLoadEnd() => ParticleAcc.isParticleLoadFinish();

    protected override void subBind()
    {
        if (_playableAsset == null || director is not { } playing)
            return;

        foreach (var track in _playableAsset.Outputs)
        {
            var kind = getTrackType(track, isLoad: false);
            foreach (var clip in track.Clips)
                bindClip(track, kind, clip.Asset);
            if (_trackBindDict.GetValueOrDefault(track.Name) is { } bound)
                playing.SetGenericBinding(track, bound);
        }
    }

    protected override void subSkip()
    {
        foreach (var skipped in _skipPlayableAsset ?? [])
        {
            foreach (var track in skipped.Outputs)
            {
                switch (getTrackType(track, isLoad: true))
                {
                    case TrackType.Particle:
                        foreach (var clip in track.Clips.Select(clip => clip.Asset).OfType<ParticleObjectTrackClip>().Where(clip => clip._isSkipPlay))
                            playSkippedParticle(clip);
                        break;
                    case TrackType.Info:
                        foreach (var info in track.Clips.Select(clip => clip.Asset).OfType<InfoObjectTrackClip>())
                            endSkippedBlock(info._blockType);
                        break;
                }
            }
        }
    }

    private void bindClip(TimelineTrack track, TrackType kind, PlayableAsset? asset)
    {
        bool isBound = _trackBindDict.ContainsKey(track.Name);
        switch (kind, asset)
        {
            case (TrackType.Info, InfoObjectTrackClip info):
                _currentBlockType = info._blockType;
                break;
            case (TrackType.Object, GameObjectTrackClip model) when !isBound:
                if (modelTemplate(model) is { } template && makeModel(template, model._layerType) is { } instance)
                {
                    if (model._bindType == OwnBindType)
                        placeOwnModel(instance);
                    _trackBindDict[track.Name] = instance;
                }

                break;
            case (TrackType.Camera, CameraObjectTrackClip camera) when !isBound:
                if (FwCameraManager.checkInstance() && FwCameraManager.Instance.getFwCamera(camera._cameraType) is { } source
                    && makeModel(source.SceneObject, camera._layerType) is { } copy)
                    _trackBindDict[track.Name] = copy;
                break;
            case (TrackType.UI, UIObjectTrackClip ui) when !isBound:
                if (makeUI(ui) is { } part)
                {
                    _trackBindDict[track.Name] = part;
                    if (ui._isLastKeep && !_trackDontDestroyList.Contains(track.Name))
                        _trackDontDestroyList.Add(track.Name);
                }

                break;
            case (TrackType.Particle, ParticleObjectTrackClip particle):
                if (_trackBindDict.GetValueOrDefault(particle._trackName) is { } target)
                {
                    _trackBindDict.TryAdd(track.Name, target);
                    particle._action = addPlayIds;
                }

                break;
            case (TrackType.Sound, SoundObjectTrackClip sound):
                sound._action = addPlayIds;
                break;
        }
    }

    private SceneObject? modelTemplate(GameObjectTrackClip clip) => clip._bindType switch
    {
        GameObjectTrackClip.bindType.Other => clip._object,
        var own when own == OwnBindType => _gameObjectDict?.GetValueOrDefault(own),
        _ => null,
    };

    private SceneObject? makeModel(SceneObject template, FwModelManager.ModelLayerType layer)
    {
        if (!FwModelManager.checkInstance())
            return null;
        if (modelRoot.OrNull() is { } root)
        {
            var placed = FwModelManager.Instance.safeInstantiate<FwModelBase>(template, root);
            placed?.SceneObject.setLayer(root.SceneObject.getLayer());
            return placed?.SceneObject;
        }

        if (FwModelManager.Instance.safeInstantiate<FwModelBase>(template, layer) is not { } model)
            return null;
        model.Transform.SetParent(Transform, false);
        FwModelManager.Instance.changeTree(model, layer);
        return model.SceneObject;
    }

    private SceneObject? makeUI(UIObjectTrackClip clip)
    {
        if (FwUIManager.Instance is not { } ui)
            return null;
        var parent = uiRoot ?? ui.getCanvasRoot(clip._layerType);
        return ui.safeInstantiate<FwUIBase>(clip._object, parent)?.SceneObject;
    }

    private void playSkippedParticle(ParticleObjectTrackClip clip)
    {
        if (clip._attachType == ParticleObjectTrackClip.AttachType.WorldAttach)
        {
            addPlayIds(TrackType.Particle, ParticleAcc.playParticleByParticleLabel(clip._particleName, Vector3.Zero, clip._layerType), clip._endTiming);
            return;
        }

        if (FwParticleManager.checkInstance() && FwParticleManager.Instance.isParticlePlaying(clip._particleName))
            return;
        if (_trackBindDict.GetValueOrDefault(clip._trackName) is not { } target)
            return;
        var model = target.GetOrAddComponent<FwModelBase>();
        var attachPoint = clip._attachBoneName == "Prefab" ? model.Transform : model.getBone(clip._attachBoneName);
        if (attachPoint != null)
            addPlayIds(TrackType.Particle, ParticleAcc.playParticleByParticleLabel(clip._particleName, attachPoint, true, true), EndTimingType.ClipEnd);
    }

    // A jumped block's particles end with it, and so does every sound but the music.
    private void endSkippedBlock(BlockType block)
    {
        foreach (var (particle, endTiming) in _ptcPlayDict)
        {
            if ((int)endTiming == (int)block)
                ParticleAcc.stopParticle(particle, true);
        }

        foreach (var (sound, endTiming) in _soundPlayDict)
        {
            if (endTiming != EndTimingType.ClipEnd)
                SoundAcc.stopPlaySoundRequest(sound);
        }
    }

    private IEnumerable<ParticleObjectTrackClip> particleClips(TimelineAsset? asset, bool onlySkipPlayed) =>
        (asset?.Outputs ?? []).Where(track => getTrackType(track, isLoad: true) == TrackType.Particle)
            .SelectMany(track => track.Clips).Select(clip => clip.Asset).OfType<ParticleObjectTrackClip>().Where(clip => !onlySkipPlayed || clip._isSkipPlay);
}

/// <summary>Plays the pilots' blocks, A to E.</summary>
public sealed class TimeLineGachaCharaPlayer : TimeLineGachaPlayerBase
{
    protected override GameObjectTrackClip.bindType OwnBindType => GameObjectTrackClip.bindType.Character;
}

/// <summary>Plays the ships' blocks, A to F; a ship stands a little back inside its own frame.</summary>
public sealed class TimeLineGachaStrikeShipPlayer : TimeLineGachaPlayerBase
{
    private const float ShipDepth = -1.5f;

    protected override GameObjectTrackClip.bindType OwnBindType => GameObjectTrackClip.bindType.StrikeShip;

    protected override void placeOwnModel(SceneObject model)
    {
        if (model.Transform.ChildCount > 0 && model.Transform.GetChild(0) is { } frame)
            frame.LocalPosition = frame.LocalPosition with { Z = ShipDepth };
    }
}
