using Lorvane.Desktop;

namespace Lorvane.Playtest;

/// <summary>A small panel of the UI toolkit's own controls, clicked and typed into through the real hit test.</summary>
internal static class UiScenarios
{
    [Scenario("ui", Description = "Types a name into a field and clicks Decide by its label, over the lit scene.")]
    private static void TypeANameAndDecide(PlaytestGame game)
    {
        ShowcaseScene.Build();
        var panel = SamplePanel.Build();
        int decisions = 0;
        panel.Decide.OnClick.AddListener(() => decisions++);
        game.RunFrames(2);

        game.Click("Name");
        game.Type("Rin");
        game.Click("Decide");
        game.Shot("ui");

        if (panel.Name.Text != "Rin")
            game.Fail($"The name field holds '{panel.Name.Text}', not Rin.");
        if (decisions != 1)
            game.Fail($"Decide was clicked {decisions} times, not once.");
    }
}
