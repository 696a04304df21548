using System.Text.Json.Serialization;

namespace Hatchery.Server.Requests;

/// <summary>The generated readers of every request body; values are text on the wire, so every number, flag and id list is read from text.</summary>
[JsonSourceGenerationOptions(
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true,
    Converters = [typeof(TextIntegerConverter<int>), typeof(TextIntegerConverter<long>), typeof(TextOptionalIntConverter), typeof(TextFlagConverter), typeof(TextIdListConverter)])]
[JsonSerializable(typeof(GuestRegisterRequest))]
[JsonSerializable(typeof(GuestLoginRequest))]
[JsonSerializable(typeof(EmailRequest))]
[JsonSerializable(typeof(GoogleSignInRequest))]
[JsonSerializable(typeof(AppleSignInRequest))]
[JsonSerializable(typeof(RefreshRequest))]
[JsonSerializable(typeof(ProviderCodeRequest))]
[JsonSerializable(typeof(NicknameRequest))]
[JsonSerializable(typeof(ProfileRequest))]
[JsonSerializable(typeof(LevelRequest))]
[JsonSerializable(typeof(PushRegisterRequest))]
[JsonSerializable(typeof(PushRemoveRequest))]
[JsonSerializable(typeof(SlimeNameRequest))]
[JsonSerializable(typeof(SlimeRequest))]
[JsonSerializable(typeof(NestRequest))]
[JsonSerializable(typeof(HatchRequest))]
[JsonSerializable(typeof(EggShortenRequest))]
[JsonSerializable(typeof(CareRequest))]
[JsonSerializable(typeof(SlimeShortenRequest))]
[JsonSerializable(typeof(SlimesRequest))]
[JsonSerializable(typeof(SlimesWithTicketRequest))]
[JsonSerializable(typeof(DoubleRewardRequest))]
[JsonSerializable(typeof(TicketRequest))]
[JsonSerializable(typeof(MailRequest))]
[JsonSerializable(typeof(DailyQuestRequest))]
[JsonSerializable(typeof(AchievementRequest))]
[JsonSerializable(typeof(PurchaseReportRequest))]
[JsonSerializable(typeof(EggDrawRequest))]
[JsonSerializable(typeof(StorePurchaseRequest))]
[JsonSerializable(typeof(ExplorationStartRequest))]
[JsonSerializable(typeof(RemainTimeRequest))]
[JsonSerializable(typeof(BattleStartRequest))]
[JsonSerializable(typeof(BattleRoundRequest))]
[JsonSerializable(typeof(BattleFinishRequest))]
internal sealed partial class RequestJson : JsonSerializerContext;
