/*
 * Defines the value types that name a sheet and a cue, and the lists that decide how a sheet is
 * loaded. CueSheet and CueId are thin wrappers around FwAudioCueSheet and FwAudioCueId, and leave
 * equality, hashing and category to them. SoundAcc.loadCueSheet asks isManagedSheet first, and
 * existsWaveFile only for a managed sheet. A cue is made either from a sheet and number, with no
 * lookup, or from a name, which needs the sound manager.
 */
namespace Lorvane.Game.Foundation;

/// <summary>The game's fixed cue sheets and cues, and which sheets ship with the game rather than by download.</summary>
public static partial class SoundData
{
    /// <summary>
    /// A sheet left out of this list is loaded through the cue dictionary instead.
    /// VO_Navi0000_EVENT is one such: it has a field below but no entry here.
    /// </summary>
    public static readonly CueSheet[] ManagedSheets =
    [
        CueSheet.BGM_Common, CueSheet.SE_Common, CueSheet.SE_System, CueSheet.VO_Navi0000_IN, CueSheet.VO_Navi0001_IN,
        CueSheet.VO_Navi0002_IN, CueSheet.VO_Navi0003_IN, CueSheet.VO_Navi0004_IN,
    ];

    /// <summary>The managed sheets that stream a wave file beside their cue file.</summary>
    public static readonly CueSheet[] WaveFileExists =
    [
        CueSheet.BGM_Common, CueSheet.VO_Navi0000_IN, CueSheet.VO_Navi0001_IN, CueSheet.VO_Navi0002_IN, CueSheet.VO_Navi0003_IN,
        CueSheet.VO_Navi0004_IN,
    ];

    /// <summary>
    /// Array.IndexOf gives -1 for a missing sheet and compares with CueSheet.Equals, so a sheet
    /// built anew from a name can match a listed one.
    /// </summary>
    public static bool isManagedSheet(CueSheet sheet) => Array.IndexOf(ManagedSheets, sheet) >= 0;

    /// <summary>
    /// Only speaks for the managed sheets; false for another sheet does not show that it has no
    /// wave file.
    /// </summary>
    public static bool existsWaveFile(CueSheet sheet) => Array.IndexOf(WaveFileExists, sheet) >= 0;

    public static CueId convCueNameToCueId(string cueName, bool isErrorSkip = false) => new(cueName, isErrorSkip);

    /// <summary>A cue sheet by its name in the sound content.</summary>
    public readonly struct CueSheet(FwAudioCueSheet value) : IEquatable<CueSheet>
    {
        public static readonly CueSheet __Invalid__ = new(FwAudioCueSheet.__Invalid__);
        /// <summary>
        /// The field's name is also the sheet's name in the content, so renaming it changes the
        /// file that is loaded.
        /// </summary>
        public static readonly CueSheet BGM_Common = new(nameof(BGM_Common));
        public static readonly CueSheet SE_Common = new(nameof(SE_Common));
        public static readonly CueSheet SE_System = new(nameof(SE_System));
        public static readonly CueSheet VO_Navi0000_IN = new(nameof(VO_Navi0000_IN));
        public static readonly CueSheet VO_Navi0001_IN = new(nameof(VO_Navi0001_IN));
        public static readonly CueSheet VO_Navi0002_IN = new(nameof(VO_Navi0002_IN));
        public static readonly CueSheet VO_Navi0003_IN = new(nameof(VO_Navi0003_IN));
        public static readonly CueSheet VO_Navi0004_IN = new(nameof(VO_Navi0004_IN));
        public static readonly CueSheet VO_Navi0000_EVENT = new(nameof(VO_Navi0000_EVENT));

        public CueSheet(string sheetName)
            : this(new FwAudioCueSheet(sheetName))
        {
        }

        public FwAudioCueSheet Value { get; } = value;

        public string SheetName => Value.SheetName;

        public FwSoundDef.SoundCategory Category => Value.Category;

        public static bool operator ==(CueSheet left, CueSheet right) => left.Equals(right);

        public static bool operator !=(CueSheet left, CueSheet right) => !left.Equals(right);

        /// <summary>
        /// Equality and GetHashCode both rest on Value, which keeps them in step when sheets serve
        /// as dictionary keys.
        /// </summary>
        public bool Equals(CueSheet other) => Value == other.Value;

        public override bool Equals(object? obj) => obj is CueSheet other && Equals(other);

        public override int GetHashCode() => Value.GetHashCode();

        public override string ToString() => SheetName;
    }

    /// <summary>A cue: its sheet and its number there.</summary>
    public readonly struct CueId(FwAudioCueId value) : IEquatable<CueId>
    {
        public static readonly CueId __Invalid__ = new(FwAudioCueId.__Invalid__);

        /// <param name="isErrorSkip">Kept for the callers; an unknown name gives the invalid cue either way.</param>
        public CueId(string cueName, bool isErrorSkip = false)
            : this(FwAudioManager.checkInstance() ? FwAudioManager.Instance.getCueId(cueName, isErrorSkip) : FwAudioCueId.__Invalid__)
        {
        }

        /// <summary>
        /// Nothing is looked up, so neither a loaded sheet nor a sound manager is needed, and a
        /// number the sheet lacks is not noticed here.
        /// </summary>
        public CueId(CueSheet sheet, int cueIndex)
            : this(new FwAudioCueId(sheet.Value, cueIndex))
        {
        }

        public FwAudioCueId Value { get; } = value;

        /// <summary>
        /// Wraps the inner sheet afresh on each read; compare the results by value.
        /// </summary>
        public CueSheet Sheet => new(Value.Sheet);

        public FwSoundDef.SoundCategory Category => Value.Category;

        public static bool operator ==(CueId left, CueId right) => left.Equals(right);

        public static bool operator !=(CueId left, CueId right) => !left.Equals(right);

        public bool Equals(CueId other) => Value == other.Value;

        public override bool Equals(object? obj) => obj is CueId other && Equals(other);

        public override int GetHashCode() => Value.GetHashCode();

        /// <summary>
        /// The fallback keeps a null text from the inner id from reaching callers.
        /// </summary>
        public override string ToString() => Value.ToString() ?? "";
    }
}
