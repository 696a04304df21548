using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Hatchery.Server.Requests;

/// <summary>A purchase report; real-money products carry the store's transaction.</summary>
public sealed record PurchaseReportRequest(
    [property: JsonPropertyName("transaction_id")] string? TransactionId = null) : IRequest<PurchaseReportRequest>
{
    public static JsonTypeInfo<PurchaseReportRequest> JsonType => RequestJson.Default.PurchaseReportRequest;
}
