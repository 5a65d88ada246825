using EffectType = Lorvane.Game.Battle.InGameStatus.EffectType;

namespace Lorvane.Game.Battle;

/// <summary>
/// The controlled character's special-ability button while its ship's status asks for one. The button is made in the frame after it
/// is first needed; its icon shows itself once it has loaded.
/// </summary>
public sealed class InGameUIAbilityButtonControl : InGameUIAbilityPartControl<InGameUIAbilityButton>
{
    [Stored]
    public SceneObject? _buttonObject { get; set; }

    protected override EffectType shownEffect => EffectType.SpButtonVisible;

    public override void setValue(InGameStrikeShip? ship)
    {
        if (ship is not null && ActiveWork?._gauge.OrNull() is { } button)
            button.updateChara(ship);
    }

    protected override void startLoad(uint key) => InGameUIResources.InBattle?.loadResource(ResourceType.ButtonSkillIcon, key);

    protected override bool tryBuild(Work work)
    {
        if (_buttonObject.OrNull() is not { } template)
            return false;

        var top = template.Clone(_pos.OrNull());
        top.SetActive(true);
        work._top = top;
        work._gauge = top.GetComponentInChildren<InGameUIAbilityButton>(includeInactive: true);
        work._gauge?.setupIcon(work._id);
        return true;
    }

    protected override void hide(InGameUIAbilityButton button, Work work)
    {
        work._top.OrNull()?.SetActive(false);
        button.setGameObjectActive(false);
    }

    protected override void show(InGameUIAbilityButton button, Work work)
    {
        work._top.OrNull()?.SetActive(true);
        button.setGameObjectActive(true);
        button.reset();
    }
}
