/*
 * Plays user input into the option dialog through its callback and checks three outcomes: what is
 * stored on release, what is announced on the message bus, and what value an option then has. Each
 * test opens a dialog, sends inputs with an option type and a value, and reads either the stored
 * preferences or the update log. The log is attached in the constructor, before a dialog exists,
 * so it also holds the updates caused by a test's own preparation.
 */
using Lorvane.Game.Framework;
using Lorvane.Game.Screens;
using Input = Lorvane.Game.Screens.OptionDialogUIController.InputType;

namespace Lorvane.Game.Tests.Screens.Common;

public sealed class OptionDialogTests : GameFixture
{
    private static readonly string SavedKey = PlayerConfigDataManager.SEED_KEY + "App.PlayerConfigData";
    private readonly UpdateLog _log = new();

    // The bus lets a listener go once its handle is collected, so the test keeps the handle.
    private readonly IDisposable _listening;

    public OptionDialogTests() => _listening = FwMessage2Manager.attachListener(_log);

    public override void Dispose()
    {
        // The listener goes before the base fixture is torn down, so no message reaches the log
        // during the teardown.
        _listening.Dispose();
        base.Dispose();
    }

    private List<(Option.Type type, int value, bool isReset)> _updates => _log.Updates;

    [Fact]
    public void A_slider_moved_and_brought_back_leaves_the_settings_unsaved_and_a_real_change_saves_them_on_close()
    {
        var unchanged = open();
        unchanged.callback(Input.OptionValueSliderChange, (int)Option.Type.VolumeSE, 40);
        // Back at the default, the value equals the one the dialog opened with, so release finds
        // no difference and writes no entry under the key.
        unchanged.callback(Input.OptionValueSliderChange, (int)Option.Type.VolumeSE, Option.VolumeSE_Default);
        unchanged.release();
        Assert.Null(Host.Current.Preferences.Get(SavedKey));

        var changed = open();
        changed.callback(Input.OptionValueButton, (int)Option.Type.BattleCutIn, 0);
        changed.release();
        // BattleCutIn is the fifth entry of the stored array, after four values still at 70, so
        // the 0 shows that this one option changed.
        Assert.Contains("\"_optionDatas\":[70,70,70,70,0,", Host.Current.Preferences.Get(SavedKey));
        // The preferences file holds the settings JSON as a string inside its own JSON, so the
        // closing quote appears there in escaped form.
        Assert.Contains("_optionDatas\\u0022:[70,70,70,70,0,", File.ReadAllText(Path.Combine(DataFolder, Host.PreferencesFileName)));
    }

    [Fact]
    public void A_reset_announces_only_the_values_that_it_changed_and_marks_them_as_a_reset()
    {
        var dialog = open();
        dialog.callback(Input.OptionValueSliderChange, (int)Option.Type.VolumeBGM, 20);
        dialog.callback(Input.OptionValueButton, (int)Option.Type.SystemGraphicsQuality, 2);
        // The two changes above were announced too; they are cleared so that the list holds just
        // what the reset sends.
        _updates.Clear();

        dialog.callback(Input.Reset, (int)OptionDialogUIController.Tab.SoundVolume, 1);

        Assert.Equal([(Option.Type.VolumeBGM, Option.VolumeBGM_Default, true)], _updates);
        // Graphics quality is outside the sound tab, so the reset leaves it at 2.
        Assert.Equal(2, Option.getValue(Option.Type.SystemGraphicsQuality));
    }

    [Fact]
    public void Choosing_the_value_already_chosen_changes_and_announces_nothing()
    {
        var dialog = open();
        dialog.callback(Input.OptionValueButton, (int)Option.Type.SystemGraphicsQuality, Option.SystemGraphicsQuality_Default);
        dialog.callback(Input.OptionValueButton, (int)Option.Type.VolumeBGMMute, 1);
        // The second press repeats the value 1 and adds no update; the graphics press on its
        // default adds none either, which leaves one entry.
        dialog.callback(Input.OptionValueButton, (int)Option.Type.VolumeBGMMute, 1);

        Assert.Equal([(Option.Type.VolumeBGMMute, 1, false)], _updates);
    }

    private OptionDialog open()
    {
        // The dialog needs initialize after construction and before its first callback.
        var dialog = new OptionDialog(null);
        dialog.initialize();
        return dialog;
    }

    private sealed class UpdateLog : IFwMessage2Listener<OptionDialogMessage.Update>
    {
        public List<(Option.Type type, int value, bool isReset)> Updates { get; } = [];

        public void receiveMessage(OptionDialogMessage.Update message) => Updates.Add(message.Payload);
    }
}
