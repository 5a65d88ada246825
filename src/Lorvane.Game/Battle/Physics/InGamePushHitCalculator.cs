/*
 * Keeps push spheres in slots: one index addresses the same sphere in the base, parameter and both
 * variables arrays. add takes the lowest free slot and returns its index, which stays the sphere's
 * handle until removeAt frees it. Removal only marks a slot, so the range up to _bufferCount can
 * hold freed slots among the live ones. The getRef accessors point straight into the arrays, and a
 * reference or array taken before add or changeCapacity reallocates them no longer reaches the
 * live data.
 */
namespace Lorvane.Game.Battle;

/// <summary>
/// Moves every push sphere of the battle together once a frame: floor and gravity, stage push-back, sphere contacts in
/// rounds of parallel passes, sliding along walls, contact reports and damping. Slots are reused; the range shrinks only
/// from its end.
/// </summary>
public sealed partial class InGamePushHitCalculator : IDisposable
{
    public const float Gravity = 9.81f;
    public const float GravityRate = 1.0f;
    public const int HitCheckCount = 5;
    public const int ScratchCheckCount = 3;
    public const float ScratchRate = 0.5f;
    public const float FixedMassRate = 0.01f;
    public const float RefrectRate = 0.99f;
    public const float DecelerationForce = 0.0769449770450592f;

    private const int MinimumCapacity = 4;
    private const float NoContact = float.MinValue;

    private readonly InGamePhysicsManager _manager;
    private readonly List<Collider> _callbackWork = [];
    private SphereBase[] _bases;
    private SphereParam[] _params;
    private SphereVariable[][] _variables;
    /// <summary>
    /// Picks which of the two variables buffers VariablesNow reads; getVariablesArray takes a
    /// buffer number regardless of it.
    /// </summary>
    private int _activeIndex;
    private int _count;
    private int _bufferCount;
    /// <summary>
    /// The lowest freed slot, or _bufferCount when the range has no gap.
    /// </summary>
    private int _freeIndex;

    public InGamePushHitCalculator(InGamePhysicsManager manager)
        : this(manager, 0)
    {
    }

    public InGamePushHitCalculator(InGamePhysicsManager manager, int capacity)
    {
        _manager = manager;
        capacity = capacity < 5 ? MinimumCapacity : capacity;
        _bases = new SphereBase[capacity];
        _params = new SphereParam[capacity];
        _variables = [new SphereVariable[capacity], new SphereVariable[capacity]];
    }

    /// <summary>
    /// Whether an area wall met while sliding stands in the way of a sphere at a point with a radius. The gimmick that owns
    /// area walls sets it; until then area walls are passed through.
    /// </summary>
    public Func<Vector3, float, BoxCollider, bool>? AreaWallCheck { get; set; }

    /// <summary>The world whose stage the spheres stand on.</summary>
    public InGamePhysicsManager Manager => _manager;

    public int Capacity => _bases.Length;

    public int Count => _count;

    /// <summary>
    /// Covers freed slots too, so its length can exceed Count; check enable before using an entry.
    /// </summary>
    public ReadOnlySpan<SphereBase> Bases => _bases.AsSpan(0, _bufferCount);

    public ReadOnlySpan<SphereParam> Params => _params.AsSpan(0, _bufferCount);

    public ReadOnlySpan<SphereVariable> VariablesNow => _variables[_activeIndex].AsSpan(0, _bufferCount);

    public SphereBase[] BasesArray => _bases;

    public SphereParam[] ParamsArray => _params;

    public SphereVariable[] getVariablesArray(int i) => _variables[i];

    public ref float getRefMass(int index) => ref _bases[index].mass;

    public ref float getRefRadius(int index) => ref _bases[index].radius;

    public ref bool getRefActive(int index) => ref _bases[index].active;

    public ref bool getRefHitStageOnly(int index) => ref _bases[index].hitStageOnly;

    public ref InGameColliderTypeMask getRefCallbackMask(int index) => ref _bases[index].callbackMask;

    public ref Vector3 getRefCenter(int index) => ref _params[index].center;

    public ref Vector3 getRefVelocity(int index) => ref _params[index].velocity;

    public ref Vector3 getRefForcePower(int index) => ref _params[index].forcePower;

    /// <summary>
    /// The position of the lowest set bit: a selfMask of 8 gives type 3.
    /// </summary>
    public InGamePushHitType getType(int index) => (InGamePushHitType)System.Numerics.BitOperations.TrailingZeroCount(_bases[index].selfMask);

    public int add(InGamePushHitType type, float radius, float mass, Vector3 center, Vector3 velocity)
    {
        // Grows one slot early: at capacity 4, the add that will fill slot 3 first doubles the
        // arrays to 8.
        if (_freeIndex >= Capacity - 1)
        {
            changeCapacity(Capacity * 2);
        }

        var slot = _freeIndex;
        if (slot == _bufferCount)
        {
            _bufferCount++;
            _freeIndex++;
        }
        else
        {
            _freeIndex++;
            // Finds the next gap. With slots 1 and 3 free out of five, this add fills 1, and the
            // scan passes 2 and stops at 3. Without another gap it stops at _bufferCount, so the
            // next add appends.
            while (_freeIndex < _bufferCount && _bases[_freeIndex].enable)
            {
                _freeIndex++;
            }
        }

        _count++;
        _bases[slot] = new SphereBase
        {
            selfMask = type.mask(),
            hitMask = type.hitTargetMask(),
            enable = true,
            active = true,
            radius = radius,
            mass = mass,
        };
        _params[slot] = new SphereParam { center = center, velocity = velocity };
        return slot;
    }

    /// <summary>
    /// An index outside the range or already freed is ignored, but an old index whose slot was
    /// reused removes the new sphere.
    /// </summary>
    public void removeAt(int index)
    {
        if (index < 0 || index >= _bufferCount || !_bases[index].enable)
        {
            return;
        }

        _count--;
        _bases[index].enable = false;
        if (_count == 0)
        {
            (_bufferCount, _freeIndex) = (0, 0);
            return;
        }

        _freeIndex = Math.Min(_freeIndex, index);
        if (index == _bufferCount - 1)
        {
            // Trailing gaps go with the last sphere: if 2 and 3 are free and 4 is removed, the
            // walk stops at 1 and _bufferCount becomes 2.
            var highest = index - 1;
            while (highest >= 0 && !_bases[highest].enable)
            {
                highest--;
            }

            _bufferCount = highest + 1;
        }
    }

    public void changeCapacity(int capacity)
    {
        if (capacity < Capacity)
        {
            return;
        }

        // All four arrays must keep one length, because a slot indexes each of them.
        resize(ref _bases, capacity);
        resize(ref _params, capacity);
        resize(ref _variables[0], capacity);
        resize(ref _variables[1], capacity);
    }

    public void Dispose()
    {
        (_bases, _params, _variables) = ([], [], [[], []]);
        (_count, _bufferCount, _freeIndex) = (0, 0, 0);
    }

    private void resize<T>(ref T[] array, int capacity)
    {
        var grown = new T[capacity];
        // Only slots below _bufferCount are copied; the rest start at default.
        Array.Copy(array, grown, Math.Min(_bufferCount, array.Length));
        array = grown;
    }
}
