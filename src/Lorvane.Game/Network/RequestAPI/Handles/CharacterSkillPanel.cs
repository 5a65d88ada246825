namespace Lorvane.Game.Network.RequestAPI.CharacterSkillPanel;

// The operations of this group: each handle names its path and its two records.
public sealed class Open(ReqCharacterSkillPanelAcquire request) : APITaskHandle<ReqCharacterSkillPanelAcquire, ResCharacterSkillPanelAcquire>(request)
{
    public override string getApiName() => "character_skill_panel/acquire";
}

public sealed class ResetAll(ReqCharacterSkillPanelReset request) : APITaskHandle<ReqCharacterSkillPanelReset, ResCharacterSkillPanelReset>(request)
{
    public override string getApiName() => "/character_skill_panel/reset";
}
