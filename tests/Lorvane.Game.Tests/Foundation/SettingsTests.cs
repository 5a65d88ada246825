/*
 * Checks how player and system settings are defaulted, changed, stored and read back. Values set
 * through Option or Player live in memory until they are saved and written, and Restart then
 * forces them to be read from the stored preferences. Tests for damaged or older documents put raw
 * text into the preferences before they first touch Player, because the document is loaded after
 * that point. The rest cover graphics quality, deck names and flag lists.
 */
namespace Lorvane.Game.Tests.Foundation;

public sealed class SettingsTests : GameFixture
{
    /// <summary>
    /// Looked up through Instance on each use, so that after Restart it gives the reloaded data and
    /// not the old object.
    /// </summary>
    private static PlayerConfigData Player => PlayerConfigDataManager.Instance.ConfigData;

    [Fact]
    public void A_first_run_has_the_defaults()
    {
        // Comparing the JSON text covers the serialized fields without needing an equality method
        // on the class.
        Assert.Equal(FwJson.toJson(new PlayerConfigData()), FwJson.toJson(Player));
        Assert.Equal(18, Player._friendFriendListSortType);
        Assert.Equal(AppDef.eCharaSortType.PictureBookNo, Player._charaList_PictureBookChara_SortData._sortType);
        for (var type = Option.Type.VolumeBGM; type < Option.Type.__Count__; type++)
            Assert.Equal(Option.Default[(int)type], Option.getValue(type));
    }

    [Fact]
    public void Options_survive_a_restart_once_saved_and_written()
    {
        Option.setValue(Option.Type.VolumeBGM, 150);
        Option.setValue(Option.Type.VolumeSEMute, 1);
        Player.setDeckName(3, "Raiders");
        // Both steps must come before Restart: save puts the options into the configuration and
        // writeConfig stores it.
        Option.save();
        PlayerConfigDataManager.Instance.writeConfig();

        Restart();

        // The 150 set above comes back as 100, the top of the range, which as a category volume is
        // 1. The mute option brings the SE volume to 0.
        Assert.Equal(100, Option.getValue(Option.Type.VolumeBGM));
        Assert.Equal(0, Option.getCategoryVolume(Option.SoundCategory.SE));
        Assert.Equal(1f, Option.getCategoryVolume(Option.SoundCategory.BGM));
        // Deck numbers start at 1, so naming deck 3 fills the two places before it with empty
        // names.
        Assert.Equal(["", "", "Raiders"], Player._deckNameList);
    }

    [Fact]
    public void Going_to_the_background_writes_both_documents()
    {
        AddManager<FwAppManager>();
        RunFrames();
        SystemConfigDataManager.Instance.ConfigData._isTutorialPlay = true;
        SystemConfigDataManager.Instance.saveConfig();

        FrameLoop.NotifyPause(true);
        // A second pause notice without a resume between must do no harm.
        FrameLoop.NotifyPause(true);

        Assert.True(FwAppManager.Instance.isBackGround);
        Assert.Contains("_isTutorialPlay\\u0022:true", File.ReadAllText(Path.Combine(DataFolder, "preferences.json")));
    }

    /// <summary>
    /// The three cases are text that is not JSON, a field of the wrong type, and an array where an
    /// object is expected.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("{\"_useDeckNo\": \"seven\"}")]
    [InlineData("[1, 2]")]
    public void A_damaged_document_gives_the_defaults_and_a_log_line(string stored)
    {
        Host.Current.Preferences.Set(PlayerConfigDataManager.SEED_KEY + "App.PlayerConfigData", stored);

        Assert.Equal(1u, Player._useDeckNo);
        Assert.Contains(Log, entry => entry.Severity == LogSeverity.Warning && entry.Message.Contains("damaged"));
    }

    [Fact]
    public void An_older_document_keeps_its_values_and_gains_the_new_options()
    {
        Host.Current.Preferences.Set(PlayerConfigDataManager.SEED_KEY + "App.PlayerConfigData", "{\"_optionDatas\":[10,20],\"_gone\":1}");

        Assert.Equal(20, Option.getValue(Option.Type.VolumeSE));
        Assert.Equal(Option.VolumeVoice_Default, Option.getValue(Option.Type.VolumeVoice));
        Option.setValue(Option.Type.BattleCutIn, 0);
        // The two stored values stay in front, the unknown field is ignored, and the list has
        // grown to its full length of 13 with defaults and the option just set.
        Assert.Equal([10, 20, 70, 70, 0, 1, 0, 0, 0, 75, 75, 1, 1], Player._optionDatas!);
    }

    [Fact]
    public void The_title_holds_the_graphics_quality_to_the_default()
    {
        Option.setValue(Option.Type.SystemGraphicsQuality, 2);
        Option.setup(Option.SceneType.Title);
        // The title applies 1 without overwriting the stored 2, which takes effect at the next
        // setup.
        Assert.Equal(1, Option.qualityLevel);
        Option.setup(Option.SceneType.OutGame);
        Assert.Equal(2, Option.qualityLevel);
    }

    [Fact]
    public void Deck_names_fall_back_to_a_numbered_default_only_when_asked()
    {
        Player.setDeckName(3, "A");
        Assert.Equal("Deck 1", Player.getDeckName(1, true, "Deck {0}"));
        Assert.Equal("", Player.getDeckName(1, false, "Deck {0}"));
        Assert.Equal("A", Player.getDeckName(3, true, "Deck {0}"));
        // Deck 9 lies beyond the end of the list and is treated like an empty name.
        Assert.Equal("Deck 9", Player.getDeckName(9, true, "Deck {0}"));
    }

    [Fact]
    public void A_flag_list_grows_for_new_species_and_keeps_its_flags()
    {
        // Five species flags are given and no team flags; setup(8, 3) adds three false species
        // flags at the end and makes a team list of 3.
        var filter = new PlayerConfigData.CharaFilter(0, 0, [true, false, false, false, true], null, 0, 0);
        filter.setup(8, 3);

        Assert.Equal([true, false, false, false, true, false, false, false], filter._speciesFlagList._rawFlagList!);
        Assert.Equal(3, filter._teamFlagList._rawFlagList!.Length);
        Assert.True(filter.clone()._speciesFlagList.isFlagOn(4));
    }
}
