/*
 * Lets a particle follow another object's position, rotation, scale and layer. attach stores the
 * target, switches the late update on and copies the target's placement once; detach forgets the
 * target and switches the late update off. The flags in _followSetting decide which parts
 * followAttachObject copies.
 */
namespace Lorvane.Game.Presentation;

// Following an attach target.
public partial class FwParticle
{
    /// <summary>
    /// A null target is ignored and leaves an earlier attachment in place; use detach to end one.
    /// </summary>
    public void attach(SceneObject? attachObject, bool isFollowRotation, bool isFollowScale)
    {
        if (attachObject == null)
            return;

        _attachObject.attach(attachObject);
        SceneObject.setLayer(attachObject.getLayer());
        updateLateUpdateFlag();
        // Only rotation and scale are set here. The Pos flag keeps the value it had, so whether
        // the position follows is decided through setParticleFollowSetting.
        _followSetting.setFlag((uint)FollowSetting.Rot, isFollowRotation);
        _followSetting.setFlag((uint)FollowSetting.Scale, isFollowScale);
        // Called at once, after the flags are set, so that the particle does not stay at its old
        // place until the next late update.
        followAttachObject();
    }

    public void attach(Transform? attachObjectTransform, bool isFollowRotation, bool isFollowScale)
    {
        if (attachObjectTransform != null)
            attach(attachObjectTransform.SceneObject, isFollowRotation, isFollowScale);
    }

    public void detach()
    {
        // The particle keeps the position, rotation, scale and layer it had last, and the follow
        // flags stay as they are for a later attach.
        _attachObject.detach();
        updateLateUpdateFlag();
    }

    public void setParticleFollowSetting(FollowSetting followSetting, bool isOn) => _followSetting.setFlag((uint)followSetting, isOn);

    public bool isFollow(FollowSetting followSetting) => _followSetting.isOn((uint)followSetting);

    public void followAttachObject()
    {
        if (_attachObject.getTransform() is not { } target)
            return;

        // The layer follows whatever the flags say, and is set only when it differs.
        if (SceneObject.getLayer() != _attachObject.getLayer())
            SceneObject.setLayer(_attachObject.getLayer());

        if (isFollow(FollowSetting.Pos))
            Transform.Position = target.Position;

        if (isFollow(FollowSetting.Rot))
            Transform.Rotation = target.Rotation;

        if (isFollow(FollowSetting.Scale))
            Transform.LocalScale = target.WorldScale;
    }

    /// <summary>The late update runs exactly while a target is attached.</summary>
    public void updateLateUpdateFlag() => setUpdateFlag(FwScriptDef.UpdateType.LateUpdate, !_attachObject.isNull());
}
