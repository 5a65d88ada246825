using Lorvane.Game.Assets;
using Lorvane.Game.Presentation;
using Lorvane.Game.Tests.Assets;

namespace Lorvane.Game.Tests.Presentation;

/// <summary>The asset system on a release of small made-up cue sheets and cue dictionaries, and the sound manager on top.</summary>
public class SoundFixture : AssetFixture
{
    public const float ToneLevel = 0.5f;

    private readonly AssetReleaseWriter _release = new(FwSysDef.getAppVersion());

    public FwAudioManager Sound { get; private set; } = null!;

    /// <summary>A cue of a steady square tone, so that its level is easy to read back.</summary>
    public static Cue Tone(int number, string name, float seconds, bool loops = false)
    {
        var samples = new short[(int)(seconds * 32000)];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = (short)((i / 40 % 2 == 0 ? 1 : -1) * ToneLevel * short.MaxValue);

        var cue = new Cue { Number = number, Name = name, SampleRate = 32000, LoopLength = loops ? samples.Length : 0, ReleaseSeconds = 0f };
        cue.SetSamples(samples);
        return cue;
    }

    public void AddSheet(string folder, string sheetName, SoundCategory category, params Cue[] cues)
    {
        var sheet = new CueSheet { Name = sheetName, Category = category, Cues = cues };
        var label = $"_builtin_/_res_/sound/{folder.ToLowerInvariant()}/{sheetName.ToLowerInvariant()}.cues";
        _release.Add(label, label, AssetPack.Write([sheet], _ => null, new HashSet<EngineObject>()), "builtin", isRemote: false);
    }

    /// <summary>Ships an asset at a load path, as the content builder would.</summary>
    public void AddAsset(string path, EngineObject asset)
    {
        var label = "_builtin_/_res_/" + path.ToLowerInvariant();
        _release.Add(label, label, AssetPack.Write([asset], _ => null, new HashSet<EngineObject>()), "builtin", isRemote: false);
    }

    /// <summary>Writes the release and boots the asset system alone.</summary>
    public void BootRelease()
    {
        _release.Add("_builtin_/_datatable_/db", "builtin/db", DataPack("db", []), "builtin", isRemote: false);
        _release.Write(new AssetRelease(ReleaseFolder));
        BootAssets();
    }

    public void AddDictionary(string fileName, string text)
    {
        var label = $"_builtin_/_res_/sound/cuedic/{fileName.ToLowerInvariant()}";
        _release.Add(label, label, TextPack(fileName, text), "builtin", isRemote: false);
    }

    /// <summary>Writes the release, boots the asset system and the sound manager, and runs until both are ready.</summary>
    public FwAudioManager BootSound()
    {
        BootRelease();
        Sound = AddManager<FwAudioManager>();
        RunUntil(Sound.isScriptReady);
        Sound.setupAudio();
        return Sound;
    }

    /// <summary>Mixes the next stretch of sound by hand and answers its loudest sample.</summary>
    public static float Peak(float seconds = 0.05f)
    {
        var output = new float[(int)(seconds * SoundMixer.OutputRate) * 2];
        SoundMixer.Current.Render(output);
        return output.Max(MathF.Abs);
    }
}
