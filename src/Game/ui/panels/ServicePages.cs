/*
 * Holds the addresses of the web pages for privacy, terms and support, and picks one by language
 * code. Callers take the set from Current and ask it for a page; a null answer means there is none
 * for that language.
 */
namespace Hatchery.UI.Panels;

/// <summary>
/// The service pages the settings open in the browser, per language; another language opens nothing. A host may
/// register its own addresses; otherwise these are used.
/// </summary>
public sealed record ServicePages
{
    public string PrivacyPolicyKorean { get; init; } = "https://hatchery.example/ko/privacy";
    public string PrivacyPolicyEnglish { get; init; } = "https://hatchery.example/en/privacy";
    public string TermsOfUseKorean { get; init; } = "https://hatchery.example/ko/terms";
    public string TermsOfUseEnglish { get; init; } = "https://hatchery.example/en/terms";
    public string ServiceCenterKorean { get; init; } = "https://hatchery.example/ko/support";
    public string CommunityEnglish { get; init; } = "https://hatchery.example/en/community";
    public string CommunityLounge { get; init; } = "https://hatchery.example/lounge";

    /// <summary>
    /// A registered set replaces this one as a whole, though properties its host didn't initialise
    /// keep the defaults below.
    /// </summary>
    public static ServicePages Current =>
        EngineHost.Current.Services.TryGet<ServicePages>(out var pages) ? pages : new ServicePages();

    public string? PrivacyPolicy(string language) => Pick(language, PrivacyPolicyKorean, PrivacyPolicyEnglish);
    public string? TermsOfUse(string language) => Pick(language, TermsOfUseKorean, TermsOfUseEnglish);
    /// <summary>
    /// English has no support page of its own here and gets the community page instead.
    /// </summary>
    public string? ServiceCenter(string language) => Pick(language, ServiceCenterKorean, CommunityEnglish);

    /// <summary>
    /// Codes must match exactly: "en-US" gives the English page, while "en" or "en-GB" gives null.
    /// </summary>
    private static string? Pick(string language, string korean, string english) => language switch
    {
        "ko-KR" => korean,
        "en-US" => english,
        _ => null,
    };
}
