using System.Text.Json.Serialization;
using Core.Ads;

namespace Configuration;

/// <summary>
/// Settings of one deployment: the ad SDK key, the two ad unit identifiers, the house ads' fill and the web addresses. Each may be
/// overridden by an environment variable. The SDK key is a secret: it is never written to a log, a screen or the
/// save file, and <see cref="ToString"/> leaves it out.
/// </summary>
public sealed class DeploymentSettings
{
    public const string FileName = "deployment.json";

    public const string AdSdkKeyVariable = "MONSTERMARCH_AD_SDK_KEY";
    public const string InterstitialAdUnitVariable = "MONSTERMARCH_INTERSTITIAL_AD_UNIT";
    public const string RewardedAdUnitVariable = "MONSTERMARCH_REWARDED_AD_UNIT";
    public const string TermsOfUseVariable = "MONSTERMARCH_TERMS_OF_USE_URL";
    public const string PrivacyPolicyVariable = "MONSTERMARCH_PRIVACY_POLICY_URL";
    public const string PartnersVariable = "MONSTERMARCH_PARTNERS_URL";
    public const string GeolocationVariable = "MONSTERMARCH_GEOLOCATION_URL";
    public const string ConnectivityProbeVariable = "MONSTERMARCH_CONNECTIVITY_PROBE_URL";
    public const string AdFillVariable = "MONSTERMARCH_AD_FILL";

    public const int AdSdkKeyLength = 86;
    public const int AdUnitIdLength = 16;

    public DeploymentSettings(string secretAdSdkKey, string interstitialAdUnitId, string rewardedAdUnitId, string termsOfUseUrl,
        string privacyPolicyUrl, string partnersUrl, string geolocationServiceUrl, string connectivityProbeUrl, AdFill adFill)
    {
        AdFill = adFill;
        SecretAdSdkKey = secretAdSdkKey;
        InterstitialAdUnitId = interstitialAdUnitId;
        RewardedAdUnitId = rewardedAdUnitId;
        TermsOfUseUrl = termsOfUseUrl;
        PrivacyPolicyUrl = privacyPolicyUrl;
        PartnersUrl = partnersUrl;
        GeolocationServiceUrl = geolocationServiceUrl;
        ConnectivityProbeUrl = connectivityProbeUrl;
    }

    /// <summary>The ad SDK key; hand it to the SDK and nowhere else.</summary>
    [JsonIgnore]
    public string SecretAdSdkKey { get; }

    public string InterstitialAdUnitId { get; }

    /// <summary>How the house-ad network answers its loads.</summary>
    public AdFill AdFill { get; }

    public string RewardedAdUnitId { get; }
    public string TermsOfUseUrl { get; }
    public string PrivacyPolicyUrl { get; }
    public string PartnersUrl { get; }

    /// <summary>The IP-geolocation service answering with "region" and "regionName".</summary>
    public string GeolocationServiceUrl { get; }

    /// <summary>The secure endpoint the connectivity checker sends its HEAD requests to.</summary>
    public string ConnectivityProbeUrl { get; }

    /// <summary>
    /// Reads the settings; a set, non-empty environment variable (looked up through <paramref name="environment"/>) wins over
    /// the file. Any fault is a <see cref="ContentException"/>, whose message never contains the SDK key.
    /// </summary>
    public static DeploymentSettings Parse(string json, Func<string, string?> environment, string file = FileName)
    {
        var root = ContentJson.ParseObject(json, file);
        string Read(string key, string variable, Func<string, string?> fault)
        {
            string? value = environment(variable);
            string entry = $"{variable} (environment)";
            if (string.IsNullOrEmpty(value))
            {
                value = ContentJson.String(root, key, file, "settings");
                entry = key;
            }
            return fault(value) is { } problem ? throw new ContentException(file, entry, problem) : value;
        }

        return new DeploymentSettings(
            Read("adSdkKey", AdSdkKeyVariable, SdkKeyFault),
            Read("interstitialAdUnitId", InterstitialAdUnitVariable, AdUnitFault),
            Read("rewardedAdUnitId", RewardedAdUnitVariable, AdUnitFault),
            Read("termsOfUseUrl", TermsOfUseVariable, value => AddressFault(value, secureOnly: false)),
            Read("privacyPolicyUrl", PrivacyPolicyVariable, value => AddressFault(value, secureOnly: false)),
            Read("partnersUrl", PartnersVariable, value => AddressFault(value, secureOnly: false)),
            Read("geolocationUrl", GeolocationVariable, value => AddressFault(value, secureOnly: false)),
            Read("connectivityProbeUrl", ConnectivityProbeVariable, value => AddressFault(value, secureOnly: true)),
            ParseFill(Read("adFill", AdFillVariable, FillFault)));
    }

    public override string ToString() =>
        $"DeploymentSettings {{ AdSdkKey = <secret>, InterstitialAdUnitId = {InterstitialAdUnitId}, RewardedAdUnitId = {RewardedAdUnitId}, "
        + $"TermsOfUseUrl = {TermsOfUseUrl}, PrivacyPolicyUrl = {PrivacyPolicyUrl}, PartnersUrl = {PartnersUrl}, "
        + $"GeolocationServiceUrl = {GeolocationServiceUrl}, ConnectivityProbeUrl = {ConnectivityProbeUrl}, AdFill = {AdFill} }}";

    // The fault never repeats the key itself.
    private static string? SdkKeyFault(string value)
    {
        bool valid = value.Length == AdSdkKeyLength;
        foreach (char c in value) valid &= char.IsAsciiLetterOrDigit(c) || c == '_';
        return valid ? null : $"must be {AdSdkKeyLength} letters, digits or underscores (the value given has {value.Length} characters)";
    }

    private static string? FillFault(string value) => AdFillNames.TryParse(value, out _) ? null : $"\"{value}\" must be {AdFillNames.Choices}";

    private static AdFill ParseFill(string value)
    {
        AdFillNames.TryParse(value, out var fill);
        return fill;
    }

    private static string? AdUnitFault(string value)
    {
        bool valid = value.Length == AdUnitIdLength;
        foreach (char c in value) valid &= char.IsAsciiHexDigit(c);
        return valid ? null : $"\"{value}\" must be {AdUnitIdLength} hexadecimal digits";
    }

    private static string? AddressFault(string value, bool secureOnly)
    {
        bool valid = Uri.TryCreate(value, UriKind.Absolute, out var uri) && uri.Host.Length > 0
            && (uri.Scheme == Uri.UriSchemeHttps || (!secureOnly && uri.Scheme == Uri.UriSchemeHttp));
        return valid ? null : $"\"{value}\" must be an absolute {(secureOnly ? "https" : "http or https")} address";
    }
}
