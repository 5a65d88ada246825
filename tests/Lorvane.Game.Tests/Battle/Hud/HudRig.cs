using Lorvane.Game.Battle;
using Lorvane.Game.Presentation;
using Lorvane.Game.Tests.Battle.Units.Ships;
using Lorvane.Game.UI;
using ResourceType = Lorvane.Game.Battle.InGameResourceManager.ResourceType;

namespace Lorvane.Game.Tests.Battle.Hud;

/// <summary>
/// A solo battle with real ships, whose HUD assets load when the test says so, and a few helpers to build widgets the way a
/// template would.
/// </summary>
public sealed class HudRig : IDisposable
{
    public HudRig(params Data.IMasterRecord[] extra)
    {
        Ships = new ShipRig(extra);
        InGameUIResources.Current = Assets;
    }

    /// <summary>A status-up of effect 500, with its own icon, that lasts the sixty seconds of value 2: new rows for each rig.</summary>
    public static Data.IMasterRecord[] TimedStatusUp =>
    [
        new Data.DataRecordAbilityValue { ability_value_id = 1, lv = 1, value = 5 },
        new Data.DataRecordAbilityValue { ability_value_id = 2, lv = 1, value = 60 },
        new Data.DataRecordAbilityEffect
        {
            effect_id = 500,
            effect_type = (int)InGameStatus.EffectType.StatusUp,
            icon_id = 1,
            int_1 = 1,
            ability_value_id_1 = 1,
            ability_value_id_duration = 2,
        },
    ];

    public ShipRig Ships { get; }

    public FakeHudAssets Assets { get; } = new();

    public GameFixture Game => Ships.Game;

    public InGameStrikeShip AddShip(InGameDef.DockingPos pos = InGameDef.DockingPos.Front)
    {
        Ships.AddPlayer(pos);
        return Ships.Ship(pos);
    }

    /// <summary>Moves the battle clock on by whole frames of a sixtieth.</summary>
    public void Run(float seconds) => Ships.Tick((int)MathF.Round(seconds * 60f));

    public static AnimationClip Clip(string name, float length = 0.5f, bool loops = false) => new() { Name = name, Length = length, Loops = loops };

    /// <summary>An object of the HUD with a rect, and the widget on it.</summary>
    public static T Widget<T>(string name, Transform? parent = null) where T : Component
    {
        var node = new SceneObject(name);
        node.AddComponent<RectTransform>();
        if (parent is not null)
            node.Transform.SetParent(parent, keepWorldPose: false);
        return node.AddComponent<T>();
    }

    public static FwPlayableAnimator Animator(string name, params AnimationClip[] clips) => Animator(name, null, clips);

    public static FwPlayableAnimator Animator(string name, Transform? parent, params AnimationClip[] clips)
    {
        var animator = Widget<FwPlayableAnimator>(name, parent);
        animator.setAnimClips(clips);
        return animator;
    }

    public static AnimationClip[] Clips(int count, float length = 0.5f) =>
        [.. Enumerable.Range(0, count).Select(i => Clip("Clip" + i, length))];

    public static FwTextUI Text(string name, Transform? parent = null)
    {
        var text = Widget<FwTextUI>(name, parent);
        text._text = text.SceneObject.AddComponent<Text>();
        return text;
    }

    public void Dispose()
    {
        InGameUIResources.Current = null;
        Ships.Dispose();
    }
}

/// <summary>Battle assets that load only when a test lets them, and that count what was asked for.</summary>
public sealed class FakeHudAssets : IInGameUIResources
{
    private readonly HashSet<(ResourceType, uint)> _loaded = [];
    private readonly Dictionary<(ResourceType, uint), SceneObject> _objects = [];

    public List<(ResourceType Type, uint Id)> Requests { get; } = [];

    public void finish(ResourceType type, uint id, SceneObject? template = null)
    {
        _loaded.Add((type, id));
        if (template is not null)
            _objects[(type, id)] = template;
    }

    public bool isLoadEnd(ResourceType type, uint id) => _loaded.Contains((type, id));

    public void loadResource(ResourceType type, uint id) => Requests.Add((type, id));

    public Sprite? getTexture2DSprite(ResourceType type, uint id) =>
        isLoadEnd(type, id) ? Sprite.Create(new Texture(2, 2) { Name = $"{type}{id}" }) : null;

    public SceneObject? getLoadedObject(ResourceType type, uint id) => _objects.GetValueOrDefault((type, id));
}
