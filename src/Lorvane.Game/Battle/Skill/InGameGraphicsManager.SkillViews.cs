/*
 * Lets skills use the battle's graphics through IInGameSkillPresentation without knowing the
 * graphics classes. The create methods return ids, and the get methods turn an id into a small
 * adapter around the drawn object, or null when there is none of that type.
 */
namespace Lorvane.Game.Battle;

// The skills' views as the battle's graphics draw them: bending lasers, skill models and aim rings.
public sealed partial class InGameGraphicsManager : IInGameSkillPresentation
{
    IInGameReflectionLaserSkillLine? IInGameSkillPresentation.getReflectionLaserSkillLine(InGameGraphicsObjectId id) =>
        getObject<InGameGraphicsReflectionLaserSkillLine>(id) is { } line ? new SkillLine(line) : null;

    /// <summary>
    /// A model needs an InGameSkillBase as its owner; anything else gets the Invalid id, which
    /// InGameSkill skips when it releases its views.
    /// </summary>
    InGameGraphicsObjectId IInGameSkillPresentation.createSkillEffectModel(IInGameGraphicTransform skill, int modelId) =>
        skill is InGameSkillBase owner ? createSkillEffectModel(owner, (uint)modelId) : InGameGraphicsObjectId.Invalid;

    InGameGraphicsObjectId IInGameSkillPresentation.createLockonSkillAim(IInGameGraphicTransform attacker, uint resourceId, int rangeType) =>
        createLockonSkillAim(attacker, resourceId, (uint)rangeType);

    IInGameLockonSkillAim? IInGameSkillPresentation.getLockonSkillAim(InGameGraphicsObjectId id) =>
        getObject<InGameGraphicsLockonSkillAim>(id) is { } aim ? new SkillAim(aim) : null;

    /// <summary>
    /// Holds the drawn line itself, not its id, so a caller that keeps this adapter must drop it
    /// when it releases the view, as InGameSkill does.
    /// </summary>
    private sealed class SkillLine(InGameGraphicsReflectionLaserSkillLine line) : IInGameReflectionLaserSkillLine
    {
        private InGameGraphicsReflectionLaserSkillLine.PositionNode[] _nodes = [];

        public void setLine(int nodeCount, ReadOnlySpan<InGameSkill.PositionNode> nodes)
        {
            // The buffer only grows, which spares an allocation per call. After 8 corners, a call
            // with 3 overwrites the first 3 and leaves 5 old ones behind, so nodeCount must tell
            // the line how many to use.
            if (_nodes.Length < nodes.Length)
                _nodes = new InGameGraphicsReflectionLaserSkillLine.PositionNode[nodes.Length];
            for (var i = 0; i < nodes.Length; i++)
                _nodes[i] = new(nodes[i]._position, nodes[i]._rotation);
            line.setLine(nodeCount, _nodes);
        }
    }

    private sealed class SkillAim(InGameGraphicsLockonSkillAim aim) : IInGameLockonSkillAim
    {
        public void setInnerScale(float scale) => aim.setupInsideAimScale(scale);

        public void setOuterScale(float scale) => aim.setupOutsideAimScale(scale);

        public void setDisplayed(bool displayed) => aim.setDisplay(displayed);
    }
}
