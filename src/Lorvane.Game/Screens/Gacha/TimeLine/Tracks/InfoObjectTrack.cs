/*
 * Carries light settings from a clip to its behaviour, then into the mixer's records, and applies
 * the first record's settings while frames are processed. The block type stays on the clip and
 * takes no part in the lighting.
 */
namespace Lorvane.Game.Screens.Gacha;

/// <summary>Says which block a timeline plays, and sets up the block's lights from its first clip.</summary>
public sealed class InfoObjectTrack : TimeLineTrackBase<InfoObjectTrackClip, InfoObjectTrackMixerBehaviour>;

public sealed class InfoObjectTrackClip : TimeLineClipAssetBase<InfoObjectTrackBehaviour>
{
    /// <summary>
    /// Starts at __Count__ (6), one past TimeLineF (5), so a clip left unset names no real block.
    /// </summary>
    public TimeLinePlayerBase.BlockType _blockType = TimeLinePlayerBase.BlockType.__Count__;
    public FwLightParameter[] _lightParam = [];
    public FwEnvLightParameter? _envLightParam;
    public bool _isLightSetup;

    protected override void copyTo(InfoObjectTrackBehaviour behaviour) =>
        (behaviour._lightParam, behaviour._envLightParam, behaviour._isLightSetup) = (_lightParam, _envLightParam, _isLightSetup);
}

public sealed class InfoObjectTrackBehaviour : TimeLineClipBehaviourBase
{
    public FwLightParameter[] _lightParam { get; set; } = [];

    public FwEnvLightParameter? _envLightParam { get; set; }

    public bool _isLightSetup { get; set; }
}

public sealed class InfoObjectTrackMixerBehaviour : TimeLineMixerBehaviourBase<InfoObjectTrackMixerBehaviour.ClipInfo, InfoObjectTrackBehaviour>
{
    /// <summary>
    /// Turns true only after the lights and the environment are applied, and nothing here turns it
    /// back.
    /// </summary>
    public bool _isLightSetupEnd { get; private set; }

    public sealed class ClipInfo : ClipInfoBase
    {
        public FwLightParameter[] _lightParam = [];
        public FwEnvLightParameter? _envLightParam;
        public bool _isLightSetup;

        public override void copyFrom(InfoObjectTrackBehaviour behaviour) =>
            (_lightParam, _envLightParam, _isLightSetup) = (behaviour._lightParam, behaviour._envLightParam, behaviour._isLightSetup);
    }

    public override void callbackProcessFrame(Playable playable, FrameData info, object? playerData)
    {
        if (_hasClips)
            setupLights();
    }

    /// <summary>
    /// Stopping the graph undoes nothing here: the created lights stay and _isLightSetupEnd keeps
    /// its value.
    /// </summary>
    public override void callbackGraphStop(Playable playable)
    {
    }

    // The records keep the track's order here, so the first is the first clip.
    protected override double RecordEndTime(InfoObjectTrackBehaviour behaviour) => 0;

    /// <summary>Once a run, from the first clip alone.</summary>
    private void setupLights()
    {
        if (_isLightSetupEnd || ClipInfoList.Count == 0)
            return;
        var first = ClipInfoList[0];
        // Leaving here does not set the flag, so the next processed frame checks again, for
        // instance until the light manager exists. An empty light list also holds back the
        // environment settings.
        if (!first._isLightSetup || first._lightParam.Length == 0 || first._envLightParam == null || !FwLightManager.checkInstance())
            return;

        var lights = FwLightManager.Instance;
        // Must come before the loop, or it would destroy the lights just created.
        lights.destroyAllCreatedLight();
        foreach (var parameter in first._lightParam)
            lights.createLight(parameter.Name)?.setupLight(parameter);
        first._envLightParam.applyToRenderSettings();
        _isLightSetupEnd = true;
    }
}
