/*
 * Applies option changes as they are made and saves them on closing if needed. The controller
 * reports each input to callback, which changes the store, resets a page or switches the tab.
 * Store changes are announced with an Update message, and the controller listens to it to redraw
 * the control, so this class does not set the controls itself. _initOptions holds the values found
 * on opening, for the comparison in release.
 */
using Input = Lorvane.Game.Screens.OptionDialogUIController.InputType;
using OptionType = Lorvane.Game.Foundation.Option.Type;

namespace Lorvane.Game.Screens;

/// <summary>
/// The thirteen options on three pages. A change takes effect at once; the settings are saved when the dialog closes, and only
/// when something differs from what it found.
/// </summary>
public sealed class OptionDialog : CommonDialogScreenBase<OptionDialogUIController>
{
    /// <summary>
    /// Indexed by the controller's Tab values, so the order of the pages must match that enum: the
    /// battle reset reports 1 and resets the second row.
    /// </summary>
    private static readonly OptionType[][] ResetPages =
    [
        [OptionType.VolumeBGM, OptionType.VolumeBGMMute, OptionType.VolumeSE, OptionType.VolumeSEMute, OptionType.VolumeVoice, OptionType.VolumeVoiceMute],
        [OptionType.BattleCutIn, OptionType.BattleGyro, OptionType.BattleAbilityBanner, OptionType.BattleViewDock, OptionType.BattleViewUndock, OptionType.BattleVirtualPad],
        [OptionType.SystemGraphicsQuality],
    ];

    private readonly Action? _finishCallback;
    private int[] _initOptions = [];

    public OptionDialog(Action? finishCallback)
    {
        _finishCallback = finishCallback;
        addPrefabAddress("UISS/Home/Menu/Option/Prefabs/Pf_Option_Original_Lay");
    }

    public override void initialize()
    {
        // Taken before the controls are wired, so that no change made in this dialog can slip into
        // the starting values.
        _initOptions = Option.getValues(null);
        base.initialize();
        uiController?.initialize(callback);
    }

    public void callback(Input inputType, int subType, int value)
    {
        switch (inputType)
        {
            // Both inputs change the value, but only a button sounds here; a slider would sound at
            // each step of a drag, so its sound comes on pointer release.
            case Input.OptionValueButton or Input.OptionValueSliderChange:
                change((OptionType)subType, value, isButton: inputType == Input.OptionValueButton);
                break;
            case Input.OptionSliderPointerUp:
                playSE_Decie();
                break;
            case Input.Reset when subType >= 0 && subType < ResetPages.Length:
                playSE_Decie();
                resetPage(ResetPages[subType]);
                break;
            case Input.Tab:
                playSE_Select();
                uiController?.setActiveTab((OptionDialogUIController.Tab)subType);
                break;
        }
    }

    public override void release()
    {
        // Compares values, not edits: an option changed and then changed back causes no save.
        if (!Option.getValues(null).SequenceEqual(_initOptions))
            Option.save();
        _finishCallback?.Invoke();
        FwMessage2Base.create<OptionDialogMessage.Close>().send();
        base.release();
    }

    private static void change(OptionType type, int value, bool isButton)
    {
        // An unchanged value stops here, so tapping the button already selected gives no sound and
        // no message.
        if (value == Option.getValue(type))
            return;
        if (isButton)
            playSE_Decie();
        Option.setValue(type, value);
        // The value is read back from the store, so listeners get what is stored and not what was
        // asked for.
        FwMessage2Base.create<OptionDialogMessage.Update>().send((type, Option.getValue(type), false));
    }

    private static void resetPage(OptionType[] page)
    {
        foreach (var type in page)
        {
            // Only options for which reset returns true are announced.
            if (Option.reset(type))
                FwMessage2Base.create<OptionDialogMessage.Update>().send((type, Option.getValue(type), true));
        }
    }
}
