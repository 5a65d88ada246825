using Lorvane.Game.Network.Common;
using Lorvane.Game.UI;

namespace Lorvane.Game.Screens.TitleHome;

/// <summary>What the player has just received: a title, a line, and an icon for each reward with its count.</summary>
public sealed class RewardReceiveDialog : CommonDialogScreenBase<RewardReceiveDialogUIController>
{
    public const string TEMPLATE_ADDRESS = "UISS/Common/Popup/Prefabs/Pf_CmnPopup_Lay_ItemGet";

    private readonly IReadOnlyCollection<RewardData>? _rewardDataList;
    private readonly Action? _onFinishCallback;
    private readonly string _title;
    private readonly string _message;
    private readonly bool _isOpenSE;

    public RewardReceiveDialog(string title, string message, IReadOnlyCollection<RewardData>? rewardDataList, Action? onFinishCallback, bool isOpenSE)
    {
        (_title, _message, _rewardDataList, _onFinishCallback, _isOpenSE) = (title, message, rewardDataList, onFinishCallback, isOpenSE);
        addPrefabAddress(TEMPLATE_ADDRESS);
    }

    public RewardReceiveDialogUIController? UIController => uiController;

    public bool isOpenSE => _isOpenSE;

    public override void initialize()
    {
        base.initialize();
        uiController?.setTitleText(_title);
        uiController?.setup(_message, _rewardDataList);
    }

    public override void start()
    {
        base.start();
        if (_isOpenSE)
            SoundAcc.play(SoundData.SE_system_news_present_receipt);
    }

    public override void release()
    {
        _onFinishCallback?.Invoke();
        base.release();
    }
}
