/*
 * Shows a skill's start model, posed from the skill itself. setup takes the model ahead of the
 * first show, starts its animation and keeps it unrendered until onVisible turns rendering on.
 * stateVisible then refreshes the position and rotation only where the skill's effect data says to
 * follow, and the scale each time. Hiding or releasing the view gives the model back.
 */
namespace Lorvane.Game.Battle;

/// <summary>The start model of a skill: an animated object placed at the skill, following it as its effect data says.</summary>
public sealed class InGameGraphicsSkillEffectModel : InGameGraphicsObject
{
    private InGameSkillBase? _skill;
    private InGameSkillEffectModel? _skillEffectModel;
    private uint _skillEffectResId;

    public InGameSkillEffectModel? Model => _skillEffectModel;

    /// <summary>
    /// A skill that is itself an IInGameGraphicTransform gives its current position; any other
    /// gives its StartPos, and no skill gives zero.
    /// </summary>
    private Vector3 SkillPosition => (_skill as IInGameGraphicTransform)?.getPosition() ?? _skill?.StartPos ?? Vector3.Zero;

    private Quaternion SkillRotation => (_skill as IInGameGraphicTransform)?.getRotation() ?? _skill?.StartRot ?? Quaternion.Identity;

    private Vector3 SkillScale => (_skill as IInGameGraphicTransform)?.getScale() ?? Vector3.One;

    public void setup(InGameSkillBase skill, uint resId)
    {
        (_skill, _skillEffectResId) = (skill, resId);
        if (_skillEffectModel != null || ResourceManager is not { } resources)
            return;
        _skillEffectModel = resources.getSkillEffectModel(resId);
        _skillEffectModel.playAnimation(skill.SkillEffectData?._startModelAnimName ?? "");
        _skillEffectModel.setRendererEnable(false);
        setPose(_skillEffectModel, SkillPosition, SkillRotation);
        applyScale();
    }

    private void applyScale()
    {
        if (_skillEffectModel == null)
            return;
        var data = _skill?.SkillEffectData;
        // Only an explicit false picks the fixed size from the data; missing data counts as
        // following, and a skill without a transform then gives a scale of one.
        _skillEffectModel.Transform.LocalScale = data is { _isFollowStartModelScale: false } ? Vector3.One * data._startModelScale : SkillScale;
    }

    public override void onVisible()
    {
        // The model from setup is used if still held; a new one is taken only when there is none,
        // as after a hide.
        _skillEffectModel ??= ResourceManager?.getSkillEffectModel(_skillEffectResId);
        _skillEffectModel?.setRendererEnable(true);
    }

    public override void stateVisible()
    {
        if (_skillEffectModel == null)
            return;
        // Missing data counts as not following, so position and rotation are then left untouched.
        var data = _skill?.SkillEffectData;
        if (data?._isFollowStartModelPos ?? false)
            _skillEffectModel.Transform.Position = SkillPosition;
        if (data?._isFollowStartModelRotate ?? false)
            _skillEffectModel.Transform.Rotation = SkillRotation;
        applyScale();
    }

    public override void onInvisible() => giveBack(ref _skillEffectModel);

    public override void release()
    {
        giveBack(ref _skillEffectModel);
        _skill = null;
    }
}
