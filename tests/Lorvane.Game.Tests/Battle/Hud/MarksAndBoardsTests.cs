/*
 * Checks the HUD's marks and boards in battle: damage numbers, stamps, the damage-up and
 * multiplier boards, the virtual pad, the dash button, the entry zoom and the shake. Widgets come
 * from HudRig with their fields set by hand, and the tests that depend on time step it with
 * RunFrames or RunSeconds. The damage tests share one pattern: a switched-off template becomes the
 * controller's prefab, createDamage is called, and the Damages list is read. The last test
 * measures blocks with onScreen after placing them with edgeBlock.
 */
using Lorvane.Game.Battle;
using Lorvane.Game.Presentation;
using Lorvane.Game.Screens;
using Lorvane.Game.UI;

namespace Lorvane.Game.Tests.Battle.Hud;

public sealed class MarksAndBoardsTests : GameFixture
{
    /// <summary>
    /// A unit that stands still, for a damage number to follow. Numbers tell units apart by the
    /// object and not by its position, so two Spots at one place count as two units.
    /// </summary>
    private sealed class Spot(Vector3 position) : IInGameGraphicTransform
    {
        public Vector3 getPosition() => position;
    }

    [Fact]
    public void A_damage_number_past_the_cap_reuses_the_oldest_and_draws_it_on_top()
    {
        Spawn<InGameManager>();
        var hud = Spawn<InGameUIController>();
        hud._damageTop = HudRig.Widget<RectTransform>("Damages");
        var template = HudRig.Widget<InGameUIDamage3D>("Damage");
        // The clips go in the order normal, critical, recovery. Their length of 5 keeps the
        // earlier numbers playing while later ones are added.
        template.SceneObject.AddComponent<FwPlayableAnimator>().setAnimClips(new[] { HudRig.Clip("Normal", 5f), HudRig.Clip("Critical", 5f), HudRig.Clip("Recovery", 5f) });
        template._num = HudRig.Widget<CmnNumberUI>("Number", template.Transform);
        template.SceneObject.SetActive(false);
        hud._damagePrefab = template;
        RunFrames();

        for (int i = 0; i < InGameUIController.DAMAGE_COUNT_MAX; i++)
        {
            // Each hit gets its own Spot; hits of this kind on a shared one would add up in a
            // single number and the list would not fill to the cap.
            hud.createDamage(InGameUIDamage3D.Type.EnemyDamage, 100 + i, new Spot(Vector3.Zero), 1f, 0f);
            RunFrames();
        }

        var oldest = hud.Damages.First();
        // The list is full, so this call must take over an existing number instead of adding one.
        // The recovery comes in as -250 and is shown without its sign.
        hud.createDamage(InGameUIDamage3D.Type.Recovery, -250, new Spot(Vector3.Zero), 1f, 0f);

        Assert.Equal(InGameUIController.DAMAGE_COUNT_MAX, hud.Damages.Count);
        Assert.Same(oldest, hud.Damages.Last());
        // The last sibling is drawn over the others, so the reused number has to move to the end
        // of the children as well as of the list.
        Assert.Equal(hud._damageTop.ChildCount - 1, oldest.Transform.SiblingIndex);
        Assert.Equal((250, InGameUIDamage3D.Type.Recovery), (oldest.ShownNumber, oldest.ShownType));
    }

    // A squad firing at one foe once stacked a number for each shot into a blob: hits of one kind on one unit add up in the number
    // still popping in over it, while another unit, another kind of hit or a number that has popped in each show their own.
    [Fact]
    public void Hits_on_one_unit_add_up_in_the_number_popping_in_over_it()
    {
        Spawn<InGameManager>();
        var hud = Spawn<InGameUIController>();
        hud._damageTop = HudRig.Widget<RectTransform>("Damages");
        var template = HudRig.Widget<InGameUIDamage3D>("Damage");
        // These clips are short so that the 90 frames further down outlast them and the first
        // numbers finish.
        template.SceneObject.AddComponent<FwPlayableAnimator>().setAnimClips(new[] { HudRig.Clip("Normal", 0.5f), HudRig.Clip("Critical", 0.5f), HudRig.Clip("Recovery", 0.5f) });
        template._num = HudRig.Widget<CmnNumberUI>("Number", template.Transform);
        template.SceneObject.SetActive(false);
        hud._damagePrefab = template;
        RunFrames();
        var (foe, other) = (new Spot(Vector3.Zero), new Spot(Vector3.One));

        hud.createDamage(InGameUIDamage3D.Type.EnemyDamage, 120, foe, 1f, 0f);
        RunFrames();
        hud.createDamage(InGameUIDamage3D.Type.EnemyDamage, 120, foe, 1f, 0f);
        hud.createDamage(InGameUIDamage3D.Type.EnemyDamage, 60, foe, 1f, 0f);
        hud.createDamage(InGameUIDamage3D.Type.EnemyDamageCritical, 500, foe, 1f, 0f);
        hud.createDamage(InGameUIDamage3D.Type.EnemyDamage, 75, other, 1f, 0f);
        RunFrames();
        // The three plain hits on foe make 120 + 120 + 60 = 300 in one number, even with a frame
        // between the first and the rest. The critical hit and the hit on the other unit each open
        // their own, in the order they were made.
        Assert.Equal([(300, InGameUIDamage3D.Type.EnemyDamage), (500, InGameUIDamage3D.Type.EnemyDamageCritical), (75, InGameUIDamage3D.Type.EnemyDamage)],
            hud.Damages.Select(damage => (damage.ShownNumber, damage.ShownType)));

        RunFrames(90);
        hud.createDamage(InGameUIDamage3D.Type.EnemyDamage, 40, foe, 1f, 0f);
        // Had the finished number taken this hit it would read 340. Single also fails if any of
        // the earlier three is still active.
        Assert.Equal(40, hud.Damages.Single(damage => damage.isActive()).ShownNumber);
    }

    /// <summary>
    /// A point outside the box is scaled as a whole, which keeps its direction: 1520 across is
    /// halved to 760, so 100 up becomes 50. In the second row the height sets the scale, 340 / 1000
    /// = 0.34, and 100 becomes 34. A point already inside is returned as it is.
    /// </summary>
    [Theory]
    [InlineData(1520f, 100f, 760f, 50f)]
    [InlineData(100f, 1000f, 34f, 340f)]
    [InlineData(-300f, 200f, -300f, 200f)]
    public void A_stamp_is_pulled_into_the_middle_of_the_screen_along_its_direction(float x, float y, float expectedX, float expectedY)
    {
        var drawn = InGameUIStamp3D.clampToBox(new Vector2(x, y));

        Assert.Equal(expectedX, drawn.X, 0);
        Assert.Equal(expectedY, drawn.Y, 0);
    }

    /// <summary>
    /// Slots fill from the units up: 25 gives 5, 2 and then a plus if a slot is left, and any slot
    /// after that is off, written here as "-". With 125 in two slots the hundreds digit is dropped,
    /// and the missing plus is the sign of it.
    /// </summary>
    public static TheoryData<int, int, string[]> Percents => new()
    {
        { 125, 2, ["5", "2"] },
        { 25, 3, ["5", "2", "+"] },
        { 25, 4, ["5", "2", "+", "-"] },
        { 7, 2, ["7", "+"] },
    };

    [Theory]
    [MemberData(nameof(Percents))]
    public void The_damage_up_board_writes_units_first_and_a_plus_only_when_every_digit_fits(int percent, int slots, string[] shown)
    {
        var board = HudRig.Widget<InGameUIDamageUpBoard>("DamageUp");
        var glyphs = Enumerable.Range(0, 12).Select(i => Sprite.Create(new Texture(2, 2) { Name = i == 11 ? "+" : i == 10 ? "%" : i.ToString() })).ToArray();
        // The three image sets share the same glyphs, so the result does not depend on which set
        // the board picks for a percentage.
        board._images = [.. Enumerable.Range(0, 3).Select(_ => new InGameUIDamageUpBoard.ImageData { _sprites = glyphs })];
        board._numberImages = [.. Enumerable.Range(0, slots).Select(i => HudRig.Widget<Image>("Digit" + i))];

        board.setPercent(percent);

        Assert.Equal(shown, board._numberImages.Select(image => image!.SceneObject.IsActive ? image.Sprite!.Texture.Name : "-"));
    }

    [Fact]
    public void The_multiplier_board_writes_everything_once_then_only_what_changed_and_the_product()
    {
        var board = HudRig.Widget<InGameUIBtlNoiseScore>("Rates");
        board._basicMultiplayngText = HudRig.Text("Basic");
        board._nearMultiplayngText = HudRig.Text("Near");
        board._scoreMultiplayngText = HudRig.Text("Total");

        board.setMultiplaying(1f, 1f, 1f, 0, 1f, 1f);
        Assert.Equal(("x1.00", "x1.00", "x1.00"), (board._basicMultiplayngText.getText(), board._nearMultiplayngText.getText(), board._scoreMultiplayngText.getText()));

        // This marker text survives only if the next call leaves the basic rate alone, as it must
        // when the value is still 1.
        board._basicMultiplayngText.setText("untouched");
        // The near rate changes and is rewritten. The total is the product of the rates, 1.5 * 1.2
        // = 1.8, so it also takes in the last rate, which has no text of its own here.
        board.setMultiplaying(1f, 1.5f, 1f, 0, 1f, 1.2f);
        Assert.Equal(("untouched", "x1.50", "x1.80"), (board._basicMultiplayngText.getText(), board._nearMultiplayngText.getText(), board._scoreMultiplayngText.getText()));
    }

    [Fact]
    public void A_virtual_pad_drag_steers_up_to_full_stick_and_ignores_a_second_finger()
    {
        var pad = HudRig.Widget<InGameUIVPadArea>("Pad");
        pad._vpadTop = HudRig.Widget<RectTransform>("Top", pad.Transform);
        RunFrames();

        pad.beginDragAt(new Vector2(100, 100));
        // 60 units from where the drag began give half stick, so 120 is full stick. The 240 of the
        // next move is held at 1.
        pad.moveDragTo(new Vector2(160, 100));
        Assert.Equal(new Vector2(0.5f, 0f), pad.getInput());
        pad.moveDragTo(new Vector2(340, 100));
        Assert.Equal(new Vector2(1f, 0f), pad.getInput());

        // A second press during a drag must not move the pad's centre, which stays where the first
        // finger landed.
        pad.beginDragAt(new Vector2(500, 500));
        Assert.Equal(new Vector2(100, 100), pad._vpadTop.AnchoredPosition);

        // Switching the pad off ends the drag without a release, so the ship does not go on
        // steering with the last input.
        pad.setActive(false);
        Assert.False(pad.IsMoving);
        Assert.Equal(Vector2.Zero, pad.getInput());
    }

    [Fact]
    public void The_dash_button_held_when_disabled_does_not_fire_and_a_docked_ship_is_always_ready()
    {
        var fired = 0;
        var dash = HudRig.Widget<InGameUISeparationButton>("Dash");
        dash.setCallback(_ => fired++);
        RunFrames();

        dash.OnPointerDown(null!);
        // The button is disabled between press and release, so the count also shows that the press
        // alone fires nothing.
        dash.setDisable(true);
        dash.OnPointerUp(null!);
        Assert.Equal(0, fired);

        // The same times, 2 and 3, are given twice so that docking alone makes the difference. The
        // button is still disabled here, and IsOn follows setTime regardless.
        dash.setTime(2f, 3f, docking: true);
        Assert.True(dash.IsOn);
        dash.setTime(2f, 3f, docking: false);
        Assert.False(dash.IsOn);
    }

    [Fact]
    public void The_entry_zoom_lands_on_the_screen_and_gives_the_hud_its_touches_back()
    {
        var hud = Spawn<InGameUIController>();
        hud._posTransform = HudRig.Widget<RectTransform>("Pos");
        hud._topGroup = hud.SceneObject.AddComponent<CanvasGroup>();
        // Touches are blocked first, so that finding them allowed at the end is the zoom's doing.
        hud.setBlocksRaycasts(false);
        var zoom = hud.playInAnim();

        // Counts the calls to zoom, the one that returns true included. No frames run in the loop,
        // so the calls themselves carry the zoom forward, and the limit of 200 turns a zoom that
        // never ends into a failed range check.
        int polls = 1;
        while (!zoom() && polls < 200)
            polls++;

        Assert.InRange(polls, 20, 40);
        Assert.Equal(Vector2.Zero, hud._posTransform.SizeDelta);
        Assert.True(hud._topGroup.BlocksRaycasts);
    }

    [Fact]
    public void A_shake_jolts_the_world_for_a_quarter_second_and_leaves_the_hud_where_it_stands()
    {
        var hud = Spawn<InGameUIController>();
        RunFrames();

        hud.startShake();
        RunFrames(2);
        Assert.NotEqual(Vector2.Zero, hud.WorldJolt);
        // The jolt is only published through WorldJolt, for the world to follow; the HUD's own
        // transform must not move.
        Assert.Equal(Vector3.Zero, hud.Transform.LocalPosition);
        RunSeconds(0.4f);

        Assert.Equal(InGameUIController.ShakeState.Normal, hud.CurrentShake);
        Assert.Equal(Vector2.Zero, hud.WorldJolt);
    }

    [Fact]
    public void Through_every_frame_of_a_jolt_the_panels_stay_whole_on_the_screen_and_the_counts_and_buttons_keep_their_places()
    {
        var holder = new SceneObject("Hud");
        var root = holder.AddComponent<RectTransform>();
        root.SizeDelta = new Vector2(1920f, 1080f);
        // The ship's panel 24 in from the left and 20 down from the top, the squad list 18 in from the right, the clock and the
        // count under it, a skill button 30 up from the foot: the first knock alone swings 80 across.
        edgeBlock(root, "player", new Vector2(-960f + 24f + 300f, 540f - 20f - 75f), new Vector2(600f, 150f));
        edgeBlock(root, "a0", new Vector2(960f - 18f - 150f, 200f), new Vector2(300f, 100f));
        edgeBlock(root, "timer", new Vector2(0f, 540f - 60f), new Vector2(300f, 96f));
        edgeBlock(root, "crush", new Vector2(-150f, 540f - 160f), new Vector2(336f, 64f));
        edgeBlock(root, "strikeSkill", new Vector2(600f, -540f + 30f + 85f), new Vector2(170f, 170f));
        var hud = holder.AddComponent<InGameUIController>();
        RunFrames();
        var blocks = root.Children.ToArray().OfType<RectTransform>().ToArray();
        // The resting places are taken after the controller has run a frame but before any shake,
        // so every later frame is compared with the settled layout.
        var rest = blocks.Select(onScreen).ToArray();
        var screen = new Rect(-960f, -540f, 1920f, 1080f);

        var jolted = false;
        for (var shake = 0; shake < 12; shake++)
        {
            hud.startShake();
            for (var frame = 0; frame < 20; frame++)
            {
                RunFrames();
                // The rects are compared exactly, so a block may not drift at all, not even in the
                // middle of a jolt.
                Assert.Equal(rest, blocks.Select(onScreen));
                Assert.All(blocks, block => Assert.True(screen.Contains(onScreen(block).Min) && screen.Contains(onScreen(block).Max), $"{block.Name} stands at {onScreen(block)}."));
                // Remembers whether any frame had a jolt; without one, the checks above would pass
                // with nothing tested.
                jolted |= hud.WorldJolt != Vector2.Zero;
            }
        }

        Assert.True(jolted, "The world never jolted.");
        // Twenty frames after the last start the jolt is over, so each round begins a new shake
        // rather than cutting into a running one.
        Assert.Equal(Vector2.Zero, hud.WorldJolt);
    }

    /// <summary>Where a block of the HUD stands on the screen, by its corners in the world, as the player sees it.</summary>
    private static Rect onScreen(RectTransform block)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        block.GetWorldCorners(corners);
        // Corners 0 and 2 are the lower left and the upper right, which is enough for a block that
        // is not rotated.
        return Rect.FromMinMax(new Vector2(corners[0].X, corners[0].Y), new Vector2(corners[2].X, corners[2].Y));
    }

    /// <summary>
    /// Places a block by its centre, measured from the middle of the root, which is why callers add
    /// half the size to each margin: 24 from the left for a width of 600 is -960 + 24 + 300.
    /// </summary>
    private static void edgeBlock(RectTransform root, string name, Vector2 at, Vector2 size)
    {
        var rect = new SceneObject(name).AddComponent<RectTransform>();
        rect.SetParent(root, keepWorldPose: false);
        rect.SizeDelta = size;
        rect.AnchoredPosition = at;
    }
}
