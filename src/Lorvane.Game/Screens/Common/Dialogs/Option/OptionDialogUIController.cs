/*
 * Connects the option controls to a callback and keeps them in step with the options store. A
 * control's event goes through report to the callback given to initialize; when the owner has
 * changed the store it sends an Update message, and receiveMessage leads to updateValue, which
 * reads the store and redraws the control. Volume and mute messages from the audio manager join
 * the same path. Controls are thus drawn from the store and not from the tap itself. initialize
 * must run before input can be reported, and the listener it attaches lives until the controller
 * is destroyed.
 */
using OptionType = Lorvane.Game.Foundation.Option.Type;

namespace Lorvane.Game.Screens;

/// <summary>
/// The option dialog's three pages: sound, battle and system. Every control reports (kind of input, option or page, value);
/// the controller only shows what the options store holds, and follows it when a reset or the sound layer changes it.
/// </summary>
public sealed class OptionDialogUIController : CommonDialogUIControllerBase,
    IFwMessage2Listener<OptionDialogMessage.Update>, IFwMessage2Listener<FwAudioManager.UpdateMuteMessage>, IFwMessage2Listener<FwAudioManager.UpdateVolumeMessage>
{
    /// <summary>
    /// Held so that the message subscription can be ended when the controller is destroyed.
    /// </summary>
    private IDisposable? _listener;
    private Action<InputType, int, int>? _callback;

    public enum Tab
    {
        SoundVolume = 0,
        Battle = 1,
        System = 2,
        __Count__ = 3,
    }

    public enum InputType
    {
        OptionValueButton = 0,
        OptionValueSliderChange = 1,
        OptionSliderPointerUp = 2,
        Reset = 3,
        Tab = 4,
    }

    /// <summary>
    /// Indexed by Tab, so the stored order must be sound, battle, system.
    /// </summary>
    [Stored]
    public TabParam[] _tabParams { get; set; } = [];

    [Stored]
    public Sprite? _muteOnSprite { get; set; }

    [Stored]
    public Sprite? _muteOffSprite { get; set; }

    [Stored]
    public VolumeParam? _bgmVolume { get; set; }

    [Stored]
    public VolumeParam? _seVolume { get; set; }

    [Stored]
    public VolumeParam? _voiceVolume { get; set; }

    [Stored]
    public OptionDialogSlider? _gyroSlider { get; set; }

    [Stored]
    public OptionDialogSlider? _viewDockSlider { get; set; }

    [Stored]
    public OptionDialogSlider? _viewUndockSlider { get; set; }

    [Stored]
    public CustomButton? _cutInOnButton { get; set; }

    [Stored]
    public CustomButton? _cutInOffButton { get; set; }

    [Stored]
    public CustomButton? _gyroButton { get; set; }

    [Stored]
    public CustomButton? _vpadButton { get; set; }

    [Stored]
    public CustomButton? _abilityOnButton { get; set; }

    [Stored]
    public CustomButton? _abilityOffButton { get; set; }

    /// <summary>
    /// The position in this array is the quality level its button sets.
    /// </summary>
    [Stored]
    public CustomButton?[] _qualityButtons { get; set; } = [];

    [Stored]
    public CustomButton? _resetVolumeButton { get; set; }

    [Stored]
    public CustomButton? _resetBattleButton { get; set; }

    [Stored]
    public CustomButton? _resetSystemButton { get; set; }

    public Tab activeTab { get; private set; }

    public void initialize(Action<InputType, int, int> callback)
    {
        _callback = callback;
        // Attached only if there is no listener yet, so a second initialize does not make messages
        // arrive twice.
        _listener ??= FwMessage2Manager.attachListener(this);
        wireVolume(_bgmVolume, OptionType.VolumeBGM);
        wireVolume(_seVolume, OptionType.VolumeSE);
        wireVolume(_voiceVolume, OptionType.VolumeVoice);
        wireSlider(_gyroSlider, OptionType.BattleGyro);
        wireSlider(_viewDockSlider, OptionType.BattleViewDock);
        wireSlider(_viewUndockSlider, OptionType.BattleViewUndock);
        wireButton(_cutInOnButton, OptionType.BattleCutIn, 1);
        wireButton(_cutInOffButton, OptionType.BattleCutIn, 0);
        // These two buttons are the two sides of BattleVirtualPad, 0 for gyro and 1 for the pad;
        // the gyro slider above sets BattleGyro, a different option.
        wireButton(_gyroButton, OptionType.BattleVirtualPad, 0);
        wireButton(_vpadButton, OptionType.BattleVirtualPad, 1);
        wireButton(_abilityOnButton, OptionType.BattleAbilityBanner, 1);
        wireButton(_abilityOffButton, OptionType.BattleAbilityBanner, 0);
        // level can be passed directly because wireButton receives it as a parameter, and its
        // lambda captures that call's own copy.
        for (int level = 0; level < _qualityButtons.Length; level++)
            wireButton(_qualityButtons[level], OptionType.SystemGraphicsQuality, level);
        // For Reset and Tab the second argument is a page, not an option, and OptionDialog does
        // not read the final 1.
        addButtonEvent(_resetVolumeButton, () => report(InputType.Reset, (int)Tab.SoundVolume, 1));
        addButtonEvent(_resetBattleButton, () => report(InputType.Reset, (int)Tab.Battle, 1));
        addButtonEvent(_resetSystemButton, () => report(InputType.Reset, (int)Tab.System, 1));
        for (int tab = 0; tab < _tabParams.Length; tab++)
        {
            // A for loop has one variable for all its rounds. Without this copy each tab would
            // report the final value of tab, one past the last page.
            int page = tab;
            addButtonEvent(_tabParams[tab]._tabButton, () => report(InputType.Tab, page, 1));
        }

        // Called directly and not through report, so opening the dialog plays no tab sound.
        setActiveTab(Tab.SoundVolume);
        // Draws the stored values once at the start. The walk needs the option values to run
        // without gaps from VolumeBGM up to __Count__.
        for (var type = OptionType.VolumeBGM; type < OptionType.__Count__; type++)
            updateValue(type);
    }

    public void setActiveTab(Tab tab)
    {
        activeTab = tab;
        for (int i = 0; i < _tabParams.Length; i++)
        {
            bool isActive = i == (int)tab;
            // A missing button or page is skipped on its own, so the rest of the tabs still
            // switch.
            if (_tabParams[i]._tabButton.OrNull() is { } button)
                button.isSelected = isActive;
            _tabParams[i]._top.OrNull()?.SetActive(isActive);
        }
    }

    /// <summary>Shows the stored value of one option on its control.</summary>
    public void updateValue(OptionType type)
    {
        // Read from the store even when a message brought a value, so the control cannot show
        // something that was not stored.
        int value = Option.getValue(type);
        switch (type)
        {
            case OptionType.VolumeBGM or OptionType.VolumeSE or OptionType.VolumeVoice:
                // The slider's setValue does not raise its change event, so redrawing it does not
                // report a new change and start a loop.
                volumeOf(type)?._slider.OrNull()?.setValue(value);
                break;
            case OptionType.VolumeBGMMute or OptionType.VolumeSEMute or OptionType.VolumeVoiceMute:
                // Stepping back by the offset turns a mute option into its volume option, which is
                // the key volumeOf knows.
                if (volumeOf(type - OptionMuteOffset)?._muteImage.OrNull() is { } image)
                    image.Sprite = value != 0 ? _muteOnSprite : _muteOffSprite;
                break;
            case OptionType.BattleGyro:
                _gyroSlider.OrNull()?.setValue(value);
                break;
            case OptionType.BattleViewDock:
                _viewDockSlider.OrNull()?.setValue(value);
                break;
            case OptionType.BattleViewUndock:
                _viewUndockSlider.OrNull()?.setValue(value);
                break;
            case OptionType.BattleCutIn:
                selectPair(_cutInOnButton, _cutInOffButton, value != 0);
                break;
            case OptionType.BattleVirtualPad:
                // The pad button comes first because it stands for the non-zero value; swapping
                // the two would light the wrong one.
                selectPair(_vpadButton, _gyroButton, value != 0);
                break;
            case OptionType.BattleAbilityBanner:
                selectPair(_abilityOnButton, _abilityOffButton, value != 0);
                break;
            case OptionType.SystemGraphicsQuality:
                // At most one button is lit; a stored level without a button leaves them all
                // unselected.
                for (int level = 0; level < _qualityButtons.Length; level++)
                {
                    if (_qualityButtons[level].OrNull() is { } button)
                        button.isSelected = level == value;
                }

                break;
        }
    }

    public void receiveMessage(OptionDialogMessage.Update message) => updateValue(message.Payload.type);

    public void receiveMessage(FwAudioManager.UpdateVolumeMessage message) => updateCategory((int)message.Payload.category);

    public void receiveMessage(FwAudioManager.UpdateMuteMessage message) => updateCategory((int)message.Payload.category);

    protected override void callbackDestroyed()
    {
        // Ends the subscription before the base class cleans up, so that later messages do not
        // reach a destroyed controller.
        _listener?.Dispose();
        _listener = null;
        base.callbackDestroyed();
    }

    /// <summary>
    /// Distance from a volume option to its mute option, measured on BGM and used for SE and voice
    /// too, so all three pairs must lie equally far apart in the enum.
    /// </summary>
    private const int OptionMuteOffset = OptionType.VolumeBGMMute - OptionType.VolumeBGM;

    private void updateCategory(int category)
    {
        // The sound layer's category is added to VolumeBGM, so 0 to 2 must follow the order of the
        // volume options. Another category would land on an unrelated option and is ignored.
        if (category is < 0 or > 2)
            return;
        // Either audio message refreshes both the slider and the mute picture of the category.
        updateValue(OptionType.VolumeBGM + category);
        updateValue(OptionType.VolumeBGM + category + OptionMuteOffset);
    }

    private VolumeParam? volumeOf(OptionType type) => type switch
    {
        OptionType.VolumeBGM => _bgmVolume,
        OptionType.VolumeSE => _seVolume,
        OptionType.VolumeVoice => _voiceVolume,
        _ => null,
    };

    private void wireVolume(VolumeParam? volume, OptionType type)
    {
        wireSlider(volume?._slider, type);
        var mute = type + OptionMuteOffset;
        // The mute value is read when the button is tapped, not when it is wired, so each tap
        // flips the current state: 0 ^ 1 gives 1, and 1 ^ 1 gives 0.
        addButtonEvent(volume?._muteButton, () => report(InputType.OptionValueButton, (int)mute, Option.getValue(mute) ^ 1));
    }

    private void wireSlider(OptionDialogSlider? slider, OptionType type)
    {
        if (slider.OrNull() is not { } live)
            return;
        // Assigned and not added, so wiring a slider again replaces its callbacks and a move is
        // still reported once.
        live._valueChangeCallback = value => report(InputType.OptionValueSliderChange, (int)type, value);
        live._pointerUpCallback = value => report(InputType.OptionSliderPointerUp, (int)type, value);
    }

    private void wireButton(CustomButton? button, OptionType type, int value) => addButtonEvent(button, () => report(InputType.OptionValueButton, (int)type, value));

    private void report(InputType input, int subType, int value) => _callback?.Invoke(input, subType, value);

    /// <summary>
    /// The two buttons get opposite states, so one of them is lit when both exist; a missing one
    /// does not stop the other.
    /// </summary>
    private static void selectPair(CustomButton? whenOn, CustomButton? whenOff, bool isOn)
    {
        if (whenOn.OrNull() is { } on)
            on.isSelected = isOn;
        if (whenOff.OrNull() is { } off)
            off.isSelected = !isOn;
    }

    /// <summary>A page of the dialog and the tab that shows it.</summary>
    public sealed class TabParam
    {
        [Stored]
        public CustomButton? _tabButton { get; set; }

        [Stored]
        public SceneObject? _top { get; set; }
    }

    /// <summary>A sound category's slider and its mute switch with the switch's picture.</summary>
    public sealed class VolumeParam
    {
        [Stored]
        public OptionDialogSlider? _slider { get; set; }

        [Stored]
        public CustomButton? _muteButton { get; set; }

        [Stored]
        public Image? _muteImage { get; set; }
    }
}
