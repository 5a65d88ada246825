using Lorvane.Game.Battle;
using Lorvane.Game.UI;

namespace Lorvane.Game.Tests.Battle.Hud;

public sealed class StampAndAllyTests : IDisposable
{
    private readonly HudRig _rig = new();

    public void Dispose()
    {
        Option.reset(Option.Type.BattleVirtualPad);
        _rig.Dispose();
    }

    [Fact]
    public void The_stamp_window_stays_shut_during_its_cool_down_and_always_closes_when_open()
    {
        var window = HudRig.Widget<InGameUIStampWindow>("Stamps");
        _rig.Run(0.1f);
        Assert.False(window.isOpen());

        Assert.True(window.toggleOpen());
        Assert.False(window.toggleOpen());
        FwMessage2Base.create<InGameMessage.SelectStamp>().send(new InGameStampId(3));
        Assert.False(window.toggleOpen());
        Assert.False(window.toggleOpen());
        Assert.True(window.IsCoolingDown);
        _rig.Game.RunSeconds(InGameConfig.STAMP_DISP_TIME_INGAME + InGameConfig.STAMP_COOL_TIME_INGAME + 0.2f);
        Assert.True(window.toggleOpen());
    }

    [Fact]
    public void A_panel_whose_ship_leaves_shows_its_notice_then_hides_a_second_later_once_the_notice_is_done()
    {
        var ship = _rig.AddShip();
        var panel = HudRig.Widget<InGameUIPlayerSub>("Ally");
        panel._log = HudRig.Widget<InGameUILog>("Log", panel.Transform);
        panel._log._messageText = HudRig.Text("Text", panel._log.Transform);
        panel._charaImage = HudRig.Widget<InGameUIIcon>("Face", panel.Transform);
        _rig.Run(0.1f);
        Option.setValue(Option.Type.BattleVirtualPad, 0);
        panel.initialize(ship.ReplicatorId, isVPad: false);
        panel.update();
        Assert.True(panel.isGameObjectActive());

        FwMessage2Base.create<InGameMessage.Notification>().send((ship.ReplicatorId, InGameNotificationType.Disconnect));
        Assert.True(panel._log.isPlayLog());
        ship.Work.destroyRequest();
        for (int i = 0; i < 60 * 2; i++)
        {
            panel.update();
            _rig.Game.RunFrames();
        }

        Assert.True(panel.isGameObjectActive());
        for (int i = 0; i < 60 * 2; i++)
        {
            panel.update();
            _rig.Game.RunFrames();
        }

        Assert.False(panel.isGameObjectActive());
    }
}
