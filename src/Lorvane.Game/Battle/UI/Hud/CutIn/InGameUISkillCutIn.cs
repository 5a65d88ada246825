namespace Lorvane.Game.Battle;

/// <summary>
/// The frame that shows a character's skill cut-in, as the cut-in camera films it. A pause of the battle freezes the frame's
/// clip and the camera's, and resuming carries both on from where they stood.
/// </summary>
public sealed class InGameUISkillCutIn : FwAnimUIBase
{
    private const int CutInCamera = 0;

    private RenderTexture? _renderTexture;
    private bool _in;
    private bool _isPause;
    private PauseData _framelAnimPauseData = PauseData.None;
    private PauseData _cameralAnimPauseData = PauseData.None;

    public enum AnimId
    {
        In = 0,
        Out = 1,
    }

    private readonly record struct PauseData(bool Saved, int ClipIndex, float Time)
    {
        public static readonly PauseData None = new(false, -1, 0f);
    }

    [Stored]
    public RawImage? _rawImage { get; set; }

    public void playInAnime()
    {
        if (_in)
            return;

        _in = true;
        initTexture();
        if (cutInCamera() is { } camera && _renderTexture is not null && camera.getCameraRenderTexture() != _renderTexture)
            camera.setCameraRenderTexture(_renderTexture);
        setGameObjectActive(true);
        playAnimation((int)AnimId.In);
        setAnimSpeed(1f);
    }

    public void playOutAnime()
    {
        if (!_in)
            return;

        _in = false;
        playAnimation((int)AnimId.Out);
    }

    public void stopAnime()
    {
        _in = false;
        stopAnimation();
    }

    protected override void processInitialize()
    {
        base.processInitialize();
        if (!_in)
            setGameObjectActive(false);
        initTexture();
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        if (!_in && isGameObjectActive() && !isPlayingAnimation())
            setGameObjectActive(false);

        bool pause = InGameManager.Instance?.ReplicatorManager?.Progress?.isPause() ?? false;
        if (pause == _isPause)
            return;

        _isPause = pause;
        _framelAnimPauseData = follow(getPlayableAnimator(), _framelAnimPauseData, pause);
        _cameralAnimPauseData = follow(cutInCamera()?.getPlayableAnimator(), _cameralAnimPauseData, pause);
    }

    protected override void processOnDestroy()
    {
        _renderTexture?.Release();
        base.processOnDestroy();
    }

    private static PauseData follow(FwPlayableAnimator? animator, PauseData saved, bool pause)
    {
        if (animator.OrNull() is not { } live)
            return saved;

        if (pause)
        {
            if (!live.isPlayingAnimation())
                return saved;

            var data = new PauseData(true, live.getCurrentAnimIndex(), live.getCurrentTime());
            live.setAnimSpeed(0f);
            return data;
        }

        if (!saved.Saved)
            return saved;

        float length = live.getAnimLength(saved.ClipIndex);
        live.play(saved.ClipIndex, length > 0 ? saved.Time / length : 0f);
        live.setAnimSpeed(1f);
        return saved with { Saved = false };
    }

    /// <summary>
    /// The frame's picture is the cut-in camera's target. A frame whose picture brings no target of its own gets one of its size,
    /// so the camera films into the frame instead of straight onto the screen.
    /// </summary>
    private void initTexture()
    {
        if (_renderTexture != null || _rawImage.OrNull() is not { } picture)
            return;
        _renderTexture = picture.Texture as RenderTexture;
        if (_renderTexture != null || picture.Transform is not RectTransform rect)
            return;
        var size = rect.Rect.Size;
        _renderTexture = new RenderTexture((int)MathF.Max(size.X, 64f), (int)MathF.Max(size.Y, 64f)) { Name = $"Cut-in of {SceneObject.Name}" };
        picture.Texture = _renderTexture;
    }

    private static FwCameraBase? cutInCamera() =>
        FwCameraManager.checkInstance() ? FwCameraManager.Instance.getAddFwCamera(CutInCamera) : null;
}
