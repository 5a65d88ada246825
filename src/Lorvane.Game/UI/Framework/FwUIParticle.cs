namespace Lorvane.Game.UI;

/// <summary>
/// Plays particle effects on a canvas: sparkles of result boards, stamps and talk effects. It follows the framework's
/// pauses, and hides its object when the effect has ended.
/// </summary>
public sealed class FwUIParticle : FwScriptBase
{
    private readonly FwStateSimpleController<FwUIParticle, State> _stateCtrl = new(State.End);
    private UIParticleRenderer? _uIParticle;

    public enum State
    {
        PlayStart,
        Playing,
        Stopping,
        End,
        __Count__,
    }

    private UIParticleRenderer? renderer => _uIParticle.OrNull() ?? (_uIParticle = GetComponent<UIParticleRenderer>());

    /// <returns>False, and nothing done, unless the effect has ended.</returns>
    public bool playParticle(FwLayer.Layer? layer = null)
    {
        var particles = renderer;
        if (!isParticleEnd())
            return false;

        setGameObjectActive(true);
        forceResumePause();
        particles?.Play();
        _stateCtrl.changeState(State.PlayStart);
        if (layer is { } given)
            setGameObjectLayer(given);
        return true;
    }

    /// <summary>Stops emitting; the particles out live on, unless cleared.</summary>
    public void stopParticle(bool isClear)
    {
        var particles = renderer;
        if (isParticleEnd())
            return;

        forceResumePause();
        particles?.Stop();
        if (!isClear)
        {
            _stateCtrl.changeState(State.Stopping);
            return;
        }

        particles?.Clear();
        end();
    }

    public void pauseParticle() => renderer?.Pause();

    public void resumeParticle() => renderer?.Resume();

    public bool isPausedParticle() => renderer?.IsPaused ?? false;

    public bool isParticlePlaying() => !isParticleEnd();

    public bool isParticleEnd() => _stateCtrl.checkCurrentState(State.End);

    public void setSpeed(float speed) => renderer?.SetSpeed(speed);

    public void statePlayStart(FwUIParticle self) => _stateCtrl.changeState(State.Playing);

    public void statePlaying(FwUIParticle self) => endWhenDead();

    public void stateStopping(FwUIParticle self) => endWhenDead();

    public void stateEnd(FwUIParticle self)
    {
    }

    protected override void processAwake()
    {
        base.processAwake();
        setScriptKind(FwScriptDef.ScriptKind.Particle);
        _uIParticle = GetComponent<UIParticleRenderer>();
        _stateCtrl.registerState(State.PlayStart, statePlayStart);
        _stateCtrl.registerState(State.Playing, statePlaying);
        _stateCtrl.registerState(State.Stopping, stateStopping);
        _stateCtrl.registerState(State.End, stateEnd);
    }

    protected override void processInitialize()
    {
        base.processInitialize();
        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        _stateCtrl.update(this);
    }

    protected override void callbackPauseScript(bool isPause)
    {
        base.callbackPauseScript(isPause);
        if (isPause)
            renderer?.Pause();
        else
            renderer?.Resume();
    }

    // An effect that stops emitting by itself ends, and hides, an update after its last particle dies.
    private void endWhenDead()
    {
        if (!(renderer?.IsAlive ?? false))
            end();
    }

    private void end()
    {
        if (isParticleEnd())
            return;

        _stateCtrl.changeState(State.End);
        setGameObjectActive(false);
    }
}
