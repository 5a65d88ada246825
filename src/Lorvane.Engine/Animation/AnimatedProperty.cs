namespace Lorvane.Engine;

/// <summary>One property that clips drive. It remembers its value at rest, and mixes what the playing clips ask of it.</summary>
/// <param name="width">How many channels the property has; those past it always read 0.</param>
internal sealed class AnimatedProperty(Component owner, Func<Channels> read, Action<Channels> write, bool isRotation = false, int width = Channels.Count)
{
    private const int AllChannels = 0b1111;

    private readonly int _missingChannels = AllChannels & ~((1 << width) - 1);

    // What was last written, and which channels still hold it. Rotations are quaternions here, and Euler angles in Rest.
    private Channels _written;
    private int _writtenMask;

    // Rest as the mix holds it, kept with it: a rotation's rest is a quaternion made from its Euler angles.
    private Channels _rest;
    private Vector4 _restBlendable = ToBlendable(default, isRotation);

    private Vector4 _mixed;
    private int _mixedMask;
    private Vector4 _layerSum;
    private float _layerWeight;

    /// <summary>Its place among the properties of its pose.</summary>
    public int Slot { get; set; }

    /// <summary>No clip mixes it and none has written it since it last returned to rest, so a mix has nothing to do for it.</summary>
    public bool IsAtRest => _mixedMask == 0 && _writtenMask == 0 && _layerWeight == 0f;

    public Channels Rest
    {
        get => _rest;
        private set => (_rest, _restBlendable) = (value, ToBlendable(value, isRotation));
    }

    /// <summary>Takes as the value at rest whatever no clip has put there, so that changes made by code between plays hold.</summary>
    public void NoteRest()
    {
        if (!owner.IsAlive())
        {
            return;
        }

        var now = read();
        if (isRotation)
        {
            var rotation = new Quaternion(now[0], now[1], now[2], now[3]);
            if (_writtenMask == 0 || MathF.Abs(Vector4.Dot(now.Vector, _written.Vector)) < 0.99999f)
            {
                Rest = Channels.Of(rotation.Euler.X, rotation.Euler.Y, rotation.Euler.Z);
            }

            return;
        }

        var rest = Rest;
        for (var i = 0; i < Channels.Count; i++)
        {
            var isOurs = (_writtenMask & (1 << i)) != 0 && MathF.Abs(now[i] - _written[i]) <= 1e-3f;
            rest[i] = isOurs ? rest[i] : now[i];
        }

        Rest = rest;
    }

    /// <summary>Adds one clip's share to the layer being mixed.</summary>
    public void Blend(Channels value, int channelMask, float weight)
    {
        if (_mixedMask == 0)
        {
            _mixed = _restBlendable;
        }

        var share = ToBlendable(value, isRotation);
        var isLongWayRound = isRotation && Vector4.Dot(share, _layerWeight > 0f ? _layerSum : _mixed) < 0f;
        _layerSum += share * (isLongWayRound ? -weight : weight);
        _layerWeight += weight;
        _mixedMask |= isRotation ? AllChannels : channelMask;
    }

    /// <summary>Lays the layer over those below, which show through as far as its weights fall short of 1.</summary>
    public void EndLayer()
    {
        // A property that no clip of the layer drove, and none below, has nothing to lay over.
        if (_mixedMask == 0 && _layerWeight == 0f)
        {
            return;
        }

        _mixed = _layerWeight >= 1f ? _layerSum / _layerWeight : _layerSum + _mixed * (1f - _layerWeight);
        _layerSum = default;
        _layerWeight = 0f;
    }

    /// <summary>Writes the mix. Channels that the clips have just let go of return to rest; all others are left alone.</summary>
    public void Commit()
    {
        var mask = _mixedMask | _writtenMask;
        if (mask != 0 && owner.IsAlive())
        {
            var mixed = _mixedMask == 0 ? _restBlendable : _mixed;

            // A mix that gives every channel the property has leaves nothing of the present value to keep, so it need not be
            // read: a rotation is always written whole, a position often is, and a crowd's models move many nodes a frame.
            _written = (mask | _missingChannels) == AllChannels ? default : read();
            for (var i = 0; i < Channels.Count; i++)
            {
                _written[i] = (mask & (1 << i)) != 0 ? mixed[i] : _written[i];
            }

            if (isRotation)
            {
                var unit = _written.Vector.Normalized;
                _written = Channels.Of(unit.X, unit.Y, unit.Z, unit.W);
            }

            write(_written);
        }

        _writtenMask = _mixedMask;
        _mixedMask = 0;
    }

    private static Vector4 ToBlendable(Channels value, bool isRotation)
    {
        if (!isRotation)
        {
            return value.Vector;
        }

        var rotation = Quaternion.FromEuler(value[0], value[1], value[2]);
        return new(rotation.X, rotation.Y, rotation.Z, rotation.W);
    }
}
