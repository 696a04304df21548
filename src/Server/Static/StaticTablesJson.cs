using System.Text.Json.Serialization;

namespace Hatchery.Server.Static;

/// <summary>Generated readers of the static tables, so the server's start does not build them by reflection.</summary>
[JsonSerializable(typeof(List<CodeRow>))]
[JsonSerializable(typeof(List<EggDrawRateRow>))]
[JsonSerializable(typeof(List<GrowthStageRow>))]
[JsonSerializable(typeof(List<PartsRow>))]
[JsonSerializable(typeof(List<PartsRatingRow>))]
[JsonSerializable(typeof(List<VoucherRow>))]
[JsonSerializable(typeof(List<LevelRow>))]
[JsonSerializable(typeof(List<CollectionRow>))]
[JsonSerializable(typeof(List<CollectionCardRow>))]
[JsonSerializable(typeof(List<ExplorationRegionRow>))]
internal sealed partial class StaticTablesJson : JsonSerializerContext;
