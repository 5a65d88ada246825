/*
 * Routes contacts and trigger overlaps to one replaceable callback for each phase. The physics
 * side calls the two IContactListener methods, which pick the public callback method for the
 * phase, and that invokes whatever setMethod or setMethodTrigger last stored. The collider found
 * on awake serves only to move or resize the shape.
 */
namespace Lorvane.Game.Presentation;

/// <summary>Passes the physics contacts of its object to callbacks, so that code can react to them without a class of its own.</summary>
public class FwCollisionController : FwScriptBase, IContactListener
{
    /// <summary>
    /// Null before awake or on an object without a collider; setCenter and setRadius then do
    /// nothing.
    /// </summary>
    private Collider? _collider;
    /// <summary>
    /// Contacts and triggers have separate callbacks, so setting one for contacts does not make it
    /// hear triggers.
    /// </summary>
    private Action<Contact>? _enterMethod;
    private Action<Contact>? _stayMethod;
    private Action<Contact>? _exitMethod;
    private Action<Collider>? _enterMethodTrigger;
    private Action<Collider>? _stayMethodTrigger;
    private Action<Collider>? _exitMethodTrigger;

    public enum MethodType
    {
        Enter,
        Stay,
        Exit,
    }

    /// <summary>
    /// Each phase holds one callback: a new one replaces the last, and null silences the phase.
    /// </summary>
    public void setMethod(MethodType type, Action<Contact>? method)
    {
        switch (type)
        {
            case MethodType.Enter:
                _enterMethod = method;
                break;
            case MethodType.Stay:
                _stayMethod = method;
                break;
            case MethodType.Exit:
                _exitMethod = method;
                break;
        }
    }

    public void setMethodTrigger(MethodType type, Action<Collider>? method)
    {
        switch (type)
        {
            case MethodType.Enter:
                _enterMethodTrigger = method;
                break;
            case MethodType.Stay:
                _stayMethodTrigger = method;
                break;
            case MethodType.Exit:
                _exitMethodTrigger = method;
                break;
        }
    }

    /// <summary>Only a sphere or a capsule moves its centre.</summary>
    public void setCenter(Vector3 center)
    {
        // A null collider fails this test too, so the cast below sees only the two shapes named.
        if (_collider is SphereCollider or CapsuleCollider)
            ((ConvexCollider)_collider).Center = center;
    }

    public void setRadius(float r)
    {
        // Other shapes, and no collider at all, match no case and stay as they are.
        switch (_collider)
        {
            case SphereCollider sphere:
                sphere.Radius = r;
                break;
            case CapsuleCollider capsule:
                capsule.Radius = r;
                break;
        }
    }

    /// <summary>
    /// Public like its siblings, so code can raise the event itself; without a stored callback
    /// nothing happens.
    /// </summary>
    public void callbackCollisionEnter(Contact collision) => _enterMethod?.Invoke(collision);

    public void callbackCollisionStay(Contact collision) => _stayMethod?.Invoke(collision);

    public void callbackCollisionExit(Contact collision) => _exitMethod?.Invoke(collision);

    public void callbackTriggerEnter(Collider other) => _enterMethodTrigger?.Invoke(other);

    public void callbackTriggerStay(Collider other) => _stayMethodTrigger?.Invoke(other);

    public void callbackTriggerExit(Collider other) => _exitMethodTrigger?.Invoke(other);

    void IContactListener.OnCollision(ContactPhase phase, in Contact contact)
    {
        switch (phase)
        {
            case ContactPhase.Enter:
                callbackCollisionEnter(contact);
                break;
            case ContactPhase.Stay:
                callbackCollisionStay(contact);
                break;
            // Exit arrives here, as would any phase other than Enter and Stay.
            default:
                callbackCollisionExit(contact);
                break;
        }
    }

    void IContactListener.OnTrigger(ContactPhase phase, Collider other)
    {
        switch (phase)
        {
            case ContactPhase.Enter:
                callbackTriggerEnter(other);
                break;
            case ContactPhase.Stay:
                callbackTriggerStay(other);
                break;
            default:
                callbackTriggerExit(other);
                break;
        }
    }

    protected override void processAwake()
    {
        base.processAwake();
        // Looked up once, so a collider added later is not picked up.
        _collider = GetComponent<Collider>();
    }
}
