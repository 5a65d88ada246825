/*
 * Builds labels from a category, a resource type and a path, and checks them against the label
 * set. convAASLabel settles the location, build lower-cases the path and prefers a language
 * variant that the set holds, and convAASLabel2AASLangLabel rewrites a label into that variant. A
 * returned label is no proof that the asset exists, because the last choice comes back unchecked.
 */
using System.Text;
using static Lorvane.Game.Assets.FwResourceLoadData;

namespace Lorvane.Game.Assets;

/// <summary>Turns a file address into the label under which its asset was packed.</summary>
public sealed class FwAASLabelConverter
{
    private const string RemoteCategory = "_remote_";
    private const string BuiltInCategory = "_builtin_";
    private const string RemoteResources = RemoteCategory + "/" + FwAASDef.ResNameLower + "/";
    private const string RemoteUi = RemoteResources + "ui/";

    /// <summary>
    /// Reused by each compose call, which clears it first and copies the text out, so an instance
    /// must serve one thread at a time.
    /// </summary>
    private readonly StringBuilder _sb = new(256);

    /// <summary>
    /// Automatic addresses take the downloaded label when the set has it and fall back to the built-in one, which may not exist.
    /// </summary>
    public FwAASLabel convAASLabel(FwAASManager.FileAddress fileAddress, FwAASLabels checkAASLables)
    {
        // A fixed location is taken as given, with no fallback to the other one.
        if (fileAddress.locType != eLocation.Auto)
            return build(fileAddress, checkAASLables);

        var remote = build(new(fileAddress) { locType = eLocation.Remote }, checkAASLables);
        return checkAASLables.contains(remote) ? remote : build(new(fileAddress) { locType = eLocation.BultIn }, checkAASLables);
    }

    /// <summary>Only remote interface resources have language variants, and only outside Japanese, which the game always runs in.</summary>
    public FwAASLabel convAASLabel2AASLangLabel(FwAASLabel aasLabel, bool isNotLangRes)
    {
        var label = aasLabel.value;
        if (FwLang.isJapaneaseLang() || isNotLangRes || !label.Contains(FwAASDef.ResNameLower, StringComparison.Ordinal) ||
            !label.Contains(RemoteUi, StringComparison.Ordinal))
            return aasLabel;

        var at = label.IndexOf(RemoteResources, StringComparison.Ordinal);
        // With the language string en, _remote_/_res_/ui/title becomes
        // _remote_/_localize_/en/ui/title: the ui/ part stays, as only the prefix before it is
        // cut.
        return new(label[..at] + RemoteCategory + "/_localize_/" + FwLang.CurrentLangLowerString + "/" + label[(at + RemoteResources.Length)..]);
    }

    private FwAASLabel build(FwAASManager.FileAddress address, FwAASLabels labels)
    {
        // Labels are matched by exact case, so a path with capitals would miss.
        var path = address.filePath.ToLowerInvariant();
        var category = address.locType switch
        {
            eLocation.Remote => RemoteCategory + "/",
            eLocation.BultIn => BuiltInCategory + "/",
            _ => "",
        };

        switch (address.resType)
        {
            case eResource.Scene:
                return compose(category, FwAASDef.ResNameLower, "/", path);
            case eResource.DataTable:
                if (address.isNotLangRes)
                    return compose(category, FwAASDef.DataTableNameLower, path, "/");
                var localised = compose(category, FwAASDef.DataTableNameLower, "/", FwLang.CurrentLangLowerString + "/" + path);
                // For the path item and the language string en, a remote table tries
                // _remote_/_datatable_/en/item first, then _remote_/_datatable_/item.
                return labels.contains(localised) ? localised : compose(category, FwAASDef.DataTableNameLower, "/", path);
            default:
                if (address.isNotLangRes)
                    return compose(category, FwAASDef.ResNameLower, path, "/");
                var plain = compose(category, FwAASDef.ResNameLower, "/", path);
                // Comes back equal to plain when no variant applies, so the check below then
                // yields plain either way.
                var variant = convAASLabel2AASLangLabel(plain, false);
                return labels.contains(variant) ? variant : plain;
        }
    }

    private FwAASLabel compose(string a, string b, string c, string d)
    {
        _sb.Clear().Append(a).Append(b).Append(c).Append(d);
        return new(_sb.ToString());
    }
}
