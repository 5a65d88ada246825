/*
 * Checks the naming rules of sounds, then the dictionary that turns a cue name into its sheet and
 * that sheet's index path. The definition tests only call constructors and static methods, reading
 * the log where a label cannot be converted. The dictionary tests share one field, which xUnit
 * builds afresh for each test; it has to be filled by setupFromTexts before any lookup. That
 * method takes its texts by position: music, effects, then voice.
 */
using Lorvane.Game.Presentation;
using static Lorvane.Game.Presentation.FwSoundDef;
using SoundCategory = Lorvane.Game.Presentation.FwSoundDef.SoundCategory;

namespace Lorvane.Game.Tests.Presentation;

public sealed class SoundDefinitionTests : GameFixture
{
    [Fact]
    public void Sheets_of_one_name_are_one_sheet_and_none_is_the_invalid_sheet()
    {
        Assert.Equal(new FwAudioCueSheet("SE_Common"), new FwAudioCueSheet("SE_Common"));
        Assert.Equal(new FwAudioCueSheet("SE_Common").GetHashCode(), new FwAudioCueSheet("SE_Common").GetHashCode());
        Assert.NotEqual(new FwAudioCueSheet("SE_Common"), new FwAudioCueSheet("SE_System"));
        // A null sheet name and an empty cue name both become the invalid value, so a caller can
        // test for either by comparison.
        Assert.Equal(FwAudioCueSheet.__Invalid__, new FwAudioCueSheet(null));
        Assert.Equal(FwAudioCueId.__Invalid__, FwAudioCueId.createFromName(""));
    }

    [Theory]
    [InlineData("VO_SC0012_007", 12u)]
    [InlineData("VO_SC9999_001", 9999u)]
    [InlineData("VO_SCab12_001", 0u)]
    public void The_characters_id_is_read_from_a_voice_label(string label, uint id)
    {
        Assert.Equal(id, getCharaResId(label));
        // For VO_SCab12_001 the id is 0, and the conversion message must be logged without an
        // exception. For the two good labels the right-hand side has to come out false.
        Assert.Equal(id == 0, TakeExceptions() is [] && Log.Any(entry => entry.Message.Contains("変換できないラベルです")));
    }

    [Fact]
    public void Folders_and_voice_names_follow_their_patterns()
    {
        Assert.Equal("DLC/Sound/SE/", getRemoteSoundCategoryDataDirectoryPath(SoundCategory.SE));
        // The sheet name pads 12 to four digits and writes "Sc", while the cue labels below write
        // "SC".
        Assert.Equal("Sound/VOICE/VO_Sc0012.cues", getDLCSoundSheetPath(eDLCSoundData.CharaVoiceOutGame, getVoiceCueSheetName(eCharaVoiceType.InGame, 12)));
        Assert.Equal("VO_SC0012_007", convCharaVoiceLabel(12, 7));
        Assert.Equal("VO_SC0012_win", convCharaVoiceLabel(12, "win"));
        // A kind cast from 9 yields a null path and no exception.
        Assert.Null(getDLCSoundSheetPath((eDLCSoundData)9, "x"));
    }

    [Theory]
    [InlineData("BGM_Common", SoundCategory.BGM)]
    [InlineData("SE_System", SoundCategory.SE)]
    [InlineData("VO_Navi0000_IN", SoundCategory.VOICE)]
    [InlineData("XX_Other", SoundCategory.__Count__)]
    public void A_sheet_without_a_category_of_record_takes_it_from_its_name(string sheet, SoundCategory category) =>
        Assert.Equal(category, new FwAudioCueSheet(sheet).Category);
}

public sealed class CueDictionaryTests : GameFixture
{
    private readonly FwCueDictionaryData _dictionary = new();

    [Fact]
    public void A_label_finds_its_sheet_and_the_sheets_index_file()
    {
        // Each line holds a sheet, a location and its cues. Location 1 puts the path under
        // DLC/Sound and 0 under Sound, and the text's category supplies the prefix, so "click"
        // under Common becomes SE_click in SE_Common.
        _dictionary.setupFromTexts(["Title,0,MENU_TITLE\r\n", "Common,1,click,cancel\nSystem,0,decide", "Navi,0,hello"]);

        Assert.Equal(("DLC/Sound/SE/SE_Common.cues", "SE_Common"), _dictionary.getSheetInfoByCueName("SE_click"));
        Assert.Equal(("DLC/Sound/SE/SE_Common.cues", "SE_Common"), _dictionary.getSheetInfoByCueName("SE_cancel"));
        Assert.Equal("Sound/BGM/BGM_Title.cues", _dictionary.getSheetInfoByCueSheetName("BGM_Title"));
        Assert.Equal("VO_Navi", _dictionary.getCueSheetName("VO_hello"));
        Assert.Null(_dictionary.getCueSheetName("SE_hello"));
    }

    [Fact]
    public void Short_lines_are_skipped_and_odd_locations_read_as_built_in_or_nowhere()
    {
        // "First" has an unreadable location and falls back to the built-in folder; "Second" has
        // location 2 and gets an empty path.
        _dictionary.setupFromTexts([null, "Short,1\nFirst,x,one\n\nSecond,2,two", null]);

        Assert.Equal("Sound/SE/SE_First.cues", _dictionary.getSheetInfoByCueName("SE_one").path);
        Assert.Equal("", _dictionary.getSheetInfoByCueName("SE_two").path);
        Assert.Equal(2, Log.Count(entry => entry.Message.Contains("不正なデータが入ってます")));
    }

    [Fact]
    public void A_cue_is_found_only_under_its_own_categorys_prefix()
    {
        _dictionary.setupFromTexts(["Title,0,click", "Common,0,cancel", ""]);
        Assert.Equal((null, null), _dictionary.getSheetInfoByCueName("SE_click"));
        Assert.Contains(Log, entry => entry.Message.Contains("Not Found CueName=SE_click"));
        Assert.Equal("BGM_Title", _dictionary.getCueSheetName("BGM_click"));
    }
}
