using Lorvane.Game.Network.Common;

namespace Lorvane.Game.Screens.TitleHome;

/// <summary>The reward dialog's body: a row of icons for a few rewards, a scrolling grid from <see cref="_scrollIconNum"/> on.</summary>
public sealed class RewardReceiveDialogUIController : CommonDialogUIControllerBase
{
    public enum eVisible
    {
        NotScrollIconView = 0,
        ScrollIconView = 1,
    }

    [Stored]
    public uint _scrollIconNum { get; set; }

    [Stored]
    public FwTextUI? _messageUIText { get; set; }

    [Stored]
    public Transform? _iconPos { get; set; }

    [Stored]
    public Transform? _scrollIconPos { get; set; }

    [Stored]
    public FwSerializableDictionary<eVisible, SceneObject?> _visibleObjDic { get; set; } = [];

    /// <summary>The layout the rewards went into, or none when there were no rewards to show.</summary>
    public eVisible? shownView { get; private set; }

    public void setup(string message, IReadOnlyCollection<RewardData>? rewards)
    {
        _messageUIText.OrNull()?.setText(message);
        if (rewards is not { Count: > 0 })
            return;

        var view = rewards.Count < _scrollIconNum ? eVisible.NotScrollIconView : eVisible.ScrollIconView;
        showOnly(view);
        var parent = view == eVisible.NotScrollIconView ? _iconPos.OrNull() : _scrollIconPos.OrNull();
        if (parent == null)
            return;

        foreach (var reward in rewards)
            FwUISSManager.IconCreater?.createIcon(IconCreater.IconCreateData.createRewardIconOnlyData(reward.objId, reward.num, isOnClickCallback: false, isAutoDetailDialog: false), parent);
        shownView = view;
    }

    private void showOnly(eVisible view)
    {
        foreach (var (kind, root) in _visibleObjDic)
            root.OrNull()?.SetActive(kind == view);
    }
}
