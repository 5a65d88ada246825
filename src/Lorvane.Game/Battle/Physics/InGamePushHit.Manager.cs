/*
 * Builds push spheres on one shared solver and drives them frame by frame. Each sphere holds a
 * slot in that solver, while the dictionary here decides which spheres get the per-frame calls. In
 * a frame, replicas first step toward their synced positions; once velocities are set, the solver
 * runs for the slots together, and then each active sphere publishes its result and calls its
 * owner back.
 */
namespace Lorvane.Game.Battle;

public sealed partial class InGamePushHit
{
    /// <summary>Makes the battle's push spheres, keeps them by id and runs their two steps of each battle frame.</summary>
    public sealed class Manager : IDisposable
    {
        private readonly InGamePhysicsManager _physicsManager;
        private readonly InGamePushHitCalculator _calucurator;
        private readonly Dictionary<int, InGamePushHit> _pushHits = [];
        private InGamePushHit? _strikeBase;

        public Manager(InGamePhysicsManager physicsManager)
        {
            _physicsManager = physicsManager;
            _calucurator = new InGamePushHitCalculator(physicsManager, 0);
        }

        public InGamePhysicsManager physicsManager => _physicsManager;

        public InGamePushHitCalculator Calculator => _calucurator;

        /// <summary>
        /// `pos` is the sphere's bottom point: at height 0 with radius 2, the solver's centre sits
        /// at height 2. A mass of zero or less becomes the sphere's volume, about 33.5 for that
        /// radius.
        /// </summary>
        public InGamePushHit createPushHit(InGamePushHitType type, Vector3 pos, float radius, IFwMultiplayReplicatorWork? replicatorWork, float mass)
        {
            switch (type)
            {
                // Refused before the constructor runs, since constructing a sphere already takes a
                // solver slot.
                case InGamePushHitType.StrikeBase when _strikeBase is not null:
                    throw new InvalidOperationException("既にストライクベースのあたりが登録されています");
                case InGamePushHitType.StrikeBase or InGamePushHitType.StrikeShip or InGamePushHitType.Enemy:
                    break;
                default:
                    throw new InvalidOperationException("押しあたり用のタイプを設定してください");
            }

            var pushHit = new InGamePushHit(_calucurator, type, pos, radius, replicatorWork, mass);
            if (type == InGamePushHitType.StrikeBase)
            {
                _strikeBase = pushHit;
            }
            else if (type == InGamePushHitType.Enemy)
            {
                pushHit.setCheckLastTime(true);
            }

            _pushHits.Add(pushHit.InstancecId, pushHit);
            return pushHit;
        }

        /// <summary>Forgets a sphere; its owner still disposes it.</summary>
        public void removePushHit(int instanceId)
        {
            // Removing the base lets another be created. The solver slot stays taken until the
            // sphere's own Dispose.
            if (_pushHits.Remove(instanceId, out var pushHit) && pushHit == _strikeBase)
            {
                _strikeBase = null;
            }
        }

        public InGamePushHit? getPushHit(int instanceId) => _pushHits.GetValueOrDefault(instanceId);

        public void updateReplicatorPos(float deltaTime)
        {
            foreach (var pushHit in _pushHits.Values)
            {
                pushHit.updateReplicatorPos(deltaTime);
            }
        }

        public void update(float deltaTime)
        {
            _calucurator.update(deltaTime);
            foreach (var pushHit in _pushHits.Values)
            {
                // An inactive sphere gets no exit calls; its known contacts wait until it is
                // active again.
                if (pushHit.IsActive)
                {
                    // Runs owner callbacks while the dictionary is being walked, so they must not
                    // create spheres: adding an entry makes the enumeration throw.
                    pushHit.moveEnd();
                }
            }
        }

        public void Dispose() => _calucurator.Dispose();
    }
}
