namespace Lorvane.Game.Presentation;

// Playing, stopping, pausing and the sound of a play.
public partial class FwParticle
{
    /// <returns>False when the instance is still playing.</returns>
    public bool playParticle(FwLayer.Layer? layer = null)
    {
        safeInitializeComponents();
        if (!isParticleEnd())
            return false;

        _speed = 1f;
        setGameObjectActive(true);
        forceResumePause();
        var systemSpeed = FwParticleManager.checkInstance() ? FwParticleManager.Instance.SystemSpeed : 1f;
        foreach (var system in _particleSystems!)
        {
            system.Play();
            system.Speed = systemSpeed;
        }

        changeState(State.PlayStart);
        if (layer is { } renderLayer)
            SceneObject.setLayer(renderLayer);

        return true;
    }

    /// <summary>Without <paramref name="isClear"/> the live particles die out first.</summary>
    public void stopParticle(bool isClear)
    {
        safeInitializeComponents();
        if (isParticleEnd())
            return;

        forceResumePause();
        foreach (var system in _particleSystems!)
            system.Stop(isClear);

        if (isClear)
            endParticle();
        else
            changeState(State.Stopping);
    }

    public void pauseParticle()
    {
        safeInitializeComponents();
        if (isParticleEnd())
            return;

        foreach (var system in _particleSystems!)
        {
            if (system.IsLive)
                system.Pause();
        }
    }

    /// <summary>A stopping effect stays stopped: it does not start emitting again.</summary>
    public void resumeParticle()
    {
        safeInitializeComponents();
        if (isParticleEnd())
            return;

        foreach (var system in _particleSystems!)
        {
            if (system.IsPaused)
                system.Resume();

            if (getState() == State.Stopping)
                system.Stop();
        }
    }

    /// <summary>Ends the play: a new handle, nothing followed, the object switched off and a looping sound stopped.</summary>
    public void endParticle()
    {
        if (isParticleEnd())
            return;

        _handleId = HandleId.of(assignUniqueId(), _handleId._objectIndex);
        changeState(State.End);
        detach();
        setGameObjectActive(false);
        stopLoopSound();
    }

    public void setPlaySE(string? lable, bool isLoop) => (_playSEParam._label, _playSEParam.isLoop) = (lable, isLoop);

    public void setSpeed(float speed)
    {
        _speed = speed;
        updateSpeed();
    }

    /// <summary>Only systems that play take the speed; the others keep theirs.</summary>
    public void updateSpeed()
    {
        safeInitializeComponents();
        var systemSpeed = FwParticleManager.checkInstance() ? FwParticleManager.Instance.SystemSpeed : 1f;
        foreach (var system in _particleSystems!)
        {
            if (system.IsPlaying)
                system.Speed = _speed * systemSpeed;
        }
    }

    public void setParticlePriority(string? sortingLayerName, int orderInLayer)
    {
        safeInitializeComponents();
        foreach (var renderer in _particleSystemRenderers!)
        {
            renderer.SortingLayer = sortingLayerName ?? FwLayer.SortingLayer.Normal;
            renderer.SortingOrder = orderInLayer;
        }
    }

    public void setDrawFlag(bool isDraw)
    {
        safeInitializeComponents();
        foreach (var renderer in _particleSystemRenderers!)
            renderer.Enabled = isDraw;
    }

    private void statePlayStart()
    {
        if (_playSEParam.isValid && FwAudioManager.checkInstance())
        {
            var where = _attachObject.getTransform() is { } target
                ? (FwAudioManager.PlayTypeInfo)target
                : (FwAudioManager.PlayTypeInfo)getPosition();
            _playSEParam._handle = FwAudioManager.Instance.playSoundRequest(new FwAudioManager.PlaySoundRequet(_playSEParam._label!, null, false, where));
        }

        changeState(State.Playing);
    }

    private void stateWatch()
    {
        if (!isParticleAlive())
            endParticle();
    }

    // A looping sound is stopped whether or not its cue has started yet, since a request still loading would otherwise loop on.
    private void stopLoopSound()
    {
        if (!_playSEParam.isValid)
            return;

        if (_playSEParam.isLoop && FwAudioManager.checkInstance())
            FwAudioManager.Instance.stopBeforePlaySoundRequest(_playSEParam._handle);

        _playSEParam.setInvalid();
    }
}
