namespace Lorvane.Game.Presentation;

/// <summary>
/// Plays every sound of the game: cues at once or after a delay, unplaced, at a point or following a transform; cues by label,
/// whose sheets it loads for the time they play; and whole categories' volumes and pauses. At most one piece of music plays at a time.
/// </summary>
public partial class FwAudioManager : FwScriptSingletonBase<FwAudioManager>
{
    public const string MIX_FILE_PATH = "Sound/SOUND.mix";

    private const string IndexFileSuffix = ".cues";
    private const string WaveFileSuffix = ".waves";

    /// <summary>The template of one source; when the application's template gives none, a plain one is made.</summary>
    [Stored] private SceneObject? _audioSourcePrefab;
    [Stored] private FwAudioListener? _audioListener;
    [Stored] private FwAudio? _fwAudio;
    [Stored] private Transform? _sourceRoot;

    private readonly FwAudioSourceTable _sourceTable = new();
    private uint _bgmHandle = INVALID_HANDLE;
    private FwCueDictionaryData? _cueDicData;

    public FwAudio getAudio() => _fwAudio!;

    public FwAudioSourceTable getSourceTable() => _sourceTable;

    public FwAudioListener? getListener() => _audioListener;

    public void setupAudio() => _fwAudio?.setupAudio();

    public void attachDSPBus(string busName) => _fwAudio?.attachDspBusSetting(busName);

    public void setMixPath(string path) => _fwAudio?.setMixPath(path);

    public void addCueSheet(string sheetName, string sheetFilePath, string? waveFilePath) => _fwAudio?.addCueSheet(sheetName, sheetFilePath, waveFilePath);

    /// <summary>The wave bank lies beside the index file.</summary>
    public void addCueSheet(string sheetName, string sheetFilePath) =>
        addCueSheet(sheetName, sheetFilePath, sheetFilePath.Replace(IndexFileSuffix, WaveFileSuffix, StringComparison.Ordinal));

    public void removeCueSheet(string sheetName) => _fwAudio?.removeCueSheet(sheetName);

    public void removeCueSheetAll() => _fwAudio?.removeCueSheetAll(false);

    public bool isLoadingCueSheet() => _fwAudio?.isLoadingCueSheet() ?? false;

    public bool isErrorCueSheet(string sheetName) => _fwAudio?.isErrorCueSheet(sheetName) ?? true;

    public void loadDownloadData(bool isArrowError)
    {
        _cueDicData = new FwCueDictionaryData();
        _cueDicData.load(isArrowError);
    }

    public bool isLoadDownloadDataFinish() => _cueDicData?.isLoadEnd() ?? false;

    public void downloadDataSetup() => _cueDicData?.setup();

    public FwCueDictionaryData? getCueDictionaryData() => _cueDicData;

    public FwAudioCueId getCueId(string cueName, bool isErrorSkip = false) => _fwAudio?.getCueId(cueName, isErrorSkip) ?? FwAudioCueId.__Invalid__;

    public FwAudioCueId getCueId(string cueSheetName, int cueId) => new(new FwAudioCueSheet(cueSheetName), cueId);

    public string? getCueName(FwAudioCueId cueId, bool isErrorSkip = false) => _fwAudio?.getCueName(cueId, isErrorSkip);

    public FwSoundDef.SoundCategory getSoundCategory(FwAudioCueSheet sheet) => _fwAudio?.getSoundCategory(sheet) ?? FwAudio.categoryFromName(sheet.SheetName);

    /// <summary>The sheet of a loaded cue, else the sheet that the cue dictionary names for the label.</summary>
    public FwAudioCueSheet getCueSheet(string cueName)
    {
        var cueId = getCueId(cueName);
        if (cueId != FwAudioCueId.__Invalid__)
            return cueId.Sheet;

        return new FwAudioCueSheet(_cueDicData?.getCueSheetInfo(cueName).sheetName);
    }

    public bool isLoadSound(string cueName) => getCueId(cueName) != FwAudioCueId.__Invalid__;

    public void setListenerAttachTarget(Transform? transform) => _audioListener?.setAttachTarget(transform);

    /// <summary>A source that ended gives its slot back.</summary>
    public void callbackSourceEnded(FwAudioSource source) => unuse(source);

    public void unuse(FwAudioSource source) => _sourceTable.releaseSource(source.getHandle());

    /// <summary>Before the initial sheets load again after a reboot: nothing plays, nothing waits and no sheet is held.</summary>
    public void rebootCleanup()
    {
        stopAll(true);
        _playSoundRequetList.Clear();
        _playSoundWorkCache.allClear();
        _delaySoundParamList.Clear();
        _removeList.Clear();
        _fwAudio?.removeCueSheetAll(true);
    }

    protected override void processAwake()
    {
        base.processAwake();
        _fwAudio ??= safeAddComponent<FwAudio>();
        _sourceRoot ??= Transform;
        if (_audioListener == null)
        {
            var listener = new SceneObject("AudioListener");
            listener.Transform.setParent(Transform, false);
            _audioListener = listener.AddComponent<FwAudioListener>();
        }
    }

    protected override bool processPreLoadWait() => base.processPreLoadWait() && FwMediaFiles.isAssetSystemReady();

    protected override void processLoad()
    {
        base.processLoad();
        _sourceTable.setCreater(createSource);
        setMixPath(MIX_FILE_PATH);
    }

    protected override bool processLoadWait() => base.processLoadWait() && !isLoadingCueSheet();

    protected override void processInitialize()
    {
        base.processInitialize();
        setUpdateFlag(FwScriptDef.UpdateType.Update, true);

        // The mixer is the engine's own and lives in no scene, so there is no server object to adopt here.
        if (FwCameraManager.checkInstance() && FwCameraManager.Instance.getFwCamera(FwCameraManager.CameraType.Main) is { } camera)
            _audioListener?.setAttachTarget(camera.Transform);
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        updatePlaySoundRequest();
        updateDelayPlay();
    }

    private FwAudioSource createSource()
    {
        var template = _audioSourcePrefab ?? defaultSourceTemplate();
        var copy = template.Clone(_sourceRoot, keepWorldPose: true);
        var source = copy.GetOrAddComponent<FwAudioSource>();
        source.initScript(callbackSourceEnded);
        return source;
    }

    private static SceneObject defaultSourceTemplate()
    {
        var template = SceneObject.CreateTemplate("AudioSource");
        template.AddComponent<SoundSource>();
        template.AddComponent<FwAudioSource>();
        return template;
    }
}
