/*
 * Follows one player from guest to linked account and then onto a client folder with no saved
 * data. `SignInSettings` is shared between the test and the rig, so filling it in halfway makes
 * the platform account available while the game is running. The link is checked in the settings
 * row, in the server's `users` table and in the client's saved preferences. The slime ids noted at
 * the start are compared at the end with those in the slime list opened by clicking.
 */
using System.Globalization;
using Hatchery.Core.Hub;
using Hatchery.EndToEnd.Tests.Road;
using Hatchery.Platform.SignIn;
using Hatchery.Server.Slimes;
using Hatchery.UI.Panels.Slimes;

namespace Hatchery.EndToEnd.Tests.Play;

/// <summary>
/// A guest links the platform account from the settings by clicking, against the real local server, and signs in
/// with it on a fresh client folder: the same player with the same slimes.
/// </summary>
[Collection(RoadCollection.Name)]
public sealed class AccountLinkRoadTests
{
    private const string Panel = "@UI_Root/UI_PanelSetting/";
    private const string Account = "slime-keeper";
    private const string Email = "malang@hatchery.kr";

    /// <summary>
    /// Waits for the account button itself, since both reading the row's text and clicking it need
    /// the button to exist.
    /// </summary>
    private static void OpenSettings(PlayRig play)
    {
        play.Click("@UI_Root/Setting");
        play.RunUntil(() => play.Host.FindByPath(Panel + "AccountButton") != null, "the settings");
        play.Host.Step();
    }

    private static string AccountRow(PlayRig play) =>
        play.Host.FindByPath(Panel + "AccountButton/AccountText")!.GetComponent<Engine.UI.Text>()!.Value;

    /// <summary>
    /// Reads the ids from the rows of the open list, not from the game's data. While the panel is
    /// missing or has no rows the condition is false and the host keeps running.
    /// </summary>
    private static List<int> ListedSlimes(PlayRig play)
    {
        play.Click("@UI_Root/MySlime");
        play.RunUntil(() => ListPanel()?.Rows.Any() == true, "the slime list");
        return ListPanel()!.Rows.Select(r => r.SlimeData!.id).Order().ToList();
    }

    private static UI_PanelSlimeList? ListPanel() => Managers.UI.PopupRoot.GetComponentInChildren<UI_PanelSlimeList>();

    [Fact]
    public void A_guest_links_the_platform_account_in_the_settings_and_signs_in_with_it_on_a_fresh_folder_with_the_same_slimes()
    {
        // No account is set yet, so the player enters as a guest. The same object is changed
        // further down.
        var platform = new SignInSettings();
        using var play = new PlayRig(signIn: platform);
        var slimes = play.ServerDb.Run(s => SlimeStore.List(s, play.UserId, SlimeStore.Owned)).Select(s => (int)s.Id).Order().ToList();
        Assert.NotEmpty(slimes);
        OpenSettings(play);
        // Before linking, the row shows this label; afterwards it shows the e-mail, which is what
        // the wait below looks for.
        Assert.Equal("계정연동", AccountRow(play));

        platform.GoogleAccount = Account;
        platform.Email = Email;
        play.Click(Panel + "AccountButton");
        play.RunUntil(() => AccountRow(play) == Email, "the linked account's e-mail in the settings");

        // `google_player_id` may be NULL in the table, so it is mapped to null and checked below
        // instead of making the read throw.
        var (authType, email, playerId) = play.ServerDb.Read(s => s.Single("SELECT auth_type, email, google_player_id FROM users WHERE id = $id",
            r => (r.GetInt32(0), r.GetString(1), r.IsDBNull(2) ? null : r.GetString(2)), ("$id", play.UserId)));
        Assert.Equal((int)Core.Define.AuthType.Google, authType);
        Assert.Equal(Email, email);
        Assert.False(string.IsNullOrEmpty(playerId));
        // With the guest code gone, the client cannot come back as a guest, so the later sign-in
        // has to use the linked account.
        Assert.False(play.Host.Prefs.HasKey("GuestCode"));

        play.RestartOnAFreshClientFolder();

        Assert.Equal(play.UserId.ToString(CultureInfo.InvariantCulture), Managers.Auth.User!.id);
        Assert.Equal(Core.Define.AuthType.Google, Managers.Auth.User.auth_type);
        Assert.False(play.Host.Prefs.HasKey("GuestCode"));
        // Signing in from the fresh folder must find the existing player; a second account would
        // make this count 2.
        Assert.Equal(1L, play.ServerDb.Read(s => s.Scalar<long>("SELECT COUNT(*) FROM users WHERE deleted_at IS NULL")));
        Assert.Equal(slimes, ListedSlimes(play));
    }
}
