/*
 * Makes a frozen copy of a model and fades it out. setup instantiates and poses the copy and
 * readies its materials; the owner then calls updateFade until it returns true, and release
 * destroys the copy. A null _model marks an object with nothing to show, both before setup and
 * after release.
 */
namespace Lorvane.Game.Battle;

/// <summary>One fading copy of a charging enemy, drawn with the fade shader and losing its opacity over its fade time.</summary>
public sealed class InGameAfterImageModel
{
    public const string FADE_SHADER_NAME = "Custom/CustomNoFog Fade";

    private FwModelBase? _model;
    private readonly List<FwRendererController> _rendererList = [];
    private float _fadeTime;
    private InGameTime _startTime;

    public void setup(FwModelBase model, Vector3 scale, Vector3 pos, Quaternion rot, float fadeTime)
    {
        // When no copy can be made, _model stays null: updateFade returns false and isDisappeared
        // returns true.
        _model = FwModelManager.Instance?.safeInstantiate<FwModelBase>(model.SceneObject, FwModelManager.ModelLayerType.Main);
        if (_model == null)
            return;
        _model.Transform.Position = pos;
        _model.Transform.LocalScale = scale;
        _model.Transform.Rotation = rot;

        // The copy stands still: only its look changes.
        _model.GetComponent<FwPlayableAnimator>()?.setAnimSpeed(0f);
        _rendererList.Clear();
        foreach (var renderer in _model.GetComponentsInChildren<Renderer>(true))
        {
            var controller = renderer.SceneObject.GetOrAddComponent<FwRendererController>();
            // Cloning comes before the shader swap and the fade, since both write to the materials
            // and the source model must keep its look.
            controller.cloneAllMaterial();
            for (var slot = 0; slot < controller.getSharedMaterialCount(); slot++)
                controller.setShaderAtFind(slot, FADE_SHADER_NAME);
            _rendererList.Add(controller);
        }

        _startTime = InGameTime.Now;
        _fadeTime = fadeTime;
    }

    /// <summary>Fades the copy; true once its time is over and the owner should release it.</summary>
    public bool updateFade()
    {
        if (_model == null)
            return false;
        var now = InGameTime.Now;
        // Checked before the division below, so a fade time of zero ends here.
        if (now >= _startTime.addTime(_fadeTime))
            return true;
        // Example: with a fade time of 0.5 and 0.2 elapsed, alpha is 1 - 0.4 = 0.6.
        var alpha = 1f - Math.Clamp(now.diffTime(_startTime) / _fadeTime, 0f, 1f);
        foreach (var controller in _rendererList)
        {
            for (var slot = 0; slot < controller.getSharedMaterialCount(); slot++)
            {
                if (controller.getSharedMaterial(slot) is { } material)
                    material.Color = material.Color with { A = alpha };
            }
        }

        return false;
    }

    public void release()
    {
        _rendererList.Clear();
        if (_model.IsAlive())
            _model.SceneObject.Destroy();
        _model = null;
    }

    public bool isDisappeared() => _model == null;
}
