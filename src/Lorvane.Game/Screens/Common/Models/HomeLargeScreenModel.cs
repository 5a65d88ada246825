/*
 * Cycles the hangar screen through its pictures with a small state machine in processUpdate. Each
 * step method does its work and returns the next step: show until the timer ends, play EffectIn,
 * load the next picture, swap it in and play EffectOut, then start the timer again. The swap falls
 * between the two animations. The picture ids are read once at initialization, and requests stay
 * in _loadList until the object is destroyed.
 */
using System.Globalization;

namespace Lorvane.Game.Screens;

/// <summary>
/// The big screen in the home hangar: it shows each picture of the large-screen table in turn, for the time the server gives, with
/// a flicker out and in between. Each picture is loaded once and kept while the screen lives.
/// </summary>
public sealed class HomeLargeScreenModel : FwScriptBase
{
    public const string TextureFileName = "HomeLargeScreen/Sto/Sto_Tex_Screen_Col_{0:D2}";
    public const string DrawTimeParam = "HOME_LARGE_SCREEN_DRAW_TIME";

    private const int StepShow = 0;
    private const int StepEffectIn = 1;
    private const int StepLoad = 2;
    private const int StepEffectOut = 3;

    private readonly FwTimer _timer = new();
    private readonly List<uint> _textureIdList = [];
    /// <summary>
    /// Requests by picture id, finished ones included. An entry may be null when no request was
    /// returned, and isLoadEnd then counts it as ended.
    /// </summary>
    private readonly Dictionary<uint, IFwAssetRequest?> _loadList = [];
    private int _step;
    private float _drawTime = 1f;
    /// <summary>
    /// Position in _textureIdList, not a picture id.
    /// </summary>
    private int _textureIndex;
    private bool _isFirstShown;

    public enum eAnimId
    {
        EffectIn = 0,
        EffectOut = 1,
    }

    [Stored]
    public FwPlayableAnimator? _animator { get; set; }

    [Stored]
    public MeshRenderer? _meshRenderer { get; set; }

    protected override void processInitialize()
    {
        base.processInitialize();
        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
        // Without a network client or the server's value the draw time is 0, not the field's
        // initial 1.
        _drawTime = NetworkClient.checkInstance() ? NetworkClient.Instance.ServerCommonParam?.GetFloatValue(DrawTimeParam) ?? 0f : 0f;
        _timer.initTimer(_drawTime);
        _textureIdList.AddRange(DB.Tables?.DataRecordHomeLargeScreenTable.All.Select(row => row.image_id) ?? []);
        if (_textureIdList.Count > 0)
            loadTexture(_textureIdList[0]);
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        showFirst();
        // The timer is tested before the count, so it is updated even with a single picture, which
        // then stays up for good. An unfinished animation or load keeps the current step for the
        // next update.
        _step = _step switch
        {
            StepShow when _timer.update() && _textureIdList.Count >= 2 => startEffect(eAnimId.EffectIn, StepEffectIn),
            StepEffectIn when !isPlayAnim() => loadNext(),
            StepLoad when isLoadEnd(_textureIdList[_textureIndex]) => showLoaded(),
            StepEffectOut when !isPlayAnim() => restartTimer(),
            _ => _step,
        };
    }

    protected override void processOnDestroy()
    {
        // This object owns the requests it started, so it has to destroy them before it forgets
        // them.
        foreach (var request in _loadList.Values)
            request?.destroyRequest();
        _loadList.Clear();
        base.processOnDestroy();
    }

    /// <summary>The screen lights with the first picture as soon as it has loaded.</summary>
    private void showFirst()
    {
        if (_isFirstShown || _textureIdList.Count == 0 || !isLoadEnd(_textureIdList[0]))
            return;

        setMaterialTexture(getTexture(_textureIdList[0]));
        _isFirstShown = true;
    }

    private int startEffect(eAnimId anim, int next)
    {
        playAnim(anim);
        return next;
    }

    private int loadNext()
    {
        // Wraps round to the start: with three pictures the index runs 0, 1, 2, 0. This step is
        // reached only with two or more pictures, so the divisor is never 0.
        _textureIndex = (_textureIndex + 1) % _textureIdList.Count;
        loadTexture(_textureIdList[_textureIndex]);
        return StepLoad;
    }

    private int showLoaded()
    {
        setMaterialTexture(getTexture(_textureIdList[_textureIndex]));
        return startEffect(eAnimId.EffectOut, StepEffectOut);
    }

    private int restartTimer()
    {
        _timer.onceMore();
        return StepShow;
    }

    private void loadTexture(uint id)
    {
        // An id already listed is not requested again, so later rounds reuse the loaded picture.
        // Without a resource loader nothing is listed, and the id can be tried again on the next
        // round.
        if (_loadList.ContainsKey(id) || !FwResourceLoader.checkInstance())
            return;

        // The id is padded to two digits: 7 gives a name ending in _07, and 12 one ending in _12.
        var path = string.Format(CultureInfo.InvariantCulture, TextureFileName, id);
        _loadList[id] = FwResourceLoader.Instance.startLoadResource(FwResourceLoadData.CreateResource(path, isDontDestroy: false, isArrowError: true, loadEndCallback: null, isNotLangRes: false));
    }

    /// <summary>A failed load counts as ended; the screen then keeps the picture it had.</summary>
    private bool isLoadEnd(uint id) => !_loadList.TryGetValue(id, out var request) || request == null || request.isDone();

    /// <summary>
    /// The asset may arrive as a plain texture or wrapped in a sprite, whose texture is then used.
    /// Anything else gives null.
    /// </summary>
    private Texture? getTexture(uint id) => _loadList.GetValueOrDefault(id)?.getAsset(0) switch
    {
        Texture texture => texture,
        SpriteLoadAsset { m_sprite: { } sprite } => sprite.Texture,
        _ => null,
    };

    private void setMaterialTexture(Texture? texture)
    {
        // A null texture leaves the current picture in place. Only the renderer's first material
        // is changed.
        if (texture != null && _meshRenderer.OrNull()?.Materials is [{ } material, ..])
            material.SetTexture(MaterialProperty.MainTexture, texture);
    }

    private void playAnim(eAnimId anim) => _animator.OrNull()?.play((int)anim);

    /// <summary>
    /// Without an animator this is false, so the effect steps pass at once and the pictures still
    /// change.
    /// </summary>
    private bool isPlayAnim() => _animator.OrNull()?.isPlayingAnimation() ?? false;
}
