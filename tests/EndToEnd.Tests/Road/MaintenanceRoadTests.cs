/*
 * Follows a maintenance switch from the command line to the player's screen. The command writes to
 * the database file in a temporary folder, the rig's server reads that same file, and the client
 * learns of it through its configuration request, either during start-up or at a later poll. Each
 * test drives the client frame by frame through RoadRig until the notice is up, then asks the
 * server directly over HTTP to confirm that both sides agree.
 */
using System.Text;
using System.Text.Json;
using Hatchery.Core.Hub;
using Hatchery.Core.Startup;
using Hatchery.Server.Operator;
using Hatchery.UI.Popups;
using Hatchery.UI.Panels;

namespace Hatchery.EndToEnd.Tests.Road;

[Collection(RoadCollection.Name)]
public sealed class MaintenanceRoadTests : IDisposable
{
    private const string NoticeButton = "@UI_Root/@UI_Popup_Root/UI_SmallPopup/PanelArea/UI_PanelSimpleInfo/ButtonRow/Button1";
    private readonly string _dataDir = Directory.CreateTempSubdirectory("hatchery-maintenance-").FullName;

    private string Db => Path.Combine(_dataDir, "server.db");

    /// <summary>
    /// Runs the command in-process and shares only the database file with the server, so it works
    /// before a rig exists as well as beside a running one. An exit code other than 0 fails the
    /// test here.
    /// </summary>
    private void Maintenance(params string[] args)
    {
        using var output = new StringWriter();
        using var error = new StringWriter();
        Assert.Equal(0, MaintenanceCommand.Run([.. args, "--db", Db], output, error));
    }

    [Fact]
    public void Maintenance_switched_on_before_the_start_stops_the_start_up_at_the_notice_which_only_quits()
    {
        Maintenance("on", "--message-ko", "오후 3시까지 점검해요.", "--message-en", "Back at 3 pm.");
        using var rig = new RoadRig(_dataDir);

        rig.RunUntil(() =>
        {
            // A fresh folder brings the download question first; left unanswered, it would keep
            // the start-up from ever reaching the notice.
            rig.AcceptUpdateWhenAsked();
            return MaintenanceNotice.IsShown;
        }, "the maintenance notice");
        rig.Host.Step(5);

        Assert.Contains("시스템 점검중입니다.\n오후 3시까지 점검해요.", rig.Host.Rendered.Texts);
        Assert.Contains("점검중", rig.Host.Rendered.Texts);
        Assert.Equal(FirstInitializer.SceneName, rig.Scene);
        // RemoteConfig is the 18th of 21 steps, so PacketQueue, Store and Finish have not run.
        Assert.Equal("RemoteConfig", rig.Controller<FirstInitializer>()!.Chain.Current?.Name);
        Assert.False(rig.Host.Prefs.HasKey("GuestCode"));
        using (var http = new HttpClient { BaseAddress = rig.ServerAddress })
        {
            Assert.True(Config(http, "ko").GetProperty("isMaintenance").GetBoolean());
            // Registering directly, past the client's notice, shows that the server itself refuses
            // during maintenance.
            Assert.Equal("E000000007", Send(http, HttpMethod.Post, "/v1/auth/guest/register/", "ko").GetProperty("message_code").GetString());
        }

        rig.Click(NoticeButton);
        Assert.True(rig.Host.Application.QuitRequested);
    }

    [Fact]
    public void Maintenance_switched_on_while_playing_shows_at_the_next_poll_in_the_players_language()
    {
        using var rig = new RoadRig(_dataDir);
        rig.RunToTouch();
        rig.Click(RoadRig.TouchAreaPath);
        rig.RunUntil(() => rig.IsActive(RoadRig.NicknamePath + NicknamePanel.FieldName), "the nickname entry");
        rig.EnterNickname("점검이");
        rig.RunUntilScene(GameInitializer.HomeScene);
        Managers.Game.SetUserSettingLanguage("en-US");

        Maintenance("on", "--message-ko", "오후 3시까지 점검해요.", "--message-en", "Back at 3 pm.");
        // The wait below allows 20 real seconds by default, so the host's time is moved on first
        // to bring the next poll due.
        rig.Host.AdvanceSeconds(61);
        rig.RunUntil(() => MaintenanceNotice.IsShown, "the maintenance notice at the next poll");
        rig.Host.Step(5);

        Assert.Contains("The game is under maintenance.\nBack at 3 pm.", rig.Host.Rendered.Texts);
        Assert.Equal(1, Managers.UI.PopupCount);
        using var http = new HttpClient { BaseAddress = rig.ServerAddress };
        Assert.Equal("Back at 3 pm.", Config(http, "en").GetProperty("maintenanceString").GetString());

        // Switched off again, nothing closes the notice: the player can only quit.
        Maintenance("off");
        // The server must already report maintenance as off before time moves on; otherwise the
        // next poll could still see it on, and the open notice would prove nothing.
        rig.RunUntil(() => !Config(http, "en").GetProperty("isMaintenance").GetBoolean(), "the server to lift maintenance");
        rig.Host.AdvanceSeconds(61);
        rig.Host.Step(30);
        Assert.True(MaintenanceNotice.IsShown);
    }

    private static JsonElement Config(HttpClient http, string language) => Send(http, HttpMethod.Get, "/config/", language);

    /// <summary>
    /// The status code is not checked, so a refusal's body can be read like any other reply.
    /// </summary>
    private static JsonElement Send(HttpClient http, HttpMethod method, string path, string language)
    {
        using var request = new HttpRequestMessage(method, path);
        request.Headers.Add("Accept-Language", language);
        if (method == HttpMethod.Post) request.Content = new StringContent("{}", Encoding.UTF8, "application/json");
        using var response = http.Send(request);
        using var body = response.Content.ReadAsStream();
        return JsonDocument.Parse(body).RootElement.Clone();
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(_dataDir, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
