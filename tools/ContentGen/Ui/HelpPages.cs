/*
 * Holds the wording of the help pictures as fixed data, with no drawing code and no checks of its
 * own. A HelpPage joins a picture's name and its title in two languages to an ordered array of
 * HelpStep records, and each step pairs an icon name with the same sentence in Korean and English.
 * Page names and icon names are keys, not text for the player, so they may only change together
 * with whatever looks them up.
 */
namespace Hatchery.ContentGen.Ui;

/// <summary>One section of a help picture: an icon and a sentence in each language.</summary>
public sealed record HelpStep(string Icon, string Korean, string English);

/// <summary>A help picture "InfoItems/{lang}/{name}_info.png": a title and its steps.</summary>
public sealed record HelpPage(string Name, string TitleKo, string TitleEn, HelpStep[] Steps);

/// <summary>The help pictures the scenes open by name.</summary>
public static class HelpPages
{
    /// <summary>The picture of the garden's offer to buy it, shown in a box above its price button.</summary>
    public const string GardenOffer = "garden";

    /// <summary>
    /// Each page has three steps, told in the order they are listed. Page names stand in the
    /// picture's address, so their spaces, the apostrophe and the leading underscore of
    /// "_tournament" are part of the key. "garden of tree" and "garden" are two separate pages, and
    /// GardenOffer repeats the second name, so the two must change together. Icon names are spelled
    /// as in IconArt.Draw, where case counts: "Slime" and "Ruby" but "slimelist"; a name that Draw
    /// does not know makes it throw. When a sentence changes, change both languages.
    /// </summary>
    public static readonly IReadOnlyList<HelpPage> All =
    [
        new("garden of tree", "나무의 정원", "The Tree Garden",
        [
            new("garden", "나무의 정원에는 슬라임을 보관할 수 있어요.", "The Tree Garden keeps slimes you want to rest."),
            new("Slime", "보관한 슬라임은 마당의 자리를 차지하지 않아요.", "Kept slimes free up room in your yard."),
            new("back", "언제든지 다시 마당으로 내보낼 수 있어요.", "Send them back to the yard at any time."),
        ]),
        new("garden", "나무의 정원 열기", "Open the Tree Garden",
        [
            new("lock", "나무의 정원은 아직 잠겨 있어요.", "The Tree Garden is still locked."),
            new("Ruby", "루비로 정원을 열 수 있어요.", "Open it with rubies."),
            new("garden", "정원을 열면 슬라임을 더 많이 키울 수 있어요.", "With the garden you can raise more slimes."),
        ]),
        new("_witch's kitchen", "마녀의 주방", "The Witch's Kitchen",
        [
            new("slimelist", "마당의 슬라임 세 마리를 골라요.", "Choose three slimes from your yard."),
            new("kitchen", "주방에서 세 슬라임을 합성해 새 알을 만들어요.", "The kitchen combines them into a new egg."),
            new("egg", "알은 주방 둥지에서 부화해요.", "The egg hatches in the kitchen nest."),
        ]),
        new("underground alchemy room", "지하 연금술의 방", "The Alchemy Basement",
        [
            new("mana", "슬라임을 제물로 바치면 연금술 게이지가 차요.", "Offering slimes fills the alchemy gauge."),
            new("alchemy", "제물이 열 마리 모이면 연금술을 시작할 수 있어요.", "With ten offerings, alchemy can begin."),
            new("eggdraw", "연금술로 특별한 알이 만들어져요.", "Alchemy brings forth a special egg."),
        ]),
        new("_tournament", "토너먼트", "The Tournament",
        [
            new("TournamentTicket", "토너먼트 티켓으로 대결에 참가해요.", "Join battles with tournament tickets."),
            new("slimelist", "어른 슬라임 다섯 마리로 팀을 꾸려요.", "Build a team of five adult slimes."),
            new("tournament", "이기면 점수와 보상을 받아요.", "Win to earn points and rewards."),
        ]),
        new("exploration", "탐사", "Exploration",
        [
            new("ExplorationTicket", "탐사 티켓으로 슬라임을 탐사에 보내요.", "Send slimes exploring with a ticket."),
            new("exploration", "마나력이 높을수록 보상이 좋아져요.", "The more mana, the better the rewards."),
            new("gift", "시간이 지나면 슬라임들이 보상을 가지고 돌아와요.", "After a while your slimes return with rewards."),
        ]),
        new("book", "도감", "The Collection Book",
        [
            new("collection", "모은 슬라임과 파츠가 도감에 기록돼요.", "Slimes and parts you find go into the book."),
            new("star", "컬렉션의 슬라임을 모두 모아 보세요.", "Collect every slime of a collection."),
            new("gift", "컬렉션을 완성하면 보상을 받아요.", "Complete a collection to earn its reward."),
        ]),
        new("first_draw", "알 뽑기", "Egg Draw",
        [
            new("eggdraw", "루비로 알을 뽑을 수 있어요.", "Draw an egg with rubies."),
            new("egg", "뽑은 알은 바로 부화해요.", "The egg you draw hatches at once."),
            new("star", "고급 뽑기에서는 희귀한 슬라임이 더 잘 나와요.", "Premium draws find rare slimes more often."),
        ]),
    ];
}
