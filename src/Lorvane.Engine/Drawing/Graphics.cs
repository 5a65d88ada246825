namespace Lorvane.Engine;

/// <summary>Draws the scene through the host's device, in each frame's drawing phase. Without a device there is nothing to do.</summary>
public static class Graphics
{
    private const int DefaultQuality = 1;

    private static readonly DrawList List = new();

    static Graphics()
    {
        FrameLoop.AddSystem(FramePhase.Drawing, DrawIfDue);
        FrameLoop.Stopped += () => (FrameInterval, QualityLevel) = (1, DefaultQuality);
    }

    public static IGraphicsDevice? Device { get; set; }

    /// <summary>Set by a host that wants a picture only now and then, which it gets with <see cref="DrawFrame"/>.</summary>
    public static bool IsSuspended { get; set; }

    /// <summary>Output pixels to one reference unit; glyphs are sharpest at this scale.</summary>
    public static float PixelsPerUnit => Device?.PixelsPerUnit ?? 1f;

    /// <summary>From 0 to 2. Higher levels smooth the edges.</summary>
    public static int QualityLevel { get; set; } = DefaultQuality;

    /// <summary>Only every so many frames are drawn.</summary>
    public static int FrameInterval { get; set => field = Math.Max(value, 1); } = 1;

    /// <summary>The same with or without a device, so that a headless game does all that a visible one does.</summary>
    public static bool WillDrawFrame => Clock.FrameCount % FrameInterval == 0;

    /// <summary>Draws every running camera and the overlay now.</summary>
    public static void DrawFrame()
    {
        if (Device is not { } device)
            return;

        device.BeginFrame();

        // Textures first, so that the screen shows what they hold in this frame.
        RenderCameras(withTarget: true);
        RenderCameras(withTarget: false);
        Render(null);
        device.EndFrame();
    }

    internal static void Render(Camera? camera)
    {
        if (Device == null || camera is { Viewport: { Width: <= 0f } or { Height: <= 0f } })
            return;

        camera?.Target?.Create();
        DrawScene.Collect(camera, List);
        Device.Draw(List);
    }

    private static void RenderCameras(bool withTarget)
    {
        foreach (var camera in DrawScene.Cameras)
        {
            if (camera.Target != null == withTarget)
                Render(camera);
        }
    }

    private static void DrawIfDue()
    {
        if (WillDrawFrame && !IsSuspended)
            DrawFrame();
        else
            Device?.ShowWaiting();
    }
}
