using System.Globalization;

namespace MergeArena.Game;

/// <summary>
/// The build's settings for the outside services: the ad network's app key, the attribution keys,
/// the store page and the web links, the simulated ad network's fill and latency, and the three
/// switches the game reads from the store (the money dragon, the interstitial frequency, the key
/// chest rule), which start-up writes there (<see cref="StoredSwitches"/>). Each comes from
/// an environment variable (MERGEARENA_ plus the name in upper case, e.g. MERGEARENA_AD_APP_KEY),
/// else from a line "name = value" in <see cref="FileName"/> beside the program, else its default.
/// The keys are secrets: <see cref="ToString"/> shows only whether each is set.
/// </summary>
public sealed class ServiceSettings
{
    public const string FileName = "mergearena.settings";
    public const string EnvironmentPrefix = "MERGEARENA_";

    public string AdAppKey { get; init; } = "85460dcd9";
    public string AttributionDevKeyApple { get; init; } = "dEvK3yApp1eBu1ldDefau1";
    public string AttributionDevKeyOther { get; init; } = "dEvK3yAndr0idBu1ldDefa";
    public string StoreAppId { get; init; } = "1000000001";
    public string StorePageUrl { get; init; } = "https://play.google.com/store/apps/details?id=com.mergearena.game";
    public string WebsiteUrl { get; init; } = "https://www.mergearena.example/";
    public string PrivacyPolicyUrl { get; init; } = "https://www.mergearena.example/privacy";
    public string TermsOfServiceUrl { get; init; } = "https://www.mergearena.example/terms";
    public string SocialPageUrl { get; init; } = "https://www.facebook.com/mergearena";

    /// <summary>Share of the simulated network's load requests that fill, 0 to 1.</summary>
    public double AdFill { get; init; } = 1.0;

    /// <summary>Seconds the simulated network takes to load an ad.</summary>
    public double AdLatencySeconds { get; init; } = 1.5;

    /// <summary>Whether the flying money dragon appears (on its levels).</summary>
    public bool FlyingDragonEnabled { get; init; } = true;

    /// <summary>An interstitial after every n-th finished battle; 0 shows none.</summary>
    public int InterstitialAdFrequency { get; init; } = 1;

    /// <summary>The key chests' rule, kept for the chests to come.</summary>
    public string KeysChestroomFrequency { get; init; } = "every_3_level_complete";

    /// <summary>Reads the settings: environment first, then the file in <paramref name="folder"/>, then the defaults.</summary>
    public static ServiceSettings Load(string? folder, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        var file = ReadFile(folder is null ? null : Path.Combine(folder, FileName));
        var d = new ServiceSettings();
        string Text(string name, string fallback)
        {
            var env = environment(EnvironmentPrefix + name.ToUpperInvariant());
            if (!string.IsNullOrWhiteSpace(env)) return env.Trim();
            return file.TryGetValue(name, out var value) && value.Length > 0 ? value : fallback;
        }

        double Number(string name, double fallback, double min, double max)
        {
            var text = Text(name, "");
            if (text.Length == 0) return fallback;
            if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && value >= min && value <= max) return value;
            Logs.W($"Setting {name} is not a number from {min} to {max}; using {fallback}.");
            return fallback;
        }

        bool Flag(string name, bool fallback)
        {
            var text = Text(name, "");
            if (text.Length == 0) return fallback;
            if (text is "1" || text.Equals("true", StringComparison.OrdinalIgnoreCase) || text.Equals("on", StringComparison.OrdinalIgnoreCase)) return true;
            if (text is "0" || text.Equals("false", StringComparison.OrdinalIgnoreCase) || text.Equals("off", StringComparison.OrdinalIgnoreCase)) return false;
            Logs.I($"Setting {name} is not true or false; using {(fallback ? "true" : "false")}.");
            return fallback;
        }

        return new ServiceSettings
        {
            AdAppKey = Text("ad_app_key", d.AdAppKey),
            AttributionDevKeyApple = Text("attribution_dev_key_apple", d.AttributionDevKeyApple),
            AttributionDevKeyOther = Text("attribution_dev_key", d.AttributionDevKeyOther),
            StoreAppId = Text("store_app_id", d.StoreAppId),
            StorePageUrl = Text("store_page_url", d.StorePageUrl),
            WebsiteUrl = Text("website_url", d.WebsiteUrl),
            PrivacyPolicyUrl = Text("privacy_policy_url", d.PrivacyPolicyUrl),
            TermsOfServiceUrl = Text("terms_of_service_url", d.TermsOfServiceUrl),
            SocialPageUrl = Text("social_page_url", d.SocialPageUrl),
            AdFill = Number("ad_fill", d.AdFill, 0, 1),
            AdLatencySeconds = Number("ad_latency_seconds", d.AdLatencySeconds, 0, 60),
            FlyingDragonEnabled = Flag("flying_dragon_enabled", d.FlyingDragonEnabled),
            InterstitialAdFrequency = (int)Number("interstitial_ad_frequency", d.InterstitialAdFrequency, 0, 1000),
            KeysChestroomFrequency = Text("keys_chestroom_frequency", d.KeysChestroomFrequency),
        };
    }

    public override string ToString() =>
        $"ad app key {(AdAppKey.Length > 0 ? "set" : "empty")}, attribution keys {(AttributionDevKeyApple.Length > 0 && AttributionDevKeyOther.Length > 0 ? "set" : "missing")}, " +
        $"ad fill {AdFill.ToString(CultureInfo.InvariantCulture)}, ad latency {AdLatencySeconds.ToString(CultureInfo.InvariantCulture)} s";

    // "name = value" lines. A '#' starts a comment at the start of a line or after a space, so
    // "ad_fill = 0.5  # half" is 0.5 while a link's "#fragment" stays. A missing or unreadable file means no file settings.
    private static Dictionary<string, string> ReadFile(string? path)
    {
        var values = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        if (path is null || !File.Exists(path)) return values;
        try
        {
            foreach (var raw in File.ReadAllLines(path))
            {
                var line = raw.Trim();
                if (line.Length == 0 || line[0] == '#') continue;
                var eq = line.IndexOf('=');
                if (eq <= 0) continue;
                values[line[..eq].Trim()] = WithoutComment(line[(eq + 1)..]).Trim();
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Logs.W($"The settings file {FileName} cannot be read ({e.GetType().Name}); using the defaults.");
        }

        return values;
    }

    private static string WithoutComment(string value)
    {
        for (var i = 1; i < value.Length; i++)
            if (value[i] == '#' && char.IsWhiteSpace(value[i - 1])) return value[..i];
        return value.TrimStart().StartsWith('#') ? "" : value;
    }
}
