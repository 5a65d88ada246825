namespace Lorvane.Game.Screens.Quest;

/// <summary>The backgrounds of the quest screens.</summary>
public enum QuestBgType
{
    WorldSelect = 2,
    WorldMapSelect = 3,
    Event = 4,
    MultiPlay = 6,
}
