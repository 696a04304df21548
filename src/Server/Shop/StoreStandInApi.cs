using System.Security.Cryptography;
using System.Text.Json.Serialization;
using Hatchery.Server.Api;
using Hatchery.Server.Auth;
using Hatchery.Server.Requests;
using Hatchery.Server.Storage;

namespace Hatchery.Server.Shop;

/// <summary>
/// The stand-in for the platform's in-app store: the desktop client's store "buys" a product here and gets a transaction,
/// which the game server's purchase report then checks. Plain JSON: this is the store's side, not the game server's.
/// </summary>
public static class StoreStandInApi
{
    public static void MapStoreStandInApi(this IEndpointRouteBuilder app) =>
        app.MapPost("/store/purchase/", Purchase);

    /// <summary>
    /// Takes the payment only while the game would sell the product to this player (counting purchases still open), since
    /// the game server credits every transaction the store issued: what was paid for is never refused afterwards.
    /// </summary>
    private static async Task<IResult> Purchase(Caller caller, StorePurchaseRequest body, Database db, ShopCatalogue catalogue,
        PurchaseService purchases, TimeProvider clock)
    {
        var storeId = body.ProductId;
        if (!catalogue.InAppIds.Contains(storeId))
            throw ApiError.NotFound($"the store sells no {storeId}");
        var product = catalogue.Packages.Concat(catalogue.Goods).Concat(catalogue.Items).FirstOrDefault(p => p.StoreId == storeId)
            ?? throw ApiError.NotFound($"the game sells no {storeId}");
        var transactionId = "standin-" + Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        var now = clock.GetUtcNow();
        await db.WriteAsync(s =>
        {
            purchases.CheckRules(s, caller.UserId, product);
            StoreTransactions.Add(s, caller.UserId, transactionId, storeId, now.ToUnixTimeMilliseconds());
        });
        return Results.Json(new Receipt(transactionId, storeId, TimeText.Of(now)), Json.Options);
    }

    private sealed record Receipt(
        [property: JsonPropertyName("transaction_id")] string TransactionId,
        [property: JsonPropertyName("product_id")] string ProductId,
        [property: JsonPropertyName("purchase_date")] string PurchaseDate);
}
