/*
 * Checks the sample scene's moving parts in turn, once it has settled into its Stay state: the
 * model's rotation, the clock text, then the picture under a held finger. Walk does not pick the
 * menu row itself, so the scene must already be opening when it is called; it ends by going back
 * to the menu.
 */
using Lorvane.Game.DevTools;

namespace Lorvane.Playtest;

/// <summary>The sample scene: the tower turns a degree a frame, the picture follows a finger and the rich text keeps the time.</summary>
internal static class SampleScenario
{
    internal static void Walk(PlaytestGame game)
    {
        var scene = game.WaitFor<SampleSceneController>(seconds: 60);
        game.WaitUntil(() => scene.currentState == SampleSceneController.State.Stay && scene.ui?.isStay() == true, "the sample to come in");
        ExpectTurning(game, scene.model!);

        var clock = scene.ui!.richTextUI ?? game.Fail<SampleRichTextUI>("The sample has no rich text.");
        game.RunFrames(1);
        DeveloperScenesScenario.ExpectText(game, clock._text?.getText(), SampleRichTextUI.dateLine(Clock.LocalNow.DateTime), "The sample's clock");

        FollowFinger(game, scene.ui.imageUI ?? game.Fail<SampleImageUI>("The sample has no picture."));
        DeveloperScenesScenario.BackToMenu(game, "the sample");
    }

    private static void ExpectTurning(PlaytestGame game, SampleSceneModel model)
    {
        var before = model.Transform.LocalRotation.Euler.Y;
        game.RunFrames(10);
        // Adding 360 before the remainder keeps the difference positive when the angle wraps: from
        // 355 to 5 gives -350 + 360 = 10.
        var turned = (model.Transform.LocalRotation.Euler.Y - before + 360) % 360;
        if (MathF.Abs(turned - 10) > 0.05f)
            game.Fail($"The tower turned {turned} degrees in ten frames, not 10.");
    }

    // Pressed in the box the picture follows the finger, and still does out of the box, until the finger lifts.
    private static void FollowFinger(PlaytestGame game, SampleImageUI part)
    {
        var picture = part._image!.RectTransform;
        game.PressAndHold(part._center!);
        game.MoveHeld(new Vector2(110, 50));
        game.RunFrames(2);
        if (picture.AnchoredPosition.X <= 0 || picture.AnchoredPosition.Y <= 0)
            game.Fail($"The picture stands at {picture.AnchoredPosition} with the finger right of and above the middle.");
        game.Shot("sample");

        // The finger is still down from the press above. This far out, the picture must stop at
        // exactly its own width from the centre instead of following on.
        game.MoveHeld(new Vector2(600, 0));
        game.RunFrames(2);
        if (picture.AnchoredPosition.X != picture.SizeDelta.X)
            game.Fail($"Out of the box, the picture stands at {picture.AnchoredPosition}, not at the box's right edge.");

        // Lifting must undo both halves of the drag: the picture returns to zero and fingerId to
        // -1, its value when no finger is held.
        game.LetGo();
        game.RunFrames(2);
        if (picture.AnchoredPosition != Vector2.Zero || part.fingerId != -1)
            game.Fail($"The finger is up, and the picture stands at {picture.AnchoredPosition}.");
    }
}
