/// <summary>
/// Fixed settings of this build of the application; not part of the configuration document.
/// The crash reporter's id sits with the launcher, in <see cref="CrashReporterSettings"/>.
/// </summary>
public static class BuildSettings
{
    /// <summary>Ad unit that initialises the ad mediation SDK (32 lowercase hex digits).</summary>
    public const string AdInitUnitId = "3f9c2a7e5b8d4c10a6e2f7b94d1c8e53";

    /// <summary>The rewarded-video ad unit (32 lowercase hex digits).</summary>
    public const string RewardedAdUnitId = "b7e41d0c9a2f4e6b8c3d5a1f0e9b7c24";

    /// <summary>Title of the local notifications.</summary>
    public const string NotificationTitle = "Orbit Pop";

    /// <summary>This app's store page, opened from the rating dialog.</summary>
    public const string StorePageUrl = "https://play.google.com/store/apps/details?id=com.brightmoor.orbitpop";

    /// <summary>Install link that ends the share text.</summary>
    public const string ShareLink = "https://play.google.com/store/apps/details?id=com.brightmoor.orbitpop&referrer=utm_source%3Dshare";

    /// <summary>The maker's feedback page, which the desktop opens in the browser for the feedback view.</summary>
    public const string FeedbackUrl = "https://www.brightmoor.com/support/orbit-pop/feedback";

    /// <summary>Store page of the app promoted on the home screen.</summary>
    public const string PromotedAppStoreUrl = "https://play.google.com/store/apps/details?id=com.brightmoor.tilecascade";
}
