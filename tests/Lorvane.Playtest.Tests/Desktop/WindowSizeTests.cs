using Lorvane.Desktop;

namespace Lorvane.Playtest.Tests;

/// <summary>The window opens as large as the screen allows with room around it, and remembers whether the player filled the screen.</summary>
public sealed class WindowSizeTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("lorvane-window-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData(1920, 1080, 1600, 900)]
    [InlineData(1920, 1040, 1600, 900)] // inside a panel
    [InlineData(1280, 720, 960, 540)]
    [InlineData(1366, 728, 960, 540)]
    [InlineData(1440, 900, 1280, 720)]
    [InlineData(2560, 1440, 1920, 1080)]
    [InlineData(3840, 2160, 3200, 1800)]
    [InlineData(1080, 1920, 960, 540)] // a screen turned upright
    [InlineData(800, 600, 720, 405)] // smaller than the usual sizes
    public void The_window_takes_the_largest_usual_size_with_room_to_spare(int usableWidth, int usableHeight, int width, int height) =>
        Assert.Equal((width, height), WindowSize.For(usableWidth, usableHeight));

    [Fact]
    public void The_full_screen_is_kept_for_the_next_start_and_a_damaged_file_opens_a_window()
    {
        string file = Path.Combine(_folder, WindowSettings.FileName);
        Assert.False(new WindowSettings(file).IsFullscreen);

        new WindowSettings(file).IsFullscreen = true;
        Assert.True(new WindowSettings(file).IsFullscreen);
        new WindowSettings(file).IsFullscreen = false;
        Assert.False(new WindowSettings(file).IsFullscreen);

        File.WriteAllText(file, "{\"fullscreen\": tru");
        Assert.False(new WindowSettings(file).IsFullscreen);
        Assert.Equal([WindowSettings.FileName], Directory.GetFiles(_folder).Select(Path.GetFileName));
    }
}
