/*
 * Switches the language and deletes the account from the settings window, both of which send the
 * running game back through its start-up. The tests open the window with OpenSettings, click, and
 * pass the title with ThroughTheStartUp; the language test then waits for home, the deletion test
 * for the nickname entry. The same PlayRig runs throughout without Restart, and its UserId keeps
 * naming the account it began with.
 */
using System.Globalization;
using Hatchery.Core.Hub;
using Hatchery.EndToEnd.Tests.Road;
using Hatchery.Game.Scenes;
using Hatchery.UI.Panels;

namespace Hatchery.EndToEnd.Tests.Play;

/// <summary>The settings window played by clicking against the real local server: the language and the account deletion.</summary>
[Collection(RoadCollection.Name)]
public sealed class SettingsRoadTests
{
    private const string Panel = "@UI_Root/UI_PanelSetting/";

    private static void OpenSettings(PlayRig play)
    {
        play.Click("@UI_Root/Setting");
        play.RunUntil(() => play.Host.FindByPath(Panel + "LanguageButton") != null, "the settings");
        play.Host.Step();
    }

    /// <summary>The start-up again after the settings sent the game back to it, up to the title's touch and home.</summary>
    private static void ThroughTheStartUp(PlayRig play)
    {
        // The wait for the start-up scene comes first, so that the touch is not looked for while
        // home is still showing.
        play.Rig.RunUntilScene(Core.Startup.GameInitializer.SceneName);
        play.Rig.RunToTouch();
        // Ends at the touch: a known player goes home from here and a new one gets the nickname
        // entry, so the caller waits for its own outcome.
        play.Rig.Click(RoadRig.TouchAreaPath);
    }

    [Fact]
    public void Switching_to_english_runs_the_start_up_again_and_every_text_at_home_reads_in_english_then_back_to_korean()
    {
        using var play = new PlayRig();
        Assert.Contains("슬라임", play.Host.Rendered.Texts);
        OpenSettings(play);

        play.Click(Panel + "LanguageButton");
        ThroughTheStartUp(play);
        play.Rig.RunUntilScene(HomeSceneLayout.SceneName);
        play.WaitForHome();
        play.Host.Step();

        var texts = play.Host.Rendered.Texts.ToList();
        Assert.Contains("Slime", texts);
        Assert.Contains("Settings", texts);
        Assert.DoesNotContain("슬라임", texts);
        Assert.Equal("en-US", Managers.Game.UserSetting.language);
        // The account must be the same after the second start-up; its id is a string here and a
        // long in PlayRig, hence the conversion.
        Assert.Equal(play.UserId.ToString(CultureInfo.InvariantCulture), Managers.Auth.User!.id);

        OpenSettings(play);
        Assert.Contains("English", play.Host.Rendered.Texts);
        play.Click(Panel + "LanguageButton");
        ThroughTheStartUp(play);
        play.Rig.RunUntilScene(HomeSceneLayout.SceneName);
        play.WaitForHome();
        play.Host.Step();
        Assert.Contains("슬라임", play.Host.Rendered.Texts);
    }

    [Fact]
    public void Deleting_the_account_removes_it_on_the_server_forgets_the_guest_and_starts_over_as_a_new_player_keeping_the_settings()
    {
        using var play = new PlayRig();
        OpenSettings(play);
        // Turns the music off so that there is a chosen setting to find again after the deletion.
        play.Click(Panel + "BGMOffButton");
        // Read before the deletion, because afterwards the same key must hold another code.
        var guest = play.Host.Prefs.GetString("GuestCode");
        play.Click(Panel + "Withdrawal");
        play.RunUntil(() => play.Host.FindByPath("@UI_Root/UI_PanelWithdrawal/ButtonRow/Withdrawal") != null, "the deletion question");
        play.Host.Step();

        play.Click("@UI_Root/UI_PanelWithdrawal/ButtonRow/Withdrawal");
        ThroughTheStartUp(play);
        play.RunUntil(() => play.Rig.IsActive(RoadRig.NicknamePath + NicknamePanel.FieldName), "the nickname entry of a new player");

        // Deletion keeps the row in users and fills deleted_at; a null here would mean the account
        // is still live.
        Assert.NotNull(play.ServerDb.Read(s => s.Scalar<long?>("SELECT deleted_at FROM users WHERE id = $id", ("$id", play.UserId))));
        Assert.Equal(0L, play.ServerDb.Read(s => s.Scalar<long>("SELECT COUNT(*) FROM push_tokens WHERE user_id = $id", ("$id", play.UserId))));
        Assert.NotEqual(play.UserId.ToString(CultureInfo.InvariantCulture), Managers.Auth.User!.id);
        Assert.NotEqual(guest, play.Host.Prefs.GetString("GuestCode"));
        Assert.False(Managers.Game.UserSetting.bgm);
        Assert.Equal(0, Managers.UI.PopupCount);
    }
}
