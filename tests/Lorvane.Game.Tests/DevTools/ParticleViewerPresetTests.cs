/*
 * Exercises the particle viewer's presets and the way typed or written values reach its current
 * settings. Values go in by field name through writeText or writeValue, and presetSelection then
 * tells which preset the settings match, or CustomPreset if none does. That match rests on
 * PresetData.equals, which the first test checks alone.
 */
using Lorvane.Game.DevTools;
using PresetData = Lorvane.Game.DevTools.ParticleViewerSceneController.PresetData;

namespace Lorvane.Game.Tests.DevTools;

public sealed class ParticleViewerPresetTests : GameFixture
{
    [Fact]
    public void A_placement_matches_a_preset_by_its_values_with_the_turn_matched_by_a_hair_and_the_lens_exactly()
    {
        var preset = ParticleViewerSceneController.Preset[0];
        var copy = preset.shallowCopy();
        // The name takes no part in the comparison, so a renamed copy still equals its source.
        copy.Name = "Mine";
        Assert.True(copy.equals(preset));

        // The same step of 0.0001 is used twice: the rotation absorbs it, while the near plane
        // below must be exact.
        copy.CameraRot_X += 0.0001f;
        Assert.True(copy.equals(preset));

        copy.CameraNear += 0.0001f;
        Assert.False(copy.equals(preset));
    }

    /// <summary>
    /// 250 is cut to the upper bound of 180, and 100 is raised to the lower bound of 500. "12.5"
    /// lies in range and is kept. "far" does not parse, so the field keeps its starting 0.
    /// </summary>
    [Theory]
    [InlineData(nameof(PresetData.CameraFovy), "250", 180f)]
    [InlineData(nameof(PresetData.CameraFar), "100", 500f)]
    [InlineData(nameof(PresetData.ParticlePos_X), "12.5", 12.5f)]
    [InlineData(nameof(PresetData.ParticlePos_X), "far", 0f)]
    public void A_typed_value_is_clamped_to_its_range_and_a_word_changes_nothing(string field, string text, float expected)
    {
        var viewer = Spawn<ParticleViewerSceneController>();
        viewer.writeText(field, text);

        Assert.Equal(expected, (float)typeof(PresetData).GetField(field)!.GetValue(viewer.setData)!);
    }

    [Fact]
    public void Setting_every_value_of_a_preset_by_hand_selects_it_and_custom_changes_nothing()
    {
        var viewer = Spawn<ParticleViewerSceneController>();
        var target = ParticleViewerSceneController.Preset[1];
        viewer.writeValue(nameof(PresetData.StageVisible), false);
        Assert.Equal(ParticleViewerSceneController.CustomPreset, viewer.presetSelection);
        // Reflection covers the public fields, so one added to PresetData is written here as well.
        // Name is skipped because it does not count towards a match.
        foreach (var field in typeof(PresetData).GetFields().Where(field => field.Name != nameof(PresetData.Name)))
            viewer.writeValue(field.Name, field.GetValue(target)!);

        Assert.Equal(1, viewer.presetSelection);
        // Custom stands for no stored preset, so picking it must leave the current values as they
        // are.
        viewer.pickPreset(ParticleViewerSceneController.CustomPreset);
        Assert.True(viewer.setData.equals(target));
    }
}
