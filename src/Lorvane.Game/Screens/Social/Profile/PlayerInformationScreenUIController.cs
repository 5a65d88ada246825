using System.Globalization;
using Lorvane.Game.Network.Common;

namespace Lorvane.Game.Screens.Social;

/// <summary>The pilot card: id, name, message, rank, favourite pilot and support member, with the owner's edit buttons.</summary>
public sealed class PlayerInformationScreenUIController : ScreenUIControllerBase
{
    public enum eButton
    {
        IDCopy = 0,
        EditName = 1,
        EditMessage = 2,
        FavoriteSelect = 3,
    }

    [Stored]
    public Dictionary<eButton, CustomButton> _customButtonDic { get; set; } = [];

    [Stored]
    public PlayerInformationUISet? _infoUISet { get; set; }

    [Stored]
    public PlayerInformationTextBoardUISet? _playerNameTextBoardUISet { get; set; }

    [Stored]
    public PlayerInformationTextBoardUISet? _playerTextBoardUISet { get; set; }

    [Stored]
    public FwTextUIBase? _playerLevelUIText { get; set; }

    [Stored]
    public PlayerInformationSupportUISet? _supportDeckUISet { get; set; }

    private SetupParam _setupParam = new();

    public Action<eButton>? onButtonClickCallback { get; set; }

    public PlayerInformationUISet? infoUISet => _infoUISet.OrNull();

    public PlayerInformationTextBoardUISet? nameBoard => _playerNameTextBoardUISet.OrNull();

    public PlayerInformationTextBoardUISet? messageBoard => _playerTextBoardUISet.OrNull();

    public PlayerInformationSupportUISet? supportDeck => _supportDeckUISet.OrNull();

    public string levelText => _playerLevelUIText.OrNull()?.getText() ?? "";

    public CustomButton? getButton(eButton button) => _customButtonDic.GetValueOrDefault(button).OrNull();

    public void setupParam(SetupParam param)
    {
        _setupParam = param;
        infoUISet?.setPlayerId(param.playerId);
        nameBoard?.setText(param.playerName);
        messageBoard?.setText(param.playerText);
        _playerLevelUIText.OrNull()?.setText(AmountText.of(param.level));
        supportDeck?.setMembar(param.supportMembarInfo);
        nameBoard?.setVisiblePenImage(param.isOwnPlayer);
        messageBoard?.setVisiblePenImage(param.isOwnPlayer);
        setEnableButton(eButton.EditName, param.isOwnPlayer);
        setEnableButton(eButton.EditMessage, param.isOwnPlayer);
    }

    /// <summary>
    /// Shows the message as typed: the board wraps it between words only where it does not fit. Broken after its fifteenth
    /// character it split words and stood a comma at the head of a second line, in a board wide enough for the whole.
    /// </summary>
    public void setMessageText(string message)
    {
        _setupParam.playerText = message;
        messageBoard?.setText(message);
    }

    public void setNameText(string name)
    {
        _setupParam.playerName = name;
        nameBoard?.setText(name);
    }

    public void setEnableButton(eButton button, bool isEnable)
    {
        if (getButton(button) is { } custom)
            custom.isButtonEnable = isEnable;
    }

    protected override void callbackAwake()
    {
        base.callbackAwake();
        addButtonEvents(_customButtonDic, key => onButtonClickCallback?.Invoke(key));
    }

    public sealed class SetupParam
    {
        public bool isOwnPlayer { get; set; }

        public long playerId { get; set; }

        public string playerName { get; set; } = "";

        public string playerText { get; set; } = "";

        public int level { get; set; }

        public SupportDeckMembar? supportMembarInfo { get; set; }
    }
}
