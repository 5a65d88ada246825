using Lorvane.Game.Screens.TitleHome;

namespace Lorvane.Game.Screens.Room;

/// <summary>The anchors of a set whose members' ships stand on one turntable.</summary>
public abstract class TurntableBgModelPosController : BaseBgModelController
{
    [Stored]
    public Transform? _allStrikeShipRotateTrans { get; set; }

    public Transform? allStrikeShipRotateTrans => _allStrikeShipRotateTrans.OrNull();
}

/// <summary>
/// The set behind a formation screen: it binds its anchors as it initialises, and turns the ships' turntable as the screen's
/// carousel turns.
/// </summary>
public abstract class FormationBgScreenBase<TController>(BaseBgScreenOpenData openData) : BaseBgScreen(openData), IFormationBgController
    where TController : TurntableBgModelPosController
{
    protected TController? _modelPosController;

    public override void initialize()
    {
        _modelPosController = getUIController<TController>();
        bgInitialize(_modelPosController);
    }

    public void setAllStrikeShipRotation(float eulerY)
    {
        if (_modelPosController?.allStrikeShipRotateTrans is { } turntable)
            turntable.LocalEuler = new Vector3(0, eulerY, 0);
    }

    /// <summary>The turntable's turn about the vertical, in 0 to 360 degrees.</summary>
    public float getAllStrikeShipRotation()
    {
        float y = _modelPosController?.allStrikeShipRotateTrans?.LocalEuler.Y ?? 0;
        return ((y % 360) + 360) % 360;
    }
}
