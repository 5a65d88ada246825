namespace Lorvane.Game.Battle;

/// <summary>Plays the ability cut-ins as they are asked for, several at once, each later one above the earlier.</summary>
public sealed class InGameUIAbilityCutinController : FwUIBase
{
    private readonly List<Cutin> _cutins = [];

    /// <summary>One request: the effect's id and its copy, none while its asset loads.</summary>
    public sealed class Cutin
    {
        public uint id;
        public InGameUIAbilityCutin? cutin;
    }

    /// <summary>An effect that names no cut-in shows none.</summary>
    public void play(uint id)
    {
        if (DataTableAbilityEffectEffect._Data?.getRecordFromIndexKey(id, isErrorLog: false) is not { cutin_res.Length: > 0 })
            return;

        var resources = InGameUIResources.InBattle;
        InGameUIAbilityCutin? cutin = null;
        if (resources?.isLoadEnd(ResourceType.AbilityCutin, id) == true)
            cutin = setup(id);
        else
            resources?.loadResource(ResourceType.AbilityCutin, id);
        _cutins.Add(new Cutin { id = id, cutin = cutin });
    }

    public InGameUIAbilityCutin? setup(uint id)
    {
        if (InGameUIResources.InBattle?.getLoadedObject(ResourceType.AbilityCutin, id) is not { } template)
            return null;

        var copy = template.Clone(Transform);
        copy.SetActive(true);
        return copy.GetComponent<InGameUIAbilityCutin>();
    }

    protected override void processInitialize()
    {
        base.processInitialize();
        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
    }

    protected override void processUpdate()
    {
        base.processUpdate();

        // Copies are made in request order, so that cut-ins that load together stack as they were asked for.
        var resources = InGameUIResources.InBattle;
        foreach (var entry in _cutins)
        {
            // A cut-in whose asset never loads stays waiting; it holds up none of the others.
            if (entry.cutin is null && resources?.isLoadEnd(ResourceType.AbilityCutin, entry.id) == true)
                entry.cutin = setup(entry.id);
        }

        for (int i = _cutins.Count - 1; i >= 0; i--)
        {
            if (_cutins[i].cutin is not { } cutin || (cutin.IsAlive() && !cutin.isEnd()))
                continue;

            cutin.OrNull()?.SceneObject.Destroy();
            _cutins.RemoveAt(i);
        }
    }
}
