/*
 * Routes the contact reports of a body's scene object to one optional handler per phase.
 * setHitCollision and setHitTrigger add each listener on first use and fill its slots. HitType
 * picks the slot when storing and ContactPhase when calling, so both enums must number their
 * phases alike.
 */
namespace Lorvane.Game.Battle;

// The body's contact reports, passed to whatever the owner asked to hear.
public sealed partial class InGameRigidbody
{
    public sealed class OnCollisionCallback : Component, IContactListener
    {
        private readonly Action<Contact>?[] _callbacks = new Action<Contact>?[3];

        public void set(HitType type, Action<Contact>? callback)
        {
            // A type outside Enter to Exit is ignored, keeping the index inside the three slots; a
            // null callback empties its slot.
            if (type is >= HitType.Enter and <= HitType.Exit)
            {
                _callbacks[(int)type] = callback;
            }
        }

        public void OnCollision(ContactPhase phase, in Contact contact) => _callbacks[(int)phase]?.Invoke(contact);

        public void OnTrigger(ContactPhase phase, Collider other)
        {
        }
    }

    public sealed class OnTriggerCallback : Component, IContactListener
    {
        private readonly Action<Collider>?[] _callbacks = new Action<Collider>?[3];

        public void set(HitType type, Action<Collider>? callback)
        {
            if (type is >= HitType.Enter and <= HitType.Exit)
            {
                _callbacks[(int)type] = callback;
            }
        }

        public void OnCollision(ContactPhase phase, in Contact contact)
        {
        }

        public void OnTrigger(ContactPhase phase, Collider other) => _callbacks[(int)phase]?.Invoke(other);
    }
}
