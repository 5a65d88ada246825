/*
 * Shows the event lists and routes the player from them to an event's quests or to the box draw.
 * The records method supplies events and quests in display order, and bindController hands the
 * list controller its button callback and the navigator's anchor. The open data's _selectEventId
 * carries the chosen event: showEvent writes it and backToEvents clears it to 0xFFFFFFFF.
 */
using Lorvane.Game.Screens.TitleHome;

namespace Lorvane.Game.Screens.Quest;

public sealed class EventTopScreenOpenData : EventTopScreenOpenDataBase
{
    public override GameScreenBase createScreen() => new EventTopScreen(this);
}

/// <summary>The running events and their quests, with the navigator; an event that is over but keeps its box draw opens that.</summary>
public sealed class EventTopScreen(EventTopScreenOpenData openData)
    : EventTopScreenBase<EventTopScreenOpenData, EventTopScreenUIController, EventTopBannerUI>(openData, "UISS/Home/Event/EventTop/Prefabs/Pf_EventQuestTop_Lay")
{
    public const string c_screenBgm = "BGM_MENU_QUEST";

    protected override ulong topicTitle => ML.home.quest.EVENT_QUEST_SELECT_SCREEN_TITLE;

    protected override IEnumerable<(uint Top, IEnumerable<(uint Quest, long Start, long End)> Quests)> records()
    {
        var tables = DB.Tables!;
        // No dates are checked here: each quest carries its start and end for the caller to judge,
        // and an event without quests still comes through with an empty sequence.
        return tables.DataRecordEventTopTable.All.OrderBy(top => top.display_order).Select(top => (top.event_top_id,
            tables.DataRecordEventQuestTable.All.Where(quest => quest.event_top_id == top.event_top_id).OrderBy(quest => quest.display_order)
                .Select(quest => (quest.event_quest_id, quest.start_date, quest.end_date))));
    }

    protected override void loadBackground() => loadBG(new EventTopBgScreenOpenData());

    protected override void bindController(EventTopScreenUIController controller)
    {
        controller.onButtonClickCallback = OnButtonClick;
        // Passed as a function so that the background is looked up at each call; it gives null
        // until the set has bound its controller.
        controller.naviAnchor = () => getBG<EventTopBgScreen>()?.modelAnchor;
    }

    protected override void onStart() => SoundAcc.playSoundRequest(c_screenBgm, null);

    protected override void showEvent(uint id)
    {
        // Stored before the branch, so the choice is kept in the open data on the way to the box
        // draw too.
        getScreenOpenData()._selectEventId = id;
        var top = DB.Tables!.DataRecordEventTopTable.FindByevent_top_id(id);
        // Both conditions must hold: an event outside its term with an event_gacha_id of 0 still
        // goes to its quest list.
        if (!EventTerm.contains(top.start_date, top.end_date, Foundation.TimeValueObject.Now.Value) && top.event_gacha_id != 0)
        {
            // An event that is over keeps its box draw open for a while, and there is nothing else to see of it.
            changeScreen(new Gacha.BoxGachaScreenOpenData { eventTopId = id, eventGachaId = top.event_gacha_id });
            return;
        }

        base.showEvent(id);
    }

    protected override void backToEvents() => getScreenOpenData()._selectEventId = 0xFFFFFFFF;

    private void OnButtonClick(EventTopScreenUIController.eButton button)
    {
        switch (button)
        {
            // Without a controller or valid box draw data the case does not match, so the press
            // does nothing and plays no sound.
            case EventTopScreenUIController.eButton.BoxGacha when controller is { IsValidBoxGachaData: true } list:
                playSE_Decie();
                changeScreen(new Gacha.BoxGachaScreenOpenData { eventTopId = list.ValidBoxGachaEventTopId, eventGachaId = list.ValidBoxGachaId });
                break;
            case EventTopScreenUIController.eButton.Navi:
                controller?.onButtonClick();
                break;
        }
    }
}

/// <summary>
/// The set id 0 tells this background from the challenge's, which passes 1 under the same
/// background type.
/// </summary>
public sealed class EventTopBgScreenOpenData() : EventTopBgScreenOpenDataBase(0)
{
    public override GameBGScreenBase createBG() => new EventTopBgScreen(this);
}

/// <summary>The set behind the event lists, where the navigator stands.</summary>
public sealed class EventTopBgScreen : EventTopBgScreenBase<EventTopBgModelPosController>
{
    public EventTopBgScreen(EventTopBgScreenOpenData openData)
        : base(openData) => addPrefabAddress("UIModelBG/Home/Event/EventTop/Pf_EventTopModelPos_00");
}

/// <summary>
/// Needs no members of its own, as the navigator's anchor is read from the inherited
/// _posShootingCharaList.
/// </summary>
public sealed class EventTopBgModelPosController : BaseBgModelController;
