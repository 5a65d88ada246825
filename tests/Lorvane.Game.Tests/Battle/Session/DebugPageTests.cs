/*
 * Checks the building blocks of the debug menu without drawing one: bound values, page, button and
 * slider descriptors, and the typed dropdown. Counters and lists captured by the callbacks show
 * when a source is read and what a control passes on.
 */
using Lorvane.Game.DW.Setup;
using Button = Lorvane.Game.DW.Setup.Button;
using Slider = Lorvane.Game.DW.Setup.Slider;

namespace Lorvane.Game.Tests.Battle.Session;

public sealed class DebugPageTests
{
    [Fact]
    public void Bound_values_read_once_when_made_and_again_only_when_they_may_have_changed()
    {
        var reads = 0;
        var changed = false;
        // The first function supplies the value and the second says whether it may have changed.
        // Making the pair already costs one read.
        Value<int> value = (() => ++reads, () => changed);
        Assert.Equal(1, reads);
        Assert.Equal(1, value.getValue(false));
        changed = true;
        Assert.Equal(2, value.getValue(false));
        // Passing true forces a read although the cached value is at hand.
        Assert.Equal(3, value.getValue(true));

        // A selected function value reads its source when it is made, and again on every read.
        var doubled = value.Select(n => n * 2);
        Assert.Equal(4, reads);
        // Select made the fourth read, so this is the fifth, and 5 doubled gives 10.
        Assert.Equal(10, doubled.getValue(true));
        Assert.Equal(10, ((Value<int>)5).Select(n => n * 2).getValue(false));
        Assert.False(((Value<int>)5).isUpdate);
    }

    [Fact]
    public void Descriptors_start_from_their_stated_defaults_and_chain_their_setters()
    {
        Assert.Equal("", new Button(() => { }).getTextValue()!.getValue(true));
        var slider = new Slider(_ => { });
        Assert.Equal((0f, 1f, 0f), (slider.getMinValue()!.getValue(true), slider.getMaxValue()!.getValue(true), slider.getValue()!.getValue(true)));
        Assert.Same(slider, slider.setMinValue(2f).setMaxValue(8f).setStepValue(1f));

        var page = new Page([Value.v<IEnumerable<ISetup?>>([new Label("a")]), Value.v<IEnumerable<ISetup?>>([]), Value.v<IEnumerable<ISetup?>>([])]);
        Assert.Equal((3, true, SetupType.Page), (page.getPageCount(), page.getUpdateRequest(), page.type));
        Assert.Single(page.getSetupFunc()!(0).getValue(true));
    }

    [Fact]
    public void A_dropdown_finds_its_bound_key_and_ignores_keys_of_another_type()
    {
        var picked = new List<int>();
        var dropdown = new Dropdown<int>(new (string, int)[] { ("one", 1), ("two", 2), ("again", 2) }, picked.Add).setValue(2);
        Assert.Equal(["one", "two", "again"], dropdown.getOptions(true)!);
        // Key 2 is bound to two options, and the first match, index 1, wins.
        Assert.Equal(1, dropdown.getValueIndex(true, true));
        Assert.Equal(-1, new Dropdown<int>(new (string, int)[] { ("one", 1) }, picked.Add).setValue(7).getValueIndex(true, true));
        // The callback expects a key, not a label. The string and the null are dropped because
        // they are not ints, so only 1 reaches the list.
        dropdown.onValueChanged("two");
        dropdown.onValueChanged(null);
        dropdown.onValueChanged(1);
        Assert.Equal([1], picked);
        Assert.Equal([1, 2, 2], dropdown.getKeys(true)!.Cast<int>());
    }
}
