namespace Lorvane.Game.Screens.TitleHome;

/// <summary>A set's anchors that depend on the mode its background is in.</summary>
public interface IBgPosModeController<TMode>
    where TMode : struct, Enum
{
    TMode posMode { get; set; }
}

/// <summary>
/// A 3D background whose screens switch it between modes, each standing the models at other anchors: the mode reaches the set's
/// controller as soon as both exist, whichever comes first.
/// </summary>
public abstract class BaseModeBgScreen<TController, TMode>(BaseBgScreenOpenData openData, TMode firstMode) : BaseBgScreen(openData)
    where TController : BaseBgModelController, IBgPosModeController<TMode>
    where TMode : struct, Enum
{
    protected TController? _modelPosController;
    private TMode _mode = firstMode;

    public TMode mode => _mode;

    public void setMode(TMode mode)
    {
        _mode = mode;
        if (_modelPosController != null)
            _modelPosController.posMode = mode;
    }

    public override void initialize()
    {
        _modelPosController = getUIController<TController>();
        if (_modelPosController != null)
        {
            _modelPosController.posMode = _mode;
            takeController(_modelPosController);
        }

        bgInitialize(_modelPosController);
    }

    /// <summary>Reads what the background keeps of its set's controller, before the set is initialised.</summary>
    protected virtual void takeController(TController controller) { }
}
