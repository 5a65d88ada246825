using Lorvane.Game.Screens;
using Lorvane.Game.Network.Quest;
using FriendStatus = Lorvane.Game.Network.Quest.QuestResultResult.ResultUserInfo.eFriendStatus;

namespace Lorvane.Game.Battle;

/// <summary>
/// One member of the battle on the result: name, rank, pilot, and a friend request for those who are not friends yet. Alone,
/// each row is one of the player's pilots, and shows that pilot's level where a member's row shows the member's rank.
/// </summary>
public sealed class InGameResultMemberUI : FwUIBase
{
    [Stored] private FwTextUIBase? _nameText;
    [Stored] private FwTextUIBase? _playerLvText;
    [Stored] private FwTextUIBase? _levelCaptionText;
    [Stored] private SceneObject? _friendButtonTop;
    [Stored] private FwTextUIBase? _friendButtonText;
    [Stored] private CustomButton? _infoButton;
    [Stored] private CustomButton? _friendButton;
    [Stored] private SceneObject? _friendStateTag;
    [Stored] private FwTextUIBase? _friendStateText;
    [Stored] private CharaIconSet? _charaIcon;

    /// <summary>The way to the member's pilot card, shown for the other members.</summary>
    public CustomButton? InfoButton => _infoButton;

    /// <summary>Whether this row's friend request went out.</summary>
    public bool IsRequested { get; private set; }

    /// <summary>What the row names and the rank it shows, once set up.</summary>
    public string ShownName => _nameText?.getText() ?? "";

    public string ShownRank => _playerLvText?.getText() ?? "";

    /// <summary>The figure beside the name, as the row's caption calls it.</summary>
    public string ShownLevelCaption => _levelCaptionText?.getText() ?? "";

    public void setup(QuestResultResult.ResultUserInfo info, Action<QuestResultResult.ResultUserInfo> friendRequest, Action<long> openProfile) =>
        setup(info, friendRequest, openProfile, info.userName, new RowFigure(ML.ingame.result.CAPTION_PILOT_RANK, info.userLv));

    public void setup(QuestResultResult.ResultUserInfo info, Action<QuestResultResult.ResultUserInfo> friendRequest, Action<long> openProfile, string name, RowFigure figure)
    {
        _nameText?.setPlainText(name);
        _levelCaptionText?.setText(FwUISSManager.MessageManager?.getMessage(figure.caption) ?? "");
        _playerLvText?.setText(AmountText.of(figure.value));
        switch (info.friendStatus)
        {
            case FriendStatus.Friend:
                setFriendButton(ML.ingame.result.CAPTION_FRIEND_ALREADY, enabled: false);
                break;
            case FriendStatus.NotFriend when isAskedAlready(info.userId):
                // Asked on an earlier result or from the friend list: the request still waits, so there is nothing to press.
                IsRequested = true;
                _friendButton?.removeAllClickListeners();
                setFriendButton(ML.ingame.result.CAPTION_FRIEND_SENT, enabled: false);
                break;
            case FriendStatus.NotFriend:
                IsRequested = false;
                setFriendButton(ML.ingame.result.CAPTION_FRIEND, enabled: true);
                if (_friendButton != null)
                {
                    _friendButton.removeAllClickListeners();
                    _friendButton.onClick += () => requestFriend(info, friendRequest);
                }

                break;
            default:
                _friendButtonTop?.SetActive(false);
                ResultButton.setActive(_infoButton, false);
                break;
        }

        // The other members' cards open over the result; the player's own row has none.
        bool hasCard = info.friendStatus != FriendStatus.Self && Enum.IsDefined(info.friendStatus);
        ResultButton.setActive(_infoButton, hasCard);
        if (hasCard && _infoButton != null)
        {
            _infoButton.removeAllClickListeners();
            _infoButton.onClick += () => openProfile(info.userId);
        }

        // The pilot the member flew, in the ring.
        FwUISSManager.IconCreater?.setIconData(
            IconCreater.IconCreateData.createCharaData(info.useCharaInfo, isOnClickCallback: false, isAutoDetailDialog: false), _charaIcon.OrNull(), isSendOnClickEvent: false);
    }

    private static bool isAskedAlready(long userId) => NetCachePlayerInfo.Instance.get()?.askedFriendIds.Contains(userId) == true;

    private void requestFriend(QuestResultResult.ResultUserInfo info, Action<QuestResultResult.ResultUserInfo> friendRequest)
    {
        if (IsRequested)
            return;
        IsRequested = true;
        setFriendButton(ML.ingame.result.CAPTION_FRIEND_SENT, enabled: false);
        friendRequest(info);
    }

    /// <summary>The figure that a row shows beside its name, and the label that says what it is.</summary>
    public readonly record struct RowFigure(ulong caption, uint value);

    /// <summary>
    /// The button says the request's state: one to press, sent, or friends already. A state with nothing to press shows as the
    /// row's tag in the button's place, where the row has one, rather than as a greyed button.
    /// </summary>
    private void setFriendButton(ulong caption, bool enabled)
    {
        var text = FwUISSManager.MessageManager?.getMessage(caption) ?? "";
        _friendButtonText?.setText(text);
        _friendStateText?.setText(text);
        if (_friendButton != null)
        {
            _friendButton.isButtonEnable = enabled;
            _friendButton.SceneObject.SetActive(enabled || _friendStateTag == null);
        }

        _friendStateTag?.SetActive(!enabled);
    }

    /// <summary>What the row says of the friend request, on its button or on its tag.</summary>
    public string ShownFriendState => (_friendStateTag is { IsActive: true } ? _friendStateText : _friendButtonText)?.getText() ?? "";
}
