/*
 * Forwards short calls to a Transform's own properties, so everything here takes effect on the
 * object at once and nothing is stored between calls. World pose and local pose are separate
 * families, and a method writes only the property it is named for. The single-axis setters read
 * the whole vector, swap one component in a copy and write the vector back, while the single-axis
 * adders go through the three-number overload with zeros for the other axes. The Euler setters
 * build a quaternion first and then replace the rotation.
 */
namespace Lorvane.Game.Foundation;

/// <summary>A transform's pose by axis, and its place in the tree.</summary>
public static partial class FwTransformExtensions
{
    public static Vector3 getPosition(this Transform self) => self.Position;

    public static void setPosition(this Transform self, Vector3 pos) => self.Position = pos;

    public static void setPosition(this Transform self, float x, float y, float z) => self.Position = new Vector3(x, y, z);

    /// <summary>
    /// Y and z are written back as they were read: (1, 2, 3) with x = 5 becomes (5, 2, 3).
    /// </summary>
    public static void setPositionX(this Transform self, float x) => self.Position = self.Position with { X = x };

    public static void setPositionY(this Transform self, float y) => self.Position = self.Position with { Y = y };

    public static void setPositionZ(this Transform self, float z) => self.Position = self.Position with { Z = z };

    /// <summary>
    /// Moves from the current place, so calling it twice with the same offset moves twice as far.
    /// The offset is in world axes and does not turn with the transform.
    /// </summary>
    public static void addPosition(this Transform self, Vector3 addPosition) => self.Position += addPosition;

    public static void addPosition(this Transform self, float x, float y, float z) => self.Position += new Vector3(x, y, z);

    /// <summary>
    /// Zeros leave the other axes where they are: from (1, 2, 3), adding 4 gives (5, 2, 3).
    /// </summary>
    public static void addPositionX(this Transform self, float x) => self.addPosition(x, 0, 0);

    public static void addPositionY(this Transform self, float y) => self.addPosition(0, y, 0);

    public static void addPositionZ(this Transform self, float z) => self.addPosition(0, 0, z);

    public static Vector3 getLocalPosition(this Transform self) => self.LocalPosition;

    public static void setLocalPosition(this Transform self, Vector3 pos) => self.LocalPosition = pos;

    public static void setLocalPosition(this Transform self, float x, float y, float z) => self.LocalPosition = new Vector3(x, y, z);

    public static void setLocalPositionX(this Transform self, float x) => self.LocalPosition = self.LocalPosition with { X = x };

    public static void setLocalPositionY(this Transform self, float y) => self.LocalPosition = self.LocalPosition with { Y = y };

    public static void setLocalPositionZ(this Transform self, float z) => self.LocalPosition = self.LocalPosition with { Z = z };

    /// <summary>
    /// Both axes change in a single write and z is kept, where calling the two single-axis setters
    /// would read and write the position twice.
    /// </summary>
    public static void setLocalPositionXY(this Transform self, float x, float y) => self.LocalPosition = self.LocalPosition with { X = x, Y = y };

    public static void setLocalPositionXZ(this Transform self, float x, float z) => self.LocalPosition = self.LocalPosition with { X = x, Z = z };

    public static void setLocalPositionYZ(this Transform self, float y, float z) => self.LocalPosition = self.LocalPosition with { Y = y, Z = z };

    /// <summary>
    /// The offset counts in the parent's space, so under a turned or scaled parent the same numbers
    /// move the object differently in the world than addPosition does.
    /// </summary>
    public static void addLocalPosition(this Transform self, Vector3 addPosition) => self.LocalPosition += addPosition;

    public static void addLocalPosition(this Transform self, float x, float y, float z) => self.LocalPosition += new Vector3(x, y, z);

    public static void addLocalPositionX(this Transform self, float x) => self.addLocalPosition(x, 0, 0);

    public static void addLocalPositionY(this Transform self, float y) => self.addLocalPosition(0, y, 0);

    public static void addLocalPositionZ(this Transform self, float z) => self.addLocalPosition(0, 0, z);

    public static Quaternion getRotation(this Transform self) => self.Rotation;

    public static void setRotation(this Transform self, Quaternion quaternion) => self.Rotation = quaternion;

    /// <summary>
    /// Replaces the world rotation and adds nothing to the present one. The unit and the axis order
    /// of the angles are those of Quaternion.FromEuler.
    /// </summary>
    public static void setRotationByEuler(this Transform self, Vector3 euler) => self.Rotation = Quaternion.FromEuler(euler);

    /// <summary>
    /// Goes through the vector overload, so both forms convert the angles in the same way.
    /// </summary>
    public static void setRotationByEuler(this Transform self, float x, float y, float z) => self.setRotationByEuler(new(x, y, z));

    public static Quaternion getLocalRotation(this Transform self) => self.LocalRotation;

    public static void setLocalRotation(this Transform self, Quaternion quaternion) => self.LocalRotation = quaternion;

    /// <summary>
    /// Same conversion as the world version, but the result is relative to the parent, whose own
    /// rotation still applies on top.
    /// </summary>
    public static void setLocalRotationByEuler(this Transform self, Vector3 euler) => self.LocalRotation = Quaternion.FromEuler(euler);

    public static void setLocalRotationByEuler(this Transform self, float x, float y, float z) => self.setLocalRotationByEuler(new(x, y, z));

    /// <summary>
    /// Gives the scale in the world, with the parents' scales counted in; the scale setters below
    /// write the local scale instead.
    /// </summary>
    public static Vector3 getLossyScale(this Transform self) => self.WorldScale;

    public static Vector3 getLocalScale(this Transform self) => self.LocalScale;

    public static void setLocalScale(this Transform self, Vector3 scale) => self.LocalScale = scale;

    /// <summary>
    /// One factor for the three axes: 2 gives (2, 2, 2), whatever the scale was before.
    /// </summary>
    public static void setLocalScale(this Transform self, float scale) => self.LocalScale = Vector3.One * scale;

    public static void setLocalScale(this Transform self, float x, float y, float z) => self.LocalScale = new Vector3(x, y, z);

    public static void setLocalScaleX(this Transform self, float x) => self.LocalScale = self.LocalScale with { X = x };

    public static void setLocalScaleY(this Transform self, float y) => self.LocalScale = self.LocalScale with { Y = y };

    public static void setLocalScaleZ(this Transform self, float z) => self.LocalScale = self.LocalScale with { Z = z };

    public static void resetLocalScale(this Transform self) => self.LocalScale = Vector3.One;

    /// <summary>
    /// Reads the flag without lowering it here; a caller that has dealt with the change lowers it
    /// through setChangedTransform(false).
    /// </summary>
    public static bool hasChangedTransform(this Transform self) => self.HasChanged;

    public static void setChangedTransform(this Transform self, bool hasChanged) => self.HasChanged = hasChanged;

    /// <summary>
    /// Works on the local pose, so the object lands on its parent's position, rotation and scale,
    /// and on the world origin only when it has no parent. Its place in the tree is kept.
    /// </summary>
    public static void resetTransform(this Transform self)
    {
        self.LocalPosition = Vector3.Zero;
        self.LocalRotation = Quaternion.Identity;
        self.resetLocalScale();
    }
}
