using Lorvane.Game.Network.Common;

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

    /// <summary>
    /// What was received, with like rewards as one of their sum: ten missions that each pay coins show one tile of all the coins.
    /// Each pilot, ship and cube keeps its own, being one unit. The first of a kind keeps its place.
    /// </summary>
    public static List<RewardData> merged(IEnumerable<RewardData> received)
    {
        var list = new List<RewardData>();
        foreach (var reward in received)
        {
            bool isUnit = reward.objId.Type is ObjectIDValue.eType.Chara or ObjectIDValue.eType.StrikeShip or ObjectIDValue.eType.TalunCube;
            if (!isUnit && list.Find(shown => shown.objId == reward.objId) is { } same)
                same.num = unchecked(same.num + reward.num);
            else
                list.Add(new RewardData(reward.objId.ID, reward.num));
        }

        return list;
    }

    /// <summary>The rewards the dialog lists, in its order.</summary>
    public IReadOnlyCollection<RewardData> rewards => _rewardDataList ?? [];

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
