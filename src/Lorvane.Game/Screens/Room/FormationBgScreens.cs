using System.Globalization;
using Lorvane.Game.Screens.TitleHome;

namespace Lorvane.Game.Screens.Room;

public sealed class MyFormationBgScreenOpenData(uint bgId) : BaseBgScreenOpenData(bgId)
{
    public override eBGType getBGType() => eBGType.MyFormation;

    public override UI.GameBGScreenBase createBG() => new MyFormationBgScreen(this);
}

/// <summary>The set of the player's decks: four members on a carousel that the deck screen turns.</summary>
public sealed class MyFormationBgScreen : FormationBgScreenBase<MyFormationBgModelPosController>
{
    public MyFormationBgScreen(MyFormationBgScreenOpenData openData)
        : base(openData) => addPrefabAddress(templatePath(openData._bgId));

    public static string templatePath(uint bgId) => string.Format(CultureInfo.InvariantCulture, "UIModelBG/MyFormation/Pf_MyFormationModelPos_{0:D3}", bgId);
}

/// <summary>The deck set's anchors, the four members' under one group that turns like a carousel.</summary>
public sealed class MyFormationBgModelPosController : TurntableBgModelPosController;

public sealed class FormationBgScreenOpenData(uint bgId) : BaseBgScreenOpenData(bgId)
{
    public override eBGType getBGType() => eBGType.Formation;

    public override UI.GameBGScreenBase createBG() => new FormationBgScreen(this);
}

/// <summary>
/// A turntable set for a pilot and its ship, turned by a swipe; it can also stand a ship or a cube alone. It comes back as it was
/// each time it shows.
/// </summary>
public sealed class FormationBgScreen : BaseModeBgScreen<FormationBgModelPosController, FormationBgScreen.eMode>
{
    /// <summary>Degrees a second for each unit of swipe.</summary>
    public const float TOUCH_MOVE_RATE = SwipeTurn.TOUCH_MOVE_RATE;

    private Vector3 _initEulerAngles;
    private Vector3 _prevTouchPos;

    public enum eMode
    {
        CharaFormation,
        StrikeShipPowerup,
        CubePowerup,
    }

    public FormationBgScreen(FormationBgScreenOpenData openData)
        : base(openData, eMode.CharaFormation) => addPrefabAddress(templatePath(openData._bgId));

    public static string templatePath(uint bgId)
    {
        var id = bgId.ToString("D4", CultureInfo.InvariantCulture);
        return $"UIModelBG/Formation/BG_{id}/Pf_FormationModelPos_{id}";
    }

    // The turntable comes back to the set's own turn each time it shows.
    protected override void takeController(FormationBgModelPosController controller) =>
        _initEulerAngles = controller._charaShipRoot.OrNull()?.LocalEuler ?? default;

    public override void update()
    {
        base.update();
        if (mode == eMode.CharaFormation)
            turnBySwipe(FwGameTime.getDeltaTime());
    }

    public override void show()
    {
        base.show();
        if (_modelPosController?._charaShipRoot.OrNull() is { } root)
            root.LocalEuler = _initEulerAngles;
    }

    internal void turnBySwipe(float deltaTime)
    {
        if (TouchInputDef.isTap(0))
            _prevTouchPos = TouchInputDef.getTapPosition(0);
        if (!TouchInputDef.isSwipe(0) || _modelPosController?._charaShipRoot.OrNull() is not { } root)
            return;

        var position = TouchInputDef.getTapPosition(0);
        SwipeTurn.turn(root, _prevTouchPos.X, position.X, deltaTime);
        _prevTouchPos = position;
    }
}

/// <summary>The turntable set's anchors: a pilot with its ship on the root, or a ship or a cube on its own.</summary>
public sealed class FormationBgModelPosController : BaseBgModelController, IBgPosModeController<FormationBgScreen.eMode>
{
    [Stored]
    public Transform? _charaShipRoot { get; set; }

    [Stored]
    public Transform? _posShipOnlyRoot { get; set; }

    [Stored]
    public Transform? _posCubeOnlyRoot { get; set; }

    public FormationBgScreen.eMode posMode { get; set; }

    public override IReadOnlyList<Transform?> getPosList(ShowModelRequest request) => posMode switch
    {
        FormationBgScreen.eMode.StrikeShipPowerup => [_posShipOnlyRoot],
        FormationBgScreen.eMode.CubePowerup => [_posCubeOnlyRoot],
        _ => base.getPosList(request),
    };
}
