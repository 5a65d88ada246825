/*
 * Boots a running screen system on a small asset release made by the test itself. The
 * ScreenTestBed constructor turns the static tables of books and pictures, plus templates a
 * derived test passes in, into packs, writes the release, boots the assets on it and runs frames
 * until the hub reports its scripts ready. Tests then put screens up through Open and wait with
 * RunUntilUpdating until they are live. TestScreen notes its hooks in Calls, so a test can check
 * their order, while the dialog, HUD and background doubles carry little more than a counter or an
 * id.
 */
using Lorvane.Game.Assets;
using Lorvane.Game.Tests.Assets;
using Lorvane.Game.UI;
using IconType = Lorvane.Game.Screens.BaseIconSet.eIconType;

namespace Lorvane.Game.Tests.UI;

/// <summary>
/// The screen system's hub on the application object, with the default layer records, over the asset system with a
/// release that holds the two resident message books.
/// </summary>
public class ScreenTestBed : AssetFixture
{
    public ScreenTestBed()
        : this([])
    {
    }

    /// <summary>The same, with templates of a test's own in the release, each by its load path.</summary>
    protected ScreenTestBed(IEnumerable<(string Path, byte[] Pack)> templates)
    {
        var writer = new AssetReleaseWriter(FwSysDef.getAppVersion());
        // The load path is lowercased only in the address; the second name keeps the case of the
        // file name and drops its folders. A template "UI/Foo" thus goes in under
        // "_builtin_/_res_/ui/foo" and "builtin/Foo".
        foreach (var (path, pack) in templates)
            writer.Add("_builtin_/_res_/" + path.ToLowerInvariant(), "builtin/" + Path.GetFileName(path), pack, "builtin", isRemote: false);
        foreach (var (book, text) in Books)
        {
            // Taking the address from the message manager keeps the entry in step with the
            // manager's own naming, so a book in the table needs just its name and text.
            string label = MessageManager.getBookAddress(book);
            writer.Add("_builtin_/_res_/" + label.ToLowerInvariant(), "builtin/msg_" + book, TextPack(Path.GetFileName(label), text), "builtin", isRemote: false);
        }

        foreach (var (path, asset) in Pictures)
            writer.Add("_builtin_/_res_/" + path.ToLowerInvariant(), "builtin/" + Path.GetFileName(path), AssetPack.Write([asset], _ => null, new HashSet<EngineObject>()), "builtin", isRemote: false);
        // The order matters from here on: the release is written to its folder before the assets
        // boot, and the hub is added once there is an asset system under it.
        writer.Write(new AssetRelease(ReleaseFolder));
        BootAssets();
        Hub = AddManager<FwUISSManager>();
        // Walking the enum gives a record to a newly added layer too, without a change here.
        foreach (var layer in Enum.GetValues<LayerManager.eLayerType>())
            Hub.m_layerManager.m_layerDataDict[layer] = new LayerManager.LayerData();
        RunUntil(Hub.isScriptReady);
    }

    /// <summary>
    /// The hub this constructor added, past its script loading by the time a test body runs.
    /// </summary>
    public FwUISSManager Hub { get; }

    /// <summary>The resource of the one cube whose icon the release holds.</summary>
    public const uint CubeResource = 3;

    /// <summary>Pictures of the release, by load path: one stamp and the icon of the cube of <see cref="CubeResource"/>.</summary>
    public static Dictionary<string, EngineObject> Pictures { get; } = new()
    {
        [ResPathInfo.Instance.getStampTexturePath(5)] = new SpriteLoadAsset { Name = "Stamp5", m_sprite = Sprite.Create(new Texture(4, 4) { Name = "StampSprite" }) },
        [ResPathInfo.Instance.getIconPath(IconType.TalunCube, CubeResource)!] =
            new SpriteLoadAsset { Name = "Cube0", m_sprite = Sprite.Create(new Texture(4, 4) { Name = "CubeSprite" }) },
    };

    /// <summary>The books of the release, by name.</summary>
    public static Dictionary<string, string> Books { get; } = new()
    {
        ["system"] = BookText(
            (MessageLabels.system.error.FATALERROR_TEXT, "It broke."),
            (MessageLabels.system.error.NETWORK_ERROR_TEXT, "Unreachable."),
            (MessageLabels.system.error.NO_REPLY_TEXT, "{0} is gone."),
            (MessageLabels.system.error.DOWNLOAD_ERROR_TEXT, "Not fetched."),
            (MessageLabels.system.error.ERROR_CODE_FORMAT, "Code {0:X8}"),
            (MessageLabels.system.error.SERVER_ERROR_CODE_FORMAT, "Code {0:X8}/{1}"),
            (MessageLabels.system.maintenance.DIALOG_TEXT, "Come back later."),
            (MessageLabels.system.update.STORE_URL_ANDROID, "https://lorvane.example/download"),
            (MessageLabels.system.time.TIME_MS, "{0}:{1:00}"),
            (MessageLabels.system.time.TIME_HMS, "{0}:{1:00}:{2:00}"),
            (MessageLabels.system.time.TIME_DECORATE_YMD, "{0:0000}-{1:00}-{2:00}"),
            (MessageLabels.system.time.TIME_DECORATE_REMAIN_DAY, "{0}d left"),
            (MessageLabels.system.time.TIME_DECORATE_REMAIN_HOUR, "{0}h left"),
            (MessageLabels.system.time.TIME_DECORATE_REMAIN_MINUTE, "{0} min left"),
            (MessageLabels.system.time.TIME_LAST_PLAY_WEEK, "Over a week ago"),
            (MessageLabels.system.time.TIME_LAST_PLAY_DAY, "{0}d ago"),
            (MessageLabels.system.time.TIME_LAST_PLAY_HOUR, "{0}h ago"),
            (MessageLabels.system.time.TIME_LAST_PLAY_MINUTE, "{0} min ago"),
            (MessageLabels.system.time.TIME_LAST_PLAY_SECOND, "Just now")),
        ["framework"] = BookText((MessageLabels.framework.common.ERROR, "Error"), (MessageLabels.framework.button.RETRY, "Retry")),
        ["title"] = BookText((MessageLabels.title.close.TITLE, "Close the game?")),
        ["tutorial"] = BookText((MessageLabels.tutorial.common.NGWORD_TITLE, "That name is not allowed")),
        ["home"] = BookText((MessageLabels.home.quest.WORLD_COMINGSOON_TEXT, "Coming soon"), (MessageLabels.home.common.COOL_TIME_CAPTION, "Recharge: {0} s")),
    };

    /// <summary>
    /// Ids are cut to their low 32 bits without an overflow check, so 0x1_0000_0002 would be
    /// written as 2, and two ids of one book must differ in those bits. The lines are joined with
    /// nothing between them, so any line ending has to come from writeLine.
    /// </summary>
    private static string BookText(params (ulong Id, string Text)[] messages) =>
        string.Concat(messages.Select(message => MessageBookFormat.writeLine(unchecked((uint)message.Id), message.Text)));

    /// <summary>
    /// Usable only while a hub has its screen manager up, which the constructor has seen to before
    /// a test body runs.
    /// </summary>
    public GameScreenManager Screens => FwUISSManager.ScreenManager!;

    /// <summary>
    /// Gives back the object passed in, so a test can open and keep a screen in one expression. A
    /// dialog goes to the manager as it is; a screen travels inside a TestOpenData, whose
    /// createScreen hands it over. Pass a dialog or a TestScreen: for another kind the cast yields
    /// null and the open data builds a screen of its own.
    /// </summary>
    public T Open<T>(T screenOrDialog, GameScreenInternalBase? parent = null, LayerManager.eLayerType layer = LayerManager.eLayerType.UI)
        where T : GameScreenInternalBase
    {
        if (screenOrDialog is GameDialogBase dialog)
            Screens.openDialog(parent, dialog, layer);
        else
            Screens.openScreen(parent, new TestOpenData(screenOrDialog as TestScreen), layer);
        return screenOrDialog;
    }

    /// <summary>
    /// Opening goes on over several frames, so a test that needs a live screen calls this after
    /// Open.
    /// </summary>
    public void RunUntilUpdating(GameScreenInternalBase screen) => RunUntil(() => screen.screenState == GameScreenInternalBase.eScreenState.Update);
}

/// <summary>Builds a test screen, a new one each time it is asked unless one is given.</summary>
public sealed class TestOpenData(TestScreen? screen = null) : GameScreenOpenDataBase
{
    /// <summary>
    /// The given screen is handed out only while its unique id is still -1. Once it has another id,
    /// a further call builds a new TestScreen that shares this open data, so one instance is not
    /// opened twice.
    /// </summary>
    public override GameScreenBase createScreen() => screen is { screenUniqueId: -1 } fresh ? fresh : new TestScreen(this);
}

/// <summary>A screen that writes down its hooks as they are called.</summary>
public class TestScreen : GameScreenBase<TestOpenData>
{
    public TestScreen(TestOpenData? openData = null, uint loadStepMax = 1)
        : base(openData ?? new TestOpenData(), loadStepMax)
    {
    }

    /// <summary>
    /// Hook names in call order; load and loadEnd carry their step, so step 1 leaves "load1" and
    /// "loadEnd1". loadWait is not noted, which keeps the list the same however long a load is
    /// held.
    /// </summary>
    public List<string> Calls { get; } = [];

    public int BackKeys { get; private set; }

    /// <summary>
    /// How many more calls of loadWait answer true, which lets a test keep a screen in its loading
    /// state.
    /// </summary>
    public int HoldLoadWait { get; set; }

    public override void initialize() => Calls.Add("initialize");

    public override void load(uint loadStep) => Calls.Add($"load{loadStep}");

    /// <summary>
    /// Compares first and counts down after: with 2 the answers are true, true, false. The count
    /// goes on below zero and the answer stays false until a test sets it again.
    /// </summary>
    public override bool loadWait(uint loadStep) => HoldLoadWait-- > 0;

    public override void loadEnd(uint loadStep) => Calls.Add($"loadEnd{loadStep}");

    public override void start() => Calls.Add("start");

    public override void end() => Calls.Add("end");

    public override void onClose() => Calls.Add("onClose");

    public override void release() => Calls.Add("release");

    /// <summary>Whether the back key makes the screen go back, as a screen with a back button of its own does.</summary>
    public bool GoesBackOnKey { get; set; }

    public override void onBackButton()
    {
        // Counted before the screen may go back, so the key shows up in the count in either case.
        BackKeys++;
        if (GoesBackOnKey)
            backScreen();
    }

    /// <summary>
    /// Passes the call and its answer through to the inherited input hold, so that a test can work
    /// it from outside the screen; the brief holds below do the same.
    /// </summary>
    public bool Hold(bool hold) => holdInput(hold);

    public void HoldBriefly() => holdInputBriefly();

    public void ReleaseBriefHold() => releaseBriefHold();

    public void ReleaseBriefHolds() => releaseBriefHolds();
}

/// <summary>
/// The override does not call the base, so a back key that reaches the dialog is counted and has no
/// other effect.
/// </summary>
public sealed class TestDialog : GameDialogBase
{
    public int BackKeys { get; private set; }

    public override void onBackButton() => BackKeys++;
}

/// <summary>
/// Counts back keys as the dialog does, which lets a test tell which of the open objects a key was
/// given to.
/// </summary>
public sealed class TestHud : GameHudScreenBase
{
    public int BackKeys { get; private set; }

    public override void onBackButton() => BackKeys++;
}

public sealed class TestBG(int id) : GameBGScreenBase(new TestBGOpenData(id));

/// <summary>
/// Names a background by its id alone, so two separately made instances with id 4 count as the same
/// background.
/// </summary>
public sealed class TestBGOpenData(int id) : GameBGScreenOpenDataBase
{
    public int Id { get; } = id;

    /// <summary>
    /// Builds a new background on each call, with open data of its own that equals this one by id
    /// but is another object.
    /// </summary>
    public override GameBGScreenBase createBG() => new TestBG(Id);

    /// <summary>
    /// Null and other kinds of open data fail the type pattern and so compare as different.
    /// </summary>
    public override bool Equals(GameBGScreenOpenDataBase? other) => other is TestBGOpenData bg && bg.Id == Id;

    public override int GetHashCode() => Id;
}
