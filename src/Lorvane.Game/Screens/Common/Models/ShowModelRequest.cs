namespace Lorvane.Game.Screens;

/// <summary>The kinds of model that a screen can stand in its 3D set.</summary>
public enum eShowModelType
{
    ShootingChara = 0,
    TalunCube = 1,
    StrikeShip = 2,
}

/// <summary>What a screen asks to be shown: a model of a kind, by its resource id, at one of the set's anchors.</summary>
public sealed class ShowModelRequest
{
    public eShowModelType modelType { get; set; }

    public uint resId { get; set; }

    /// <summary>The index of the anchor among the set's anchors for the kind.</summary>
    public uint posId { get; set; }

    /// <summary>What the model does once it stands; none leaves it still.</summary>
    public ShowModelActionRequest.Action? action { get; set; }

    /// <summary>How many anchors the screen fills; a set may keep a different arrangement for each count.</summary>
    public uint posTotalNum { get; set; }

    public bool isTouch { get; set; } = true;

    /// <summary>The action goes to the model as soon as it stands, or else joins the queue of actions.</summary>
    public bool isImmediateAction { get; set; } = true;
}

/// <summary>An action for the models that stand at an anchor, or at every anchor, of a kind.</summary>
public sealed class ShowModelActionRequest(ShowModelActionRequest.Action action, ShowModelActionRequest.Target target)
{
    public enum eActionType
    {
        HomeWait = 0,
        FormationWait = 1,
        BattleWait = 2,
    }

    public Action action { get; } = action;

    public Target target { get; } = target;

    /// <summary>An action and its two numbers, passed through to the model.</summary>
    public sealed record Action(eActionType actionType, uint actionParam1 = 0, uint actionParam2 = 0);

    public sealed class Target(eShowModelType targetModelType, int targetPosId = -1)
    {
        public eShowModelType targetModelType { get; set; } = targetModelType;

        /// <summary>-1 aims at every anchor.</summary>
        public int targetPosId { get; set; } = targetPosId;

        public bool isAllTargetPos
        {
            get => targetPosId == -1;
            set
            {
                if (value)
                    targetPosId = -1;
            }
        }
    }
}

/// <summary>Whatever holds a set's anchors: the anchors where the models of a request may stand.</summary>
public interface IModelPosReference
{
    IReadOnlyList<Transform?> getPosList(ShowModelRequest request);
}

/// <summary>A model that can be told to act.</summary>
public interface IActionController
{
    void doAction(UIAnimModelBaseObject.eActionType actionType, uint param1, uint param2);
}

/// <summary>What screens may ask of the models of a set.</summary>
public interface IUIModelShowManager
{
    void showModelRequest(IEnumerable<ShowModelRequest> requests);

    void showModelRequest(ShowModelRequest request);

    void hideModelRequest(eShowModelType modelType, uint posId);

    void actionModelRequest(IEnumerable<ShowModelActionRequest> requests);

    void actionModelRequest(ShowModelActionRequest request);

    void allClearModel(bool isCallEvent);

    bool IsShowRequestEmpty();
}
