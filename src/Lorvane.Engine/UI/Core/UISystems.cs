namespace Lorvane.Engine;

/// <summary>Hooks the UI into the frame: pointer events with the input, and layout and canvas batches before drawing.</summary>
internal static class UISystems
{
    private static bool s_isStarted;

    /// <summary>Joins the frame loop once in the process's life, when the first canvas wakes.</summary>
    public static void Start()
    {
        if (s_isStarted)
            return;

        s_isStarted = true;
        FrameLoop.AddSystem(FramePhase.Input, EventSystem.Process);
        FrameLoop.AddSystem(FramePhase.Layout, Prepare);
    }

    /// <summary>Lays out and gathers every canvas now, as the frame does before drawing.</summary>
    public static void Prepare()
    {
        LayoutRebuilder.RebuildQueued();
        LostSprites.RedrawShown();
        Canvas.UpdateAll();

        // Without a screen nothing looks at the atlas, and its pictures stay unpainted.
        if (Graphics.Device != null)
            UIAtlas.FillPending();
    }
}
