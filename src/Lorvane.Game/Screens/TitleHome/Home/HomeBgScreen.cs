using System.Globalization;

namespace Lorvane.Game.Screens.TitleHome;

public sealed class HomeBgScreenOpenData(uint bgId) : BaseBgScreenOpenData(bgId)
{
    public uint bgId => _bgId;

    public override eBGType getBGType() => eBGType.Home;

    public override UI.GameBGScreenBase createBG() => new HomeBgScreen(this);
}

/// <summary>The hangar behind the home hub, with the deck's leader in it; a drag looks about a little.</summary>
public sealed class HomeBgScreen : BaseBgScreen
{
    public const float CAM_LOOK_MOVE_RATE = 0.02f;
    public const float CAM_LIMMIT_X = 5.0f;
    public const float CAM_LIMMIT_Y = 10.0f;

    private HomeBgModelPosController? _modelPosController;
    private Vector2 _prevTouchPos;
    private Vector3 _initCameraEulerAngle;

    public HomeBgScreen(HomeBgScreenOpenData openData)
        : base(openData)
    {
        var set = openData.bgId.ToString("D4", CultureInfo.InvariantCulture);
        addPrefabAddress($"UIModelBG/Home/BG_{set}/Pf_HomeModelPos_{set}");
    }

    public override void initialize()
    {
        _modelPosController = getUIController<HomeBgModelPosController>();
        bgInitialize(_modelPosController);
    }

    public override void show()
    {
        base.show();
        if (getCamera() is { } camera)
            _initCameraEulerAngle = signedPitch(camera.Transform.LocalEuler);
        enableCharaTouch();
    }

    public override void update()
    {
        base.update();
        updateCameraLook();
    }

    /// <summary>
    /// A drag turns the camera a little, never more than the limits from where it was when shown. The turn is kept as a signed
    /// difference, so a look just left of straight ahead does not jump to the far limit.
    /// </summary>
    private void updateCameraLook()
    {
        if (getCamera() is not { } camera)
            return;

        if (TouchInputDef.isTap(0))
            _prevTouchPos = (Vector2)TouchInputDef.getTapPosition(0);
        if (!TouchInputDef.isSwipe(0))
            return;

        var position = (Vector2)TouchInputDef.getTapPosition(0);
        var delta = (_prevTouchPos - position) * (Clock.DeltaTime * CAM_LOOK_MOVE_RATE);
        var look = camera.Transform.Forward + new Vector3(delta.X, -delta.Y, 0f);
        var euler = signedPitch(Quaternion.LookRotation(look, Vector3.Up).Euler);
        camera.Transform.LocalEuler = new Vector3(
            Math.Clamp(euler.X, _initCameraEulerAngle.X - CAM_LIMMIT_X, _initCameraEulerAngle.X + CAM_LIMMIT_X),
            _initCameraEulerAngle.Y + Math.Clamp(Maths.DeltaAngle(_initCameraEulerAngle.Y, euler.Y), -CAM_LIMMIT_Y, CAM_LIMMIT_Y),
            camera.Transform.LocalEuler.Z);
        _prevTouchPos = position;
    }

    private static Vector3 signedPitch(Vector3 euler) => euler with { X = euler.X > 180f ? euler.X - 360f : euler.X };
}
