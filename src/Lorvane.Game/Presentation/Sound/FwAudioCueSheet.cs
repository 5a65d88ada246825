namespace Lorvane.Game.Presentation;

/// <summary>The names of cue sheets seen in this run, each with the small number that stands for it. Never stored or sent.</summary>
public static class FwAudioCueSheetNameTable
{
    private static readonly List<string> _nameList = [];
    private static readonly Dictionary<string, int> _indexTable = [];

    /// <summary>A name seen for the first time gets the next number.</summary>
    public static int getIndex(string name)
    {
        if (!_indexTable.TryGetValue(name, out var index))
        {
            index = _nameList.Count;
            _nameList.Add(name);
            _indexTable[name] = index;
        }

        return index;
    }

    public static string getName(int index) => _nameList[index];
}

/// <summary>A cue sheet, by the number of its name, so that sheets compare and hash as numbers.</summary>
public readonly struct FwAudioCueSheet : IEquatable<FwAudioCueSheet>
{
    private const string InvalidName = "__Invalid__";

    public static readonly FwAudioCueSheet __Invalid__ = new(InvalidName);

    private readonly int _sheetNameIndex;

    public FwAudioCueSheet(string? sheetName) => _sheetNameIndex = FwAudioCueSheetNameTable.getIndex(sheetName ?? InvalidName);

    public string SheetName => FwAudioCueSheetNameTable.getName(_sheetNameIndex);

    /// <summary>As the sound manager's registry knows the sheet, or works it out from the name.</summary>
    public FwSoundDef.SoundCategory Category => FwAudioManager.checkInstance()
        ? FwAudioManager.Instance.getSoundCategory(this)
        : FwAudio.categoryFromName(SheetName);

    public static bool operator ==(FwAudioCueSheet left, FwAudioCueSheet right) => left.Equals(right);

    public static bool operator !=(FwAudioCueSheet left, FwAudioCueSheet right) => !left.Equals(right);

    public override bool Equals(object? obj) => obj is FwAudioCueSheet other && Equals(other);

    public override int GetHashCode() => _sheetNameIndex.GetHashCode();

    public override string ToString() => SheetName;

    public bool Equals(FwAudioCueSheet other) => _sheetNameIndex == other._sheetNameIndex;
}

/// <summary>One cue: its sheet and its number inside that sheet.</summary>
public readonly struct FwAudioCueId(FwAudioCueSheet sheet, int cueId) : IEquatable<FwAudioCueId>
{
    public static readonly FwAudioCueId __Invalid__ = new(FwAudioCueSheet.__Invalid__, -1);

    private readonly FwAudioCueSheet _sheet = sheet;
    private readonly int _cueId = cueId;

    public FwAudioCueSheet Sheet => _sheet;

    public int CueId => _cueId;

    public FwSoundDef.SoundCategory Category => _sheet.Category;

    /// <summary>The id of a loaded cue; none while its sheet is not loaded.</summary>
    public static FwAudioCueId createFromName(string? cueName, bool isErrorSkip = false)
    {
        if (string.IsNullOrEmpty(cueName) || !FwAudioManager.checkInstance())
            return __Invalid__;

        return FwAudioManager.Instance.getCueId(cueName, isErrorSkip);
    }

    public static bool operator ==(FwAudioCueId left, FwAudioCueId right) => left.Equals(right);

    public static bool operator !=(FwAudioCueId left, FwAudioCueId right) => !left.Equals(right);

    public override bool Equals(object? obj) => obj is FwAudioCueId other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(_sheet, _cueId);

    public override string? ToString() => FwAudioManager.checkInstance() ? FwAudioManager.Instance.getCueName(this) : null;

    public bool Equals(FwAudioCueId other) => _cueId == other._cueId && _sheet == other._sheet;
}
