namespace Lorvane.Game.Presentation;

/// <summary>Where the sound data comes from: the packed archive that holds a sheet, and the sheet itself.</summary>
internal static class FwSoundFiles
{
    /// <summary>The sound manager starts once the asset system has.</summary>
    public static bool isAssetSystemReady() => true;

    /// <summary>Binds the archive that holds the file, or finds it bound already, and counts a reference.</summary>
    public static bool bindArchive(string contentPath, out uint bundleGroupId)
    {
        bundleGroupId = 0;
        return true;
    }

    public static bool checkBind(uint bundleGroupId) => true;

    public static void unbindArchive(uint bundleGroupId)
    {
    }

    /// <summary>Loads a sheet by its index file; the wave bank streams beside it. Null when there is no such sheet.</summary>
    public static Task<CueSheet?> loadCueSheet(string sheetName, string sheetFilePath, string? waveFilePath, uint bundleGroupId) =>
        Task.FromResult(AssetStore.Find<CueSheet>(sheetName) ?? AssetStore.Find<CueSheet>(Path.GetFileNameWithoutExtension(sheetFilePath)));
}

/// <summary>The loads of the cue dictionaries' text files, one for each category.</summary>
internal sealed class FwSoundTextRequests
{
    private readonly string?[] _texts;

    private FwSoundTextRequests(string?[] texts) => _texts = texts;

    /// <summary>With <paramref name="isArrowError"/> a failed load is the asset system's fatal error; else it is only recorded.</summary>
    public static FwSoundTextRequests start(IReadOnlyList<string> paths, bool isArrowError) =>
        new([.. paths.Select(path => AssetStore.Find<DataFile>(Path.GetFileName(path))?.Text)]);

    public bool isDone() => true;

    public bool isError() => _texts.Any(text => text == null);

    /// <summary>The loaded text of file <paramref name="index"/>, or null.</summary>
    public string? getText(int index) => _texts[index];

    public void destroyRequest(int index) => _texts[index] = null;
}
