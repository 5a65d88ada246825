/*
 * Draws a burst cube by following the transform given to setup, which also decides whether it is
 * displayed; the element picks the model.
 */
namespace Lorvane.Game.Battle;

/// <summary>One small cube of a burst, shown while its burst is in view.</summary>
public sealed class InGameGraphicsElementCube : InGameGraphicsFollowingModelObject<InGameElementCubeModel>
{
    private Element _element;

    public void setup(IInGameGraphicTransform transform, Element element) => (_transform, _element) = (transform, element);

    public override bool isDisplay() => _transform?.isVisible() ?? false;

    protected override InGameElementCubeModel? takeModel(IInGameBattleResources resources) => resources.getElementCubeModel(_element);

    public override void stateVisible()
    {
        base.stateVisible();
        // Scale is applied here on top of the base class's own update, once both model and
        // transform exist.
        if (_model != null && _transform != null)
            _model.Transform.LocalScale = _transform.getScale();
    }
}
