namespace Lorvane.Content.Tests.Trials;

/// <summary>
/// A new pilot is signed up on the built rules by the server's own registration, on a store that is thrown away: a starting
/// stock that the store turns back would fail every player's first request, and is refused at the entry that it turns back.
/// </summary>
public sealed class SignUpTrialTests : IDisposable
{
    private readonly SampleContent _content = new();

    public void Dispose() => _content.Dispose();

    private ContentBuild Build(string stock) => _content
        .Add("master/stamps.yaml", "stamp:\n  - { object_id: 0x0800000000000001, res_id: 1, display_order: 1 }\n  - { object_id: 0x0800000000000002, res_id: 2, display_order: 2 }\n")
        .Add("master/stills.yaml", "still:\n  - { object_id: 0x0900000000000006, res_id: 6 }\n")
        .Add("text/TxStamp.yaml", "Name:\n  1: \"Hello!\"\n  2: \"Thanks!\"\nDescription:\n  1: \"A wave.\"\n  2: \"A nod.\"\n")
        .Add("text/TxStillPicture.yaml", "UnlockCondText:\n  6: \"Fly the first battle.\"\n")
        .WithPicture("UIIcon/Stamp/Sto/Sto_Icon_Stamp_000001")
        .WithPicture("UIIcon/Stamp/Sto/Sto_Icon_Stamp_000002")
        .WithPicture("UIIcon/Still_/Sto/Sto_Icon_Still_00_0006")
        .WithPicture("UIIcon/Still_S/Sto/Sto_Icon_Still_S_00_0006")
        .Add("server/new_player.yaml", stock)
        .WithTheOtherServerRules()
        .Compile();

    [Fact]
    public void A_stock_that_the_store_takes_signs_a_pilot_up()
    {
        var build = Build("stamina: 60\nstamps:\n  - 0x0800000000000001\n  - 0x0800000000000002\nstills: [0x0900000000000006]\n");

        Assert.True(build.Errors.Count == 0, string.Join("\n", build.Errors.Select(error => error.Report)));
    }

    /// <summary>
    /// The build's own checks refuse a repeat before the trial runs, so the trial is run here on its own, on built rules that
    /// those checks never saw: the store's key, not a check of ours, must turn the sign-up back, at the repeat.
    /// </summary>
    [Theory]
    [InlineData("stamps:\n  - 0x0800000000000001\n  - 0x0800000000000002\n  - 0x0800000000000001\n", 4)]
    [InlineData("stamps: [0x0800000000000001]\nstills:\n  - 0x0900000000000006\n  - 0x0900000000000006\n", 4)]
    public void An_entry_given_twice_where_the_store_keys_it_fails_the_sign_up_at_the_repeat(string stock, int line)
    {
        var honest = Build("stamps: [0x0800000000000001]\n");
        Assert.Empty(honest.Errors);
        var file = Path.Combine(_content.Folder, "server/new_player.yaml");
        var rules = new Dictionary<string, byte[]>(honest.ServerFiles) { [ServerRulesCompiler.RulesOutput + "new_player.yaml"] = System.Text.Encoding.UTF8.GetBytes(stock) };
        var master = honest.DataTableExports.Single(export => export.Path == MasterDataCompiler.MainFileName).File.Bytes;

        var error = Assert.Throws<ContentException>(() => SignUpTrial.SignUp(YamlReader.Parse(file, stock).AsMap(), rules, master));

        Assert.StartsWith($"{file}({line}): error: A new pilot cannot sign up with this starting stock: the server's registration fails (", error.Report, StringComparison.Ordinal);
        Assert.Contains("UNIQUE constraint failed", error.Report, StringComparison.Ordinal);
    }
}
