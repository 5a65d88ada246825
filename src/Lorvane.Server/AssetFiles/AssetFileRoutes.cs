using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Lorvane.Server;

/// <summary>The asset server: the catalog, manifests and archives of the current release, by plain GET.</summary>
internal static class AssetFileRoutes
{
    public static void MapAssetFiles(this IEndpointRouteBuilder routes) => routes.MapGet(AssetRelease.Route + "/{folder}/{name}", Serve);

    private static IResult Serve(string folder, string name, ServerOptions options)
    {
        // The version is read anew each time, so a running server follows a content build.
        if (options.Content.ReadVersion() is not { } version)
            return Results.NotFound();
        if (folder != AssetRelease.HashedName(AssetRelease.PlainName(options.Settings.AppVersion, version)))
            return Results.NotFound();

        // The request only picks from the folder's listing; it never becomes part of a path.
        var file = new DirectoryInfo(options.Content.DownloadFolder).EnumerateFiles().FirstOrDefault(file => file.Name == name);
        return file == null ? Results.NotFound() : Results.File(file.FullName, "application/octet-stream");
    }
}
