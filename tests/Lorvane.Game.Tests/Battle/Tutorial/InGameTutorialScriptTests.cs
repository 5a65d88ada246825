/*
 * Runs single commands of the tutorial script outside a battle. The waits and fades are
 * enumerators, which the tests step by hand with `MoveNext`: true means the command is still
 * going, false that it has ended. Game time moves only when a test runs seconds or frames between
 * the steps. The fades are observed through the colour messages that `VeilWatch` records.
 */
using System.Collections;
using Lorvane.Game.Battle;
using Guide = Lorvane.Game.Battle.InGameTutorialDef.GuideMesseage;

namespace Lorvane.Game.Tests.Battle.Tutorial;

public sealed class InGameTutorialScriptTests : GameFixture
{
    // Outside a battle the lesson holds at its first step, so its commands can be run one by one.
    private readonly InGameTutorialScript _script = Spawn<InGameTutorialScript>();

    [Fact]
    public void A_wait_of_nothing_ends_at_once_and_a_wait_holds_for_its_real_seconds()
    {
        Assert.False(_script.cmd_Wait(0f).MoveNext());
        Assert.False(_script.cmd_Wait(-1f).MoveNext());

        var wait = _script.cmd_Wait(1f);
        // The first step starts the wait. After 0.5 seconds it still holds, and after 1.1 in total
        // it has ended.
        Assert.True(wait.MoveNext());
        RunSeconds(0.5f);
        Assert.True(wait.MoveNext());
        RunSeconds(0.6f);
        Assert.False(wait.MoveNext());
    }

    /// <summary>
    /// The limit is inclusive and measured on X and Z only: offsets 3 and 4 give exactly 5, and a
    /// height of 40 changes nothing. With 3.1 the distance is about 5.06, just out of reach.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, true)]
    [InlineData(3f, 0f, 4f, true)]
    [InlineData(3f, 40f, 4f, true)]
    [InlineData(3.1f, 0f, 4f, false)]
    [InlineData(0f, 0f, -5.01f, false)]
    public void A_marker_is_reached_within_five_units_on_the_floor_whatever_the_height(float dx, float dy, float dz, bool reached)
    {
        var marker = new Vector3(-125f, 0f, -170f);
        Assert.Equal(reached, InGameTutorialScript.isWithinMarkerReach(marker + new Vector3(dx, dy, dz), marker));
    }

    [Fact]
    public void A_hidden_marker_counts_as_reached_and_a_shown_one_waits_for_the_ship()
    {
        // No marker has been shown yet, so there is nothing to wait for and the lesson cannot get
        // stuck.
        Assert.False(_script.cmd_WaitHitMarker().MoveNext());

        _script.cmd_SetVisibleMarker(10f, 20f);
        var wait = _script.cmd_WaitHitMarker();
        Assert.True(wait.MoveNext());
        // Hiding the marker in the middle of a wait must release it; no ship arrives here, so this
        // is the only thing that can end it.
        _script.cmd_SetInvisibleMarker();
        Assert.False(wait.MoveNext());
    }

    [Fact]
    public void The_veil_falls_from_clear_to_half_dark_and_lifts_back_over_its_time()
    {
        var veil = new VeilWatch();
        using var listening = Listening.Attach(veil);

        drive(_script.cmd_SetTalkFadeOut(0.2f));
        Assert.Equal(0f, veil.Alphas[0]);
        Assert.Equal(InGameTutorialScript.TALK_BACK_ALPHA, veil.Alphas[^1]);
        // Neighbouring alphas are paired up, so one step backwards fails. Equal neighbours are
        // allowed.
        Assert.True(veil.Alphas.Zip(veil.Alphas.Skip(1)).All(pair => pair.First <= pair.Second), string.Join(", ", veil.Alphas));

        // Only the alphas are cleared, so that the first entry belongs to the fade back. The
        // colours are kept, and the last check covers both fades.
        veil.Alphas.Clear();
        drive(_script.cmd_SetTalkFadeIn(0.2f));
        Assert.Equal(InGameTutorialScript.TALK_BACK_ALPHA, veil.Alphas[0]);
        Assert.Equal(0f, veil.Alphas[^1]);
        Assert.True(veil.Alphas.Zip(veil.Alphas.Skip(1)).All(pair => pair.First >= pair.Second), string.Join(", ", veil.Alphas));
        Assert.All(veil.Colors, color => Assert.Equal((0f, 0f, 0f), (color.R, color.G, color.B)));
    }

    [Theory]
    [InlineData(Guide.Marker, true)]
    [InlineData(Guide.Enemy, true)]
    [InlineData((Guide)7, false)]
    public void Each_guide_has_its_own_line_and_an_unknown_one_names_message_zero(Guide guide, bool hasLine)
    {
        var id = InGameTutorialScript.guideMessageId(guide);
        Assert.Equal(hasLine, id != 0);
        // Comparing with the other guide's id catches two guides that share one line.
        if (hasLine)
            Assert.NotEqual(InGameTutorialScript.guideMessageId(guide == Guide.Marker ? Guide.Enemy : Guide.Marker), id);
    }

    // Steps a routine a frame at a time, as the engine would.
    private void drive(IEnumerator routine)
    {
        for (var frames = 0; routine.MoveNext(); frames++)
        {
            // The limit of 100 frames turns a fade that never finishes into a failed test instead
            // of an endless loop.
            Assert.True(frames < 100, "The fade never ended.");
            RunFrames(1);
        }
    }

    private sealed class VeilWatch : IFwMessage2Listener<InGameTutorialMessage.SetTalkFadeColor>
    {
        public List<Color> Colors { get; } = [];

        public List<float> Alphas { get; } = [];

        public void receiveMessage(InGameTutorialMessage.SetTalkFadeColor message)
        {
            Colors.Add(message.Payload);
            Alphas.Add(message.Payload.A);
        }
    }
}
