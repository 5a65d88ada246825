using Lorvane.Data;

namespace Lorvane.Content.Tests;

/// <summary>
/// The game's own content, compiled once for every test that reads the shipped build: each compile takes seconds, and the tests
/// only read what it made.
/// </summary>
internal static class ShippedContent
{
    private static readonly Lazy<ContentBuild> Compiled = new(() =>
    {
        var build = new ContentBuild(Installation.ContentSources);
        build.Compile();
        Assert.Empty(build.Errors);
        return build;
    });

    public static ContentBuild Build => Compiled.Value;
}
