namespace Lorvane.Game.Network;

/// <summary>
/// The device id file: the id's UTF-8 bytes under a repeating XOR with a key from the settings. The file is replaced whole,
/// through a temporary file, and only its owner may read it.
/// </summary>
public sealed class UDIDSaveManager
{
    public const string UDID_SAVE_KEY = "device_identity0";

    private string _udidSavePath = "";

    private static FwXOREncrypter encrypter() => new(NetworkClient.UDID_PASS_KEY);

    public void init(string filesDirectory) => _udidSavePath = Path.Combine(Path.GetFullPath(filesDirectory), UDID_SAVE_KEY);

    /// <returns>False when the file exists but cannot be read; a missing file is no id and no failure.</returns>
    public bool load(out string? udid)
    {
        udid = null;
        try
        {
            if (!File.Exists(_udidSavePath))
                return true;

            udid = encrypter().decrypt(File.ReadAllBytes(_udidSavePath));
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException)
        {
            NetworkUtility.logError("UDID load failed: " + failure.Message);
            return false;
        }
    }

    public bool save(string? udid)
    {
        if (encrypter().encrypt(udid) is not { } bytes)
        {
            NetworkUtility.logError("UDID save failed: no id to save");
            return false;
        }

        var temporary = _udidSavePath + ".tmp";
        try
        {
            var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
            if (!OperatingSystem.IsWindows())
                options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            using (var file = new FileStream(temporary, options))
            {
                file.Write(bytes);
                file.Flush(flushToDisk: true);
            }

            File.Move(temporary, _udidSavePath, overwrite: true);
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException)
        {
            NetworkUtility.logError("UDID save failed: " + failure.Message);
            FwFile.deleteFile(temporary);
            return false;
        }
    }

    public bool delete()
    {
        try
        {
            File.Delete(_udidSavePath);
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException)
        {
            NetworkUtility.logError("UDID delete failed: " + failure.Message);
            return false;
        }
    }
}
