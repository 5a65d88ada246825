namespace Lorvane.Game.Presentation;

/// <summary>
/// Starts the sound and movie playback once a run, with the decrypter of enciphered media, and holds the application's start-up
/// until the sound manager is ready.
/// </summary>
public class FwMediaManager : FwScriptSingletonBase<FwMediaManager>
{
    public const string AUTHENTICATION_FILE = "Common/tolva.png";

    private const int DefaultLoaderCount = 64;

    /// <summary>The media's file system, as the application's template configures it.</summary>
    [Stored] private MediaInitializer _mediaInitializer = new();

    private DecrypterConfig? _decrypter;

    /// <summary>The file system's and players' settings, passed through as they are.</summary>
    public class MediaInitializer
    {
        [Stored] public int numberOfLoaders = DefaultLoaderCount;

        public bool isInitialized { get; private set; }

        public void initialize() => isInitialized = true;
    }

    /// <summary>The key with which the media were enciphered, and the file that proves the key.</summary>
    public sealed record DecrypterConfig(string key, string authenticationFile);

    /// <summary>The archive file loader warns when this is 63 or less, since it keeps up to 64 files in flight.</summary>
    public int fileSystemConfig_numberOfLoaders => _mediaInitializer.numberOfLoaders;

    public bool isInitialized() => _mediaInitializer.isInitialized;

    protected override void processAwake()
    {
        base.processAwake();
        _mediaInitializer.initialize();

        // The key is the build's, kept with the deployment settings rather than in code.
        _decrypter = new DecrypterConfig(DeploymentSettings.Current.MediaDecryptKey, AUTHENTICATION_FILE);
    }

    protected override bool processLoadWait() => base.processLoadWait() && FwAudioManager.checkInstance() && FwAudioManager.Instance.isScriptReady();
}
