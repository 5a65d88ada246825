using System.Globalization;
using Lorvane.Game.Screens.TitleHome;

namespace Lorvane.Game.Screens;

public sealed class CharaBgScreenOpenData(uint bgId) : BaseBgScreenOpenData(bgId)
{
    public override eBGType getBGType() => eBGType.Chara;

    public override UI.GameBGScreenBase createBG() => new CharaBgScreen(this);
}

/// <summary>
/// The stand on which a unit's tabs show it: one pilot, ship or cube, turned by a swipe that starts on the stand's picture. The
/// stand stays while the unit's tabs follow one another, since each reserves an equal background.
/// </summary>
public sealed class CharaBgScreen : BaseBgScreen
{
    /// <summary>Degrees a second for each unit of swipe.</summary>
    public const float TOUCH_MOVE_RATE = SwipeTurn.TOUCH_MOVE_RATE;

    private static readonly eShowModelType[] StandKinds = [eShowModelType.ShootingChara, eShowModelType.StrikeShip, eShowModelType.TalunCube];

    private CharaBgModelPosController? _modelPosController;
    private PointerDownRelay? _pictureTouch;
    private Vector3 _initEulerAngles;
    private Vector3 _prevTouchPos;
    private bool _isTurning;

    public CharaBgScreen(CharaBgScreenOpenData openData)
        : base(openData) => addPrefabAddress(templatePath(openData._bgId));

    public static string templatePath(uint bgId) =>
        string.Format(CultureInfo.InvariantCulture, "UIModelBG/Chara/Pf_CharaModelPos_{0:D4}", bgId);

    /// <summary>The stand's turn about the vertical, 0 to 360.</summary>
    public float turnAngle => ((_modelPosController?._turnRoot.OrNull()?.LocalEuler.Y ?? 0) % 360 + 360) % 360;

    public override void initialize()
    {
        _modelPosController = getUIController<CharaBgModelPosController>();
        _initEulerAngles = _modelPosController?._turnRoot.OrNull()?.LocalEuler ?? default;
        if (_modelPosController?.viewer?._modelImage.OrNull() is { } picture)
        {
            _pictureTouch = picture.SceneObject.GetOrAddComponent<PointerDownRelay>();
            _pictureTouch.pressed += () => _isTurning = true;
        }

        bgInitialize(_modelPosController);
    }

    public override void update()
    {
        base.update();
        turnBySwipe(FwGameTime.getDeltaTime());
    }

    public override void show()
    {
        base.show();
        if (_modelPosController?._turnRoot.OrNull() is { } root)
            root.LocalEuler = _initEulerAngles;
    }

    /// <summary>Stands the unit alone: a unit of another kind that stood there goes; one of the same kind is replaced.</summary>
    public void showUnit(ShowModelRequest request)
    {
        foreach (var kind in StandKinds)
        {
            if (kind != request.modelType)
                showModelManager.hideModelRequest(kind, 0);
        }

        modelMgr.showModelRequest(request);
    }

    /// <summary>The 2D picture stands in for the stand while it is shown.</summary>
    public void setTurnHintVisible(bool isVisible) => FwEngineObj.setActive(_modelPosController?._turnHint, isVisible);

    public void SetModelRenderImagePanelActive(bool active) => _modelPosController?.viewer?._modelImage.OrNull()?.SceneObject.SetActive(active);

    public bool IsShowRequestEmpty() => showModelManager.IsShowRequestEmpty();

    /// <summary>A swipe to the right turns the stand to smaller angles; it ends with the finger.</summary>
    private void turnBySwipe(float deltaTime)
    {
        if (!_isTurning)
            return;

        if (TouchInputDef.isRelease(0) || !TouchInputDef.isPress(0) && !TouchInputDef.isSwipe(0))
        {
            _isTurning = false;
            return;
        }

        var position = TouchInputDef.getTapPosition(0);
        if (TouchInputDef.isTap(0))
            _prevTouchPos = position;
        if (!TouchInputDef.isSwipe(0) || _modelPosController?._turnRoot.OrNull() is not { } root)
            return;

        SwipeTurn.turn(root, _prevTouchPos.X, position.X, deltaTime);
        _prevTouchPos = position;
    }
}

/// <summary>The stand's anchors, all on the one turning root: a pilot, a ship or a cube stands there alone.</summary>
public sealed class CharaBgModelPosController : BaseBgModelController
{
    [Stored]
    public Transform? _turnRoot { get; set; }

    /// <summary>The ring and the words that say the stand turns, shown only while a unit stands on it.</summary>
    [Stored]
    public SceneObject? _turnHint { get; set; }
}
