using Lorvane.Game.Screens.TitleHome;

namespace Lorvane.Game.Screens.Quest;

/// <summary>
/// The set behind the event or the challenge lists: it binds its anchors as it initialises, and its first pilot anchor is where
/// the list's model (the navigator, the planet) stands.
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
}

/// <summary>The open data of the event or the challenge set: both are event backgrounds, told apart by the set's id.</summary>
public abstract class EventTopBgScreenOpenDataBase(uint bgId) : BaseBgScreenOpenData(bgId)
{
    public sealed override eBGType getBGType() => eBGType.Event;
}
