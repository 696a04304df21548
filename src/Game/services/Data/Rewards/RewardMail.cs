/*
 * Carries one mail with its reward items and turns its numeric type into a localized label.
 */
namespace Hatchery.Services.Data;

/// <summary>A mail that carries rewards.</summary>
public sealed class RewardMail
{
    public int id;
    public string? title;
    public int reward_mail_type;
    public bool is_received;
    public string? created_at;
    public List<Reward>? reward_items;

    public string MailType => GetNameFromType(reward_mail_type);

    /// <summary>
    /// Type 300 yields a key that is looked up in UITable; an unlisted type such as 350 yields an
    /// empty string without a lookup.
    /// </summary>
    public static string GetNameFromType(int type)
    {
        // These texts are lookup keys, so their spelling must match the table.
        var key = type switch
        {
            100 => "깜짝 이벤트",
            200 => "점검 보상",
            300 => "업데이트 보상",
            400 => "이벤트 보상",
            500 => "패캐지 구매",
            600 => "일반 보상",
            700 => "월정액 보상",
            800 => "튜토리얼 완료 보상",
            900 => "토너먼트 랭킹 보상",
            _ => null,
        };
        return key == null ? "" : Managers.Localization.GetString(key, "UITable");
    }
}
