/*
 * Shows a rank increase as two rows, rank and maximum stamina, each with the value before and
 * after. The opener passes only the two ranks, and the stamina figures are derived from them. The
 * rows are filled in initialize after the base call, and the finish callback runs when the dialog
 * is released.
 */
namespace Lorvane.Game.Screens;

/// <summary>The pilot's rank went up: the rank and the fuel tank before and after, with a fanfare.</summary>
public sealed class UserLevelUpDialog : CommonDialogScreenBase<UserLevelUpDialogUIController>
{
    private readonly uint _beforLv;
    private readonly uint _afterLv;
    private readonly Action? _finishCallback;

    public UserLevelUpDialog(uint beforLv, uint afterLv, Action? finishCallback)
    {
        _beforLv = beforLv;
        _afterLv = afterLv;
        _finishCallback = finishCallback;
        addPrefabAddress("UISS/Common/Popup/Prefabs/Pf_CmnPopup_Lay_LevelUp");
    }

    public override void initialize()
    {
        SoundAcc.play(SoundData.SE_system_panel_levelup);
        base.initialize();
        uiController?.setInfo(UserLevelUpDialogUIController.eFactor.UserLv, message(ML.commonGame.userLevelUp.ITEM_PLAYER_LV), _beforLv, _afterLv);
        // Both figures come from the ranks passed in, so the row does not depend on whether the
        // player's stored rank has already moved on.
        uiController?.setInfo(UserLevelUpDialogUIController.eFactor.MaxStamina, message(ML.commonGame.userLevelUp.ITEM_MAX_STAMINA),
            maxStaminaOf(_beforLv), maxStaminaOf(_afterLv));
    }

    public override void release()
    {
        // Runs on release without any condition on how the dialog was closed, and before the base
        // class releases its part.
        _finishCallback?.Invoke();
        base.release();
    }

    private static long maxStaminaOf(uint level) => NetCachePlayerInfo.maxStaminaOf((int)level);

    private static string message(ulong label) => FwUISSManager.MessageManager?.getMessage(label) ?? "";
}

/// <summary>The level-up dialog's two before-and-after rows.</summary>
public sealed class UserLevelUpDialogUIController : CommonDialogUIControllerBase
{
    public enum eFactor
    {
        UserLv = 0,
        MaxStamina = 1,
    }

    [Stored]
    public Dictionary<eFactor, UseItemInfoDiffNumUISet> _infoDiffNumDic { get; set; } = [];

    public void setInfo(eFactor factor, string name, long beforeNum, long afterNum)
    {
        // A factor that the template has no live row for is skipped, and the other row is still
        // filled.
        if (_infoDiffNumDic.GetValueOrDefault(factor).OrNull() is not { } row)
            return;
        row.setInfo(name);
        row.setNumInfo(beforeNum, afterNum);
    }
}
