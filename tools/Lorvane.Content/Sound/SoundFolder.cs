namespace Lorvane.Content;

/// <summary>A folder of cue sheets under content/sound, with the category and name prefix that its sheets and cues carry.</summary>
internal sealed record SoundFolder(string Name, SoundCategory Category, string Prefix, string DictionaryName)
{
    public static readonly SoundFolder[] All =
    [
        new("BGM", SoundCategory.Music, "BGM_", "SndCueDicBGM"),
        new("SE", SoundCategory.Effects, "SE_", "SndCueDicSE"),
        new("VOICE", SoundCategory.Voice, "VO_", "SndCueDicVOICE"),
    ];

    /// <summary>The load path of a sheet of this folder.</summary>
    public string SheetPath(string sheetName) => $"Sound/{Name}/{sheetName}.cues";

    public string DictionaryPath => $"Sound/CueDic/{DictionaryName}";
}
