using System.Text.Json.Serialization;
using Hatchery.Services.LocalPush;
using Hatchery.Services.Store;

namespace Hatchery.Services.Data;

/// <summary>Generated readers and writers for the values kept on the device, so reading them at start-up builds nothing by reflection.</summary>
[JsonSerializable(typeof(UserSetting))]
[JsonSerializable(typeof(Dictionary<Define.GlobalLocalPush, string>), TypeInfoPropertyName = "LocalPushIds")]
[JsonSerializable(typeof(List<PackagePushData>))]
[JsonSerializable(typeof(Dictionary<int, DateTime>), TypeInfoPropertyName = "HiddenBanners")]
[JsonSerializable(typeof(Dictionary<string, OpenPurchaseProducts.Entry>), TypeInfoPropertyName = "OpenPurchaseProductEntries")]
internal sealed partial class SavedJsonContext : JsonSerializerContext
{
}
