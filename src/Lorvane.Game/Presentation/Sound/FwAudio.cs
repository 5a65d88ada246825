using static Lorvane.Game.Framework.FwScriptDef;

namespace Lorvane.Game.Presentation;

/// <summary>
/// The game's view of the cue sheets that the mixer holds: it loads sheets on request with a reference count, records the cues of
/// each loaded sheet by name and number, and lets a sheet go with its last reference. A cue plays by name only while its sheet is loaded.
/// </summary>
public partial class FwAudio : FwScriptBase
{
    private SoundMixer _audio = null!;
    private bool _isSetup;
    private string? _mixFilePath;
    private string? _dspBusSetting;
    private readonly Dictionary<string, CueSheetData> _cueSheetDict = [];
    private readonly List<CueSheetLoadWork> _cueSheetLoadWorkList = [];
    private readonly Dictionary<FwAudioCueSheet, FwSoundDef.SoundCategory> _categoryTable = [];
    private readonly Dictionary<FwAudioCueSheet, int[]> _sheetIdTable = [];
    private readonly Dictionary<string, FwAudioCueId> _idTable = [];
    private readonly Dictionary<FwAudioCueId, string> _nameTable = [];

    /// <summary>A cue of a sheet as the mixer lists it; number -1 when there is none.</summary>
    public readonly record struct CueInfo(int id, string name)
    {
        public static readonly CueInfo None = new(-1, "");
    }

    /// <summary>A requested sheet, the archive group that holds it, and how many hold it.</summary>
    public class CueSheetData(string sheetName, string sheetFilePath, string? waveFilePath, uint bundleGroupId)
    {
        public int _refCnt;

        public string sheetName { get; } = sheetName;

        public string sheetFilePath { get; } = sheetFilePath;

        public string? waveFilePath { get; } = waveFilePath;

        public uint bundleGroupId { get; } = bundleGroupId;

        /// <summary>The asset request that holds the sheet's data while the sheet is held.</summary>
        public Lorvane.Game.Assets.IFwAssetRequest? request { get; set; }

        public int addRefCnt() => ++_refCnt;

        public int decRefCnt() => _refCnt = Math.Max(0, _refCnt - 1);

        public int getRefCnt() => _refCnt;
    }

    /// <summary>A load in progress: 0 begun, 10 waiting for the archive, 20 issued, 21 loading, 99 over.</summary>
    public class CueSheetLoadWork(CueSheetData cueSheetReqData)
    {
        public int _step;
        public CueSheetData _cueSheetReqData = cueSheetReqData;
        public LoadedCueSheet? _audioCueSheet;
    }

    public static FwSoundDef.SoundCategory categoryFromName(string sheetName) => sheetName.Length < 2 ? FwSoundDef.SoundCategory.__Count__ : sheetName[..2] switch
    {
        "BG" => FwSoundDef.SoundCategory.BGM,
        "SE" => FwSoundDef.SoundCategory.SE,
        "VO" => FwSoundDef.SoundCategory.VOICE,
        _ => FwSoundDef.SoundCategory.__Count__,
    };

    /// <summary>Before set-up only; the mixer reads its configuration once.</summary>
    public void setMixPath(string mixFilePath)
    {
        if (_isSetup)
        {
            FwDebugLog.PrintWarning(FwDebugLog.eTag.Sound, "setup済みなので指定のmixFilePahtは反映されません! path=" + mixFilePath);
            return;
        }

        _mixFilePath = mixFilePath;
    }

    public string? getMixPath() => _mixFilePath;

    public void setupAudio()
    {
        if (_isSetup)
            return;

        _audio = SoundMixer.Current;
        _isSetup = true;
    }

    public bool isSetup() => _isSetup;

    /// <summary>The mixer has one bus; the setting's name is kept for those who ask which one is in force.</summary>
    public void attachDspBusSetting(string DSPBusName) => _dspBusSetting = DSPBusName;

    public bool isLoadingCueSheet() => _cueSheetLoadWorkList.Count > 0;

    /// <summary>True for a sheet that failed to load, and for a sheet that the mixer does not hold.</summary>
    public bool isErrorCueSheet(string sheetName) => getCueSheet(sheetName)?.IsError ?? true;

    public LoadedCueSheet? getCueSheet(int sheetIndex) =>
        sheetIndex >= 0 && sheetIndex < Mixer.CueSheets.Count ? Mixer.CueSheets[sheetIndex] : null;

    public LoadedCueSheet? getCueSheet(string sheetName) => Mixer.FindCueSheet(sheetName);

    public List<CueInfo>? getCueInfoList(LoadedCueSheet? cueSheet) => cueSheet == null ? null : [.. cueSheet.Cues.Select(cue => new CueInfo(cue.Number, cue.Name))];

    public List<CueInfo>? getCueInfoList(string sheetName) => getCueInfoList(getCueSheet(sheetName));

    public List<CueInfo>? getCueInfoList(int sheetIndex) => getCueInfoList(getCueSheet(sheetIndex));

    public CueInfo getCueInfo(LoadedCueSheet? cueSheet, int cueIndex) =>
        cueSheet != null && cueIndex >= 0 && cueIndex < cueSheet.Cues.Count ? new(cueSheet.Cues[cueIndex].Number, cueSheet.Cues[cueIndex].Name) : CueInfo.None;

    public CueInfo getCueInfo(int sheetIndex, int cueIndex) => getCueInfo(getCueSheet(sheetIndex), cueIndex);

    public CueInfo getCueInfo(string sheetName, int cueIndex) => getCueInfo(getCueSheet(sheetName), cueIndex);

    public FwAudioCueId getCueId(string cueName, bool isErrorSkip = false) => _idTable.GetValueOrDefault(cueName, FwAudioCueId.__Invalid__);

    public FwAudioCueId getCueId(string cueSheetName, int cueId) => new(new FwAudioCueSheet(cueSheetName), cueId);

    public string? getCueName(FwAudioCueId cueId, bool isErrorSkip = false) => _nameTable.GetValueOrDefault(cueId);

    public FwSoundDef.SoundCategory getSoundCategory(FwAudioCueSheet sheet) =>
        _categoryTable.TryGetValue(sheet, out var category) ? category : registSoundCategoryToName(sheet);

    public void registSoundCategory(FwAudioCueSheet sheet, FwSoundDef.SoundCategory category) => _categoryTable[sheet] = category;

    public FwSoundDef.SoundCategory registSoundCategoryToName(FwAudioCueSheet sheet) => _categoryTable[sheet] = categoryFromName(sheet.SheetName);

    protected override void processAwake()
    {
        base.processAwake();
        setScriptKind(ScriptKind.Sound);
    }

    protected override void processInitialize()
    {
        base.processInitialize();
        setUpdateFlag(UpdateType.Update, true);
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        for (var i = _cueSheetLoadWorkList.Count - 1; i >= 0; i--)
        {
            if (advance(_cueSheetLoadWorkList[i]))
                _cueSheetLoadWorkList.RemoveAt(i);
        }
    }

    private SoundMixer Mixer => _audio ?? SoundMixer.Current;
}
