/*
 * Checks when scene objects wake, run, are cloned and are destroyed, and how their poses follow a
 * parent. Most of the tests hang probes on objects, run frames one at a time and compare the
 * shared diary with the expected order of callbacks. The diary gathers entries until it is taken,
 * so a test empties it before the step that it wants to see alone.
 */
namespace Lorvane.Engine.Tests;

public sealed class SceneObjectTests : RunningEngine
{
    /// <summary>
    /// The diary is static and outlives a test, so entries of an earlier test would otherwise show
    /// up here.
    /// </summary>
    public SceneObjectTests() => Probe.Diary.Clear();

    [Fact]
    public void AComponentWakesAtItsFirstActivationAndRunsOnlyWhileActive()
    {
        var parent = new SceneObject("parent");
        parent.SetActive(false);
        var child = new SceneObject("a");
        child.Transform.SetParent(parent.Transform);
        child.AddComponent<Probe>();
        RunFrames();
        Assert.Equal("", Probe.TakeDiary());

        parent.SetActive(true);
        RunFrames();
        parent.SetActive(false);
        RunFrames();
        parent.SetActive(true);
        RunFrames();
        // Three active or inactive spells of one frame each: the second activation gives only
        // "on", since awake and start come once in a component's life.
        Assert.Equal("a.awake a.on a.start a.update a.late a.off a.on a.update a.late", Probe.TakeDiary());
    }

    [Fact]
    public void ACloneIsBoundToItsOwnPartsBeforeItWakes()
    {
        var outsider = Probe.Create("outsider");
        var root = Probe.Create("root");
        var child = Probe.Create("child", root);
        root.Partner = child;
        // One reference points outside the branch and one into it: the clone must keep the
        // outsider but have its own root in place of the old one.
        root.Others = [outsider, root];

        var copy = root.Clone();

        Assert.Same(copy.Transform.GetChild(0).GetComponent<Probe>(), copy.PartnerAtAwake);
        Assert.Equal([outsider, copy], copy.Others);
        Assert.Equal([outsider, root], root.Others);
    }

    [Fact]
    public void ATemplateNeverWakesButItsCloneDoes()
    {
        var template = SceneObject.CreateTemplate("t");
        template.AddComponent<Probe>();
        Assert.Null(Scenes.Find<Probe>());
        Assert.Equal("", Probe.TakeDiary());

        template.Clone();
        // No frame has run since the clone was made, so there is no start or update yet.
        Assert.Equal("t.awake t.on", Probe.TakeDiary());
    }

    [Fact]
    public void DestructionWaitsForTheEndOfTheFrameAndTakesTheBranch()
    {
        var root = Probe.Create("root");
        var child = Probe.Create("child", root);
        RunFrames();
        Probe.TakeDiary();

        root.SceneObject.Destroy();
        Assert.True(child.IsAlive());
        RunFrames();

        // The frame's updates come first in the diary, so only its end is compared; the parent
        // goes before its child.
        Assert.EndsWith("child.late root.off root.destroyed child.off child.destroyed", Probe.TakeDiary());
        Assert.False(child.IsAlive());
        Assert.Empty(Scenes.Active.GetRoots());
    }

    [Fact]
    public void AReplacingSceneSparesOnlyWhatIsKept()
    {
        var (kept, lost) = (Probe.Create("kept"), Probe.Create("lost"));
        Scenes.Keep(kept.SceneObject);
        var template = SceneObject.CreateTemplate("scene");
        SceneObject.CreateTemplate("prop").Transform.SetParent(template.Transform);

        var scene = Scenes.Open("next", template, replaceOthers: true);

        Assert.Equal((true, false), (kept.IsAlive(), lost.IsAlive()));
        Assert.Equal("prop", Assert.Single(scene.GetRoots()).Name);
    }

    [Fact]
    public void WorldPosesFollowTheParentAndSurviveReparenting()
    {
        var (parent, child) = (new SceneObject().Transform, new SceneObject().Transform);
        child.Position = new(0, 0, 1);
        child.SetParent(parent);
        parent.LocalScale = new(2, 2, 2);
        parent.SetPose(new(10, 0, 0), Quaternion.FromEuler(new(0, 90, 0)));
        // The child's offset (0, 0, 1) is doubled by the scale to (0, 0, 2), turned by 90 degrees
        // about y to (2, 0, 0) and moved by 10 to x 12.
        Assert.True(Vector3.Distance(new(12, 0, 0), child.Position) < 1e-4f);

        child.SetParent(null);
        Assert.True(Vector3.Distance(new(12, 0, 0), child.LocalPosition) < 1e-4f);
        Assert.True(Vector3.Distance(new(2, 2, 2), child.LocalScale) < 1e-4f);
        Assert.True(Vector3.Distance(Vector3.Right, child.Forward) < 1e-4f);
    }
}
