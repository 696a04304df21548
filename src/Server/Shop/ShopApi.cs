using Hatchery.Server.Api;

namespace Hatchery.Server.Shop;

/// <summary>The store catalogue, purchase checks and reports, the egg draw and the daily shop ad.</summary>
public static class ShopApi
{
    /// <summary>Product ids of the desktop's test store; consumable, like every product of the game.</summary>
    public static readonly string[] InAppProductIds = ["ruby_100", "ruby_550", "ruby_1200", "package_starter", "package_monthly"];

    public static void MapShopApi(this IEndpointRouteBuilder app)
    {
        var shop = app.MapGroup("/v1/shop");
        // Asked for before any sign-in: served without a token.
        shop.MapGet("/inapp/", () => Envelope.Ok(InAppProductIds, null));
    }
}
