/*
 * Turns component callbacks into short entries such as "a.awake", so that a test can check the
 * order of several objects' callbacks against one string. All probes share one static diary: a
 * test builds them with Create, runs frames and reads the entries with TakeDiary, which also
 * empties it.
 */
namespace Lorvane.Engine.Tests;

/// <summary>Writes each callback that it gets into a shared diary.</summary>
internal sealed class Probe : Component
{
    public static List<string> Diary { get; } = [];

    [Stored] public Probe? Partner { get; set; }

    [Stored] public List<Probe> Others { get; set; } = [];

    /// <summary>
    /// Taken during the awake callback and not marked Stored, so it shows whether Partner was
    /// already set at that moment.
    /// </summary>
    public Probe? PartnerAtAwake { get; private set; }

    public Action? OnUpdate { get; set; }

    public static Probe Create(string name, Probe? parent = null)
    {
        var node = new SceneObject(name);
        // The parent is set before the component is added, so that the probe wakes in its final
        // place; without a parent the node stays a root.
        node.Transform.SetParent(parent?.Transform);
        return node.AddComponent<Probe>();
    }

    public static string TakeDiary()
    {
        string entries = string.Join(' ', Diary);
        Diary.Clear();
        return entries;
    }

    protected override void callbackAwake()
    {
        PartnerAtAwake = Partner;
        Diary.Add($"{Name}.awake");
    }

    protected override void callbackEnabled() => Diary.Add($"{Name}.on");

    protected override void callbackStart() => Diary.Add($"{Name}.start");

    protected override void callbackUpdate()
    {
        Diary.Add($"{Name}.update");
        OnUpdate?.Invoke();
    }

    protected override void callbackLateUpdate() => Diary.Add($"{Name}.late");

    protected override void callbackDisabled() => Diary.Add($"{Name}.off");

    protected override void callbackDestroyed() => Diary.Add($"{Name}.destroyed");
}
