/*
 * Plays docking through whole battles in a ShipRig: ships dock at the base, steer it together,
 * undock, fly and come back. Most tests begin with StartDocked, then change the shared input and
 * tick the rig so that ships and base react. The slot rules are also tested by calling the base's
 * request methods directly, where the sender set on the base's work decides whose request it is.
 */
using Lorvane.Game.Battle;
using Lorvane.Game.Multiplay;
using DockingPos = Lorvane.Game.Battle.InGameDef.DockingPos;

namespace Lorvane.Game.Tests.Battle.Units.Ships;

public sealed class DockingTests : IDisposable
{
    private readonly ShipRig _rig = new();
    /// <summary>
    /// Given to the front ship, which reads it as the rig ticks; a steer stays in force until a
    /// test sets another.
    /// </summary>
    private readonly TestInput _hands = new();

    public void Dispose() => _rig.Dispose();

    private InGameStrikeShip Front => _rig.Ship(DockingPos.Front);

    /// <summary>
    /// The positions must include Front, since that ship gets the input. It is handed over only
    /// after every ship has docked, so no steering disturbs the start.
    /// </summary>
    private void StartDocked(params DockingPos[] positions)
    {
        _rig.AddPlayer(positions);
        _rig.TickUntil(() => _rig.Base.getDockingShipCount() == positions.Length);
        Front.setInput(_hands);
    }

    [Fact]
    public void Solo_ships_dock_at_their_start_positions_and_the_player_steers_the_front_one()
    {
        // Left is named first on purpose: the player must get the front ship whatever the order of
        // the list.
        StartDocked(DockingPos.Left, DockingPos.Front);

        Assert.Equal(DockingPos.Front, _rig.Base.getDockingPos(Front));
        Assert.Equal(DockingPos.Left, _rig.Base.getDockingPos(_rig.Ship(DockingPos.Left)));
        Assert.Same(Front, _rig.Player!.ControlStrikeShip);
        Assert.True(Front.isDocking());
    }

    [Fact]
    public void Docked_ships_steer_the_base_together_and_ride_around_it()
    {
        StartDocked(DockingPos.Front);
        var start = _rig.Base.getPosition();

        _hands.Steer = new Vector2(1f, 0f);
        _rig.Tick(30);

        var moved = _rig.Base.getPosition() - start;
        Assert.True(moved.X > 5f, $"The base moved {moved}.");
        Assert.InRange(MathF.Abs(moved.Z), 0f, 0.5f);
        var offset = Front.getPosition() - _rig.Base.getPosition();
        Assert.InRange(offset.Length, 2f, 6.5f);
    }

    [Fact]
    public void Four_docked_ships_rest_at_their_own_docks_and_the_one_whose_dock_lies_past_a_wall_stops_at_it()
    {
        const float wallFace = 10f;
        DockingPos[] all = [DockingPos.Front, DockingPos.Right, DockingPos.Left, DockingPos.Back];
        StartDocked(all);
        // The box is 10 wide and centred at x = 15, so its near face stands at x = 10.
        _rig.Physics.createBoxCollider("Wall", InGameColliderType.Stage, new Vector3(wallFace + 5f, 5f, 0f), new Vector3(10f, 10f, 200f), FwMultiplayReplicatorId.Invalid);

        // Into the wall, then hands off: the base comes to rest by it, closer than the right dock's reach.
        _hands.Steer = new Vector2(1f, 0f);
        _rig.Tick(120);
        _hands.Steer = Vector2.Zero;
        _rig.Tick(60);

        var basePos = _rig.Base.getPosition();
        var ring = InGameConfig.SHIP_BASE_OFFSET;
        // Guards the set-up: the right ship at its full dock distance would reach more than 1 past
        // the wall's face. Without this the wall might never be in its way, and the checks below
        // would prove nothing.
        Assert.True(basePos.X + ring + InGameConfig.SHIP_COLLISION_RADIUS > wallFace + 1f, $"The base rests at {basePos}, too far from the wall.");
        foreach (var pos in all)
        {
            var offset = _rig.Ship(pos).getPosition() - basePos;
            // The y of the local vector points outward, so this is the spot one ring's distance
            // from the base on that dock's own side.
            var rest = InGameDef.toWorld(pos, new Vector2(0f, ring));
            if (pos == DockingPos.Right)
            {
                Assert.InRange(offset.X, 0f, ring);
                // The ship's outer edge may stop up to 0.05 short of the face or sink 0.02 into
                // it.
                Assert.InRange(_rig.Ship(pos).getPosition().X + InGameConfig.SHIP_COLLISION_RADIUS, wallFace - 0.05f, wallFace + 0.02f);
                Assert.Equal(0f, offset.Z, 2);
            }
            else
            {
                Assert.True((new Vector2(offset.X, offset.Z) - rest).Length < 0.05f, $"The {pos} ship rests at {offset} from the base, not at its dock {rest}.");
            }
        }
    }

    [Fact]
    public void An_undocked_ship_must_fly_clear_of_the_base_before_coming_back_docks_it()
    {
        StartDocked(DockingPos.Front);

        _hands.PressDocking();
        _rig.TickUntil(() => !Front.isDocking());
        Assert.Equal(0, _rig.Base.getDockingShipCount());

        // Lingering by the base does not dock it again.
        _rig.Tick(60);
        Assert.False(Front.isDocking());

        _hands.Steer = new Vector2(0f, 1f);
        _rig.TickUntil(() => (Front.getPosition() - _rig.Base.getPosition()).Length > 8f);

        // It settles into its dock from where it came in: no step while it docks comes near the dock's distance from the base.
        _hands.Steer = new Vector2(0f, -1f);
        var dockingStep = 0f;
        var last = Front.getPosition();
        // Keeps the length of the step in which the ship docks; steps before it are dropped. The
        // loop gives up after 600 ticks, and the docking check below then fails.
        for (var i = 0; i < 600 && !Front.isDocking(); i++)
        {
            _rig.Tick();
            var step = (Front.getPosition() - last).Length;
            last = Front.getPosition();
            if (Front.isDocking())
                dockingStep = step;
        }

        Assert.Equal(DockingPos.Front, _rig.Base.getDockingPos(Front));
        // The move into the dock may also show just after docking, so the longest of the next
        // three steps counts too.
        for (var i = 0; i < 3; i++)
        {
            _rig.Tick();
            dockingStep = Math.Max(dockingStep, (Front.getPosition() - last).Length);
            last = Front.getPosition();
        }

        Assert.True(dockingStep < 1f, $"The ship moved {dockingStep} in one step as it docked.");
    }

    [Fact]
    public void A_flying_ship_turns_to_face_where_it_steers()
    {
        StartDocked(DockingPos.Front);
        // The ship has to undock first, because a docked ship's steering drives the base.
        _hands.PressDocking();
        _rig.TickUntil(() => !Front.isDocking());

        _hands.Steer = new Vector2(1f, 0f);
        _rig.Tick(5);

        var facing = Front.getRotation() * Vector3.Forward;
        Assert.Equal(1f, facing.X, 3);
    }

    [Fact]
    public void The_base_hands_a_free_slot_to_the_first_request_and_moves_a_ship_that_asks_for_another()
    {
        StartDocked(DockingPos.Front, DockingPos.Right);
        var front = Front.ReplicatorId;
        var right = _rig.Ship(DockingPos.Right).ReplicatorId;
        IInGameStrikeBaseRpc slots = _rig.Base;

        // The first request moves the front ship to Back and frees Front. The second finds Back
        // taken, and the third names no real position, so the right ship stays where it is.
        slots.dockingRequest(front, DockingPos.Back);
        slots.dockingRequest(right, DockingPos.Back);
        slots.dockingRequest(right, (DockingPos)7);

        Assert.Equal(DockingPos.Back, _rig.Base.getDockingPos(Front));
        Assert.False(_rig.Base.isExistDockingShip(DockingPos.Front));
        Assert.Equal(DockingPos.Right, _rig.Base.getDockingPos(_rig.Ship(DockingPos.Right)));
        slots.undockingRequest(right);
        Assert.Equal(1, _rig.Base.getDockingShipCount());
    }

    [Fact]
    public void The_base_moves_a_ship_only_at_the_request_of_the_member_who_flies_it()
    {
        StartDocked(DockingPos.Front, DockingPos.Right);
        var front = Front.ReplicatorId;
        IInGameStrikeBaseRpc slots = _rig.Base;
        var work = (FwMultiplayReplicatorClient.FwMultiplayReplicatorWork)_rig.Base.Work;

        // Requests for the player's ships as another member's game would send them, then as the player's own.
        work.RpcSender = new FwMultiplayMemberId(7);
        slots.dockingRequest(front, DockingPos.Back);
        slots.undockingRequest(_rig.Ship(DockingPos.Right).ReplicatorId);
        Assert.Equal((DockingPos.Front, 2), (_rig.Base.getDockingPos(Front), _rig.Base.getDockingShipCount()));
        work.RpcSender = work.SelfMemberId;
        slots.dockingRequest(front, DockingPos.Back);
        Assert.Equal(DockingPos.Back, _rig.Base.getDockingPos(Front));
    }

    // Every game steps the others' ships too, but only the game that flies a ship asks the base for it: a copy's ask is refused,
    // and was logged at every battle's start as a call that the game never sends, while the ship's own game docked it.
    [Fact]
    public void Only_the_game_that_flies_a_ship_asks_the_base_to_dock_it()
    {
        // StartDocked will not do here: it would wait for both ships to dock, and the right one
        // must be handed to another member before the first tick.
        _rig.AddPlayer(DockingPos.Front, DockingPos.Right);
        var other = _rig.Ship(DockingPos.Right);
        ((FwMultiplayReplicatorClient.FwMultiplayReplicatorWork)other.Work).MasterMember = new FwMultiplayMemberId(7);

        _rig.TickUntil(Front.isDocking);
        _rig.Tick(90);

        Assert.Equal(DockingPos.Front, _rig.Base.getDockingPos(Front));
        Assert.False(other.isDocking());
        // A refused request would also leave the ship undocked, so only the log shows that none
        // was made.
        Assert.DoesNotContain(_rig.Game.Log, entry => entry.Message.Contains("Dropped"));
    }

    // Ghosts fly back the way they can, and a second one often comes in on the side where the first has docked: a ship asks for
    // the free position nearest the side it came in from, where it waited by the taken one for good.
    [Theory]
    [InlineData(0f, 10f, DockingPos.Left)]
    [InlineData(3f, 10f, DockingPos.Left)]
    [InlineData(-10f, 1f, DockingPos.Left)]
    [InlineData(0f, -10f, DockingPos.Back)]
    [InlineData(10f, -2f, DockingPos.Back)]
    public void A_ship_that_comes_in_on_a_taken_side_asks_for_the_nearest_free_position(float x, float z, DockingPos expected)
    {
        // Left and Back remain free. From (0, 10) the front is taken and both sides are equally
        // near, so the free Left wins; from (10, -2) the right is taken and the slight lean
        // backward makes Back the nearest.
        StartDocked(DockingPos.Front, DockingPos.Right);

        Assert.Equal(expected, InGameStrikeShip.selectFreeDockingPos(_rig.Base, new Vector3(x, 0f, z)));
    }

    [Fact]
    public void A_full_base_has_no_position_to_ask_for()
    {
        StartDocked(DockingPos.Front, DockingPos.Right, DockingPos.Left, DockingPos.Back);

        Assert.Null(InGameStrikeShip.selectFreeDockingPos(_rig.Base, new Vector3(0f, 0f, 10f)));
    }

    [Fact]
    public void Computer_ships_undock_with_the_player_fly_in_formation_behind_and_dock_again_with_it()
    {
        StartDocked(DockingPos.Front, DockingPos.Right);
        var wing = _rig.Ship(DockingPos.Right);

        _hands.PressDocking();
        // Only the front ship got the button press; the wing has to follow it by itself.
        _rig.TickUntil(() => !Front.isDocking() && !wing.isDocking());
        _hands.Steer = new Vector2(0f, 1f);
        _rig.Tick(90);
        _hands.Steer = Vector2.Zero;
        _rig.Tick(120);

        // The wing's place is 9 behind and 9 to the right as the front ship faces, so it turns
        // with that ship. The 120 ticks without steering let both settle before it is measured.
        var slot = Front.getPosition() + (Front.getRotation() * Vector3.Back * 9f) + (Front.getRotation() * Vector3.Right * 9f);
        Assert.InRange((wing.getPosition() - slot).Length, 0f, 1.5f);

        _hands.Steer = new Vector2(0f, -1f);
        _rig.TickUntil(Front.isDocking);
        _rig.TickUntil(wing.isDocking);
        Assert.Equal(DockingPos.Right, _rig.Base.getDockingPos(wing));
    }
}
