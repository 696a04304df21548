using System.Text.Json.Serialization;

namespace Hatchery.Server.Records;

/// <summary>The one-time starter offer and how long it stays open.</summary>
public sealed record StarterPackageData(
    [property: JsonPropertyName("package")] PackageProductData Package,
    [property: JsonPropertyName("enable_purchase_at")] string EnablePurchaseAt,
    [property: JsonPropertyName("ramain_time")] int RamainTime);
