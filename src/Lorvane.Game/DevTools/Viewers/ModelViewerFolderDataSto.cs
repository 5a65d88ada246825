namespace Lorvane.Game.DevTools;

/// <summary>The names of the models that the viewers can show, one list for each kind of model. The content build fills it.</summary>
public sealed class ModelViewerFolderDataSto : Asset
{
    [Stored]
    public List<FileNames> _folderName { get; set; } = [];

    public sealed class FileNames
    {
        public List<string> _fileList { get; set; } = [];
    }

    public string[] getFolderDataNames(int folderIndex) => folderOf(folderIndex)?._fileList.ToArray() ?? [];

    public int getFolderDataLength(int folderIndex) => folderOf(folderIndex)?._fileList.Count ?? 0;

    public string? getFolderDataName(int folderIndex, int dataIndex) =>
        folderOf(folderIndex) is { } folder && dataIndex >= 0 && dataIndex < folder._fileList.Count ? folder._fileList[dataIndex] : null;

    public void setupFolder(IEnumerable<string[]> nameList)
    {
        foreach (var names in nameList)
            _folderName.Add(new FileNames { _fileList = [.. names] });
    }

    private FileNames? folderOf(int folderIndex) => folderIndex >= 0 && folderIndex < _folderName.Count ? _folderName[folderIndex] : null;
}
