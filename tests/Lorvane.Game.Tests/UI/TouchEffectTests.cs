/*
 * Starts the whole application on the installed built-in data, in place of the fixture's bare one,
 * and taps the screen through the input queue. The constructor brings the app to its Update state,
 * Tap plays a finger's press and release, and AssertATapEffectPlays looks through the scene for
 * the effect that came of it.
 */
using Lorvane.Game.Assets;
using Lorvane.Game.UI;

namespace Lorvane.Game.Tests.UI;

/// <summary>The shipped touch effect: where a finger comes down, a ring plays its clip and a burst of particles goes off, in either look.</summary>
public sealed class TouchEffectTests : GameFixture
{
    private static readonly Vector2 Middle = new(960, 540);

    public TouchEffectTests()
    {
        // The fixture's application object goes first, since the startup calls below bring up one
        // of their own. The data path must be set before them, as they start the app that reads
        // it.
        App.DestroyNow();
        FwAASDef.builtInDataPath = AssetRelease.Installed.BuiltInFolder;
        FwAppManager.onRuntimeInitializeBeforeSceneLoad();
        FwAppManager.onRuntimeInitializeAfterSceneLoad();
        // The update state alone is not enough: the touch effect manager is waited for as well,
        // and a hub or system UI not there yet counts as not ready.
        RunUntil(() => FwAppManager.Instance.currentState == FwAppManager.AppState.Update && FwUISSManager.findHub()?.systemUI?.touchEffectManager != null);
    }

    public override void Dispose()
    {
        base.Dispose();
        // The path is static and would carry over into later tests; it is cleared only after the
        // base has torn the app down.
        FwAASDef.builtInDataPath = null!;
    }

    private static SystemUIManager SystemUI => FwUISSManager.findHub()!.systemUI!;

    [Fact]
    public void ATapPlaysTheRingAndTheBurstInBothLooks()
    {
        var manager = SystemUI.touchEffectManager!;
        Assert.Equal(TouchEffectManager.eTouchEffectType.Helvon_TouchEffect, manager.touchEffectType);
        Tap();
        AssertATapEffectPlays();

        SystemUI.ChangeTouchEffect();
        Assert.Equal(TouchEffectManager.eTouchEffectType.Helvon_TouchEffect2, manager.touchEffectType);
        RunFrames(2);
        Tap();
        AssertATapEffectPlays();
    }

    private void Tap()
    {
        // The press is held for two frames so that it is seen as down before it ends, and the
        // single frame after the release leaves the effect still playing for the check.
        InputQueue.SetButton(Middle, isDown: true);
        RunFrames(2);
        InputQueue.SetButton(Middle, isDown: false);
        RunFrames(1);
    }

    private static void AssertATapEffectPlays()
    {
        // Effects that are not showing are left out, and exactly one may remain, so in the second
        // round the first tap's effect must be gone.
        var playing = Scenes.FindAll<TouchParticleObject>().FindAll(tap => tap.SceneObject.IsActiveInTree);
        var tap = Assert.Single(playing);
        Assert.True(tap.m_particleTouch?.IsPlaying, "the burst goes off");
        Assert.All(tap.m_touchAnimatorList, ring => Assert.Equal(TouchParticleObject.m_animeStateName, ring.StateName));
        // Assert.All passes on an empty list, so this line makes sure there was a ring to check.
        Assert.NotEmpty(tap.m_touchAnimatorList);
    }
}
