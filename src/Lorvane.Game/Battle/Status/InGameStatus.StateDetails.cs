/*
 * Keeps the rarely set fields of a state in a separate StateDetails object, so a state that leaves
 * them all at their defaults carries only a null reference. Each property reads its default while
 * that object is absent. A setter creates the object through details() on the first value that
 * differs from the default, and from then on every write goes into it.
 */
using static Lorvane.Data.DataRecordAbilityEffect;

namespace Lorvane.Game.Battle;

public sealed partial class InGameStatus
{
    public sealed partial class State
    {
        /// <summary>
        /// Null means that every property below reads its default.
        /// </summary>
        private StateDetails? _details;

        public SubIdList _subIds
        {
            get => _details?.subIds ?? default;
            set
            {
                // An empty list must still be written once details exist, or the earlier ids would
                // stay.
                if (value.Count != 0 || _details is not null)
                    details().subIds = value;
            }
        }

        public int _int2
        {
            get => _details?.int2 ?? 0;
            set
            {
                // On a fresh state, writing 0 allocates nothing; writing 5 makes the details, and
                // a later 0 is stored over the 5.
                if (value != 0 || _details is not null)
                    details().int2 = value;
            }
        }

        public uint _uid1
        {
            get => _details?.uid1 ?? 0;
            set
            {
                if (value != 0 || _details is not null)
                    details().uid1 = value;
            }
        }

        public eMaxType _maxType
        {
            get => _details?.maxType ?? default;
            set
            {
                if (value != default || _details is not null)
                    details().maxType = value;
            }
        }

        public float _valueMax
        {
            get => _details?.valueMax ?? 0f;
            set
            {
                // NaN differs from 0 and is stored, while negative zero equals it and makes no
                // details.
                if (value != 0f || _details is not null)
                    details().valueMax = value;
            }
        }

        public bool _isDeleteWhenDown
        {
            get => _details?.isDeleteWhenDown ?? false;
            set
            {
                if (value || _details is not null)
                    details().isDeleteWhenDown = value;
            }
        }

        public uint _effectEffectId
        {
            get => _details?.effectEffectId ?? 0;
            set
            {
                if (value != 0 || _details is not null)
                    details().effectEffectId = value;
            }
        }

        public StateEndReason _endReason
        {
            // This fallback has to equal what a new StateDetails holds, or setting some unrelated
            // field would change the reason read here.
            get => _details?.endReason ?? StateEndReason.TimeEnd;
            set
            {
                if (value != StateEndReason.TimeEnd || _details is not null)
                    details().endReason = value;
            }
        }

        /// <summary>Up to when an effect that acts at intervals has acted.</summary>
        public InGameTime _chackTime
        {
            // Without details the time reads as the earliest possible, as for an effect that has
            // not acted yet.
            get => _details?.chackTime ?? InGameTime.Min;
            set
            {
                if (value != InGameTime.Min || _details is not null)
                    details().chackTime = value;
            }
        }

        // Made by the first value that is not the default: writing a default where nothing was set changes nothing.
        private StateDetails details() => _details ??= new StateDetails();
    }

    /// <summary>What a state holds beyond a hit's own numbers.</summary>
    private sealed class StateDetails
    {
        /// <summary>
        /// The default list has Count 0, the same empty list the getter returns without details.
        /// </summary>
        public SubIdList subIds;
        public int int2;
        public uint uid1;
        public eMaxType maxType;
        public float valueMax;
        public bool isDeleteWhenDown;
        public uint effectEffectId;
        public StateEndReason endReason;
        /// <summary>
        /// Set explicitly to match the getter's fallback, so details made for another field still
        /// read Min here.
        /// </summary>
        public InGameTime chackTime = InGameTime.Min;
    }
}
