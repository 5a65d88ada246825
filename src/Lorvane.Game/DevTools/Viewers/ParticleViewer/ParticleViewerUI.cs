/*
 * Shows the effect records as a list and turns a pick into a ParticleViewerMessage carrying the
 * record's id. List positions and _particles share the same order, so an index from one is valid
 * in the other. The records and the dropdown's initialization may come in either order, so setup
 * and processInitialize both fill the list.
 */
namespace Lorvane.Game.DevTools;

/// <summary>The particle viewer's list of every effect, and the sound the picked one plays.</summary>
public sealed class ParticleViewerUI : FwUIBase
{
    private const string OptionFormat = "[{0}] {1}";
    private const string SoundFormat = "SE : {0}";

    // Many effects play no sound: the label says so rather than end at its colon.
    public const string NoSound = "(none)";

    [Stored] public Dropdown? _dropdown { get; set; }

    [Stored] public Text? _seLabel { get; set; }

    public string shownSound => _seLabel.OrNull()?.Text ?? "";

    private DataRecordParticle[] _particles = [];

    public IReadOnlyList<DataRecordParticle> particles => _particles;

    public void setup(DataRecordParticle[] particles)
    {
        _particles = particles;
        fillList();
        if (particles.Length > 0)
            showSound(particles[0]);
    }

    protected override void processInitialize()
    {
        base.processInitialize();
        if (_dropdown.OrNull() is { } list)
        {
            // Clearing first leaves pick as the single listener, so one change sends one message.
            list.OnValueChanged.RemoveAllListeners();
            list.OnValueChanged.AddListener(pick);
        }

        // The scene may have handed over its records already.
        fillList();
        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        if (_dropdown.OrNull() is not { Options.Count: > 0 } list || _particles.Length == 0)
            return;

        // Down counts +1 and up -1; both pressed together cancel out.
        var step = (InputDef.isSelectDown() ? 1 : 0) - (InputDef.isSelectUp() ? 1 : 0);
        // The remainder of a negative number is negative in C#, hence the added length and second
        // remainder. With 3 records, up from 0 gives -1, then 2; down from 2 gives 3, then 0.
        if (step != 0)
            list.Value = (((list.Value + step) % _particles.Length) + _particles.Length) % _particles.Length;
        // Read from the list on each update, so the label follows mouse picks and key steps alike.
        if (list.Value >= 0 && list.Value < _particles.Length)
            showSound(_particles[list.Value]);
    }

    private void fillList()
    {
        if (_dropdown.OrNull() is not { } list)
            return;
        list.ClearOptions();
        // The number shown is the row's position, not the particle id; pick translates it back.
        list.AddOptions(_particles.Select((record, index) => string.Format(System.Globalization.CultureInfo.InvariantCulture, OptionFormat, index, record.getPrefabName())));
    }

    private void pick(int index)
    {
        if (index >= 0 && index < _particles.Length)
            FwMessage2Manager.create<ParticleViewerMessage>().send((uint)_particles[index].id);
    }

    private void showSound(DataRecordParticle record)
    {
        if (_seLabel.OrNull() is { } label)
            label.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, SoundFormat, string.IsNullOrEmpty(record.play_se) ? NoSound : record.play_se);
    }
}
