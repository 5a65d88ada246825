/*
 * Compares two ways of serializing the same sample documents: the generated contexts and the
 * reflection resolver. Documents supplies each sample with a label for messages and the options of
 * the context it belongs to. The two theories derive the reflection options from those and compare
 * the texts, once for a filled document and once for an empty one. The last test holds FwJson to
 * the same reference.
 */
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Lorvane.Game.Assets;

namespace Lorvane.Game.Tests.Framework;

/// <summary>
/// The saved settings and the asset documents are read and written by code that the build writes. Files written before, by
/// reflection, must read the same, and what is written now must be what reflection wrote.
/// </summary>
public sealed class GeneratedJsonTests
{
    public static TheoryData<string, object, JsonSerializerOptions> Documents()
    {
        // The samples are filled in on purpose: a member that the generated code leaves out shows
        // up only if it has something to write.
        var player = new PlayerConfigData { _useDeckNo = 3, _optionDatas = [1, 150, 0], _resucueList = [new(42, 7)], _homeMovieList = [5] };
        player.setDeckName(2, "Raiders");
        player._charaList_Cube_FilterData = new(3, 4, [true, false], null, 1, 2);
        player._localTutorialStep = PlayerConfigData.eLocalTutorialStep.AllClear;
        var system = new SystemConfigData { _isTutorialPlay = true, _logInstallId = "id" };
        var archives = new FwArchiveManifest("android", 7, [new("base", [new("a1", 10, "h1", 2, eArchiveLocation.Remote)], FwDownloadDef.eArchiveCatetory.Tutorial)]);
        var bundles = new FwAASBundles([new(1, "builtin")], new Dictionary<string, FwAASBundleLocation> { ["b1"] = new("label/one", 1) });
        var cache = new FWArchiveCacheData { info = [new("a1", "h1")] };
        var catalog = new BundleCatalog { Version = 4, Entries = [new("label/one", "b1", "a1", IsRemote: true)] };
        return new()
        {
            { "player settings", player, SavedDocumentJson.Default.Options },
            { "device settings", system, SavedDocumentJson.Default.Options },
            { "archive manifest", archives, ManifestJson.Default.Options },
            { "label manifest", new FwAASLabels(["b", "a"]), ManifestJson.Default.Options },
            { "bundle manifest", bundles, ManifestJson.Default.Options },
            { "archive cache", cache, ManifestJson.Default.Options },
            { "catalog", catalog, BundleCatalogJson.Default.Options },
        };
    }

    [Theory]
    [MemberData(nameof(Documents))]
    public void A_document_reads_and_writes_as_it_did_by_reflection(string what, object document, JsonSerializerOptions generated)
    {
        // Copying the options keeps their other settings and swaps only the resolver, so a
        // difference in the text comes from the generated code and not from a setting.
        var reflection = new JsonSerializerOptions(generated) { TypeInfoResolver = new DefaultJsonTypeInfoResolver() };
        var type = document.GetType();
        var before = JsonSerializer.Serialize(document, type, reflection);

        // A type without visible members would be written as {}, two characters, and would pass
        // the comparisons below without testing anything.
        Assert.True(before.Length > 20, what);
        Assert.Equal(before, JsonSerializer.Serialize(document, type, generated));
        // A bundle manifest gets its OnAfterDeserialize call by hand before it is written again;
        // the other documents are compared as read.
        var read = JsonSerializer.Deserialize(before, type, generated);
        (read as FwAASBundles)?.OnAfterDeserialize();
        // Written back by reflection, so a mistake of the generated reader cannot be hidden by a
        // matching one in the generated writer.
        Assert.Equal(before, JsonSerializer.Serialize(read, type, reflection));
    }

    /// <summary>A document that lacks its members keeps the defaults that reflection kept, or is refused as it was.</summary>
    [Theory]
    [MemberData(nameof(Documents))]
    public void An_empty_document_reads_as_it_did_by_reflection(string what, object document, JsonSerializerOptions generated)
    {
        var reflection = new JsonSerializerOptions(generated) { TypeInfoResolver = new DefaultJsonTypeInfoResolver() };
        var type = document.GetType();

        Assert.Equal(readEmpty(type, reflection), readEmpty(type, generated));
        // Turns both outcomes, defaults kept or document refused, into a string that can be
        // compared. Both reads are written back with the reflection options, so only the reading
        // can differ. Exceptions of other types pass through and fail the test.
        string readEmpty(Type type, JsonSerializerOptions options)
        {
            try
            {
                return JsonSerializer.Serialize(JsonSerializer.Deserialize("{}", type, options), type, reflection);
            }
            catch (Exception refused) when (refused is JsonException or InvalidDataException)
            {
                return $"{what} refused";
            }
        }
    }

    [Fact]
    public void The_settings_are_saved_by_the_generated_writer()
    {
        var player = new PlayerConfigData { _useDeckNo = 2 };
        var reflection = new JsonSerializerOptions(SavedDocumentJson.Default.Options) { TypeInfoResolver = new DefaultJsonTypeInfoResolver() };

        Assert.Equal(JsonSerializer.Serialize(player, reflection), FwJson.toJson(player));
        // The u suffix matters to the comparison, as the deck number is unsigned; the value has to
        // survive a full round trip.
        Assert.Equal(2u, FwJson.fromJson<PlayerConfigData>(FwJson.toJson(player))._useDeckNo);
    }
}
