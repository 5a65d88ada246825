using System.Globalization;
using Lorvane.Game.Network.Common;

namespace Lorvane.Game.Screens.Social;

/// <summary>
/// One pilot's card on the mentor screen: the support pilot's icon, name, rank, message and last flight, or in its place a locked
/// seat, an open seat or the search for a mentor. Names and messages are the pilots' own, so they show as typed.
/// </summary>
public sealed class MentorPlayerInfoSet : Component
{
    public enum eDisp
    {
        PlayerInfo = 0,
        Lock = 1,
        Empty = 2,
        Search = 3,
    }

    [Stored]
    public FwTextUI? _textName { get; set; }

    [Stored]
    public FwTextUI? _textRank { get; set; }

    [Stored]
    public FwTextUI? _textMessage { get; set; }

    [Stored]
    public FwTextUI? _textLastPlay { get; set; }

    [Stored]
    public FwTextUI? _textMenteeNum { get; set; }

    [Stored]
    public FwTextUI? _textLock { get; set; }

    [Stored]
    public SceneObject? _rootMenteeNum { get; set; }

    [Stored]
    public SceneObject? _rootCharaIcon { get; set; }

    [Stored]
    public CharaIconSet? _icon { get; set; }

    [Stored]
    public SceneObject? _rootPlayerInfo { get; set; }

    [Stored]
    public SceneObject? _rootLock { get; set; }

    [Stored]
    public SceneObject? _rootEmpty { get; set; }

    [Stored]
    public SceneObject? _rootSearch { get; set; }

    [Stored]
    public CommonActionButtonSet? _buttonSearch { get; set; }

    public UserProfileFrined? _profile { get; private set; }

    public CustomButton? SeachButton => _buttonSearch.OrNull()?.button;

    public UserProfileFrined? Profile => _profile;

    public CustomButton? IconButton => _icon.OrNull();

    public eDisp shownDisp { get; private set; } = eDisp.PlayerInfo;

    public string nameText => _textName.OrNull()?.getText() ?? "";

    public string messageText => _textMessage.OrNull()?.getText() ?? "";

    public void setup(UserProfileFrined data, bool iconpushable)
    {
        _profile = data;
        _textName.OrNull()?.setPlainText(data.name ?? "");
        _textRank.OrNull()?.setText(AmountText.of(data.level));
        _textMessage.OrNull()?.setPlainText(data.message);
        _textLastPlay.OrNull()?.setText(TimeValueObject.makeLastPlayTimeTextDecorate(TimeValueObject.Now.Value - data.lastPlayDate.Value));
        setLockText();
        setIcon(data, iconpushable);
    }

    public void setTextMenteeNum(int num) =>
        _textMenteeNum.OrNull()?.setText(FwUISSManager.MessageManager?.getFormatMessage(ML.home.Mentor.PLAYERINFO_MENTEE_NUM, AmountText.outOf(num, MentorParams.menteeMax)) ?? "");

    public void setVisibleMenteeNum(bool visible) => _rootMenteeNum.OrNull()?.SetActive(visible);

    public void setDispType(eDisp disp)
    {
        if (!Enum.IsDefined(disp))
            return;

        shownDisp = disp;
        // A locked seat has no pilot to set up, and still says what opens it.
        if (disp == eDisp.Lock)
            setLockText();
        _rootPlayerInfo.OrNull()?.SetActive(disp == eDisp.PlayerInfo);
        _rootLock.OrNull()?.SetActive(disp == eDisp.Lock);
        _rootEmpty.OrNull()?.SetActive(disp == eDisp.Empty);
        _rootSearch.OrNull()?.SetActive(disp == eDisp.Search);
    }

    private void setLockText() =>
        _textLock.OrNull()?.setText(FwUISSManager.MessageManager?.getFormatMessage(ML.home.Mentor.PLAYERINFO_LOCK_TEXT, MentorParams.releaseRank) ?? "");

    /// <summary>The icon carries the pilot's user id as its data index, which the screen turns into the pilot's card.</summary>
    private void setIcon(UserProfileFrined data, bool iconpushable)
    {
        var chara = data.supportMembarChara;
        uint iconResId = NetCacheCommonDataInfo.Instance.get()?.getCharaCommonMaster(chara.objId)?.iconResId ?? 0;
        var icon = IconCreater.IconCreateData.createCharaData(
            data.userId, chara.objId, iconResId, chara.level, chara.rarity, isOnClickCallback: iconpushable, isAutoDetailDialog: false, isNotStock: !iconpushable);
        FwUISSManager.IconCreater?.setIconData(icon, _icon.OrNull(), isSendOnClickEvent: iconpushable);
    }
}
