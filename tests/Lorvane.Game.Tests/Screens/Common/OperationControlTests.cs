/*
 * Sends the control set its start, player count and end messages, runs frames so that it can act
 * on them, and then checks pad states, pad parents and the state reports that came back. The
 * constructor builds the place objects, the widget templates and the listener that fills the
 * report list, so a test must send its messages only after that. Pads are found through the root
 * by player, and their parent transform tells where they were put.
 */
using Lorvane.Game.Screens;

namespace Lorvane.Game.Tests.Screens.Common;

/// <summary>The on-screen control set, driven by its control message alone: who shows, and where each player's widgets sit.</summary>
public sealed class OperationControlTests : GameFixture
{
    private readonly CmnOperationUI _root;
    private readonly List<Transform?> _places;
    private readonly List<AppOperationStateMessage.State> _reports = [];

    public OperationControlTests()
    {
        // The places are made in enum order, so a place's enum value is also its index in this
        // list; Place depends on that.
        _places = [.. Enumerable.Range(0, (int)CmnOperationUI.PosObjType.__Count__).Select(i => (Transform?)new SceneObject(((CmnOperationUI.PosObjType)i).ToString()).Transform)];
        var root = new SceneObject("Operation");
        // The object stays inactive until its places and prefabs are assigned, so that the
        // component does not become active without them.
        root.SetActive(false);
        _root = root.AddComponent<CmnOperationUI>();
        _root._posObjects = _places;
        _root._prefabs = [Template<CmnVpadUI>("Pad"), Template<CmnSeparateUI>("Separate"), Template<CmnSkillUI>("Skill")];
        root.SetActive(true);
        FwMessagingSystemManager.Instance.attachListener(typeof(AppOperationStateMessage), message =>
        {
            _reports.Add(((AppOperationStateMessage)message).getState());
            return true;
        });
        RunFrames(5);
    }

    private static SceneObject Template<T>(string name) where T : Component
    {
        var template = SceneObject.CreateTemplate(name);
        template.AddComponent<RectTransform>();
        template.AddComponent<T>();
        return template;
    }

    /// <summary>
    /// Only the pad can be looked up here; another kind gives null, as does a player without a pad.
    /// </summary>
    private Transform? ParentOf(CmnOperationUI.PrefabType kind, AppDef.PlayerType player) => kind switch
    {
        CmnOperationUI.PrefabType.Vpad => _root.vpadOf(player)?.Transform.Parent,
        _ => null,
    };

    private Transform? Place(CmnOperationUI.PosObjType type) => _places[(int)type];

    [Fact]
    public void Start_shows_one_player_at_the_solo_places_and_a_count_of_two_moves_them_to_the_sliding_places()
    {
        // Although the message names Player4, only player 1's pad is running afterwards; the later
        // count message brings in the second.
        AppOperationCtrlMessage.sendMsg_setupStart(AppDef.PlayerType.Player4);
        RunFrames(3);

        // Input reports are filtered out and repeats are folded, so this checks which states were
        // reported, not how often.
        Assert.Equal([AppOperationStateMessage.State.Started], _reports.Distinct().Where(state => state != AppOperationStateMessage.State.VPadInputted));
        Assert.Same(Place(CmnOperationUI.PosObjType.VpadSolo), ParentOf(CmnOperationUI.PrefabType.Vpad, AppDef.PlayerType.Player1));
        Assert.True(_root.vpadOf(AppDef.PlayerType.Player1)!.isStay());
        Assert.True(_root.vpadOf(AppDef.PlayerType.Player2)!.isEnd());
        Assert.Equal(CmnOperationUI.State.Stay, _root.currentState);

        AppOperationCtrlMessage.sendMsg_setupChangePlayerCount(AppDef.PlayerType.Player2);
        RunFrames();

        Assert.Same(Place(CmnOperationUI.PosObjType.Vpad1P_Slide), ParentOf(CmnOperationUI.PrefabType.Vpad, AppDef.PlayerType.Player1));
        Assert.Same(Place(CmnOperationUI.PosObjType.Vpad2P_Slide), ParentOf(CmnOperationUI.PrefabType.Vpad, AppDef.PlayerType.Player2));
        Assert.True(_root.vpadOf(AppDef.PlayerType.Player2)!.isStay());
        // Pads beyond the count exist but are ended, so a player who is not shown still has a pad
        // to ask.
        Assert.True(_root.vpadOf(AppDef.PlayerType.Player3)!.isEnd() && _root.vpadOf(AppDef.PlayerType.Player4)!.isEnd());
    }

    [Fact]
    public void End_reports_once_and_leaves_every_widget_stopped()
    {
        AppOperationCtrlMessage.sendMsg_setupStart(AppDef.PlayerType.Player1);
        RunFrames(3);
        AppOperationCtrlMessage.sendMsg_setupEnd();
        RunFrames(3);

        // Single with a value counts just the entries equal to it, so the start report in the same
        // list does not matter.
        Assert.Single(_reports, AppOperationStateMessage.State.Ended);
        Assert.Equal(CmnOperationUI.State.End, _root.currentState);
        // The filter drops the enum's count marker, which is no player and has no pad.
        Assert.All(Enum.GetValues<AppDef.PlayerType>().Where(player => player < AppDef.PlayerType.__Count__), player => Assert.True(_root.vpadOf(player)!.isEnd()));
    }
}
