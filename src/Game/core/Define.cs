/*
 * Gives the rest of the game one shared set of named numbers, plus a delegate without parameters,
 * and holds no state or logic. A field that is not assigned holds 0, so which member has that
 * value, if there is one, matters as much as the names.
 */
namespace Hatchery.Core;

/// <summary>
/// The enumerations every part of the game shares. Several numbers cross the wire or the save store,
/// so members keep their values, steps of 100 included.
/// </summary>
public static class Define
{
    /// <summary>
    /// Same shape as Action but a distinct type, so a variable of one does not convert to the other
    /// by itself.
    /// </summary>
    public delegate void OnInitDel();

    public enum StaticDatas { Care = 0, Character = 1, EggRating = 2, Goods = 3, GrowthStage = 4, Parts = 5, PartsRating = 6, SlotExpansionVoucher = 7, ExplorationRegion = 8, Level = 9, Collection = 10, CollectionCard = 11 }

    public enum UIEvent { Click = 0, Drag = 1, Drop = 2, PointUp = 3, PointEnter = 4, PointExit = 5 }

    /// <summary>
    /// MaxCOUNT equals the number of members before it. A new sound kind goes before it and raises
    /// it by one.
    /// </summary>
    public enum Sound { BGM = 0, SFX = 1, SFX_1 = 2, MaxCOUNT = 3 }

    public enum SoundSourceName
    {
        BreakEggFinal = 0, BreakEggMiddle = 1, CageClose = 2, CageOpen = 3, CareSleep = 4, CollectionPageChange = 5, DropSlime = 6,
        HatchReward = 7, MainBgm = 8, PickSlime = 9, PopupClose = 10, PopupOpen = 11, TournamentHit = 12, TournamentLose = 13,
        TournamentWater = 14, TournamentWin = 15, TournamentYell = 16, DoorKnock = 17, DoorOpen = 18, DoorScaleUp = 19,
    }

    public enum ObjectType { Player = 0, Monster = 1, Projectile = 2 }

    public enum ToastType { Middle = 0 }

    public enum HTTP_TYPE { Get = 0, Post = 1, Put = 2, Delete = 3, Patch = 4 }

    public enum LoadType { Global = 0, Stage = 1, StaticJson = 2 }

    public enum Story { story1 = 0 }

    public enum StoryUIOder { UI_Test = 0, UI_Dialog = 1, MaxCount = 2 }

    /// <summary>
    /// The values are sparse, so an array indexed by them or a loop over the numbers between them
    /// does not work.
    /// </summary>
    public enum SkillType { None = 0, ArrowSkill = 100001, BulletSkill = 100011 }

    public enum PassiveSkillType { None = 0, CoolTimeDown = 200001 }

    public enum PatchState { None = 0, Init = 1, Check = 2, SizeCheck = 3, NeedUpdate = 4, Download = 5, Done = 6, Skip = 7 }

    /// <summary>
    /// None is -1 and has to be assigned: an unset value is 0, which reads as MaxCount. MaxCount is
    /// no count of the members here.
    /// </summary>
    public enum AuthType { Guest = 100, Kakao = 200, Apple = 300, Google = 400, Email = 500, GameCenter = 600, PlayGames = 700, None = -1, MaxCount = 0 }

    public enum ShowAdsType { All = 0, NetworkA = 1, NetworkB = 2 }

    public enum MoneyType { Shilling = 0, Ruby = 1, Slime = 2, GardenSlime = 3, TournamentTicket = 4, ExplorationTicket = 5, SlimeJewel = 6 }

    public enum SlimePartsType { Zero = 0, tail = 1, body = 2, head = 3, eye = 4, mouth = 5, color = 6 }

    public enum ButtonColor { Gray = 0, Blue = 1, Orange = 2, Purple = 3, Red = 4, Yellow = 5, Green = 6 }

    public enum API_LOADING { NONE = 0, LOADING = 1, COMPLETE = 2, ERROR = 3 }

    public enum TextStyles { Header0 = 0, Header1 = 1, Body0 = 2, Body1 = 3, Body2 = 4, Body3 = 5, Caption1 = 6, Caption2 = 7 }

    public enum TextColors { Blue = 0, Text1 = 1, Text2 = 2, Yellow = 3, Purple = 4, Gray = 5, Red = 6, White = 7, Box = 8, BoxStroke = 9, Green = 10 }

    public enum TextOutLineType { Normal = 0, White = 1, Brown = 2 }

    /// <summary>
    /// No member has the value 0, so an unset field matches none of these names.
    /// </summary>
    public enum NestType { Mating = 100, Alchemy = 200, Kitchen = 300 }

    /// <summary>
    /// Numbered apart from GrowthStage and not to be cast to it: Adult is 300 here and 5 there, and
    /// the one Child here stands against four there.
    /// </summary>
    public enum RawGrowthStage { Egg = 100, Child = 200, Adult = 300 }

    public enum GrowthStage { Egg = 0, Child1 = 1, Child2 = 2, Child3 = 3, Child4 = 4, Adult = 5 }

    /// <summary>
    /// The default is common, not none. An ordered comparison puts money (7) and none (8) above
    /// mystic (6), so exclude them before comparing ratings.
    /// </summary>
    public enum ItemRating { common = 0, rare = 1, epic = 2, legendary = 3, arcane = 4, celestial = 5, mystic = 6, money = 7, none = 8 }

    public enum SlimeControllerType { All = 0, Home = 1, Garden = 2, Alchemy = 3, Kitchen = 4, HomeAdult = 5, AllAdult = 6, Tournament = 7, Exploration = 8 }

    public enum SlimeCareType { feed = 0, play = 1, train = 2, sleep = 3, walk = 4 }

    public enum EggState { None = 0, Idle = 1, Hatch = 2, Breaking = 3, Broken = 4 }

    /// <summary>
    /// The baby forms sit at no fixed distance from the plain ones: book to baby_book is 6, idle to
    /// baby_idle is 5. The members care and sleep have no baby form, so map them by name.
    /// </summary>
    public enum SlimeAnimationType { book = 0, care = 1, idle = 2, jump = 3, play = 4, sleep = 5, baby_book = 6, baby_idle = 7, baby_jump = 8, baby_play = 9 }

    public enum TournamentStatus { None = 0, ChooseBattleItem = 1, RoundStart = 2, SelectSlime = 3, Battle = 4, Result = 5, TournamentEnd = 6 }

    /// <summary>
    /// Listed out of numeric order: Draw (200) lies between Win (100) and Lose (300).
    /// </summary>
    public enum TournamentBattleResult { None = 0, Win = 100, Lose = 300, Draw = 200 }

    public enum PurchaseLimitType { basic = 0, limit = 1, daily = 2, weekly = 3, monthly = 4, weekend = 5, monthlyfee = 6 }

    public enum PurchaseMoneyType { RealMoney = 100, InGameMoney = 200 }

    public enum RewardType { Goods = 100, Egg = 200, Parts = 300, Voucher = 400 }

    /// <summary>
    /// Max is not the end of the list. A loop from None up to Max covers 0 to 7 and leaves out the
    /// First_ members and Main_LevelUP, which run from 9 to 15.
    /// </summary>
    public enum RedDotStatus
    {
        None = 0, Main_Collection = 1, Main_Exploration = 2, Main_Store = 3, Main_Mail = 4, Main_Quest = 5, Main_Slime = 6, Garden_Slime = 7,
        Max = 8, First_Exploration = 9, First_Tournament = 10, First_Garden = 11, First_Collection = 12, First_Alchemy = 13, First_Kitchen = 14,
        Main_LevelUP = 15,
    }

    /// <summary>
    /// The values run from 0 to 20 without a gap, so adding 1 gives the next member up to
    /// Dialog_Outro. Inserting a step in the middle would shift the numbers after it.
    /// </summary>
    public enum TutorialStep
    {
        None = 0, Dialog_Opening = 1, Wait_EggHatching = 2, Dialog_Egg = 3, OnClick_FirstEgg = 4, OnClick_HatchButton = 5, OnClick_Hatch = 6,
        OnClick_HatchComplete = 7, Dialog_Care = 8, OnClick_Slime = 9, OnClick_SlimeList = 10, OnClick_CareDetail = 11, OnClick_CareItem = 12,
        Wait_CareComplete = 13, OnClick_CareComplete = 14, OnClick_Growth = 15, Dialog_GrowthInfo = 16, Dialog_SlimeDelete = 17,
        Dialog_InfoIcon = 18, Dialog_Community = 19, Dialog_Outro = 20,
    }

    /// <summary>
    /// The digits in the names are not the values: ReOpen5 is 4 and ReOpen30 is 6.
    /// </summary>
    public enum GlobalLocalPush { Exploration = 0, TournamentEnd = 1, AppOpen = 2, ReOpen3 = 3, ReOpen5 = 4, ReOpen7 = 5, ReOpen30 = 6, Kitchen = 7 }

    public enum SlotType { None = 0, BreedingSlot = 100, Garden = 200, BannerAds = 300, KitchenFree = 400, NestSlot = 500 }

    public enum Particles { Win_FX_White = 0, Max = 1 }

    public enum EggDrawType { Normal = 100, Premium = 200, Season = 300 }
}
