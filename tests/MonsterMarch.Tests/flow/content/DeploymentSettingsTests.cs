/*
 * Checks how deployment settings are put together from the JSON file and a lookup of environment
 * variables. The tests call DeploymentSettings.Parse with a lambda in place of the real
 * environment, so nothing depends on the machine or has to be reset afterwards. They cover which
 * source wins, how a faulty value is reported, and that the ad SDK key stays out of text, JSON and
 * error messages.
 */
using Configuration;
using MonsterMarch.Engine;

namespace MonsterMarch.Tests.Flow.Content;

public class DeploymentSettingsTests
{
    private static readonly string Sample = new ContentSample().Deployment.ToJsonString();
    /// <summary>
    /// As long as the sample key but different from it, so it is accepted as an override and can be
    /// told from the file's value.
    /// </summary>
    private const string OtherKey = "override_key_0123456789012345678901234567890123456789012345678901234567890123456789012";

    [Theory]
    [InlineData(DeploymentSettings.AdSdkKeyVariable, nameof(DeploymentSettings.SecretAdSdkKey), OtherKey)]
    [InlineData(DeploymentSettings.InterstitialAdUnitVariable, nameof(DeploymentSettings.InterstitialAdUnitId), "ABCDEF0123456789")]
    [InlineData(DeploymentSettings.RewardedAdUnitVariable, nameof(DeploymentSettings.RewardedAdUnitId), "1111222233334444")]
    [InlineData(DeploymentSettings.TermsOfUseVariable, nameof(DeploymentSettings.TermsOfUseUrl), "https://studio.example/terms")]
    [InlineData(DeploymentSettings.PrivacyPolicyVariable, nameof(DeploymentSettings.PrivacyPolicyUrl), "https://studio.example/privacy")]
    [InlineData(DeploymentSettings.PartnersVariable, nameof(DeploymentSettings.PartnersUrl), "http://studio.example/partners")]
    [InlineData(DeploymentSettings.GeolocationVariable, nameof(DeploymentSettings.GeolocationServiceUrl), "https://where.example/json")]
    [InlineData(DeploymentSettings.ConnectivityProbeVariable, nameof(DeploymentSettings.ConnectivityProbeUrl), "https://probe.example/")]
    public void An_environment_variable_wins_over_the_file_for_its_setting_only(string variable, string property, string value)
    {
        var fromFile = DeploymentSettings.Parse(Sample, _ => null);
        var overridden = DeploymentSettings.Parse(Sample, name => name == variable ? value : null);

        // Compares all public properties by reflection: the one named in the row must hold the
        // override, the others must equal the file's. A newly added property is covered without a
        // change here.
        foreach (var p in typeof(DeploymentSettings).GetProperties())
            Assert.Equal(p.Name == property ? value : p.GetValue(fromFile), p.GetValue(overridden));
    }

    /// <summary>
    /// The null row leaves the variable unset, so its Fill comes from the sample file.
    /// </summary>
    [Theory]
    [InlineData(null, Core.Ads.AdFill.Fill)]
    [InlineData("nofill", Core.Ads.AdFill.NoFill)]
    [InlineData("offline", Core.Ads.AdFill.Offline)]
    public void The_house_ads_fill_comes_from_the_file_or_its_variable(string? variable, Core.Ads.AdFill fill) =>
        Assert.Equal(fill, DeploymentSettings.Parse(Sample, name => name == DeploymentSettings.AdFillVariable ? variable : null).AdFill);

    [Fact]
    public void An_unknown_fill_names_its_entry_and_the_choices()
    {
        var e = Assert.Throws<ContentException>(() => DeploymentSettings.Parse(Sample, name => name == DeploymentSettings.AdFillVariable ? "sometimes" : null));
        Assert.Equal($"{DeploymentSettings.AdFillVariable} (environment)", e.Entry);
        Assert.Contains("fill, nofill or offline", e.Message);
    }

    [Fact]
    public void An_empty_variable_leaves_the_file_value()
    {
        // The lookup answers blank for all variables at once, so a setting that rejected the blank
        // would fail this test too, though only the key is compared.
        var settings = DeploymentSettings.Parse(Sample, _ => "");
        Assert.Equal(ContentSample.SdkKey, settings.SecretAdSdkKey);
    }

    [Fact]
    public void The_key_stays_out_of_the_text_and_the_json_of_the_settings()
    {
        var settings = DeploymentSettings.Parse(Sample, name => name == DeploymentSettings.AdSdkKeyVariable ? OtherKey : null);

        Assert.DoesNotContain(OtherKey, settings.ToString());
        Assert.DoesNotContain(OtherKey, JsonText.Serialize(settings));
        // The interstitial id must still show, so ToString cannot pass by printing nothing.
        Assert.Contains("0123456789abcdef", settings.ToString());
    }

    [Fact]
    public void A_faulty_override_names_the_variable_and_never_repeats_the_key()
    {
        // Keeps the length and swaps only the last character for a hyphen, so the rejection has to
        // come from the character and not from the length.
        string almost = OtherKey[..^1] + "-";
        var e = Assert.Throws<ContentException>(() => DeploymentSettings.Parse(Sample, name => name == DeploymentSettings.AdSdkKeyVariable ? almost : null));

        Assert.Equal("deployment.json", e.File);
        Assert.Equal($"{DeploymentSettings.AdSdkKeyVariable} (environment)", e.Entry);
        Assert.DoesNotContain(almost, e.Message);
    }

    [Fact]
    public void The_shipped_settings_have_the_right_shapes_and_no_real_hosts()
    {
        var settings = DeploymentSettings.Parse(File.ReadAllText(RepositoryFiles.Content(DeploymentSettings.FileName)), _ => null);
        string[] addresses = [settings.TermsOfUseUrl, settings.PrivacyPolicyUrl, settings.PartnersUrl, settings.GeolocationServiceUrl, settings.ConnectivityProbeUrl];
        // The .example domain is reserved and hosts no real site, so a real host in the shipped
        // file fails here. The Uri constructor also throws on an address that is not absolute.
        Assert.All(addresses, address => Assert.EndsWith(".example", new Uri(address).Host));
    }
}
