using System.Text.Json.Serialization;

namespace Core.Ads;

/// <summary>
/// The geolocation service's answer, of which the game reads the region only. The service sends more
/// members (country, city, coordinates …); they are neither read nor kept.
/// </summary>
public sealed class Data
{
    /// <summary>The region's code, as "CA".</summary>
    [JsonPropertyName("region")]
    public string? Region { get; init; }

    /// <summary>The region's name, as "California".</summary>
    [JsonPropertyName("regionName")]
    public string? RegionName { get; init; }
}
