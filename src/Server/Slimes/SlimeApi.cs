namespace Hatchery.Server.Slimes;

/// <summary>The /v1/slime area: yard, nests and eggs, care, kitchen, alchemy and garden.</summary>
public static class SlimeApi
{
    public static void MapSlimeApi(this IEndpointRouteBuilder app)
    {
        var slime = app.MapGroup("/v1/slime");
        slime.MapYardApi();
        slime.MapNestApi();
        slime.MapCareApi();
        slime.MapKitchenApi();
        slime.MapAlchemyApi();
        slime.MapGardenApi();
    }
}
