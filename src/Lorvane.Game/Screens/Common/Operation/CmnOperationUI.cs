using Lorvane.Game.Foundation;

namespace Lorvane.Game.Screens;

/// <summary>
/// The on-screen control set for one to four players on one device: a pad, a two-finger separate gesture and a skill swipe for
/// each player, placed by the player count. It is driven by <see cref="AppOperationCtrlMessage"/> alone and reports through
/// <see cref="AppOperationStateMessage"/>.
/// </summary>
public sealed partial class CmnOperationUI() : StatefulAnimUIBase<CmnOperationUI.State>(State.End)
{
    private const int PlayerMax = (int)AppDef.PlayerType.__Count__;

    private readonly CmnVpadUI?[] _vpadUIs = new CmnVpadUI?[PlayerMax];
    private readonly CmnSeparateUI?[] _separateUIs = new CmnSeparateUI?[PlayerMax];
    private readonly CmnSkillUI?[] _skillUIs = new CmnSkillUI?[PlayerMax];

    public enum PrefabType
    {
        Vpad = 0,
        Separate = 1,
        Skill = 2,
        __Count__ = 3,
    }

    public enum PosObjType
    {
        VpadSolo = 0,
        Vpad1P = 1,
        Vpad2P = 2,
        Vpad3P = 3,
        Vpad4P = 4,
        Vpad1P_Slide = 5,
        Vpad2P_Slide = 6,
        Vpad3P_Slide = 7,
        Vpad4P_Slide = 8,
        SeparateSolo = 9,
        Separate1P = 10,
        Separate2P = 11,
        Separate3P = 12,
        Separate4P = 13,
        Separate1P_Slide = 14,
        Separate2P_Slide = 15,
        Separate3P_Slide = 16,
        Separate4P_Slide = 17,
        SkillSolo = 18,
        Skill1P = 19,
        Skill2P = 20,
        Skill3P = 21,
        Skill4P = 22,
        Skill1P_Slide = 23,
        Skill2P_Slide = 24,
        Skill3P_Slide = 25,
        Skill4P_Slide = 26,
        __Count__ = 27,
    }

    public enum State
    {
        In = 0,
        Stay = 1,
        Out = 2,
        End = 3,
        __Default__ = 3,
    }

    public enum AnimId
    {
        In = 0,
        Out = 1,
    }

    [Stored]
    public List<SceneObject?> _prefabs { get; set; } = [];

    [Stored]
    public List<Transform?> _posObjects { get; set; } = [];

    public CmnVpadUI? vpadOf(AppDef.PlayerType player) => _vpadUIs[(int)player];

    public void startIn(AppDef.PlayerType playerType)
    {
        setGameObjectActive(true);
        playAnimation((int)AnimId.In);
        changePlayerCount(playerType, isSlide: false);
        AppOperationStateMessage.sendMsg_setupStarted();
        _stateCtrl.changeState(State.In);
    }

    public void startOut()
    {
        playAnimation((int)AnimId.Out);
        AppOperationStateMessage.sendMsg_setupEnded();
        _stateCtrl.changeState(State.Out);
    }

    /// <summary>Players up to the count are shown, the rest stopped; one player uses the solo places.</summary>
    public void changePlayerCount(AppDef.PlayerType playerType, bool isSlide)
    {
        for (var i = 0; i < PlayerMax; i++)
        {
            if ((int)playerType < i)
                forEachWidget(i, stop: true);
            else
                forEachWidget(i, stop: false);
        }

        if (playerType == AppDef.PlayerType.Player1)
        {
            placeSolo(0);
            return;
        }

        for (var i = 0; i < PlayerMax; i++)
        {
            var offset = isSlide ? 0 : PosObjType.Vpad1P_Slide - PosObjType.Vpad1P;
            place(_vpadUIs[i], PosObjType.Vpad1P + i + offset);
            place(_separateUIs[i], PosObjType.Separate1P + i + offset);
            place(_skillUIs[i], PosObjType.Skill1P + i + offset);
        }
    }

    /// <summary>Only that player's widgets, in the solo places.</summary>
    public void changeSinglePlayerType(AppDef.PlayerType playerType)
    {
        for (var i = 0; i < PlayerMax; i++)
            forEachWidget(i, stop: i != (int)playerType);
        placeSolo((int)playerType);
    }

    public void setActiveSinglePlayerVpad(bool isActive) => posObject(PosObjType.VpadSolo)?.SceneObject.SetActive(isActive);

    public bool isActiveSinglePlayerVpad() => posObject(PosObjType.VpadSolo)?.SceneObject.IsActive == true;

    public bool isStay() => _stateCtrl.checkCurrentState(State.Stay);

    public bool isEnd() => _stateCtrl.checkCurrentState(State.End);

    /// <summary>Another message type is not for it; every control message is taken.</summary>
    public bool callbackOperationCtrlMessage(FwMessage message)
    {
        if (message is not AppOperationCtrlMessage control)
            return true;

        switch (control.getState())
        {
            case AppOperationCtrlMessage.State.ChangePlayerCount:
                changePlayerCount(control.getPlayerCount(), isSlide: false);
                break;
            case AppOperationCtrlMessage.State.End:
                startOut();
                break;
            case AppOperationCtrlMessage.State.Start:
                startIn(AppDef.PlayerType.Player1);
                break;
        }

        return true;
    }

    /// <summary>A copy of a widget template as the last child of a place; without the UI manager, a plain copy.</summary>
    public T? instantiate<T>(PrefabType templateType, PosObjType positionType) where T : Component
    {
        if ((int)templateType >= _prefabs.Count || _prefabs[(int)templateType].OrNull() is not { } template)
            return null;

        return FwUIManager.checkInstance()
            ? FwUIManager.Instance.instantiate<T>(template, posObject(positionType))
            : template.Clone(posObject(positionType), keepWorldPose: false).GetComponent<T>();
    }
}
