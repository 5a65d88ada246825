/*
 * Covers two battle HUD widgets: the stamp window with its cool-down, and the panel that shows an
 * ally's ship. HudRig supplies the running game and the ships, and each test wires up the child
 * widgets its own path needs. The panel tests call update by hand and read back what the panel
 * shows, while two theories check the rules of AllyPanelState directly, with no panel at all.
 */
using Lorvane.Game.Battle;
using Lorvane.Game.UI;

namespace Lorvane.Game.Tests.Battle.Hud;

public sealed class StampAndAllyTests : IDisposable
{
    private readonly HudRig _rig = new();

    public void Dispose()
    {
        // The panel tests write this option, and it outlives the test object, so it is put back
        // before the next test can read it.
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
        // Choosing a stamp starts the cool-down. Both calls after it return false, so the window
        // neither stays open nor opens again until the display time and the cool time have both
        // run out.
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

        // The notice goes out before the ship is destroyed, so its log is already playing when the
        // ship leaves and the panel has something to wait for.
        FwMessage2Base.create<InGameMessage.Notification>().send((ship.ReplicatorId, InGameNotificationType.Disconnect));
        Assert.True(panel._log.isPlayLog());
        ship.Work.destroyRequest();
        // The panel must outlast these 120 updates and be gone after the next 120, which brackets
        // the moment it hides without fixing the exact frame.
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

    [Fact]
    public void A_panel_whose_ship_is_shot_down_says_so_and_how_it_comes_back_in_place_of_its_effects()
    {
        var ship = _rig.AddShip();
        var panel = HudRig.Widget<InGameUIPlayerSub>("Ally");
        panel._charaImage = HudRig.Widget<InGameUIIcon>("Face", panel.Transform);
        panel._abilityIcons = HudRig.Widget<InGameUIAbilityIcons>("Effects", panel.Transform);
        panel._stateText = HudRig.Text("State", panel.Transform);
        // The text starts hidden, so finding it active later proves that the panel turned it on.
        panel._stateText.SceneObject.SetActive(false);
        _rig.Run(0.1f);
        Option.setValue(Option.Type.BattleVirtualPad, 0);
        panel.initialize(ship.ReplicatorId, isVPad: false);
        panel.update();
        Assert.Equal(AllyPanelState.Kind.Flying, panel.shownStateKind);
        Assert.False(panel._stateText.SceneObject.IsActive);

        // Twice the full health is sure to exceed what the ship has left. The run that follows
        // gives the hit time to land before the panel reads the ship.
        ship.addDamage(ship.getMaxHp() * 2, forceSendHp: true, Lorvane.Game.Multiplay.FwMultiplayReplicatorId.Invalid, InGameAttackType.Normal);
        _rig.Run(0.2f);
        panel.update();
        Assert.True(ship.isDead());
        Assert.Equal(AllyPanelState.Kind.DownUntilContinue, panel.shownStateKind);
        Assert.True(panel._stateText.SceneObject.IsActive);
        Assert.False(panel._abilityIcons.SceneObject.IsActive);
    }

    /// <summary>
    /// A rate of float.MaxValue stands for no revival under way: the same dead ship reads
    /// DownToDock with it, but Reviving at 0.25 and even at -float.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(true, false, float.MaxValue, false, AllyPanelState.Kind.Flying)]
    [InlineData(true, true, float.MaxValue, false, AllyPanelState.Kind.DownUntilContinue)]
    [InlineData(false, true, float.MaxValue, false, AllyPanelState.Kind.DownToDock)]
    [InlineData(false, true, 0.25f, false, AllyPanelState.Kind.Reviving)]
    [InlineData(false, true, -float.MaxValue, false, AllyPanelState.Kind.Reviving)]
    [InlineData(false, false, float.MaxValue, true, AllyPanelState.Kind.LostContact)]
    public void A_panel_tells_a_ship_down_alone_from_one_docked_to_come_back_and_from_a_member_lost(
        bool isSolo, bool isDead, float revivalRate, bool isMemberLost, AllyPanelState.Kind expected) =>
        Assert.Equal(expected, AllyPanelState.of(isSolo, isDead, revivalRate, isMemberLost));

    /// <summary>
    /// The time left is the unfilled share of 12 seconds, rounded up and held at 1 or more: 0.5
    /// leaves 6, 0.99 leaves 0.12 and reads 1, and a full rate leaves 0 but still reads 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 12)]
    [InlineData(0.5f, 6)]
    [InlineData(0.99f, 1)]
    [InlineData(1f, 1)]
    public void A_revival_counts_down_whole_seconds_and_never_reads_zero_while_it_runs(float rate, int seconds) =>
        Assert.Equal(seconds, AllyPanelState.secondsLeft(rate, 12f));
}
