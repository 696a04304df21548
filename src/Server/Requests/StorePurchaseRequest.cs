/*
 * Carries the product id as the client sent it; only its presence and text form are checked in
 * reading, not whether such a product exists.
 */
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Hatchery.Server.Requests;

/// <summary>Buys a product from the stand-in store.</summary>
public sealed record StorePurchaseRequest(
    [property: JsonPropertyName("product_id")] string ProductId) : IRequest<StorePurchaseRequest>
{
    public static JsonTypeInfo<StorePurchaseRequest> JsonType => RequestJson.Default.StorePurchaseRequest;
}
