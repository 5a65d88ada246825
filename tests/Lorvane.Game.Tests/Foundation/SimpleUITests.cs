/*
 * Checks that UI parts start hidden, appear, rest and leave in the same order whether they use the
 * plain or the animated base classes. Small private parts stand on each base, and comesAndGoes
 * runs one shared script over the two simple ones. The stateful pair is compared side by side in a
 * single test. Each script first waits for isScriptReady, since a part's states are registered
 * while it awakes. A last test covers the halving search in GameDataTableAccessor.
 */
using Lorvane.Game.UI;

namespace Lorvane.Game.Tests.Foundation;

public sealed class SimpleUITests : GameFixture
{
    private sealed class Popup : SimpleUIBase;

    private sealed class AnimatedPopup : SimpleAnimUIBase;

    private enum PartState
    {
        In,
        Stay,
        Out,
        End,
    }

    /// <summary>
    /// End is handed to the base as the state the part begins in, which is the hidden one.
    /// </summary>
    private sealed class Part() : StatefulUIBase<PartState>(PartState.End)
    {
        public void show() => _stateCtrl.show(PartState.In);

        protected override void processAwake()
        {
            base.processAwake();
            // In does nothing but move on, so the part rests in Stay after one update.
            _stateCtrl.registerState(PartState.In, () => changeState(PartState.Stay));
        }
    }

    private sealed class AnimatedPart() : StatefulAnimUIBase<PartState>(PartState.End)
    {
        public void show() => _stateCtrl.show(PartState.In);

        protected override void processAwake()
        {
            base.processAwake();
            // One call registers all four states, and with no animation to wait for it must move
            // from In to Stay as quickly as the plain part's own handler.
            registerInStayOut(PartState.In, PartState.Stay, PartState.Out, PartState.End);
        }
    }

    // The animated bases take the plain ones' members at build time; each pair must come and go alike.
    [Fact]
    public void The_animated_simple_part_comes_and_goes_as_the_plain_one_does() =>
        comesAndGoes(Spawn<AnimatedPopup>(), popup => popup.startIn(), popup => popup.startOut(), popup => popup.isStay(), popup => popup.isEnd());

    [Fact]
    public void The_plain_and_the_animated_stateful_parts_start_hidden_and_rest_one_update_after_their_start()
    {
        var plain = Spawn<Part>();
        var animated = Spawn<AnimatedPart>();
        RunUntil(() => plain.isScriptReady() && animated.isScriptReady());
        // Neither part may be active before it is shown, even though both have finished awaking.
        Assert.Equal((false, false, PartState.End, PartState.End),
            (plain.SceneObject.IsActive, animated.SceneObject.IsActive, plain.currentState, animated.currentState));

        plain.show();
        animated.show();
        RunFrames();

        Assert.Equal((true, true, PartState.Stay, PartState.Stay),
            (plain.SceneObject.IsActive, animated.SceneObject.IsActive, plain.currentState, animated.currentState));
    }

    [Fact]
    public void A_simple_part_starts_hidden_and_comes_and_goes_one_update_after_each_start() =>
        comesAndGoes(Spawn<Popup>(), popup => popup.startIn(), popup => popup.startOut(), popup => popup.isStay(), popup => popup.isEnd());

    /// <summary>
    /// The start and state calls come in as delegates because the constraint to FwUIBase gives only
    /// what both kinds share.
    /// </summary>
    private void comesAndGoes<T>(T popup, Action<T> startIn, Action<T> startOut, Func<T, bool> isStay, Func<T, bool> isEnd)
        where T : FwUIBase
    {
        RunUntil(popup.isScriptReady);
        Assert.False(popup.SceneObject.IsActive);
        Assert.True(isEnd(popup));

        startIn(popup);
        Assert.True(popup.SceneObject.IsActive);
        // startIn activates the object at once, but the resting state needs an update, so the two
        // must be checked on either side of RunFrames.
        Assert.False(isStay(popup));
        RunFrames();
        Assert.True(isStay(popup));

        startOut(popup);
        RunFrames();
        Assert.True(isEnd(popup));
        Assert.False(popup.SceneObject.IsActive);
    }

    /// <summary>
    /// searchMax returns the index of the last element that passes the test, or -1 when none does.
    /// In 1, 2, 3, 4 a limit of 2 gives index 1, a limit of 0 gives -1 and a limit of 9 gives the
    /// last index, 3. Halving works only if the passing elements all come first, so the values must
    /// be sorted to suit the test.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 2, -1)]
    [InlineData(new[] { 1, 2, 3, 4 }, 2, 1)]
    [InlineData(new[] { 1, 2, 3, 4 }, 0, -1)]
    [InlineData(new[] { 1, 2, 3, 4 }, 9, 3)]
    public void The_last_of_a_leading_run_is_found_by_halving(int[] values, int arg, int expected) =>
        Assert.Equal(expected, GameDataTableAccessor.searchMax(values, arg, static (value, limit) => value <= limit));
}
