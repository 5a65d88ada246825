/*
 * Fills one member's panel in the room before a battle from values the caller passes in. The
 * caller hands setupPlayerObjects the name, the flags and the equipment. That method switches the
 * marks and texts through setObject and setText, then looks each equipped id up in the master
 * tables and has QuestRewardIconFactory build the icons in the stored slots. Nothing is remembered
 * between calls, so a change in the member's state shows only when setupPlayerObjects is called
 * again.
 */
using Lorvane.Game.Battle;

namespace Lorvane.Game.Screens.Quest;

/// <summary>One member of a room before the battle: name, whether ready, whether the player, and the character, ship and cubes.</summary>
public sealed class MultiplayReadyPlayerUI : SimpleWidget
{
    /// <summary>Members' units show at this level; the room does not send their own.</summary>
    private const uint ShownLevel = 99;
    /// <summary>
    /// A cube whose id, cast to uint, equals this is treated as no cube, and its icon slot is
    /// hidden.
    /// </summary>
    private const uint EmptyCubeSlot = uint.MaxValue;

    /// <summary>
    /// Each value is an index into _playerObjects, so the order here must match the order of the
    /// stored list. SelfIcon, for example, is entry 3; inserting a value above it would switch the
    /// wrong object.
    /// </summary>
    public enum ImageType
    {
        Ready,
        Organizationon,
        Viewing,
        SelfIcon,
        OtherIcon,
    }

    /// <summary>
    /// Indexes _texts in the same way, so these values and the stored list must be reordered
    /// together.
    /// </summary>
    public enum TextType
    {
        PlayerName,
        Formation_Info,
    }

    [Stored]
    public List<SceneObject?> _playerObjects { get; set; } = [];

    [Stored]
    public List<FwTextUIBase?> _texts { get; set; } = [];

    [Stored]
    public Transform? _charaIcon { get; set; }

    [Stored]
    public Transform? _ssIcon { get; set; }

    [Stored]
    public List<Transform?> _cubeIcons { get; set; } = [];

    public bool isReady() => isScriptReady();

    public void startIn() => enterStay();

    public void setupPlayerObjects(string playerName, bool isReady, bool isSelf, MultiplayEquipData? equipData)
    {
        setText(TextType.PlayerName, playerName, isPlayerWords: true);
        setText(TextType.Formation_Info, QuestText.message(isSelf ? MessageLabels.home.multiplay.MEMBER_OWN_DECK : MessageLabels.home.multiplay.MEMBER_INFO));
        setObject(ImageType.Ready, isReady);
        setObject(ImageType.SelfIcon, isSelf);
        setObject(ImageType.OtherIcon, !isSelf);
        // Without equipment data there is nothing to look up, so the unit slots are hidden and the
        // method ends before it reads any id.
        if (equipData == null)
        {
            _charaIcon.OrNull()?.SceneObject.SetActive(false);
            _ssIcon.OrNull()?.SceneObject.SetActive(false);
            foreach (var cube in _cubeIcons)
                cube.OrNull()?.SceneObject.SetActive(false);
            return;
        }

        var tables = DB.Tables;
        if (tables?.DataRecordCharacterTable.All.FirstOrDefault(chara => chara.character_id == (uint)equipData.chara.id) is { } chara && _charaIcon.OrNull() is { } charaSlot)
        {
            charaSlot.SceneObject.SetActive(true);
            QuestRewardIconFactory.createUnitIcon(chara.getObjId(), chara.res_id, ShownLevel, chara.rarity, charaSlot);
        }

        if (tables?.DataRecordStrikeshipTable.All.FirstOrDefault(ship => ship.strikeship_id == (uint)equipData.strikeShip.id) is { } ship && _ssIcon.OrNull() is { } shipSlot)
        {
            shipSlot.SceneObject.SetActive(true);
            QuestRewardIconFactory.createUnitIcon(ship.getObjId(), ship.res_id, 0, ship.rarity, shipSlot);
        }

        // The loop runs over the icon slots, not the cubes, so slots beyond the member's cubes are
        // switched off. With three slots and two cubes, i = 2 fails the length test, cube stays
        // null and the third slot is hidden.
        for (int i = 0; i < _cubeIcons.Count; i++)
        {
            if (_cubeIcons[i].OrNull() is not { } slot)
                continue;

            // The length test must come first, because it keeps the index within the cubes array.
            bool hasCube = i < equipData.cubes.Length && (uint)equipData.cubes[i].id != EmptyCubeSlot;
            var cube = hasCube ? tables?.DataRecordTalunCubeTable.All.FirstOrDefault(row => row.talun_cube_id == (uint)equipData.cubes[i].id) : null;
            slot.SceneObject.SetActive(cube != null);
            if (cube != null)
                QuestRewardIconFactory.createUnitIcon(cube.getObjId(), cube.res_id, ShownLevel, cube.rarity, slot);
        }
    }

    private void setObject(ImageType type, bool isShown) => _playerObjects.slot((int)type)?.SetActive(isShown);

    private void setText(TextType type, string text, bool isPlayerWords = false)
    {
        if (_texts.slot((int)type) is not { } target)
            return;
        // A player's own words go through setPlainText, while the game's messages go through
        // setText.
        if (isPlayerWords)
            target.setPlainText(text);
        else
            target.setText(text);
    }
}
