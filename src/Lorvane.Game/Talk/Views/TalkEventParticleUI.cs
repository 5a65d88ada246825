/*
 * Keeps one particle effect at a time and answers ParticlePlayEnd with its label. setupPtc must
 * supply the loaded templates before a ParticlePlay message can show anything. startIn copies the
 * template and enters Stay, where stateStay checks on each update whether the copy has finished,
 * then destroys it and answers.
 */
using static Lorvane.Game.Talk.TalkEventUICtrlMessage;

namespace Lorvane.Game.Talk;

/// <summary>Plays one particle effect over the scene and says when it has died out.</summary>
public sealed class TalkEventParticleUI : FwScriptBase, IFwMessage2Listener<ParticlePlay>
{
    private Dictionary<string, SceneObject?> _ptcDict = [];
    private FwUIParticle? _particleUI;
    private string _playPtcLabel = "";
    private readonly FwStateSimpleController<State> _stateCtrl = new(State.End);

    public enum State
    {
        Stay = 0,
        End = 1,
    }

    public void setupPtc(Dictionary<string, SceneObject?> dict) => _ptcDict = dict;

    /// <summary>An effect that was never loaded shows nothing and is answered at once, so its command does not wait for good.</summary>
    public void startIn(string label)
    {
        // A label that is known but whose template is null takes the same way out as an unknown
        // label.
        if (!_ptcDict.TryGetValue(label, out var template) || template.OrNull() is not { } live)
        {
            FwDebugLog.PrintWarning(FwDebugLog.eTag.UI, "A story effect was not loaded: " + label);
            FwMessage2Base.create<ParticlePlayEnd>().send(label);
            return;
        }

        // processInitialize leaves the object inactive, so it has to be switched on before an
        // effect can show.
        setGameObjectActive(true);
        // The component goes on the template before the copy is made, so the copy carries the
        // FwUIParticle that instantiate asks for.
        live.GetOrAddComponent<FwUIParticle>();
        _particleUI?.destroySelfGameObject();
        _particleUI = FwUIManager.Instance?.instantiate<FwUIParticle>(live, Transform);
        _particleUI?.playParticle();
        _playPtcLabel = label;
        _stateCtrl.changeState(State.Stay);
    }

    protected override void processAwake()
    {
        base.processAwake();
        _stateCtrl.registerState(State.Stay, stateStay);
        _stateCtrl.registerIdle(State.End);
        attachMessage2Listener();
    }

    protected override void processInitialize()
    {
        base.processInitialize();
        setGameObjectActive(false);
        setScriptKind(FwScriptDef.ScriptKind.TalkEvent);
        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        _stateCtrl.update();
    }

    private void stateStay()
    {
        // A particle that is missing or already destroyed counts as finished, so the answer still
        // goes out.
        if (_particleUI.OrNull() is { } particle && !(particle.isScriptReady() && particle.isParticleEnd()))
            return;

        // The label is kept and the state closed before the message is sent. A listener may start
        // the next effect from inside it, and clearing afterwards would wipe that new effect.
        var label = _playPtcLabel;
        _particleUI?.getGameObject().DestroyNow();
        _particleUI = null;
        _stateCtrl.changeState(State.End);
        FwMessage2Base.create<ParticlePlayEnd>().send(label);
    }

    public void receiveMessage(ParticlePlay message) => startIn(message.Payload);
}
