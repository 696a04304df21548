/*
 * Checks that changes to the scheduled notifications survive into a later run. A HeadlessHost runs
 * over a temporary folder, one notification is cancelled and another added at the moment under
 * test, and the host is disposed. A second DesktopNotifications then opens the same folder, and
 * its list shows what was saved.
 */
using Hatchery.Platform.Notifications;

namespace Hatchery.Game.Tests.Services.LocalPush;

public class DesktopNotificationsTests : IDisposable
{
    // Ahead of the real clock: the stand-in drops what came due while the game was closed.
    private static readonly DateTime Now = DateTime.Today.AddDays(1).AddHours(19);
    private readonly string _folder = Directory.CreateTempSubdirectory("hatchery-desktop-notifications-").FullName;

    public enum Moment { InAFrame, AfterTheLastFrame, InAQuitHandler }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData(Moment.InAFrame)]
    [InlineData(Moment.AfterTheLastFrame)]
    [InlineData(Moment.InAQuitHandler)]
    public void Every_change_reaches_the_next_run_wherever_it_was_made(Moment moment)
    {
        int kept;
        using (var host = new HeadlessHost(_folder))
        {
            var device = DesktopNotifications.Of(host);
            var cancelled = device.Schedule("Plumora", "cancelled", Now.AddDays(1), "default channel");
            kept = device.Schedule("Plumora", "kept", Now.AddDays(2), "default channel");
            // A frame passes first, so the change is made after the two earlier notifications have
            // been through one.
            host.Step();
            void Change()
            {
                device.Cancel(cancelled);
                device.Schedule("Plumora", "late", Now.AddDays(3), "default channel");
            }
            switch (moment)
            {
                case Moment.InAFrame:
                    host.Routines.Start(ChangeIn(Change));
                    host.Step();
                    break;
                case Moment.AfterTheLastFrame:
                    Change();
                    break;
                case Moment.InAQuitHandler:
                    host.Application.Quitting += Change;
                    host.Application.Quit();
                    break;
            }
        }

        // Opened only once the using block has disposed the host. The fire times all lie after
        // Now, so none is dropped as already due.
        var again = new DesktopNotifications(_folder, Now);
        Assert.Equal(["kept", "late"], again.Scheduled.Select(n => n.Text));
        Assert.Equal(kept, again.Scheduled[0].Id);
        // Ids go on rising from the loaded ones; a repeated id would make a later cancel
        // ambiguous.
        Assert.True(again.Schedule("Plumora", "next run", Now.AddDays(4), "default channel") > again.Scheduled[1].Id);
    }

    /// <summary>
    /// As an iterator it makes the change when the routine is first advanced, not when ChangeIn is
    /// called.
    /// </summary>
    private static IEnumerator ChangeIn(Action change)
    {
        change();
        yield break;
    }
}
