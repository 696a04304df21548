/*
 * Brings up the game's home scene without a window of its own making, by stepping a bench host
 * until each stage of start-up reports that it is done. Build works in a fixed order: services and
 * content first, then the managers, string tables, static data, sounds and assets, then the
 * player's data, and last the scene that shows it. Slimes and Nests supply that data, and Slimes
 * needs the static part tables bound beforehand. The caller owns the returned host and steps it to
 * measure frames.
 */
using System.Globalization;
using System.Numerics;
using Hatchery.Bench.Shared;
using Hatchery.Core;
using Hatchery.Core.Hub;
using Hatchery.Core.Localization;
using Hatchery.Core.Resources;
using Hatchery.Engine.Audio;
using Hatchery.Engine.Content;
using Hatchery.Game.Scenes;
using Hatchery.Services.Data;
using Hatchery.Services.Network;

namespace Hatchery.Bench;

/// <summary>
/// The real home scene on a bench host: the shipped content and string tables, a signed-in player with N slimes of
/// varied parts and colours wandering the yard, nests with eggs, and the full home screen over them. Nothing reaches a
/// server: the eggs are far from ready, so the nests ask for nothing.
/// </summary>
internal static class HomeScene
{
    public static BenchHost Build(int slimes)
    {
        // Climbs from the working directory to the folder that holds the solution file. At the top
        // of the drive GetDirectoryName gives null, which ends the climb with an exception.
        var root = Directory.GetCurrentDirectory();
        while (!File.Exists(Path.Combine(root, "Hatchery.sln"))) root = Path.GetDirectoryName(root) ?? throw new InvalidOperationException("Run from the repository.");
        var host = new BenchHost();
        host.Services.Register(new StringTableService(new JsonStringTableLoader(Path.Combine(root, "content", "locale")), "ko-KR"));
        // Both addresses are on loopback, so a request built from them stays on this machine.
        host.Services.Register(new PacketManagerSettings { ReleaseUrl = "http://127.0.0.1:9", DevUrl = "http://127.0.0.1:9" });
        var content = new ContentService(host, new ContentServiceOptions
        {
            CacheRoot = Path.Combine(host.Application.PersistentDataPath, "cache"),
            BundledRoot = Path.Combine(root, "content"),
            BundledLabels = ["global", "slime", "static", "store"],
        });
        GameContent.Register(content);
        host.Services.Register(content);
        var catalogue = content.Initialize();
        // The host must be stepped while waiting, so this polls the handle between steps rather
        // than blocking on it.
        Pump(host, () => catalogue.IsDone);
        Managers.Init();
        var strings = false;
        Managers.Localization.Init(_ => strings = true);
        Pump(host, () => strings);
        // Each table is bound under "static/" plus its file name, read straight from disk. Slimes
        // reads the parts table later, so this has to come before the player's data is made.
        foreach (var file in Directory.GetFiles(Path.Combine(root, "content", "static"), "*.json"))
            Managers.StaticData.BindStaticData("static/" + Path.GetFileName(file), File.ReadAllText(file));
        var sounds = false;
        // The callback reports progress, and the flag turns true only when the done count reaches
        // the total.
        Managers.Resource.LoadAllAsync<AudioClip>(Managers.GlobalLabel, Define.LoadType.Global, (_, done, total) => sounds = done == total);
        Pump(host, () => sounds);
        var assets = false;
        // Set before LoadAssets starts, so the signal is caught even if loading finishes during
        // that call.
        Managers.Instance.OnInit = () => assets = true;
        Managers.Instance.LoadAssets();
        Pump(host, () => assets);

        Managers.Auth.User = new User
        {
            nickname = "벤치",
            userwallet = new UserWallet
            {
                level = 3, exp = 40, shilling = 12345, ruby = 300, tournament_ticket = 3, exploration_ticket = 3, breeding_slot = slimes,
                is_complete_tutorial = true, on_banner_ad = false,
            },
        };
        // ToDictionary runs the lazy iterator to its end here and would throw on a repeated id.
        // Slime ids run from 1 to the count, and nest ids are 100 to 102, 110 and 111.
        Managers.Game.SlimeList = Slimes(slimes).ToDictionary(s => s.id);
        Managers.Game.SlimeNests = Nests().ToDictionary(n => n.id);
        GameScenes.Register(host);
        host.Scenes.Load(HomeSceneLayout.SceneName);
        // Loading is finished for the bench only when both the slime controller and the scene's UI
        // exist.
        Pump(host, () => Managers.Game.HomeSlimeController != null && Managers.UI.SceneUI != null);
        return host;
    }

    /// <summary>Slimes of varied parts and colours, one in five a baby, the others adults.</summary>
    public static IEnumerable<Slime> Slimes(int count)
    {
        var parts = Managers.StaticData.Parts!.Values.GroupBy(p => p.PartsType).ToDictionary(g => g.Key, g => g.Select(p => p.id).ToArray());
        // Wraps the index round the ids of one type: with 4 eyes, slime index 3 asks for 9 and
        // gets entry 1. The callers' different multipliers step the types at different rates,
        // which varies the combinations. A type absent from the table throws.
        int Pick(Define.SlimePartsType type, int i) => parts[type][i % parts[type].Length];
        var now = DateTime.Now.ToString("o", CultureInfo.InvariantCulture);
        for (var i = 0; i < count; i++)
        {
            // Indexes 0, 5, 10 and so on get stage 2 and the rest stage 6, so 50 slimes include 10
            // babies.
            yield return new Slime
            {
                id = i + 1, name = "슬라임" + (i + 1), growth_stage = i % 5 == 0 ? 2 : 6, happiness = 80, happiness_updated_at = now, happiness_reduce_schedule = "600",
                color_parts = Pick(Define.SlimePartsType.color, i), eye_parts = Pick(Define.SlimePartsType.eye, i * 3),
                mouth_parts = Pick(Define.SlimePartsType.mouth, i * 5), head_parts = Pick(Define.SlimePartsType.head, i * 7),
                body_parts = Pick(Define.SlimePartsType.body, i * 11), tail_parts = Pick(Define.SlimePartsType.tail, i * 13),
            };
        }
    }

    private static IEnumerable<SlimeNest> Nests()
    {
        var now = DateTime.Now.ToString("o", CultureInfo.InvariantCulture);
        for (var i = 0; i < 3; i++)
        {
            // The egg's creation time and the nest's last hatching are both set to now, so their
            // waits begin when the scene is built.
            yield return new SlimeNest
            {
                id = 100 + i, nest_type = Define.NestType.Mating, lastest_hatching_at = now, mating_time = 3600,
                egg = new SlimeEgg { id = 200 + i, egg_rating = 1 + i, created_at = now, hatching_time = 36000, remain_shorten_count = 3 },
            };
        }
        yield return new SlimeNest { id = 110, nest_type = Define.NestType.Alchemy };
        yield return new SlimeNest { id = 111, nest_type = Define.NestType.Kitchen };
    }

    private static void Pump(BenchHost host, Func<bool> condition)
    {
        // The 120 seconds apply to each wait separately, not to the whole build.
        var until = DateTime.UtcNow.AddSeconds(120);
        // The condition is tested first, so one that already holds costs no step.
        while (!condition())
        {
            if (DateTime.UtcNow > until) throw new TimeoutException("The home scene did not come up.");
            host.Step();
            Thread.Sleep(1);
        }
    }
}
