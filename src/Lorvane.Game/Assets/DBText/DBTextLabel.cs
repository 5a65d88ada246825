using System.Text;

namespace Lorvane.Game.Assets;

/// <summary>The texts of one label of a book: one file of lines "id,Base64 of the UTF-8 text".</summary>
public class DBTextLabel : ILabelBase
{
    protected eStatus m_status = eStatus.Init;
    protected Dictionary<long, string>? m_dict;

    /// <summary>The book and label, as the content's text files name them, for the log when a text is missing.</summary>
    private string m_name = "";

    public enum eStatus
    {
        Init = 0,
        Loading = 1,
        Loaded = 2,
        Error = 3,
    }

    public eStatus status => m_status;

    public virtual string getDBTextPathRoot() => "Text/DBText/";

    public bool isLoaded => m_dict != null && m_status is not (eStatus.Loading or eStatus.Error);

    public int count => m_dict?.Count ?? 0;

    public bool isLoading() => m_status == eStatus.Loading;

    public bool isLoadError() => m_status == eStatus.Error;

    public void load(string languageName, string bookName, string sheetName)
    {
        m_status = eStatus.Loading;
        m_name = bookName + "." + sheetName;
        var path = getDBTextPathRoot() + languageName + "/" + bookName + "_" + sheetName;
        FwResourceLoader.Instance.startLoadResource(FwResourceLoadData.CreateResource(path, loadEndCallback: loaded));
    }

    /// <summary>A failed load leaves the label in error with no texts, never as loaded.</summary>
    private void loaded(FwAssetRequest? request)
    {
        if (request is { } done && done.isSuccess() && done.getAsset<DataFile>() is { } file)
        {
            var texts = new Dictionary<long, string>();
            m_status = parse(file.Text, texts) ? eStatus.Loaded : eStatus.Error;
            m_dict = texts;
        }
        else
        {
            m_status = eStatus.Error;
        }

        request?.destroyRequest();
    }

    public virtual string get(long id)
    {
        if (m_dict == null)
        {
            FwDebugLog.PrintErrorFormat(FwDebugLog.eTag.Text, "Not loaded DBText. {0} was asked for 0x{1:X}.", m_name, id);
            return "";
        }

        if (m_dict.TryGetValue(id, out var text))
            return text;
        FwDebugLog.PrintErrorFormat(FwDebugLog.eTag.Text, "Not found Key in Dictionary 0x{0:X} = {0}: {1} has no text for it (content/text/{2}.yaml).", id, m_name, m_name.Split('.')[0]);
        return "";
    }

    public string getRandom() => m_dict is { Count: > 0 } texts ? ViewRandom.randomChoice(texts.Values.ToList()) : "";

    public void initialize() => terminate();

    public void terminate()
    {
        m_dict = null;
        m_status = eStatus.Init;
    }

    public void release() => m_dict = null;

    /// <summary>Reads the lines of a file. A line whose id is not an unsigned 32-bit number, or whose text is not Base64, is logged and skipped.</summary>
    /// <returns>False when any line was bad.</returns>
    public static bool parse(string content, Dictionary<long, string> texts)
    {
        var isClean = true;
        foreach (var line in content.Split('\n'))
        {
            var comma = line.IndexOf(',');
            if (comma < 0)
                continue;
            if (!uint.TryParse(line.AsSpan(0, comma), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var id))
            {
                FwDebugLog.PrintError(FwDebugLog.eTag.Text, "A database text has a bad id: " + line[..comma]);
                isClean = false;
                continue;
            }

            try
            {
                texts[id] = Encoding.UTF8.GetString(Convert.FromBase64String(line[(comma + 1)..]));
            }
            catch (FormatException)
            {
                FwDebugLog.PrintError(FwDebugLog.eTag.Text, $"The database text {id} is not Base64.");
                isClean = false;
            }
        }

        return isClean;
    }
}

/// <summary>What callers of any label hold.</summary>
public interface ILabelBase
{
    bool isLoaded { get; }
    int count { get; }
    string getRandom();
}

public interface ILabel_Default : ILabelBase
{
    string get(long id);
}

/// <summary>A label whose ids are unsigned 32-bit record ids.</summary>
public interface ISheetLabel : ILabelBase
{
    string get(uint id);
}
