using System.Text.Json;

namespace Lorvane.Realtime;

/// <summary>A room's listing as the fleet keeps it: the same text that a search returns of it, which only relays read.</summary>
internal static class FleetListing
{
    public static string Write(RoomListing listing) => JsonSerializer.Serialize(listing, ProtocolJson.Default.RoomListing);

    /// <summary>The listing, or null for a text that no relay of this build wrote.</summary>
    public static RoomListing? Read(string text)
    {
        try
        {
            return JsonSerializer.Deserialize(text, ProtocolJson.Default.RoomListing);
        }
        catch (Exception error) when (error is JsonException or NotSupportedException)
        {
            return null;
        }
    }
}
