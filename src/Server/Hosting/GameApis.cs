using Hatchery.Server.Board;
using Hatchery.Server.Exploration;
using Hatchery.Server.Items;
using Hatchery.Server.Postbox;
using Hatchery.Server.Pvp;
using Hatchery.Server.Quests;
using Hatchery.Server.Shop;
using Hatchery.Server.Slimes;

namespace Hatchery.Server.Hosting;

/// <summary>The game's endpoint groups beyond sign-in and the user: one Map call per path area.</summary>
internal static class GameApis
{
    public static void MapGameApis(this IEndpointRouteBuilder app)
    {
        app.MapSlimeApi();
        app.MapItemApi();
        app.MapPostboxApi();
        app.MapQuestApi();
        app.MapShopApi();
        app.MapEggDrawGuide();
        app.MapStoreStandInApi();
        app.MapBoardApi();
        app.MapExplorationApi();
        app.MapPvpApi();
    }
}
