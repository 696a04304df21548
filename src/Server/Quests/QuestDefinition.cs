namespace Hatchery.Server.Quests;

/// <summary>A daily quest or an achievement step: what to count, its title in Korean and English, how many, and the rubies or shillings it gives.</summary>
public sealed record QuestDefinition(int Id, string Kind, string Title, int Goal, string RewardCode, int RewardQuantity, int Set = 0, string TitleEn = "")
{
    public string TitleIn(Api.MessageLanguage language) => language == Api.MessageLanguage.English && TitleEn.Length > 0 ? TitleEn : Title;

    /// <summary>The step's goal in words: "알 부화하기 10회", "Hatch eggs 10 times".</summary>
    public string DescriptionIn(Api.MessageLanguage language) =>
        language == Api.MessageLanguage.English && TitleEn.Length > 0
            ? Goal == 1 ? $"{TitleEn} once" : $"{TitleEn} {Goal} times"
            : $"{Title} {Goal}회";
}
