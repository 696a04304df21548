/*
 * Checks what Managers.PacketContext tells the packet manager about the game and how its notices
 * come out. GameRig starts a game for each test, and the contexts are built over its host and the
 * hub. The device id is kept in the prefs, which is how two separate contexts agree on it.
 */
using Hatchery.Game.Tests.Support;
using Hatchery.UI.Popups;

namespace Hatchery.Game.Tests.Services.Network;

/// <summary>The packet manager's context over the hub.</summary>
public sealed class HubPacketContextTests : IDisposable
{
    private readonly GameRig _rig = GameRig.Start();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void The_device_id_is_made_once_and_kept()
    {
        var context = new Managers.PacketContext(Managers.Instance, _rig.Host);
        var id = context.DeviceId;
        Assert.False(string.IsNullOrEmpty(id));
        Assert.Equal(id, new Managers.PacketContext(Managers.Instance, _rig.Host).DeviceId);
        Assert.Equal(id, _rig.Prefs.GetString(Managers.PacketContext.DeviceIdKey));
    }

    [Fact]
    public void It_reads_the_session_the_settings_and_the_configuration()
    {
        var context = new Managers.PacketContext(Managers.Instance, _rig.Host);
        Assert.Null(context.AccessToken);
        Assert.Equal("ko-KR", context.Language);
        Assert.False(context.IsReviewing);

        _rig.SignUpGuest();
        // The context made before the sign-up is asked again, so it has to look values up at each
        // read and not keep them from its construction.
        Assert.Equal(Managers.Auth.AccessToken, context.AccessToken);
        Managers.Game.SetUserSettingLanguage("en-US");
        Assert.Equal("en-US", context.Language);
    }

    [Fact]
    public void Toasts_and_the_maintenance_notice_reach_the_screen()
    {
        // The screens are loaded before anything is shown on them.
        _rig.LoadScreens();
        var context = new Managers.PacketContext(Managers.Instance, _rig.Host);
        context.ShowToast("세션이 만료되었습니다. 다시 로그인 해 주세요.");
        context.ShowMaintenancePopup("2시까지");
        // The notice may need some frames to appear, so the test runs until it does.
        _rig.RunUntil(() => MaintenanceNotice.IsShown);
        Assert.Equal(1, Managers.Toast.order);
    }
}
