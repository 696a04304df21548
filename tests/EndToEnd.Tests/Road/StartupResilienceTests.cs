using Hatchery.Core.Hub;
using Hatchery.Core.Startup;
using Hatchery.Game.Scenes;
using Hatchery.Services.Auth;
using Hatchery.UI.Panels;

namespace Hatchery.EndToEnd.Tests.Road;

/// <summary>
/// The start-up keeps the player when things break after sign-in: a server that dies at a step is asked again once it
/// is back, and a damaged settings file does not cost the guest account.
/// </summary>
[Collection(RoadCollection.Name)]
public sealed class StartupResilienceTests : IDisposable
{
    private readonly string _dataDir = Directory.CreateTempSubdirectory("hatchery-road-").FullName;

    private string ClientFile(string name) => Path.Combine(_dataDir, "client", name);

    public static TheoryData<string, string> Steps => new()
    {
        { "/v1/shop/package/", "PackageGoods" },
        { "/v1/user/nickname/", "Nickname" },
        { "/v1/slime/init/", "FirstNests" },
        { "/v1/slime/manage/name/", "FirstNests" },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void A_server_that_dies_at_a_step_after_sign_in_is_asked_again_once_it_is_back_and_home_holds_the_whole_state(string path, string step)
    {
        using var gate = new GatePathHandler(path);
        using var rig = new RoadRig(_dataDir, apiHandler: gate);
        var named = false;
        rig.RunUntil(() =>
        {
            rig.AcceptUpdateWhenAsked();
            if (rig.IsActive(RoadRig.TouchAreaPath) && !rig.IsActive(RoadRig.LoadingScreenPath)) rig.Click(RoadRig.TouchAreaPath);
            if (!named && rig.IsActive(RoadRig.NicknamePath + NicknamePanel.FieldName))
            {
                rig.EnterNickname("끈기");
                named = true;
            }
            return gate.IsHolding;
        }, "the request at " + path, realSeconds: 60);
        rig.StopServer();
        gate.Release();

        rig.RunUntilNotice("연결 오류");
        var game = rig.Controller<GameInitializer>()!;
        Assert.Equal(step, game.Chain.Current?.Name);
        rig.Host.Step(30);
        Assert.Equal(GameInitializer.SceneName, rig.Scene);

        rig.StartServer(rig.ServerAddress);
        // A connection the client kept to the old server may fail once more; the player then asks again.
        rig.RunUntil(() =>
        {
            if (rig.Notice is { IsShown: true, Title: "연결 오류" }) rig.ClickNotice("RetryButton");
            if (rig.IsActive(RoadRig.TouchAreaPath) && !rig.IsActive(RoadRig.LoadingScreenPath)) rig.Click(RoadRig.TouchAreaPath);
            if (!named && rig.IsActive(RoadRig.NicknamePath + NicknamePanel.FieldName))
            {
                rig.EnterNickname("끈기");
                named = true;
            }
            return rig.Scene == HomeSceneLayout.SceneName;
        }, "the home scene");

        Assert.Equal("끈기", Managers.Auth.User!.nickname);
        Assert.Equal(3, Managers.Game.SlimeNests.Count);
        Assert.Equal(["슬라임1", "슬라임2"], Managers.Game.SlimeList.Values.Select(s => s.name).Order());
        Assert.NotEmpty(Managers.IAP.PackageProductList);
    }

    public static TheoryData<string, bool, bool> Damage => new()
    {
        // what is left of the saved data, whether the same guest plays on, whether the player is told
        { "garbage settings", true, false },
        { "an older save's damaged settings with the code in them", true, false },
        { "garbage settings and no guest file", false, true },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_settings_file_does_not_cost_the_guest_and_a_guest_that_cannot_be_read_is_told_before_a_new_one(
        string damage, bool sameGuest, bool told)
    {
        string? account;
        using (var first = new RoadRig(_dataDir))
        {
            first.RunToTouch();
            first.Click(RoadRig.TouchAreaPath);
            first.RunUntil(() => first.IsActive(RoadRig.NicknamePath + NicknamePanel.FieldName), "the nickname entry");
            first.EnterNickname("단단이");
            first.RunUntilScene(HomeSceneLayout.SceneName);
            account = Managers.Auth.User!.id;
        }
        var code = SavedCode();
        File.WriteAllBytes(ClientFile("prefs.json"), [0, 1, 2, 0x7B]);
        if (damage != "garbage settings") File.Delete(ClientFile(GuestAuth.CredentialFile));
        // An older build kept the code among the settings; this file was cut off while it was written.
        if (damage.StartsWith("an older save", StringComparison.Ordinal))
            File.WriteAllText(ClientFile("prefs.json"), $"{{\n  \"GuestCode\": \"{code}\",\n  \"setting\": \"{{\\\"bgm\\\":tr");

        using var rig = new RoadRig(_dataDir);
        if (told)
        {
            rig.RunUntilNotice("게스트 계정");
            rig.ClickNotice("ContinueButton");
        }
        rig.RunToTouch();
        Assert.Equal(sameGuest, Managers.Auth.User!.id == account);
        rig.Click(RoadRig.TouchAreaPath);
        if (!sameGuest)
        {
            rig.RunUntil(() => rig.IsActive(RoadRig.NicknamePath + NicknamePanel.FieldName), "the new guest's nickname entry");
            rig.EnterNickname("새싹이");
        }
        rig.RunUntilScene(HomeSceneLayout.SceneName);
        Assert.Equal(sameGuest ? "단단이" : "새싹이", Managers.Auth.User!.nickname);
        Assert.True(File.Exists(ClientFile(GuestAuth.CredentialFile)));
    }

    private string SavedCode() => System.Text.Json.JsonDocument.Parse(File.ReadAllText(ClientFile(GuestAuth.CredentialFile)))
        .RootElement.GetProperty(GuestAuth.GuestAuthKey).GetString()!;

    public void Dispose()
    {
        try
        {
            Directory.Delete(_dataDir, recursive: true);
        }
        catch (IOException)
        {
            // The server's database may still be closing; a temporary folder left behind is harmless.
        }
    }
}
