namespace Lorvane.Game.Battle;

public sealed partial class InGameManager
{
    /// <summary>The battle's HUD manager, from the battle's load until its end.</summary>
    public InGameUIManager? UIManager { get; set; }

    /// <summary>The room of a rescue call that the player chose to join when this battle ends.</summary>
    public Multiplay.FwMultiplayRoomInfo? RescueRoom { get; set; }

    /// <summary>The battle's sound and its HUD join the battle with its other managers; the resources load the music and voices.</summary>
    private void addPresentationManagers()
    {
        SoundManager ??= SceneObject.GetOrAddComponent<InGameSoundManager>();
        SoundManager.CameraView = cameraView;
        UIManager ??= SceneObject.GetOrAddComponent<InGameUIManager>();
    }

    /// <summary>The quest's music, from its base tune, once the battle is set up.</summary>
    private void startPresentation()
    {
        if (SoundManager is not { } sound)
            return;
        sound.setQuestBgm(ResourceManager?.getQuestStageBgmId() ?? uint.MaxValue);
        sound.setFadeTime(BgmFadeMilliseconds);
        sound.playBGM(InGameSoundManager.QuestBgmType.Normal);
    }

    private const int BgmFadeMilliseconds = 1000;

    private (Vector3 camera, Vector3 target)? cameraView() =>
        GraphicsManager is { } graphics && graphics.getCameraTransform() is { } camera
            ? (camera.Position, graphics.getCameraTargetPosition())
            : null;
}
