/*
 * Keeps the slots of a formation and the timing of its rows. reserveAction only notes an id; the
 * next update loads that row, sets its end time, calls startAction once and from then on calls
 * stepAction until the end time has passed. The slots are keyed by enemy index, and others read
 * their places through getPosition and getRotation with that index, while the versions without one
 * return the controller's own pose. initialize has to run before the first row, as it places the
 * slots at their enemies' spawn points.
 */
namespace Lorvane.Game.Battle;

/// <summary>
/// Moves a group of enemies as a formation: one slot per enemy, moved by the formation rows that the enemies' phases reserve. It is
/// an actor of the enemy manager that is never seen and never dies; while its slots are used and it is not attacking, its enemies
/// take their place from them.
/// </summary>
public sealed partial class InGameEnemyMoveController : InGameEnemyBase
{
    /// <summary>How long a moving slot takes to turn toward its heading.</summary>
    public const float LOOK_MILLISECONDS = 200;

    private const int NO_RESERVATION = -1;

    private Vector3 _spawnPos;
    private Vector3 _positionValue;
    private Quaternion _spawnRot = Quaternion.Identity;
    private Quaternion _rotationValue = Quaternion.Identity;
    private readonly Dictionary<int, EnemyParam> _enemyDatas = [];
    /// <summary>
    /// The moment the running row ends, not the one it began.
    /// </summary>
    private InGameTime _actionTimeValue;
    private bool _isAttackValue;
    /// <summary>
    /// Stays set after a row has ended; the end time alone stops the movement.
    /// </summary>
    private DataRecordBattleEnemyFormation? _formationTable;
    /// <summary>
    /// Signed, unlike the formation ids, so that -1 can stand for nothing waiting.
    /// </summary>
    private int _reserveFormationId = NO_RESERVATION;

    /// <summary>One formation slot.</summary>
    public sealed class EnemyParam
    {
        public Vector3 _spawnPos;
        public Vector3 _position;
        /// <summary>
        /// Read by turning rows, which work from the start position; the rows that move to a point
        /// read _moveEndPos instead.
        /// </summary>
        public Vector3 _moveStartPos;
        public Vector3 _moveEndPos;
        public Quaternion _spawnRot = Quaternion.Identity;
        public Quaternion _rotation = Quaternion.Identity;
        public Quaternion _rotStartRot = Quaternion.Identity;
        public bool _isUse = true;
        /// <summary>
        /// The slot's place in the formation, which sets its spacing on a line or circle. It is not
        /// the enemy index, and it does not close up when other slots go out of use, so their gaps
        /// remain.
        /// </summary>
        public int _index;
    }

    public InGameEnemyMoveController(IReadOnlyList<int> targetId)
    {
        for (var i = 0; i < targetId.Count; i++)
            _enemyDatas[targetId[i]] = new EnemyParam { _index = i };
    }

    [SerializeSyncField]
    public Vector3 _position { get => _positionValue; set => _positionValue = value; }

    [SerializeSyncField]
    public Quaternion _rotation { get => _rotationValue; set => _rotationValue = value; }

    [SerializeSyncField]
    public InGameTime _actionTime { get => _actionTimeValue; set => _actionTimeValue = value; }

    [SerializeSyncField]
    public bool _isAttack { get => _isAttackValue; set => _isAttackValue = value; }

    public IReadOnlyDictionary<int, EnemyParam> Slots => _enemyDatas;

    public override void initialize()
    {
        base.initialize();
        _actionTimeValue = InGameTime.Now;
        _reserveFormationId = NO_RESERVATION;
        _isAttackValue = false;
        _positionValue = _spawnPos = Vector3.Zero;
        _rotationValue = _spawnRot = Quaternion.Identity;
        var manager = InGameEnemyManager.Instance;
        foreach (var (index, slot) in _enemyDatas)
        {
            // Without a manager the slots start at zero, facing the default way. _isUse is not
            // touched here, so a slot taken out of use stays out.
            var settings = manager?.getSettingParam(index);
            slot._spawnPos = slot._position = slot._moveStartPos = settings?._spawnPos ?? Vector3.Zero;
            slot._spawnRot = slot._rotation = slot._rotStartRot = Quaternion.AngleAxis(settings?._initRot ?? 0, Vector3.Up);
        }
    }

    public override void update()
    {
        var now = InGameTime.Now;
        if (_reserveFormationId != NO_RESERVATION)
        {
            // The row has to be loaded first, because both the end time and startAction read it.
            setAction((uint)_reserveFormationId);
            _reserveFormationId = NO_RESERVATION;
            _actionTimeValue = now.addTime(_formationTable!.time);
            startAction();
        }

        // The end time itself still counts: a row of 2 s begun at 10 s moves the slots up to and
        // including 12 s. A row just started takes its first step in this same update.
        if (_formationTable != null && _actionTimeValue >= now)
            stepAction(now);
    }

    /// <summary>Reserves a formation to start at the next step; asking again for the one waiting changes nothing.</summary>
    /// <exception cref="KeyNotFoundException">The formation table has no such row.</exception>
    public void reserveAction(uint formationId)
    {
        // Compares with the waiting id only, so asking for the row that is already running starts
        // it over, and a different id replaces the one waiting.
        if (_reserveFormationId == (int)formationId)
            return;
        // The result is dropped; the call is there to make an unknown id fail here, at the caller,
        // before it is reserved and reaches update.
        findFormation(formationId);
        _reserveFormationId = (int)formationId;
    }

    public bool setAction(uint formationId)
    {
        _formationTable = findFormation(formationId);
        return true;
    }

    /// <summary>
    /// As with the other methods that take an index, an enemy without a slot throws
    /// KeyNotFoundException.
    /// </summary>
    public void setNotUse(int index) => _enemyDatas[index]._isUse = false;

    public bool getIsUse(int index) => _enemyDatas[index]._isUse;

    public Vector3 getPosition(int index) => _enemyDatas[index]._position;

    public Quaternion getRotation(int index) => _enemyDatas[index]._rotation;

    public bool getIsAttack() => _isAttackValue;

    /// <summary>
    /// Does not pause the formation: update goes on moving the slots while the flag is set.
    /// </summary>
    public void setIsAttack(bool isAttack) => _isAttackValue = isAttack;

    public override bool isVisible() => false;

    public override bool isExisting() => false;

    public override bool isAlive() => true;

    public override bool canRevive() => false;

    /// <summary>
    /// Zero until a turning row stores its centre here.
    /// </summary>
    public override Vector3 getPosition() => _positionValue;

    public override Quaternion getRotation() => _rotationValue;

    public override int getHp() => 0;

    public override int getMaxHp() => 0;

    public override EnemySettingParam? getEnemySettingParam() => null;

    public override (float Offset3d, float Offset2d) getDamageUIOffset() => (0, 0);

    public override void respawnSync()
    {
    }

    public override InGameStatus? createStatus(uint characterSubId) => null;

    public override bool isProtectAbnormalState() => false;

    private static DataRecordBattleEnemyFormation findFormation(uint formationId) =>
        DB.Tables?.DataRecordBattleEnemyFormationTable.FindByid(formationId)
        ?? throw new InvalidOperationException("The master data is not loaded.");
}
