using System.Net;
using Lorvane.Data;
using Lorvane.Data.Api;
using Lorvane.Data.Api.Request;
using Lorvane.Data.Api.Response;

namespace Lorvane.Server.Tests;

/// <summary>
/// Wrong transfer guesses hold back where they came from, and past the account's ceiling whoever has guessed wrong; the owner,
/// moving from a device and an address that guessed nothing wrong, always gets through with the right password.
/// </summary>
/// <remarks>
/// Each player here sends from an address of the machine's own loopback network, which the shipped settings count as many
/// players' one address; here each address counts apart, as a player's on the network does.
/// </remarks>
public sealed class TransferGuessTests() : ServerFixture([], settings: DeploymentSettings.Current with { SignUpUnboundFrom = [] })
{
    private const string Right = "rightpass1";

    private TransferGuessBounds Bounds => Options.Settings.TransferGuesses;

    [Fact]
    public async Task A_strangers_wrong_guesses_hold_up_the_stranger_and_not_the_owner_moving_from_a_new_device()
    {
        var owner = await accountWithPassword("Owner");
        var stranger = from("127.0.0.2");

        // Five wrong guesses at the owner's id, spaced so that none of them waits: they once locked the owner's move for an hour.
        for (var i = 0; i < 5; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(i == 0 ? 0 : Bounds.LongestWaitSeconds));
            Assert.Equal(eServerErrorCode.INVALID_TRANSFER_USER_ID_OR_PASSWORD, await guess(stranger, owner, "guess" + i));
        }

        var newDevice = from("127.0.0.3");
        var newDevicesOwnAccount = (await newDevice.Call<ReqRegistration, ResRegistration>(
            Server.Url, "registration", new ReqRegistration { Name = "Fresh", InstallationId = "fresh-rig" })).User!;
        var check = await newDevice.Call<ReqTransferPreExecute, ResTransferPreExecute>(
            Server.Url, "transfer/pre_execute", new ReqTransferPreExecute { UserId = owner, Password = Right, Udid = newDevicesOwnAccount.Udid });
        var moved = await newDevice.Call<ReqTransferExecute, ResTransferExecute>(
            Server.Url, "transfer/execute", new ReqTransferExecute { UserId = owner, Password = Right });

        Assert.Equal((newDevicesOwnAccount.UserId, owner), (check.OldUserId, check.NewUserId));
        Assert.Equal(owner, (await Call<ReqLogin, ResLogin>("login", new ReqLogin { Udid = moved.Udid })).User!.UserId);

        // The stranger waits, and is told for how long.
        var held = await stranger.Send(Server.Url, "transfer/pre_execute", stranger.Envelope(new ReqTransferPreExecute { UserId = owner, Password = "guess5" }));
        Assert.Equal(eServerErrorCode.TRANSFER_EXCEEDED_NUMBER_OF_ATTEMPTS, (eServerErrorCode)held.code);
        Assert.StartsWith(TransferGuesses.TooManyGuesses, held.emsg);
    }

    /// <summary>
    /// An address, and apart from it a device, waits after its first few wrong guesses, twice as long after each further one,
    /// whichever account it guesses at; the waiting guesses are not checked, so the right password waits too.
    /// </summary>
    [Fact]
    public async Task Each_address_and_each_device_waits_longer_after_every_further_wrong_guess_at_any_account()
    {
        var first = await accountWithPassword("First");
        var second = await accountWithPassword("Second");
        var guesser = from("127.0.0.4");
        for (var i = 0; i < Bounds.FreeGuesses; i++)
            Assert.Equal(eServerErrorCode.INVALID_TRANSFER_USER_ID_OR_PASSWORD, await guess(guesser, first, "guess" + i));

        foreach (var wait in new[] { Bounds.FirstWaitSeconds, Bounds.FirstWaitSeconds * 2, Bounds.FirstWaitSeconds * 4 })
        {
            Assert.Equal(eServerErrorCode.TRANSFER_EXCEEDED_NUMBER_OF_ATTEMPTS, await guess(guesser, second, Right));
            Clock.Advance(TimeSpan.FromSeconds(wait - 1));
            Assert.Equal(eServerErrorCode.TRANSFER_EXCEEDED_NUMBER_OF_ATTEMPTS, await guess(guesser, first, Right));
            Clock.Advance(TimeSpan.FromSeconds(1));
            Assert.Equal(eServerErrorCode.INVALID_TRANSFER_USER_ID_OR_PASSWORD, await guess(guesser, first, "wrong"));
        }

        // A device that guessed wrong waits from a new address too; the new address without it does not.
        const string Device = "a device key";
        for (var i = 0; i < Bounds.FreeGuesses; i++)
            Assert.Equal(eServerErrorCode.INVALID_TRANSFER_USER_ID_OR_PASSWORD, await guess(from("127.0.0.5"), second, "guess" + i, Device));
        Assert.Equal(eServerErrorCode.TRANSFER_EXCEEDED_NUMBER_OF_ATTEMPTS, await guess(from("127.0.0.6"), second, "guess", Device));
        Assert.Equal(eServerErrorCode.INVALID_TRANSFER_USER_ID_OR_PASSWORD, await guess(from("127.0.0.6"), second, "guess"));

        // Long after, the address is forgotten.
        Clock.Advance(TimeSpan.FromSeconds(Bounds.ForgetSeconds));
        for (var i = 0; i < Bounds.FreeGuesses; i++)
            Assert.Equal(eServerErrorCode.INVALID_TRANSFER_USER_ID_OR_PASSWORD, await guess(guesser, first, "late" + i));
    }

    /// <summary>
    /// Guesses spread one each over many addresses bring the account under watch: then only an address that has guessed nothing
    /// wrong is checked, until the watch is over, or the owner's old device sets a new password.
    /// </summary>
    [Fact]
    public async Task Past_the_accounts_ceiling_only_those_who_never_guessed_wrong_are_checked()
    {
        var owner = await accountWithPassword("Owner");
        var ownerSession = Session;
        var crowd = Enumerable.Range(10, Bounds.AccountGuesses).Select(last => from($"127.0.0.{last}")).ToList();
        foreach (var member in crowd)
            Assert.Equal(eServerErrorCode.INVALID_TRANSFER_USER_ID_OR_PASSWORD, await guess(member, owner, "guess"));

        Assert.Equal(eServerErrorCode.TRANSFER_EXCEEDED_NUMBER_OF_ATTEMPTS, await guess(crowd[0], owner, Right));
        Assert.Equal(eServerErrorCode.INVALID_TRANSFER_USER_ID_OR_PASSWORD, await guess(from("127.0.0.40"), owner, "guess"));
        Assert.Equal(eServerErrorCode.TRANSFER_EXCEEDED_NUMBER_OF_ATTEMPTS, await guess(from("127.0.0.40"), owner, Right));
        Assert.Equal(eServerErrorCode.TRANSFER_EXCEEDED_NUMBER_OF_ATTEMPTS, await guess(crowd[1], owner, Right));
        Clock.Advance(TimeSpan.FromSeconds(Bounds.AccountSeconds));
        Assert.Equal(eServerErrorCode.INVALID_TRANSFER_USER_ID_OR_PASSWORD, await guess(crowd[1], owner, "guess"));

        // Under watch again, the owner's old device sets a new password, which lifts the watch.
        foreach (var member in crowd.Skip(2))
            Assert.Equal(eServerErrorCode.INVALID_TRANSFER_USER_ID_OR_PASSWORD, await guess(member, owner, "again"));
        Assert.Equal(eServerErrorCode.TRANSFER_EXCEEDED_NUMBER_OF_ATTEMPTS, await guess(crowd[0], owner, Right));
        Session = ownerSession;
        await Call<ReqTransferSet, EmptyParam>("transfer/set", new ReqTransferSet { Password = "newpass22" });
        Assert.Equal(eServerErrorCode.INVALID_TRANSFER_USER_ID_OR_PASSWORD, await guess(crowd[0], owner, Right));

        Assert.True((await send(from("127.0.0.41"), owner, "newpass22")).isAppResultSuccess, "The owner's right password from a new address was refused.");
    }

    /// <summary>An account that an older server locked is read as under watch: the owner from elsewhere gets through.</summary>
    [Fact]
    public async Task A_lock_kept_by_an_older_server_holds_back_only_those_who_guessed_wrong()
    {
        var owner = await accountWithPassword("Owner");
        var other = await accountWithPassword("Other");
        Store("UPDATE transfers SET failures = 0, locked_until = $until WHERE user_id = $user", ("$until", Clock.GetUtcNow().ToUnixTimeSeconds() + 600), ("$user", owner));
        var guesser = from("127.0.0.7");
        Assert.Equal(eServerErrorCode.INVALID_TRANSFER_USER_ID_OR_PASSWORD, await guess(guesser, other, "guess"));

        Assert.Equal(eServerErrorCode.TRANSFER_EXCEEDED_NUMBER_OF_ATTEMPTS, await guess(guesser, owner, Right));
        Assert.True((await send(from("127.0.0.8"), owner, Right)).isAppResultSuccess, "The owner's right password was refused.");
    }

    private async Task<long> accountWithPassword(string name)
    {
        var user = (await Register(name)).User!.UserId;
        await Call<ReqTransferSet, EmptyParam>("transfer/set", new ReqTransferSet { Password = Right });
        return user;
    }

    private EnvelopeClient from(string address) => new(Codec, Options.Settings.AppVersion, Clock, IPAddress.Parse(address));

    private Task<APIResponseData> send(EnvelopeClient device, long account, string password, string? deviceKey = null) =>
        device.Send(Server.Url, "transfer/pre_execute", device.Envelope(new ReqTransferPreExecute { UserId = account, Password = password, Udid = deviceKey }));

    private async Task<eServerErrorCode> guess(EnvelopeClient device, long account, string password, string? deviceKey = null)
    {
        var reply = await send(device, account, password, deviceKey);
        Assert.False(reply.isAppResultSuccess, $"A guess at {account} was taken.");
        return (eServerErrorCode)reply.code;
    }
}
