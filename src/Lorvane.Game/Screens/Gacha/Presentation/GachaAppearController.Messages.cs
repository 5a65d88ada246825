namespace Lorvane.Game.Screens.Gacha;

// What the timelines' buttons and pieces say to the presentation. The bus delivers at once, so a request is answered before its send returns.
public sealed partial class GachaAppearController
{
    public void receiveMessage(TimeLineMessage.TLSSTap message) => _run.isTapNext = true;

    public void receiveMessage(TimeLineMessage.CharaUITap message) => _run.isTapNext = true;

    // The back key goes on as a tap does; one pressed while nothing shows is dropped by the next presentation's start.
    public void receiveMessage(AndroidBackKeyMessage message) => _run.isTapNext = true;

    public void receiveMessage(TimeLineMessage.TLSSAllSkip message)
    {
        if (!_ships.skipAll())
            _capsules.skipAll();
    }

    public void receiveMessage(TimeLineMessage.CharaUISkip message) => _entrances.skipRest();

    // The ball root asks while it is made: which block it stands in (counted from the first ball block), and the balls' rarities.
    public void receiveMessage(TimeLineMessage.TLCharaBallStart message) =>
        FwMessage2Base.create<TimeLineMessage.TLCharaBallSetup>().send(((TimeLinePlayerBase.BlockType)((int)_run.blockType - 1), _run.rarities.ToArray()));

    public void receiveMessage(TimeLineMessage.TLStrikeShipUIStart message)
    {
        var results = _run.results;
        int index = Math.Clamp(_run.index, 0, Math.Max(0, results.Count - 1));
        if (results.Count > 0)
            FwMessage2Base.create<TimeLineMessage.TLStrikeShipUISetup>().send(((results[index]._resultId, !results[index]._isNew), true));
    }
}
