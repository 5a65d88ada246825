namespace Lorvane.Game.Battle;

/// <summary>
/// One member's input. The steering vector reaches every member through a synced value that all of them, the owner too, read
/// a fixed delay late, so every member steers alike at the same room time. Buttons never leave the owner's device.
/// </summary>
public sealed class InGamePlayerInput : InGameReplicatorBase, IInGameInput, IFwMessage2Listener<InGameMessage.UpdateConfig>
{
    private const int HistoryMs = 1000;

    [SerializeSyncField]
    public FwMultiplayInterVector2Dir3D _inputVec { get; set; } = new(Vector2.Zero, InGameConfig.DELAY_MS_INPUT, HistoryMs);

    private static InGameInputController? Controller => InGameManager.Instance?.InputController;

    public override void updateMaster()
    {
        if (Controller is { } controller)
            _inputVec.setValue(controller.getInputVec());
    }

    public Vector2 getInputVec() => _inputVec.getValue();

    public bool isInputDocking() => IsMaster && (Controller?.isInputDocking() ?? false);

    public bool isInputDash() => IsMaster && (Controller?.isInputDash() ?? false);

    public bool isInputSkill(SkillType skillType) => IsMaster && skillType switch
    {
        SkillType.Chara => Controller?.isInputSkillCharacter() ?? false,
        SkillType.Strike => Controller?.isInputSkillStrike() ?? false,
        SkillType.Ship => Controller?.isInputSkillShip() ?? false,
        _ => false,
    };

    /// <summary>A tap on an ally: (own ship's start position, tapped ship's start position), or (-1, -1).</summary>
    public (InGameDef.DockingPos Initiator, InGameDef.DockingPos Target) getFriendInput() =>
        IsMaster && Controller is { } controller
            ? controller.getFriendInput()
            : (InGameDef.DockingPos.__Invalid__, InGameDef.DockingPos.__Invalid__);

    public void receiveMessage(InGameMessage.UpdateConfig message)
    {
        if (message.Payload == InGameConfig.LabelId.DELAY_MS_INPUT)
            _inputVec.setDelayMilliseconds(InGameConfig.DELAY_MS_INPUT);
    }
}
