/*
 * Runs once on awake and passes four stored groups, null ones included, to the FwAnimModelBase on
 * the same object, or does nothing without one.
 */
namespace Lorvane.Game.Presentation;

/// <summary>Hands the sync groups set on a model's template to the animated model beside it.</summary>
public class FwAnimModelSyncSetup : FwScriptBase
{
    [Stored] private FwAnimationSESyncParamGroup? _seSync;
    [Stored] private FwAnimationVoiceSyncParamGroup? _voiceSync;
    [Stored] private FwAnimationParticleSyncParamGroup? _ptcSync;
    [Stored] private FwAnimationSoftLoopSyncParamGroup? _loopSync;

    protected override void processAwake()
    {
        base.processAwake();
        if (GetComponent<FwAnimModelBase>() is not { } model)
            return;

        // The animator must exist first, because setAnimationSoftLoopSync forwards its group to it
        // only if present.
        model.initializeComponent();
        model.setSEAnimationSync(_seSync);
        model.setVoiceAnimationSync(_voiceSync);
        model.setPtcAnimationSync(_ptcSync);
        model.setAnimationSoftLoopSync(_loopSync);
    }
}
