/*
 * Reads and moves the script's own object by passing each call to its Transform. Nothing is cached
 * here, so a getter reports what the transform holds now, whoever moved it. There is no live check
 * as in the members that use LiveTransform, so the object must still exist when these are called.
 * Position setters can be overridden, while rotation and scale setters cannot.
 */
namespace Lorvane.Game.Framework;

// The pose of the script's own object.
public abstract partial class FwScriptBase
{
    public Vector3 getPosition() => Transform.getPosition();

    /// <summary>
    /// Each position setter calls the transform directly and none calls another. A script that must
    /// catch every move has to override all the overloads and the single-axis forms too; overriding
    /// this one alone leaves setPosition(x, y, z) and setPositionX as they were.
    /// </summary>
    public virtual void setPosition(Vector3 pos) => Transform.setPosition(pos);

    public virtual void setPosition(float x, float y, float z) => Transform.setPosition(x, y, z);

    public virtual void setPositionX(float x) => Transform.setPositionX(x);

    public virtual void setPositionY(float y) => Transform.setPositionY(y);

    public virtual void setPositionZ(float z) => Transform.setPositionZ(z);

    public Vector3 getLocalPosition() => Transform.getLocalPosition();

    /// <summary>
    /// Separate from the setPosition family: an override there is not reached from here, nor the
    /// other way round.
    /// </summary>
    public virtual void setLocalPosition(Vector3 pos) => Transform.setLocalPosition(pos);

    public virtual void setLocalPosition(float x, float y, float z) => Transform.setLocalPosition(x, y, z);

    public virtual void setLocalPositionX(float x) => Transform.setLocalPositionX(x);

    public virtual void setLocalPositionY(float y) => Transform.setLocalPositionY(y);

    public virtual void setLocalPositionZ(float z) => Transform.setLocalPositionZ(z);

    public virtual void setLocalPositionXY(float x, float y) => Transform.setLocalPositionXY(x, y);

    public virtual void setLocalPositionXZ(float x, float z) => Transform.setLocalPositionXZ(x, z);

    public virtual void setLocalPositionYZ(float y, float z) => Transform.setLocalPositionYZ(y, z);

    /// <summary>
    /// Adds on the transform itself, so an override of setLocalPosition, for instance one that
    /// limits the range, does not see these moves.
    /// </summary>
    public virtual void addLocalPosition(Vector3 addPosition) => Transform.addLocalPosition(addPosition);

    public virtual void addLocalPosition(float x, float y, float z) => Transform.addLocalPosition(x, y, z);

    public virtual void addLocalPositionX(float x) => Transform.addLocalPositionX(x);

    public virtual void addLocalPositionY(float y) => Transform.addLocalPositionY(y);

    public virtual void addLocalPositionZ(float z) => Transform.addLocalPositionZ(z);

    public Quaternion getRotation() => Transform.getRotation();

    /// <summary>
    /// Not virtual, so a derived script cannot step in on rotation through this or the setters
    /// after it.
    /// </summary>
    public void setRotation(Quaternion quaternion) => Transform.setRotation(quaternion);

    public void setRotationByEuler(Vector3 euler) => Transform.setRotationByEuler(euler);

    public void setRotationByEuler(float x, float y, float z) => Transform.setRotationByEuler(x, y, z);

    public Quaternion getLocalRotation() => Transform.getLocalRotation();

    public void setLocalRotation(Quaternion quaternion) => Transform.setLocalRotation(quaternion);

    public void setLocalRotationByEuler(Vector3 euler) => Transform.setLocalRotationByEuler(euler);

    public void setLocalRotationByEuler(float x, float y, float z) => Transform.setLocalRotationByEuler(x, y, z);

    public Vector3 getLocalScale() => Transform.getLocalScale();

    public void setLocalScale(Vector3 scale) => Transform.setLocalScale(scale);

    public void setLocalScale(float scale) => Transform.setLocalScale(scale);

    public void setLocalScale(float x, float y, float z) => Transform.setLocalScale(x, y, z);

    public void setLocalScaleX(float x) => Transform.setLocalScaleX(x);

    public void setLocalScaleY(float y) => Transform.setLocalScaleY(y);

    public void setLocalScaleZ(float z) => Transform.setLocalScaleZ(z);

    public bool hasChangedTransform() => Transform.hasChangedTransform();

    /// <summary>
    /// The mark is kept by the transform, not by this script, so clearing it here also clears it
    /// for others that read the same transform.
    /// </summary>
    public void setChangedTransform(bool hasChanged) => Transform.setChangedTransform(hasChanged);

    /// <summary>
    /// The three directions can only be read; turn the object through the rotation setters to
    /// change them.
    /// </summary>
    public Vector3 getTransformForward() => Transform.Forward;

    public Vector3 getTransformRight() => Transform.Right;

    public Vector3 getTransformUp() => Transform.Up;
}
