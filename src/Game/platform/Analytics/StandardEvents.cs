namespace Hatchery.Platform.Analytics;

/// <summary>Our names for the services' standard events.</summary>
public static class StandardEvents
{
    public const string AppOpen = "app_open";
    public const string Login = "login";
    public const string SignUp = "sign_up";
    public const string SignOut = "sign_out";
    public const string Purchase = "purchase";
    public const string UserSignUp = "user_sign_up";
    public const string UserSignIn = "user_sign_in";
    public const string TutorialCompleted = "tutorial_completed";
    public const string AdClick = "ad_click";
    /// <summary>The attribute of <see cref="AdClick"/> that names the ad network.</summary>
    public const string AdPartners = "adPartners";
}
