/*
 * Lets the player pick one flag from each of two groups, and hands the result to a callback when
 * the dialog ends. A button press goes through onButtonClick to the group that owns the button,
 * where toggled works out the new flags and setupButtons redraws that group. The edits stay in
 * _settingType; nothing here writes the saved setting, which is left to the callback's owner. The
 * UI controller at the end holds the buttons and shows them selected or not.
 */
using Setting = Lorvane.Game.Screens.Quest.MultiplayScreen.eRoomSettingType;

namespace Lorvane.Game.Screens.Quest;

/// <summary>Who may join the rooms the player opens, and what they are for: one choice of each, kept when the player confirms.</summary>
public sealed class MultiplayRoomSettingDialog : CommonResultDialogBase<MultiplayRoomSettingDialogUIController, MultiplayRoomSettingDialog.eResult>
{
    /// <summary>
    /// This table and TargetDic decide which flags exclude one another: pressing a button clears
    /// the other flags of its own table. A new choice needs an entry in one of them, or its button
    /// is reported as not supported.
    /// </summary>
    public static readonly IReadOnlyDictionary<MultiplayRoomSettingDialogUIController.eButton, Setting> RecruitDic = new Dictionary<MultiplayRoomSettingDialogUIController.eButton, Setting>
    {
        [MultiplayRoomSettingDialogUIController.eButton.All] = Setting.AllPlayer,
        [MultiplayRoomSettingDialogUIController.eButton.Friend] = Setting.Friend,
        [MultiplayRoomSettingDialogUIController.eButton.RoomNumberPlayer] = Setting.RoomNumberPlayer,
    };

    public static readonly IReadOnlyDictionary<MultiplayRoomSettingDialogUIController.eButton, Setting> TargetDic = new Dictionary<MultiplayRoomSettingDialogUIController.eButton, Setting>
    {
        [MultiplayRoomSettingDialogUIController.eButton.AllTarget] = Setting.AllTarget,
        [MultiplayRoomSettingDialogUIController.eButton.Clear] = Setting.Clear,
        [MultiplayRoomSettingDialogUIController.eButton.Loop] = Setting.Loop,
        [MultiplayRoomSettingDialogUIController.eButton.FirstChallenge] = Setting.FirstChallenge,
    };

    private readonly Action<eResult, Setting>? _onResultCallback;
    /// <summary>
    /// Kept unchanged for as long as the dialog lives, so that Cancel can restore it.
    /// </summary>
    private readonly Setting _originalSettingType;
    private Setting _settingType;

    public MultiplayRoomSettingDialog(Setting settingType, Action<eResult, Setting>? onResultCallback)
        : base(eResult.Ok, eResult.Cancel)
    {
        addPrefabAddress("UISS/Home/Quest/Multiplay/Prefabs/Pf_CmnPopup_Lay_MultiPlay_RoomSetting");
        _settingType = _originalSettingType = settingType;
        _onResultCallback = onResultCallback;
    }

    public enum eResult
    {
        Ok,
        Cancel,
    }

    /// <summary>
    /// Follows the player's presses while the dialog is open, and goes back to the opening value
    /// once Cancel is reported.
    /// </summary>
    public Setting settingType => _settingType;

    /// <summary>
    /// Both groups are drawn from the setting the dialog was opened with, so the saved choice is
    /// already marked before the first press.
    /// </summary>
    public override void initialize()
    {
        base.initialize();
        if (uiController != null)
        {
            uiController.onButtonClickCallback = onButtonClick;
            uiController.dialogSet?.setButtonTemplate(CommonDialogBaseSet.eTemplateButtonSet.OkCancel);
        }
        setupRecruitButton(_originalSettingType);
        setupPurposeButton(_originalSettingType);
    }

    /// <summary>A cancelled dialog hands back the settings it was opened with.</summary>
    protected override void reportResult(eResult result)
    {
        // Restored before the callback runs, so neither the callback nor settingType can see
        // abandoned edits.
        if (result == eResult.Cancel)
            _settingType = _originalSettingType;
        _onResultCallback?.Invoke(result, _settingType);
    }

    public void onButtonClick(MultiplayRoomSettingDialogUIController.eButton button)
    {
        if (RecruitDic.ContainsKey(button))
        {
            playSE_Decie();
            toggleRecruitButton(button);
        }
        else if (TargetDic.ContainsKey(button))
        {
            playSE_Decie();
            togglePurposeButton(button);
        }
        else
        {
            FwDebugLog.PrintError($"Not SupportType! type={button}");
        }
    }

    /// <summary>The pressed button's flag is set and the rest of its group cleared; the other group is left alone.</summary>
    public static Setting toggled(IReadOnlyDictionary<MultiplayRoomSettingDialogUIController.eButton, Setting> group, Setting setting, MultiplayRoomSettingDialogUIController.eButton pressed)
    {
        // With 257 (AllPlayer and AllTarget) and Friend pressed, the loop clears 1 to give 256,
        // sets 2 to give 258, then clears 4, which was not set. AllTarget survives because 256 is
        // not in this group. Pressing the selected button again leaves it set, so a press cannot
        // empty the group. A button from outside the group would clear all of its flags.
        foreach (var (button, flag) in group)
            setting = button == pressed ? setting | flag : setting & ~flag;
        return setting;
    }

    /// <summary>Marks selected the buttons of who may join whose flags the setting has.</summary>
    public void setupRecruitButton(Setting setting) => setupButtons(RecruitDic, setting);

    /// <summary>Marks selected the buttons of what the room is for whose flags the setting has.</summary>
    public void setupPurposeButton(Setting setting) => setupButtons(TargetDic, setting);

    public void toggleRecruitButton(MultiplayRoomSettingDialogUIController.eButton button) => toggle(RecruitDic, button);

    public void togglePurposeButton(MultiplayRoomSettingDialogUIController.eButton button) => toggle(TargetDic, button);

    private void toggle(IReadOnlyDictionary<MultiplayRoomSettingDialogUIController.eButton, Setting> group, MultiplayRoomSettingDialogUIController.eButton pressed)
    {
        // The new flags are stored first, then the whole group is redrawn from them, since a press
        // changes the look of the old choice as well as the new one.
        _settingType = toggled(group, _settingType, pressed);
        setupButtons(group, _settingType);
    }

    private void setupButtons(IReadOnlyDictionary<MultiplayRoomSettingDialogUIController.eButton, Setting> group, Setting setting)
    {
        // Without a UI controller the loop does nothing, and the flags stay correct in
        // _settingType.
        foreach (var (button, flag) in group)
            uiController?.setSlectedButton(button, setting.HasFlag(flag));
    }
}

/// <summary>
/// Looks buttons up by their eButton key; a key with no button counts as not selected, and marking
/// it is ignored.
/// </summary>
public sealed class MultiplayRoomSettingDialogUIController : ButtonTableDialogUIControllerBase<MultiplayRoomSettingDialogUIController.eButton>
{
    public enum eButton
    {
        All,
        Friend,
        RoomNumberPlayer,
        AllTarget,
        Clear,
        Loop,
        FirstChallenge,
    }

    public bool isSelected(eButton button) => _buttonDic.GetValueOrDefault(button).OrNull()?.isSelected == true;

    public void setSlectedButton(eButton button, bool isSelected)
    {
        if (_buttonDic.GetValueOrDefault(button).OrNull() is { } custom)
            custom.setForceSelected(isSelected);
    }
}
