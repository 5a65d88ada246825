/*
 * Builds one icon per stamp from a template and runs the window's opening, closing and cool-down.
 * A tapped icon passes its id through choose to the callback; the cool-down starts separately,
 * when a SelectStamp message arrives. processUpdate then hides the window after its Out clip and
 * re-enables the open button, and it clears its own update flag when both are done. Subclasses
 * replace the cool-down length and the way sounds are played.
 */
using System.Globalization;

namespace Lorvane.Game.Battle;

/// <summary>
/// The pop-up with the player's twelve stamps. A chosen stamp goes to the callback; after a choice the window stays shut for a
/// cool-down, during which its open button is greyed.
/// </summary>
public class StampWindowUI : FwAnimUIBase, IFwMessage2Listener<InGameMessage.SelectStamp>
{
    public const int STAMP_COUNT = 12;

    private static readonly Color CoolingColor = new(0.5f, 0.5f, 0.5f, 1f);

    private readonly List<StampIconUIBase> _stamps = [];
    private Action<InGameStampId>? _callback;
    private bool _open;
    /// <summary>
    /// The unscaled time at which the cool-down ends; the minimum value lets the window open
    /// straight away.
    /// </summary>
    private float _waitTimer = float.MinValue;

    public enum AnimId
    {
        In = 0,
        Out = 1,
    }

    [Stored]
    public StampIconUIBase? _stamp { get; set; }

    [Stored]
    public CustomButton? _closeButton { get; set; }

    [Stored]
    public InGameUIButton? _openButton { get; set; }

    [Stored]
    public Image? _openImage { get; set; }

    public IReadOnlyList<StampIconUIBase> Stamps => _stamps;

    /// <summary>The player's stamps, or, with no stamp cache (in the tutorial), the default set of the tutorial table.</summary>
    public static IReadOnlyList<ICacheDataStamp> getStampSet()
    {
        // The cache must be set up and also return a set; failing either, the defaults are used.
        if (NetCacheStampInfo.Instance.IsSetup && NetCacheStampInfo.Instance.getStampSetFormation(STAMP_COUNT) is { } set)
            return set;

        var defaults = new List<ICacheDataStamp>(STAMP_COUNT);
        for (int i = 0; i < STAMP_COUNT; i++)
        {
            // Looks up the keys STAMP_0 to STAMP_11; a missing table gives id 0. The entries
            // themselves are numbered from 1 to 12.
            long objId = DataTableTutorialParam._Data?.find("STAMP_" + i.ToString(CultureInfo.InvariantCulture)) ?? 0;
            defaults.Add(new CacheDataStamp(new ObjectIDValue(objId), (uint)(i + 1)));
        }

        return defaults;
    }

    /// <summary>
    /// Skips slots whose id is not valid and gives null when none is.
    /// </summary>
    public static ICacheDataStamp? getFirstValidStamp() => getStampSet().FirstOrDefault(stamp => stamp.objId.isValid());

    public bool isOpen() => _open;

    public void setCallback(Action<InGameStampId>? callback) => _callback = callback;

    public void startIn()
    {
        if (_open)
            return;

        // Set before the animation starts; if the window is reopened while its Out clip runs,
        // processUpdate sees it open and does not hide it.
        _open = true;
        playSE("SE_system_battle_stamp_window_on");
        setGameObjectActive(true);
        playAnimation((int)AnimId.In);
    }

    public void startOut()
    {
        if (!_open)
            return;

        _open = false;
        playSE("SE_system_battle_stamp_window_off");
        playAnimation((int)AnimId.Out);
        // The update has to run so that processUpdate can hide the window once the Out clip has
        // ended.
        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
    }

    /// <summary>An open window closes; a shut one opens only once the cool-down has run out.</summary>
    public bool toggleOpen()
    {
        if (_open)
            startOut();
        else if (_waitTimer < Clock.UnscaledTime)
            startIn();
        return _open;
    }

    /// <summary>
    /// The exact complement of the test in toggleOpen: a choice at 100 with a wait of 5 still
    /// counts as cooling at 105 and is over just after.
    /// </summary>
    public bool IsCoolingDown => _waitTimer >= Clock.UnscaledTime;

    public void receiveMessage(InGameMessage.SelectStamp message)
    {
        // Each message restarts the wait from now, and the button is greyed at once rather than on
        // the next update.
        _waitTimer = Clock.UnscaledTime + INVALID_TIME();
        setOpenButton(enabled: false);
        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
    }

    /// <summary>Seconds after a choice before the window can open again.</summary>
    protected virtual float INVALID_TIME() => InGameConfig.STAMP_DISP_TIME_PREPARATION + InGameConfig.STAMP_COOL_TIME_PREPARATION;

    protected virtual void playSE(string cueName) => SoundAcc.play(new SoundData.CueId(cueName, isErrorSkip: true));

    protected override void processInitialize()
    {
        attachMessage2Listener();
        base.processInitialize();
        createStamps();
        if (_closeButton.OrNull() is { } close)
        {
            close.removeAllClickListeners();
            // The close button reports Invalid through the same callback as a stamp; choose itself
            // does not shut the window.
            close.onClick += () => choose(InGameStampId.Invalid);
        }

        setUpdateFlag(FwScriptDef.UpdateType.Update, false);
        setGameObjectActive(false);
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        bool cooling = IsCoolingDown;
        setOpenButton(enabled: !cooling);
        // The button is refreshed even while a clip plays, but hiding waits for the clip's end.
        if (isPlayingAnimation())
            return;

        if (!_open)
            setGameObjectActive(false);
        // The flag outlives the hiding for as long as the cool-down runs, since the open button
        // still has to be re-enabled.
        if (!cooling)
            setUpdateFlag(FwScriptDef.UpdateType.Update, false);
    }

    private void createStamps()
    {
        if (_stamp.OrNull() is not { } template)
            return;

        var set = getStampSet();
        for (int i = 0; i < Math.Min(STAMP_COUNT, set.Count); i++)
        {
            // Declared inside the loop so that each icon's click handler captures its own id.
            var stampId = new InGameStampId(set[i].objId);
            var icon = template.SceneObject.Clone(template.getParent()).GetComponent<StampIconUIBase>()!;
            icon.setIcon(stampId.getResId());
            icon.setVisibleVoice(stampId.hasSound());
            icon.setGameObjectActive(true);
            icon.setCallback(() => choose(stampId));
            _stamps.Add(icon);
        }

        // The template serves only for cloning, so it is hidden once the icons exist.
        template.setGameObjectActive(false);
    }

    private void choose(InGameStampId stampId)
    {
        // Taps are dropped once startOut has run, even though the icons stay visible during the
        // Out clip.
        if (_open && _callback is { } callback)
            callback(stampId);
    }

    private void setOpenButton(bool enabled)
    {
        // The switch goes to the CustomButton on the same object as well as to the InGameUIButton,
        // and each part may be absent.
        if (_openButton.OrNull() is { } button && button.GetComponent<CustomButton>() is { } custom)
            custom.Enabled = enabled;
        if (_openButton.OrNull() is { } open)
            open.Enabled = enabled;
        if (_openImage.OrNull() is { } image)
            image.Color = enabled ? Color.White : CoolingColor;
    }
}
