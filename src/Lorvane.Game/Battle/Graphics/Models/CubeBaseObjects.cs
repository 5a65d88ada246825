namespace Lorvane.Game.Battle;

/// <summary>
/// The marks its author places on a strike base: the cube slots, and for each of the four players a seat, a ship place, a pilot
/// place, an arrow place and a bounce collider place, and the platform.
/// </summary>
public sealed class CubeBaseObjects : Component
{
    [Stored] public Transform?[] _cubeTransforms { get; set; } = [];

    [Stored] public Transform?[] _posPlayers { get; set; } = [];

    [Stored] public Transform?[] _posStrikeShips { get; set; } = [];

    [Stored] public Transform?[] _posHumans { get; set; } = [];

    [Stored] public Transform?[] _posArrows { get; set; } = [];

    [Stored] public Transform?[] _posBounceCol { get; set; } = [];

    [Stored] public Transform? _posPlatform { get; set; }

    /// <summary>One group of marks, indexed by player type or docking position.</summary>
    public readonly struct Transforms(Transform?[]? transforms)
    {
        public static readonly Transforms Invalid = default;

        private readonly Transform?[]? _transforms = transforms;

        public bool IsValid => _transforms != null;

        public Transform? this[AppDef.PlayerType playerType] =>
            _transforms != null && (uint)playerType < (uint)_transforms.Length ? _transforms[(int)playerType] : null;

        public Transform? this[InGameDef.DockingPos pos] => this[Network.PlayerTypeExtension.toPlayerType(pos)];

        public ReadOnlySpan<Transform?> ToSpan() => _transforms;
    }

    public Transforms getCubeTransforms() => new(_cubeTransforms);

    public Transforms getPosPlayers() => new(_posPlayers);

    public Transforms getPosStrikeShips() => new(_posStrikeShips);

    public Transforms getPosHumans() => new(_posHumans);

    public Transforms getPosArrows() => new(_posArrows);

    public Transforms getPosBounceCol() => new(_posBounceCol);

    public Transform? getPosPlatform() => _posPlatform;
}
