namespace MergeArena.Game;

/// <summary>The maker's web links, settings of the build.</summary>
public static class BrimelConstants
{
    public static string BRIMEL_WEBSITE_URL => GamePlatform.Settings.WebsiteUrl;

    public static string BRIMEL_PRIVACY_POLICY_URL => GamePlatform.Settings.PrivacyPolicyUrl;

    public static string BRIMEL_TERMS_OF_SERVICE_URL => GamePlatform.Settings.TermsOfServiceUrl;

    public static string BRIMEL_SOCIAL_PAGE_URL => GamePlatform.Settings.SocialPageUrl;

    /// <summary>The game's page in the store, opened from the rate-us dialog.</summary>
    public static string STORE_PAGE_URL => GamePlatform.Settings.StorePageUrl;
}
