using Lorvane.Game.Screens.TitleHome;

namespace Lorvane.Game.Screens.Quest;

/// <summary>
/// The set behind the event or the challenge lists: it binds its anchors as it initialises, and its first pilot anchor is where
/// the list's model (the navigator, the planet) stands. While it shows, its camera leaves the system layer alone.
/// </summary>
public abstract class EventTopBgScreenBase<TController>(BaseBgScreenOpenData openData) : BaseBgScreen(openData)
    where TController : BaseBgModelController
{
    private TController? _controller;

    public Transform? modelAnchor => _controller?._posShootingCharaList is [{ } anchor, ..] ? anchor : null;

    protected TController? controller => _controller;

    public override void initialize()
    {
        _controller = getUIController<TController>();
        bgInitialize(_controller);
    }

    /// <summary>
    /// The system canvases have a camera of their own, and the set's camera must not draw them a second time over the set. The
    /// mask comes back with the rest of the camera when the set hides.
    /// </summary>
    public override void show()
    {
        base.show();
        if (getCamera().OrNull() is { } camera)
            camera.setCameraCullingMask(camera.getCameraCullingMask() & ~FwLayer.getLayerMask(FwLayer.Layer.FwSystemUI));
    }
}

/// <summary>The open data of the event or the challenge set: both are event backgrounds, told apart by the set's id.</summary>
public abstract class EventTopBgScreenOpenDataBase(uint bgId) : BaseBgScreenOpenData(bgId)
{
    public sealed override eBGType getBGType() => eBGType.Event;
}
