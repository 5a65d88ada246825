using Lorvane.Game.Screens;

namespace Lorvane.Game.Battle;

/// <summary>A damage or recovery number over the place of a hit. It stays over that place while the unit moves on.</summary>
public sealed class InGameUIDamage3D : FwAnimUIBase
{
    public const float OFFSET_2D_START = 25f;
    public const float FLUC_X = 10f;
    public const float FLUC_Y = 10f;

    private static readonly Vector2 Parked = new(0, 10000);
    private readonly FwStateSimpleController<InGameUIDamage3D, State> _stateCtrl = new(State.Hide);
    private float _offset3d;
    private float _offset2d;
    private IInGameGraphicTransform? _transform;
    private bool _setup;
    private Vector3 _dispBasePos;
    private Vector2 _fluctuation2d;
    private Type _type;

    // Where the number stands over its hit, and how far it was moved off the marks and the HUD that it would have landed on.
    private Vector2 _natural = Parked;
    private Vector2 _moved;

    public enum Type
    {
        EnemyDamage = 0,
        EnemyDamageCritical = 1,
        Recovery = 2,
        PlayerDamage = 3,
    }

    public enum State
    {
        Hide = 0,
        In = 1,
        Wait = 2,
    }

    public enum AnimType
    {
        Normal = 0,
        Critical = 1,
        Recovery = 2,
    }

    /// <summary>The number; its colour tells whose it is.</summary>
    [Stored]
    public CmnNumberUI? _num { get; set; }

    public Type ShownType => _type;

    public int ShownNumber => _num.OrNull()?.getNumber() ?? 0;

    public bool isActive() => !_stateCtrl.checkCurrentState(State.Hide);

    /// <summary>
    /// Where the digits stand on the marks' layer, as they rise from the hit: the box round the digits as they are drawn, at the
    /// size they pop to and where their alignment hangs them, not the ones digit's rect, which the marks beside it ran into.
    /// </summary>
    public Rect Placed
    {
        get
        {
            var place = _natural + _moved;
            if (_num.OrNull() is not { } num || Transform.Parent is not { } layer)
                return new Rect(place, Vector2.Zero);
            var (min, max) = (new Vector2(float.MaxValue, float.MaxValue), new Vector2(float.MinValue, float.MinValue));
            num.widenToDrawn(layer, ref min, ref max);
            if (min.X > max.X)
                return new Rect(place, Vector2.Zero);
            // Read about where the number itself stands on the layer, so that the box moves with its place.
            Span<Vector3> at = [Transform.Position];
            layer.WorldToLocalPoints(at);
            var offset = place - new Vector2(at[0].X, at[0].Y);
            return Rect.FromMinMax(min + offset, max + offset);
        }
    }

    /// <summary>
    /// Moves the number so that its digits stand at <paramref name="placed"/>, and keeps it there over its hit while it shows:
    /// each frame it is moved on from where it stood, so it does not hop back as the marks round it move.
    /// </summary>
    public void placeAt(Rect placed)
    {
        _moved += placed.Min - Placed.Min;
        setAnchoredPosition(_natural + _moved);
    }

    /// <summary>
    /// Where the unit that was hit stands now on the marks' layer: from its foot up to the height its number starts at, and as wide
    /// as that is tall. A number sunk under the gauge over a small foe hid the foe itself.
    /// </summary>
    public Rect Body
    {
        get
        {
            if (_transform is null)
                return default;
            var at = _transform.getPosition();
            var (foot, top) = (HudCanvas.toCanvas(at), HudCanvas.toCanvas(at + new Vector3(0f, _offset3d, 0f)));
            var height = Math.Abs(top.Y - foot.Y);
            return new Rect(foot.X - (height / 2f), Math.Min(foot.Y, top.Y), height, height);
        }
    }

    /// <summary>The unit whose hit the number shows, and how far over its foot the number starts.</summary>
    public (IInGameGraphicTransform? Unit, float Height) Hit => (_transform, _offset3d);

    public void start(Type type, int value, IInGameGraphicTransform transform, float offset3d, float offset2d)
    {
        (_transform, _offset3d, _offset2d, _type) = (transform, offset3d, offset2d, type);
        (_natural, _moved) = (Parked, Vector2.Zero);
        _fluctuation2d = new Vector2(ViewRandom.random(-FLUC_X, FLUC_X), ViewRandom.random(-FLUC_Y, FLUC_Y));
        if (_num.OrNull() is { } num)
        {
            num.setAlign(CmnNumberUI.Align.Center);
            num.setColor(type switch
            {
                Type.EnemyDamageCritical => CmnNumberUI.Color.Yellow,
                Type.Recovery => CmnNumberUI.Color.Green,
                Type.PlayerDamage => CmnNumberUI.Color.Red,
                _ => CmnNumberUI.Color.White,
            });
            num.setNumber(Math.Abs(value));
        }

        if (!_setup)
        {
            _setup = true;
            _stateCtrl.registerState(State.Hide, static self => self.stateHide());
            _stateCtrl.registerState(State.In, static self => self.stateIn());
            _stateCtrl.registerState(State.Wait, static self => self.stateWait());
        }

        _stateCtrl.changeState(State.In, 0);
        setGameObjectActive(true);
        setAnchoredPosition(Parked);
        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
    }

    /// <summary>
    /// Adds a hit to this number while it still pops in over the same unit for the same kind of hit, and pops it again: a squad
    /// firing at one foe shows one growing figure, where a number for each shot stacked into a blob.
    /// </summary>
    public bool tryAdd(Type type, int value, IInGameGraphicTransform transform)
    {
        if (!_stateCtrl.checkCurrentState(State.In) || type != _type || !ReferenceEquals(transform, _transform) || _num.OrNull() is not { } num)
            return false;
        num.setNumber(Math.Min(int.MaxValue - Math.Abs(value), num.getNumber()) + Math.Abs(value));
        _stateCtrl.changeState(State.In, 0);
        return true;
    }

    /// <summary>Goes at once, for a number that the marks leave no room: it hides, and its place in the pool is free again.</summary>
    public void giveWay()
    {
        if (!isActive())
            return;
        _stateCtrl.changeState(State.Hide);
        stateHide();
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        _stateCtrl.update(this);
    }

    private void stateIn()
    {
        if (_stateCtrl.getStateStep() == 0)
        {
            _dispBasePos = (_transform?.getPosition() ?? Vector3.Zero) + new Vector3(0, _offset3d, 0);
            updatePos(OFFSET_2D_START);
            setGameObjectActive(true);
            playAnimation((int)(_type switch
            {
                Type.EnemyDamageCritical => AnimType.Critical,
                Type.Recovery => AnimType.Recovery,
                _ => AnimType.Normal,
            }));
            _stateCtrl.nextStep();
            return;
        }

        updatePos(OFFSET_2D_START);
        if (!isPlayingAnimation())
            _stateCtrl.changeState(State.Wait);
    }

    private void stateWait()
    {
        if (!isPlayingAnimation())
            _stateCtrl.changeState(State.Hide);
    }

    private void stateHide()
    {
        if (_stateCtrl.getStateStep() != 0)
            return;

        setGameObjectActive(false);
        setUpdateFlag(FwScriptDef.UpdateType.Update, false);
        _stateCtrl.nextStep();
    }

    private void updatePos(float add)
    {
        if (_transform is null)
            return;

        var point = HudCanvas.toCanvas(_dispBasePos);
        _natural = new Vector2(point.X + _fluctuation2d.X, point.Y + _offset2d + add + _fluctuation2d.Y);
        setAnchoredPosition(_natural + _moved);
    }
}
