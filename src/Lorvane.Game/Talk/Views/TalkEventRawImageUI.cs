using System.Globalization;

namespace Lorvane.Game.Talk;

/// <summary>
/// A picture of one side of a scene filmed by a talk model camera. The first such picture to load brings both cameras, left and
/// right; each then takes hold of its own side's camera and switches it on. How the film reaches the picture is the template's.
/// </summary>
public sealed class TalkEventRawImageUI() : StatefulAnimUIBase<TalkEventRawImageUI.State>(State.End)
{
    public const string RESOUCE_DATA_CAMERA_PATH = "camera/prefab/pf_talkeventmodelcamera{0}";
    public const string RESOUCE_DATA_CAMERA_NAME = "Pf_TalkEventModelCamera{0}";

    public static readonly string[] POSITION_TYPE_STRING = ["Left", "Right"];

    private FwAdditionalCamera? _addCamera;

    public enum PositionType
    {
        Left = 0,
        Right = 1,
        __Count__ = 2,
    }

    public enum State
    {
        Stay = 0,
        End = 1,
        __Default__ = 1,
    }

    [Stored] public PositionType _positionType { get; set; }

    public FwAdditionalCamera? addCamera => _addCamera;

    public void startIn() => _stateCtrl.show(State.Stay);

    public void startOut() => _stateCtrl.hide();

    protected override void processPreLoad()
    {
        base.processPreLoad();
        if (FwCameraManager.Instance is not { } cameras || cameras.getAddFwCamera(sideName) != null)
            return;

        cameras.loadAddCamera([.. POSITION_TYPE_STRING.Select(side => new FwResourceLoadData(format(RESOUCE_DATA_CAMERA_PATH, side), format(RESOUCE_DATA_CAMERA_NAME, side)))]);
    }

    protected override bool processPreLoadWait() => base.processPreLoadWait() && (FwCameraManager.Instance?.isLoadAddCameraDone() ?? true);

    protected override void processLoad()
    {
        base.processLoad();
        _addCamera = FwCameraManager.Instance?.getAddFwCamera(sideName);
        _addCamera?.getGameObject().SetActive(true);
    }

    protected override void processInitialize()
    {
        base.processInitialize();
        startIn();
    }

    private string sideName => POSITION_TYPE_STRING[(int)_positionType];

    private static string format(string pattern, string side) => string.Format(CultureInfo.InvariantCulture, pattern, side);
}
