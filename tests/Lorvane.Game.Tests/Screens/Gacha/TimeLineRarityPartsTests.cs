/*
 * Builds the star row, message board, pilot intro and ship panel from code and checks their
 * states, colours and timing. The constructor loads one pilot and one ship into the master data,
 * which the panels look up by id. Small builders assemble templates, Make clones them and runs
 * their first frames, and the tests then call startIn or answer the ship panel's message. Time is
 * advanced by the fixture, with waits computed from the same clip lengths the builders use.
 */
using Lorvane.Game.Assets;
using Lorvane.Game.MasterData;
using Lorvane.Game.Presentation;
using Lorvane.Game.Screens.Gacha;
using Lorvane.Game.Tests.Talk;
using Lorvane.Game.UI;

namespace Lorvane.Game.Tests.Screens.Gacha;

/// <summary>The panels of an arrival and of a ship's rarity, built as their templates are, on the game's own clock.</summary>
public sealed class TimeLineRarityPartsTests : GameFixture
{
    /// <summary>
    /// Seconds for the row's entrance and for one star's landing. They size the clips and the waits
    /// alike, so a change here moves both together.
    /// </summary>
    private const float RowIn = 0.3f;
    private const float StarIn = 0.25f;
    /// <summary>
    /// These ids must match the rows written in the constructor: the pilot has rarity 2 and so
    /// three stars, the ship rarity 1 and so two.
    /// </summary>
    private const uint Pilot = 4;
    private const uint Ship = 2;

    /// <summary>
    /// Keeps the listener attached by AnswerShip referenced by the test instance; it stays null in
    /// tests that leave the ship panel unanswered.
    /// </summary>
    private Listening? _answer;

    public TimeLineRarityPartsTests()
    {
        var manager = AddManager<FwMasterDataManager>();
        // The manager must report ready before the test database is put in.
        RunUntil(manager.isScriptReady);
        manager.setDataBase(new Data.Master.MemoryDatabase(MasterFile.Write(
        [
            new DataRecordCharacter { character_id = Pilot, res_id = 12, rarity = 2, element = 3 },
            new DataRecordStrikeship { strikeship_id = Ship, res_id = 2, rarity = 1, element = 2 },
        ])));
    }

    /// <summary>
    /// A node without a parent becomes a template root, ready to be cloned; one with a parent is a
    /// plain object under it and is cloned along with the root.
    /// </summary>
    private static SceneObject Node(string name, Transform? parent = null)
    {
        var node = parent == null ? SceneObject.CreateTemplate(name) : new SceneObject(name);
        node.AddComponent<RectTransform>();
        if (parent != null)
            node.Transform.SetParent(parent, keepWorldPose: false);
        return node;
    }

    /// <summary>
    /// The animator goes on before the component that plays it. Clip order matters, as the clips
    /// are addressed by index; without lengths the node gets no animator at all.
    /// </summary>
    private static T Part<T>(SceneObject node, params float[] clipLengths) where T : Component
    {
        if (clipLengths.Length > 0)
            node.AddComponent<FwPlayableAnimator>().setAnimClips(clipLengths.Select((length, i) => new AnimationClip { Name = $"{node.Name}{i}", Length = length }).ToArray<AnimationClip?>());
        return node.AddComponent<T>();
    }

    /// <summary>
    /// The sprites are named by their index, so a test can tell from the texture's name which
    /// element was picked. Five stars are built whatever the rarity, and the row decides how many
    /// to light.
    /// </summary>
    private static TimeLineRarityStarBaseUI StarRow(Transform parent)
    {
        var row = Part<TimeLineRarityStarBaseUI>(Node("stars", parent), RowIn);
        row._image = Node("mark", row.Transform).AddComponent<Image>();
        row._sprites = [.. Enumerable.Range(0, 6).Select(element => Sprite.Create(new Texture(2, 2) { Name = $"Element{element}" }))];
        row._starUIs = [.. Enumerable.Range(0, 5).Select(i => Part<TimeLineRarityStarUI>(Node($"s{i}", row.Transform), StarIn))];
        return row;
    }

    private static TimeLineRarityNewUI NewMark(Transform parent) => Part<TimeLineRarityNewUI>(Node("new", parent), 0.5f);

    /// <summary>
    /// FwTextUI writes through its _text field, so the Text it drives is added to the same object
    /// and wired here.
    /// </summary>
    private static FwTextUI Text(string name, Transform parent)
    {
        var text = Node(name, parent).AddComponent<FwTextUI>();
        text._text = text.SceneObject.AddComponent<Text>();
        return text;
    }

    /// <summary>
    /// Returns the component of the clone, not of the template, after two frames have let it set
    /// itself up. Wire up the template before calling this.
    /// </summary>
    private T Make<T>(SceneObject template) where T : Component
    {
        var made = template.Clone().GetComponent<T>()!;
        RunFrames(2);
        return made;
    }

    // The stars' states in each frame in which they changed, as one letter a star: In, Stay or End.
    private List<string> WatchStars(TimeLineRarityStarBaseUI row, float seconds)
    {
        // Each state is read before its frame runs, so the first entry shows the stars just as
        // startIn left them. Repeated states are folded into one entry.
        List<string> seen = [];
        for (float t = 0; t < seconds; t += 1f / 60)
        {
            var states = string.Concat(row.getStarObject().Select(star => star!.currentState.ToString()[0]));
            if (seen.Count == 0 || seen[^1] != states)
                seen.Add(states);
            RunFrames();
        }

        return seen;
    }

    // Landed stars, then at most the one landing, then the rest dark: never two at once, never one out of turn.
    private static void AssertLandInTurn(List<string> seen, string last)
    {
        Assert.All(seen, states => Assert.Matches("^S*I?E*$", states));
        Assert.Equal(last, seen[^1]);
        Assert.Equal(last.Count(state => state == 'S'), seen.Count(states => states.Contains('I')));
    }

    /// <summary>
    /// Rarity counts from zero, so rarity 2 lights three stars.
    /// </summary>
    [Theory]
    [InlineData(0u, "SEEEE")]
    [InlineData(1u, "SSEEE")]
    [InlineData(2u, "SSSEE")]
    public void The_stars_land_one_after_another_each_once_the_one_before_has_landed(uint rarity, string last)
    {
        var row = Make<TimeLineRarityStarBaseUI>(StarRow(Node("panel").Transform).SceneObject);

        row.startIn(rarity, 3);

        Assert.Equal("Element3", row._image!.Sprite!.Texture!.Name);
        // Three stars need 0.3 + 3 * 0.25 = 1.05 s; the watch lasts 1.8 s, which leaves time for a
        // surplus star to show itself.
        var seen = WatchStars(row, RowIn + 6 * StarIn);
        AssertLandInTurn(seen, last);
        Assert.Equal("EEEEE", seen[0]);
        Assert.Equal(TimeLineRarityStarBaseUI.State.Stay, row.currentState);
        Assert.Equal((int)rarity + 1, row.getStarObject().Count(star => star!.SceneObject.IsActive));
    }

    /// <summary>
    /// The first reveal gets 1.3 s, enough for its three stars to land, so there are lit stars to
    /// clear. They must be dark right after the second startIn, before any frame runs.
    /// </summary>
    [Fact]
    public void A_new_reveal_hides_the_stars_of_the_last_one_before_it_lands_its_own()
    {
        var row = Make<TimeLineRarityStarBaseUI>(StarRow(Node("panel").Transform).SceneObject);
        row.startIn(2, 0);
        RunSeconds(RowIn + 4 * StarIn);

        row.startIn(0, 0);

        Assert.All(row.getStarObject(), star => Assert.Equal(TimeLineRarityStarUI.State.End, star!.currentState));
        AssertLandInTurn(WatchStars(row, RowIn + 3 * StarIn), "SEEEE");
    }

    /// <summary>
    /// The number of clips is left to the caller, since rarity chooses among them; two texts are
    /// wired to prove that both get the same line.
    /// </summary>
    private TimeLineCharaMessageUI MessageBoard(params float[] clipLengths)
    {
        var board = Part<TimeLineCharaMessageUI>(Node("board"), clipLengths);
        board._messageTexts = [Text("line", board.Transform), Text("echo", board.Transform)];
        return Make<TimeLineCharaMessageUI>(board.SceneObject);
    }

    [Theory]
    [InlineData(0u, 2)]
    [InlineData(1u, 1)]
    [InlineData(2u, 0)]
    public void The_board_plays_the_clip_of_its_rarity_and_ends_only_when_that_clip_has_played(uint rarity, int clip)
    {
        // Rarity and clip run in opposite order: rarity 0 plays clip 2, rarity 2 plays clip 0. The
        // three lengths differ, so rarity 0 must still be playing at 0.4 s and be over at 0.6 s.
        var board = MessageBoard(1.5f, 1.0f, 0.5f);
        float length = board.getPlayableAnimator()!.getAnimLength(clip);

        board.startIn(rarity, "Orrin Vale. Keep calm.");

        Assert.Equal(clip, board.getPlayableAnimator()!.getCurrentAnimIndex());
        Assert.All(board._messageTexts, text => Assert.Equal("Orrin Vale. Keep calm.", text!.getText()));
        RunSeconds(length - 0.1f);
        Assert.False(board.isEnd());
        RunSeconds(0.2f);
        Assert.True(board.isEnd());
        Assert.False(board.SceneObject.IsActive);
    }

    /// <summary>
    /// Order carries meaning here: _eventObjects holds the message stage before the rarity stage,
    /// and _images the plate before the emblem, each tinted from its own colour table.
    /// </summary>
    private TimeLineCharaUI IntroPanel()
    {
        var root = Node("intro");
        var intro = root.AddComponent<TimeLineCharaUI>();
        var message = Node("message", root.Transform);
        var rarity = Node("rarity", root.Transform);
        var board = Part<TimeLineCharaMessageUI>(Node("board", message.Transform), 0.4f, 0.4f, 0.4f);
        board._messageTexts = [Text("line", board.Transform)];
        intro._eventObjects = [message, rarity];
        intro._images = [Node("plate", rarity.Transform).AddComponent<Image>(), Node("emblem", rarity.Transform).AddComponent<Image>()];
        intro._messageUI = board;
        intro._starBaseUI = StarRow(rarity.Transform);
        intro._newUI = NewMark(rarity.Transform);
        intro._nameText = Text("name", rarity.Transform);
        intro._animator = rarity.AddComponent<FwPlayableAnimator>();
        intro._animator.setAnimClips(new AnimationClip?[] { new() { Name = "RarityIn", Length = 0.5f } });
        return Make<TimeLineCharaUI>(root);
    }

    [Fact]
    public void The_intro_shows_its_words_until_their_board_ends_then_hides_both_stages_while_the_pilot_comes_on()
    {
        var intro = IntroPanel();
        Assert.False(intro.SceneObject.IsActive);

        intro.startIn(Pilot, isDuplicate: false, TimeLineCharaUI.EventType.Message);
        Assert.Equal([true, false], intro._eventObjects.Select(group => group!.IsActive));
        Assert.False(intro.isMessageEnd());
        // The board's clips last 0.4 s, so half a second is enough to end the message.
        RunSeconds(0.5f);
        Assert.True(intro.isMessageEnd());

        // Bringing the model on changes no state, so the message's end still reads as before.
        intro.startIn(Pilot, isDuplicate: false, TimeLineCharaUI.EventType.__Count__);
        Assert.Equal([false, false], intro._eventObjects.Select(group => group!.IsActive));
        Assert.True(intro.isMessageEnd());
    }

    [Theory]
    [InlineData(false, TimeLineRarityNewUI.State.Stay)]
    [InlineData(true, TimeLineRarityNewUI.State.End)]
    public void The_rarity_stage_tints_by_rarity_and_marks_only_a_first_time_pilot_as_new(bool isDuplicate, TimeLineRarityNewUI.State newMark)
    {
        var intro = IntroPanel();

        intro.startIn(Pilot, isDuplicate, TimeLineCharaUI.EventType.Rarity);

        Assert.Equal([false, true], intro._eventObjects.Select(group => group!.IsActive));
        Assert.Equal((Color)TimeLineCharaUI.RARITY_COLOR[2], intro._images[0]!.Color);
        Assert.Equal((Color)TimeLineCharaUI.RARITY_EMBLEM_COLOR[2], intro._images[1]!.Color);
        Assert.Equal(newMark, intro._newUI!.currentState);
        Assert.Equal(!isDuplicate, intro._newUI.SceneObject.IsActive);
        Assert.False(intro.isInputReady);

        // A tap may pass only once the stage and its three stars have landed.
        RunSeconds(RowIn + 3 * StarIn);
        Assert.False(intro.isInputReady);
        // At 1.05 s the row and its stars alone would be done, yet the stage is not ready. The
        // further 0.5 s equals the length of the RarityIn clip, giving 1.55 s in all.
        RunSeconds(2 * StarIn);
        Assert.True(intro.isInputReady);
        Assert.Equal(3, intro._starBaseUI!.getStarObject().Count(star => star!.isStay()));

        // Leaving takes no animation: the intro is hidden and in End before another frame runs.
        intro.startOut();
        Assert.False(intro.SceneObject.IsActive);
        Assert.Equal(TimeLineCharaUI.State.End, intro.currentState);
    }

    /// <summary>
    /// The panel and trans nodes start inactive, so a test can see the answer switch them on. The
    /// backdrop sits two levels below the panel, which is why the test climbs two parents to reach
    /// it.
    /// </summary>
    private SceneObject ShipPanelTemplate()
    {
        var root = Node("shipPanel");
        var wash = Node("wash", root.Transform).AddComponent<Image>();
        var panel = Node("panel", root.Transform);
        panel.SetActive(false);
        var backdrop = Node("backdrop", Node("holder", panel.Transform).Transform).AddComponent<Image>();
        var stars = StarRow(panel.Transform);
        var newMark = NewMark(panel.Transform);
        var name = Text("name", panel.Transform);
        var ui = root.AddComponent<TimeLineRarityUI>();
        ui._rarityImages = [wash];
        ui._bgImage = backdrop;
        ui._bgSprites = [.. Enumerable.Range(0, 3).Select(rarity => Sprite.Create(new Texture(2, 2) { Name = $"Backdrop{rarity}" }))];
        ui._starBaseUI = stars;
        ui._newUI = newMark;
        ui._text = name;
        ui._transRoot = Node("trans", root.Transform);
        ui._transRoot.SetActive(false);
        return root;
    }

    /// <summary>
    /// Plays the part of the scene that knows the ship: it hears the panel's start message and
    /// sends back the id, the duplicate flag and whether the name may be shown. Attach it before
    /// Make, whose frames are when the panel asks.
    /// </summary>
    private void AnswerShip(bool isDuplicate, bool isShowName)
    {
        var answer = new Heard<TimeLineMessage.TLStrikeShipUIStart>(_ =>
            FwMessage2Base.create<TimeLineMessage.TLStrikeShipUISetup>().send(((ObjectIDValue.createStrikeShipID(Ship), isDuplicate), isShowName)));
        _answer = Listening.Attach(answer);
    }

    [Theory]
    [InlineData(true, "", TimeLineRarityNewUI.State.End)]
    [InlineData(false, TimeLineRarityUI.NAMELESS_TEXT, TimeLineRarityNewUI.State.Stay)]
    public void The_ship_panel_asks_which_ship_it_shows_and_comes_on_with_the_answer(bool isShowName, string name, TimeLineRarityNewUI.State newMark)
    {
        // One flag drives both answers, so the duplicate case is also the one that shows its name.
        // The ship's row is given no name, and the shown text is expected to be empty.
        AnswerShip(isDuplicate: isShowName, isShowName);

        var panel = Make<TimeLineRarityUI>(ShipPanelTemplate());

        Assert.True(panel.SceneObject.IsActive);
        Assert.True(panel._bgImage!.Transform.Parent!.Parent!.SceneObject.IsActive);
        // The ship's rarity of 1 selects the backdrop, the wash colour and, below, the two stars.
        Assert.Equal("Backdrop1", panel._bgImage.Sprite!.Texture!.Name);
        Assert.Equal((Color)TimeLineRarityUI.RARITY_COLOR[1], panel._rarityImages[0]!.Color);
        Assert.Equal(name, panel.shownName);
        Assert.Equal(newMark, panel.newMark!.currentState);
        Assert.True(panel._transRoot!.IsActive);
        RunSeconds(RowIn + 3 * StarIn);
        Assert.Equal(2, panel.starBase!.getStarObject().Count(star => star!.isStay()));
    }

    /// <summary>
    /// AnswerShip is not called, so no ship ever arrives. Clone is used directly instead of Make
    /// because the wash must already be off before the first frame.
    /// </summary>
    [Fact]
    public void The_ship_panel_stays_dark_until_it_knows_its_ship_and_does_nothing_once_destroyed()
    {
        var template = ShipPanelTemplate();
        var panel = template.Clone().GetComponent<TimeLineRarityUI>()!;
        Assert.False(panel._rarityImages[0]!.Enabled);
        RunFrames(2);
        Assert.False(panel.SceneObject.IsActive);

        panel.SceneObject.DestroyNow();
        // Stands for an answer that arrives too late: startIn on a destroyed panel must neither
        // enable the wash nor leave the End state.
        panel.startIn(ObjectIDValue.createStrikeShipID(Ship), isDuplicate: false, isShowName: true);

        Assert.False(panel._rarityImages[0]!.Enabled);
        Assert.Equal(TimeLineRarityUI.State.End, panel.currentState);
    }
}
