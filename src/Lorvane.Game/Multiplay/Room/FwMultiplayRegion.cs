/*
 * Names the relay's regions and maps them to region strings, with null standing for the client's
 * own pick.
 */
namespace Lorvane.Game.Multiplay;

/// <summary>Where the relay runs; <see cref="BestRegion"/> lets the client pick.</summary>
public enum FwMultiplayRegion
{
    /// <summary>
    /// Being zero, this is what an unset field of the type holds, so the default is to let the
    /// client pick.
    /// </summary>
    BestRegion = 0,
    Asia = 1,
    Australia = 2,
    CanadaEast = 3,
    China = 4,
    Europe = 5,
    India = 6,
    Japan = 7,
    Russia = 8,
    RussiaEast = 9,
    SouthAfrica = 10,
    SouthAmerica = 11,
    Korea = 12,
    Turkey = 13,
    America = 14,
    AmericaWest = 15,
}

public static class FwMultiplayRegionExtension
{
    /// <summary>
    /// Null is a valid result, so callers must accept it. A value without an arm, such as 16,
    /// throws, so a new region needs an arm here as well as its enum member.
    /// </summary>
    public static string? toRegionString(this FwMultiplayRegion region) => region switch
    {
        FwMultiplayRegion.BestRegion => null,
        FwMultiplayRegion.Asia => "asia",
        FwMultiplayRegion.Australia => "au",
        FwMultiplayRegion.CanadaEast => "cae",
        FwMultiplayRegion.China => "cn",
        FwMultiplayRegion.Europe => "eu",
        FwMultiplayRegion.India => "in",
        FwMultiplayRegion.Japan => "jp",
        FwMultiplayRegion.Russia => "ru",
        FwMultiplayRegion.RussiaEast => "rue",
        FwMultiplayRegion.SouthAfrica => "za",
        FwMultiplayRegion.SouthAmerica => "sa",
        FwMultiplayRegion.Korea => "kr",
        FwMultiplayRegion.Turkey => "tr",
        FwMultiplayRegion.America => "us",
        FwMultiplayRegion.AmericaWest => "usw",
        _ => throw new ArgumentOutOfRangeException(nameof(region), region, "There is no such region."),
    };
}
