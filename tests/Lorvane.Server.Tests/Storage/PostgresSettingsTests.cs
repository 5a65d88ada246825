/*
 * Feeds connection strings to PostgresStore.SettingsOf and RequestBoundOf and checks which values
 * win: those the string names, or the store's defaults where it is silent. The rows also vary the
 * spelling of the keywords, since Npgsql takes one setting under several names and in any case.
 */
namespace Lorvane.Server.Tests;

/// <summary>What the server makes of an operator's connection string: its own pool size and time-outs only where the operator names none.</summary>
public sealed class PostgresSettingsTests
{
    [Theory]
    [InlineData("Host=db.example;Database=lorvane", -1)]
    [InlineData("Host=db.example;Database=lorvane;Maximum Pool Size=100", 100)]
    [InlineData("Host=db.example;Database=lorvane;maximum pool size=7", 7)]
    [InlineData("Host=db.example;Database=lorvane;MaxPoolSize=30", 30)]
    public void The_pool_is_sized_by_the_cores_unless_the_operator_sizes_it(string connectionString, int named)
    {
        // A negative number marks a row that names no size. The expected size then follows the
        // machine that runs the test: with 8 processors it is 8 times ConnectionsPerCore.
        var expected = named < 0 ? PostgresStore.ConnectionsPerCore * Environment.ProcessorCount : named;

        var settings = PostgresStore.SettingsOf(connectionString);

        Assert.Equal(expected, settings.MaxPoolSize);
        Assert.Equal("db.example", settings.Host);
        Assert.True(settings.NoResetOnClose);
    }

    [Theory]
    [InlineData("Host=db.example;Database=lorvane", PostgresStore.ConnectSeconds, PostgresStore.StatementSeconds, Npgsql.GssEncryptionMode.Disable, GameWait.DatabaseSeconds)]
    [InlineData("Host=db.example;Database=lorvane;Timeout=20;Command Timeout=60;GSS Encryption Mode=Require", 20, 60, Npgsql.GssEncryptionMode.Require, 60)]
    [InlineData("Host=db.example;Database=lorvane;timeout=5;CommandTimeout=0;GssEncryptionMode=Prefer", 5, 0, Npgsql.GssEncryptionMode.Prefer, null)]
    public void A_silent_database_is_given_up_within_our_time_outs_unless_the_operator_names_others(
        string connectionString, int connect, int statement, Npgsql.GssEncryptionMode encryption, int? requestSeconds)
    {
        var settings = PostgresStore.SettingsOf(connectionString);

        Assert.Equal((connect, statement, encryption), (settings.Timeout, settings.CommandTimeout, settings.GssEncryptionMode));
        // A command time-out of 60 bounds the request at 60 seconds too. One of 0, which Npgsql
        // takes as no limit, leaves no bound, and the nullable cast keeps that null from becoming
        // 0.
        Assert.Equal(requestSeconds, (int?)PostgresStore.RequestBoundOf(connectionString)?.TotalSeconds);
    }
}
