
/*
 * Keeps at most one particle switched on, chosen by id, and caches each clone in _objects. An id
 * that is not loaded yet is requested, and processUpdate polls until create can clone it.
 */
namespace Lorvane.Game.Battle;

/// <summary>The HUD's particle of the controlled ship's latest effect that has one; each is made once and kept.</summary>
public sealed class InGameUIParticle : FwScriptBase
{
    public const uint None = 0xFFFFFFFF;

    private readonly Dictionary<uint, SceneObject> _objects = [];
    private uint _id = None;

    public void setUIParticle(uint id)
    {
        if (id == _id || InGameUIResources.InBattle is not { } resources)
            return;

        // The former id may still be loading and have no object, hence the lookup.
        if (_objects.TryGetValue(_id, out var current))
            current.SetActive(false);
        _id = id;
        if (id == None)
            return;

        if (_objects.TryGetValue(id, out var made))
        {
            made.SetActive(true);
            return;
        }

        if (resources.isLoadEnd(ResourceType.AbilityUIParticle, id))
        {
            create(resources);
            return;
        }

        resources.loadResource(ResourceType.AbilityUIParticle, id);
        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        if (InGameUIResources.InBattle is not { } resources || !resources.isLoadEnd(ResourceType.AbilityUIParticle, _id))
            return;

        setUpdateFlag(FwScriptDef.UpdateType.Update, false);
        // If the choice moved to an id already made while polling ran, this stops a second clone.
        if (!_objects.ContainsKey(_id))
            create(resources);
    }

    private void create(IInGameUIResources resources)
    {
        // Without a template nothing is cached, so choosing the id again after another one
        // retries.
        if (resources.getLoadedObject(ResourceType.AbilityUIParticle, _id) is not { } template)
            return;

        var made = template.Clone(Transform);
        made.SetActive(true);
        _objects[_id] = made;
    }
}
