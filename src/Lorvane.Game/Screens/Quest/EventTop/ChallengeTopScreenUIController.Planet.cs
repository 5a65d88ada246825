namespace Lorvane.Game.Screens.Quest;

// The planet beside the challenge lists: made at the centre on the first showing, and able to glide between its resting place
// and the centre when asked. The lists' own flow never asks, so it stays at the centre unless another screen moves it.
public sealed partial class ChallengeTopScreenUIController
{
    public const string PLANETS_MODEL_PATH = "model/background/planets_abpack";
    public const string PLANETS_MODEL_NAME = "Pf_Planets_Noise{0:D3}_{1:D2}";
    public const int PLANET_NUM = 1;

    private Transform?[] _planetsModels = [];
    private int _selectPlanetIndex;
    private PlanetGlide _planetGlide;

    /// <summary>Where each planet rests, by its index.</summary>
    [Stored]
    public List<Vector2> _planetPos { get; set; } = [];

    [Stored]
    public Vector2 _planetCenterPos { get; set; }

    /// <summary>The planet's scale at its resting place, then at the centre.</summary>
    [Stored]
    public List<float> _planetScale { get; set; } = [1, 1];

    /// <summary>How much of the way between resting place and centre the planet covers in a second.</summary>
    public float _planetMoveSpeed { get; set; } = 8;

    public Func<Transform?>? planetAnchor { get; set; }

    public Transform? planet => _planetsModels.Length > 0 ? _planetsModels[0].OrNull() : null;

    /// <summary>Glides the planet from its resting place to the centre, growing as it comes.</summary>
    public void startMoveCenterPlanetModel(int index)
    {
        if (index != 0)
            return;
        _selectPlanetIndex = 0;
        _planetGlide = PlanetGlide.start(0, _planetMoveSpeed);
    }

    /// <summary>Glides the selected planet back from the centre to its resting place.</summary>
    public void startMoveResetPlanetModel()
    {
        if (_selectPlanetIndex != 0 && planet is { } first)
        {
            first.SceneObject.SetActive(true);
            first.LocalPosition = first.LocalPosition with { Y = restOf(0).Y };
        }

        _planetGlide = PlanetGlide.start(1, -_planetMoveSpeed);
    }

    /// <summary>Shows the planet at the centre at once, at its full scale.</summary>
    public void changeSelectPlanetModel(int index)
    {
        if (index != 0 || planet is not { } model)
            return;
        _selectPlanetIndex = 0;
        model.SceneObject.SetActive(true);
        placePlanet(model, 1);
    }

    protected override void updateCompanion()
    {
        if (!_planetGlide.isMoving)
            return;
        _planetGlide = _planetGlide.advance(FwGameTime.getDeltaTime());
        if (_selectPlanetIndex < _planetsModels.Length && _planetsModels[_selectPlanetIndex].OrNull() is { } model)
            placePlanet(model, _planetGlide.share);
    }

    private Vector2 restOf(int index) => index < _planetPos.Count ? _planetPos[index] : _planetCenterPos;

    // share 0 is the resting place at the first scale, 1 the centre at the second.
    private void placePlanet(Transform model, float share)
    {
        var rest = restOf(_selectPlanetIndex);
        var at = rest + (_planetCenterPos - rest) * share;
        model.LocalPosition = new Vector3(at.X, at.Y, model.LocalPosition.Z);
        float small = _planetScale.Count > 0 ? _planetScale[0] : 1, large = _planetScale.Count > 1 ? _planetScale[1] : small;
        model.LocalScale = Vector3.One * (small + ((large - small) * share));
    }

    private void setupPlanetModel(int index)
    {
        if (index >= _planetsModels.Length || _planetsModels[index] != null)
            return;

        string name = string.Format(System.Globalization.CultureInfo.InvariantCulture, PLANETS_MODEL_NAME, 0, index);
        var template = _assetRequestPack?.getAssetRequest(0)?.getAsset<SceneObject>(name);
        var model = FwModelManager.checkInstance() ? FwModelManager.Instance.safeInstantiate<Transform>(template, FwModelManager.ModelLayerType.MainEx) : null;
        if (model == null)
            return;

        if (planetAnchor?.Invoke() is { } anchor)
            model.setParent(anchor);
        model.LocalPosition = new Vector3(_planetCenterPos.X, _planetCenterPos.Y, 0);
        model.LocalScale = Vector3.One * (_planetScale.Count > 1 ? _planetScale[1] : 1);
        _planetsModels[index] = model;
    }
}

/// <summary>
/// A glide between a planet's resting place (0) and the centre (1): the share moves by the speed each second and stops on the end
/// it heads for.
/// </summary>
public readonly record struct PlanetGlide(float rate, float direction, bool isMoving)
{
    public static PlanetGlide start(float from, float direction) => new(from, direction, isMoving: true);

    /// <summary>The share of the way covered, clamped to the two ends.</summary>
    public float share => Math.Clamp(rate, 0, 1);

    public PlanetGlide advance(float seconds)
    {
        if (!isMoving)
            return this;
        float next = rate + (direction * seconds);
        if (direction > 0 && next >= 1)
            return new(1, direction, isMoving: false);
        if (direction <= 0 && next <= 0)
            return new(0, direction, isMoving: false);
        return this with { rate = next };
    }
}
