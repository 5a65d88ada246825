namespace Lorvane.Game.Battle;

public sealed partial class InGameEnemy
{
    // The steps of the state handlers that go in steps. A step travels with the state to the other members, so each keeps its number.

    /// <summary>A walk while searching or after a target is seen: turn to the heading, set off, and arrive or wait.</summary>
    private static class WalkStep
    {
        public const int Turn = 0;
        public const int SetOff = 1;
        public const int Arrive = 2;
    }

    /// <summary>An attack: fire a cycle, then wait for its end and for the next.</summary>
    private static class AttackStep
    {
        public const int Fire = 0;
        public const int Wait = 1;
    }

    /// <summary>A clone: it appears on its boss, moves out to its place in the ring, and fights once it is there.</summary>
    private static class CloneStep
    {
        public const int Appear = 0;
        public const int Spread = 1;
        public const int Settle = 2;
    }

    /// <summary>A clone called back: it draws in to its boss, then vanishes.</summary>
    private static class CloneDeleteStep
    {
        public const int Gather = 0;
        public const int Vanish = 1;
    }

    /// <summary>A downed enemy: it falls (with its clip, when it has one), bursts, and waits out of sight to come back.</summary>
    private static class DeadStep
    {
        public const int Down = 0;
        public const int Fall = 1;
        public const int Burst = 2;
        public const int Gone = 3;
    }
}
