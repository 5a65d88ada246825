namespace Lorvane.Game.Battle;

/// <summary>An enemy's body; a clone is drawn see-through by replacing the shader of its materials.</summary>
public sealed class InGameEnemyModel : InGameGimmickEnemyModelBase
{
    /// <summary>Marks the cache id of a see-through clone, so that a clone and the real enemy never take each other's model.</summary>
    public const uint CLONE_CACHE_BIT = 0x80000000;

    private uint _enemyId = INVALID_ID;
    private bool _isCloneLook;
    private bool _useAnimModel;
    private (string shader, float alpha)? _pendingMaterial;

    protected override ResourceType ResourceKind => ResourceType.Enemy;

    protected override bool UseAnimModel => _useAnimModel;

    protected override IInGameGimmickEnemyModelSource? findSource() => ResourceManager?.getEnemyModelSource(_enemyId);

    protected override uint RequestId => _enemyId;

    /// <summary>The id a model of this enemy and look is parked under.</summary>
    public static uint cacheIdOf(uint enemyId, string? shaderName) => string.IsNullOrEmpty(shaderName) ? enemyId : enemyId ^ CLONE_CACHE_BIT;

    public void setup(uint enemyId, bool useAnimModel)
    {
        _enemyId = enemyId;
        _useAnimModel = useAnimModel;
        startLoad();
    }

    /// <summary>
    /// Gives every material under the model a shader and an opacity. A model still loading takes them when its body is built, so a
    /// clone made early is not drawn solid.
    /// </summary>
    public void setMaterial(string shaderName, float alpha)
    {
        if (string.IsNullOrEmpty(shaderName))
            return;
        _isCloneLook = true;
        if (_model == null && _animModel == null)
        {
            _pendingMaterial = (shaderName, alpha);
            return;
        }

        foreach (var renderer in GetComponentsInChildren<Renderer>(true))
        {
            var controller = renderer.SceneObject.GetOrAddComponent<FwRendererController>();
            controller.cloneAllMaterial();
            for (var slot = 0; slot < controller.getSharedMaterialCount(); slot++)
            {
                controller.setShaderAtFind(slot, shaderName);
                if (controller.getSharedMaterial(slot) is { } material)
                    material.Color = material.Color with { A = alpha };
            }
        }
    }

    /// <summary>
    /// The rim that outlines every foe in the danger colour: faceted and dark, a foe sank into the dark deck, where the ships'
    /// pale rim reads well enough on their bright hulls.
    /// </summary>
    public static readonly Color FOE_RIM = new(1f, 0.33f, 0.44f, 1f);

    /// <summary>
    /// A glow of the same colour over the whole body, which lifts its dark faces off the deck's without washing out their shading:
    /// fainter, the bodies came out no lighter than the deck's tiles, and a player saw their glowing pools and gauges, not them.
    /// </summary>
    public static readonly Color FOE_GLOW = new(0.5f, 0.14f, 0.26f, 1f);

    private const string RIM_PROPERTY = "_RimColor";

    protected override void initAfterImages()
    {
        base.initAfterImages();
        outlineBody();
        if (_pendingMaterial is { } pending)
        {
            _pendingMaterial = null;
            setMaterial(pending.shader, pending.alpha);
        }
    }

    /// <summary>Every toon-shaded material of the body takes the foe's rim and glow; the materials are the kind's own, so each kind is lit once.</summary>
    private void outlineBody()
    {
        foreach (var renderer in GetComponentsInChildren<Renderer>(true))
        {
            foreach (var material in renderer.Materials)
            {
                if (material?.Shader.Shading != Shading.Toon || material.GetColor(RIM_PROPERTY) == FOE_RIM)
                    continue;
                material.SetColor(RIM_PROPERTY, FOE_RIM);
                material.SetColor(MaterialProperty.Emission, FOE_GLOW);
            }
        }
    }

    public override uint getResourceId() => _isCloneLook ? _enemyId ^ CLONE_CACHE_BIT : _enemyId;
}
