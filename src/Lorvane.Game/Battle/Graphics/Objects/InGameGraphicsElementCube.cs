namespace Lorvane.Game.Battle;

/// <summary>One small cube of a burst, shown while its burst is in view.</summary>
public sealed class InGameGraphicsElementCube : InGameGraphicsObject
{
    private IInGameGraphicTransform? _transform;
    private Element _element;
    private InGameElementCubeModel? _model;

    public InGameElementCubeModel? Model => _model;

    public void setup(IInGameGraphicTransform transform, Element element) => (_transform, _element) = (transform, element);

    public override bool isDisplay() => _transform?.isVisible() ?? false;

    public override void onVisible() => _model ??= ResourceManager?.getElementCubeModel(_element);

    public override void stateVisible()
    {
        if (_model == null || _transform == null)
            return;
        setPose(_model, _transform.getPosition(), _transform.getRotation());
        _model.Transform.LocalScale = _transform.getScale();
    }

    public override void onInvisible() => giveBack(ref _model);

    public override void release()
    {
        giveBack(ref _model);
        _transform = null;
    }
}
