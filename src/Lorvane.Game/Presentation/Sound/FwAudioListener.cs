/*
 * Copies the position and rotation of a target transform onto its own object in each last update,
 * so that the SoundListener added at awake hears from there. The target can be swapped at any time
 * through setAttachTarget, and follow can also be called directly to take over the pose at once.
 */
using static Lorvane.Game.Framework.FwScriptDef;

namespace Lorvane.Game.Presentation;

/// <summary>Keeps the ears of placed sounds where its target is: the main camera, unless told otherwise.</summary>
public class FwAudioListener : FwScriptBase
{
    private SoundListener? _audioListener;
    private Transform? _attachTarget;

    public void setAttachTarget(Transform? transform) => _attachTarget = transform;

    public Transform? getAttachTarget() => _attachTarget;

    public void follow()
    {
        // With the target unset or destroyed, the listener stays at the last pose it copied.
        if (!_attachTarget.IsAlive())
            return;

        (Transform.Position, Transform.Rotation) = (_attachTarget.Position, _attachTarget.Rotation);
    }

    protected override void processAwake()
    {
        base.processAwake();
        setScriptKind(ScriptKind.Sound);
        _audioListener = safeAddComponent<SoundListener>();
    }

    protected override void processLoad()
    {
    }

    protected override bool processLoadWait() => true;

    protected override void callbackLoadFinish()
    {
    }

    protected override void processInitialize()
    {
        base.processInitialize();
        // The copy runs in processLastUpdate, so this is the update kind to switch on.
        setUpdateFlag(UpdateType.LastUpdate, true);
    }

    protected override void processLastUpdate()
    {
        base.processLastUpdate();
        follow();
    }
}
