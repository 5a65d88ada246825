/*
 * Checks how the device id is saved, read back and deleted, looking at the file on disk as well as
 * at the client's state.
 */
using Lorvane.Game.Network;

namespace Lorvane.Game.Tests.Network;

public sealed class DeviceIdTests : NetworkFixture
{
    private string IdFile => Path.Combine(DataFolder, UDIDSaveManager.UDID_SAVE_KEY);

    [Fact]
    public void The_id_is_saved_scrambled_owner_only_and_read_back_from_the_file()
    {
        Assert.False(Client.isUDIDExists);

        Assert.True(Client.saveUDID("device-key-123"));

        var bytes = File.ReadAllBytes(IdFile);
        // Scrambling keeps the length, one byte for each of these ASCII characters.
        Assert.Equal("device-key-123".Length, bytes.Length);
        Assert.DoesNotContain("device", System.Text.Encoding.UTF8.GetString(bytes));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(IdFile));
        Assert.False(File.Exists(IdFile + ".tmp"));

        // The restart drops the id held in memory, so the value read next must come from the file.
        RestartGame();
        Assert.Equal("device-key-123", Client.UDID);
    }

    [Fact]
    public void A_failed_save_keeps_the_id_for_this_run_and_tells_the_player()
    {
        // A directory in the file's place makes the save fail. The id still works until the game
        // ends, and one event reports the failure.
        Directory.CreateDirectory(IdFile);

        Assert.False(Client.saveUDID("device-key-123"));

        Assert.Equal("device-key-123", Client.UDID);
        Assert.IsType<NetworkErrorDeviceIdSaveEvent>(Assert.Single(Events));
        Directory.Delete(IdFile);
    }

    [Fact]
    public void Deleting_the_id_forgets_it_and_the_login_cache()
    {
        Client.saveUDID("device-key-123");
        // The login cache is filled first so that the deletion has something to clear.
        Client.setLoginCache(new Lorvane.Data.Api.Response.ResLogin { User = new() { Name = "Nova" } });

        Assert.True(Client.deleteUDID());

        Assert.False(Client.isUDIDExists);
        Assert.Null(Client.UserLoginCache);
        Assert.Null(Client.ServerCommonParam);
    }
}
