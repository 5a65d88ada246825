/*
 * Places and animates one labelled picture in answer to Character messages. receiveMessage drops
 * replies, checks the label, notes the request kind and calls the matching start method. Most
 * requests are done at once and answered there; moves and shakes enter a state whose step function
 * replies when the time is up. Replies go out as the same message type with an End kind. An open
 * log holds moves and shakes back through _isLog. initializeScript has to give the label and faces
 * first, since showing a character needs a Normal face.
 */
using static Lorvane.Game.Talk.TalkEventUICtrlMessage;
using ParamType = Lorvane.Game.Talk.TalkEventCharacterWindowUI.CharacterParam.paramType;

namespace Lorvane.Game.Talk;

/// <summary>
/// One character (or item) of a scene in its framed board: placed at the positions of the table, turned, masked, framed as a video
/// call, moved and shaken. It answers every request that names its label with a reply that names it too.
/// </summary>
public sealed partial class TalkEventCharacterWindowUI : TalkEventViewBase<TalkEventCharacterWindowUI.State>,
    IFwMessage2Listener<Character>, IFwMessage2Listener<LogInput>, IFwMessage2Listener<CloseInput>,
    IFwMessage2Listener<TalkEventCtrlMessage.EventSkip>, IFwMessage2Listener<TalkEventCtrlMessage.EventEnd>
{
    public const string UnassignedLabel = "None";
    public const string NormalFace = "Normal";

    // Reference units a second, along x and y together.
    private const float MOVE_SPEED = 600;
    private const string ItemLabelMark = "Item";

    private string _charaLabel = "";
    private Dictionary<string, Sprite?> _faceSpriteDict = [];
    /// <summary>
    /// Outlives a hide, so a video frame set earlier is still there when the character next comes
    /// in.
    /// </summary>
    private FlameType _flameType;
    private bool _isRight = true;
    private readonly TalkEventViewMove _move;
    private readonly TalkEventViewShake _shake;
    /// <summary>
    /// The kind of the last request for this label. startMove reads it to tell Move from MoveOut,
    /// which share one method.
    /// </summary>
    private ParamType _msgParam;

    // The kind of the timed action under way: a turn sent after every move must not change whose reply the move ends with.
    private ParamType _moveParam;
    private bool _isLog;

    public TalkEventCharacterWindowUI() : base(State.End) => (_move, _shake) = (new(this), new(this));

    public enum State
    {
        Stay = 0,
        Move = 1,
        Shake = 2,
        End = 3,
    }

    public enum PrefabType
    {
        Character = 0,
        __Count__ = 1,
    }

    public enum PosObjType
    {
        Character = 0,
        __Count__ = 1,
    }

    /// <summary>
    /// The numbers pick entries in the board and frame sprite arrays, two for each type, so
    /// reordering them would change the pictures shown.
    /// </summary>
    public enum FlameType
    {
        None = 0,
        Video = 1,
        Item = 2,
        __Count__ = 3,
    }

    public enum AnimId
    {
        Video = 0,
    }

    [Stored] public SceneObject?[] _prefabs { get; set; } = new SceneObject?[(int)PrefabType.__Count__];

    [Stored] public Transform?[] _posObjects { get; set; } = new Transform?[(int)PosObjType.__Count__];

    [Stored] public SceneObject? _maskObject { get; set; }

    [Stored] public Image? _boardImage { get; set; }

    [Stored] public Sprite?[] _boardSprites { get; set; } = new Sprite?[6];

    [Stored] public Image? _flameImage { get; set; }

    [Stored] public Sprite?[] _flameSprites { get; set; } = new Sprite?[6];

    [Stored] public Image? _videoBoardImage { get; set; }

    [Stored] public Sprite?[] _videoBoardSprites { get; set; } = new Sprite?[2];

    [Stored] public Image?[] _videoGradImage { get; set; } = [];

    [Stored] public Sprite?[] _videoGradSprites { get; set; } = new Sprite?[2];

    [Stored] public Image? _videoLineImage { get; set; }

    [Stored] public Sprite?[] _videoLineSprites { get; set; } = new Sprite?[2];

    [Stored] public SceneObject?[] _videoEffect { get; set; } = [];

    [Stored] public FwPlayableAnimator? _animator { get; set; }

    public TalkEventCharacterUI? _characterUI { get; private set; }

    public string charaLabel => _charaLabel;

    public FlameType flameType => _flameType;

    public void initializeScript(string label, Dictionary<string, Sprite?>? dict)
    {
        // A null dictionary becomes an empty one, so later requests find no face and are still
        // answered instead of failing.
        _charaLabel = label;
        _faceSpriteDict = dict ?? [];
    }

    protected override void registerStates()
    {
        _stateCtrl.registerIdle(State.Stay);
        _stateCtrl.registerState(State.Move, stateMove);
        _stateCtrl.registerState(State.Shake, stateShake);
        _stateCtrl.registerIdle(State.End);
    }

    protected override void processLoad()
    {
        base.processLoad();
        _characterUI = createChild<TalkEventCharacterUI>(_prefabs[(int)PrefabType.Character], _posObjects[(int)PosObjType.Character]);
    }

    /// <summary>
    /// A child that could not be created counts as ready, so loading does not hang on it.
    /// </summary>
    protected override bool processLoadWait() => base.processLoadWait() && (_characterUI?.isScriptReady() ?? true);

    public void startIn(string pos1)
    {
        // Without a Normal face nothing is shown or moved, but the reply still goes out so that a
        // sender waiting for it can go on.
        if (!_faceSpriteDict.TryGetValue(NormalFace, out var normal))
        {
            reply(ParamType.InEnd);
            return;
        }

        showPicture(normal);
        playAnimation((int)TalkEventDataAccessor.getTalkEventCharacterFaceId(NormalFace));
        var position = positionOf(pos1);
        setLocalPositionXY(position.pos_x, position.pos_y);
        // An item frame left from earlier use is taken off a label that does not contain "Item",
        // in that exact case. A video frame stays.
        if (_flameType == FlameType.Item && !_charaLabel.Contains(ItemLabelMark, StringComparison.Ordinal))
            _flameType = FlameType.None;
        setupFlame(_flameType, position.is_right);
        setLocalScale(position.scale);
        changeState(State.Stay);
        reply(ParamType.InEnd);
    }

    public void startItemIn(string pos1)
    {
        // An item's picture is stored under the window's own label, not under a face name. If it
        // is missing, the window comes in with a null sprite and still replies.
        showPicture(_faceSpriteDict.GetValueOrDefault(_charaLabel));
        playAnimation((int)TalkEventDataAccessor.getTalkEventCharacterFaceId(NormalFace));
        var position = positionOf(pos1);
        setLocalPositionXY(position.pos_x, position.pos_y);
        setupFlame(FlameType.Item, position.is_right);
        // Items take only place and side from the table; their scale is fixed at 1.
        setLocalScale(1);
        changeState(State.Stay);
        reply(ParamType.ItemInEnd);
    }

    /// <summary>
    /// Sets frame and side together, because the sprites are chosen by both. It sends no reply, as
    /// several requests use it and each has its own answer.
    /// </summary>
    public void setupFlame(FlameType type, bool isRight)
    {
        _flameType = type;
        _isRight = isRight;
        var side = isRight ? 1 : 0;
        var isVideo = type == FlameType.Video;
        foreach (var effect in _videoEffect)
            effect.OrNull()?.SetActive(isVideo);

        if (isVideo)
        {
            foreach (var grad in _videoGradImage)
                setSprite(grad, _videoGradSprites[side]);
            _animator.OrNull()?.play((int)AnimId.Video, 0);
            setSprite(_videoBoardImage, _videoBoardSprites[side]);
            setSprite(_videoLineImage, _videoLineSprites[side]);
            if (_videoLineImage.OrNull() is { } lines)
                lines.Type = ImageType.Tiled;
        }
        else
        {
            _animator.OrNull()?.stopAnimationLastFrame();
        }

        // Each type has a left sprite, then a right one: Video on the right reads entry 1 * 2 + 1
        // = 3, Item on the left entry 2 * 2 + 0 = 4.
        setSprite(_boardImage, _boardSprites[(int)type * 2 + side]);
        setSprite(_flameImage, _flameSprites[(int)type * 2 + side]);
    }

    /// <summary>A move to a position, or its x alone on the way out.</summary>
    public void startMove(string chara, string pos1)
    {
        var position = positionOf(pos1);
        setupFlame(_flameType, position.is_right);
        var current = getLocalPosition();
        // The kind is copied into the move here, since _msgParam may change before the move is
        // over.
        beginMove(_msgParam, new(current.X, current.Y), new(position.pos_x, _msgParam == ParamType.MoveOut ? current.Y : position.pos_y));
    }

    /// <summary>Comes in from one position to another.</summary>
    public void startMove(string chara, string pos1, string pos2)
    {
        if (!_faceSpriteDict.TryGetValue(NormalFace, out var normal))
        {
            reply(ParamType.MoveInEnd);
            return;
        }

        showPicture(normal);
        var from = positionOf(pos1);
        var to = positionOf(pos2);
        Vector2 start = new(from.pos_x, from.pos_y);
        setLocalPositionXY(start.X, start.Y);
        // The frame takes the side of the destination from the start, not that of the position it
        // comes from.
        setupFlame(_flameType, to.is_right);
        beginMove(ParamType.MoveIn, start, new(to.pos_x, to.pos_y));
    }

    /// <summary>Turns to face left or right, keeping the size it was placed with.</summary>
    public void startDir(bool isLeft)
    {
        var scale = getLocalScale();
        // The absolute size makes the turn repeatable: an x scale of 1.2 becomes -1.2 for left and
        // stays -1.2 if left is asked again.
        var size = MathF.Abs(scale.X);
        setLocalScale(new Vector3(isLeft ? -size : size, scale.Y, scale.Z));
        reply(ParamType.DirEnd);
    }

    public void startFace(string animLabel)
    {
        // An unknown face leaves the picture and its animation as they are; the reply goes out
        // either way.
        if (_faceSpriteDict.TryGetValue(animLabel, out var face))
        {
            _characterUI?.setFace(face);
            playAnimation((int)TalkEventDataAccessor.getTalkEventCharacterFaceAnimeId(TalkEventDataAccessor.getTalkEventCharacterFaceId(animLabel)));
        }

        reply(ParamType.FaceEnd);
    }

    public void startMask(bool isMask)
    {
        // Item frames are left out of masking, yet the request is answered like any other.
        if (_flameType != FlameType.Item)
            _maskObject.OrNull()?.SetActive(isMask);
        reply(ParamType.MaskEnd);
    }

    public void startShake(float time)
    {
        // No reply here: stateShake sends ShakeEnd once the time has run out.
        _shake.start(time);
        changeState(State.Shake);
    }

    public void startOut()
    {
        hide();
        reply(ParamType.OutEnd);
    }

    public void startItemOut()
    {
        hide();
        reply(ParamType.ItemOutEnd);
    }

    /// <summary>Hides the window between scenes, answering nobody.</summary>
    public void putAway() => hide();

    /// <summary>The window slides at one speed, so a longer way takes longer.</summary>
    private void beginMove(ParamType kind, Vector2 from, Vector2 to)
    {
        _moveParam = kind;
        // The way is the sum of both axes, not the diagonal: 300 along x and 150 along y give 450
        // / 600 = 0.75 seconds.
        _move.start(from, to, (MathF.Abs(to.X - from.X) + MathF.Abs(to.Y - from.Y)) / MOVE_SPEED);
        changeState(State.Move);
    }

    private void showPicture(Sprite? sprite)
    {
        setGameObjectActive(true);
        _characterUI?.startIn(sprite);
        // A window comes in unmasked, whatever mask it had when it was last hidden.
        _maskObject.OrNull()?.SetActive(false);
    }

    /// <summary>
    /// Ends a move or shake under way without its end reply, since the state that would send it is
    /// left.
    /// </summary>
    private void hide()
    {
        setGameObjectActive(false);
        _characterUI?.startOut();
        changeState(State.End);
    }

    private void stateMove()
    {
        // While the log is open no step is taken and the state stays Move, so the end and its
        // reply wait until the log closes.
        if (_isLog)
            return;

        if (!_move.step())
            return;

        switch (_moveParam)
        {
            // Sends two replies: MoveOutEnd here, then OutEnd from startOut, which also hides the
            // window.
            case ParamType.MoveOut:
                reply(ParamType.MoveOutEnd);
                startOut();
                break;
            case ParamType.MoveIn:
                // The state changes before the reply, so if the reply brings the next request at
                // once, that request's state is not overwritten.
                changeState(State.Stay);
                reply(ParamType.MoveInEnd);
                break;
            default:
                changeState(State.Stay);
                reply(ParamType.MoveEnd);
                break;
        }
    }

    private void stateShake()
    {
        if (_isLog)
            return;

        if (!_shake.step())
            return;

        changeState(State.Stay);
        reply(ParamType.ShakeEnd);
    }

    /// <summary>
    /// Replies use the message type this class itself listens to; the isMsgUpdate check in
    /// receiveMessage keeps them from being taken as requests.
    /// </summary>
    private void reply(ParamType end) => create<Character>().send(new CharacterParam { _paramType = end, _charaLabel1 = _charaLabel });

    /// <exception cref="KeyNotFoundException">The position is not in the tables.</exception>
    private static DataRecordTalkeventPositionType positionOf(string label) =>
        TalkEventDataAccessor.getTalkEventSystem()?.DataRecordTalkeventPositionTypeTable.FindByid(TalkEventDataAccessor.getTalkEventPositionId(label)) ??
        throw new KeyNotFoundException("The story tables are not loaded.");

    private static void setSprite(Image? image, Sprite? sprite)
    {
        if (image.OrNull() is { } live)
            live.Sprite = sprite;
    }

    public void receiveMessage(Character message)
    {
        var param = message.Payload;
        if (!param.isMsgUpdate())
            return;

        if (param._charaLabel1 != _charaLabel)
        {
            // One TextMask request serves all windows: the one it names clears its mask, the
            // others put theirs on. Both sides answer with MaskEnd.
            if (param._paramType == ParamType.TextMask)
                startMask(true);
            return;
        }

        // Has to be set before the switch, because startMove reads it.
        _msgParam = param._paramType;
        switch (param._paramType)
        {
            case ParamType.In:
                startIn(param._charaPos1);
                break;
            case ParamType.Out:
                startOut();
                break;
            case ParamType.Move or ParamType.MoveOut:
                startMove(param._charaLabel1, param._charaPos1);
                break;
            case ParamType.MoveIn:
                startMove(param._charaLabel1, param._charaPos1, param._charaPos2);
                break;
            case ParamType.Dir:
                startDir(param._isLeft);
                break;
            case ParamType.Face:
                startFace(param._animLabel);
                break;
            case ParamType.Mask:
                startMask(param._isMask);
                break;
            case ParamType.EffectMask:
                // Only the exact value "Video" gives the video frame; anything else removes the
                // frame, an item's included. The side stays as it was.
                setupFlame(param._value == "Video" ? FlameType.Video : FlameType.None, _isRight);
                reply(ParamType.EffectMaskEnd);
                break;
            case ParamType.TextMask:
                startMask(false);
                break;
            case ParamType.Shake:
                startShake(param._time);
                break;
            case ParamType.ItemIn:
                startItemIn(param._charaPos1);
                break;
            case ParamType.ItemOut:
                startItemOut();
                break;
        }
    }

    public void receiveMessage(LogInput message) => _isLog = true;

    public void receiveMessage(CloseInput message) => _isLog = false;

    public void receiveMessage(TalkEventCtrlMessage.EventSkip message) => hide();

    /// <summary>
    /// Releases the hold if the scene ends with the log still open; otherwise moves and shakes of
    /// the next scene would stand still.
    /// </summary>
    public void receiveMessage(TalkEventCtrlMessage.EventEnd message) => _isLog = false;
}
